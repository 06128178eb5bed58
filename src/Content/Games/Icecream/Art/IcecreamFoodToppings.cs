/*
 * Paints four kinds of ice-cream topping: sprinkles, chips, caramel sauce and hearts. Topping and
 * OrderTopping choose the kind, then walk the spots from DomeSpots and call Sprinkle, Chip or
 * Heart at each one. Caramel takes another path: Drizzle fills and outlines the shape that
 * CaramelCap builds. The spots come from fixed seeds, so a kind gets the same layout each time it
 * is painted. No state is kept between calls, and a method that turns or layers the canvas
 * restores it before it returns.
 */
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// Paints the toppings in their 96 × 50 picture, laid over the top scoop's dome (the dome's top at row 20, its
/// oval centred at (48, 58)), and the loose bits the topping jars show.
/// </summary>
internal static class IcecreamFoodToppings
{
    private static readonly SKColor _caramel = new(222, 146, 52);
    private static readonly SKColor _chip = new(92, 52, 32);

    public static void Topping(SKCanvas canvas, int kind)
    {
        // A result other than 0, 1 or 2 paints hearts. Changing a count moves the bits as well as
        // adding some, because DomeSpots also derives their spacing from it.
        switch (IcecreamFoodShapes.Wrap(kind, 4))
        {
            case 0:
                foreach (var (x, y, a, i) in DomeSpots(30, 11))
                {
                    Sprinkle(canvas, x, y, a, IcecreamFoodShapes.candy[i % IcecreamFoodShapes.candy.Length]);
                }
                break;
            case 1:
                foreach (var (x, y, _, _) in DomeSpots(16, 23))
                {
                    Chip(canvas, x, y, 5.5f);
                }
                break;
            case 2:
                Drizzle(canvas);
                break;
            default:
                foreach (var (x, y, a, i) in DomeSpots(11, 37))
                {
                    Heart(canvas, x, y, 11f, a * 0.25f, i);
                }
                break;
        }
    }

    /// <summary>The order's topping: the same kinds with fewer, bigger bits, each ringed in white so it stands out on any flavour.</summary>
    public static void OrderTopping(SKCanvas canvas, int kind)
    {
        // The seeds match Topping's, but the smaller counts widen the spacing, so the bits settle
        // in a different layout.
        switch (IcecreamFoodShapes.Wrap(kind, 4))
        {
            case 0:
                foreach (var (x, y, a, i) in DomeSpots(9, 11))
                {
                    Ringed(canvas, () => Sprinkle(canvas, x, y, a, IcecreamFoodShapes.candy[i % IcecreamFoodShapes.candy.Length], 1.9f));
                }
                break;
            case 1:
                foreach (var (x, y, _, _) in DomeSpots(7, 23))
                {
                    Ringed(canvas, () => Chip(canvas, x, y, 9f, 2.6f));
                }
                break;
            case 2:
                // The sauce is not ringed; it stands out by a thicker outline, 4 instead of 2.5.
                Drizzle(canvas, 4f);
                break;
            default:
                foreach (var (x, y, a, i) in DomeSpots(5, 37))
                {
                    // The remainder by 2 limits these hearts to the first two colours in Heart, so
                    // none is white inside its white ring.
                    Ringed(canvas, () => Heart(canvas, x, y, 18f, a * 0.25f, i % 2, 2.6f));
                }
                break;
        }
    }

    /// <summary>Paints a bit twice: first as a white halo (its shape widened), then as itself.</summary>
    private static void Ringed(SKCanvas canvas, Action paint)
    {
        // SrcIn turns whatever the layer holds white but keeps its alpha, then the dilation
        // spreads that 3 units each way. The filter runs when the layer is restored, so the second
        // paint call must come after Restore or the halo would cover the bit. The action runs
        // twice and has to draw the same thing both times.
        using var halo = new SKPaint { ImageFilter = SKImageFilter.CreateDilate(3, 3, SKImageFilter.CreateColorFilter(SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn))) };
        canvas.SaveLayer(halo);
        paint();
        canvas.Restore();
        paint();
    }

    /// <summary>Spread-out spots over the dome, kept inside its edge and above the picture's bottom.</summary>
    private static IEnumerable<(float X, float Y, float Turn, int Index)> DomeSpots(int count, int seed)
    {
        // A new generator for each enumeration makes the spots repeatable. The order of the draws
        // matters too: one more or one fewer shifts all the spots after it.
        var random = new Random(seed);
        var placed = new List<SKPoint>();
        var tries = 0;
        // The limit on tries ends the loop when no room is left, so a caller may get fewer spots
        // than it asked for.
        while (placed.Count < count && tries++ < 2000)
        {
            var x = 8 + (float)random.NextDouble() * 80;
            // Heights run from 21 to 46 in a picture 50 high. The ellipse tested below has its top
            // at 58 - 33 = 25, so draws above that are rejected.
            var y = 21 + (float)random.NextDouble() * 25;
            var dx = (x - 48) / 40f;
            var dy = (y - 58) / 33f;
            // Fewer bits stand farther apart: 30 spots keep about 10.1 between centres, 5 spots
            // about 15.9.
            var apart = 12f * MathF.Sqrt(30f / (count + 12f));
            if (dx * dx + dy * dy > 1f || placed.Any(p => SKPoint.Distance(p, new SKPoint(x, y)) < apart))
            {
                continue;
            }
            placed.Add(new SKPoint(x, y));
            yield return (x, y, (float)random.NextDouble() * 180f, placed.Count - 1);
        }
    }

    public static void Sprinkle(SKCanvas canvas, float x, float y, float turnDegrees, SKColor color, float grow = 1f)
    {
        // Half the sprinkle's length along its direction, so (x, y) stays its middle. Turns from 0
        // to 180 cover all directions, as both ends look alike.
        var dx = 3.6f * grow * MathF.Cos(turnDegrees * MathF.PI / 180f);
        var dy = 3.6f * grow * MathF.Sin(turnDegrees * MathF.PI / 180f);
        var shade = grow > 1f ? Palette.outline : Palette.outline.WithAlpha(90);
        // The larger dark capsule goes first and one unit lower, so the coloured one leaves it
        // showing mostly underneath.
        IcecreamFoodShapes.Capsule(canvas, x - dx, y - dy + 1, x + dx, y + dy + 1, 4.4f * grow, shade);
        IcecreamFoodShapes.Capsule(canvas, x - dx, y - dy, x + dx, y + dy, 3.4f * grow, color);
    }

    public static void Chip(SKCanvas canvas, float x, float y, float size, float outline = 1.5f)
    {
        using var path = IcecreamFoodShapes.Chip(x, y, size);
        using var fill = ArtBrushes.Fill(_chip);
        IcecreamFoodShapes.Outlined(canvas, path, fill, outline);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(110));
        canvas.DrawCircle(x - size * 0.25f, y - size * 0.05f, size * 0.18f, shine);
    }

    public static void Heart(SKCanvas canvas, float x, float y, float size, float turnDegrees, int index, float outline = 1.6f)
    {
        SKColor[] colors = [new(255, 90, 140), new(232, 48, 72), new(255, 255, 255), new(255, 170, 210)];
        canvas.Save();
        // DomeSpots turns, scaled by 0.25, reach 0 to 45, so taking off 22 tilts the hearts
        // between -22 and 23 degrees, about evenly to both sides. The shine is drawn inside the
        // same turn and tilts along.
        canvas.RotateDegrees(turnDegrees - 22f, x, y);
        using var path = ArtBrushes.Heart(x - size / 2, y - size / 2, size, size * 0.9f);
        // The index must not be negative, since the remainder keeps its sign and would fall
        // outside the array.
        using var fill = ArtBrushes.Fill(colors[index % colors.Length]);
        IcecreamFoodShapes.Outlined(canvas, path, fill, outline);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(150));
        canvas.DrawCircle(x - size * 0.22f, y - size * 0.12f, size * 0.1f, shine);
        canvas.Restore();
    }

    /// <summary>Caramel sauce poured over the dome, running down in a few drips.</summary>
    private static void Drizzle(SKCanvas canvas, float outline = 2.5f)
    {
        using var sauce = CaramelCap(new SKRect(1, 19, 95, 97), [42, 36, 47, 38, 44]);
        using var fill = ArtBrushes.TopLit(_caramel, 19, 48);
        IcecreamFoodShapes.Outlined(canvas, sauce, fill, outline);
        using var gloss = ArtBrushes.Stroke(SKColors.White.WithAlpha(150), 3f);
        canvas.DrawArc(new SKRect(14, 25, 82, 80), 215, 38, false, gloss);
        using var dot = ArtBrushes.Fill(SKColors.White.WithAlpha(150));
        canvas.DrawCircle(62, 27, 1.8f, dot);
    }

    /// <summary>The top of an oval, its lower edge a row of rounded drips to the given depths.</summary>
    private static SKPath CaramelCap(SKRect oval, float[] depths)
    {
        var cx = oval.MidX;
        var cy = oval.MidY;
        var rx = oval.Width / 2;
        var ry = oval.Height / 2;
        // The sauce's edge sits 6 above the shallowest drip, so all drips hang below it. With
        // depths from 36 to 47 it lies at y 30. An empty array throws here.
        var edgeY = depths.Min() - 6;
        // Finds where the edge line cuts the oval. For the sauce, (30 - 58) / 39 is about -0.72,
        // which gives an angle near -46 degrees and a half width near 32.7. The clamp keeps Asin
        // and the square root defined when the line misses the oval.
        var sin = Math.Clamp((edgeY - cy) / ry, -1f, 1f);
        var angle = MathF.Asin(sin) * 180f / MathF.PI;
        var half = rx * MathF.Sqrt(1 - sin * sin);
        using var builder = new SKPathBuilder();
        // Runs clockwise over the top from the left cut to the right one, here from about 226
        // degrees through 88.
        builder.ArcTo(oval, 180 - angle, 180 + 2 * angle, true);
        var step = 2 * half / depths.Length;
        for (var i = 0; i < depths.Length; i++)
        {
            // Drips are laid from right to left, carrying on from the arc's end, so the first
            // depth is the rightmost drip. The last one ends at the arc's start, which lets Close
            // join without a visible edge.
            var x0 = cx + half - i * step;
            var x1 = x0 - step;
            var mid = (x0 + x1) / 2;
            var w = step * 0.34f;
            builder.CubicTo(x0 - step * 0.1f, edgeY, mid + w * 1.4f, edgeY, mid + w, depths[i] - 3);
            // The control points lie 5 below the ends, so the curve bottoms out 0.75 below the
            // given depth: 47 reaches 47.75, still inside the 50-high picture.
            builder.CubicTo(mid + w, depths[i] + 2, mid - w, depths[i] + 2, mid - w, depths[i] - 3);
            builder.CubicTo(mid - w * 1.4f, edgeY, x1 + step * 0.1f, edgeY, x1, edgeY);
        }
        builder.Close();
        return builder.Detach();
    }
}
