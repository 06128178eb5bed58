/*
 * Paints the transition screens, scrolling tiles and cards, each under the sprite name the caller
 * passes in. Nothing is random: positions, turns and star choices are worked out from loop
 * counters, so the same call paints the same picture. Curtain and Iris are sized from the screen
 * constants. HillTile, SkyTile and Card pick one of three motifs by index % 3, so a running index
 * cycles through them. HillTile takes both its outline and the footing of its plants from HillTop,
 * which is what lets neighbouring tiles meet.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The common folder's pictures the image actions use: full-screen transition pictures, conveyor tiles and slide-show cards.</summary>
internal static class CommonPictures
{
    /// <summary>
    /// Curtain fills exactly this size, and the iris diameter is chosen against its diagonal, about
    /// 1469, so a change here calls for a new IRIS_DIAMETER too.
    /// </summary>
    private const int SCREEN_WIDTH = 720;
    private const int SCREEN_HEIGHT = 1280;

    /// <summary>The iris disc is painted at half size and shown at twice that.</summary>
    private const float IRIS_PIXELS_PER_UNIT = 0.5f;

    /// <summary>Covers the screen's corners from its centre: a little more than the screen's diagonal.</summary>
    private const int IRIS_DIAMETER = 1480;

    /// <summary>
    /// Also the length of HillTop's wave. It must stay a multiple of 4, because HillTile walks
    /// across in steps of 4 and has to land exactly on the right edge.
    /// </summary>
    public const int TILE_WIDTH = 240;
    public const int HILL_TILE_HEIGHT = 200;
    public const int SKY_TILE_SIDE = 240;
    public const int CARD_SIDE = 300;

    /// <summary>A full-screen candy curtain: a pink-to-lilac wash with white polka dots and little stars.</summary>
    public static Sprite Curtain(string name) => ArtCanvas.PaintSprite(name, SCREEN_WIDTH, SCREEN_HEIGHT, canvas =>
    {
        using var wash = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, SCREEN_HEIGHT),
                [Palette.Tint("Pink", 0.45f), Palette.Tint("Purple", 0.55f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, SCREEN_WIDTH, SCREEN_HEIGHT, wash);
        using var dot = ArtBrushes.Fill(SKColors.White.WithAlpha(120));
        using var star = ArtBrushes.Fill(Palette.Tint("Yellow", 0.25f));
        using var line = ArtBrushes.Outline(3f);
        for (var row = 0; row < 14; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                // Odd rows move right by about half a column, giving a staggered pattern. Their
                // last column is centred at 732, past the edge, so just a sliver of it shows.
                var x = 50 + col * 105 + (row % 2) * 52;
                var y = 45 + row * 92;
                // Turns about one spot in five into a star. As each row adds 7, the starred
                // columns shift: column 2 in row 0, columns 0 and 5 in row 1.
                if ((row * 7 + col) % 5 == 2)
                {
                    // A five-pointed star looks the same after a 72 degree turn, so the remainder
                    // covers every distinct angle.
                    using var path = ArtBrushes.Star(x, y, 20, 0.5f, 5, (row * 13 + col * 29) % 72);
                    canvas.DrawPath(path, star);
                    canvas.DrawPath(path, line);
                }
                else
                {
                    canvas.DrawCircle(x, y, 14, dot);
                }
            }
        }
    });

    /// <summary>A round night sky big enough to cover the screen from its centre, for the closing and opening zooms.</summary>
    public static Sprite Iris(string name)
    {
        // 1480 units at half a pixel each make a 740 pixel square. The value passed to
        // Sprite.Create has to be the same constant, or the disc would not come out at its
        // intended size.
        const int side = (int)(IRIS_DIAMETER * IRIS_PIXELS_PER_UNIT);
        const float centre = side / 2f;
        var texture = ArtCanvas.Paint(name, side, side, canvas =>
        {
            using var sky = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(centre, centre), centre,
                    [Palette.Tint("Indigo", 0.25f), Palette.pens["Indigo"]], SKShaderTileMode.Clamp),
            };
            // The pixel left at the rim gives the smoothed edge room. The radius of 369 pixels
            // shows as 738 units, still more than the 734 from the screen's centre to a corner.
            canvas.DrawCircle(centre, centre, centre - 1, sky);
            using var star = ArtBrushes.Fill(Palette.Tint("Yellow", 0.3f));
            using var twinkle = ArtBrushes.Fill(SKColors.White.WithAlpha(200));
            for (var i = 0; i < 70; i++)
            {
                // A sunflower spiral spreads the stars evenly without any randomness.
                var r = centre * 0.95f * MathF.Sqrt((i + 0.5f) / 70f);
                // Radians, about 137.5 degrees a step, so successive stars never line up in
                // spokes. The square root in the radius gives each star an equal share of area,
                // from about 30 pixels out for the first to 350 for the last, inside the rim.
                var angle = i * 2.39996f;
                var x = centre + r * MathF.Cos(angle);
                var y = centre + r * MathF.Sin(angle);
                // Every third spot is a yellow star, 24 of the 70, and the others are small white
                // sparkles.
                if (i % 3 == 0)
                {
                    using var path = ArtBrushes.Star(x, y, 9, 0.5f, 5, i * 17f);
                    canvas.DrawPath(path, star);
                }
                else
                {
                    using var path = ArtBrushes.Sparkle(x, y, 5);
                    canvas.DrawPath(path, twinkle);
                }
            }
            using var moon = ArtBrushes.Fill(Palette.Tint("Yellow", 0.4f));
            // The crescent is made by painting over the moon, so this tint has to stay close to
            // the 0.25 the sky has at its centre, or the covering circle would show.
            using var bite = ArtBrushes.Fill(Palette.Tint("Indigo", 0.2f));
            canvas.DrawCircle(centre, centre - 10, 34, moon);
            canvas.DrawCircle(centre + 16, centre - 22, 28, bite);
        });
        return Sprite.Create(texture, IRIS_PIXELS_PER_UNIT);
    }

    /// <summary>Conveyor tile i: a band of rolling hill that joins its neighbours seamlessly, with something growing on it.</summary>
    public static Sprite HillTile(string name, int index) => ArtCanvas.PaintSprite(name, TILE_WIDTH, HILL_TILE_HEIGHT, canvas =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, HILL_TILE_HEIGHT);
        // Includes x = 240, where the wave is back at its starting height of 110, so the right
        // edge meets the next tile's left edge.
        for (var x = 0; x <= TILE_WIDTH; x += 4)
        {
            builder.LineTo(x, HillTop(x));
        }
        builder.LineTo(TILE_WIDTH, HILL_TILE_HEIGHT);
        builder.Close();
        using var hill = builder.Detach();
        using var grass = ArtBrushes.TopLit(Palette.pens["LightGreen"], 70, HILL_TILE_HEIGHT);
        canvas.DrawPath(hill, grass);
        // The ridge is an open line of its own. Outlining the closed hill instead would also
        // stroke its sides and bottom and draw a visible seam between tiles.
        using var ridge = new SKPathBuilder();
        ridge.MoveTo(0, HillTop(0));
        for (var x = 4; x <= TILE_WIDTH; x += 4)
        {
            ridge.LineTo(x, HillTop(x));
        }
        using var ridgeLine = ridge.Detach();
        using var line = ArtBrushes.Outline(3f);
        canvas.DrawPath(ridgeLine, line);
        var standX = 120f;
        // At the tile's middle the ridge is at 110, so plants stand at 116, with their feet sunk a
        // little into the grass.
        var standY = HillTop(standX) + 6;
        switch (index % 3)
        {
            case 0:
                Tulip(canvas, standX, standY, Palette.pens["Red"]);
                break;
            case 1:
                Tree(canvas, standX, standY);
                break;
            default:
                Tulip(canvas, standX - 30, standY + 2, Palette.pens["Yellow"]);
                // Asks HillTop again because the ridge climbs to about 98.7 at x = 150, well above
                // the middle's 110.
                Tulip(canvas, standX + 30, HillTop(standX + 30) + 8, Palette.pens["Purple"]);
                break;
        }
    });

    /// <summary>Upright conveyor tile i: a square of sky holding a cloud, a balloon or a kite.</summary>
    public static Sprite SkyTile(string name, int index) => ArtCanvas.PaintSprite(name, SKY_TILE_SIDE, SKY_TILE_SIDE, canvas =>
    {
        // A flat colour rather than a gradient, so stacked tiles show no step where they meet.
        using var sky = ArtBrushes.Fill(Palette.Tint("SkyBlue", 0.6f));
        canvas.DrawRect(0, 0, SKY_TILE_SIDE, SKY_TILE_SIDE, sky);
        using var line = ArtBrushes.Outline(3f);
        switch (index % 3)
        {
            case 0:
                // The puffs overlap and merge into one white shape. They get no outline, since
                // stroking them separately would show the circles' inner edges.
                using (var cloud = ArtBrushes.Fill(SKColors.White))
                {
                    canvas.DrawCircle(90, 130, 34, cloud);
                    canvas.DrawCircle(130, 110, 42, cloud);
                    canvas.DrawCircle(165, 135, 30, cloud);
                    canvas.DrawRoundRect(new SKRect(60, 125, 190, 162), 18, 18, cloud);
                }
                break;
            case 1:
                using (var balloon = ArtBrushes.TopLit(Palette.pens["Red"], 50, 160))
                using (var thread = ArtBrushes.Stroke(Palette.outline, 2f))
                {
                    // The thread goes first so the balloon covers its upper end.
                    canvas.DrawLine(120, 160, 112, 215, thread);
                    canvas.DrawOval(new SKRect(82, 50, 158, 160), balloon);
                    canvas.DrawOval(new SKRect(82, 50, 158, 160), line);
                    using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(190));
                    canvas.DrawOval(new SKRect(98, 72, 112, 94), shine);
                }
                break;
            default:
                Kite(canvas, line);
                break;
        }
    });

    /// <summary>Slide-show card i: a sun, a moon or a rainbow on a cream card.</summary>
    public static Sprite Card(string name, int index) => ArtCanvas.PaintSprite(name, CARD_SIDE, CARD_SIDE, canvas =>
    {
        var card = new SKRect(8, 8, CARD_SIDE - 8, CARD_SIDE - 8);
        using var paper = ArtBrushes.TopLit(new SKColor(255, 244, 222), 8, CARD_SIDE - 8);
        using var line = ArtBrushes.Outline(4f);
        canvas.DrawRoundRect(card, 36, 36, paper);
        canvas.DrawRoundRect(card, 36, 36, line);
        switch (index % 3)
        {
            case 0:
                using (var sun = ArtBrushes.TopLit(Palette.pens["Orange"], 80, 220))
                using (var ray = ArtBrushes.Stroke(Palette.pens["Yellow"], 10f))
                {
                    for (var i = 0; i < 10; i++)
                    {
                        var a = i * 36f * MathF.PI / 180f;
                        // Ten rays 36 degrees apart run from 78 to 110 pixels out, leaving a gap
                        // around the sun's radius of 64.
                        canvas.DrawLine(150 + 78 * MathF.Cos(a), 150 + 78 * MathF.Sin(a), 150 + 110 * MathF.Cos(a), 150 + 110 * MathF.Sin(a), ray);
                    }
                    canvas.DrawCircle(150, 150, 64, sun);
                    canvas.DrawCircle(150, 150, 64, line);
                }
                break;
            case 1:
                using (var moon = ArtBrushes.TopLit(Palette.pens["Yellow"], 60, 240))
                using (var builder = new SKPathBuilder())
                {
                    builder.AddCircle(150, 150, 85, SKPathDirection.Clockwise);
                    using var disc = builder.Detach();
                    using var biteBuilder = new SKPathBuilder();
                    biteBuilder.AddCircle(190, 120, 75, SKPathDirection.Clockwise);
                    using var bite = biteBuilder.Detach();
                    // Cuts the bite out of the path itself, so the outline follows the crescent
                    // and the paper shows through the gap. The moon is about 60 pixels thick at
                    // its widest, towards the lower left.
                    using var crescent = disc.Op(bite, SKPathOp.Difference);
                    canvas.DrawPath(crescent, moon);
                    canvas.DrawPath(crescent, line);
                }
                break;
            default:
                string[] bands = ["Red", "Orange", "Yellow", "LightGreen", "SkyBlue", "Purple"];
                for (var i = 0; i < bands.Length; i++)
                {
                    using var band = ArtBrushes.Stroke(Palette.pens[bands[i]], 15f);
                    // Flat ends make all the bands stop level at y = 210.
                    band.StrokeCap = SKStrokeCap.Butt;
                    // Radii go from 110 down to 40 in steps of 14. The strokes are 15 wide, so
                    // neighbours overlap by a pixel and no paper shows between them.
                    var r = 110 - i * 14;
                    canvas.DrawArc(new SKRect(150 - r, 210 - r, 150 + r, 210 + r), 180, 180, false, band);
                }
                using (var cloud = ArtBrushes.Fill(SKColors.White))
                {
                    // Drawn last so the clouds sit over the feet of the outer bands.
                    canvas.DrawCircle(60, 215, 26, cloud);
                    canvas.DrawCircle(240, 215, 26, cloud);
                }
                break;
        }
    });

    /// <summary>The hill's top edge: one whole wave per tile, so tiles join at any order.</summary>
    private static float HillTop(float x) => 110f + 16f * MathF.Sin(2f * MathF.PI * x / TILE_WIDTH);

    /// <summary>
    /// The ground is the y of the stem's foot, and everything is measured up from it. The stem ends
    /// 48 above the ground and the flower, drawn later, comes down to 44, which hides the joint.
    /// </summary>
    private static void Tulip(SKCanvas canvas, float x, float ground, SKColor colour)
    {
        using var stem = ArtBrushes.Stroke(Palette.pens["Green"], 5f);
        canvas.DrawLine(x, ground, x, ground - 48, stem);
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - 16, ground - 74);
        builder.LineTo(x - 8, ground - 64);
        builder.LineTo(x, ground - 76);
        builder.LineTo(x + 8, ground - 64);
        builder.LineTo(x + 16, ground - 74);
        builder.CubicTo(x + 18, ground - 50, x + 10, ground - 44, x, ground - 44);
        builder.CubicTo(x - 10, ground - 44, x - 18, ground - 50, x - 16, ground - 74);
        builder.Close();
        using var head = builder.Detach();
        using var fill = ArtBrushes.TopLit(colour, ground - 76, ground - 44);
        using var line = ArtBrushes.Outline(3f);
        canvas.DrawPath(head, fill);
        canvas.DrawPath(head, line);
    }

    /// <summary>
    /// The crown's bottom is 44 above the ground and the trunk is 50 tall, so they overlap by 6.
    /// HillTile passes a ground of 116, which puts the crown's top at y = 0, so the tree has no
    /// height to spare.
    /// </summary>
    private static void Tree(SKCanvas canvas, float x, float ground)
    {
        using var trunk = ArtBrushes.Fill(Palette.pens["Brown"]);
        using var line = ArtBrushes.Outline(3f);
        var trunkRect = new SKRect(x - 9, ground - 50, x + 9, ground);
        canvas.DrawRoundRect(trunkRect, 4, 4, trunk);
        canvas.DrawRoundRect(trunkRect, 4, 4, line);
        using var leaves = ArtBrushes.TopLit(Palette.pens["Green"], ground - 110, ground - 40);
        canvas.DrawCircle(x, ground - 80, 36, leaves);
        canvas.DrawCircle(x, ground - 80, 36, line);
        using var apple = ArtBrushes.Fill(Palette.pens["Red"]);
        canvas.DrawCircle(x - 14, ground - 86, 6, apple);
        canvas.DrawCircle(x + 12, ground - 70, 6, apple);
    }

    /// <summary>
    /// Uses fixed positions on the 240 pixel sky tile. The outline brush belongs to SkyTile, which
    /// disposes it, so it must not be disposed here.
    /// </summary>
    private static void Kite(SKCanvas canvas, SKPaint line)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(120, 40);
        builder.LineTo(170, 100);
        builder.LineTo(120, 170);
        builder.LineTo(70, 100);
        builder.Close();
        using var kite = builder.Detach();
        using var fill = ArtBrushes.TopLit(Palette.pens["Yellow"], 40, 170);
        canvas.DrawPath(kite, fill);
        // The spars are drawn before the outline so that it covers their ends.
        using var cross = ArtBrushes.Stroke(Palette.pens["Orange"], 4f);
        canvas.DrawLine(120, 40, 120, 170, cross);
        canvas.DrawLine(70, 100, 170, 100, cross);
        canvas.DrawPath(kite, line);
        using var tail = ArtBrushes.Stroke(Palette.outline, 2f);
        canvas.DrawLine(120, 170, 130, 225, tail);
        using var bow = ArtBrushes.Fill(Palette.pens["Pink"]);
        // Both bows are placed on the tail's slanting line, which passes x = 124 at y = 192 and
        // about 127.6 at y = 212; moving the tail means moving them too.
        canvas.DrawCircle(124, 192, 6, bow);
        canvas.DrawCircle(128, 212, 6, bow);
    }
}
