namespace Pellowick.Backend;

/// <summary>Moves a damaged file of the service, with its SQLite companions, aside under a dated name, so nothing is lost and the service can start afresh.</summary>
internal static class DamagedServiceFile
{
    // The WAL goes first: a stale WAL left beside a fresh database would be replayed into it.
    private static readonly string[] _companionSuffixes = ["-wal", "-shm", "-journal", ""];

    /// <summary>Renames the file and its companions to a free "&lt;path&gt;.broken-&lt;UTC time&gt;" name and returns that name; ServiceStartException when it cannot.</summary>
    public static string MoveAside(string path)
    {
        var stem = $"{path}.broken-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}";
        var aside = stem;
        for (var attempt = 2; File.Exists(aside); attempt++)
        {
            aside = $"{stem}-{attempt}";
        }
        try
        {
            foreach (var suffix in _companionSuffixes.Where(s => File.Exists(path + s)))
            {
                File.Move(path + suffix, aside + suffix);
            }
            return aside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServiceStartException($"The damaged file {path} could not be moved aside: {failure.GetType().Name}", failure);
        }
    }
}
