using System.Diagnostics;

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

    /// <summary>
    /// Makes the store's folder and its files take no writes, as a read-only disk does, until disposed. Root ignores
    /// file modes, so as root (CI) they are made immutable instead, which binds root too.
    /// </summary>
    public IDisposable ReadOnly()
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("the folder is made read-only the Unix way");
        }
        var folder = Path.GetDirectoryName(DatabasePath)!;
        string[] paths = [folder, .. Directory.GetFiles(folder)];
        if (!Environment.IsPrivilegedProcess)
        {
            var modes = paths.ToDictionary(p => p, File.GetUnixFileMode);
            foreach (var path in paths)
            {
                File.SetUnixFileMode(path, modes[path] & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
            }
            return new Undo(() => Restore(modes));
        }
        Chattr("+i", paths);
        return new Undo(() => Chattr("-i", paths));
    }

    private static void Restore(Dictionary<string, UnixFileMode> modes)
    {
        foreach (var (path, mode) in modes)
        {
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, mode);
            }
        }
    }

    private static void Chattr(string change, string[] paths)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true };
        start.ArgumentList.Add(change);
        paths.ToList().ForEach(start.ArgumentList.Add);
        using var chattr = Process.Start(start)!;
        var error = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        Assert.True(chattr.ExitCode == 0, "chattr " + change + " failed: " + error);
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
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
