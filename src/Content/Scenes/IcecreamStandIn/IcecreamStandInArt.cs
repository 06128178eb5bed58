/*
 * Paints the pictures of a small ice-cream scene, handing ArtCanvas.PaintSprite a name, a size and
 * a drawing callback. Rows count downwards from the top left corner, and later shapes cover
 * earlier ones, so most pieces go shadow, fill, outline, then details. Street builds its scene
 * through DrawClouds and DrawStand, which in turn calls DrawAwning and DrawConeSign. Fill and
 * Gradient create a new paint on each call, and the caller disposes it.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The stand-in shop's pictures: a sunny street with a little ice-cream stand, a round home button, the popup card and its buttons.</summary>
internal static class IcecreamStandInArt
{
    /// <summary>
    /// Hills and ground scale with the canvas, but the stand has a fixed pixel size. Its cherry
    /// reaches 412 px above the ground line at 0.78 of the height, so a canvas lower than about 530
    /// px would cut off the sign.
    /// </summary>
    public static Sprite Street(int width, int height) => ArtCanvas.PaintSprite("StandInStreet", width, height, canvas =>
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height * 0.7f),
                [Palette.Tint("SkyBlue", 0.45f), Palette.Tint("Yellow", 0.85f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, sky);
        DrawClouds(canvas, width);
        using var farHill = Fill(Palette.Tint("LightGreen", 0.55f));
        // Both ovals have their centres below the ground line, so only their upper caps show once
        // the ground is painted. They overlap between 0.4 and 0.6 of the width, which joins them
        // into one ridge.
        canvas.DrawOval(new SKRect(-200, height * 0.55f, width * 0.6f, height * 1.1f), farHill);
        canvas.DrawOval(new SKRect(width * 0.4f, height * 0.58f, width + 250, height * 1.1f), farHill);
        using var ground = Fill(Palette.Tint("Green", 0.6f));
        canvas.DrawRect(0, height * 0.78f, width, height, ground);
        DrawStand(canvas, width * 0.62f, height * 0.78f);
    });

    /// <summary>
    /// The disc keeps 8 px free all round; its shadow sits 5 px lower and ends 3 px above the
    /// bottom edge.
    /// </summary>
    public static Sprite RoundButton(int size, string pen) => ArtCanvas.PaintSprite("StandInHomeButton", size, size, canvas =>
    {
        var c = size / 2f;
        using var shadow = Fill(Palette.outline.WithAlpha(50));
        canvas.DrawCircle(c, c + 5, c - 8, shadow);
        using var fill = Gradient(Palette.Tint(pen, 0.35f), Palette.pens[pen], 8f, size - 8f);
        canvas.DrawCircle(c, c, c - 8, fill);
        using (var line = ArtBrushes.Outline(4))
        {
            canvas.DrawCircle(c, c, c - 8, line);
        }
        // A little house: the way home.
        using var house = new SKPathBuilder();
        // With size 100 the peak is at (50, 26), the eaves at x = 26 and 74 on row 48, and the
        // walls at x = 34 and 66 down to row 70. Close draws the left roof slope.
        house.MoveTo(c, c - size * 0.24f);
        house.LineTo(c + size * 0.24f, c - size * 0.02f);
        house.LineTo(c + size * 0.16f, c - size * 0.02f);
        house.LineTo(c + size * 0.16f, c + size * 0.2f);
        house.LineTo(c - size * 0.16f, c + size * 0.2f);
        house.LineTo(c - size * 0.16f, c - size * 0.02f);
        house.LineTo(c - size * 0.24f, c - size * 0.02f);
        house.Close();
        using var path = house.Detach();
        using var white = Fill(SKColors.White);
        // Stroking the same path in white thickens the house and softens its corners.
        using var rounded = ArtBrushes.Outline(5);
        rounded.Color = SKColors.White;
        canvas.DrawPath(path, white);
        canvas.DrawPath(path, rounded);
        // Using the button's own pen makes the door look like an opening cut through the white
        // house.
        using var door = Fill(Palette.pens[pen]);
        canvas.DrawRoundRect(new SKRect(c - size * 0.05f, c + size * 0.06f, c + size * 0.05f, c + size * 0.2f), 4, 4, door);
    });

    public static Sprite Card(int width, int height) => ArtCanvas.PaintSprite("StandInPopup", width, height, canvas =>
    {
        // The margin is 6 px, but 12 px below, which leaves room for the shadow that ends 6 px
        // under the box.
        var box = new SKRect(6, 6, width - 6, height - 12);
        using var shadow = Fill(Palette.outline.WithAlpha(45));
        canvas.DrawRoundRect(new SKRect(box.Left, box.Top + 8, box.Right, box.Bottom + 6), 40, 40, shadow);
        using var fill = Gradient(new SKColor(255, 253, 246), new SKColor(255, 240, 218), box.Top, box.Bottom);
        canvas.DrawRoundRect(box, 40, 40, fill);
        using (var line = ArtBrushes.Outline(4))
        {
            canvas.DrawRoundRect(box, 40, 40, line);
        }
        using var stripe = Fill(Palette.Tint("Pink", 0.45f));
        canvas.Save();
        // The clip makes the stripes follow the rounded corners; Restore has to match Save, or the
        // clip would stay on the canvas.
        canvas.ClipRoundRect(new SKRoundRect(box, 40, 40), SKClipOperation.Intersect, true);
        // Stripes are 28 px wide with equal gaps. For width 640 the last starts at 622 and is
        // clipped at the box's right edge, 634.
        for (var x = box.Left; x < box.Right; x += 56)
        {
            canvas.DrawRect(x, box.Top, 28, 26, stripe);
        }
        canvas.Restore();
    });

    public static Sprite Pill(int width, int height, string pen) => ArtCanvas.PaintSprite("StandInPill", width, height, canvas =>
    {
        var box = new SKRect(4, 4, width - 4, height - 8);
        // Half the box's height turns both ends into semicircles: height 100 gives a box 88 high
        // and a radius of 44.
        var radius = box.Height / 2f;
        using var shadow = Fill(Palette.outline.WithAlpha(50));
        canvas.DrawRoundRect(new SKRect(box.Left, box.Top + 5, box.Right, box.Bottom + 4), radius, radius, shadow);
        using var fill = Gradient(Palette.Tint(pen, 0.35f), Palette.pens[pen], box.Top, box.Bottom);
        canvas.DrawRoundRect(box, radius, radius, fill);
        using (var line = ArtBrushes.Outline(4))
        {
            canvas.DrawRoundRect(box, radius, radius, line);
        }
    });

    /// <summary>
    /// Only x follows the canvas width; rows and sizes are fixed pixels. Each cloud is a flat oval
    /// with two puffs, all scaled by s, and the larger puff tops out 60 * s above y.
    /// </summary>
    private static void DrawClouds(SKCanvas canvas, int width)
    {
        using var cloud = Fill(SKColors.White.WithAlpha(220));
        foreach (var (x, y, s) in new[] { (width * 0.15f, 110f, 1f), (width * 0.5f, 70f, 0.8f), (width * 0.85f, 140f, 1.1f) })
        {
            canvas.DrawOval(new SKRect(x - 70 * s, y - 22 * s, x + 70 * s, y + 22 * s), cloud);
            canvas.DrawCircle(x - 25 * s, y - 18 * s, 30 * s, cloud);
            canvas.DrawCircle(x + 20 * s, y - 24 * s, 36 * s, cloud);
        }
    }

    /// <summary>A stand with a striped awning, a counter and a big cone sign on its roof.</summary>
    private static void DrawStand(SKCanvas canvas, float x, float groundY)
    {
        using var shadow = Fill(Palette.outline.WithAlpha(45));
        canvas.DrawOval(new SKRect(x - 190, groundY - 14, x + 190, groundY + 14), shadow);
        using var wall = Gradient(new SKColor(255, 246, 230), new SKColor(250, 226, 196), groundY - 220, groundY);
        var body = new SKRect(x - 160, groundY - 220, x + 160, groundY);
        canvas.DrawRoundRect(body, 18, 18, wall);
        // The block form ends the scope of line, so the outlines further down can reuse the name.
        using (var line = ArtBrushes.Outline(4))
        {
            canvas.DrawRoundRect(body, 18, 18, line);
        }
        using var window = Fill(Palette.Tint("SkyBlue", 0.5f));
        var opening = new SKRect(x - 125, groundY - 190, x + 125, groundY - 95);
        canvas.DrawRoundRect(opening, 14, 14, window);
        using (var line = ArtBrushes.Outline(3))
        {
            canvas.DrawRoundRect(opening, 14, 14, line);
        }
        using var counter = Fill(Palette.pens["Pink"]);
        // The counter is drawn after the window to cover its lowest 5 px, and it juts out 10 px
        // beyond the wall on both sides.
        var top = new SKRect(x - 170, groundY - 100, x + 170, groundY - 78);
        canvas.DrawRoundRect(top, 10, 10, counter);
        using (var line = ArtBrushes.Outline(3))
        {
            canvas.DrawRoundRect(top, 10, 10, line);
        }
        // The awning hangs to groundY - 190, exactly the window's top edge.
        DrawAwning(canvas, x, groundY - 220);
        DrawConeSign(canvas, x, groundY - 330);
    }

    private static void DrawAwning(SKCanvas canvas, float x, float y)
    {
        using var red = Fill(Palette.pens["Red"]);
        using var white = Fill(SKColors.White);
        // Eight panels of 45 px span 360 px, 20 px past the wall on either side. Even ones are
        // red, so the left end is red and the right end white; their separately rounded corners
        // scallop the hem.
        for (var i = 0; i < 8; i++)
        {
            var left = x - 180 + i * 45;
            canvas.DrawRoundRect(new SKRect(left, y - 20, left + 45, y + 30), 14, 14, i % 2 == 0 ? red : white);
        }
        using (var line = ArtBrushes.Outline(4))
        {
            canvas.DrawRoundRect(new SKRect(x - 180, y - 20, x + 180, y + 30), 14, 14, line);
        }
    }

    /// <summary>
    /// Here y is the cone's flat top edge, with the tip 80 px below and the scoop and cherry above.
    /// </summary>
    private static void DrawConeSign(SKCanvas canvas, float x, float y)
    {
        using var cone = Fill(new SKColor(232, 170, 90));
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - 36, y);
        builder.LineTo(x + 36, y);
        builder.LineTo(x, y + 80);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, cone);
        using (var line = ArtBrushes.Outline(4))
        {
            canvas.DrawPath(path, line);
        }
        using var scoop = Fill(Palette.pens["Pink"]);
        // The scoop reaches 20 px below y and is wider than the cone, 84 against 72 px, so it has
        // to come later to hide the cone's flat top.
        canvas.DrawCircle(x, y - 22, 42, scoop);
        using (var line = ArtBrushes.Outline(4))
        {
            canvas.DrawCircle(x, y - 22, 42, line);
        }
        using var shine = Fill(SKColors.White.WithAlpha(190));
        canvas.DrawOval(new SKRect(x - 26, y - 48, x - 6, y - 34), shine);
        using var cherry = Fill(Palette.pens["Red"]);
        canvas.DrawCircle(x + 6, y - 70, 12, cherry);
        using (var line = ArtBrushes.Outline(3))
        {
            canvas.DrawCircle(x + 6, y - 70, 12, line);
        }
    }

    private static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>
    /// The from and to values are canvas rows, not offsets within a shape, so callers pass the
    /// shape's own top and bottom. Clamp continues the end colours beyond them.
    /// </summary>
    private static SKPaint Gradient(SKColor top, SKColor bottom, float from, float to) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, from), new SKPoint(0, to), [top, bottom], SKShaderTileMode.Clamp),
    };
}
