namespace Pellowick.Desktop;

/// <summary>Where the program keeps its data: --data-dir, else $XDG_DATA_HOME/pellowick, else ~/.local/share/pellowick.</summary>
public static class DataDirectory
{
    /// <summary>The folder to use, created if missing.</summary>
    public static string Resolve(string? requested)
    {
        var folder = requested ?? DefaultFolder();
        Directory.CreateDirectory(folder);
        return Path.GetFullPath(folder);
    }

    private static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrWhiteSpace(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "pellowick");
    }
}
