/*
 * Paints the pictures of the painting test scene in code, so the scene needs no image files.
 * PaintingTestScene calls the factories while it builds: the pen, hidden picture and mask go to
 * the painters as textures, the card and button face become sprites. Each factory hands ArtCanvas
 * a size and a drawing callback, and the picture is layered from back to front inside that
 * callback. HiddenPicture leaves its details to Rainbow, Sun and House, which place everything
 * relative to one point and one size.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The painting test scene's pictures: a soft pen, the hidden picture of the scribble pad, its mask, pad cards and buttons.</summary>
internal static class PaintingTestArt
{
    /// <summary>A white round pen of the given size whose alpha falls off towards its rim.</summary>
    public static Texture2D Pen(int size) => ArtCanvas.Paint("SoftPen", size, size, canvas =>
    {
        // The gradient is solid white up to 60% of the radius and then fades to nothing at the
        // rim. For size 64 the radius is 32, so the solid core reaches 19.2 pixels from the
        // centre.
        var radius = size / 2f;
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(radius, radius), radius,
                [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(radius, radius, radius, fill);
    });

    /// <summary>The picture the scribble pad reveals: a house under a rainbow and a sun, on a meadow.</summary>
    public static Texture2D HiddenPicture(int width, int height) => ArtCanvas.Paint("HiddenPicture", width, height, canvas =>
    {
        // The order of the calls is the depth order: sky, rainbow, sun, meadow, house. Each place
        // is a fraction of the width or height, while shape sizes follow the height alone, so the
        // sun stays round on a canvas that isn't square.
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, height),
                [Palette.Tint("SkyBlue", 0.3f), Palette.Tint("SkyBlue", 0.8f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, sky);
        Rainbow(canvas, width * 0.62f, height * 0.78f, height * 0.62f);
        Sun(canvas, width * 0.14f, height * 0.2f, height * 0.11f);
        using var meadow = new SKPaint { Color = Palette.pens["LightGreen"], IsAntialias = true };
        // The oval runs past the left, right and bottom edges, so only its top shows as a hill. At
        // 320 by 320 its crest is at y 230, which hides the feet of the inner rainbow bands, and
        // the house with its ground at y 262 stands in front.
        canvas.DrawOval(new SKRect(-width * 0.2f, height * 0.72f, width * 1.2f, height * 1.4f), meadow);
        House(canvas, width * 0.3f, height * 0.82f, height * 0.42f);
    });

    /// <summary>A white rounded rectangle: where the scribble pad may show.</summary>
    public static Texture2D RoundedMask(int width, int height, float corner) => ArtCanvas.Paint("RoundedMask", width, height, canvas =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(new SKRect(0, 0, width, height), corner, corner, fill);
    });

    /// <summary>A paper card behind a pad, 100 pixels a world unit, with a soft outline.</summary>
    public static Sprite Card(int width, int height) => Sprite.Create(ArtCanvas.Paint("Card", width, height, canvas =>
    {
        // The inset of 4 leaves room for the outline, which is centred on this edge and would
        // otherwise be cut off at the border. The outline goes on after the fill so that its inner
        // half stays visible.
        var area = new SKRect(4, 4, width - 4, height - 4);
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawRoundRect(area, 28, 28, fill);
        using var line = ArtBrushes.Outline(6);
        canvas.DrawRoundRect(area, 28, 28, line);
    }), pixelsPerUnit: 100f);

    /// <summary>A round-cornered button face.</summary>
    public static Sprite Button(SKColor color) => ArtCanvas.PaintSprite("Button", 160, 96, canvas =>
    {
        var area = new SKRect(4, 4, 156, 92);
        using var fill = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRoundRect(area, 40, 40, fill);
        using var line = ArtBrushes.Outline(5);
        canvas.DrawRoundRect(area, 40, 40, line);
    });

    /// <summary>
    /// Draws the bands from the outside in around (x, y). Each stroke is 9% of the radius wide and
    /// each next radius is smaller by that same width, so the bands touch without gaps. For radius
    /// 198.4 the width is about 17.9 and the sixth band has radius 109.
    /// </summary>
    private static void Rainbow(SKCanvas canvas, float x, float y, float radius)
    {
        string[] bands = ["Red", "Orange", "Yellow", "LightGreen", "SkyBlue", "Purple"];
        var width = radius * 0.09f;
        for (var i = 0; i < bands.Length; i++)
        {
            using var band = new SKPaint { Color = Palette.pens[bands[i]], IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
            var r = radius - i * width;
            // Angles run clockwise from the right because y points down, so 180 degrees from 180
            // is the upper half.
            canvas.DrawArc(new SKRect(x - r, y - r, x + r, y + r), 180, 180, false, band);
        }
    }

    private static void Sun(SKCanvas canvas, float x, float y, float radius)
    {
        using var fill = new SKPaint { Color = Palette.pens["Yellow"], IsAntialias = true };
        canvas.DrawCircle(x, y, radius, fill);
        using var line = ArtBrushes.Outline(5);
        canvas.DrawCircle(x, y, radius, line);
        using var eye = new SKPaint { Color = Palette.pens["Black"], IsAntialias = true };
        canvas.DrawCircle(x - radius * 0.35f, y - radius * 0.15f, radius * 0.11f, eye);
        canvas.DrawCircle(x + radius * 0.35f, y - radius * 0.15f, radius * 0.11f, eye);
        // With y down, the sweep from 20 to 160 degrees passes through the bottom of the oval,
        // which makes a smile rather than a frown.
        canvas.DrawArc(new SKRect(x - radius * 0.4f, y - radius * 0.1f, x + radius * 0.4f, y + radius * 0.5f), 20, 140, false, line);
    }

    /// <summary>
    /// Builds the house upwards from the ground line, with x as its middle. The wall is 0.62 of
    /// size high, and the roof starts at the wall's top, overhangs it by 0.12 of size on each side
    /// and peaks at 1.05 of size.
    /// </summary>
    private static void House(SKCanvas canvas, float x, float ground, float size)
    {
        using var line = ArtBrushes.Outline(5);
        var wall = new SKRect(x - size * 0.5f, ground - size * 0.62f, x + size * 0.5f, ground);
        using var wallPaint = new SKPaint { Color = Palette.pens["Skin"], IsAntialias = true };
        canvas.DrawRect(wall, wallPaint);
        canvas.DrawRect(wall, line);
        using var builder = new SKPathBuilder();
        builder.MoveTo(x - size * 0.62f, wall.Top);
        builder.LineTo(x, ground - size * 1.05f);
        builder.LineTo(x + size * 0.62f, wall.Top);
        // Closing the triangle gives the outline its third side, along the eaves.
        builder.Close();
        using var roof = builder.Detach();
        using var roofPaint = new SKPaint { Color = Palette.pens["Red"], IsAntialias = true };
        canvas.DrawPath(roof, roofPaint);
        canvas.DrawPath(roof, line);
        var door = new SKRect(x - size * 0.12f, ground - size * 0.32f, x + size * 0.12f, ground);
        using var doorPaint = new SKPaint { Color = Palette.pens["Brown"], IsAntialias = true };
        canvas.DrawRoundRect(door, 8, 8, doorPaint);
        canvas.DrawRoundRect(door, 8, 8, line);
        var window = new SKRect(x + size * 0.2f, ground - size * 0.5f, x + size * 0.4f, ground - size * 0.3f);
        using var windowPaint = new SKPaint { Color = Palette.pens["SkyBlue"], IsAntialias = true };
        canvas.DrawRect(window, windowPaint);
        canvas.DrawRect(window, line);
    }
}
