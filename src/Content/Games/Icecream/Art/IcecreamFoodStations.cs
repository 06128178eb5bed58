/*
 * Draws four kinds of counter picture, each in its own small space measured from the top left
 * corner, so placing one is up to the caller's canvas transform. Each builds up from back to
 * front: ground shadow, contents, then the wall, rim or lid that hides their lower or upper ends,
 * which makes the order of the calls part of the picture. Cones and decorations come from
 * IcecreamFoodPieces and loose toppings from IcecreamFoodToppings, while IcecreamFoodShapes gives
 * the outlines and lighting. Each turn or clip sits between Save and Restore, so the canvas
 * returns with the caller's transform, and nothing is remembered between calls.
 */
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>Paints the counter stations: each shows the very piece it gives, in the same colours.</summary>
internal static class IcecreamFoodStations
{
    /// <summary>A cup holder with three cones standing in it (110 × 130).</summary>
    public static void ConeStation(SKCanvas canvas, int kind)
    {
        IcecreamFoodShapes.Shadow(canvas, 55, 124, 40, 6);
        // A fan of three cones, the middle one in front, their tips hidden in the cup.
        foreach (var turn in new[] { -10f, 10f, 0f })
        {
            canvas.Save();
            canvas.RotateDegrees(turn, 55, 118);
            // Puts the cone's own point (45, 117) on the pivot (55, 118) after scaling: 16.75 + 45
            // × 0.85 = 55 and 18.55 + 117 × 0.85 = 118. The cones then fan out around that shared
            // point, which the cup covers. A new scale has to go into this line and the next
            // alike.
            canvas.Translate(55 - 45 * 0.85f, 118 - 117 * 0.85f);
            canvas.Scale(0.85f);
            IcecreamFoodPieces.Cone(canvas, kind);
            canvas.Restore();
        }
        var cup = kind % 2 == 0 ? Palette.Tint("Pink", 0.45f) : Palette.Tint("SkyBlue", 0.4f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(24, 98);
        builder.LineTo(86, 98);
        builder.LineTo(82, 120);
        builder.QuadTo(81, 124, 76, 124);
        builder.LineTo(34, 124);
        builder.QuadTo(29, 124, 28, 120);
        builder.Close();
        using var body = builder.Detach();
        using var fill = IcecreamFoodShapes.SideLit(cup, 24, 86);
        IcecreamFoodShapes.Outlined(canvas, body, fill);
        using var lip = ArtBrushes.TopLit(ArtBrushes.Lighter(cup, 0.3f), 92, 104);
        // Wider than the cup and painted over its top edge at 98, so it hides the seam and the
        // place where the cones enter.
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(18, 92, 92, 104), 6, lip);
        using var dot = ArtBrushes.Fill(SKColors.White.WithAlpha(200));
        foreach (var x in new[] { 38f, 55f, 72f })
        {
            canvas.DrawCircle(x, 114, 4f, dot);
        }
    }

    /// <summary>A tub of one flavour (110 × 110), heaped with it, a scoop resting in it.</summary>
    public static void FlavourTub(SKCanvas canvas, int flavour)
    {
        var color = IcecreamFoodShapes.FlavourBase(flavour);
        var shade = IcecreamFoodShapes.FlavourShade(flavour);
        IcecreamFoodShapes.Shadow(canvas, 55, 102, 46, 6);
        using var inside = ArtBrushes.Fill(IcecreamFoodShapes.Darker(ArtBrushes.Lighter(color, 0.5f), 0.25f));
        // The dark opening of the tub, seen where the heap leaves a gap; its lower half vanishes
        // behind the body and rim.
        canvas.DrawOval(new SKRect(10, 44, 100, 64), inside);
        // Heap and scoop come before the tub body, which starts at 58 and cuts off the bottom of
        // the mound.
        Heap(canvas, color, shade, flavour);
        Scooper(canvas);
        var tub = ArtBrushes.Lighter(color, 0.62f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(11, 58);
        builder.LineTo(99, 58);
        builder.LineTo(93, 96);
        builder.QuadTo(92, 101, 86, 101);
        builder.LineTo(24, 101);
        builder.QuadTo(18, 101, 17, 96);
        builder.Close();
        using var body = builder.Detach();
        using (var fill = IcecreamFoodShapes.SideLit(tub, 11, 99))
        {
            IcecreamFoodShapes.Outlined(canvas, body, fill);
        }
        canvas.Save();
        // The band below is drawn the full 110 wide and relies on this clip to follow the slanting
        // sides of the tub.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (var band = ArtBrushes.Fill(color))
        {
            canvas.DrawRect(0, 72, 110, 14, band);
        }
        using (var heart = ArtBrushes.Heart(48, 73.5f, 14, 12))
        {
            using var white = ArtBrushes.Fill(SKColors.White);
            canvas.DrawPath(heart, white);
        }
        canvas.Restore();
        using var rim = ArtBrushes.TopLit(ArtBrushes.Lighter(color, 0.78f), 54, 66);
        // Reaches 5 beyond the body on both sides and covers its top edge together with the lower
        // edge of the heap.
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(6, 54, 104, 66), 6, rim);
    }

    /// <summary>The mound of ice cream above the tub's rim: three soft round heaps.</summary>
    private static void Heap(SKCanvas canvas, SKColor color, SKColor shade, int flavour)
    {
        using var middle = Circle(56, 34, 27);
        using var left = Circle(30, 46, 19);
        using var right = Circle(82, 45, 19);
        // The two small feet fill the corners between the round heaps and the ends of the rim.
        using var leftFoot = Circle(16, 56, 6);
        using var rightFoot = Circle(94, 56, 6);
        // Merged into one path so that the outline runs round the whole mound, with no lines where
        // the circles cross, and one gradient lights it all.
        using var shape = IcecreamFoodShapes.Union(middle, left, right, leftFoot, rightFoot);
        using var fill = IcecreamFoodShapes.RoundLit(color, shade, 55, 36, 44);
        IcecreamFoodShapes.Outlined(canvas, shape, fill);
        using var seam = ArtBrushes.Stroke(shade.WithAlpha(170), 2.2f);
        // The seams mirror each other: 200 to 280 degrees follows the upper left of the left heap,
        // 260 to 340 the upper right of the right one, both just inside the edge.
        canvas.DrawArc(new SKRect(14, 30, 46, 62), 200, 80, false, seam);
        canvas.DrawArc(new SKRect(64, 29, 100, 62), 260, 80, false, seam);
        // Flavour 3 gets solid bits; the others are partly see-through and take on some of the ice
        // cream's colour.
        using var bits = ArtBrushes.Fill(IcecreamFoodShapes.FlavourBits(flavour).WithAlpha(flavour == 3 ? (byte)255 : (byte)170));
        foreach (var (x, y) in new[] { (44f, 26f), (62f, 20f), (70f, 36f), (26f, 44f), (86f, 46f), (52f, 42f) })
        {
            canvas.DrawOval(new SKRect(x - 2.4f, y - 1.6f, x + 2.4f, y + 1.6f), bits);
        }
        IcecreamFoodShapes.Gloss(canvas, 44, 18, 16, 7);
    }

    /// <summary>
    /// The caller owns the returned path and must dispose it.
    /// </summary>
    private static SKPath Circle(float x, float y, float r)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(x, y, r);
        return builder.Detach();
    }

    /// <summary>A silver ice-cream scoop leaning in the heap, its handle to the right.</summary>
    private static void Scooper(SKCanvas canvas)
    {
        using var handle = ArtBrushes.Fill(Palette.pens["SkyBlue"]);
        canvas.Save();
        // Turns anticlockwise about the joint of handle and shaft. The handle's end rises to about
        // (101, 9), still inside the picture, and the shaft's end comes down on the heap near (64,
        // 37).
        canvas.RotateDegrees(-38, 74, 30);
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(74, 25, 108, 35), 5, handle, 2.5f);
        using var metal = ArtBrushes.Fill(new SKColor(214, 220, 230));
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(62, 27.5f, 76, 32.5f), 2.5f, metal, 2f);
        canvas.Restore();
    }

    /// <summary>A small bowl holding three of one decoration (100 × 100).</summary>
    public static void DecorationBowl(SKCanvas canvas, int kind)
    {
        SKColor[] bowls = [Palette.Tint("SkyBlue", 0.45f), Palette.Tint("Pink", 0.5f), Palette.Tint("LightGreen", 0.45f), Palette.Tint("Purple", 0.6f)];
        // Wraps round the four colours, negative numbers included: 5 gives the second bowl and -1
        // the last. The decoration itself receives the number unwrapped.
        var bowl = bowls[IcecreamFoodShapes.Wrap(kind, bowls.Length)];
        IcecreamFoodShapes.Shadow(canvas, 50, 95, 34, 5);
        var rim = new SKRect(7, 50, 93, 68);
        using (var inside = ArtBrushes.Fill(IcecreamFoodShapes.Darker(bowl, 0.22f)))
        {
            IcecreamFoodShapes.OutlinedOval(canvas, rim, inside);
        }
        // The outer two come first, leaning outwards, so the upright middle one overlaps them.
        foreach (var (x, baseY, turn) in new[] { (31f, 64f, -14f), (69f, 64f, 14f), (50f, 60f, 0f) })
        {
            canvas.Save();
            canvas.Translate(x, baseY);
            canvas.RotateDegrees(turn);
            canvas.Scale(0.68f);
            // Transforms act on the piece in reverse order: its point (35, 75) moves to the
            // origin, is scaled and turned there, then lands on (x, baseY). That keeps each
            // piece's foot in place whatever its turn.
            canvas.Translate(-35, -75);
            IcecreamFoodPieces.Decoration(canvas, kind);
            canvas.Restore();
        }
        using var builder = new SKPathBuilder();
        builder.MoveTo(7, 59);
        // A negative sweep from the left goes through the bottom of the oval to the right, so the
        // wall's top edge is the near half of the rim, dipping to y 68 in the middle. The far half
        // stays visible behind the decorations.
        builder.ArcTo(rim, 180, -180, false);
        builder.CubicTo(93, 84, 72, 92, 50, 92);
        builder.CubicTo(28, 92, 7, 84, 7, 59);
        builder.Close();
        using var front = builder.Detach();
        using var foot = ArtBrushes.Fill(IcecreamFoodShapes.Darker(bowl, 0.1f));
        // Painted before the bowl front, whose lowest point at 92 covers the top of the foot.
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(34, 86, 66, 96), 5, foot);
        using var fill = ArtBrushes.TopLit(bowl, 60, 92);
        IcecreamFoodShapes.Outlined(canvas, front, fill);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 3.5f);
        canvas.DrawArc(new SKRect(15, 56, 85, 88), 145, 30, false, shine);
        using var dot = ArtBrushes.Fill(SKColors.White.WithAlpha(210));
        foreach (var x in new[] { 36f, 50f, 64f })
        {
            canvas.DrawCircle(x, 80, 3.2f, dot);
        }
    }

    /// <summary>A shaker jar of one topping (100 × 100), the topping seen through the glass and a few bits spilled.</summary>
    public static void ToppingJar(SKCanvas canvas, int kind)
    {
        // Brought into 0 to 3 once, here, because the lid colours, the grid steps and both helpers
        // use it directly as an index or a case: 4 becomes 0 and -1 becomes 3.
        kind = IcecreamFoodShapes.Wrap(kind, 4);
        SKColor[] lids = [Palette.pens["Pink"], new(150, 96, 60), new(255, 170, 60), new(232, 60, 90)];
        IcecreamFoodShapes.Shadow(canvas, 50, 95, 34, 5);
        var glass = new SKRect(23, 32, 77, 94);
        using (var back = ArtBrushes.Fill(new SKColor(236, 248, 255, 235)))
        {
            canvas.DrawRoundRect(glass, 13, 13, back);
        }
        canvas.Save();
        // JarContents paints beyond the glass on purpose and depends on this clip. The jar's
        // outline waits until after Restore, so the contents cannot cover it and the clip cannot
        // halve it.
        canvas.ClipRoundRect(new SKRoundRect(glass, 13, 13), SKClipOperation.Intersect, true);
        JarContents(canvas, kind);
        using (var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(120)))
        {
            canvas.DrawRoundRect(new SKRect(29, 38, 35, 86), 3, 3, shine);
        }
        canvas.Restore();
        using (var line = ArtBrushes.Outline(3f))
        {
            canvas.DrawRoundRect(glass, 13, 13, line);
        }
        // Must follow Restore, since the bits lie outside the glass, and precede the lid, which
        // covers the top of the caramel drip.
        Spilled(canvas, kind);
        using var lid = ArtBrushes.TopLit(lids[kind], 14, 36);
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(25, 22, 75, 37), 6, lid);
        IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(30, 12, 70, 27), lid);
        using var hole = ArtBrushes.Fill(IcecreamFoodShapes.Darker(lids[kind], 0.45f));
        foreach (var (x, y) in new[] { (42f, 19f), (50f, 17f), (58f, 19f), (50f, 22f) })
        {
            canvas.DrawCircle(x, y, 1.8f, hole);
        }
    }

    /// <summary>
    /// Fills the jar with a flat pool for kind 2, or else with a jittered grid of pieces laid row
    /// by row from the bottom up. Expects kind from 0 to 3 and a canvas already clipped to the
    /// glass.
    /// </summary>
    private static void JarContents(SKCanvas canvas, int kind)
    {
        if (kind == 2)
        {
            using var caramel = ArtBrushes.TopLit(new SKColor(222, 146, 52), 46, 94);
            canvas.DrawRect(0, 48, 100, 52, caramel);
            using var surface = ArtBrushes.Stroke(new SKColor(250, 200, 120), 3f);
            canvas.DrawLine(24, 49, 76, 49, surface);
            // Leaving here is essential: the grid step for kind 2 is zero in both directions, so
            // the loops below would never end.
            return;
        }
        // Sprinkles pack tight, chips and hearts need room to read.
        (float X, float Y)[] steps = [(7f, 4.5f), (12f, 10f), (0f, 0f), (10f, 8f)];
        var (stepX, stepY) = steps[kind];
        // A fixed seed per kind repeats the same scatter on each repaint, so the pieces do not
        // jump about.
        var random = new Random(5 + kind);
        for (var y = 92f; y > 44; y -= stepY)
        {
            // Starts left of the glass at 23 and runs past its right side at 77, so cut pieces
            // fill the edges. Sprinkles make 11 rows of 9, chips 5 of 6 and hearts 6 of 7.
            for (var x = 20f; x < 82; x += stepX)
            {
                var jx = x + (float)random.NextDouble() * 4f;
                var jy = y + (float)random.NextDouble() * 3f;
                var turn = (float)random.NextDouble() * 180f;
                // Drawn for chips too, though they ignore it. Each piece takes four random values
                // in this order; adding, dropping or swapping one changes the whole arrangement
                // after it.
                var index = random.Next(16);
                switch (kind)
                {
                    case 0:
                        IcecreamFoodToppings.Sprinkle(canvas, jx, jy, turn, IcecreamFoodShapes.candy[index % IcecreamFoodShapes.candy.Length]);
                        break;
                    case 1:
                        canvas.Save();
                        // Chip is given no angle, so the canvas is turned around the chip's centre
                        // instead, by -90 to 90 degrees.
                        canvas.RotateDegrees(turn - 90f, jx, jy);
                        IcecreamFoodToppings.Chip(canvas, jx, jy, 6.5f);
                        canvas.Restore();
                        break;
                    default:
                        // Scaling the turn by 0.3 keeps the angle passed on between 0 and 54
                        // degrees.
                        IcecreamFoodToppings.Heart(canvas, jx, jy, 9f, turn * 0.3f, index);
                        break;
                }
            }
        }
    }

    /// <summary>A few bits at the jar's foot, or a caramel drip from the lid, so the jar says what it gives.</summary>
    private static void Spilled(SKCanvas canvas, int kind)
    {
        switch (kind)
        {
            case 0:
                IcecreamFoodToppings.Sprinkle(canvas, 14, 92, 20, IcecreamFoodShapes.candy[0]);
                IcecreamFoodToppings.Sprinkle(canvas, 86, 90, 120, IcecreamFoodShapes.candy[2]);
                IcecreamFoodToppings.Sprinkle(canvas, 90, 96, 40, IcecreamFoodShapes.candy[1]);
                break;
            case 1:
                IcecreamFoodToppings.Chip(canvas, 14, 91, 5f);
                IcecreamFoodToppings.Chip(canvas, 87, 92, 5f);
                break;
            case 2:
                // Starts at 34, under the lid that ends at 37. With width 8 the bar is 58 to 66
                // across, and the swollen end, a circle of radius 4.6 centred at 55.4, touches 60.
                using (var drip = IcecreamFoodShapes.Drip(62, 34, 60, 8))
                {
                    using var caramel = ArtBrushes.Fill(new SKColor(236, 160, 60));
                    IcecreamFoodShapes.Outlined(canvas, drip, caramel, 2.5f);
                }
                break;
            default:
                IcecreamFoodToppings.Heart(canvas, 13, 90, 10f, -10, 0);
                IcecreamFoodToppings.Heart(canvas, 88, 91, 10f, 20, 2);
                break;
        }
    }
}
