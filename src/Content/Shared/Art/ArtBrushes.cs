using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The paints and shapes the project's pictures share: fills, the warm outline and a few stock paths.</summary>
internal static class ArtBrushes
{
    /// <summary>The outline width of small pictures, in texture pixels.</summary>
    public const float OUTLINE_WIDTH = 3.5f;

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    public static SKPaint Outline(float width = OUTLINE_WIDTH) => new()
    {
        Color = Palette.outline,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A top-light gradient from a lighter tone above to the colour below, over a height.</summary>
    public static SKPaint TopLit(SKColor color, float top, float bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [Lighter(color, 0.35f), color], SKShaderTileMode.Clamp),
    };

    public static SKColor Lighter(SKColor c, float towardsWhite)
    {
        byte Mix(byte v) => (byte)(v + (255 - v) * towardsWhite);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    /// <summary>A star with rounded-looking points: five outer points at the radius, inner ones at the share of it.</summary>
    public static SKPath Star(float cx, float cy, float radius, float innerShare = 0.48f, int points = 5, float turnDegrees = 0f)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? radius : radius * innerShare;
            var angle = (turnDegrees - 90f + i * 180f / points) * MathF.PI / 180f;
            var x = cx + r * MathF.Cos(angle);
            var y = cy + r * MathF.Sin(angle);
            if (i == 0)
            {
                builder.MoveTo(x, y);
            }
            else
            {
                builder.LineTo(x, y);
            }
        }
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A four-point sparkle: curved sides pinched towards the centre.</summary>
    public static SKPath Sparkle(float cx, float cy, float radius, float pinch = 0.18f)
    {
        using var builder = new SKPathBuilder();
        var p = radius * pinch;
        builder.MoveTo(cx, cy - radius);
        builder.QuadTo(cx + p, cy - p, cx + radius, cy);
        builder.QuadTo(cx + p, cy + p, cx, cy + radius);
        builder.QuadTo(cx - p, cy + p, cx - radius, cy);
        builder.QuadTo(cx - p, cy - p, cx, cy - radius);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>A heart filling a box whose top left is (x, y).</summary>
    public static SKPath Heart(float x, float y, float width, float height)
    {
        using var builder = new SKPathBuilder();
        var cx = x + width / 2f;
        builder.MoveTo(cx, y + height);
        builder.CubicTo(x - width * 0.1f, y + height * 0.5f, x + width * 0.05f, y - height * 0.12f, cx, y + height * 0.24f);
        builder.CubicTo(x + width * 0.95f, y - height * 0.12f, x + width * 1.1f, y + height * 0.5f, cx, y + height);
        builder.Close();
        return builder.Detach();
    }
}
