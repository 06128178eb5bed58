/*
 * Paints the round-topped hats in two layers: Main draws the coloured hat and Trim the white piece
 * that lies over it and is tinted by the game. Each shape has a pair of methods or cases that must
 * agree on positions, since the layers are separate pictures joined only by their shared frame.
 * Where a trim has to follow the crown's outline, both layers build it with the same helper.
 * Within a layer, parts go from back to front, so domes hide the feet of stems and brims hide the
 * feet of domes. Hats are centred on x 65 and meet the head at about y 128.
 */
using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>Round-topped hats: helmets, caps, the beanie, the bowler, the bucket hat and the beret.</summary>
internal static class HatsDomed
{
    private static readonly SKColor _horn = new(255, 240, 212);
    private static readonly SKColor _steel = new(186, 186, 198);

    public static void Main(SKCanvas canvas, HatShape shape, SKColor colour)
    {
        switch (shape)
        {
            case HatShape.KnightCap:
                KnightCap(canvas, colour);
                break;
            case HatShape.Cap:
                Cap(canvas, colour);
                break;
            case HatShape.Beanie:
                Beanie(canvas, colour);
                break;
            case HatShape.Viking:
                Viking(canvas, colour);
                break;
            case HatShape.Helmet:
                Helmet(canvas, colour);
                break;
            case HatShape.Bowler:
                Bowler(canvas, colour);
                break;
            case HatShape.Propeller:
                Propeller(canvas, colour);
                break;
            case HatShape.BucketHat:
                BucketHat(canvas, colour);
                break;
            // The beret has no case of its own, so a shape without one is painted as a beret; Trim
            // falls back the same way.
            default:
                Beret(canvas, colour);
                break;
        }
    }

    public static void Trim(SKCanvas canvas, HatShape shape)
    {
        switch (shape)
        {
            case HatShape.KnightCap:
                Plume(canvas, 16f);
                break;
            case HatShape.Cap:
                CapTrim(canvas);
                break;
            case HatShape.Beanie:
                Pompom(canvas, 65f, 44f, 15f);
                break;
            case HatShape.Viking:
                VikingTrim(canvas);
                break;
            case HatShape.Helmet:
                Crest(canvas);
                break;
            case HatShape.Bowler:
            {
                // Builds the dome again so the band can follow it. The band ends at y 113, where
                // the flat top of the brim begins; the trim lies above the main picture, so a
                // lower band would cover the brim.
                using var dome = BowlerDome();
                TrimBand(canvas, dome, new SKRect(20, 100, 110, 113));
                break;
            }
            case HatShape.Propeller:
                Blades(canvas);
                break;
            case HatShape.BucketHat:
            {
                // The band stops at 110, the top of the brim, for the same reason as the bowler's.
                using var crown = BucketCrown();
                TrimBand(canvas, crown, new SKRect(20, 96, 110, 110));
                break;
            }
            default:
            {
                using var band = RoundRect(new SKRect(34, 112, 96, 128), 7);
                // The class name is needed: this class has a Trim of its own, which hides the
                // imported one.
                PropShapes.Trim(canvas, band);
                using var heart = ArtBrushes.Heart(82, 88, 24, 22);
                PropShapes.Trim(canvas, heart, 2.5f);
                break;
            }
        }
    }

    /// <summary>The default knight's cap: a steel dome, a riveted brim and a nose guard; the plume is the tinted piece.</summary>
    private static void KnightCap(SKCanvas canvas, SKColor colour)
    {
        // The socket for the plume, painted before the dome so that the dome hides its foot.
        using var holder = RoundRect(new SKRect(59, 40, 71, 54), 4);
        Lit(canvas, holder, Darker(colour, 0.15f));
        using var dome = Dome(24, 106, 50, 118);
        Lit(canvas, dome, colour);
        using var ridge = ArtBrushes.Stroke(Darker(colour, 0.2f).WithAlpha(110), 3f);
        canvas.DrawLine(65, 56, 65, 108, ridge);
        Gloss(canvas, new SKRect(34, 60, 96, 170), 205, 45);
        using var band = RoundRect(new SKRect(20, 106, 110, 128), 8);
        Lit(canvas, band, Darker(colour, 0.12f));
        // The rivets sit 18 and 34 px either side of the middle, which leaves the centre free for
        // the nose guard.
        foreach (var x in new[] { 31f, 47f, 83f, 99f })
        {
            Dot(canvas, x, 117, 3f, Darker(colour, 0.4f));
        }
        // Reaches 10 px below the base row, over the face, and ends 2 px above the bottom of the
        // 140 px frame. A longer guard would lose its outline.
        using var guard = RoundRect(new SKRect(59, 110, 71, 138), 5);
        Lit(canvas, guard, colour);
    }

    private static void Plume(SKCanvas canvas, float tipY)
    {
        using var plume = Path(b =>
        {
            // The root stays at y 46, inside the knight cap's holder, while tipY moves only the
            // upper points. With 16 the tip is at (70, 16) and the plume trails off to (90, 20).
            b.MoveTo(60, 46);
            b.CubicTo(46, 36, 50, tipY + 2, 70, tipY);
            b.CubicTo(72, tipY + 6, 82, tipY + 8, 90, tipY + 4);
            b.CubicTo(90, 36, 80, 44, 70, 46);
            b.Close();
        });
        PropShapes.Trim(canvas, plume);
        using var vein = ArtBrushes.Stroke(Palette.outline.WithAlpha(90), 2f);
        using var veinPath = Path(b =>
        {
            b.MoveTo(65, 44);
            b.QuadTo(62, 28, 78, tipY + 10);
        });
        canvas.DrawPath(veinPath, vein);
    }

    private static void Cap(SKCanvas canvas, SKColor colour)
    {
        using var dome = Dome(26, 104, 64, 122);
        Lit(canvas, dome, colour);
        using var seam = ArtBrushes.Stroke(Darker(colour, 0.22f).WithAlpha(120), 2.5f);
        canvas.DrawLine(65, 70, 65, 118, seam);
        Gloss(canvas, new SKRect(34, 72, 96, 170), 205, 40);
        using var band = RoundRect(new SKRect(24, 114, 106, 128), 6);
        Lit(canvas, band, Darker(colour, 0.12f));
        // Drawn on the right side only, over the band, so the cap points right. It ends at x 126
        // of a 130 px frame, which leaves little room to lengthen it.
        using var visor = Path(b =>
        {
            b.MoveTo(82, 114);
            b.QuadTo(116, 108, 126, 122);
            b.QuadTo(114, 132, 82, 128);
            b.Close();
        });
        Lit(canvas, visor, Darker(colour, 0.08f));
    }

    private static void CapTrim(SKCanvas canvas)
    {
        // Sits on the crown of the dome at y 64; its lower edge at 70 is where the seam in Cap
        // starts.
        using var button = Circle(65, 64, 6);
        PropShapes.Trim(canvas, button);
        using var badge = Circle(52, 96, 12);
        PropShapes.Trim(canvas, badge);
        using var star = ArtBrushes.Star(52, 97, 7.5f, 0.5f);
        // A light grey, because the star has to stand out from the white badge it is painted on.
        using var ink = ArtBrushes.Fill(new SKColor(200, 196, 210));
        canvas.DrawPath(star, ink);
    }

    private static void Beanie(SKCanvas canvas, SKColor colour)
    {
        using var dome = Dome(26, 104, 54, 120);
        Lit(canvas, dome, colour);
        using var knit = ArtBrushes.Stroke(Darker(colour, 0.18f).WithAlpha(100), 2.5f);
        foreach (var x in new[] { 44f, 65f, 86f })
        {
            // The side lines start lower and further out than the middle one, to suit the curve of
            // the dome. For x 44 the line runs from (39.8, 74.5) to (44, 108), for x 65 straight
            // down from 64. The fold painted next covers the last 6 px.
            canvas.DrawLine(x + (x - 65) * 0.2f, 64 + MathF.Abs(x - 65) * 0.5f, x, 108, knit);
        }
        Gloss(canvas, new SKRect(34, 62, 96, 170), 205, 40);
        using var fold = RoundRect(new SKRect(20, 102, 110, 130), 10);
        Lit(canvas, fold, Darker(colour, 0.1f));
        using var rib = ArtBrushes.Stroke(Darker(colour, 0.28f).WithAlpha(90), 2.5f);
        // Nine ribs from 30 to 102. The steps are whole numbers, which a float holds exactly, so
        // the last rib at 102 is reached.
        for (var x = 30f; x <= 102f; x += 9f)
        {
            canvas.DrawLine(x, 108, x, 124, rib);
        }
    }

    private static void Pompom(SKCanvas canvas, float cx, float cy, float radius)
    {
        using var ball = Fluff(cx, cy, radius, 11);
        PropShapes.Trim(canvas, ball);
        using var fluff = ArtBrushes.Stroke(Palette.outline.WithAlpha(70), 2f);
        // The shading scales with the radius and covers the lower side of the ball, from 30 to 150
        // degrees. For the beanie's radius of 15 its box runs from x 56 to 74.
        canvas.DrawArc(new SKRect(cx - radius * 0.6f, cy - radius * 0.2f, cx + radius * 0.6f, cy + radius * 0.7f), 30, 120, false, fluff);
    }

    private static void Viking(SKCanvas canvas, SKColor colour)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Side mirrors the horn about x 65, which puts the tips at x 9 and 121. The horns are
            // painted first so the dome hides their roots, and their colour doesn't follow the
            // hat's.
            using var horn = Path(b =>
            {
                b.MoveTo(65 + side * 32, 102);
                b.CubicTo(65 + side * 52, 98, 65 + side * 60, 76, 65 + side * 56, 46);
                b.CubicTo(65 + side * 48, 66, 65 + side * 40, 76, 65 + side * 26, 80);
                b.Close();
            });
            Lit(canvas, horn, _horn);
        }
        using var dome = Dome(28, 102, 56, 118);
        Lit(canvas, dome, colour);
        using var ridge = RoundRect(new SKRect(60, 57, 70, 114), 4);
        Lit(canvas, ridge, Darker(colour, 0.12f));
        Gloss(canvas, new SKRect(36, 66, 94, 170), 205, 35);
    }

    private static void VikingTrim(SKCanvas canvas)
    {
        // The main picture's dome ends at 118, so this band is what brings the helmet down to the
        // base row. Its five studs are 16 px apart around the middle.
        using var band = RoundRect(new SKRect(22, 106, 108, 128), 8);
        PropShapes.Trim(canvas, band);
        foreach (var x in new[] { 33f, 49f, 65f, 81f, 97f })
        {
            Dot(canvas, x, 117, 3.2f, new SKColor(196, 192, 206));
        }
    }

    private static void Helmet(SKCanvas canvas, SKColor colour)
    {
        // Holds the crest; its upper part shows above the dome, which is painted over the rest.
        using var holder = RoundRect(new SKRect(57, 48, 73, 62), 5);
        Lit(canvas, holder, Darker(colour, 0.15f));
        using var dome = Dome(28, 102, 56, 120);
        Lit(canvas, dome, colour);
        Gloss(canvas, new SKRect(36, 66, 94, 170), 205, 35);
        using var brow = Path(b =>
        {
            b.MoveTo(20, 106);
            // A quadratic curve passes halfway to its control point, so the brow's upper edge
            // rises to y 101 in the middle and its lower edge sinks to 126.
            b.QuadTo(65, 96, 110, 106);
            b.LineTo(106, 122);
            b.QuadTo(65, 130, 24, 122);
            b.Close();
        });
        Lit(canvas, brow, Darker(colour, 0.15f));
        foreach (var x in new[] { 34f, 65f, 96f })
        {
            Dot(canvas, x, x == 65f ? 112f : 113f, 3.5f, _steel);
        }
    }

    private static void Crest(SKCanvas canvas)
    {
        SKPoint[] tufts = [new(44, 50), new(49, 34), new(65, 24), new(81, 34), new(86, 50)];
        var middle = new SKPoint(65, 60);
        using var crest = Path(b =>
        {
            b.MoveTo(52, 62);
            b.LineTo(tufts[0]);
            for (var i = 1; i < tufts.Length; i++)
            {
                // Each edge between two tufts bulges outwards: its control point is the midpoint
                // pushed 9 px away from (65, 60). Between (44, 50) and (49, 34) the midpoint
                // (46.5, 42) moves to about (40.1, 35.7). No midpoint may coincide with that
                // centre, or the division would be by zero.
                var half = new SKPoint((tufts[i - 1].X + tufts[i].X) / 2f, (tufts[i - 1].Y + tufts[i].Y) / 2f);
                var away = half - middle;
                var push = 9f / away.Length;
                b.QuadTo(half.X + away.X * push, half.Y + away.Y * push, tufts[i].X, tufts[i].Y);
            }
            b.LineTo(78, 62);
            b.Close();
        });
        PropShapes.Trim(canvas, crest);
        using var comb = ArtBrushes.Stroke(Palette.outline.WithAlpha(80), 2f);
        // Skips the first and last tuft, which are too low for a comb line. For the tuft at x 49
        // the line starts at 65 - 16 × 0.3 = 60.2.
        foreach (var tuft in tufts[1..^1])
        {
            canvas.DrawLine(65 + (tuft.X - 65) * 0.3f, 56, tuft.X, tuft.Y + 8, comb);
        }
    }

    /// <summary>
    /// Used by both the hat and its band so they can't drift apart. Each call makes a new path that
    /// the caller disposes.
    /// </summary>
    private static SKPath BowlerDome() => Dome(32, 98, 56, 118);

    private static void Bowler(SKCanvas canvas, SKColor colour)
    {
        using var dome = BowlerDome();
        Lit(canvas, dome, colour);
        Gloss(canvas, new SKRect(40, 64, 90, 160), 210, 35);
        using var brim = Path(b =>
        {
            b.MoveTo(16, 120);
            b.QuadTo(20, 111, 40, 113);
            b.LineTo(90, 113);
            b.QuadTo(110, 111, 114, 120);
            b.QuadTo(112, 130, 96, 128);
            b.LineTo(34, 128);
            b.QuadTo(18, 130, 16, 120);
            b.Close();
        });
        Lit(canvas, brim, Darker(colour, 0.1f));
    }

    private static void Propeller(SKCanvas canvas, SKColor colour)
    {
        using var stem = RoundRect(new SKRect(62, 44, 68, 68), 2);
        Lit(canvas, stem, _steel);
        using var dome = Dome(26, 104, 64, 122);
        Lit(canvas, dome, colour);
        canvas.Save();
        // Keeps the straight-edged wedges within the round dome.
        canvas.ClipPath(dome, SKClipOperation.Intersect, true);
        using var stripe = ArtBrushes.Fill(ArtBrushes.Lighter(colour, 0.55f));
        foreach (var (a, b) in new[] { (30f, 46f), (84f, 100f) })
        {
            using var wedge = Path(p =>
            {
                p.MoveTo(65, 64);
                p.LineTo(a, 122);
                p.LineTo(b, 122);
                p.Close();
            });
            canvas.DrawPath(wedge, stripe);
        }
        canvas.Restore();
        using var line = ArtBrushes.Outline(LINE);
        // The stripes have covered the inner half of the dome's outline, so it is drawn again.
        // This comes after Restore because the clip would cut off the outer half.
        canvas.DrawPath(dome, line);
        using var band = RoundRect(new SKRect(24, 114, 106, 128), 6);
        Lit(canvas, band, Darker(colour, 0.12f));
    }

    private static void Blades(SKCanvas canvas)
    {
        canvas.Save();
        // Tilts both blades about the hub's centre, right end up. The 4 px gap between them is
        // hidden by the hub, 11 px wide.
        canvas.RotateDegrees(-8, 65, 44);
        using var left = Oval(new SKRect(26, 37, 63, 51));
        using var right = Oval(new SKRect(67, 37, 104, 51));
        PropShapes.Trim(canvas, left);
        PropShapes.Trim(canvas, right);
        canvas.Restore();
        using var hub = Circle(65, 44, 5.5f);
        PropShapes.Trim(canvas, hub);
    }

    /// <summary>
    /// Shared by the hat and its band; the caller owns the new path.
    /// </summary>
    private static SKPath BucketCrown() => Path(b =>
    {
        b.MoveTo(36, 116);
        b.LineTo(40, 80);
        b.QuadTo(42, 68, 54, 68);
        b.LineTo(76, 68);
        b.QuadTo(88, 68, 90, 80);
        b.LineTo(94, 116);
        b.Close();
    });

    private static void BucketHat(SKCanvas canvas, SKColor colour)
    {
        using var crown = BucketCrown();
        Lit(canvas, crown, colour);
        using var brim = Path(b =>
        {
            b.MoveTo(34, 110);
            b.LineTo(96, 110);
            b.LineTo(118, 126);
            // The brim dips to y 132 in the middle, and the stitched seam below to 128.5, so the
            // stitches stay inside the edge.
            b.QuadTo(65, 138, 12, 126);
            b.Close();
        });
        Lit(canvas, brim, Darker(colour, 0.08f));
        using var stitch = ArtBrushes.Stroke(ArtBrushes.Lighter(colour, 0.6f), 2f);
        using var dash = SKPathEffect.CreateDash([5f, 5f], 0f);
        stitch.PathEffect = dash;
        using var seam = Path(b =>
        {
            b.MoveTo(20, 124);
            b.QuadTo(65, 133, 110, 124);
        });
        canvas.DrawPath(seam, stitch);
    }

    private static void Beret(SKCanvas canvas, SKColor colour)
    {
        using var stalk = RoundRect(new SKRect(58, 74, 65, 88), 3);
        Lit(canvas, stalk, Darker(colour, 0.12f));
        canvas.Save();
        // Only the body is tilted, about (65, 104). The stalk was painted before this and stays
        // upright with its foot behind the body, and the band and heart in Trim are drawn level.
        canvas.RotateDegrees(-8, 65, 104);
        using var body = Oval(new SKRect(16, 82, 112, 118));
        Lit(canvas, body, colour);
        Gloss(canvas, new SKRect(28, 88, 100, 130), 200, 50);
        canvas.Restore();
    }
}
