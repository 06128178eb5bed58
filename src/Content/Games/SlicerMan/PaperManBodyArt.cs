using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.PaperManLayout;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>
/// The paper figures' bodies, one picture per skin: legs, shirt, arms and round head, each a card cut-out of its own.
/// The front arm reaches to the weapon hand; the sister wears a dress, the enemies plain white card.
/// </summary>
internal static class PaperManBodyArt
{
    private static readonly SKColor _trousers = new(70, 76, 120);
    private static readonly SKColor _shoe = new(96, 64, 48);

    /// <summary>The enemies are cut from plain white card, in grey clothes.</summary>
    private static readonly SKColor _paper = new(246, 244, 238);

    public static Sprite Hero(int skin) => ArtCache.Sprite("SlicerHeroSkin" + skin, CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
    {
        var (r, g, b, shirt) = PaperManOutfits.Skin(skin);
        Paint(canvas, new SKColor(r, g, b), Palette.pens[shirt], _trousers, _shoe, false);
    });

    public static Sprite Sister() => ArtCache.Sprite("SlicerSisterBody", CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
    {
        var (r, g, b, _) = PaperManOutfits.Skin(1);
        var tone = new SKColor(r, g, b);
        Paint(canvas, tone, Palette.pens["Pink"], tone, Palette.pens["Red"], true);
    });

    public static Sprite Enemy() => ArtCache.Sprite("SlicerEnemyBody", CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
        Paint(canvas, _paper, Palette.pens["Grey"], new SKColor(112, 112, 126), Palette.pens["Black"], false));

    /// <summary>Canvas column of a figure x.</summary>
    public static float X(float x) => CANVAS_WIDTH / 2f + x;

    /// <summary>Canvas row of a figure y (the canvas grows downwards).</summary>
    public static float Y(float y) => CANVAS_HEIGHT / 2f - y;

    public static SKPath Head() => Oval(X(0), Y(HEAD_Y), HEAD_RADIUS, HEAD_RADIUS);

    private static void Paint(SKCanvas canvas, SKColor tone, SKColor shirt, SKColor legs, SKColor shoes, bool isSister)
    {
        foreach (var x in new[] { 10f, -10f })
        {
            using var leg = Round(X(x - 8), Y(-44), X(x + 8), Y(FEET_Y - 2), 7);
            PaperCut.FlatPiece(canvas, leg, legs);
            using var shoe = Round(X(x - 14), Y(FEET_Y + 9), X(x + 7), Y(FEET_Y - 1), 6);
            PaperCut.FlatPiece(canvas, shoe, shoes);
        }
        Arm(canvas, tone, shirt, new SKPoint(18, -6), new SKPoint(26, -36));
        using var torso = isSister ? Dress() : Shirt();
        PaperCut.Piece(canvas, torso, shirt);
        Arm(canvas, tone, shirt, new SKPoint(-16, -6), new SKPoint(HAND_X + 4, HAND_Y + 2));
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Oval(X(FACE_TURN + side * (HEAD_RADIUS - 2)), Y(HEAD_Y - 4), 7, 9);
            PaperCut.FlatPiece(canvas, ear, tone);
        }
        using var head = Head();
        PaperCut.Piece(canvas, head, tone);
    }

    private static SKPath Shirt() => Path(b =>
    {
        b.MoveTo(X(-20), Y(6));
        b.QuadTo(X(0), Y(10), X(20), Y(6));
        b.LineTo(X(27), Y(-50));
        b.QuadTo(X(0), Y(-56), X(-27), Y(-50));
        b.Close();
    });

    private static SKPath Dress() => Path(b =>
    {
        b.MoveTo(X(-16), Y(6));
        b.QuadTo(X(0), Y(10), X(16), Y(6));
        b.LineTo(X(36), Y(-58));
        b.QuadTo(X(0), Y(-66), X(-36), Y(-58));
        b.Close();
    });

    /// <summary>A sleeve from the shoulder and a round hand at its end.</summary>
    private static void Arm(SKCanvas canvas, SKColor tone, SKColor shirt, SKPoint shoulder, SKPoint hand)
    {
        using var sleeve = Path(b =>
        {
            b.MoveTo(X(shoulder.X), Y(shoulder.Y));
            b.LineTo(X(hand.X), Y(hand.Y));
        });
        using var widened = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 15, StrokeCap = SKStrokeCap.Round };
        using var arm = widened.GetFillPath(sleeve);
        PaperCut.FlatPiece(canvas, arm, shirt);
        using var fist = Oval(X(hand.X), Y(hand.Y), 8, 8);
        PaperCut.FlatPiece(canvas, fist, tone);
    }
}
