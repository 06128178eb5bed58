using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UiShapes;

namespace Pellowick.Content;

/// <summary>The page buttons: big lit discs, like the drawing tools', with plain white arrows a child reads at once.</summary>
internal static class BookButtonArt
{
    /// <summary>The side of a button picture.</summary>
    public const int SIZE = 110;

    private const float CX = DefenceUiButtons.CX;
    private const float CY = DefenceUiButtons.CY;

    /// <summary>"Prev", "Next", "First", "Last" or "Redraw".</summary>
    public static Sprite Button(string icon) => ArtCache.Sprite("BookButton" + icon, SIZE, SIZE, canvas =>
    {
        DefenceUiButtons.Disc(canvas, DiscColor(icon));
        Glyph(canvas, icon);
    });

    private static SKColor DiscColor(string icon) => icon switch
    {
        "Redraw" => Palette.pens["Orange"],
        "First" or "Last" => Palette.pens["Purple"],
        _ => Palette.pens["SkyBlue"],
    };

    private static void Glyph(SKCanvas canvas, string icon)
    {
        switch (icon)
        {
            case "Prev": Triangles(canvas, -1, 1, bar: false); break;
            case "Next": Triangles(canvas, 1, 1, bar: false); break;
            case "First": Triangles(canvas, -1, 2, bar: true); break;
            case "Last": Triangles(canvas, 1, 2, bar: true); break;
            default: Redraw(canvas); break;
        }
    }

    /// <summary>One or two solid triangles pointing left (−1) or right (1), with a bar at the end for "all the way".</summary>
    private static void Triangles(SKCanvas canvas, int direction, int count, bool bar)
    {
        var width = count == 1 ? 34f : 22f;
        var start = CX - direction * (count * width / 2f) + (bar ? direction * -4f : direction * 4f);
        using var shape = Path(b =>
        {
            for (var i = 0; i < count; i++)
            {
                var back = start + direction * i * width;
                var tip = back + direction * width;
                b.MoveTo(back, CY - 24);
                b.LineTo(tip, CY);
                b.LineTo(back, CY + 24);
                b.Close();
            }
            if (bar)
            {
                var end = start + direction * count * width;
                b.AddRoundRect(direction > 0 ? new SKRect(end, CY - 24, end + 8, CY + 24) : new SKRect(end - 8, CY - 24, end, CY + 24), 3, 3);
            }
        });
        DefenceUiInk.WhiteShape(canvas, shape);
    }

    /// <summary>A round arrow going back to its start: "do it again".</summary>
    private static void Redraw(SKCanvas canvas)
    {
        using var arc = Path(b => b.AddArc(new SKRect(CX - 24, CY - 24, CX + 24, CY + 24), -60, 290));
        DefenceUiInk.WhiteLine(canvas, arc, 10);
        var angle = -60f * MathF.PI / 180f;
        var (x, y) = (CX + 24 * MathF.Cos(angle), CY + 24 * MathF.Sin(angle));
        using var head = Path(b =>
        {
            b.MoveTo(x - 15, y - 8);
            b.LineTo(x + 10, y - 10);
            b.LineTo(x + 2, y + 14);
            b.Close();
        });
        DefenceUiInk.WhiteShape(canvas, head);
    }
}
