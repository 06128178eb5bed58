using SkiaSharp;

namespace Pellowick.Content;

/// <summary>How the picture book fills its shapes: top-lit or flat with the warm outline, and painting kept inside a shape.</summary>
public static class ArtPaint
{
    /// <summary>Fills a shape with the gentle top light and draws the warm outline round it (no outline at width zero).</summary>
    public static void Lit(SKCanvas canvas, SKPath path, SKColor color, float outline = ArtBrushes.OUTLINE_WIDTH)
    {
        var box = path.Bounds;
        using var fill = ArtBrushes.TopLit(color, box.Top, box.Bottom);
        canvas.DrawPath(path, fill);
        Outline(canvas, path, outline);
    }

    /// <summary>Fills a shape in one flat colour, outlined when the width is above zero.</summary>
    public static void Flat(SKCanvas canvas, SKPath path, SKColor color, float outline = ArtBrushes.OUTLINE_WIDTH)
    {
        using var fill = ArtBrushes.Fill(color);
        canvas.DrawPath(path, fill);
        Outline(canvas, path, outline);
    }

    /// <summary>The warm outline round a shape; nothing at width zero.</summary>
    public static void Outline(SKCanvas canvas, SKPath path, float width)
    {
        if (width <= 0f)
        {
            return;
        }
        using var line = ArtBrushes.Outline(width);
        canvas.DrawPath(path, line);
    }

    /// <summary>Paints clipped to a shape, so shading and patterns never spill past it.</summary>
    public static void Inside(SKCanvas canvas, SKPath clip, Action draw)
    {
        canvas.Save();
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        draw();
        canvas.Restore();
    }
}
