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
    private const int HEADER = 8;
    private readonly StampedFolder _folder;
    private volatile bool _usable;

    /// <summary>The cache in the folder, cleared when the stamp there is not this one.</summary>
    public ArtDiskCache(string folder, string stamp)
    {
        _folder = new StampedFolder(folder, "Art", "pictures are painted in memory");
        _usable = _folder.Open(stamp, "*.rgba");
    }

    /// <summary>Fills the picture's RGBA bytes from disk, or by the action (and keeps them) when missing or damaged.</summary>
    public void Fill(string name, int width, int height, byte[] pixels, Action<byte[]> paint)
    {
        if (!Read(name, width, height, pixels))
        {
            paint(pixels);
            Write(name, width, height, pixels);
        }
    }

    private bool Read(string name, int width, int height, byte[] pixels)
    {
        var path = PathOf(name);
        if (!_usable || !File.Exists(path))
        {
            return false;
        }
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[HEADER];
            if (file.Length == HEADER + pixels.Length && file.Read(header) == HEADER
                && BinaryPrimitives.ReadInt32LittleEndian(header) == width
                && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == height)
            {
                file.ReadExactly(pixels);
                return true;
            }
            Debug.LogWarning("Art cache file " + path + " is damaged, so " + name + " is painted again.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Art cache could not read " + path + ", so " + name + " is painted again: " + e.Message);
        }
        return false;
    }

    // Written aside, then moved in, so a killed run (or another process painting the same picture) leaves no half file.
    private void Write(string name, int width, int height, byte[] pixels)
    {
        if (!_usable)
        {
            return;
        }
        _usable = _folder.Attempt("write " + name + " to", () =>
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

    private string PathOf(string name) => Path.Combine(_folder.path, Uri.EscapeDataString(name) + ".rgba");
}
