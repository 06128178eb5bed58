using Microsoft.Data.Sqlite;
using static SQLitePCL.raw;

namespace Pellowick.Backend;

/// <summary>
/// The service's SQLite file. Rows are kept one cell per column, so column names are data and never part of SQL text.
/// A file that is damaged or foreign is moved aside whole and replaced; one of a newer layout is refused rather than changed.
/// </summary>
internal sealed class ServiceDatabase : IDisposable
{
    /// <summary>The file's name inside the service folder.</summary>
    public const string FILE_NAME = "service.db";

    private const int LAYOUT_VERSION = 1;
    private const int BUSY_TIMEOUT_SECONDS = 5;

    private static readonly string[] _layout =
    [
        """
        CREATE TABLE accounts (
            player_id INTEGER PRIMARY KEY,
            device_id TEXT NOT NULL UNIQUE,
            password_hash BLOB NOT NULL,
            password_salt BLOB NOT NULL,
            password_iterations INTEGER NOT NULL,
            nickname TEXT UNIQUE)
        """,
        """
        CREATE TABLE table_rows (
            row_id INTEGER PRIMARY KEY,
            table_name TEXT NOT NULL,
            owner_id INTEGER NOT NULL REFERENCES accounts (player_id),
            in_date TEXT NOT NULL UNIQUE)
        """,
        "CREATE INDEX table_rows_by_owner ON table_rows (owner_id, table_name, row_id)",
        """
        CREATE TABLE row_cells (
            row_id INTEGER NOT NULL REFERENCES table_rows (row_id),
            column_name TEXT NOT NULL,
            is_number INTEGER NOT NULL,
            value TEXT NOT NULL,
            UNIQUE (row_id, column_name))
        """,
        "CREATE TABLE boards (board_key INTEGER PRIMARY KEY, board_id TEXT NOT NULL UNIQUE)",
        """
        CREATE TABLE board_entries (
            board_key INTEGER NOT NULL REFERENCES boards (board_key),
            player_id INTEGER NOT NULL REFERENCES accounts (player_id),
            row_id INTEGER NOT NULL REFERENCES table_rows (row_id),
            score REAL NOT NULL,
            score_text TEXT NOT NULL,
            reached INTEGER NOT NULL,
            PRIMARY KEY (board_key, player_id)) WITHOUT ROWID
        """,
        $"PRAGMA user_version = {LAYOUT_VERSION}",
    ];

    private readonly SqliteConnection _connection;

    private ServiceDatabase(SqliteConnection connection) => _connection = connection;

    /// <summary>Opens or creates the file; a damaged or foreign one is moved aside, logged, and replaced by a new one. Throws ServiceStartException when it cannot be used.</summary>
    public static ServiceDatabase Open(string path, Action<string> log)
    {
        var (database, damage) = TryOpen(path);
        if (database is not null)
        {
            return database;
        }
        var aside = DamagedServiceFile.MoveAside(path);
        log($"The game service database {path} {damage}; moved it to {aside} and started a new one, which the games fill again from their own progress");
        return TryOpen(path).Database ?? throw new ServiceStartException($"The game service database {path} could not be made anew");
    }

    /// <summary>Begins the transaction of one operation.</summary>    /// <summary>Begins the transaction of one operation.</summary>
    public ServiceTransaction Begin() => new(_connection);

    /// <summary>Closes the file.</summary>
    public void Dispose() => _connection.Dispose();

    // The open database, or what is wrong with a file that must be moved aside; throws ServiceStartException for a file that is out of reach or newer.
    private static (ServiceDatabase? Database, string? Damage) TryOpen(string path)
    {
        CreateOwnerOnly(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BUSY_TIMEOUT_SECONDS,
        }.ToString());
        try
        {
            connection.Open();
            var damage = Query(connection, "PRAGMA quick_check") as string != "ok" ? "is damaged" : PrepareLayout(connection, path);
            if (damage is not null)
            {
                connection.Dispose();
                return (null, damage);
            }
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection, "PRAGMA foreign_keys = ON");
            return (new ServiceDatabase(connection), null);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is SQLITE_CORRUPT or SQLITE_NOTADB)
        {
            connection.Dispose();
            return (null, $"cannot be read (SQLite error {failure.SqliteErrorCode})");
        }
        catch (SqliteException failure)
        {
            connection.Dispose();
            throw new ServiceStartException($"The game service database {path} cannot be opened: SQLite error {failure.SqliteErrorCode}", failure);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    // SQLite gives the WAL and shared-memory files the database's own mode, so making it owner-only covers all three.
    private static void CreateOwnerOnly(string path)
    {
        if (OperatingSystem.IsWindows() || File.Exists(path))
        {
            return;
        }
        try
        {
            using var file = new FileStream(path, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException && !File.Exists(path))
        {
            throw new ServiceStartException($"The game service database {path} cannot be created: {failure.GetType().Name}", failure);
        }
    }

    // Lays out an empty file; null when the file is ours, else what is wrong with it. A newer layout is refused, not moved.
    private static string? PrepareLayout(SqliteConnection connection, string path)
    {
        var version = Convert.ToInt32(Query(connection, "PRAGMA user_version"));
        if (version == LAYOUT_VERSION)
        {
            return null;
        }
        if (version > LAYOUT_VERSION)
        {
            throw new ServiceStartException($"The game service database {path} is of a newer layout than this service can use");
        }
        if (version != 0 || Convert.ToInt32(Query(connection, "SELECT count(*) FROM sqlite_master")) != 0)
        {
            return "is not a game service database";
        }
        using var transaction = connection.BeginTransaction();
        foreach (var statement in _layout)
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = statement;
            command.ExecuteNonQuery();
        }
        transaction.Commit();
        return null;
    }

    private static object? Query(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql) => Query(connection, sql);
}
