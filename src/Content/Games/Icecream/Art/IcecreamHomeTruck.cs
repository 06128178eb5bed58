/*
 * Paints the side view of an ice-cream truck in fixed coordinates for a 440 × 360 picture. Draw
 * sets the order from back to front: shadow, body, window, awning, cab, wheels, and last the roof
 * holder with its cone. The parts overlap on purpose and hide each other's edges, so reordering
 * the calls uncovers joins. Several numbers are shared between methods without a common constant,
 * above all the underside of the body and the cab at y 312, which Wheel also uses.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The home screen's ice-cream truck from the side, facing right: a pink box with a serving window under a striped awning, a mint cab, and a giant cone on the roof.</summary>
internal static class IcecreamHomeTruck
{
    /// <summary>
    /// These colours are worked out once, from Palette, when the type's static fields are set up,
    /// and stay fixed afterwards.
    /// </summary>
    private static readonly SKColor _box = Palette.Tint("Pink", 0.35f);
    private static readonly SKColor _mint = new(150, 226, 196);
    private static readonly SKColor _glass = Palette.Tint("SkyBlue", 0.55f);

    public static void Draw(SKCanvas canvas)
    {
        Shadow(canvas, new SKRect(24, 326, 426, 354), 60);
        Body(canvas);
        ServingWindow(canvas);
        // The awning comes after the window because its scallops reach down to y 184, over the
        // opening's top edge at 172.
        Awning(canvas, 44, 280, 150);
        Cab(canvas);
        // Both wheels stand on y 306 with radius 34, so they touch down at 340, the middle of the
        // shadow's height.
        Wheel(canvas, 108, 306);
        Wheel(canvas, 338, 306);
        // Centred on x 170 like the cone, and 6 units deep into the roof line at y 140, so no gap
        // shows between roof and holder. The cone is painted over it.
        using var holder = Rounded(new SKRect(132, 128, 208, 146), 9);
        Lit(canvas, holder, _mint);
        Cone(canvas, 170, 70, 120, Palette.Tint("Pink", 0.1f), 4f);
    }

    private static void Body(SKCanvas canvas)
    {
        using var box = Rounded(new SKRect(22, 140, 320, 312), 28);
        Lit(canvas, box, _box, 4);
        Inside(canvas, box, () =>
        {
            using var band = ArtBrushes.Fill(_mint);
            // The band's corners are square and it runs to x 322, past the box's edge at 320, so
            // it needs the box as its bound to follow the rounded bottom.
            canvas.DrawRect(22, 272, 300, 40, band);
            using var dots = ArtBrushes.Fill(SKColors.White.WithAlpha(220));
            // Ten dots, from x 40 to 310, on the middle line of the band. The cab starts at x 300
            // and later covers the last one.
            for (var x = 40f; x < 320f; x += 30f)
            {
                canvas.DrawCircle(x, 292, 5, dots);
            }
            using var seam = ArtBrushes.Outline(3);
            canvas.DrawLine(22, 272, 320, 272, seam);
        });
        // The band and dots paint over the inner part of the rim, so it is drawn again.
        Outline(canvas, box, 4);
        using var bumper = Rounded(new SKRect(12, 288, 44, 304), 8);
        Lit(canvas, bumper, Palette.pens["Grey"], 3);
    }

    /// <summary>The hatch the shopkeeper serves from, two little cones waiting on its ledge.</summary>
    private static void ServingWindow(SKCanvas canvas)
    {
        using var opening = Rounded(new SKRect(60, 172, 264, 250), 14);
        using var inside = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 172), new SKPoint(0, 250),
                [Palette.Tint("Yellow", 0.8f), Palette.Tint("Orange", 0.6f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(opening, inside);
        Outline(canvas, opening, 4);
        Cone(canvas, 118, 232, 36, Palette.Tint("Emerald", 0.45f), 2.5f);
        Cone(canvas, 204, 232, 36, Palette.Tint("Yellow", 0.2f), 2.5f);
        // Last, so that it covers the opening's lower edge at y 250. It juts out 12 past the
        // opening on both sides.
        using var ledge = Rounded(new SKRect(48, 244, 276, 260), 8);
        Lit(canvas, ledge, Palette.pens["Yellow"], 3.5f);
    }

    /// <summary>A pink-and-white striped awning with a scalloped edge.</summary>
    private static void Awning(SKCanvas canvas, float left, float right, float top)
    {
        const int STRIPES = 8;
        // For the truck this is (280 - 44) / 8 = 29.5. Scallops and stripes share it, so each
        // scallop hangs under exactly one stripe.
        var width = (right - left) / STRIPES;
        using var shape = Path(b =>
        {
            b.MoveTo(left + 6, top);
            b.LineTo(right - 6, top);
            b.LineTo(right, top + 24);
            // Goes from right to left because the outline has just come down the right side. A
            // curve dips halfway to its control point: from 174 towards 194 gives a lowest edge of
            // 184.
            for (var i = STRIPES - 1; i >= 0; i--)
            {
                b.QuadTo(left + (i + 0.5f) * width, top + 44, left + i * width, top + 24);
            }
            b.Close();
        });
        Inside(canvas, shape, () =>
        {
            using var pink = ArtBrushes.Fill(Palette.pens["Pink"]);
            using var white = ArtBrushes.Fill(new SKColor(255, 252, 248));
            for (var i = 0; i < STRIPES; i++)
            {
                // The height of 46 goes past the scallops' depth of 34, so the colour fills them
                // and the shape trims the rest.
                canvas.DrawRect(left + i * width, top, width, 46, i % 2 == 0 ? pink : white);
            }
        });
        Outline(canvas, shape, 4);
    }

    private static void Cab(SKCanvas canvas)
    {
        // The cab begins at x 300, 20 before the body ends, which hides the body's rounded right
        // corners. Both end at y 312, giving the truck one level underside.
        using var cab = Path(b =>
        {
            b.MoveTo(300, 312);
            b.LineTo(300, 178);
            b.QuadTo(300, 166, 314, 166);
            b.LineTo(362, 166);
            b.QuadTo(378, 166, 388, 180);
            b.LineTo(412, 226);
            b.QuadTo(426, 236, 426, 260);
            b.LineTo(426, 296);
            b.QuadTo(426, 312, 410, 312);
            b.Close();
        });
        Lit(canvas, cab, _mint, 4);
        using var window = Path(b =>
        {
            b.MoveTo(318, 232);
            b.LineTo(318, 188);
            b.QuadTo(318, 182, 326, 182);
            b.LineTo(360, 182);
            b.QuadTo(368, 182, 372, 190);
            b.LineTo(394, 232);
            b.Close();
        });
        Flat(canvas, window, _glass, 3.5f);
        using var glare = ArtBrushes.Stroke(SKColors.White.WithAlpha(200), 6);
        canvas.DrawLine(336, 222, 350, 194, glare);
        using var line = ArtBrushes.Outline(3);
        canvas.DrawLine(310, 244, 310, 300, line);
        canvas.DrawLine(318, 252, 334, 252, line);
        using var heart = ArtBrushes.Heart(350, 258, 30, 26);
        Flat(canvas, heart, Palette.pens["Pink"], 3);
        using var lamp = Circle(414, 262, 9);
        Lit(canvas, lamp, Palette.pens["Yellow"], 3);
        using var bumper = Rounded(new SKRect(396, 288, 434, 304), 8);
        Lit(canvas, bumper, Palette.pens["Grey"], 3);
    }

    private static void Wheel(SKCanvas canvas, float x, float y)
    {
        canvas.Save();
        // Cuts the dark wheel arch at y 312, the truck's underside; otherwise the circle of radius
        // 42 would show below the truck, down to 348. The limit is fixed and does not follow y.
        // The tyre is drawn after Restore because it must hang below that line.
        canvas.ClipRect(new SKRect(x - 50, y - 50, x + 50, 312));
        using var well = Circle(x, y, 42);
        Flat(canvas, well, Palette.outline.WithAlpha(200), 0);
        canvas.Restore();
        using var tyre = Circle(x, y, 34);
        Lit(canvas, tyre, new SKColor(78, 70, 82), 4);
        using var hub = Circle(x, y, 16);
        Lit(canvas, hub, new SKColor(236, 236, 242), 3);
        using var cap = ArtBrushes.Fill(Palette.pens["Pink"]);
        canvas.DrawCircle(x, y, 6, cap);
    }
}
