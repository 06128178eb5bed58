using Npgsql;

namespace Pellowick.Server.LoadTests;

/// <summary>
/// Fills a board in PostgreSQL with players straight through SQL, each with an account, a nickname, a row and an entry.
/// The accounts cannot log in: their password hash is a placeholder, since hashing a million passwords measures nothing the board does.
/// </summary>
internal static class BigBoardSeeder
{
    /// <summary>Adds the players to the board, then refreshes the planner's statistics.</summary>
    public static void Seed(string connection, string boardId, int players)
    {
        using var source = NpgsqlDataSource.Create(connection);
        using var link = source.OpenConnection();
        using var transaction = link.BeginTransaction();
        Run(link, """
            INSERT INTO accounts (device_id, password_hash, password_salt, password_iterations, nickname)
            SELECT 'seeded-' || g, '\x00'::bytea, '\x00'::bytea, 1000, 'seeded ' || g FROM generate_series(1, @players) g
            """, players);
        Run(link, """
            INSERT INTO table_rows (table_name, owner_id, in_date)
            SELECT 'RankTable', player_id, to_char(timestamp '2000-01-01' + player_id * interval '1 microsecond', 'YYYY-MM-DD"T"HH24:MI:SS.US"Z"')
            FROM accounts WHERE device_id LIKE 'seeded-%'
            """, players);
        Run(link, """
            INSERT INTO row_cells (row_id, column_name, is_number, value)
            SELECT r.row_id, c.name, c.name <> 'nickName', CASE WHEN c.name = 'nickName' THEN 'Seeded ' || r.owner_id ELSE (r.owner_id % 100000)::text END
            FROM table_rows r JOIN accounts a ON a.player_id = r.owner_id AND a.device_id LIKE 'seeded-%'
            CROSS JOIN (VALUES ('nickName'), ('score')) AS c (name)
            """, players);
        Run(link, """
            INSERT INTO board_entries (board_key, player_id, row_id, score, score_text, reached)
            SELECT b.board_key, r.owner_id, r.row_id, (r.owner_id % 100000)::double precision, (r.owner_id % 100000)::text, nextval('board_reached')
            FROM table_rows r JOIN accounts a ON a.player_id = r.owner_id AND a.device_id LIKE 'seeded-%'
            CROSS JOIN boards b WHERE b.board_id = @board
            """, players, boardId);
        transaction.Commit();
        Run(link, "ANALYZE", players);
    }

    private static void Run(NpgsqlConnection link, string sql, int players, string boardId = "")
    {
        using var command = new NpgsqlCommand(sql, link) { CommandTimeout = 600 };
        if (sql.Contains("@players", StringComparison.Ordinal))
        {
            command.Parameters.AddWithValue("players", players);
        }
        if (sql.Contains("@board", StringComparison.Ordinal))
        {
            command.Parameters.AddWithValue("board", boardId);
        }
        command.ExecuteNonQuery();
    }
}
