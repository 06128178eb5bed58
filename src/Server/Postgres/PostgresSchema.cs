using Npgsql;

namespace Pellowick.Server.Postgres;

/// <summary>
/// The server's tables in PostgreSQL, laid out and moved forward by the server itself: each step of the layout runs once,
/// in order, and schema_version records the steps taken. Rows are kept one cell per column, so column names are data.
/// </summary>
internal static class PostgresSchema
{
    // Any number, the same in every copy of the server, so two servers starting at once lay out the tables one after the other.
    private const long MIGRATION_LOCK = 0x50656C6C6F;

    private static readonly string[][] _steps =
    [
        [
            """
            CREATE TABLE accounts (
                player_id bigint GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
                device_id text NOT NULL UNIQUE,
                password_hash bytea NOT NULL,
                password_salt bytea NOT NULL,
                password_iterations integer NOT NULL,
                nickname text UNIQUE)
            """,
            """
            CREATE TABLE table_rows (
                row_id bigint GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
                table_name text NOT NULL,
                owner_id bigint NOT NULL REFERENCES accounts (player_id),
                in_date text NOT NULL UNIQUE)
            """,
            "CREATE INDEX table_rows_by_owner ON table_rows (owner_id, table_name, row_id)",
            """
            CREATE TABLE row_cells (
                row_id bigint NOT NULL REFERENCES table_rows (row_id),
                column_name text NOT NULL,
                is_number boolean NOT NULL,
                value text NOT NULL,
                PRIMARY KEY (row_id, column_name))
            """,
            "CREATE TABLE boards (board_key integer GENERATED ALWAYS AS IDENTITY PRIMARY KEY, board_id text NOT NULL UNIQUE)",
            // score is the score as it ranks: negated on a board where the lowest ranks first, so one index serves every board.
            """
            CREATE TABLE board_entries (
                board_key integer NOT NULL REFERENCES boards (board_key),
                player_id bigint NOT NULL REFERENCES accounts (player_id),
                row_id bigint NOT NULL REFERENCES table_rows (row_id),
                score double precision NOT NULL,
                score_text text NOT NULL,
                reached bigint NOT NULL,
                PRIMARY KEY (board_key, player_id))
            """,
            // The page's own columns ride in the index, so the entries a page skips are read from the index alone.
            "CREATE INDEX board_entries_rank ON board_entries (board_key, score DESC, reached ASC) INCLUDE (player_id, row_id)",
            "CREATE SEQUENCE board_reached",
        ],
    ];

    /// <summary>The newest layout this server knows.</summary>
    public static int Version => _steps.Length;

    /// <summary>Lays out or moves forward the tables; throws InvalidOperationException for a database of a newer layout.</summary>
    public static void Migrate(NpgsqlDataSource source)
    {
        using var transaction = PostgresTransaction.Begin(source);
        transaction.Execute("SELECT pg_advisory_xact_lock(@lock)", ("lock", MIGRATION_LOCK));
        transaction.Execute("CREATE TABLE IF NOT EXISTS schema_version (version integer NOT NULL)");
        var current = Convert.ToInt32(transaction.Scalar("SELECT coalesce(max(version), 0) FROM schema_version"));
        if (current > Version)
        {
            throw new InvalidOperationException($"the database is of layout {current}, newer than this server's {Version}");
        }
        for (var step = current; step < Version; step++)
        {
            foreach (var statement in _steps[step])
            {
                transaction.Execute(statement);
            }
            transaction.Execute("INSERT INTO schema_version (version) VALUES (@version)", ("version", step + 1));
        }
        transaction.Commit();
    }
}
