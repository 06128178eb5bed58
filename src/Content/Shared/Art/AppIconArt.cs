using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The program's icon: a double-scoop cone on a round sky-blue tile, as the window and the menu show it.</summary>
public static class AppIconArt
{
    /// <summary>The icon as a square picture of the given side.</summary>
    public static Texture2D Paint(int size) => ArtCanvas.Paint("AppIcon", size, size, canvas =>
    {
        canvas.Scale(size / 256f);
        Tile(canvas);
        Piece(canvas, 83, 128, 1.0f, c => IcecreamFoodPieces.Cone(c, 0));
        Piece(canvas, 76, 78, 1.0f, c => IcecreamFoodPieces.Scoop(c, 0));
        Piece(canvas, 76, 36, 1.0f, c => IcecreamFoodPieces.Scoop(c, 2));
        using var star = ArtBrushes.Star(206, 56, 22);
        using var yellow = ArtBrushes.Fill(Palette.pens["Yellow"]);
        using var line = ArtBrushes.Outline(3f);
        canvas.DrawPath(star, yellow);
        canvas.DrawPath(star, line);
    });

    private static void Tile(SKCanvas canvas)
    {
        var tile = new SKRoundRect(new SKRect(8, 8, 248, 248), 56);
        using var fill = ArtBrushes.TopLit(Palette.Tint("SkyBlue", 0.5f), 8, 248);
        using var line = ArtBrushes.Outline(6f);
        canvas.DrawRoundRect(tile, fill);
        canvas.DrawRoundRect(tile, line);
    }

    private static void Piece(SKCanvas canvas, float x, float y, float scale, Action<SKCanvas> paint)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.Scale(scale);
        paint(canvas);
        canvas.Restore();
    }
}
