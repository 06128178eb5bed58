/*
 * Builds the reward chest as one object with two pictures of the same size in the same place,
 * closed and open, of which only the closed one starts active. Each picture is painted from back
 * to front by its own method. Both share Box, and Straps serves the box and the closed lid, so the
 * lower half stays the same when the pictures are swapped. The open chest paints its treasure
 * before the box front, which makes the coins seem to lie inside.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>The reward chest: closed until the game opens it on a treasure of coins and gems.</summary>
public static class ChestArt
{
    private const int WIDTH = 260;
    private const int HEIGHT = 240;
    private const int CHEST_ORDER = 30;

    private static readonly SKColor _wood = new(196, 128, 72);
    private static readonly SKColor _gold = new(255, 204, 60);
    private static readonly SKColor _inside = new(110, 66, 50);

    public static GameObject Build()
    {
        var chest = new GameObject("Chest");
        WorldBuild.Sprite(chest.transform, "Closed", Vector2.Zero, ArtCache.Sprite("DefenceChestClosed", WIDTH, HEIGHT, Closed), CHEST_ORDER);
        var open = WorldBuild.Sprite(chest.transform, "Open", Vector2.Zero, ArtCache.Sprite("DefenceChestOpen", WIDTH, HEIGHT, Open), CHEST_ORDER);
        // Both pictures have the same position and sorting order, so whoever opens the chest has
        // to hide Closed as well as show Open.
        open.SetActive(false);
        return chest;
    }

    private static void Closed(SKCanvas canvas)
    {
        Shadow(canvas, 130, 224, 116, 12);
        Box(canvas);
        using var lid = Path(b =>
        {
            b.MoveTo(20, 126);
            b.LineTo(20, 100);
            // The control points at y 40 pull the curve up only three quarters of the way from
            // 100, so the lid's top is at y 55. The lid's lower edge at 126 overlaps the box by 4
            // px and hides its top edge.
            b.CubicTo(20, 40, 240, 40, 240, 100);
            b.LineTo(240, 126);
            b.Close();
        });
        Lit(canvas, lid, ArtBrushes.Lighter(_wood, 0.08f), 3.5f);
        Gloss(canvas, new SKRect(40, 62, 220, 170), 205, 50, 6f, 120);
        Straps(canvas, 62, 126);
        // The plate runs from 108 to 148, across the lid's edge at 126, so it has to come after
        // both the lid and the box.
        using var lockPlate = RoundRect(new SKRect(114, 108, 146, 148), 8);
        Lit(canvas, lockPlate, _gold);
        using var keyhole = ArtBrushes.Fill(_inside);
        canvas.DrawCircle(130, 124, 5, keyhole);
        canvas.DrawRect(new SKRect(128, 124, 132, 138), keyhole);
    }

    private static void Open(SKCanvas canvas)
    {
        Shadow(canvas, 130, 224, 116, 12);
        using var lid = Path(b =>
        {
            // The raised lid stands behind everything else, so it is painted first, with the
            // lining inset to leave a wooden border.
            b.MoveTo(24, 96);
            b.LineTo(36, 34);
            b.QuadTo(130, 10, 224, 34);
            b.LineTo(236, 96);
            b.Close();
        });
        Lit(canvas, lid, Darker(_wood, 0.12f), 3.5f);
        using var lining = Path(b =>
        {
            b.MoveTo(38, 92);
            b.LineTo(46, 44);
            b.QuadTo(130, 26, 214, 44);
            b.LineTo(222, 92);
            b.Close();
        });
        Lit(canvas, lining, Palette.pens["Red"]);
        using var hollow = Oval(new SKRect(22, 98, 238, 138));
        using var dark = ArtBrushes.Fill(_inside);
        Outlined(canvas, hollow, dark, 3.5f);
        // The order matters here: the treasure covers the dark hollow, then the box front,
        // starting at y 122, covers the bottom of both. A coin centred on y 118 reaches 128, so
        // its last 6 px disappear behind the wood.
        Treasure(canvas);
        Box(canvas);
    }

    private static void Treasure(SKCanvas canvas)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(130, 110), 90,
                [new SKColor(255, 244, 180, 200), new SKColor(255, 244, 180, 0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(130, 110, 90, glow);
        // List order is stacking order: later coins overlap earlier ones, so the last three lie on
        // top of the first five.
        foreach (var (x, y) in new[] { (62f, 118f), (92f, 108f), (124f, 104f), (160f, 108f), (192f, 116f), (108f, 118f), (146f, 118f), (176f, 100f) })
        {
            using var coin = Oval(new SKRect(x - 14, y - 10, x + 14, y + 10));
            Lit(canvas, coin, _gold, 2.5f);
            using var rim = ArtBrushes.Stroke(Darker(_gold, 0.2f), 2f);
            canvas.DrawOval(new SKRect(x - 8, y - 5, x + 8, y + 5), rim);
        }
        // The third value is a pen name looked up in Palette.pens, so it must be one that the
        // palette holds.
        foreach (var (x, y, pen) in new[] { (84f, 96f, "Pink"), (140f, 90f, "SkyBlue"), (170f, 84f, "Emerald") })
        {
            using var gem = Path(b =>
            {
                b.MoveTo(x, y - 12);
                b.LineTo(x + 11, y);
                b.LineTo(x, y + 12);
                b.LineTo(x - 11, y);
                b.Close();
            });
            Lit(canvas, gem, Palette.pens[pen], 2.5f);
            Dot(canvas, x - 3, y - 3, 2.5f, SKColors.White.WithAlpha(220));
        }
        using var white = ArtBrushes.Fill(SKColors.White);
        foreach (var (x, y, r) in new[] { (60f, 70f, 12f), (200f, 62f, 10f), (120f, 60f, 8f) })
        {
            using var sparkle = ArtBrushes.Sparkle(x, y, r);
            canvas.DrawPath(sparkle, white);
        }
    }

    /// <summary>
    /// Painted by both pictures with the same numbers, so the box doesn't jump when the chest
    /// opens. The plank line at 170 is halfway between 122 and 218.
    /// </summary>
    private static void Box(SKCanvas canvas)
    {
        using var box = RoundRect(new SKRect(20, 122, 240, 218), 10);
        Lit(canvas, box, _wood, 3.5f);
        using var plank = ArtBrushes.Stroke(Darker(_wood, 0.22f).WithAlpha(120), 3f);
        canvas.DrawLine(26, 170, 234, 170, plank);
        Straps(canvas, 122, 218);
    }

    private static void Straps(SKCanvas canvas, float top, float bottom)
    {
        // The 16 px straps cover x 44 to 60 and 200 to 216, which is symmetrical about the middle
        // at 130. Fixed columns make the lid's straps continue those of the box.
        foreach (var x in new[] { 44f, 200f })
        {
            using var strap = RoundRect(new SKRect(x, top, x + 16, bottom), 3);
            Lit(canvas, strap, _gold, 2.5f);
        }
    }
}
