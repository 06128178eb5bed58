using System.Security.Cryptography;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>
/// The folder of the user's pictures that saved drawings are copied into, one PNG file each, written one after another
/// on a background thread: a frame never waits for an encode or the disk, and a folder that cannot be written is one
/// log line while the game goes on.
/// </summary>
public sealed class DesktopPictureFolder : IPictureFolder, IDisposable
{
    /// <summary>The game's folder inside the user's pictures folder.</summary>
    public const string SUBFOLDER = "Pellowick";

    private static readonly TimeSpan _drainTime = TimeSpan.FromSeconds(10);

    private readonly Task<string> _folder;
    private readonly Func<DateTime> _clock;
    private readonly object _gate = new();
    private readonly Dictionary<string, byte[]> _lastCopies = new(StringComparer.Ordinal);
    private Task _writing = Task.CompletedTask;
    private bool _failing;

    /// <summary>A folder of pictures at the path, stamped with the clock (local time by default).</summary>
    public DesktopPictureFolder(string folder, Func<DateTime>? clock = null) : this(Task.FromResult(folder), clock)
    {
    }

    private DesktopPictureFolder(Task<string> folder, Func<DateTime>? clock)
    {
        _folder = folder;
        _clock = clock ?? (() => DateTime.Now);
    }

    /// <summary>The game's folder in the user's pictures folder, looked up in the background (the desktop's tool may be slow to answer).</summary>
    public static DesktopPictureFolder OfUser() => new(Task.Run(UserFolder), null);

    private static string UserFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        try
        {
            var pictures = DesktopPhotoGallery.PicturesFolder();
            return Path.Combine(Path.IsPathRooted(pictures) ? pictures : Path.Combine(home, "Pictures"), SUBFOLDER);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("My pictures: the desktop's pictures folder could not be looked up (" + e.Message + "); ~/Pictures is used.");
            return Path.Combine(home, "Pictures", SUBFOLDER);
        }
    }

    /// <summary>The folder's path (once it is known).</summary>
    public string folder => _folder.Result;

    /// <inheritdoc />
    public void Add(string title, string drawing, Texture picture)
    {
        var copy = new Texture2D(picture.width, picture.height) { name = drawing };
        copy.SetPixelData(picture.pixels);
        lock (_gate)
        {
            _writing = _writing.ContinueWith(_ => Write(title, drawing, copy), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <inheritdoc />
    public IReadOnlyList<string> List()
    {
        try
        {
            var directory = new DirectoryInfo(folder);
            if (!directory.Exists)
            {
                return [];
            }
            return directory.EnumerateFiles("*" + PictureFileWriter.EXTENSION)
                .Where(f => f.Length > 0)
                .OrderByDescending(f => f.LastWriteTimeUtc)
                .ThenByDescending(f => f.Name, StringComparer.Ordinal)
                .Select(f => f.FullName)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("My pictures: the folder " + folder + " could not be listed: " + e.Message);
            return [];
        }
    }

    /// <inheritdoc />
    public Task<Texture2D?> LoadAsync(string path, int maxSide) => Task.Run(() => PictureThumbnail.Decode(path, maxSide));

    /// <summary>Waits until every picture handed in so far is written (or has failed).</summary>
    public Task WhenWritten()
    {
        lock (_gate)
        {
            return _writing;
        }
    }

    /// <summary>Waits a while for the pictures still being written, so leaving the game loses none.</summary>
    public void Dispose()
    {
        if (!WhenWritten().Wait(_drainTime))
        {
            Debug.LogWarning("My pictures: some pictures were still being written when the game closed.");
        }
    }

    private void Write(string title, string drawing, Texture2D picture)
    {
        if (IsClear(picture))
        {
            return;
        }
        var fingerprint = Fingerprint(picture);
        if (_lastCopies.TryGetValue(drawing, out var last) && last.AsSpan().SequenceEqual(fingerprint))
        {
            return;
        }
        try
        {
            var png = ImageCodec.EncodePng(picture);
            if (png.Length == 0)
            {
                return;
            }
            PictureFileWriter.Write(folder, title, _clock(), png);
            _lastCopies[drawing] = fingerprint;
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Once, not at every save: the game goes on without its copies until a write works again.
            if (!_failing)
            {
                Debug.LogError("My pictures: " + title + " could not be written into " + folder + ": " + e.Message);
            }
            _failing = true;
        }
    }

    /// <summary>True when no pixel shows: a part the child never painted is no picture to keep.</summary>
    private static bool IsClear(Texture picture)
    {
        var pixels = picture.pixels;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] != 0)
            {
                return false;
            }
        }
        return true;
    }

    private static byte[] Fingerprint(Texture picture)
    {
        var size = BitConverter.GetBytes((long)picture.width << 32 | (uint)picture.height);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(size);
        hash.AppendData(picture.pixels);
        return hash.GetHashAndReset();
    }
}
