using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.PaperManLayout;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>The paper figures' props: the sketch book (a card cover, a white page for the drawing, rings on top), the crayon and the strike's pop.</summary>
internal static class PaperBookArt
{
    private const float RIM = 8f;

    /// <summary>The drawing on a page: its side in pixels and its line width.</summary>
    private const int DRAWING_SIZE = 46;
    private const float DRAWING_STROKE = 3f;

    /// <summary>A fat crayon, tip up, its middle at the picture's centre.</summary>
    public static Sprite Crayon() => ArtCache.Sprite("SlicerCrayon", 30, 70, canvas =>
    {
        using var stick = Path(b =>
        {
            b.MoveTo(8, 62);
            b.LineTo(8, 22);
            b.LineTo(15, 8);
            b.LineTo(22, 22);
            b.LineTo(22, 62);
            b.Close();
        });
        PaperCut.Piece(canvas, stick, Palette.pens["Purple"]);
        using var wrap = Round(8, 34, 22, 52, 2);
        ArtPaint.Flat(canvas, wrap, Palette.pens["Yellow"], 0f);
    });

    /// <summary>The star-shaped pop an enemy's strike shows.</summary>
    public static Sprite Burst() => ArtCache.Sprite("SlicerBurst", 90, 90, canvas =>
    {
        using var star = ArtBrushes.Star(45, 45, 34, 0.55f, 8);
        PaperCut.Piece(canvas, star, Palette.pens["Yellow"]);
    });

    /// <summary>The sketch book with an empty page.</summary>
    public static Sprite Book(string cover) => ArtCache.Sprite("SlicerBook" + cover, BOOK_WIDTH + 2 * (int)RIM, BOOK_HEIGHT + 2 * (int)RIM, canvas => PaintBook(canvas, cover));

    /// <summary>The sketch book with a tracing picture drawn on its page, as one picture so a cut splits the drawing too.</summary>
    public static Sprite DrawnBook(string cover, int drawing) =>
        ArtCache.Sprite("SlicerBook" + cover + "/" + drawing, BOOK_WIDTH + 2 * (int)RIM, BOOK_HEIGHT + 2 * (int)RIM, canvas =>
        {
            PaintBook(canvas, cover);
            canvas.Translate(RIM + BOOK_WIDTH / 2f - DRAWING_SIZE / 2f, RIM + 9 + (BOOK_HEIGHT - 14) / 2f - DRAWING_SIZE / 2f);
            DrawObjectCatalog.Picture(drawing).Paint(canvas, DRAWING_SIZE, DRAWING_STROKE);
        });

    private static void PaintBook(SKCanvas canvas, string cover)
    {
        using var board = Round(RIM, RIM, RIM + BOOK_WIDTH, RIM + BOOK_HEIGHT, 6);
        PaperCut.Piece(canvas, board, Palette.pens[cover]);
        using var page = Round(RIM + 5, RIM + 9, RIM + BOOK_WIDTH - 5, RIM + BOOK_HEIGHT - 5, 3);
        ArtPaint.Flat(canvas, page, SKColors.White, 1.5f);
        using var ring = ArtBrushes.Stroke(new SKColor(150, 150, 160), 2.5f);
        for (var x = RIM + 12f; x < RIM + BOOK_WIDTH - 8; x += 10f)
        {
            canvas.DrawLine(x, RIM - 3, x, RIM + 8, ring);
        }
    }
}
