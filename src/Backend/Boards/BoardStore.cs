/*
 * Keeps every board entry in SQLite and mirrors its sort key in a RankOrder per board, so ranks
 * and pages come from memory while the returned columns come from the database. Load builds the
 * mirror at start-up; UpdateScore then writes the player's row, derives the score from it, upserts
 * the entry and moves the key in memory once the transaction commits. List and Mine take player
 * ids and ranks from the mirror and let Entries read the rest. There is no locking here:
 * GameService runs each operation under its lock, which keeps the boards and the shared counter
 * consistent.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Pellowick.Backend;

/// <summary>
/// The rank boards. Each player has at most one entry per board, holding the score column of one of their rows.
/// Equal scores rank by who reached that score first; writing the same score again keeps the entry's place.
/// </summary>
internal sealed class BoardStore
{
    private readonly Dictionary<string, RankBoard> _boards;
    /// <summary>
    /// The highest reached count handed out so far, shared by all boards. It grows before the
    /// commit and is not set back when a request fails, which only leaves a gap, as ranking needs
    /// growing, unique numbers but not consecutive ones.
    /// </summary>
    private long _lastReached;

    private BoardStore(Dictionary<string, RankBoard> boards, long lastReached)
    {
        _boards = boards;
        _lastReached = lastReached;
    }

    /// <summary>Reads the configured boards' entries into rank order, registering boards new to the database.</summary>
    public static BoardStore Load(ServiceTransaction transaction, IEnumerable<BoardSettings> boards)
    {
        var loaded = new Dictionary<string, RankBoard>(StringComparer.Ordinal);
        foreach (var settings in boards)
        {
            var key = transaction.Scalar("SELECT board_key FROM boards WHERE board_id = $id", ("$id", settings.Id)) as long?
                ?? (long)transaction.Scalar("INSERT INTO boards (board_id) VALUES ($id) RETURNING board_key", ("$id", settings.Id))!;
            var board = new RankBoard(settings, key);
            var keys = new List<RankKey>();
            using (var command = transaction.Command("SELECT player_id, score, reached FROM board_entries WHERE board_key = $board", ("$board", key)))
            using (var reader = command.ExecuteReader())
            {
                while (reader.Read())
                {
                    keys.Add(board.KeyOf(reader.GetDouble(1), reader.GetInt64(2), reader.GetInt64(0)));
                }
            }
            // The query has no ORDER BY because Fill sorts the keys itself.
            board.Order.Fill(keys);
            loaded[settings.Id] = board;
        }
        // Taken over the whole table, so entries of boards no longer configured count too. An
        // empty table gives NULL, hence 0, and the first score gets 1.
        var lastReached = transaction.Scalar("SELECT max(reached) FROM board_entries") as long? ?? 0;
        return new BoardStore(loaded, lastReached);
    }

    /// <summary>Writes the values into the player's row with this inDate, then makes the row's score column the player's score on the board.</summary>
    public void UpdateScore(ServiceTransaction transaction, RowStore rows, Player player, string boardId, string table, string inDate, IReadOnlyDictionary<string, ServiceValue> values)
    {
        var board = Find(boardId);
        if (table != board.Settings.Table)
        {
            throw RequestRefusedException.BadParameter("the board keeps its scores in another table");
        }
        RequestChecks.Values(values, allowEmpty: true);
        var row = rows.OwnRow(transaction, player, table, inDate);
        // The row is written before its score is checked, so a refusal below relies on its
        // exception skipping the commit in GameService.Run.
        rows.Write(transaction, player, row, values);
        // Read back from the row rather than from the values, so a call that leaves out the score
        // column ranks the number already stored there.
        if (RowStore.Cell(transaction, row, board.Settings.ScoreColumn) is not { Kind: ServiceValueKind.Number } scoreValue)
        {
            throw RequestRefusedException.BadParameter("the row holds no number in the board's score column");
        }
        var score = RequestChecks.NumberOf(scoreValue);
        // Both bounds are inclusive. The finite check is needed because NaN compares false with
        // either bound and would pass the range test.
        if (!double.IsFinite(score) || score < board.Settings.MinScore || score > board.Settings.MaxScore)
        {
            throw RequestRefusedException.BadParameter("the score is outside the board's range");
        }
        var previous = Stored(transaction, board, player.Id);
        // With the counter at 12, a player holding 500 reached at 7 keeps 7 by sending 500 again,
        // but gets 13 by sending 600, or by returning to 500 later.
        var reached = previous is { } kept && kept.Score == score ? kept.Reached : ++_lastReached;
        transaction.Execute(
            "INSERT INTO board_entries (board_key, player_id, row_id, score, score_text, reached) VALUES ($board, $player, $row, $score, $text, $reached) "
            + "ON CONFLICT (board_key, player_id) DO UPDATE SET row_id = excluded.row_id, score = excluded.score, score_text = excluded.score_text, reached = excluded.reached",
            ("$board", board.Key), ("$player", player.Id), ("$row", row), ("$score", score), ("$text", scoreValue.Text), ("$reached", reached));
        // An equal count means an equal score, so the key stands where it was. A first entry has
        // no previous count, and null differs from any number, so it is added.
        if (previous?.Reached != reached)
        {
            // Deferred so that a request that fails before its commit leaves the order in memory
            // matching the database.
            transaction.AfterCommit(() => Move(board, previous, board.KeyOf(score, reached, player.Id)));
        }
    }

    /// <summary>Up to limit entries from the 0-based offset on, in rank order.</summary>
    public IReadOnlyList<ServiceRow> List(ServiceTransaction transaction, string boardId, int limit, int offset)
    {
        var board = Find(boardId);
        RequestChecks.Limit(limit, ServiceLimits.BOARD_LIMIT_MAX);
        RequestChecks.Offset(offset);
        // The rank follows from the position: with offset 20 the first key gets rank 21.
        return Entries(transaction, board, board.Order.Range(offset, limit).Select((key, i) => (key.PlayerId, offset + i + 1)));
    }

    /// <summary>The player's own entry, or none when the player has no score on the board.</summary>
    public ServiceRow? Mine(ServiceTransaction transaction, Player player, string boardId)
    {
        var board = Find(boardId);
        // RankOf needs a key that is present, so it is rebuilt from the same stored score and
        // count that put it into the order.
        return Stored(transaction, board, player.Id) is { } stored
            ? Entries(transaction, board, [(player.Id, board.Order.RankOf(board.KeyOf(stored.Score, stored.Reached, player.Id)))])[0]
            : null;
    }

    private static void Move(RankBoard board, (double Score, long Reached)? previous, RankKey next)
    {
        if (previous is { } old)
        {
            // Remove finds the key by binary search, so it must be given the old score and count
            // exactly.
            board.Order.Remove(board.KeyOf(old.Score, old.Reached, next.PlayerId));
        }
        board.Order.Add(next);
    }

    private RankBoard Find(string? boardId)
    {
        return _boards.TryGetValue(RequestChecks.Key(boardId, "board id"), out var board)
            ? board
            : throw new RequestRefusedException(ServiceErrorCodes.NOT_FOUND, "no such board");
    }

    private static (double Score, long Reached)? Stored(ServiceTransaction transaction, RankBoard board, long playerId)
    {
        using var command = transaction.Command(
            "SELECT score, reached FROM board_entries WHERE board_key = $board AND player_id = $player", ("$board", board.Key), ("$player", playerId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetDouble(0), reader.GetInt64(1)) : null;
    }

    // One statement, prepared once and run per entry: the entry, its player's nickname and the board's entry columns of its row.
    private static List<ServiceRow> Entries(ServiceTransaction transaction, RankBoard board, IEnumerable<(long PlayerId, int Rank)> wanted)
    {
        using var command = transaction.Command(
            "SELECT e.score_text, a.nickname, c.column_name, c.is_number, c.value FROM board_entries e "
            + "JOIN accounts a ON a.player_id = e.player_id "
            + "LEFT JOIN row_cells c ON c.row_id = e.row_id AND c.column_name IN (SELECT value FROM json_each($columns)) "
            + "WHERE e.board_key = $board AND e.player_id = $player",
            ("$columns", board.EntryColumnsJson), ("$board", board.Key), ("$player", 0L));
        var player = command.Parameters["$player"];
        var entries = new List<ServiceRow>();
        foreach (var (playerId, rank) in wanted)
        {
            player.Value = playerId;
            entries.Add(ReadEntry(command, rank));
        }
        return entries;
    }

    /// <summary>
    /// The join gives one result row per entry column found, each repeating the score text and
    /// nickname. Those two and the rank are set after the cell, so they win over an entry column of
    /// the same name.
    /// </summary>
    private static ServiceRow ReadEntry(SqliteCommand command, int rank)
    {
        var columns = new Dictionary<string, ServiceValue>(StringComparer.Ordinal);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // The column name is NULL when the player's row holds none of the board's entry
            // columns; the left join still returns the entry itself.
            if (!reader.IsDBNull(2))
            {
                columns[reader.GetString(2)] = RowStore.ValueOf(reader.GetInt64(3), reader.GetString(4));
            }
            columns["score"] = ServiceValue.OfNumber(reader.GetString(0));
            columns["nickname"] = ServiceValue.OfText(reader.IsDBNull(1) ? "" : reader.GetString(1));
        }
        columns["rank"] = ServiceValue.OfNumber(rank.ToString(CultureInfo.InvariantCulture));
        return new ServiceRow(columns);
    }
}
