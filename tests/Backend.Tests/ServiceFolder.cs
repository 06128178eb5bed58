namespace Pellowick.Backend.Tests;

/// <summary>A fresh temporary service folder, a level down so the service must create it; removed afterwards.</summary>
internal sealed class ServiceFolder : IDisposable
{
    private readonly string _root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pellowick-backend-" + Guid.NewGuid().ToString("N"));

    /// <summary>The data directory the embedded client is given.</summary>
    public string DataDirectory => System.IO.Path.Combine(_root, "data");

    /// <summary>The service folder inside it.</summary>
    public string Path => System.IO.Path.Combine(DataDirectory, "backend");

    /// <summary>The settings file the service keeps.</summary>
    public string SettingsPath => System.IO.Path.Combine(Path, "service-settings.json");

    /// <summary>The database file the service keeps.</summary>
    public string DatabasePath => System.IO.Path.Combine(Path, "service.db");

    /// <summary>Starts a service on the folder, adding its log lines to the list when given.</summary>
    public GameService Open(List<string>? log = null) => GameService.Open(Path, log is null ? null : log.Add);

    /// <summary>Writes a settings file before the service first starts.</summary>
    public void WriteSettings(string json)
    {
        Directory.CreateDirectory(Path);
        File.WriteAllText(SettingsPath, json);
    }

    /// <summary>Runs SQL straight on the database file, as another program would.</summary>
    public void RunOnDatabase(string sql)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Deletes everything.</summary>
    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
