/*
 * Paints a counter badge: a shadow, a pale pill with a soft gradient, and a round picture over its
 * left end. Draw lays down the pill first and then lets the icon's name choose Clock, Coin, Person
 * or Sun. Those four build everything around the shared centre (X, Y), so moving that point moves
 * whichever icon is drawn. The right part stays empty for the number, which this code does not
 * draw.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The counter badges: a light pill with a round icon at its left end and room for a number on the right.</summary>
internal static class IcecreamHomeBadges
{
    /// <summary>
    /// The icons' centre. Their largest disc has radius 32 and so reaches x 72, just short of
    /// IcecreamHomeArt.badgeNumberSpan, which starts at 78; a larger disc or a shift to the right
    /// needs that span checked too.
    /// </summary>
    private const float X = 40f;
    private const float Y = 38f;

    public static void Draw(SKCanvas canvas, string icon)
    {
        Shadow(canvas, new SKRect(14, 66, 190, 78), 45);
        // The corner radius 29 is half the pill's height of 58, which makes the ends full half
        // circles. The gradient below runs over the same heights, 10 to 68.
        using var pill = Rounded(new SKRect(8, 10, 194, 68), 29);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 10), new SKPoint(0, 68),
                [new SKColor(255, 254, 250), new SKColor(255, 242, 226)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(pill, fill);
        Outline(canvas, pill, 3.5f);
        switch (icon)
        {
            case "Clock": Clock(canvas); break;
            case "Coin": Coin(canvas); break;
            case "People": Person(canvas); break;
            // "Sun" has no case of its own; it and any unknown name end up here.
            default: Sun(canvas); break;
        }
    }

    private static void Clock(SKCanvas canvas)
    {
        using var rim = Circle(X, Y, 32);
        Lit(canvas, rim, Palette.pens["SkyBlue"], 3.5f);
        using var face = Circle(X, Y, 23);
        Flat(canvas, face, SKColors.White, 3);
        using var tick = ArtBrushes.Stroke(Palette.outline, 3);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f;
            // Quarter turns put the marks at the right, bottom, left and top. For i = 1 the line
            // runs from (40, 55) to (40, 58), inside the white face of radius 23.
            canvas.DrawLine(X + 17 * MathF.Cos(a), Y + 17 * MathF.Sin(a), X + 20 * MathF.Cos(a), Y + 20 * MathF.Sin(a), tick);
        }
        using var hand = ArtBrushes.Stroke(Palette.outline, 4);
        // Both hands share one stroke, so length alone tells them apart: 15 for the upright one,
        // about 11.7 for the other. The pin goes last to cover where they meet.
        canvas.DrawLine(X, Y, X, Y - 15, hand);
        canvas.DrawLine(X, Y, X + 11, Y + 4, hand);
        using var pin = ArtBrushes.Fill(Palette.pens["Red"]);
        canvas.DrawCircle(X, Y, 4, pin);
    }

    private static void Coin(SKCanvas canvas)
    {
        using var coin = Circle(X, Y, 31);
        Lit(canvas, coin, new SKColor(255, 196, 40), 3.5f);
        using var ring = ArtBrushes.Stroke(new SKColor(214, 146, 24), 3);
        canvas.DrawCircle(X, Y, 23, ring);
        using var star = ArtBrushes.Star(X, Y + 1, 14, 0.5f);
        Flat(canvas, star, new SKColor(255, 232, 130), 2.5f);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(190), 4);
        // Skia measures angles clockwise from the right, so 200 to 250 places the shine at the
        // upper left, between the ring and the rim.
        canvas.DrawArc(new SKRect(X - 25, Y - 25, X + 25, Y + 25), 200, 50, false, shine);
    }

    /// <summary>A little smiling person: the customers served.</summary>
    private static void Person(SKCanvas canvas)
    {
        using var disc = Circle(X, Y, 32);
        Lit(canvas, disc, Palette.pens["Pink"], 3.5f);
        using var body = Path(b =>
        {
            b.MoveTo(X - 20, Y + 26);
            b.CubicTo(X - 20, Y + 2, X + 20, Y + 2, X + 20, Y + 26);
            b.Close();
        });
        // The body's lower corners lie about 32.8 from the centre, just outside the disc's radius
        // of 32, so it has to be kept inside the disc. The head comes afterwards, free of that
        // bound.
        Inside(canvas, disc, () => Flat(canvas, body, SKColors.White, 3));
        using var head = Circle(X, Y - 8, 13);
        Flat(canvas, head, Palette.pens["Skin"], 3);
        using var eyes = ArtBrushes.Fill(Palette.outline);
        canvas.DrawCircle(X - 5, Y - 10, 2.2f, eyes);
        canvas.DrawCircle(X + 5, Y - 10, 2.2f, eyes);
        using var smile = ArtBrushes.Stroke(Palette.outline, 2.2f);
        // From 20 to 160 degrees is the lower half of the oval, as y grows downwards, so the mouth
        // curves up at its ends.
        canvas.DrawArc(new SKRect(X - 5, Y - 9, X + 5, Y - 2), 20, 140, false, smile);
    }

    /// <summary>A smiling sun on a patch of sky: the day.</summary>
    private static void Sun(SKCanvas canvas)
    {
        using var sky = Circle(X, Y, 32);
        Lit(canvas, sky, Palette.Tint("SkyBlue", 0.3f), 3.5f);
        using var ray = ArtBrushes.Stroke(Palette.pens["Orange"], 5);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            // Eight rays, 45 degrees apart, run from 19 to 26 out. That clears the sun's disc of
            // radius 15 and stays within the sky's 32.
            canvas.DrawLine(X + 19 * MathF.Cos(a), Y + 19 * MathF.Sin(a), X + 26 * MathF.Cos(a), Y + 26 * MathF.Sin(a), ray);
        }
        using var sun = Circle(X, Y, 15);
        Lit(canvas, sun, Palette.pens["Yellow"], 3);
        using var eyes = ArtBrushes.Fill(Palette.outline);
        canvas.DrawCircle(X - 5, Y - 3, 2, eyes);
        canvas.DrawCircle(X + 5, Y - 3, 2, eyes);
        using var smile = ArtBrushes.Stroke(Palette.outline, 2);
        canvas.DrawArc(new SKRect(X - 6, Y - 3, X + 6, Y + 6), 20, 140, false, smile);
    }
}
