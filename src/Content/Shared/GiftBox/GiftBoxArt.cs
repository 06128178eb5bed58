using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>The wrapped gift boxes: seven paper colours, each with a ribbon of its own and a bow on top.</summary>
internal static class GiftBoxArt
{
    public const int WIDTH = 120;
    public const int HEIGHT = 124;

    /// <summary>The box's outline in its picture, for the collider.</summary>
    public static readonly Vector2 boxSize = new(104f, 84f);

    /// <summary>The box's middle from the picture's centre (the bow sits above it).</summary>
    public static readonly Vector2 boxOffset = new(0f, -14f);

    private static readonly (string paper, string ribbon)[] _looks =
    [
        ("Red", "Yellow"), ("Blue", "Pink"), ("Green", "Red"), ("Purple", "Yellow"), ("Orange", "Blue"), ("Pink", "Emerald"), ("SkyBlue", "Red"),
    ];

    public static int looks => _looks.Length;

    /// <summary>Look k: the box with its lid, the ribbon across and a two-loop bow.</summary>
    public static Sprite Box(int look) => ArtCache.Sprite("GiftBox" + look, WIDTH, HEIGHT, canvas =>
    {
        var (paper, ribbon) = _looks[look];
        var paperColour = Palette.pens[paper];
        var ribbonColour = Palette.pens[ribbon];
        using var loops = Path(b =>
        {
            b.AddOval(new SKRect(30, 8, 60, 36));
            b.AddOval(new SKRect(60, 8, 90, 36));
        });
        PaperCut.Piece(canvas, loops, ribbonColour);
        using var body = Round(14, 48, 106, 118, 6);
        PaperCut.Piece(canvas, body, paperColour);
        using var dots = Path(b =>
        {
            foreach (var (x, y) in new[] { (28f, 66f), (88f, 100f), (30f, 104f), (90f, 64f) })
            {
                b.AddCircle(x, y, 5);
            }
        });
        ArtPaint.Flat(canvas, dots, ArtBrushes.Lighter(paperColour, 0.45f), 0f);
        using var lid = Round(8, 34, 112, 54, 5);
        PaperCut.Piece(canvas, lid, ArtBrushes.Lighter(paperColour, 0.15f));
        using var band = Round(52, 34, 68, 118, 2);
        ArtPaint.Flat(canvas, band, ribbonColour, 0f);
        PaperCut.Edge(canvas, band);
        using var knot = Oval(60, 30, 10, 8);
        PaperCut.Piece(canvas, knot, ArtBrushes.Lighter(ribbonColour, 0.1f));
    });

    /// <summary>A gold coin for the short-coins card.</summary>
    public static Sprite Coin() => ArtCache.Sprite("GiftCoin", 96, 96, canvas =>
    {
        using var coin = Oval(48, 48, 40, 40);
        PaperCut.Piece(canvas, coin, Palette.pens["Yellow"]);
        using var inner = Oval(48, 48, 28, 28);
        ArtPaint.Flat(canvas, inner, ArtBrushes.Lighter(Palette.pens["Orange"], 0.4f), 0f);
        using var shine = ArtBrushes.Star(48, 48, 16);
        ArtPaint.Flat(canvas, shine, Palette.pens["White"], 0f);
    });
}
