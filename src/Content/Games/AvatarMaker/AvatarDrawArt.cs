using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UiShapes;

namespace Pellowick.Content;

/// <summary>The avatar drawing screen's pictures: the spray's speckled pen, the stamps a tailor decorates with, their tiles, and the next-part button.</summary>
public static class AvatarDrawArt
{
    /// <summary>The stamps, in the order they lie on the bar.</summary>
    public static readonly string[] stamps = ["Star", "Heart", "Flower", "Button", "Sparkle", "Dots", "Moon", "Leaf"];

    /// <summary>The side of a stamp picture, in canvas pixels when stamped.</summary>
    private const int STAMP_SIDE = 64;

    private const int SPRAY_SIDE = 64;
    private const int SPRAY_SPECKS = 160;
    private const int TILE_SIDE = 104;
    private const int NEXT_SIDE = 190;

    /// <summary>White specks, thick in the middle and thin at the rim, so a tinted pen sprays a soft dot.</summary>
    public static Sprite SprayPen() => ArtCache.Sprite("AvatarSprayPen", SPRAY_SIDE, SPRAY_SIDE, canvas =>
    {
        var random = new System.Random(7);
        using var speck = ArtBrushes.Fill(SKColors.White);
        const float c = SPRAY_SIDE / 2f;
        for (var i = 0; i < SPRAY_SPECKS; i++)
        {
            // A square root would spread evenly; the plain fraction crowds the middle.
            var r = (float)random.NextDouble() * (c - 3f);
            var turn = (float)(random.NextDouble() * Math.PI * 2);
            canvas.DrawCircle(c + r * MathF.Cos(turn), c + r * MathF.Sin(turn), 1.2f + (float)random.NextDouble() * 1.6f, speck);
        }
        using var core = ArtBrushes.Fill(SKColors.White.WithAlpha(150));
        canvas.DrawCircle(c, c, c * 0.35f, core);
    });

    /// <summary>Stamp k of <see cref="stamps"/>, in its own colours.</summary>
    public static Sprite Stamp(int k) => ArtCache.Sprite("AvatarStamp" + stamps[k], STAMP_SIDE, STAMP_SIDE, canvas =>
    {
        const float c = STAMP_SIDE / 2f;
        switch (stamps[k])
        {
            case "Star":
                Shape(canvas, ArtBrushes.Star(c, c + 2, 29), "Yellow");
                break;
            case "Heart":
                Shape(canvas, ArtBrushes.Heart(5, 8, 54, 50), "Red");
                break;
            case "Flower":
                Flower(canvas, c);
                break;
            case "Button":
                ClothesButton(canvas, c);
                break;
            case "Sparkle":
                Shape(canvas, ArtBrushes.Sparkle(c, c, 29), "SkyBlue");
                break;
            case "Dots":
                foreach (var (x, y, pen) in new[] { (18f, 20f, "Pink"), (44f, 24f, "LightGreen"), (30f, 46f, "Orange") })
                {
                    Shape(canvas, Circle(x, y, 12), pen);
                }
                break;
            case "Moon":
                Moon(canvas, c);
                break;
            default:
                Leaf(canvas, c);
                break;
        }
    });

    /// <summary>The round paper tile a stamp lies on.</summary>
    public static Sprite Tile() => ArtCache.Sprite("AvatarStampTile", TILE_SIDE, TILE_SIDE, canvas =>
    {
        const float c = TILE_SIDE / 2f;
        using var disc = Circle(c, c, c - 6);
        ArtPaint.Flat(canvas, disc, new SKColor(255, 250, 240), 3);
    });

    /// <summary>The ring round the stamp or eraser in use.</summary>
    public static Sprite Ring() => ArtCache.Sprite("AvatarStampRing", TILE_SIDE, TILE_SIDE, canvas =>
    {
        using var ring = ArtBrushes.Stroke(Palette.pens["Orange"], 8);
        canvas.DrawCircle(TILE_SIDE / 2f, TILE_SIDE / 2f, TILE_SIDE / 2f - 6, ring);
    });

    /// <summary>The big next-part button: a green disc with a white arrow pointing on.</summary>
    public static Sprite NextButton() => ArtCache.Sprite("AvatarNextPart", NEXT_SIDE, NEXT_SIDE, canvas =>
    {
        const float c = NEXT_SIDE / 2f;
        Shadow(canvas, new SKRect(24, 160, 166, 184), 60);
        using var disc = Circle(c, c - 6, 80);
        ArtPaint.Lit(canvas, disc, Palette.pens["Green"], 5);
        using var arrow = Path(b =>
        {
            b.MoveTo(52, 70);
            b.LineTo(100, 70);
            b.LineTo(100, 42);
            b.LineTo(148, 89);
            b.LineTo(100, 136);
            b.LineTo(100, 108);
            b.LineTo(52, 108);
            b.Close();
        });
        ArtPaint.Flat(canvas, arrow, SKColors.White, 4);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(110), 8);
        canvas.DrawArc(new SKRect(32, 24, 158, 150), 200, 70, false, shine);
    });

    private static void Shape(SKCanvas canvas, SKPath path, string pen)
    {
        ArtPaint.Lit(canvas, path, Palette.pens[pen], 3);
        path.Dispose();
    }

    private static void Flower(SKCanvas canvas, float c)
    {
        for (var i = 0; i < 5; i++)
        {
            var turn = i * MathF.PI * 2f / 5f - MathF.PI / 2f;
            Shape(canvas, Circle(c + 16 * MathF.Cos(turn), c + 16 * MathF.Sin(turn), 12), "Pink");
        }
        Shape(canvas, Circle(c, c, 10), "Yellow");
    }

    /// <summary>A coat button: a disc with a rim and four thread holes.</summary>
    private static void ClothesButton(SKCanvas canvas, float c)
    {
        Shape(canvas, Circle(c, c, 27), "Purple");
        using var rim = ArtBrushes.Stroke(ArtBrushes.Lighter(Palette.pens["Purple"], 0.4f), 3);
        canvas.DrawCircle(c, c, 20, rim);
        using var hole = ArtBrushes.Fill(Palette.outline);
        foreach (var (dx, dy) in new[] { (-6f, -6f), (6f, -6f), (-6f, 6f), (6f, 6f) })
        {
            canvas.DrawCircle(c + dx, c + dy, 3.5f, hole);
        }
    }

    private static void Moon(SKCanvas canvas, float c)
    {
        using var outer = Circle(c, c, 27);
        using var bite = Circle(c + 14, c - 8, 22);
        using var moon = outer.Op(bite, SKPathOp.Difference);
        ArtPaint.Lit(canvas, moon, Palette.pens["Yellow"], 3);
    }

    private static void Leaf(SKCanvas canvas, float c)
    {
        Shape(canvas, Path(b =>
        {
            b.MoveTo(8, 56);
            b.CubicTo(6, 20, 30, 6, 58, 6);
            b.CubicTo(58, 36, 40, 58, 8, 56);
            b.Close();
        }), "Green");
        using var vein = ArtBrushes.Stroke(ArtBrushes.Lighter(Palette.pens["Green"], 0.5f), 3);
        canvas.DrawLine(12, 52, c + 16, c - 14, vein);
    }
}
