using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The effect folder's pictures of a stage's end and a change of outfit: confetti, a rain cloud, a raindrop, a puff.</summary>
internal static class MoodPictures
{
    public const int PUFF_SIZE = 220;

    private static readonly string[] _confettiPens = ["Red", "Yellow", "Blue", "LightGreen", "Pink"];

    /// <summary>Five little paper bits in bright pens, each turned its own way.</summary>
    public static Sprite Confetti(string name) => ArtCanvas.PaintSprite(name, 72, 72, canvas =>
    {
        (float x, float y, float turn)[] bits = [(20, 18, 20), (50, 16, -35), (36, 38, 60), (16, 54, -10), (54, 52, 35)];
        for (var i = 0; i < bits.Length; i++)
        {
            var (x, y, turn) = bits[i];
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees(turn);
            using var bit = UiShapes.Rounded(new SKRect(-9, -5, 9, 5), 2);
            ArtPaint.Flat(canvas, bit, Palette.pens[_confettiPens[i]], 1.5f);
            canvas.Restore();
        }
    });

    /// <summary>A soft grey cloud with closed, sad eyes: sorry, never scary.</summary>
    public static Sprite RainCloud(string name) => ArtCanvas.PaintSprite(name, 160, 100, canvas =>
    {
        using var cloud = UiShapes.Path(b =>
        {
            b.AddOval(new SKRect(14, 40, 146, 92));
            b.AddCircle(52, 46, 30);
            b.AddCircle(96, 38, 36);
            b.AddCircle(128, 56, 22);
        });
        using var merged = cloud.Simplify() ?? cloud;
        ArtPaint.Lit(canvas, merged, Palette.Tint("Grey", 0.35f), 3f);
        using var lid = ArtBrushes.Stroke(Palette.outline, 3.5f);
        canvas.DrawArc(new SKRect(58, 54, 74, 66), 200, 140, false, lid);
        canvas.DrawArc(new SKRect(90, 54, 106, 66), 200, 140, false, lid);
        canvas.DrawArc(new SKRect(72, 70, 92, 84), 200, 140, false, lid);
    });

    /// <summary>A pale blue drop.</summary>
    public static Sprite Raindrop(string name) => ArtCanvas.PaintSprite(name, 32, 44, canvas =>
    {
        using var drop = UiShapes.Path(b =>
        {
            b.MoveTo(16, 4);
            b.CubicTo(24, 16, 28, 24, 28, 29);
            b.CubicTo(28, 36, 22, 41, 16, 41);
            b.CubicTo(10, 41, 4, 36, 4, 29);
            b.CubicTo(4, 24, 8, 16, 16, 4);
            b.Close();
        });
        ArtPaint.Lit(canvas, drop, Palette.Tint("SkyBlue", 0.2f), 2.5f);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(new SKRect(9, 24, 14, 32), shine);
    });

    /// <summary>A round white puff with sparkles round it: the moment an outfit changes.</summary>
    public static Sprite Puff(string name) => ArtCanvas.PaintSprite(name, PUFF_SIZE, PUFF_SIZE, PaintPuff);

    /// <summary>Paints the puff on a canvas of <see cref="PUFF_SIZE"/> pixels square.</summary>
    public static void PaintPuff(SKCanvas canvas)
    {
        using var puff = UiShapes.Path(b =>
        {
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4f;
                b.AddCircle(110 + 52 * MathF.Cos(angle), 110 + 52 * MathF.Sin(angle), 38);
            }
            b.AddCircle(110, 110, 60);
        });
        using var merged = puff.Simplify() ?? puff;
        ArtPaint.Lit(canvas, merged, new SKColor(255, 248, 252), 3f);
        using var sparkle = ArtBrushes.Fill(Palette.pens["Yellow"]);
        foreach (var (x, y, r) in new[] { (24f, 30f, 14f), (196f, 40f, 12f), (190f, 190f, 15f), (30f, 186f, 11f) })
        {
            using var star = ArtBrushes.Sparkle(x, y, r);
            canvas.DrawPath(star, sparkle);
        }
    }
}
