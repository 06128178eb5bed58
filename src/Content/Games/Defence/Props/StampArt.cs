using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>The "great job" stamp pressed on a finished stage, and the nine small marks a sticker page collects.</summary>
public static class StampArt
{
    public const int MARK_COUNT = 9;

    private const int BIG_SIZE = 680;
    private const int MARK_SIZE = 120;

    /// <summary>The big stamp is small in units and grown by its object's scale (37 makes about 250 units).</summary>
    private const float BIG_PIXELS_PER_UNIT = 100f;

    private static readonly SKColor _ink = new(222, 64, 76);

    /// <summary>The badge colour behind each mark, in mark order.</summary>
    private static readonly string[] _badges = ["Yellow", "Pink", "Purple", "Orange", "SkyBlue", "Blue", "LightGreen", "Yellow", "Red"];

    public static Sprite BigStamp() =>
        ArtCache.Resized(ArtCache.Sprite("DefenceBigStamp", BIG_SIZE, BIG_SIZE, PaintBig), BIG_PIXELS_PER_UNIT);

    /// <summary>Mark 0..8: star, heart, flower, smile, crown, thumbs-up, rainbow, sun, medal.</summary>
    public static Sprite Mark(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MARK_COUNT);
        return ArtCache.Sprite("DefenceMark" + index, MARK_SIZE, MARK_SIZE, canvas =>
        {
            using var badge = Fluff(60, 60, 52, 14, 0.08f);
            using var fill = ArtBrushes.Fill(Palette.Tint(_badges[index], 0.78f));
            Outlined(canvas, badge, fill);
            using var ring = ArtBrushes.Stroke(Palette.Tint(_badges[index], 0.45f), 3f);
            canvas.DrawCircle(60, 60, 44, ring);
            StampMarks.Paint(canvas, index);
        });
    }

    private static void PaintBig(SKCanvas canvas)
    {
        const float c = BIG_SIZE / 2f;
        canvas.RotateDegrees(-10f, c, c);
        using var ring = ArtBrushes.Stroke(_ink, 20f);
        canvas.DrawCircle(c, c, 318, ring);
        using var inner = ArtBrushes.Stroke(_ink, 8f);
        canvas.DrawCircle(c, c, 262, inner);
        using var ink = ArtBrushes.Fill(_ink);
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.PI / 8f;
            var x = c + 289 * MathF.Cos(angle);
            var y = c + 289 * MathF.Sin(angle);
            using var mark = i % 2 == 0 ? ArtBrushes.Star(x, y, 15, 0.45f) : ArtBrushes.Heart(x - 13, y - 12, 26, 24);
            canvas.DrawPath(mark, ink);
        }
        using var star = ArtBrushes.Star(c, c + 14, 210, 0.5f);
        using var heart = ArtBrushes.Heart(c - 62, c - 34, 124, 112);
        using var cut = star.Op(heart, SKPathOp.Difference) ?? new SKPath();
        canvas.DrawPath(cut, ink);
        using var rounding = ArtBrushes.Stroke(_ink, 26f);
        canvas.DrawPath(star, rounding);
        Worn(canvas);
    }

    /// <summary>Punches tiny gaps in the ink so the stamp looks pressed by hand.</summary>
    private static void Worn(SKCanvas canvas)
    {
        var random = new System.Random(7);
        using var gap = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut, Color = SKColors.White.WithAlpha(170) };
        for (var i = 0; i < 260; i++)
        {
            var x = (float)random.NextDouble() * BIG_SIZE;
            var y = (float)random.NextDouble() * BIG_SIZE;
            canvas.DrawCircle(x, y, 1.5f + (float)random.NextDouble() * 4f, gap);
        }
    }
}
