using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The book test scene's pages: a coloured front with one dot per paper number, a striped back, each with a corner mark.</summary>
internal static class BookTestArt
{
    public const int PAGE_WIDTH = 380;
    public const int PAGE_HEIGHT = 540;
    private static readonly string[] _colours = ["SkyBlue", "Pink", "LightGreen", "Yellow", "Orange", "Purple", "Emerald", "Red"];

    /// <summary>Paper i's front: its colour and i + 1 dots, so each page can be told apart.</summary>
    public static Sprite Front(int paper) => ArtCache.Sprite("BookTestFront" + paper, PAGE_WIDTH, PAGE_HEIGHT, canvas =>
    {
        var colour = _colours[paper % _colours.Length];
        Sheet(canvas, Palette.Tint(colour, 0.55f));
        using var dot = new SKPaint { Color = Palette.pens[colour], IsAntialias = true };
        for (var i = 0; i <= paper % 12; i++)
        {
            canvas.DrawCircle(100 + i % 3 * 90, 150 + i / 3 * 90, 30, dot);
        }
    });

    /// <summary>Paper i's back: pale stripes in its colour.</summary>
    public static Sprite Back(int paper) => ArtCache.Sprite("BookTestBack" + paper, PAGE_WIDTH, PAGE_HEIGHT, canvas =>
    {
        var colour = _colours[paper % _colours.Length];
        Sheet(canvas, Palette.Tint(colour, 0.8f));
        using var stripe = new SKPaint { Color = Palette.Tint(colour, 0.4f), StrokeWidth = 14, IsAntialias = true };
        for (var y = 90; y < PAGE_HEIGHT - 40; y += 60)
        {
            canvas.DrawLine(40, y, PAGE_WIDTH - 40, y, stripe);
        }
    });

    /// <summary>A sheet with an outline and a mark in its top left corner, which shows a page drawn mirrored.</summary>
    private static void Sheet(SKCanvas canvas, SKColor fill)
    {
        using var paint = new SKPaint { Color = fill, IsAntialias = true };
        using var mark = new SKPaint { Color = Palette.pens["Indigo"], IsAntialias = true };
        using var line = ArtBrushes.Outline(4);
        var inset = new SKRect(2, 2, PAGE_WIDTH - 2, PAGE_HEIGHT - 2);
        canvas.DrawRect(inset, paint);
        using var builder = new SKPathBuilder();
        builder.MoveTo(2, 2);
        builder.LineTo(60, 2);
        builder.LineTo(2, 60);
        builder.Close();
        using var corner = builder.Detach();
        canvas.DrawPath(corner, mark);
        canvas.DrawRect(inset, line);
    }
}
