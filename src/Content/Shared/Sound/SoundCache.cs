using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>
/// The generated bank on disk, one WAV a sound, so later starts read instead of synthesizing. A stamp file names the
/// build that made the files; a different build (any change to the recipes) clears them. When the folder cannot be
/// used, or the disk is nearly full, the bank is simply made in memory, with one warning.
/// </summary>
internal sealed class SoundCache
{
    // Files that can be made again leave this much of the disk to the progress and everything else.
    private const long FREE_BYTES_LEFT_ALONE = 100L << 20;

    private readonly StampedFolder _folder;
    private readonly Func<string, long> _freeBytes;
    private bool _usable;

    /// <summary>The cache under the data folder, cleared when it was made by another build; the free space of a folder's disk is asked of the system unless given.</summary>
    public SoundCache(string dataDirectory, Func<string, long>? freeBytes = null)
    {
        _folder = new StampedFolder(Path.Combine(dataDirectory, "cache", "sounds"), "Sound", "sounds are made in memory");
        _freeBytes = freeBytes ?? (folder => new DriveInfo(folder).AvailableFreeSpace);
        _usable = _folder.Open(stamp, "*.wav");
    }

    /// <summary>What the files were made by: the sample rate, the mastering and the identity of this build of the recipes.</summary>
    public static string stamp { get; } = SoundBank.SAMPLE_RATE + " " + SoundBank.MASTERING + " " + typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>The cached samples of a sound, or null when there are none or they cannot be read.</summary>
    public float[]? Read(string name)
    {
        if (!_usable)
        {
            return null;
        }
        try
        {
            var path = PathOf(name);
            return File.Exists(path) ? WaveFile.Decode(File.ReadAllBytes(path), SoundBank.SAMPLE_RATE) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps a sound's samples for later starts (written aside, then moved in, so a killed run leaves no half file; a failed write leaves none either).</summary>
    public void Write(string name, float[] samples)
    {
        if (_usable)
        {
            _usable = _folder.Attempt("write " + name + " to", () =>
            {
                var bytes = WaveFile.Encode(samples, SoundBank.SAMPLE_RATE);
                if (_freeBytes(_folder.path) - bytes.Length < FREE_BYTES_LEFT_ALONE)
                {
                    throw new IOException("the disk is nearly full");
                }
                var part = PathOf(name) + ".part";
                try
                {
                    File.WriteAllBytes(part, bytes);
                    File.Move(part, PathOf(name), overwrite: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    File.Delete(part);
                    throw;
                }
            });
        }
    }

    private string PathOf(string name) => Path.Combine(_folder.path, name + ".wav");
}
