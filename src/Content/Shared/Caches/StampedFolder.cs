using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>A cache folder whose stamp file names the build that made its files: another build's files are cleared.</summary>
internal sealed class StampedFolder
{
    private const string STAMP_FILE = "stamp.txt";
    private readonly string _kind;
    private readonly string _fallback;

    /// <summary>The folder of a kind of cache ("Sound"), and what happens when it cannot be used ("sounds are made in memory").</summary>
    public StampedFolder(string path, string kind, string fallback)
    {
        this.path = path;
        _kind = kind;
        _fallback = fallback;
    }

    /// <summary>Where the files are.</summary>
    public string path { get; }

    /// <summary>Makes the folder, emptied of the pattern's files unless its stamp is this one; false (with a warning) when it cannot be used.</summary>
    public bool Open(string stamp, string pattern) => Attempt("open", () =>
    {
        Directory.CreateDirectory(path);
        var stampPath = Path.Combine(path, STAMP_FILE);
        if (File.Exists(stampPath) && File.ReadAllText(stampPath) == stamp)
        {
            return;
        }
        foreach (var old in Directory.GetFiles(path, pattern))
        {
            File.Delete(old);
        }
        File.WriteAllText(stampPath, stamp);
    });

    /// <summary>Runs a file action in the folder; false, with a warning, when it fails.</summary>
    public bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(_kind + " cache could not " + what + " " + path + ", so " + _fallback + ": " + e.Message);
            return false;
        }
    }
}
