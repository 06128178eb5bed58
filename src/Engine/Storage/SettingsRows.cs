using Microsoft.Data.Sqlite;

namespace Pellowick.Engine;

/// <summary>What a settings file gave: the value of each row that reads as a setting, and a note of each row that does not.</summary>
internal sealed class SettingsRows
{
    private const string SELECT = "SELECT key, kind, value FROM settings";
    private const int NOTED_KEY_CHARS = 40;

    /// <summary>The settings by key.</summary>
    public Dictionary<string, StoredValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>One note a skipped row: its key, or what was wrong with the key.</summary>
    public HashSet<string> Unreadable { get; } = new(StringComparer.Ordinal);

    /// <summary>Every row of the table; throws SqliteException when the file itself cannot be read.</summary>
    public static SettingsRows ReadAll(SqliteConnection connection)
    {
        var rows = new SettingsRows();
        rows.Scan(connection, SELECT);
        return rows;
    }

    /// <summary>What can still be read of a damaged file: each end of the table, up to where it gives out.</summary>
    public static SettingsRows Salvage(SqliteConnection connection)
    {
        var rows = new SettingsRows();
        foreach (var order in new[] { " ORDER BY rowid", " ORDER BY rowid DESC" })
        {
            try
            {
                rows.Scan(connection, SELECT + order);
            }
            catch (SqliteException)
            {
                // The scan stopped at the damage; the rows before it are kept.
            }
        }
        return rows;
    }

    private void Scan(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            Add(reader);
        }
    }

    private void Add(SqliteDataReader row)
    {
        if (!Holds<string>(row, 0))
        {
            Unreadable.Add("a row without a text key");
            return;
        }
        var key = row.GetString(0);
        if (Decode(row) is { } value)
        {
            Values[key] = value;
        }
        else
        {
            Unreadable.Add("'" + (key.Length > NOTED_KEY_CHARS ? key[..NOTED_KEY_CHARS] + "..." : key) + "'");
        }
    }

    // A setting is a known kind with a value of its own column type: a text, or a 32-bit number.
    private static StoredValue? Decode(SqliteDataReader row)
    {
        if (!Holds<long>(row, 1))
        {
            return null;
        }
        var kind = row.GetInt64(1);
        if (kind == (int)SettingKind.String)
        {
            return Holds<string>(row, 2) ? StoredValue.OfString(row.GetString(2)) : null;
        }
        if (kind is (int)SettingKind.Int or (int)SettingKind.Float && Holds<long>(row, 2) && row.GetInt64(2) is >= int.MinValue and <= int.MaxValue)
        {
            return new StoredValue((SettingKind)kind, row.GetInt64(2), "");
        }
        return null;
    }

    private static bool Holds<T>(SqliteDataReader row, int column) => !row.IsDBNull(column) && row.GetFieldType(column) == typeof(T);
}
