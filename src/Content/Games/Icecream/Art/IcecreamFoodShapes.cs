using SkiaSharp;

namespace Pellowick.Content;

/// <summary>Small painting helpers the shop's food pictures share: outlined fills, shadows, gloss and the flavour colours.</summary>
internal static class IcecreamFoodShapes
{
    /// <summary>Scoop colours per flavour: strawberry, vanilla, chocolate, mint, blueberry, mango.</summary>
    private static readonly SKColor[] _flavourBase =
    [
        new(255, 156, 190), new(255, 238, 190), new(152, 94, 62),
        new(168, 230, 196), new(192, 156, 232), new(255, 172, 60),
    ];

    private static readonly SKColor[] _flavourShade =
    [
        new(234, 104, 148), new(236, 200, 140), new(108, 62, 40),
        new(104, 194, 158), new(146, 104, 202), new(238, 124, 36),
    ];

    /// <summary>The bits mixed into each flavour (fruit pieces, beans, chips).</summary>
    private static readonly SKColor[] _flavourBits =
    [
        new(214, 50, 90), new(150, 110, 70), new(90, 50, 30),
        new(84, 50, 34), new(110, 70, 170), new(255, 222, 120),
    ];

    public static SKColor FlavourBase(int flavour) => _flavourBase[Wrap(flavour, _flavourBase.Length)];

    public static SKColor FlavourShade(int flavour) => _flavourShade[Wrap(flavour, _flavourShade.Length)];

    public static SKColor FlavourBits(int flavour) => _flavourBits[Wrap(flavour, _flavourBits.Length)];

    public static int Wrap(int value, int count) => ((value % count) + count) % count;

    /// <summary>Fills a shape with the paint and draws the warm outline around it.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKPaint fill, float width = 3f)
    {
        canvas.DrawPath(path, fill);
        using var line = ArtBrushes.Outline(width);
        canvas.DrawPath(path, line);
    }

    public static void OutlinedOval(SKCanvas canvas, SKRect box, SKPaint fill, float width = 3f)
    {
        canvas.DrawOval(box, fill);
        using var line = ArtBrushes.Outline(width);
        canvas.DrawOval(box, line);
    }

    public static void OutlinedRoundRect(SKCanvas canvas, SKRect box, float radius, SKPaint fill, float width = 3f)
    {
        canvas.DrawRoundRect(box, radius, radius, fill);
        using var line = ArtBrushes.Outline(width);
        canvas.DrawRoundRect(box, radius, radius, line);
    }

    /// <summary>The soft ground shadow under anything standing on the counter.</summary>
    public static void Shadow(SKCanvas canvas, float cx, float cy, float halfWidth, float halfHeight)
    {
        using var shadow = ArtBrushes.Fill(Palette.outline.WithAlpha(48));
        canvas.DrawOval(new SKRect(cx - halfWidth, cy - halfHeight, cx + halfWidth, cy + halfHeight), shadow);
    }

    /// <summary>A white gloss streak: a tilted soft oval and a little dot beside it.</summary>
    public static void Gloss(SKCanvas canvas, float cx, float cy, float width, float height, float turnDegrees = -25f, byte alpha = 190)
    {
        using var white = ArtBrushes.Fill(SKColors.White.WithAlpha(alpha));
        canvas.Save();
        canvas.RotateDegrees(turnDegrees, cx, cy);
        canvas.DrawOval(new SKRect(cx - width / 2, cy - height / 2, cx + width / 2, cy + height / 2), white);
        canvas.Restore();
        canvas.DrawCircle(cx + width * 0.62f, cy - height * 0.1f, height * 0.32f, white);
    }

    /// <summary>A radial shine from the upper left, for round shapes.</summary>
    public static SKPaint RoundLit(SKColor color, SKColor shade, float cx, float cy, float radius) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx - radius * 0.35f, cy - radius * 0.45f), radius * 1.5f,
            [ArtBrushes.Lighter(color, 0.45f), color, shade], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
    };

    /// <summary>A left-to-right gradient (light left, shaded right) for upright round things like tubs and posts.</summary>
    public static SKPaint SideLit(SKColor color, float left, float right) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(left, 0), new SKPoint(right, 0),
            [ArtBrushes.Lighter(color, 0.35f), color, Darker(color, 0.12f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
    };

    public static SKColor Darker(SKColor c, float towardsBlack)
    {
        byte Mix(byte v) => (byte)(v * (1f - towardsBlack));
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    /// <summary>A capsule (a sprinkle, a stick) between two points.</summary>
    public static void Capsule(SKCanvas canvas, float x0, float y0, float x1, float y1, float width, SKColor color)
    {
        using var stroke = ArtBrushes.Stroke(color, width);
        canvas.DrawLine(x0, y0, x1, y1, stroke);
    }

    /// <summary>A chocolate chip: a little drop with its point up.</summary>
    public static SKPath Chip(float cx, float cy, float size)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(cx, cy - size);
        builder.CubicTo(cx + size * 0.35f, cy - size * 0.35f, cx + size * 0.9f, cy + size * 0.5f, cx, cy + size * 0.55f);
        builder.CubicTo(cx - size * 0.9f, cy + size * 0.5f, cx - size * 0.35f, cy - size * 0.35f, cx, cy - size);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>One outline around overlapping shapes (a cloud of circles, a scoop with its drips).</summary>
    public static SKPath Union(params SKPath[] shapes)
    {
        using var builder = new SKPath.OpBuilder();
        foreach (var shape in shapes)
        {
            builder.Add(shape, SKPathOp.Union);
        }
        var result = new SKPath();
        builder.Resolve(result);
        return result;
    }

    /// <summary>A drip hanging from a top line down to its rounded, slightly swollen end.</summary>
    public static SKPath Drip(float x, float top, float bottom, float width)
    {
        using var builder = new SKPathBuilder();
        var r = width / 2;
        builder.AddRoundRect(new SKRect(x - r, top, x + r, bottom - r * 0.4f), r, r);
        builder.AddCircle(x, bottom - r * 1.15f, r * 1.15f);
        return builder.Detach();
    }

    /// <summary>Bright candy colours for sprinkles and hearts.</summary>
    public static readonly SKColor[] candy =
    [
        new(255, 90, 140), new(255, 214, 40), new(90, 190, 245), new(130, 220, 90),
        new(255, 150, 40), new(180, 120, 240), new(255, 255, 255),
    ];
}
