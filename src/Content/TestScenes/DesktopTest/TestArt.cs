/*
 * Paints the desktop test scene's pictures in code with Skia, so the scene loads no image files
 * for them. Each method hands ArtCanvas a name, a pixel size and a drawing callback, and the
 * callback paints from back to front. Coordinates are pixels from the top left with y growing
 * downwards, the opposite of the scene's own upward y. DesktopTestScene places the results, and
 * its PaintPad stamps the pen dot.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The desktop test scene's pictures, drawn in the picture-book style.</summary>
internal static class TestArt
{
    public static Sprite Sky() => ArtCanvas.PaintSprite("Sky", 720, 1280, canvas =>
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1280),
                [Palette.Tint("SkyBlue", 0.55f), Palette.Tint("Yellow", 0.85f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, 720, 1280, paint);
        // The oval's centre lies at y 1330, below the 1280 high picture, so only its top 220
        // pixels show, as a hill wider than the screen.
        using var hill = new SKPaint { Color = Palette.Tint("LightGreen", 0.5f), IsAntialias = true };
        canvas.DrawOval(new SKRect(-200, 1060, 920, 1600), hill);
    });

    public static Sprite Sun() => ArtCanvas.PaintSprite("Sun", 200, 200, canvas =>
    {
        using var fill = new SKPaint { Color = Palette.pens["Yellow"], IsAntialias = true };
        using var line = ArtBrushes.Outline(5);
        canvas.DrawCircle(100, 100, 70, fill);
        canvas.DrawCircle(100, 100, 70, line);
        using var cheek = new SKPaint { Color = Palette.pens["Pink"].WithAlpha(160), IsAntialias = true };
        canvas.DrawCircle(70, 112, 10, cheek);
        canvas.DrawCircle(130, 112, 10, cheek);
        using var eye = new SKPaint { Color = Palette.pens["Black"], IsAntialias = true };
        canvas.DrawCircle(78, 90, 7, eye);
        canvas.DrawCircle(122, 90, 7, eye);
        using var smile = ArtBrushes.Outline(5);
        // Angles run clockwise from the right because y points down: 20 to 160 degrees passes
        // through the bottom, which makes a smile.
        canvas.DrawArc(new SKRect(80, 95, 120, 130), 20, 140, false, smile);
    });

    public static Sprite IceCream() => ArtCanvas.PaintSprite("IceCream", 180, 260, canvas =>
    {
        using var cone = new SKPaint { Color = new SKColor(232, 170, 90), IsAntialias = true };
        using var builder = new SKPathBuilder();
        builder.MoveTo(40, 120);
        builder.LineTo(140, 120);
        builder.LineTo(90, 250);
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, cone);
        using var line = ArtBrushes.Outline(5);
        canvas.DrawPath(path, line);
        // The scoop comes after the cone because it reaches down to y 152 and must cover the
        // cone's flat top edge at 120.
        using var scoop = new SKPaint { Color = Palette.pens["Pink"], IsAntialias = true };
        canvas.DrawCircle(90, 90, 62, scoop);
        canvas.DrawCircle(90, 90, 62, line);
        using var shine = new SKPaint { Color = SKColors.White.WithAlpha(200), IsAntialias = true };
        canvas.DrawOval(new SKRect(55, 55, 80, 75), shine);
    });

    /// <summary>
    /// A plain white shape, since the scene uses it only as a sprite mask. It is smaller than the
    /// 180 pixel square of Stripes, so the stripes fill the whole heart.
    /// </summary>
    public static Sprite Heart() => ArtCanvas.PaintSprite("Heart", 160, 150, canvas =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(80, 140);
        builder.CubicTo(-20, 70, 20, -10, 80, 35);
        builder.CubicTo(140, -10, 180, 70, 80, 140);
        builder.Close();
        using var path = builder.Detach();
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, fill);
    });

    public static Sprite Stripes() => ArtCanvas.PaintSprite("Stripes", 180, 180, canvas =>
    {
        string[] colours = ["Red", "Orange", "Yellow", "LightGreen", "SkyBlue", "Purple"];
        for (var i = 0; i < colours.Length; i++)
        {
            using var band = new SKPaint { Color = Palette.pens[colours[i]] };
            // Six bands of 30 fill the 180 pixel height exactly; another colour needs a taller
            // picture or thinner bands.
            canvas.DrawRect(0, i * 30, 180, 30, band);
        }
    });

    /// <summary>
    /// Returns a texture, not a sprite, because the pad draws it straight into its render texture.
    /// It is white so the ink material can give the colour. At the default pen size of 36 the dot
    /// is about 34 canvas pixels across (36 × 60 / 64).
    /// </summary>
    public static Texture2D PenDot() => ArtCanvas.Paint("PenDot", 64, 64, canvas =>
    {
        using var fill = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawCircle(32, 32, 30, fill);
    });

    public static Sprite RoundButton(SKColor color) => ArtCanvas.PaintSprite("RoundButton", 300, 110, canvas =>
    {
        using var fill = new SKPaint { Color = color, IsAntialias = true };
        // A radius of 50 on a box 102 high makes the ends almost half circles.
        canvas.DrawRoundRect(new SKRect(4, 4, 296, 106), 50, 50, fill);
        using var line = ArtBrushes.Outline(5);
        canvas.DrawRoundRect(new SKRect(4, 4, 296, 106), 50, 50, line);
    });
}
