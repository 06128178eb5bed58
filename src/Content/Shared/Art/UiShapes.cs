using SkiaSharp;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The outlined, softly lit shapes the games' screen pictures are built of.</summary>
internal static class UiShapes
{
    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    public static SKPath Circle(float x, float y, float r) => Path(b => b.AddCircle(x, y, r));

    public static SKPath Rounded(SKRect box, float radius) => Path(b => b.AddRoundRect(box, radius, radius));

    /// <summary>The soft cocoa shadow under anything that stands or floats.</summary>
    public static void Shadow(SKCanvas canvas, SKRect box, byte alpha = 50)
    {
        using var shade = ArtBrushes.Fill(Palette.outline.WithAlpha(alpha));
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
        canvas.DrawOval(box, shade);
    }

    /// <summary>A white gloss band across the upper part of a rounded shape, the way light sits on candy.</summary>
    public static void Gloss(SKCanvas canvas, SKRect box, float radius, byte alpha = 120)
    {
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(alpha));
        canvas.DrawRoundRect(box, radius, radius, shine);
    }

    /// <summary>A little ice cream: a waffle cone with one glossy scoop and a cherry, centred on (x, y) at the given size.</summary>
    public static void Cone(SKCanvas canvas, float x, float y, float size, SKColor scoop, float outline)
    {
        var s = size / 100f;
        using var cone = Path(b =>
        {
            b.MoveTo(x - 30 * s, y);
            b.LineTo(x + 30 * s, y);
            b.LineTo(x, y + 58 * s);
            b.Close();
        });
        Lit(canvas, cone, new SKColor(236, 178, 96), outline);
        Inside(canvas, cone, () =>
        {
            using var waffle = ArtBrushes.Stroke(new SKColor(196, 128, 60), MathF.Max(1.5f, 3 * s));
            for (var i = -3; i <= 3; i++)
            {
                canvas.DrawLine(x + i * 16 * s - 30 * s, y, x + i * 16 * s + 30 * s, y + 60 * s, waffle);
                canvas.DrawLine(x + i * 16 * s + 30 * s, y, x + i * 16 * s - 30 * s, y + 60 * s, waffle);
            }
        });
        Outline(canvas, cone, outline);
        using var ball = Path(b =>
        {
            b.MoveTo(x - 36 * s, y + 2 * s);
            b.CubicTo(x - 44 * s, y - 50 * s, x + 44 * s, y - 50 * s, x + 36 * s, y + 2 * s);
            b.QuadTo(x + 26 * s, y + 12 * s, x + 18 * s, y + 2 * s);
            b.QuadTo(x + 8 * s, y + 14 * s, x - 4 * s, y + 3 * s);
            b.QuadTo(x - 20 * s, y + 12 * s, x - 36 * s, y + 2 * s);
            b.Close();
        });
        Lit(canvas, ball, scoop, outline);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(170));
        canvas.DrawOval(x - 16 * s, y - 22 * s, 8 * s, 5 * s, shine);
        using var cherry = Circle(x + 4 * s, y - 40 * s, 9 * s);
        Lit(canvas, cherry, Palette.pens["Red"], outline);
    }
}
