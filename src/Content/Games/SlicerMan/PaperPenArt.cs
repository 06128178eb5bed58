using Pellowick.Engine;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>The enemies' nine felt pens, tip up, their middle at the picture's centre; the boss throws his pen's kind.</summary>
internal static class PaperPenArt
{
    public const int COUNT = 9;

    private static readonly string[] _colours = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple", "Pink", "Brown", "Black"];

    public static Sprite Pen(int pen) => ArtCache.Sprite("SlicerPen" + pen, 36, 96, canvas =>
    {
        var colour = Palette.pens[_colours[pen]];
        using var tip = Path(b =>
        {
            b.MoveTo(12, 26);
            b.LineTo(18, 8);
            b.LineTo(24, 26);
            b.Close();
        });
        PaperCut.FlatPiece(canvas, tip, colour);
        using var barrel = Round(9, 24, 27, 88, 6);
        PaperCut.Piece(canvas, barrel, Palette.Tint("Grey", 0.75f));
        using var band = Round(9, 40, 27, 72, 3);
        ArtPaint.Flat(canvas, band, colour, 0f);
    });
}
