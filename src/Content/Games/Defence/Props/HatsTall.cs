/*
 * Draws the tall hats with SkiaSharp in two passes: Main paints the body in the given colour, and
 * Trim adds bands, stars, fur and tassels without being given that colour. The passes share no
 * state, only fixed coordinates and, for the top hat and the witch's hat, a method that builds the
 * same outline for both. Trim's pieces cover edges and joins left by Main, so Main has to paint
 * first on the same canvas. Inside each method later shapes cover earlier ones, and much of the
 * drawing relies on that.
 */
using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>Tall hats: the top hat, the party cone, the wizard's and witch's hats, the chef's toque, Santa's cap, the mortarboard.</summary>
internal static class HatsTall
{
    private static readonly SKColor _buckle = new(170, 166, 182);

    /// <summary>
    /// The wizard's and witch's brims go down before their cones, so the cone stands in front and
    /// hides the middle of the brim. A shape without its own case is drawn as the mortarboard, and
    /// Trim's default adds its tassel.
    /// </summary>
    public static void Main(SKCanvas canvas, HatShape shape, SKColor colour)
    {
        switch (shape)
        {
            case HatShape.TopHat:
                TopHat(canvas, colour);
                break;
            case HatShape.PartyCone:
                PartyCone(canvas, colour);
                break;
            case HatShape.Wizard:
                Brim(canvas, new SKRect(14, 112, 116, 132), colour);
                LitCone(canvas, WizardCone(), colour);
                break;
            case HatShape.Chef:
                Chef(canvas, colour);
                break;
            case HatShape.Witch:
                Brim(canvas, new SKRect(8, 112, 122, 130), colour);
                LitCone(canvas, WitchCone(), colour);
                break;
            case HatShape.Santa:
                LitCone(canvas, SantaCap(), colour);
                break;
            default:
                GradCap(canvas, colour);
                break;
        }
    }

    public static void Trim(SKCanvas canvas, HatShape shape)
    {
        switch (shape)
        {
            case HatShape.TopHat:
            {
                using var crown = TopHatCrown();
                // The rectangle spans x 20 to 110 while the crown is at most 32 to 98 and tapers,
                // so the crown path is passed along to give the true sides.
                TrimBand(canvas, crown, new SKRect(20, 96, 110, 114));
                break;
            }
            case HatShape.PartyCone:
                PartyTrim(canvas);
                break;
            case HatShape.Wizard:
                WizardTrim(canvas);
                break;
            case HatShape.Chef:
            {
                // Overlaps the lower end of the body, from y 104 to past its base at 124, and so
                // hides the ends of the side lines Chef draws.
                using var band = RoundRect(new SKRect(32, 104, 98, 128), 6);
                PropShapes.Trim(canvas, band);
                break;
            }
            case HatShape.Witch:
                WitchTrim(canvas);
                break;
            case HatShape.Santa:
                SantaTrim(canvas);
                break;
            default:
                Tassel(canvas);
                break;
        }
    }

    private static void Brim(SKCanvas canvas, SKRect rect, SKColor colour)
    {
        using var brim = Oval(rect);
        Lit(canvas, brim, Darker(colour, 0.1f));
    }

    /// <summary>
    /// Takes ownership of the cone and disposes it after painting, so pass a freshly built path and
    /// don't use it again.
    /// </summary>
    private static void LitCone(SKCanvas canvas, SKPath cone, SKColor colour)
    {
        Lit(canvas, cone, colour);
        cone.Dispose();
    }

    /// <summary>
    /// Slightly wider at the top (32 to 98) than at the base (36 to 94). Main and Trim each build
    /// their own copy, so a change here moves the hat and the edges of its band together.
    /// </summary>
    private static SKPath TopHatCrown() => Path(b =>
    {
        b.MoveTo(36, 120);
        b.LineTo(32, 44);
        b.QuadTo(32, 38, 40, 38);
        b.LineTo(90, 38);
        b.QuadTo(98, 38, 98, 44);
        b.LineTo(94, 120);
        b.Close();
    });

    private static void TopHat(SKCanvas canvas, SKColor colour)
    {
        using var crown = TopHatCrown();
        Lit(canvas, crown, colour);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(80), 5f);
        canvas.DrawLine(42, 48, 44, 90, shine);
        using var brim = Path(b =>
        {
            b.MoveTo(16, 122);
            b.QuadTo(18, 114, 34, 116);
            b.LineTo(96, 116);
            b.QuadTo(112, 114, 114, 122);
            b.QuadTo(112, 131, 96, 129);
            b.LineTo(34, 129);
            b.QuadTo(18, 131, 16, 122);
            b.Close();
        });
        // Painted after the crown because its 116 to 129 middle has to hide the crown's bottom
        // edge at y 120.
        Lit(canvas, brim, Darker(colour, 0.08f));
    }

    private static void PartyCone(SKCanvas canvas, SKColor colour)
    {
        using var cone = Path(b =>
        {
            b.MoveTo(30, 126);
            b.LineTo(62, 38);
            b.QuadTo(65, 32, 68, 38);
            b.LineTo(100, 126);
            b.QuadTo(65, 134, 30, 126);
            b.Close();
        });
        using var fill = ArtBrushes.TopLit(colour, 32, 130);
        canvas.DrawPath(cone, fill);
        canvas.Save();
        // Keeps the stripes inside the cone, as each line runs from x 10 to 120, well past both
        // sides.
        canvas.ClipPath(cone, SKClipOperation.Intersect, true);
        using var stripe = ArtBrushes.Stroke(ArtBrushes.Lighter(colour, 0.5f), 8f);
        // Gives four stripes, starting at y 70, 98, 126 and 154, each rising 40 towards the right.
        for (var y = 70f; y <= 160f; y += 28f)
        {
            canvas.DrawLine(10, y, 120, y - 40, stripe);
        }
        // The clip must end before the outline is drawn, or the outer half of that line would be
        // cut off. The outline comes after the stripes so that they don't paint over its inner
        // half.
        canvas.Restore();
        using var line = ArtBrushes.Outline(LINE);
        canvas.DrawPath(cone, line);
    }

    private static void PartyTrim(SKCanvas canvas)
    {
        // Placed over the rounded tip of the cone, which peaks near y 35.
        using var pompom = Fluff(65, 31, 10, 9);
        PropShapes.Trim(canvas, pompom);
        foreach (var (x, y) in new[] { (47f, 112f), (80f, 104f), (58f, 76f) })
        {
            using var dot = Circle(x, y, 4.5f);
            PropShapes.Trim(canvas, dot, 2f);
        }
    }

    /// <summary>
    /// Leans to the right, ending in a bent tip at (96, 20). The base sags to y 124 in the middle,
    /// which reads as a round edge resting on the brim.
    /// </summary>
    private static SKPath WizardCone() => Path(b =>
    {
        b.MoveTo(30, 120);
        b.CubicTo(40, 90, 52, 58, 62, 40);
        b.QuadTo(72, 24, 96, 20);
        b.QuadTo(84, 32, 82, 50);
        b.CubicTo(86, 80, 94, 100, 100, 120);
        b.QuadTo(65, 128, 30, 120);
        b.Close();
    });

    private static void WizardTrim(SKCanvas canvas)
    {
        using var big = ArtBrushes.Star(54, 96, 15, 0.5f);
        PropShapes.Trim(canvas, big, 2f);
        using var small = ArtBrushes.Star(82, 106, 8, 0.5f, 5, 15);
        PropShapes.Trim(canvas, small, 2f);
        using var disc = Circle(70, 64, 12);
        using var bite = Circle(76, 60, 10);
        // Cuts a crescent by taking a shifted circle out of the disc. The centres are about 7.2
        // apart, so the bite breaks through the upper right and leaves the moon about 9.2 thick at
        // the lower left.
        using var moon = disc.Op(bite, SKPathOp.Difference);
        // Op returns null when the path operation fails; the moon is then left out and the stars
        // remain.
        if (moon is not null)
        {
            PropShapes.Trim(canvas, moon, 2f);
        }
    }

    private static void Chef(SKCanvas canvas, SKColor colour)
    {
        using var body = RoundRect(new SKRect(36, 62, 94, 124), 6);
        Lit(canvas, body, colour);
        // Each puff is filled and outlined before the next, so the large middle one, last in the
        // list, overlaps the two at the sides.
        foreach (var (x, y, r) in new[] { (43f, 66f, 19f), (87f, 66f, 19f), (65f, 50f, 25f) })
        {
            using var puff = Circle(x, y, r);
            using var fill = ArtBrushes.Fill(colour);
            canvas.DrawPath(puff, fill);
            using var shade = ArtBrushes.Stroke(Darker(colour, 0.12f), 2.5f);
            canvas.DrawArc(new SKRect(x - r + 4, y - r + 4, x + r - 4, y + r - 4), 20, 110, false, shade);
            using var line = ArtBrushes.Outline(LINE);
            canvas.DrawPath(puff, line);
        }
        using var cover = ArtBrushes.Fill(colour);
        // Paints out the puff outlines that cross the body, so puffs and body read as one piece.
        // It stops 2 short of each side of the body.
        canvas.DrawRect(new SKRect(38, 72, 92, 100), cover);
        using var sides = ArtBrushes.Outline(LINE);
        // The side puffs' fill has covered the upper part of the body's edges, so both sides are
        // drawn again at x 36 and 94.
        canvas.DrawLine(36, 74, 36, 104, sides);
        canvas.DrawLine(94, 74, 94, 104, sides);
        using var pleat = ArtBrushes.Stroke(Darker(colour, 0.14f), 2.5f);
        foreach (var x in new[] { 50f, 65f, 80f })
        {
            canvas.DrawLine(x, 82, x, 102, pleat);
        }
    }

    private static SKPath WitchCone() => Path(b =>
    {
        b.MoveTo(34, 120);
        b.CubicTo(44, 96, 52, 70, 60, 50);
        b.QuadTo(66, 32, 96, 24);
        b.QuadTo(78, 38, 76, 54);
        b.CubicTo(80, 78, 88, 98, 96, 120);
        b.QuadTo(65, 126, 34, 120);
        b.Close();
    });

    private static void WitchTrim(SKCanvas canvas)
    {
        using var cone = WitchCone();
        TrimBand(canvas, cone, new SKRect(20, 100, 110, 116));
        using var buckle = ArtBrushes.Stroke(_buckle, 3.5f);
        // Centred on x = 65 and set 1 inside the band's top and bottom, which are at y 100 and
        // 116.
        canvas.DrawRoundRect(new SKRect(58, 101, 72, 115), 2, 2, buckle);
    }

    /// <summary>
    /// Folds over to the right and ends at (108, 82), where SantaTrim hangs the pompom. Move the
    /// tip and the pompom has to move too.
    /// </summary>
    private static SKPath SantaCap() => Path(b =>
    {
        b.MoveTo(28, 116);
        b.CubicTo(28, 74, 56, 46, 86, 48);
        b.CubicTo(100, 50, 108, 62, 108, 82);
        b.CubicTo(100, 72, 92, 70, 88, 74);
        b.CubicTo(94, 88, 100, 104, 102, 116);
        b.Close();
    });

    private static void SantaTrim(SKCanvas canvas)
    {
        // Covers the cap's straight bottom edge at y 116, so the cap needs no brim.
        using var fur = RoundRect(new SKRect(20, 106, 110, 130), 12);
        PropShapes.Trim(canvas, fur);
        using var fluff = ArtBrushes.Stroke(Palette.outline.WithAlpha(60), 2f);
        foreach (var x in new[] { 34f, 52f, 72f, 92f })
        {
            // Sweeping 140 degrees from 200 centres the arc on 270, the top of the circle, so each
            // mark is a small arch on the fur's middle line.
            canvas.DrawArc(new SKRect(x - 6, 112, x + 6, 124), 200, 140, false, fluff);
        }
        using var pompom = Fluff(108, 88, 12, 9);
        PropShapes.Trim(canvas, pompom);
    }

    private static void GradCap(SKCanvas canvas, SKColor colour)
    {
        using var skull = Path(b =>
        {
            b.MoveTo(36, 128);
            b.LineTo(38, 94);
            b.LineTo(92, 94);
            b.LineTo(94, 128);
            b.QuadTo(65, 120, 36, 128);
            b.Close();
        });
        Lit(canvas, skull, colour);
        // The board's front thickness: its upper line is the board's own front edge, and the lower
        // one is 6 further down.
        using var edge = Path(b =>
        {
            b.MoveTo(10, 88);
            b.LineTo(65, 106);
            b.LineTo(120, 88);
            b.LineTo(120, 94);
            b.LineTo(65, 112);
            b.LineTo(10, 94);
            b.Close();
        });
        Lit(canvas, edge, Darker(colour, 0.25f));
        using var board = Path(b =>
        {
            b.MoveTo(10, 88);
            b.LineTo(65, 70);
            b.LineTo(120, 88);
            b.LineTo(65, 106);
            b.Close();
        });
        // Goes on last, hiding the top of the skull at y 94 and meeting the edge strip along the
        // shared line from (10, 88) through (65, 106) to (120, 88).
        Lit(canvas, board, ArtBrushes.Lighter(colour, 0.1f));
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(70), 4f);
        canvas.DrawLine(28, 86, 62, 75, shine);
    }

    private static void Tassel(SKCanvas canvas)
    {
        using var cord = Path(b =>
        {
            b.MoveTo(65, 88);
            b.QuadTo(98, 84, 106, 96);
            b.LineTo(106, 110);
        });
        // Two strokes of one open path make a bordered cord: 7 wide in outline colour, then 3.5 in
        // white, leaving 1.75 showing on each side.
        using var under = ArtBrushes.Stroke(Palette.outline, 7f);
        canvas.DrawPath(cord, under);
        using var top = ArtBrushes.Stroke(SKColors.White, 3.5f);
        canvas.DrawPath(cord, top);
        // Button and tuft follow the cord so that they cover its two ends, at the board's centre
        // (65, 88) and at (106, 110).
        using var button = Circle(65, 88, 5.5f);
        PropShapes.Trim(canvas, button);
        using var tuft = Path(b =>
        {
            b.MoveTo(102, 108);
            b.LineTo(110, 108);
            b.LineTo(114, 130);
            b.QuadTo(106, 134, 98, 130);
            b.Close();
        });
        PropShapes.Trim(canvas, tuft);
    }
}
