/*
 * Draws the wide hats with SkiaSharp in two passes: Main paints the body in the given colour, and
 * Trim lays gems, bands and edging over it without being given that colour. The passes are tied
 * together by fixed coordinates around x = 65, and the cowboy hat and sombrero also rebuild the
 * same crown path in each so that their bands fit it. Main has to paint first on the same canvas,
 * since Trim's pieces sit on its shapes. Within a method, later shapes cover earlier ones.
 */
using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>Wide hats: the crown, the tiara, the cowboy hat, the pirate's hat and the sombrero.</summary>
internal static class HatsWide
{
    private static readonly SKColor _gemShade = new(206, 202, 218);

    /// <summary>
    /// A shape with no case of its own is drawn as the sombrero, and Trim's default adds the
    /// sombrero's band to match.
    /// </summary>
    public static void Main(SKCanvas canvas, HatShape shape, SKColor colour)
    {
        switch (shape)
        {
            case HatShape.Crown:
                Crown(canvas, colour);
                break;
            case HatShape.Tiara:
                Tiara(canvas, colour);
                break;
            case HatShape.Cowboy:
                Cowboy(canvas, colour);
                break;
            case HatShape.Pirate:
            {
                using var hat = PirateHat();
                Lit(canvas, hat, colour);
                Gloss(canvas, new SKRect(30, 68, 100, 150), 210, 40);
                break;
            }
            default:
                Sombrero(canvas, colour);
                break;
        }
    }

    public static void Trim(SKCanvas canvas, HatShape shape)
    {
        switch (shape)
        {
            case HatShape.Crown:
                CrownGems(canvas);
                break;
            case HatShape.Tiara:
                TiaraGems(canvas);
                break;
            case HatShape.Cowboy:
            {
                using var crown = CowboyCrown();
                // The band ends at y 112, just above the middle of the brim, whose top is at 116.
                // The crown path supplies the curved sides that the wider rectangle lacks.
                TrimBand(canvas, crown, new SKRect(20, 99, 110, 112));
                break;
            }
            case HatShape.Pirate:
                PirateTrim(canvas);
                break;
            default:
                SombreroBand(canvas);
                break;
        }
    }

    private static void Crown(SKCanvas canvas, SKColor colour)
    {
        using var body = Path(b =>
        {
            b.MoveTo(22, 128);
            b.LineTo(22, 76);
            b.LineTo(43, 98);
            b.LineTo(65, 62);
            b.LineTo(87, 98);
            b.LineTo(108, 76);
            b.LineTo(108, 128);
            b.Close();
        });
        Lit(canvas, body, colour);
        // Each ball is centred 4 above one of the crown's three points, so it hides the sharp tip.
        foreach (var (x, y) in new[] { (22f, 72f), (65f, 58f), (108f, 72f) })
        {
            using var ball = Circle(x, y, 6.5f);
            Lit(canvas, ball, colour);
        }
        // Reaches 3 past the body on each side and 2 below it, covering the base completely.
        using var band = RoundRect(new SKRect(19, 108, 111, 130), 5);
        Lit(canvas, band, Darker(colour, 0.12f));
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(110), 4f);
        canvas.DrawLine(30, 90, 30, 102, shine);
    }

    private static void CrownGems(SKCanvas canvas)
    {
        // The gems and the diamond are centred on y 119, the middle of the band Crown draws from
        // 108 to 130. Shift that band and they must shift with it.
        foreach (var x in new[] { 38f, 92f })
        {
            using var gem = Circle(x, 119, 6);
            PropShapes.Trim(canvas, gem, 2.5f);
        }
        using var diamond = Path(b =>
        {
            b.MoveTo(65, 109);
            b.LineTo(74, 119);
            b.LineTo(65, 129);
            b.LineTo(56, 119);
            b.Close();
        });
        PropShapes.Trim(canvas, diamond, 2.5f);
        Dot(canvas, 62, 116, 2f, _gemShade);
    }

    /// <summary>
    /// Builds a pointed arch from two curves that meet at the top. Each control point lies halfway
    /// out but only a quarter of the way down, which makes the sides bulge. For the middle arch
    /// (65, 22, 72, 118) the left one is at (54, 83.5). The caller disposes the path.
    /// </summary>
    private static SKPath Arch(float cx, float halfWidth, float top, float bottom) => Path(b =>
    {
        b.MoveTo(cx - halfWidth, bottom);
        b.QuadTo(cx - halfWidth * 0.5f, top + (bottom - top) * 0.25f, cx, top);
        b.QuadTo(cx + halfWidth * 0.5f, top + (bottom - top) * 0.25f, cx + halfWidth, bottom);
        b.Close();
    });

    private static void Tiara(SKCanvas canvas, SKColor colour)
    {
        // The tall middle arch is last because it overlaps each side arch by 3 and should lie in
        // front.
        foreach (var (cx, halfWidth, top, bottom) in new[] { (33f, 13f, 100f, 122f), (97f, 13f, 100f, 122f), (65f, 22f, 72f, 118f) })
        {
            using var outer = Arch(cx, halfWidth, top, bottom);
            // The opening is 55% as wide and starts 35% of the way down, at y 88.1 for the middle
            // arch. It shares the outer arch's bottom, so the frame is left open there and the
            // band drawn afterwards covers the ends of its legs.
            using var inner = Arch(cx, halfWidth * 0.55f, top + (bottom - top) * 0.35f, bottom);
            using var frame = outer.Op(inner, SKPathOp.Difference);
            // Op gives null if the path operation fails, and that arch is then skipped while the
            // rest is still drawn.
            if (frame is not null)
            {
                Lit(canvas, frame, colour, 2.5f);
            }
        }
        using var band = Path(b =>
        {
            b.MoveTo(16, 130);
            b.QuadTo(65, 104, 114, 130);
            b.LineTo(114, 121);
            b.QuadTo(65, 95, 16, 121);
            b.Close();
        });
        Lit(canvas, band, Darker(colour, 0.08f));
    }

    private static void TiaraGems(SKCanvas canvas)
    {
        using var drop = Path(b =>
        {
            b.MoveTo(65, 84);
            b.QuadTo(78, 100, 65, 110);
            b.QuadTo(52, 100, 65, 84);
            b.Close();
        });
        PropShapes.Trim(canvas, drop, 2f);
        // The side gems sit inside the small arches, and the third caps the tip of the middle one
        // at y 72.
        foreach (var (x, y, r) in new[] { (33f, 109f, 6.5f), (97f, 109f, 6.5f), (65f, 69f, 7f) })
        {
            using var gem = Circle(x, y, r);
            PropShapes.Trim(canvas, gem, 2f);
        }
    }

    /// <summary>
    /// The curve between (48, 68) and (82, 68) dips to y 74 at the centre, making the pinched top.
    /// The crease in Cowboy starts just below that dip.
    /// </summary>
    private static SKPath CowboyCrown() => Path(b =>
    {
        b.MoveTo(36, 120);
        b.CubicTo(32, 92, 34, 70, 48, 68);
        b.QuadTo(65, 80, 82, 68);
        b.CubicTo(96, 70, 98, 92, 94, 120);
        b.Close();
    });

    private static void Cowboy(SKCanvas canvas, SKColor colour)
    {
        using var crown = CowboyCrown();
        Lit(canvas, crown, colour);
        using var crease = ArtBrushes.Stroke(Darker(colour, 0.25f).WithAlpha(130), 3f);
        canvas.DrawLine(65, 80, 65, 92, crease);
        // The ends curl up to y 100 while the middle hangs between 116 and 127. It is painted
        // after the crown to hide the crown's base at y 120.
        using var brim = Path(b =>
        {
            b.MoveTo(6, 100);
            b.CubicTo(14, 124, 40, 127, 65, 127);
            b.CubicTo(90, 127, 116, 124, 124, 100);
            b.CubicTo(112, 112, 90, 116, 65, 116);
            b.CubicTo(40, 116, 18, 112, 6, 100);
            b.Close();
        });
        Lit(canvas, brim, Darker(colour, 0.1f));
    }

    /// <summary>
    /// The lower edge rises on both sides and comes to a point at (65, 128). PirateTrim's edging
    /// roughly follows it a few units higher, so the two curves need changing together.
    /// </summary>
    private static SKPath PirateHat() => Path(b =>
    {
        b.MoveTo(10, 120);
        b.CubicTo(14, 76, 42, 60, 65, 60);
        b.CubicTo(88, 60, 116, 76, 120, 120);
        b.CubicTo(96, 106, 82, 112, 65, 128);
        b.CubicTo(48, 112, 34, 106, 10, 120);
        b.Close();
    });

    private static void PirateTrim(SKCanvas canvas)
    {
        using var edge = Path(b =>
        {
            b.MoveTo(14, 116);
            b.CubicTo(34, 106, 48, 110, 65, 124);
            b.CubicTo(82, 110, 96, 106, 116, 116);
        });
        // A 9 wide outline stroke under a 5 wide white one leaves a border of 2 on each side of
        // the edging.
        using var under = ArtBrushes.Stroke(Palette.outline, 9f);
        canvas.DrawPath(edge, under);
        using var top = ArtBrushes.Stroke(SKColors.White, 5f);
        canvas.DrawPath(edge, top);
        using var heart = ArtBrushes.Heart(53, 76, 24, 22);
        PropShapes.Trim(canvas, heart);
    }

    private static SKPath SombreroCrown() => Path(b =>
    {
        b.MoveTo(40, 116);
        b.CubicTo(40, 72, 48, 56, 65, 56);
        b.CubicTo(82, 56, 90, 72, 90, 116);
        b.Close();
    });

    private static void Sombrero(SKCanvas canvas, SKColor colour)
    {
        using var brim = Oval(new SKRect(4, 106, 126, 130));
        Lit(canvas, brim, Darker(colour, 0.06f));
        for (var i = 0; i < 9; i++)
        {
            // Nine dots go from 18 to 162 degrees in steps of 18, left to right. Sine stays
            // positive there, so they follow only the front of the brim, on an ellipse slightly
            // smaller than it: the first is near (11.7, 120.8) and the fifth at (65, 127).
            var angle = MathF.PI * (0.1f + 0.8f * i / 8f);
            Dot(canvas, 65 - 56 * MathF.Cos(angle), 118 + 9 * MathF.Sin(angle), 2.5f, Darker(colour, 0.3f));
        }
        // Comes after the brim so that it stands in front; its base at y 116 is above the dots, so
        // none are covered.
        using var crown = SombreroCrown();
        Lit(canvas, crown, colour);
        Gloss(canvas, new SKRect(46, 64, 84, 150), 210, 40, 3.5f);
    }

    private static void SombreroBand(SKCanvas canvas)
    {
        using var crown = SombreroCrown();
        var band = new SKRect(20, 92, 110, 108);
        TrimBand(canvas, crown, band);
        canvas.Save();
        // The zigzag runs from x 36 to 96, wider than the crown, so it is clipped to the crown's
        // sides. Restore lifts the clip again.
        canvas.ClipPath(crown, SKClipOperation.Intersect, true);
        using var zigzag = Path(b =>
        {
            b.MoveTo(36, 104);
            for (var x = 42f; x <= 96f; x += 6f)
            {
                // Points alternate between y 96 and 104: x = 42 is 6 from the start and goes up, x
                // = 48 is 12 from it and goes down. The test against zero relies on whole-number
                // steps, which floats hold exactly; a fractional step could miss it.
                b.LineTo(x, (x - 36) % 12 == 0 ? 104 : 96);
            }
        });
        using var ink = ArtBrushes.Stroke(new SKColor(190, 186, 202), 2.5f);
        canvas.DrawPath(zigzag, ink);
        canvas.Restore();
    }
}
