using SkiaSharp;

namespace Pellowick.Content;

/// <summary>White icon ink with the soft cocoa rim, so the defence buttons' icons sit on their discs like the shop's.</summary>
internal static class DefenceUiInk
{
    private const byte RIM_ALPHA = 170;

    public static void WhiteShape(SKCanvas canvas, SKPath shape)
    {
        using var rim = ArtBrushes.Stroke(Palette.outline.WithAlpha(RIM_ALPHA), 10);
        canvas.DrawPath(shape, rim);
        using var fill = ArtBrushes.Fill(SKColors.White);
        canvas.DrawPath(shape, fill);
        using var round = ArtBrushes.Stroke(SKColors.White, 4);
        canvas.DrawPath(shape, round);
    }

    public static void WhiteLine(SKCanvas canvas, SKPath shape, float width)
    {
        using var rim = ArtBrushes.Stroke(Palette.outline.WithAlpha(RIM_ALPHA), width + 7);
        canvas.DrawPath(shape, rim);
        using var white = ArtBrushes.Stroke(SKColors.White, width);
        canvas.DrawPath(shape, white);
    }

    /// <summary>A rim only, drawn first when coloured parts are laid over a white badge.</summary>
    public static void Rim(SKCanvas canvas, SKPath shape)
    {
        using var rim = ArtBrushes.Stroke(Palette.outline.WithAlpha(RIM_ALPHA), 10);
        canvas.DrawPath(shape, rim);
    }
}
