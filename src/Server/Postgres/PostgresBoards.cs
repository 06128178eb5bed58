using System.Globalization;
using Pellowick.Backend;

namespace Pellowick.Server.Postgres;

/// <summary>
/// The rank boards in PostgreSQL: pages and ranks are answered by the database through the board's rank index, so no
/// board is ever held in memory. Equal scores rank by who reached that score first; the same score again keeps its place.
/// </summary>
internal sealed class PostgresBoards
{
    private const string ENTRY = "SELECT e.player_id, e.row_id, e.score_text, a.nickname FROM board_entries e JOIN accounts a ON a.player_id = e.player_id ";

    private readonly Dictionary<string, (BoardSettings Settings, int Key)> _boards;

    private PostgresBoards(Dictionary<string, (BoardSettings, int)> boards) => _boards = boards;

    /// <summary>The configured boards, registering those new to the database.</summary>
    public static PostgresBoards Load(PostgresTransaction transaction, IEnumerable<BoardSettings> boards)
    {
        var loaded = new Dictionary<string, (BoardSettings, int)>(StringComparer.Ordinal);
        foreach (var settings in boards)
        {
            transaction.Execute("INSERT INTO boards (board_id) VALUES (@id) ON CONFLICT (board_id) DO NOTHING", ("id", settings.Id));
            loaded[settings.Id] = (settings, (int)transaction.Scalar("SELECT board_key FROM boards WHERE board_id = @id", ("id", settings.Id))!);
        }
        return new PostgresBoards(loaded);
    }

    /// <summary>Writes the values into the player's row with this inDate, then makes the row's score column the player's score on the board.</summary>
    public void UpdateScore(PostgresTransaction transaction, PostgresRows rows, Player player, string boardId, string table, string inDate, IReadOnlyDictionary<string, ServiceValue> values)
    {
        var (settings, key) = Find(boardId);
        if (table != settings.Table)
        {
            throw RequestRefusedException.BadParameter("the board keeps its scores in another table");
        }
        RequestChecks.Values(values, allowEmpty: true);
        var row = rows.OwnRow(transaction, player, table, inDate);
        if (PostgresRows.Write(transaction, player, row, values, settings.ScoreColumn) is not { Kind: ServiceValueKind.Number } scoreValue)
        {
            throw RequestRefusedException.BadParameter("the row holds no number in the board's score column");
        }
        var score = RequestChecks.NumberOf(scoreValue);
        if (!double.IsFinite(score) || score < settings.MinScore || score > settings.MaxScore)
        {
            throw RequestRefusedException.BadParameter("the score is outside the board's range");
        }
        var ranked = settings.Descending ? score : -score;
        transaction.Execute(
            "INSERT INTO board_entries AS e (board_key, player_id, row_id, score, score_text, reached) "
            + "VALUES (@board, @player, @row, @score, @text, nextval('board_reached')) "
            + "ON CONFLICT (board_key, player_id) DO UPDATE SET row_id = excluded.row_id, score = excluded.score, score_text = excluded.score_text, "
            + "reached = CASE WHEN e.score = excluded.score THEN e.reached ELSE excluded.reached END",
            ("board", key), ("player", player.Id), ("row", row), ("score", ranked), ("text", scoreValue.Text));
    }

    /// <summary>Up to limit entries from the 0-based offset on, in rank order.</summary>
    public IReadOnlyList<ServiceRow> List(PostgresTransaction transaction, string boardId, int limit, int offset)
    {
        var (settings, key) = Find(boardId);
        RequestChecks.Limit(limit, ServiceLimits.BOARD_LIMIT_MAX);
        RequestChecks.Offset(offset);
        // The page is cut from the rank index first; only its own entries are then joined to their accounts.
        return Entries(transaction, settings,
            "SELECT e.player_id, e.row_id, e.score_text, a.nickname FROM "
            + "(SELECT player_id, score, reached FROM board_entries WHERE board_key = @board ORDER BY score DESC, reached ASC LIMIT @limit OFFSET @offset) p "
            + "JOIN board_entries e ON e.board_key = @board AND e.player_id = p.player_id JOIN accounts a ON a.player_id = e.player_id "
            + "ORDER BY p.score DESC, p.reached ASC",
            [("board", key), ("limit", limit), ("offset", offset)], offset + 1);
    }

    /// <summary>The player's own entry, or none when the player has no score on the board.</summary>
    public ServiceRow? Mine(PostgresTransaction transaction, Player player, string boardId)
    {
        var (settings, key) = Find(boardId);
        using var command = transaction.Command(
            // Two ranges of the rank index, each counted from the index alone: the higher scores, then the same score reached earlier.
            "SELECT 1 + (SELECT count(*) FROM board_entries o WHERE o.board_key = m.board_key AND o.score > m.score) "
            + "+ (SELECT count(*) FROM board_entries o WHERE o.board_key = m.board_key AND o.score = m.score AND o.reached < m.reached) "
            + "FROM board_entries m WHERE m.board_key = @board AND m.player_id = @player",
            ("board", key), ("player", player.Id));
        if (command.ExecuteScalar() is not long rank)
        {
            return null;
        }
        return Entries(transaction, settings, ENTRY + "WHERE e.board_key = @board AND e.player_id = @player",
            [("board", key), ("player", player.Id)], (int)rank)[0];
    }

    private (BoardSettings Settings, int Key) Find(string? boardId) =>
        _boards.TryGetValue(RequestChecks.Key(boardId, "board id"), out var board)
            ? board
            : throw new RequestRefusedException(ServiceErrorCodes.NOT_FOUND, "no such board");

    private static List<ServiceRow> Entries(PostgresTransaction transaction, BoardSettings settings, string sql, (string, object?)[] parameters, int firstRank)
    {
        var found = new List<(long Row, string Score, string Nickname)>();
        using (var command = transaction.Command(sql, parameters))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                found.Add((reader.GetInt64(1), reader.GetString(2), reader.IsDBNull(3) ? "" : reader.GetString(3)));
            }
        }
        var cells = PostgresRows.Cells(transaction, found.Select(f => f.Row).ToArray(), settings.EntryColumns);
        return found.Select((entry, i) =>
        {
            var columns = new Dictionary<string, ServiceValue>(cells[entry.Row], StringComparer.Ordinal)
            {
                ["score"] = ServiceValue.OfNumber(entry.Score),
                ["nickname"] = ServiceValue.OfText(entry.Nickname),
                ["rank"] = ServiceValue.OfNumber((firstRank + i).ToString(CultureInfo.InvariantCulture)),
            };
            return new ServiceRow(columns);
        }).ToList();
    }
}
