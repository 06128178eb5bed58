using System.Buffers.Binary;
using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>
/// Painted pictures on disk, one file a picture (its size, then its RGBA bytes), so later starts read instead of
/// painting. A stamp file names the build of the art code that painted them; another build clears them, so a changed
/// picture is never served stale. A damaged file is painted again; an unusable folder leaves painting in memory.
/// </summary>
public sealed class ArtDiskCache
{
    private const string STAMP_FILE = "stamp.txt";
    private const int HEADER = 8;
    private readonly string _folder;
    private volatile bool _usable;

    /// <summary>The cache in the folder, cleared when the stamp there is not this one.</summary>
    public ArtDiskCache(string folder, string stamp)
    {
        _folder = folder;
        _usable = Attempt("open", () =>
        {
            Directory.CreateDirectory(_folder);
            var stampPath = Path.Combine(_folder, STAMP_FILE);
            if (File.Exists(stampPath) && File.ReadAllText(stampPath) == stamp)
            {
                return;
            }
            foreach (var old in Directory.GetFiles(_folder, "*.rgba"))
            {
                File.Delete(old);
            }
            File.WriteAllText(stampPath, stamp);
        });
    }

    /// <summary>The picture's RGBA bytes from disk, or painted by the action (and kept) when missing or damaged.</summary>
    public byte[] Pixels(string name, int width, int height, Func<byte[]> paint)
    {
        if (Read(name, width, height) is { } kept)
        {
            return kept;
        }
        var pixels = paint();
        Write(name, width, height, pixels);
        return pixels;
    }

    private byte[]? Read(string name, int width, int height)
    {
        var path = PathOf(name);
        if (!_usable || !File.Exists(path))
        {
            return null;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == HEADER + width * height * 4
                && BinaryPrimitives.ReadInt32LittleEndian(bytes) == width
                && BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)) == height)
            {
                return bytes[HEADER..];
            }
            Debug.LogWarning("Art cache file " + path + " is damaged, so " + name + " is painted again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Art cache could not read " + path + ", so " + name + " is painted again: " + e.Message);
        }
        return null;
    }

    // Written aside, then moved in, so a killed run (or another process painting the same picture) leaves no half file.
    private void Write(string name, int width, int height, byte[] pixels)
    {
        if (!_usable)
        {
            return;
        }
        _usable = Attempt("write " + name + " to", () =>
        {
            var part = PathOf(name) + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".part";
            using (var file = File.Create(part))
            {
                Span<byte> header = stackalloc byte[HEADER];
                BinaryPrimitives.WriteInt32LittleEndian(header, width);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], height);
                file.Write(header);
                file.Write(pixels);
            }
            File.Move(part, PathOf(name), overwrite: true);
        });
    }

    private string PathOf(string name) => Path.Combine(_folder, Uri.EscapeDataString(name) + ".rgba");

    private bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Art cache could not " + what + " " + _folder + ", so pictures are painted in memory: " + e.Message);
            return false;
        }
    }
}
