using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>The avatar maker's pictures beside the figures: the tailor's shop, the home room, the photo rays, the hanger's rail and the shop's sign.</summary>
public static class AvatarMakerShopArt
{
    /// <summary>The size of the two rooms: the whole view.</summary>
    public const int ROOM_WIDTH = 1280;
    public const int ROOM_HEIGHT = 720;

    /// <summary>The photo rays' picture size; they turn about its centre.</summary>
    public const int RAYS_SIZE = 1600;

    /// <summary>The hanger's rail, in pixels.</summary>
    public const int RAIL_WIDTH = 420;
    public const int RAIL_HEIGHT = 520;

    private const int RAY_COUNT = 16;

    /// <summary>The tailor's shop the visitors come into by the door on the left.</summary>
    public static Sprite Shop() => ArtCache.Sprite("AvatarMakerShop", ROOM_WIDTH, ROOM_HEIGHT, AvatarMakerShopArtRooms.Shop);

    /// <summary>The home room, where the home avatar strolls.</summary>
    public static Sprite Home() => ArtCache.Sprite("AvatarMakerHome", ROOM_WIDTH, ROOM_HEIGHT, AvatarMakerShopArtRooms.Home);

    /// <summary>White rays from the centre, fading outward, to be tinted by the colour show.</summary>
    public static Sprite Rays() => ArtCache.Sprite("AvatarMakerRays", RAYS_SIZE, RAYS_SIZE, canvas =>
    {
        const float c = RAYS_SIZE / 2f;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c, [SKColors.White, SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(0)], [0f, 0.35f, 0.8f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        using var rays = Path(b =>
        {
            for (var i = 0; i < RAY_COUNT; i++)
            {
                var a = i * 2f * MathF.PI / RAY_COUNT;
                var half = MathF.PI / RAY_COUNT / 1.6f;
                b.MoveTo(c, c);
                b.LineTo(c + c * 1.5f * MathF.Cos(a - half), c + c * 1.5f * MathF.Sin(a - half));
                b.LineTo(c + c * 1.5f * MathF.Cos(a + half), c + c * 1.5f * MathF.Sin(a + half));
                b.Close();
            }
        });
        canvas.DrawPath(rays, paint);
        using var glow = SKShader.CreateRadialGradient(new SKPoint(c, c), c * 0.35f, [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp);
        using var glowPaint = new SKPaint { Shader = glow, IsAntialias = true };
        canvas.DrawCircle(c, c, c * 0.35f, glowPaint);
    });

    /// <summary>The hanger's stand: a wooden rail on two feet with a hanger hook in the middle.</summary>
    public static Sprite Rail() => ArtCache.Sprite("AvatarMakerRail", RAIL_WIDTH, RAIL_HEIGHT, canvas =>
    {
        var wood = new SKColor(196, 140, 90);
        using var shadow = ArtBrushes.Fill(new SKColor(74, 48, 36, 40));
        canvas.DrawOval(new SKRect(40, RAIL_HEIGHT - 34, RAIL_WIDTH - 40, RAIL_HEIGHT - 6), shadow);
        foreach (var x in new[] { 40f, RAIL_WIDTH - 58f })
        {
            using var post = Round(x, 40, x + 18, RAIL_HEIGHT - 26, 8);
            ArtPaint.Lit(canvas, post, wood);
            using var foot = Round(x - 30, RAIL_HEIGHT - 36, x + 48, RAIL_HEIGHT - 18, 9);
            ArtPaint.Lit(canvas, foot, new SKColor(170, 118, 72));
        }
        using var bar = Round(24, 30, RAIL_WIDTH - 24, 52, 11);
        ArtPaint.Lit(canvas, bar, ArtBrushes.Lighter(wood, 0.1f));
        using var hook = ArtBrushes.Stroke(new SKColor(150, 150, 160), 7f);
        canvas.DrawArc(new SKRect(RAIL_WIDTH / 2f - 18, 14, RAIL_WIDTH / 2f + 18, 50), 180, 270, false, hook);
        using var hanger = Path(b =>
        {
            b.MoveTo(RAIL_WIDTH / 2f, 50);
            b.LineTo(RAIL_WIDTH / 2f - 120, 100);
            b.LineTo(RAIL_WIDTH / 2f + 120, 100);
            b.Close();
        });
        using var line = ArtBrushes.Stroke(new SKColor(120, 84, 54), 9f);
        line.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(hanger, line);
    });

    /// <summary>The shop's sign: a pair of scissors, a spool and a needle on a round board.</summary>
    public static Sprite Sign() => ArtCache.Sprite("AvatarMakerSign", 300, 170, canvas =>
    {
        using var board = Round(8, 8, 292, 162, 40);
        ArtPaint.Lit(canvas, board, Palette.Tint("Pink", 0.55f), 4f);
        Spool(canvas, 90, 86, Palette.pens["SkyBlue"]);
        Scissors(canvas, 200, 86);
    });

    /// <summary>A spool of thread standing at a point.</summary>
    internal static void Spool(SKCanvas canvas, float x, float y, SKColor thread)
    {
        var wood = new SKColor(226, 186, 140);
        using var body = Round(x - 26, y - 34, x + 26, y + 34, 8);
        ArtPaint.Lit(canvas, body, thread);
        using var lines = ArtBrushes.Stroke(ArtBrushes.Lighter(thread, 0.35f), 2.5f);
        for (var ly = y - 24; ly < y + 30; ly += 10)
        {
            canvas.DrawLine(x - 22, ly, x + 22, ly + 3, lines);
        }
        foreach (var ey in new[] { y - 44f, y + 34f })
        {
            using var end = Round(x - 36, ey, x + 36, ey + 12, 5);
            ArtPaint.Lit(canvas, end, wood);
        }
    }

    /// <summary>Open scissors centred on a point.</summary>
    private static void Scissors(SKCanvas canvas, float x, float y)
    {
        using var blade = ArtBrushes.Stroke(new SKColor(150, 150, 160), 12f);
        blade.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(x - 40, y + 30, x + 46, y - 34, blade);
        canvas.DrawLine(x - 40, y - 30, x + 46, y + 34, blade);
        using var edge = ArtBrushes.Outline(3f);
        foreach (var hy in new[] { y - 38f, y + 38f })
        {
            using var ring = Oval(x - 50, hy, 18, 14);
            ArtPaint.Flat(canvas, ring, Palette.pens["Red"]);
            using var hole = Oval(x - 50, hy, 8, 6);
            ArtPaint.Flat(canvas, hole, Palette.Tint("Pink", 0.55f), 2f);
        }
        using var pin = Oval(x, y, 6, 6);
        ArtPaint.Flat(canvas, pin, Palette.pens["Yellow"], 2f);
    }
}
