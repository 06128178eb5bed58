using System.Collections.Concurrent;
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>Paints each named picture once per process: pictures are never changed after painting, so every engine can share them.</summary>
public static class ArtCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Sprite>> _sprites = new(StringComparer.Ordinal);

    /// <summary>The sprite painted under this name (pivot at the centre, one pixel per unit), painting it on first use.</summary>
    public static Sprite Sprite(string name, int width, int height, Action<SKCanvas> paint) =>
        _sprites.GetOrAdd(name, _ => new Lazy<Sprite>(() => ArtCanvas.PaintSprite(name, width, height, paint))).Value;
}
