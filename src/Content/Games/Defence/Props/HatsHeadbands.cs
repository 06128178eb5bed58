/*
 * Draws headband-style hats with SkiaSharp in two passes: Main paints the parts that take the
 * given colour, and Trim adds details that get no colour from the caller. Both switch on the same
 * shape and use fixed coordinates laid out around x = 65, so a part moved in one pass usually
 * needs its partner moved in the other. Trim's details lie over Main's shapes, so Main has to
 * paint first on the same canvas. Within a pass, call order is stacking order.
 */
using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>Headbands and what they carry: the flower crown, the bow, bunny and cat ears, the bobbing star.</summary>
internal static class HatsHeadbands
{
    private static readonly SKColor _flowerMiddle = new(226, 218, 200);

    /// <summary>
    /// Ears are painted before the band so that it hides their lower ends. A shape with no case of
    /// its own gets the star stalk, and Trim's default supplies the matching star.
    /// </summary>
    public static void Main(SKCanvas canvas, HatShape shape, SKColor colour)
    {
        switch (shape)
        {
            case HatShape.FlowerCrown:
                Wreath(canvas, colour);
                break;
            case HatShape.Bow:
                Bow(canvas, colour);
                break;
            case HatShape.BunnyEars:
                Mirrored(canvas, () => BunnyEar(canvas, colour));
                Headband(canvas, colour);
                break;
            case HatShape.CatEars:
            {
                using var ear = CatEar();
                // Mirrored runs the lambda twice before it returns, so one path serves both ears
                // and is disposed only afterwards.
                Mirrored(canvas, () => Lit(canvas, ear, colour));
                Headband(canvas, colour);
                break;
            }
            default:
                StarStalk(canvas, colour);
                break;
        }
    }

    public static void Trim(SKCanvas canvas, HatShape shape)
    {
        switch (shape)
        {
            case HatShape.FlowerCrown:
                Flowers(canvas);
                break;
            case HatShape.Bow:
                BowKnot(canvas);
                break;
            case HatShape.BunnyEars:
                Mirrored(canvas, () => BunnyInner(canvas));
                break;
            case HatShape.CatEars:
            {
                using var inner = Path(b =>
                {
                    b.MoveTo(33, 112);
                    b.LineTo(35, 80);
                    b.LineTo(52, 106);
                    b.Close();
                });
                // The class name is needed because this class's own Trim hides the one brought in
                // by the static using.
                Mirrored(canvas, () => PropShapes.Trim(canvas, inner, 2.5f));
                break;
            }
            default:
            {
                // Sits over the top end of the stalk, which StarStalk leaves bare at y 74.
                using var star = ArtBrushes.Star(65, 60, 26, 0.5f);
                PropShapes.Trim(canvas, star);
                Dot(canvas, 58, 52, 3.5f, SKColors.White);
                break;
            }
        }
    }

    /// <summary>Paints the left half, then the same mirrored onto the right.</summary>
    private static void Mirrored(SKCanvas canvas, Action paint)
    {
        paint();
        canvas.Save();
        // A point d left of MIDDLE_X lands d to its right. Restore then drops the flip, which
        // would otherwise mirror later drawing.
        canvas.Scale(-1f, 1f, HatPainter.MIDDLE_X, 0f);
        paint();
        canvas.Restore();
    }

    /// <summary>
    /// Both edges are the same curve set 9 apart, so the band keeps its height as it arches: at x =
    /// 65 it runs from y 109 to 118.
    /// </summary>
    private static void Headband(SKCanvas canvas, SKColor colour)
    {
        using var band = Path(b =>
        {
            b.MoveTo(16, 132);
            b.QuadTo(65, 104, 114, 132);
            b.LineTo(114, 123);
            b.QuadTo(65, 95, 16, 123);
            b.Close();
        });
        Lit(canvas, band, Darker(colour, 0.12f));
    }

    /// <summary>
    /// Evaluates a quadratic Bezier along the middle of the Wreath band, for t from 0 (left end) to
    /// 1 (right end). At t = 0.5 it gives (65, 110.5). Change the band's curve and these numbers
    /// must follow, or leaves and flowers drift off it.
    /// </summary>
    private static SKPoint OnBand(float t)
    {
        var u = 1f - t;
        return new SKPoint(u * u * 14 + 2 * u * t * 65 + t * t * 116, u * u * 125 + 2 * u * t * 96 + t * t * 125);
    }

    private static void Wreath(SKCanvas canvas, SKColor colour)
    {
        using var band = Path(b =>
        {
            b.MoveTo(14, 130);
            b.QuadTo(65, 101, 116, 130);
            b.LineTo(116, 120);
            b.QuadTo(65, 91, 14, 120);
            b.Close();
        });
        Lit(canvas, band, Darker(colour, 0.15f));
        for (var i = 0; i < 9; i++)
        {
            // Nine leaves run from t = 0.06 to 0.94, with the fifth at the centre.
            var at = OnBand(0.06f + i * 0.11f);
            canvas.Save();
            // Turns each leaf about its own point on the band, even ones leaning left and odd ones
            // right. Saving and restoring per leaf stops the angles adding up.
            canvas.RotateDegrees(i % 2 == 0 ? -35f : 35f, at.X, at.Y);
            using var leaf = Oval(new SKRect(at.X - 6, at.Y - 20, at.X + 6, at.Y + 2));
            Lit(canvas, leaf, i % 2 == 0 ? colour : ArtBrushes.Lighter(colour, 0.2f), 2.5f);
            canvas.Restore();
        }
    }

    private static void Flowers(SKCanvas canvas)
    {
        foreach (var t in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
        {
            var at = OnBand(t);
            // The exact float comparison works because 0.5f is the same literal as in the list.
            var size = t == 0.5f ? 10f : 8.5f;
            for (var p = 0; p < 5; p++)
            {
                // Five petals stand 72 degrees apart; the -90 puts the first straight up, since y
                // grows downwards. They are closer together than their width, so they overlap into
                // a ring that the middle dot then fills.
                var angle = (p * 72f - 90f) * MathF.PI / 180f;
                using var petal = Circle(at.X + size * MathF.Cos(angle), at.Y - 8 + size * MathF.Sin(angle), size * 0.75f);
                PropShapes.Trim(canvas, petal, 2f);
            }
            Dot(canvas, at.X, at.Y - 8, size * 0.55f, _flowerMiddle);
        }
    }

    private static void Bow(SKCanvas canvas, SKColor colour)
    {
        Headband(canvas, colour);
        using var tail = Path(b =>
        {
            b.MoveTo(62, 100);
            b.LineTo(48, 124);
            b.LineTo(56, 122);
            b.LineTo(60, 130);
            b.LineTo(68, 102);
            b.Close();
        });
        using var loop = Path(b =>
        {
            b.MoveTo(65, 96);
            b.CubicTo(44, 68, 18, 72, 20, 96);
            b.CubicTo(22, 120, 46, 120, 65, 96);
            b.Close();
        });
        using var fold = ArtBrushes.Stroke(Darker(colour, 0.2f).WithAlpha(120), 2.5f);
        // The tail goes first so the loop covers its top. The paths and the fold brush are shared
        // by both passes, so they must outlive this call.
        Mirrored(canvas, () =>
        {
            Lit(canvas, tail, Darker(colour, 0.08f));
            Lit(canvas, loop, colour);
            canvas.DrawArc(new SKRect(32, 86, 60, 108), 140, 80, false, fold);
        });
    }

    private static void BowKnot(SKCanvas canvas)
    {
        // Covers the point at (65, 96) where the two loops meet.
        using var knot = RoundRect(new SKRect(55, 85, 75, 108), 7);
        PropShapes.Trim(canvas, knot);
        Mirrored(canvas, () =>
        {
            using var dot = Circle(34, 90, 4);
            PropShapes.Trim(canvas, dot, 2f);
            using var lower = Circle(38, 106, 3.5f);
            PropShapes.Trim(canvas, lower, 2f);
        });
    }

    private static void BunnyEar(SKCanvas canvas, SKColor colour)
    {
        canvas.Save();
        canvas.RotateDegrees(-12f, 46, 118);
        using var ear = Oval(new SKRect(34, 28, 58, 120));
        Lit(canvas, ear, colour);
        canvas.Restore();
    }

    private static void BunnyInner(SKCanvas canvas)
    {
        canvas.Save();
        // Must use the same angle and pivot as BunnyEar, or the inner oval no longer sits inside
        // the ear.
        canvas.RotateDegrees(-12f, 46, 118);
        using var inner = Oval(new SKRect(40, 40, 52, 104));
        PropShapes.Trim(canvas, inner, 2.5f);
        canvas.Restore();
    }

    /// <summary>
    /// Outlines the left ear only, with a curve rounding its tip. The caller owns the returned path
    /// and disposes it.
    /// </summary>
    private static SKPath CatEar() => Path(b =>
    {
        b.MoveTo(22, 122);
        b.LineTo(29, 70);
        b.QuadTo(31, 61, 39, 66);
        b.LineTo(64, 110);
        b.Close();
    });

    private static void StarStalk(SKCanvas canvas, SKColor colour)
    {
        using var spring = Path(b =>
        {
            b.MoveTo(65, 112);
            b.QuadTo(56, 104, 65, 98);
            b.QuadTo(74, 92, 65, 86);
            b.QuadTo(56, 80, 65, 74);
        });
        // The wide outline stroke shows 1.75 on either side of the 3.5 wire drawn over it, which
        // gives an open line a border.
        using var under = ArtBrushes.Stroke(Palette.outline, 7f);
        canvas.DrawPath(spring, under);
        using var wire = ArtBrushes.Stroke(Darker(colour, 0.1f), 3.5f);
        canvas.DrawPath(spring, wire);
        // Comes last so the band covers the foot of the spring.
        Headband(canvas, colour);
    }
}
