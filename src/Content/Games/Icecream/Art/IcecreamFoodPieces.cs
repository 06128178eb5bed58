/*
 * Draws cones, scoops and decorations onto the canvas it is given, back to front, so that later
 * shapes hide the joins and loose ends of earlier ones. The cone and the scoop each build a closed
 * body path, fill it, clip to it while loose detail is painted, then lift the clip and stroke the
 * outline whole. Decorations are chosen by number and painted by a method of their own. Nothing is
 * kept between calls but fixed colours, and each Save is paired with a Restore, so the caller's
 * transform and clip come back unchanged.
 */
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// Paints the ice-cream pieces in their own picture's pixels (Skia rows, y down), so the stations can reuse them
/// scaled: a cone in 90 × 120, a scoop in 104 × 78, a decoration in 70 × 90.
/// </summary>
internal static class IcecreamFoodPieces
{
    private static readonly SKColor _waffle = new(236, 176, 92);
    private static readonly SKColor _waffleLine = new(186, 116, 48);
    private static readonly SKColor _sugarCone = new(206, 140, 74);
    /// <summary>
    /// Shared by the cone's dip, the dipped cone's rim and the second chocolate stick, so a change
    /// here recolours all three.
    /// </summary>
    private static readonly SKColor _chocolate = new(104, 60, 38);

    /// <summary>A cone: its opening and rolled rim at the top (rim line at row 20), its tip at the bottom.</summary>
    public static void Cone(SKCanvas canvas, int kind)
    {
        // Odd kinds are dipped and even ones plain: 0 is a waffle cone, 1 a chocolate one, 2 a
        // waffle cone again. A negative odd kind leaves -1 in C#, so it comes out plain.
        var dipped = kind % 2 == 1;
        var body = dipped ? _sugarCone : _waffle;
        using var inside = ArtBrushes.Fill(IcecreamFoodShapes.Darker(body, 0.35f));
        // The opening goes down first because the body, from row 24, and the rim, from row 15,
        // must cover its lower part and leave just the far edge in sight.
        canvas.DrawOval(new SKRect(10, 10, 80, 26), inside);
        using var bodyPath = ConeBody();
        using (var fill = ArtBrushes.TopLit(body, 26, 116))
        {
            canvas.DrawPath(bodyPath, fill);
        }
        // The pattern, the side shade and the dip all run past the cone's edges, and this clip
        // trims them to its shape. It has to be lifted before the outline is drawn, or the outer
        // half of the 3 px line would be cut away.
        canvas.Save();
        canvas.ClipPath(bodyPath, SKClipOperation.Intersect, true);
        WafflePattern(canvas, dipped ? IcecreamFoodShapes.Darker(body, 0.2f) : _waffleLine);
        using (var shade = ArtBrushes.Fill(IcecreamFoodShapes.Darker(body, 0.3f).WithAlpha(70)))
        {
            // The cone's right edge crosses column 58 near row 87, so the clip turns this
            // rectangle into a wedge of shade that runs out well above the tip.
            canvas.DrawRect(58, 20, 30, 100, shade);
        }
        if (dipped)
        {
            ChocolateDip(canvas);
        }
        canvas.Restore();
        using (var line = ArtBrushes.Outline(3f))
        {
            canvas.DrawPath(bodyPath, line);
        }
        // Painted last, and outside the clip, because the rim is wider than the body (columns 3 to
        // 87 against 9 to 81) and hides its flat top edge at row 24.
        ConeRim(canvas, dipped ? _chocolate : ArtBrushes.Lighter(_waffle, 0.15f), dipped);
    }

    /// <summary>
    /// The sides stop at row 111, 8 px apart, and a curve pulled towards row 119 rounds the tip,
    /// which reaches row 115. The caller disposes the path.
    /// </summary>
    private static SKPath ConeBody()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(9, 24);
        builder.LineTo(81, 24);
        builder.LineTo(49, 111);
        builder.QuadTo(45, 119, 41, 111);
        builder.Close();
        return builder.Detach();
    }

    private static void WafflePattern(SKCanvas canvas, SKColor lineColor)
    {
        using var dark = ArtBrushes.Stroke(lineColor, 3f);
        using var light = ArtBrushes.Stroke(SKColors.White.WithAlpha(80), 1.4f);
        // Each diagonal moves 120 px sideways over 120 rows, so the loop starts at -120: that line
        // enters the picture at the bottom left corner. Starting at 0 would leave the lower left
        // without lines in one direction. The overshoot on both sides relies on the caller's clip.
        for (var x = -120f; x < 140; x += 13)
        {
            canvas.DrawLine(x, 0, x + 120, 120, dark);
            canvas.DrawLine(x + 120, 0, x, 120, dark);
            canvas.DrawLine(x + 2, 0, x + 122, 120, light);
        }
    }

    /// <summary>The dark chocolate coat over the top of the sugar cone, with rounded drips and a few sprinkles.</summary>
    private static void ChocolateDip(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 0);
        builder.LineTo(90, 0);
        builder.LineTo(90, 52);
        // Control heights for eight drips, right to left. A curve covers three quarters of the way
        // from row 52 to its control row, which is the entry plus 6: 66 gives control row 72 and a
        // drip down to row 67, while 50 gives one to row 55.
        float[] drips = [56, 50, 64, 52, 58, 50, 66, 52];
        for (var i = 0; i < drips.Length; i++)
        {
            // Eight steps of 11.25 px make up the full 90 px width, so a change in the number of
            // drips needs a new step. Each curve starts where the last one ended, at row 52.
            var x0 = 90 - i * 11.25f;
            var x1 = x0 - 11.25f;
            builder.CubicTo(x0 - 1, drips[i] + 6, x1 + 1, drips[i] + 6, x1, 52);
        }
        builder.Close();
        using var dip = builder.Detach();
        using var fill = ArtBrushes.TopLit(_chocolate, 20, 70);
        canvas.DrawPath(dip, fill);
        using var line = ArtBrushes.Outline(2f);
        canvas.DrawPath(dip, line);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(90), 3f);
        canvas.DrawLine(22, 34, 28, 50, shine);
        (float X, float Y, float A)[] sprinkles = [(34, 36, 30), (50, 42, -40), (62, 33, 70), (42, 48, 100), (28, 44, -20), (56, 50, 10)];
        for (var i = 0; i < sprinkles.Length; i++)
        {
            var (x, y, a) = sprinkles[i];
            // The angle is in degrees and is turned into a half-length of 3 px each way from the
            // centre: at 30 degrees dx is about 2.6 and dy 1.5.
            var dx = 3f * MathF.Cos(a * MathF.PI / 180f);
            var dy = 3f * MathF.Sin(a * MathF.PI / 180f);
            IcecreamFoodShapes.Capsule(canvas, x - dx, y - dy, x + dx, y + dy, 2.6f, IcecreamFoodShapes.candy[i % 6]);
        }
    }

    private static void ConeRim(SKCanvas canvas, SKColor color, bool dipped)
    {
        var rim = new SKRect(3, 15, 87, 32);
        using var fill = ArtBrushes.TopLit(color, rim.Top, rim.Bottom);
        IcecreamFoodShapes.OutlinedRoundRect(canvas, rim, 8.5f, fill);
        using var groove = ArtBrushes.Stroke(IcecreamFoodShapes.Darker(color, 0.22f).WithAlpha(150), 2f);
        for (var x = 14f; x < 80; x += 12)
        {
            canvas.DrawLine(x, 21, x - 3, 28, groove);
        }
        // The highlight is fainter on chocolate, where white stands out more than on the pale
        // waffle.
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(dipped ? (byte)90 : (byte)130), 2.5f);
        canvas.DrawLine(12, 19, 40, 19, shine);
    }

    /// <summary>A scoop: a glossy dome on top, a frilly, drippy edge below; the dome's top at row 4.</summary>
    public static void Scoop(SKCanvas canvas, int flavour)
    {
        var color = IcecreamFoodShapes.FlavourBase(flavour);
        var shade = IcecreamFoodShapes.FlavourShade(flavour);
        using var body = ScoopBody();
        using (var fill = IcecreamFoodShapes.RoundLit(color, shade, 52, 38, 50))
        {
            canvas.DrawPath(body, fill);
        }
        // Skirt, curls and chips are drawn loosely and cut to the body here. The outline and the
        // gloss follow the restore, so the line keeps its full width and nothing is painted over
        // the shine.
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        ScoopSkirt(canvas, shade);
        using (var curl = ArtBrushes.Stroke(shade.WithAlpha(120), 2.5f))
        {
            canvas.DrawArc(new SKRect(14, 10, 90, 70), 300, 45, false, curl);
            canvas.DrawArc(new SKRect(30, 24, 80, 64), 200, 50, false, curl);
        }
        ScoopBits(canvas, flavour);
        canvas.Restore();
        using (var line = ArtBrushes.Outline(3f))
        {
            canvas.DrawPath(body, line);
        }
        IcecreamFoodShapes.Gloss(canvas, 32, 17, 20, 9);
    }

    private static SKPath ScoopBody()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(7, 44);
        // Starting at 180 degrees and sweeping 180 more goes over the top in Skia, from (6, 42) by
        // way of (52, 4) to (98, 42). The false flag joins the arc to the point before it instead
        // of starting a new contour, which would break the body apart.
        builder.ArcTo(new SKRect(6, 4, 98, 80), 180, 180, false);
        builder.LineTo(97, 55);
        // The frill, right to left: shallow scallops.
        const int BUMPS = 6;
        // Six scallops of 15 px lead from column 97 back to 7, where closing the path meets the
        // start. With their ends at row 56 and controls at row 64, they hang down to about row 62.
        var step = 90f / BUMPS;
        for (var i = 0; i < BUMPS; i++)
        {
            var x0 = 97 - i * step;
            var x1 = x0 - step;
            builder.CubicTo(x0 - step * 0.1f, 64, x1 + step * 0.1f, 64, x1, 56);
        }
        builder.Close();
        using var dome = builder.Detach();
        using var left = IcecreamFoodShapes.Drip(26, 54, 69, 9);
        using var middle = IcecreamFoodShapes.Drip(61, 54, 74, 10);
        using var right = IcecreamFoodShapes.Drip(83, 54, 66, 8);
        // Merging the drips with the dome gives one contour, so the later outline runs round the
        // whole scoop with no lines across the drips. The caller disposes the result.
        return IcecreamFoodShapes.Union(dome, left, middle, right);
    }

    /// <summary>The band where the scoop meets its frill, a shade darker, with a light seam on top.</summary>
    private static void ScoopSkirt(SKCanvas canvas, SKColor shade)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 48);
        for (var i = 0; i < 6; i++)
        {
            // Six waves of 18 px reach column 108, past the 104 px picture, so the wavy edge spans
            // the whole scoop. Each dips from row 48 to 51, halfway to its control point.
            var x0 = i * 18f;
            builder.QuadTo(x0 + 9, 54, x0 + 18, 48);
        }
        builder.LineTo(104, 78);
        builder.LineTo(0, 78);
        builder.Close();
        using var skirt = builder.Detach();
        using var fill = ArtBrushes.Fill(shade.WithAlpha(150));
        canvas.DrawPath(skirt, fill);
        // The seam has the band's own colour at full strength, so it shows as a firmer line. The
        // stroke follows the whole path, but its sides lie outside the scoop and the clip removes
        // them.
        using var seam = ArtBrushes.Stroke(shade, 2f);
        canvas.DrawPath(skirt, seam);
    }

    private static void ScoopBits(SKCanvas canvas, int flavour)
    {
        var bits = IcecreamFoodShapes.FlavourBits(flavour);
        (float X, float Y, float A)[] spots = [(62, 18, 20), (78, 30, -30), (40, 34, 60), (24, 40, 10), (58, 40, -50), (84, 44, 80), (46, 24, 120)];
        // Flavour 3 gets solid chips of 7 × 4.4 px, each turned by its angle about its own centre.
        // The others get smaller, half-clear ovals that ignore the angle.
        var chips = flavour == 3;
        using var paint = ArtBrushes.Fill(bits.WithAlpha(chips ? (byte)255 : (byte)170));
        foreach (var (x, y, a) in spots)
        {
            if (chips)
            {
                canvas.Save();
                canvas.RotateDegrees(a, x, y);
                canvas.DrawRoundRect(new SKRect(x - 3.5f, y - 2.2f, x + 3.5f, y + 2.2f), 1.2f, 1.2f, paint);
                canvas.Restore();
            }
            else
            {
                canvas.DrawOval(new SKRect(x - 2f, y - 1.4f, x + 2f, y + 1.4f), paint);
            }
        }
    }

    /// <summary>A decoration standing with its base at row 75: cherry, wafer roll, chocolate sticks, strawberry.</summary>
    public static void Decoration(SKCanvas canvas, int kind)
    {
        // Case 3 has no label of its own and lands in the default, so a fifth decoration needs
        // both a new case and a larger count here.
        switch (IcecreamFoodShapes.Wrap(kind, 4))
        {
            case 0:
                Cherry(canvas);
                break;
            case 1:
                WaferRoll(canvas);
                break;
            case 2:
                ChocolateSticks(canvas);
                break;
            default:
                Strawberry(canvas);
                break;
        }
    }

    private static void Cherry(SKCanvas canvas)
    {
        using var stem = ArtBrushes.Stroke(new SKColor(110, 150, 50), 3.5f);
        using var stemLine = ArtBrushes.Outline(6.5f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(35, 50);
        builder.CubicTo(36, 36, 42, 22, 50, 12);
        using var path = builder.Detach();
        // The 6.5 px line under the 3.5 px stem leaves a 1.5 px border on each side. The stem ends
        // at row 50, inside the cherry, whose ball is painted later and hides that end.
        canvas.DrawPath(path, stemLine);
        canvas.DrawPath(path, stem);
        using var leaf = ArtBrushes.Fill(Palette.pens["LightGreen"]);
        using var leafBuilder = new SKPathBuilder();
        leafBuilder.MoveTo(49, 14);
        leafBuilder.QuadTo(58, 4, 66, 12);
        leafBuilder.QuadTo(58, 20, 49, 14);
        leafBuilder.Close();
        using var leafPath = leafBuilder.Detach();
        IcecreamFoodShapes.Outlined(canvas, leafPath, leaf, 2.5f);
        var red = new SKColor(226, 36, 60);
        using var ball = IcecreamFoodShapes.RoundLit(red, new SKColor(160, 20, 40), 35, 62, 16);
        canvas.DrawCircle(35, 62, 16, ball);
        using (var line = ArtBrushes.Outline(3f))
        {
            canvas.DrawCircle(35, 62, 16, line);
        }
        using var dimple = ArtBrushes.Stroke(new SKColor(150, 20, 40), 2f);
        // The arc runs through the bottom of its oval, from 20 to 160 degrees, which makes a
        // shallow hollow where the stem goes in.
        canvas.DrawArc(new SKRect(30, 44, 40, 52), 20, 140, false, dimple);
        IcecreamFoodShapes.Gloss(canvas, 29, 55, 9, 5, -35, 210);
    }

    private static void WaferRoll(SKCanvas canvas)
    {
        canvas.Save();
        // A positive angle turns clockwise in Skia, so the roll leans right about its foot: its
        // top, 68 px above the pivot, moves about 14 px across.
        canvas.RotateDegrees(12, 35, 76);
        var tube = new SKRect(27, 8, 43, 80);
        using (var fill = IcecreamFoodShapes.SideLit(new SKColor(240, 196, 120), tube.Left, tube.Right))
        {
            canvas.DrawRoundRect(tube, 4, 4, fill);
        }
        // A second save inside the tilt, so the clip can be dropped for the outline while the lean
        // stays in force.
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(tube, 4, 4), SKClipOperation.Intersect, true);
        using var spiral = ArtBrushes.Stroke(new SKColor(176, 110, 50), 3f);
        for (var y = 6f; y < 90; y += 10)
        {
            canvas.DrawLine(tube.Left, y + 8, tube.Right, y, spiral);
        }
        canvas.Restore();
        using (var line = ArtBrushes.Outline(3f))
        {
            canvas.DrawRoundRect(tube, 4, 4, line);
        }
        using var end = ArtBrushes.Fill(new SKColor(150, 90, 40));
        // Drawn after the tube's outline, so the open end covers the straight top edge at row 8.
        IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(tube.Left, 4, tube.Right, 12), end, 2.5f);
        using var swirl = ArtBrushes.Stroke(new SKColor(240, 196, 120), 1.6f);
        canvas.DrawArc(new SKRect(31, 6, 39, 10), 0, 270, false, swirl);
        canvas.Restore();
    }

    private static void ChocolateSticks(SKCanvas canvas)
    {
        // The opposite angles spread the sticks from bases 14 px apart: over 72 px the tips move
        // about 17 px left and 15 px right, which still fits the 70 px width.
        Stick(canvas, 28, 78, -14, Palette.pens["Pink"]);
        Stick(canvas, 42, 78, 12, _chocolate);
    }

    /// <summary>A biscuit stick with its upper half dipped, leaning by the angle.</summary>
    private static void Stick(SKCanvas canvas, float baseX, float baseY, float turnDegrees, SKColor coat)
    {
        canvas.Save();
        canvas.RotateDegrees(turnDegrees, baseX, baseY);
        var biscuit = new SKRect(baseX - 4.5f, baseY - 72, baseX + 4.5f, baseY);
        using var bisc = IcecreamFoodShapes.SideLit(new SKColor(232, 184, 110), biscuit.Left, biscuit.Right);
        IcecreamFoodShapes.OutlinedRoundRect(canvas, biscuit, 4.5f, bisc, 2.5f);
        // The coat covers the top 50 of the stick's 72 px and leaves 22 bare. It is half a pixel
        // wider on each side, so it hides the biscuit's edge and looks like a layer over it.
        var coated = new SKRect(biscuit.Left - 0.5f, biscuit.Top, biscuit.Right + 0.5f, baseY - 22);
        using var coatFill = IcecreamFoodShapes.SideLit(coat, coated.Left, coated.Right);
        IcecreamFoodShapes.OutlinedRoundRect(canvas, coated, 4.5f, coatFill, 2.5f);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(120), 1.8f);
        canvas.DrawLine(baseX - 1.5f, baseY - 66, baseX - 1.5f, baseY - 32, shine);
        canvas.Restore();
    }

    private static void Strawberry(SKCanvas canvas)
    {
        using var builder = new SKPathBuilder();
        // The curves mirror each other about column 35, so a point moved on one side needs its
        // twin moved too: 16 on the left pairs with 54 on the right.
        builder.MoveTo(35, 79);
        builder.CubicTo(20, 74, 12, 56, 16, 44);
        builder.CubicTo(19, 34, 30, 34, 35, 36);
        builder.CubicTo(40, 34, 51, 34, 54, 44);
        builder.CubicTo(58, 56, 50, 74, 35, 79);
        builder.Close();
        using var berry = builder.Detach();
        var red = new SKColor(236, 48, 62);
        using var fill = IcecreamFoodShapes.RoundLit(red, new SKColor(176, 26, 44), 35, 56, 22);
        IcecreamFoodShapes.Outlined(canvas, berry, fill);
        using var seed = ArtBrushes.Fill(new SKColor(255, 226, 110));
        (float X, float Y)[] seeds = [(25, 48), (35, 46), (45, 48), (22, 58), (31, 56), (40, 57), (48, 58), (27, 66), (36, 66), (44, 66), (32, 73), (39, 73)];
        // There is no clip here, unlike on the scoop, so each seed must be placed inside the berry
        // by hand.
        foreach (var (x, y) in seeds)
        {
            canvas.DrawOval(new SKRect(x - 1.3f, y - 2f, x + 1.3f, y + 2f), seed);
        }
        using var leaves = ArtBrushes.Fill(Palette.pens["Green"]);
        // Leaves and stalk come after the berry, since they lie over its dented top at row 36.
        using var star = ArtBrushes.Star(35, 37, 13, 0.42f, 6);
        IcecreamFoodShapes.Outlined(canvas, star, leaves, 2.5f);
        IcecreamFoodShapes.Capsule(canvas, 35, 36, 37, 25, 3.5f, Palette.pens["Green"]);
        IcecreamFoodShapes.Gloss(canvas, 24, 50, 8, 4, -60, 170);
    }
}
