/*
 * Paints the drawing page at the given size from back to front: blurred shadow, sheet, dots and
 * margin line, softened outline, then the rings, which come last to lie over the page's edge. Draw
 * works out the page rectangle once, and the other methods place their parts from its edges and
 * middle.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The sketch-book page the child draws on: warm white, a faint dotted grid, spiral rings along the top.</summary>
internal static class DefenceUiPaper
{
    /// <summary>
    /// Leaves room for the ring loops, whose crests rise about 19 units above the page, to y 15,
    /// with 5 more for half the rim's stroke.
    /// </summary>
    private const float TOP = 34f;
    private const float GRID = 40f;
    private const float RING_GAP = 56f;

    public static void Draw(SKCanvas canvas, int width, int height)
    {
        var page = new SKRect(10, TOP, width - 10, height - 16);
        using (var shade = ArtBrushes.Fill(Palette.outline.WithAlpha(45)))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            canvas.DrawRoundRect(new SKRect(page.Left + 4, page.Top + 8, page.Right - 4, page.Bottom + 9), 34, 34, shade);
        }
        using var sheet = Rounded(page, 34);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, page.Top), new SKPoint(0, page.Bottom),
                [new SKColor(255, 253, 247), new SKColor(253, 247, 234)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(sheet, fill);
        Inside(canvas, sheet, () => Dots(canvas, page));
        using var line = ArtBrushes.Outline(3);
        line.Color = Palette.outline.WithAlpha(120);
        canvas.DrawPath(sheet, line);
        Rings(canvas, page);
    }

    private static void Dots(SKCanvas canvas, SKRect page)
    {
        using var dot = ArtBrushes.Fill(new SKColor(150, 170, 200, 70));
        for (var y = page.Top + 2 * GRID + 10; y < page.Bottom - 10; y += GRID)
        {
            // Starts a whole number of steps left of the middle, so a column falls on MidX. A page
            // 800 wide with MidX 410 gives floor(9.5) = 9 steps and a first dot at 50, 40 in from
            // the left edge.
            for (var x = page.MidX - MathF.Floor(page.Width / 2f / GRID - 0.5f) * GRID; x < page.Right - 10; x += GRID)
            {
                canvas.DrawCircle(x, y, 2.2f, dot);
            }
        }
        using var margin = ArtBrushes.Stroke(Palette.Tint("Pink", 0.55f).WithAlpha(120), 2);
        canvas.DrawLine(page.Left, page.Top + 2 * GRID - 10, page.Right, page.Top + 2 * GRID - 10, margin);
    }

    /// <summary>Each ring dips through its punched hole and loops back over the page's top edge.</summary>
    private static void Rings(SKCanvas canvas, SKRect page)
    {
        // At 800 wide this is 720 / 56, cut to 12; start is then 410 - 308 = 102 and the last
        // ring, at 718, mirrors it. A page under 136 wide gets no rings.
        var count = (int)((page.Width - 80) / RING_GAP);
        var start = page.MidX - (count - 1) * RING_GAP / 2f;
        using var hole = ArtBrushes.Fill(new SKColor(120, 100, 92, 150));
        using var rim = ArtBrushes.Stroke(Palette.outline.WithAlpha(200), 10);
        using var metal = ArtBrushes.Stroke(new SKColor(196, 200, 214), 6);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(200), 2);
        for (var i = 0; i < count; i++)
        {
            var x = start + i * RING_GAP;
            canvas.DrawOval(new SKRect(x - 7, page.Top + 20, x + 7, page.Top + 32), hole);
            using var loop = Path(b =>
            {
                b.MoveTo(x + 2, page.Top + 26);
                b.CubicTo(x + 4, page.Top - 6, x - 14, page.Top - 34, x - 14, page.Top - 10);
                b.LineTo(x - 14, page.Top + 6);
            });
            // The same path three times, widest first, leaves 2 units of rim and 2 of metal on
            // each side of the shine.
            canvas.DrawPath(loop, rim);
            canvas.DrawPath(loop, metal);
            canvas.DrawPath(loop, shine);
        }
    }
}
