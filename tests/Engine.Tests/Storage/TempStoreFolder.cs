namespace Pellowick.Engine.Tests.Storage;

/// <summary>A fresh temporary folder for one settings file, nested a level down so opening must create folders; removed afterwards.</summary>
internal sealed class TempStoreFolder : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pellowick-settings-" + Guid.NewGuid().ToString("N"));

    /// <summary>Where the store's file lives; its folder does not exist until a store or a fixture makes it.</summary>
    public string DatabasePath => Path.Combine(_root, "saves", "settings.db");

    /// <summary>Opens a store on the file.</summary>
    public SettingsStore Open() => new(DatabasePath);

    /// <summary>Writes raw bytes as the store's file, creating its folder.</summary>
    public void WriteDatabaseBytes(byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DatabasePath)!);
        File.WriteAllBytes(DatabasePath, bytes);
    }

    /// <summary>The main files that were moved aside as unreadable, without their SQLite companions.</summary>
    public string[] MovedAsideFiles()
    {
        var folder = Path.GetDirectoryName(DatabasePath)!;
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder, "settings.db.broken-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray()
            : [];
    }

    /// <summary>Deletes the folder and everything in it.</summary>
    public void Dispose()
    {
        if (Directory.Exists(_root))
        {
            Directory.Delete(_root, recursive: true);
        }
    }
}
