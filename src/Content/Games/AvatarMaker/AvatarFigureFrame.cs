using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// A rectangle of a figure's frame (units, y up) painted as a picture at <see cref="AvatarFigureLayout.PIXELS_PER_UNIT"/>:
/// shapes are drawn in figure units and turned into the picture's pixels here.
/// </summary>
internal readonly record struct AvatarFigureFrame(float left, float bottom, float right, float top)
{
    private const float PPU = AvatarFigureLayout.PIXELS_PER_UNIT;

    public int width => (int)MathF.Ceiling((right - left) * PPU);

    public int height => (int)MathF.Ceiling((top - bottom) * PPU);

    /// <summary>Where the picture's centre goes in the frame of its parent.</summary>
    public Vector2 centre => new((left + right) / 2f, (bottom + top) / 2f);

    /// <summary>The same rectangle grown by a margin on every side (room for an outline).</summary>
    public AvatarFigureFrame Grown(float margin) => new(left - margin, bottom - margin, right + margin, top + margin);

    /// <summary>A shape in figure units as a path in this picture's pixels.</summary>
    public SKPath Px(SKPath units)
    {
        var pixels = new SKPath(units);
        pixels.Transform(SKMatrix.CreateScale(PPU, -PPU).PostConcat(SKMatrix.CreateTranslation(-left * PPU, top * PPU)));
        return pixels;
    }

    /// <summary>A length in figure units as pixels.</summary>
    public static float Px(float units) => units * PPU;

    /// <summary>The picture under a name, painted on first use, at the figure's pixels per unit.</summary>
    public Sprite Picture(string name, Action<SKCanvas, AvatarFigureFrame> paint)
    {
        var frame = this;
        return ArtCache.Resized(ArtCache.Sprite(name, width, height, canvas => paint(canvas, frame)), PPU);
    }
}
