/*
 * Paints four kinds of sprite with Skia, each call producing a new texture through
 * ArtCanvas.PaintSprite, which runs the painting before it returns. Nothing is cached here, so a
 * caller that wants to reuse a picture keeps the sprite. The names only label the textures: pills
 * of different sizes and colours share one. Sun and star scale wholly with their size and share
 * DrawFace, while card and pill use fixed pixel insets. Later shapes cover earlier ones, and y
 * grows downwards.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The pictures of the desktop host's cards, in the picture-book style: a smiling sun, a smiling star, the card and its buttons.</summary>
public static class HostCardArt
{
    /// <summary>
    /// At size 200 the disc has radius 60 and the rays run from 67.2 to 93 out of the centre at
    /// 100, which leaves a gap round the disc and 7 pixels at the edge for the outline.
    /// </summary>
    public static Sprite Sun(int size) => ArtCanvas.PaintSprite("HostSun", size, size, canvas =>
    {
        var c = size / 2f;
        var body = size * 0.3f;
        using var ray = Fill(Palette.pens["Orange"]);
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle.
            var angle = i * MathF.PI / 6f;
            using var path = Ray(c, angle, body * 1.12f, body * 1.55f, body * 0.2f);
            canvas.DrawPath(path, ray);
            using (var line = ArtBrushes.Outline(size * 0.012f))
            {
                canvas.DrawPath(path, line);
            }
        }
        DrawFaceDisc(canvas, c, c, body, Palette.pens["Yellow"], Palette.Tint("Yellow", 0.6f));
    });

    public static Sprite Star(int size) => ArtCanvas.PaintSprite("HostStar", size, size, canvas =>
    {
        var c = size / 2f;
        using var builder = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Even corners are the points and odd ones the notches, 36 degrees apart, starting
            // straight up.
            var radius = i % 2 == 0 ? size * 0.46f : size * 0.22f;
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            // The lower points reach down less than the top one reaches up, so the centre is moved
            // down by 0.04 of the size: the star then spans about 0.08 to 0.91 of the height.
            var point = new SKPoint(c + radius * MathF.Cos(angle), c + 0.04f * size + radius * MathF.Sin(angle));
            if (i == 0)
            {
                builder.MoveTo(point);
            }
            else
            {
                builder.LineTo(point);
            }
        }
        builder.Close();
        using var star = builder.Detach();
        using var round = new SKPaint
        {
            IsAntialias = true,
            PathEffect = SKPathEffect.CreateCorner(size * 0.06f),
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size),
                [Palette.Tint("Yellow", 0.55f), Palette.pens["Yellow"], Palette.pens["Orange"]], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(star, round);
        using var line = ArtBrushes.Outline(size * 0.014f);
        // The same corner radius as the fill, or the line would leave the rounded edge.
        line.PathEffect = SKPathEffect.CreateCorner(size * 0.06f);
        canvas.DrawPath(star, line);
        DrawFace(canvas, c, c + size * 0.06f, size * 0.2f);
    });

    public static Sprite Card(int width, int height) => ArtCanvas.PaintSprite("HostCard", width, height, canvas =>
    {
        var box = new SKRect(6, 6, width - 6, height - 6);
        using var shadow = Fill(SKColors.Black.WithAlpha(40));
        // Painted first, so the card hides all but a strip at the right and below; it ends 2
        // pixels inside the texture, so a larger offset needs a larger inset of the box.
        canvas.DrawRoundRect(new SKRect(box.Left + 4, box.Top + 10, box.Right + 4, box.Bottom + 4), 44, 44, shadow);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [new SKColor(255, 253, 246), new SKColor(255, 242, 222)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(box, 44, 44, fill);
        using (var line = ArtBrushes.Outline(3f))
        {
            canvas.DrawRoundRect(box, 44, 44, line);
        }
    });

    public static Sprite Pill(int width, int height, SKColor color) => ArtCanvas.PaintSprite("HostPill", width, height, canvas =>
    {
        var box = new SKRect(4, 4, width - 4, height - 4);
        // Half the height turns both ends into half circles.
        var radius = box.Height / 2f;
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [Lighter(color), color], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(box, radius, radius, fill);
        using var gloss = Fill(SKColors.White.WithAlpha(70));
        // The gloss lies in the upper half, from y 10 to height / 2 - 2, so the pill has to be
        // taller than 24 pixels to show one.
        canvas.DrawRoundRect(new SKRect(box.Left + radius * 0.6f, box.Top + 6, box.Right - radius * 0.6f, box.MidY - 2), radius / 2f, radius / 2f, gloss);
        using (var line = ArtBrushes.Outline(3f))
        {
            canvas.DrawRoundRect(box, radius, radius, line);
        }
    });

    /// <summary>A round coloured disc with a content face, lit from the top.</summary>
    private static void DrawFaceDisc(SKCanvas canvas, float x, float y, float radius, SKColor color, SKColor light)
    {
        using var disc = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(x, y - radius), new SKPoint(x, y + radius), [light, color], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(x, y, radius, disc);
        // With the sun's radius of 0.3 of the size this equals the rays' line width, 0.012 of the
        // size.
        using (var line = ArtBrushes.Outline(radius * 0.04f))
        {
            canvas.DrawCircle(x, y, radius, line);
        }
        DrawFace(canvas, x, y, radius * 0.8f);
    }

    /// <summary>Big eyes with a highlight each, rosy cheeks and a small smile, centred on the point.</summary>
    private static void DrawFace(SKCanvas canvas, float x, float y, float scale)
    {
        using var eye = Fill(Palette.pens["Black"]);
        using var shine = Fill(SKColors.White);
        using var cheek = Fill(Palette.pens["Pink"].WithAlpha(150));
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawOval(x + side * scale * 0.38f, y - scale * 0.12f, scale * 0.11f, scale * 0.14f, eye);
            // The offset ignores side, so both highlights sit on the left of their eye, as if from
            // one light.
            canvas.DrawCircle(x + side * scale * 0.38f - scale * 0.035f, y - scale * 0.17f, scale * 0.04f, shine);
            canvas.DrawCircle(x + side * scale * 0.62f, y + scale * 0.14f, scale * 0.12f, cheek);
        }
        using var smile = ArtBrushes.Outline(scale * 0.07f);
        smile.Color = Palette.outline;
        // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of the oval.
        canvas.DrawArc(new SKRect(x - scale * 0.24f, y - scale * 0.05f, x + scale * 0.24f, y + scale * 0.32f), 20, 140, false, smile);
    }

    private static SKPath Ray(float c, float angle, float inner, float outer, float halfWidth)
    {
        // The unit vector along the ray and its quarter turn span the triangle: at angle 0 the
        // base corners lie at c + inner, halfWidth above and below c, and the tip at c + outer.
        // The caller disposes the path.
        var dir = new SKPoint(MathF.Cos(angle), MathF.Sin(angle));
        var side = new SKPoint(-dir.Y, dir.X);
        using var builder = new SKPathBuilder();
        builder.MoveTo(c + dir.X * inner + side.X * halfWidth, c + dir.Y * inner + side.Y * halfWidth);
        builder.LineTo(c + dir.X * outer, c + dir.Y * outer);
        builder.LineTo(c + dir.X * inner - side.X * halfWidth, c + dir.Y * inner - side.Y * halfWidth);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>
    /// Moves each channel 35% of the way to white, rounding down: 100 becomes 154, 255 stays. The
    /// result is opaque whatever the alpha of c.
    /// </summary>
    private static SKColor Lighter(SKColor c) =>
        new((byte)(c.Red + (255 - c.Red) * 0.35f), (byte)(c.Green + (255 - c.Green) * 0.35f), (byte)(c.Blue + (255 - c.Blue) * 0.35f));

    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };
}
