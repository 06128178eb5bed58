namespace Pellowick.Engine;

/// <summary>Moves a damaged file (or folder), with any SQLite companions, out of the way under a dated name, so nothing is lost.</summary>
public static class DamagedFileMover
{
    // The WAL goes before the main file: a stale WAL left beside a fresh database would be replayed into it.
    private static readonly string[] _companionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>Renames the file and its companions to a free "&lt;path&gt;.broken-&lt;UTC time&gt;" name and returns that name; throws IOException when it cannot.</summary>
    public static string MoveAside(string path)
    {
        var aside = FreeName(path);
        foreach (var suffix in _companionSuffixes)
        {
            MoveIfPresent(path + suffix, aside + suffix);
        }
        MoveIfPresent(path, aside);
        return aside;
    }

    private static string FreeName(string path)
    {
        var stem = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        var name = stem;
        for (var attempt = 2; Path.Exists(name); attempt++)
        {
            name = $"{stem}-{attempt}";
        }
        return name;
    }

    private static void MoveIfPresent(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else if (File.Exists(from))
        {
            File.Move(from, to);
        }
    }
}
