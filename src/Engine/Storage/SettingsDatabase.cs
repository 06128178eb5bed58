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
    public static (SettingsDatabase Database, Dictionary<string, StoredValue> Values) Open(string path)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            Execute(connection, CREATE_TABLE);
            // Reading before the WAL switch leaves a file that turns out not to be ours unchanged when moved aside.
            var values = ReadAll(connection);
            Execute(connection, "PRAGMA journal_mode = WAL");
            // In WAL mode a NORMAL commit survives a killed process; Save() adds the sync a power cut needs.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            return (new SettingsDatabase(connection), values);
        }
        catch
        {
            connection.Dispose();
            throw;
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

    private static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // Without pooling, closing really releases the file, so it can be moved aside or deleted.
        Pooling = false,
        DefaultTimeout = BUSY_TIMEOUT_SECONDS,
    }.ToString();

    private static Dictionary<string, StoredValue> ReadAll(SqliteConnection connection)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var kind = (SettingKind)reader.GetInt32(1);
            values[reader.GetString(0)] = kind == SettingKind.String
                ? StoredValue.OfString(reader.GetString(2))
                : new StoredValue(kind, reader.GetInt64(2), "");
        }
        return values;
    }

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

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
