using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The rank card's pieces: the frame of the rank knight's stage and the knight's speech balloon.</summary>
internal static class DefenceUiRank
{
    /// <summary>The card's cream, which fills the stage frame's corners so the stage reads as rounded.</summary>
    private static readonly SKColor _cardCream = new(255, 249, 238);

    /// <summary>A rounded window frame: cream outside the rounded window, a warm outline round it, see-through inside.</summary>
    public static void StageFrame(SKCanvas canvas, int width, int height)
    {
        var window = new SKRect(4, 4, width - 4, height - 4);
        using var hole = Rounded(window, 28);
        using var cream = ArtBrushes.Fill(_cardCream);
        canvas.Save();
        canvas.ClipPath(hole, SKClipOperation.Difference, true);
        canvas.DrawRect(new SKRect(0, 0, width, height), cream);
        canvas.Restore();
        Outline(canvas, hole, 4);
    }

    /// <summary>A white speech balloon with its tail at the lower left, towards the knight.</summary>
    public static void Balloon(SKCanvas canvas, int width, int height)
    {
        var body = new SKRect(22, 4, width - 4, height - 30);
        using var balloon = Path(b =>
        {
            b.AddRoundRect(body, 30, 30);
            b.MoveTo(body.Left + 26, body.Bottom - 6);
            b.LineTo(4, height - 4);
            b.LineTo(body.Left + 62, body.Bottom - 4);
            b.Close();
        });
        using var simple = balloon.Simplify() ?? new SKPath(balloon);
        Flat(canvas, simple, SKColors.White, 3);
    }
}
