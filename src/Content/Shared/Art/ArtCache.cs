using System.Collections.Concurrent;
using Pellowick.Engine;
using Engine = Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>Paints each named picture once per process, when first drawn or read: pictures are never changed after painting, so every engine can share them.</summary>
public static class ArtCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<(Sprite, float), Sprite> _resized = new();
    private static ArtDiskCache? _disk;

    /// <summary>What painted the pictures on disk: this build of the art code.</summary>
    public static string stamp { get; } = typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId.ToString();

    /// <summary>Keeps painted pictures in the data folder's cache for later starts; call once, before the first scene.</summary>
    public static void KeepOnDisk(string dataDirectory) =>
        _disk = new ArtDiskCache(Path.Combine(dataDirectory, "cache", "art"), stamp);

    /// <summary>The sprite painted under this name (pivot at the centre, one pixel per unit); the action paints it later, when first drawn or read (maybe on a worker), so it must not use what is disposed or changed after this call.</summary>
    public static Sprite Sprite(string name, int width, int height, Action<SKCanvas> paint) =>
        _sprites.GetOrAdd(name, _ => new Lazy<Sprite>(() => Paint(name, width, height, paint))).Value;

    /// <summary>The same picture at another number of pixels per unit, for objects whose scale carries their size.</summary>
    public static Sprite Resized(Sprite sprite, float pixelsPerUnit) =>
        _resized.GetOrAdd((sprite, pixelsPerUnit), key => Engine.Sprite.Create(key.Item1.texture, key.Item2));

    // Painted when first drawn or read, not when asked for: much of a scene's art waits unseen behind other stages and closed popups.
    private static Sprite Paint(string name, int width, int height, Action<SKCanvas> paint)
    {
        var disk = _disk;
        var texture = new Texture2D(width, height, pixels =>
        {
            if (disk is null)
            {
                ArtCanvas.PaintInto(pixels, width, height, paint);
            }
            else
            {
                disk.Fill(name, width, height, pixels, fill => ArtCanvas.PaintInto(fill, width, height, paint));
            }
        })
        { name = name };
        return Engine.Sprite.Create(texture, pixelsPerUnit: 1f);
    }
}
