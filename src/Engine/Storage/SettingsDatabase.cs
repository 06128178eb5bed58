using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Pellowick.Engine;

/// <summary>The SQLite file behind a settings store. Every call may throw SqliteException; the store decides what a failure means.</summary>
internal sealed class SettingsDatabase : IDisposable
{
    private const string CREATE_TABLE =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL)";

    private const string UPSERT =
        "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) "
        + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    // Seconds a write waits for another connection's lock before it fails and is logged.
    private const int BUSY_TIMEOUT_SECONDS = 5;

    private readonly SqliteConnection _connection;

    private SettingsDatabase(SqliteConnection connection) => _connection = connection;

    /// <summary>Opens or creates the file, checks that it is whole and ours, reads every setting, and only then switches it to WAL.</summary>
    public static (SettingsDatabase Database, SettingsRows Rows) Open(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            Execute(connection, CREATE_TABLE);
            CheckTable(connection);
            // Reading before the WAL switch leaves a file that turns out not to be ours unchanged when moved aside.
            var rows = SettingsRows.ReadAll(connection);
            // SQLite opens a write-protected file for reading only, without saying so.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new SqliteException("the file is write-protected", raw.SQLITE_READONLY);
            }
            Execute(connection, "PRAGMA journal_mode = WAL");
            // In WAL mode a NORMAL commit survives a killed process; Save() adds the sync a power cut needs.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            return (new SettingsDatabase(connection), rows);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads every setting of a file this run cannot write, and closes it again; throws SqliteException when it cannot be read either.</summary>
    public static SettingsRows ReadOnly(string path)
    {
        try
        {
            return Read(ConnectionString(path, SqliteOpenMode.ReadOnly), SettingsRows.ReadAll);
        }
        catch (SqliteException)
        {
            // Without the WAL's shared-memory file and a folder to make it in, SQLite reads only a file it may take as unchanging.
            return Read(ConnectionString(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly), SettingsRows.ReadAll);
        }
    }

    /// <summary>Whatever settings can still be read from a damaged file, which is left as it was; none when nothing can be.</summary>
    public static SettingsRows Salvage(string path)
    {
        try
        {
            using var copy = new WholePageCopy(path);
            return Read(ConnectionString(copy.path, SqliteOpenMode.ReadOnly), connection =>
            {
                // SQLite refuses a file shorter than its header says unless told to read the pages that are there.
                Execute(connection, "PRAGMA writable_schema = ON");
                return SettingsRows.Salvage(connection);
            });
        }
        catch (Exception failure) when (failure is SqliteException or IOException or UnauthorizedAccessException)
        {
            return new SettingsRows();
        }
    }

    /// <summary>True when the failure means the file itself cannot be read as a settings store, rather than being busy or out of reach.</summary>
    public static bool IsUnreadable(SqliteException failure) =>
        failure.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR;

    /// <summary>Writes one setting in its own transaction, replacing any value of any kind under the key.</summary>
    public void Upsert(string key, StoredValue value)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = UPSERT;
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$kind", (int)value.Kind);
        command.Parameters.AddWithValue("$value", value.Column);
        command.ExecuteNonQuery();
    }

    /// <summary>Writes many settings in one transaction.</summary>
    public void UpsertAll(IReadOnlyDictionary<string, StoredValue> values)
    {
        using var transaction = _connection.BeginTransaction();
        foreach (var (key, value) in values)
        {
            Upsert(key, value);
        }
        transaction.Commit();
    }

    /// <summary>Removes one setting.</summary>
    public void Delete(string key)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "DELETE FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
    }

    /// <summary>Removes every setting.</summary>
    public void DeleteAll() => Execute(_connection, "DELETE FROM settings");

    /// <summary>Moves the WAL into the main file with full syncs, so what is committed also survives a power cut.</summary>
    public void Checkpoint() => Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>Closes the file.</summary>
    public void Dispose() => _connection.Dispose();

    private static SettingsRows Read(string connectionString, Func<SqliteConnection, SettingsRows> read)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        return read(connection);
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // Without pooling, closing really releases the file, so it can be moved aside or deleted.
        Pooling = false,
        DefaultTimeout = BUSY_TIMEOUT_SECONDS,
    }.ToString();

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        var verdict = command.ExecuteScalar() as string;
        if (verdict != "ok")
        {
            throw new SqliteException($"integrity check failed: {verdict}", raw.SQLITE_CORRUPT);
        }
    }

    // A settings table made by someone else (no unique key) reads, but every write to it would fail from then on.
    private static void CheckTable(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM pragma_table_info('settings') WHERE (name = 'key' AND pk = 1) OR name IN ('kind', 'value')";
        if ((long)command.ExecuteScalar()! != 3)
        {
            throw new SqliteException("the settings table is not laid out as this game makes it", raw.SQLITE_CORRUPT);
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
