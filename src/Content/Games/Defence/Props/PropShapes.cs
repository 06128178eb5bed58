using SkiaSharp;

namespace Pellowick.Content;

/// <summary>Small drawing steps the defence props share: lit shapes with the warm outline, white pieces the game tints, shadows.</summary>
internal static class PropShapes
{
    /// <summary>The outline width of the props, in texture pixels.</summary>
    public const float LINE = 3f;

    private static readonly SKColor _trimShade = new(232, 230, 238);

    public static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    public static SKPath Oval(SKRect rect) => Path(b => b.AddOval(rect, SKPathDirection.Clockwise));

    public static SKPath Circle(float cx, float cy, float radius) => Oval(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius));

    public static SKPath RoundRect(SKRect rect, float radius) => Path(b => b.AddRoundRect(new SKRoundRect(rect, radius), SKPathDirection.Clockwise));

    /// <summary>The top half of an ellipse standing on the bottom line.</summary>
    public static SKPath Dome(float left, float right, float top, float bottom) => Path(b =>
    {
        b.ArcTo(new SKRect(left, top, right, 2f * bottom - top), 180f, 180f, true);
        b.Close();
    });

    public static SKColor Darker(SKColor c, float share)
    {
        byte Mix(byte v) => (byte)(v * (1f - share));
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    public static void Outlined(SKCanvas canvas, SKPath path, SKPaint fill, float width = LINE)
    {
        canvas.DrawPath(path, fill);
        using var line = ArtBrushes.Outline(width);
        canvas.DrawPath(path, line);
    }

    /// <summary>Fills the path with the top-lit gradient over its own height and outlines it.</summary>
    public static void Lit(SKCanvas canvas, SKPath path, SKColor colour, float width = LINE)
    {
        var bounds = path.Bounds;
        using var fill = ArtBrushes.TopLit(colour, bounds.Top, bounds.Bottom);
        Outlined(canvas, path, fill, width);
    }

    /// <summary>A near-white piece, lit like the rest, so the game's tint shows in its own colour.</summary>
    public static void Trim(SKCanvas canvas, SKPath path, float width = LINE)
    {
        var bounds = path.Bounds;
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                [SKColors.White, _trimShade], SKShaderTileMode.Clamp),
        };
        Outlined(canvas, path, fill, width);
    }

    /// <summary>A white band kept inside another shape (around a hat's crown), outlined only along its own edge.</summary>
    public static void TrimBand(SKCanvas canvas, SKPath shape, SKRect band)
    {
        using var line = ArtBrushes.Outline(LINE);
        using var piece = RoundRect(band, 0f);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        Trim(canvas, piece);
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(band, SKClipOperation.Intersect, true);
        canvas.DrawPath(shape, line);
        canvas.Restore();
    }

    /// <summary>A fluffy round outline (pompoms, clouds): bumps bulging out of a circle.</summary>
    public static SKPath Fluff(float cx, float cy, float radius, int bumps, float bulge = 0.22f) => Path(b =>
    {
        for (var i = 0; i <= bumps; i++)
        {
            var angle = i * 2f * MathF.PI / bumps;
            var end = new SKPoint(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
            if (i == 0)
            {
                b.MoveTo(end);
                continue;
            }
            var half = angle - MathF.PI / bumps;
            var reach = radius * (1f + bulge);
            b.QuadTo(cx + reach * MathF.Cos(half), cy + reach * MathF.Sin(half), end.X, end.Y);
        }
        b.Close();
    });

    /// <summary>A curved white gloss stroke.</summary>
    public static void Gloss(SKCanvas canvas, SKRect arcBox, float startDegrees, float sweepDegrees, float width = 4f, byte alpha = 150)
    {
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(alpha), width);
        canvas.DrawArc(arcBox, startDegrees, sweepDegrees, false, shine);
    }

    public static void Dot(SKCanvas canvas, float cx, float cy, float radius, SKColor colour)
    {
        using var fill = ArtBrushes.Fill(colour);
        canvas.DrawCircle(cx, cy, radius, fill);
    }

    /// <summary>The soft ellipse shadow under anything standing on the ground.</summary>
    public static void Shadow(SKCanvas canvas, float cx, float cy, float rx, float ry)
    {
        using var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), rx,
                [new SKColor(74, 48, 36, 70), new SKColor(74, 48, 36, 0)], SKShaderTileMode.Clamp),
        };
        canvas.Save();
        canvas.Scale(1f, ry / rx, cx, cy);
        canvas.DrawCircle(cx, cy, rx, shade);
        canvas.Restore();
    }
}
