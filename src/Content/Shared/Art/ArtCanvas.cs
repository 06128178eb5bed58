using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>Paints vector art with Skia into engine textures and sprites.</summary>
public static class ArtCanvas
{
    /// <summary>A texture of the given size painted by the action (Skia's y grows downwards, like the texture's rows).</summary>
    public static Texture2D Paint(string name, int width, int height, Action<SKCanvas> paint)
    {
        // Art is drawn, seldom read: in the window its pixels live on the GPU alone.
        var texture = new Texture2D(width, height) { name = name, drawOnly = true };
        PaintInto(texture.pixels, width, height, paint);
        texture.Apply();
        return texture;
    }

    /// <summary>Fills the RGBA bytes (straight alpha, rows from the top) with what the action paints on a clear picture of that size.</summary>
    public static void PaintInto(byte[] pixels, int width, int height, Action<SKCanvas> paint)
    {
        // Painted straight into the bytes and converted here: Skia's own read-back as straight alpha is slower than the painting.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* data = pixels)
            {
                using var surface = SKSurface.Create(info, (nint)data, width * 4);
                surface.Canvas.Clear(SKColors.Transparent);
                paint(surface.Canvas);
            }
        }
        StraightAlpha.Convert(pixels.AsSpan(0, width * height * 4));
    }

    /// <summary>A sprite over a freshly painted texture, pivot at the centre, one texture pixel per world unit.</summary>
    public static Sprite PaintSprite(string name, int width, int height, Action<SKCanvas> paint) =>
        Sprite.Create(Paint(name, width, height, paint), pixelsPerUnit: 1f);
}
