using Microsoft.Data.Sqlite;

namespace Pellowick.Engine;

/// <summary>
/// Settings that outlive the game: typed values by key, read from memory and written through to a SQLite file.
/// Each set or delete is committed at once in its own transaction, so it survives the process being killed;
/// Save() also syncs the file so it survives a power cut. A row that is not a setting is skipped; a file that cannot
/// be read is moved aside, and what can still be read of it starts the new one; a file that cannot be written is read,
/// and serves this run from memory. Each is logged, none throws.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private SettingsDatabase? _database;
    private bool _disposed;

    /// <summary>Opens the store at the path, creating it and its folders if missing.</summary>
    public SettingsStore(string databasePath)
    {
        _path = Path.GetFullPath(databasePath);
        _database = OpenOrRecreate();
    }

    /// <summary>The whole number under the key, or the default when there is none or it is of another kind.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, SettingKind.Int, out var value) ? value.AsInt : defaultValue;

    /// <summary>The float under the key, or the default when there is none or it is of another kind.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, SettingKind.Float, out var value) ? value.AsFloat : defaultValue;

    /// <summary>The text under the key, or the default when there is none or it is of another kind.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, SettingKind.String, out var value) ? value.Text : defaultValue;

    /// <summary>Stores a whole number, replacing whatever the key held; false when it reached only memory, not the file (logged).</summary>
    public bool SetInt(string key, int value) => Put(key, StoredValue.OfInt(value));

    /// <summary>Stores a float, replacing whatever the key held; false when it reached only memory, not the file (logged).</summary>
    public bool SetFloat(string key, float value) => Put(key, StoredValue.OfFloat(value));

    /// <summary>Stores a text, replacing whatever the key held; false when it reached only memory, not the file (logged).</summary>
    public bool SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Put(key, StoredValue.OfString(value));
    }

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Removes the key and its value.</summary>
    public void DeleteKey(string key)
    {
        Write($"delete '{key}'", database => database.Delete(key));
        _values.Remove(key);
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        Write("delete all settings", database => database.DeleteAll());
        _values.Clear();
    }

    /// <summary>Syncs everything set so far to disk, so it survives a power cut as well as a killed process; false when it could not (logged).</summary>
    public bool Save() => Write("save", database => database.Checkpoint());

    /// <summary>Closes the file; the store cannot be changed afterwards.</summary>
    public void Dispose()
    {
        _disposed = true;
        _database?.Dispose();
        _database = null;
    }

    private bool TryGet(string key, SettingKind kind, out StoredValue value) =>
        _values.TryGetValue(key, out value) && value.Kind == kind;

    private bool Put(string key, StoredValue value)
    {
        var written = Write($"save '{key}'", database => database.Upsert(key, value));
        _values[key] = value;
        return written;
    }

    /// <summary>True when the change reached the file.</summary>
    private bool Write(string what, Action<SettingsDatabase> change)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_database is null)
        {
            return false;
        }
        try
        {
            change(_database);
            return true;
        }
        catch (SqliteException failure)
        {
            Debug.LogError($"Settings store {_path}: could not {what} on disk, so this run goes on from memory: {failure.Message}");
            return false;
        }
    }

    private SettingsDatabase? OpenOrRecreate()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            return Load();
        }
        catch (SqliteException failure) when (SettingsDatabase.IsUnreadable(failure))
        {
            return Recreate(failure);
        }
        catch (Exception failure) when (IsOutOfReach(failure))
        {
            return ReadWithoutWriting(failure);
        }
    }

    // The damaged file is moved aside as it is; what can still be read of it is carried into the new one.
    private SettingsDatabase? Recreate(SqliteException cause)
    {
        var salvaged = SettingsDatabase.Salvage(_path);
        foreach (var (key, value) in salvaged.Values)
        {
            _values[key] = value;
        }
        try
        {
            var aside = DamagedFileMover.MoveAside(_path);
            var kept = salvaged.Values.Count == 0 ? "started empty" : $"carried the {salvaged.Values.Count} settings still readable into a new store";
            Debug.LogError($"Settings store {_path} could not be read ({cause.Message}); moved it to {aside} and {kept}.");
            var database = Load();
            Carry(database, salvaged.Values);
            return database;
        }
        catch (Exception failure) when (IsOutOfReach(failure))
        {
            return WorkInMemory(failure);
        }
    }

    private void Carry(SettingsDatabase database, Dictionary<string, StoredValue> values)
    {
        try
        {
            database.UpsertAll(values);
        }
        catch (SqliteException failure)
        {
            Debug.LogError($"Settings store {_path}: could not carry the readable settings into the new store, so they last only this run: {failure.Message}");
        }
    }

    private SettingsDatabase Load()
    {
        var (database, rows) = SettingsDatabase.Open(_path);
        Take(rows);
        return database;
    }

    // A folder or disk that takes no writes still shows the progress kept in it.
    private SettingsDatabase? ReadWithoutWriting(Exception cause)
    {
        try
        {
            Take(SettingsDatabase.ReadOnly(_path));
            Debug.LogWarning($"Settings store {_path} cannot be written ({cause.Message}); the progress in it is shown, but changes made in this run will not be kept.");
        }
        catch (SqliteException)
        {
            WorkInMemory(cause);
        }
        return null;
    }

    private void Take(SettingsRows rows)
    {
        foreach (var (key, value) in rows.Values)
        {
            _values[key] = value;
        }
        if (rows.Unreadable.Count > 0)
        {
            Debug.LogError($"Settings store {_path}: skipped {rows.Unreadable.Count} unreadable settings ({string.Join(", ", rows.Unreadable.Take(5))}), kept on disk as they are.");
        }
    }

    private SettingsDatabase? WorkInMemory(Exception failure)
    {
        Debug.LogError($"Settings store {_path} could not be opened; settings will last only this run: {failure.Message}");
        return null;
    }

    private static bool IsOutOfReach(Exception failure) =>
        failure is SqliteException or IOException or UnauthorizedAccessException;
}
