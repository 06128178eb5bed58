using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The outlined shapes the battle units are painted from, and colour mixing for their tones.</summary>
internal static class UnitShapes
{
    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    public static SKPath Oval(float x, float y, float rx, float ry) => Path(b => b.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry)));

    public static SKPath Round(float left, float top, float right, float bottom, float radius) =>
        Path(b => b.AddRoundRect(new SKRoundRect(new SKRect(left, top, right, bottom), radius)));

    /// <summary>Fills a shape with the gentle top light and the warm outline.</summary>
    public static void Lit(SKCanvas canvas, SKPath path, SKColor color, float outline = ArtBrushes.OUTLINE_WIDTH)
    {
        var box = path.Bounds;
        using var fill = ArtBrushes.TopLit(color, box.Top, box.Bottom);
        canvas.DrawPath(path, fill);
        Outline(canvas, path, outline);
    }

    /// <summary>Fills a shape in one colour, outlined when the width is above zero.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color, float outline = ArtBrushes.OUTLINE_WIDTH)
    {
        using var fill = ArtBrushes.Fill(color);
        canvas.DrawPath(path, fill);
        Outline(canvas, path, outline);
    }

    /// <summary>Paints clipped to a shape, so shading and patterns never spill past it.</summary>
    public static void Inside(SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }

    /// <summary>A colour taken towards black.</summary>
    public static SKColor Darker(SKColor c, float towardsBlack)
    {
        byte Mix(byte v) => (byte)(v * (1f - towardsBlack));
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    /// <summary>A colour blended towards another.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        byte Blend(byte x, byte y) => (byte)(x + (y - x) * t);
        return new SKColor(Blend(a.Red, b.Red), Blend(a.Green, b.Green), Blend(a.Blue, b.Blue), Blend(a.Alpha, b.Alpha));
    }

    private static void Outline(SKCanvas canvas, SKPath path, float width)
    {
        if (width > 0f)
        {
            using var line = ArtBrushes.Outline(width);
            canvas.DrawPath(path, line);
        }
    }
}
