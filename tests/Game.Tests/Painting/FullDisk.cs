using Microsoft.Data.Sqlite;

namespace Pellowick.Game.Tests.Painting;

/// <summary>Makes a settings store's file refuse every write from now on with the error a full disk gives; reading goes on.</summary>
internal static class FullDisk
{
    public static void Fill(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, "settings.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = string.Concat(new[] { "INSERT", "UPDATE", "DELETE" }.Select(change =>
            $"CREATE TRIGGER disk_full_{change} BEFORE {change} ON settings BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;"));
        command.ExecuteNonQuery();
    }
}
