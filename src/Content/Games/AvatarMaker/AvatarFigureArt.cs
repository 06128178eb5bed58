using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.AvatarFigureLayout;
using static Pellowick.Content.AvatarFigureShapes;

namespace Pellowick.Content;

/// <summary>
/// The avatar's body and outfit pictures, cut from card like the slicer-man's paper figures: the body, the white paper
/// piece under each part a child paints, the ready-made outfits, each part's mask (paint shows only inside the part)
/// and its blinking hint outline.
/// </summary>
internal static class AvatarFigureArt
{
    /// <summary>The ready-made outfits of the clothes catalogue; the last is the white paper outfit a child paints on.</summary>
    public enum ELook { Everyday, Dress, Paper }

    private static readonly SKColor _paper = new(253, 251, 246);
    private static readonly SKColor _hint = new(255, 96, 48);
    private static readonly SKColor _shadow = new(60, 40, 30, 70);
    private const float HINT_WIDTH = 0.06f;
    private const float HINT_MARGIN = 0.06f;

    /// <summary>The colour each part takes in the everyday outfit.</summary>
    private static readonly string[] _everyday = ["Pink", "SkyBlue", "Brown", "SkyBlue", "Orange", "SkyBlue", "Blue", "Red", "Blue", "Red", "Red"];

    private static SKColor skin => Palette.pens["Skin"];

    public static Sprite Body() => bodyFrame.Picture("AvatarFigureBody", (canvas, f) =>
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Piece(canvas, f, Leg(side), skin);
        }
        Piece(canvas, f, Torso(), skin);
        Piece(canvas, f, Neck(), skin);
        foreach (var side in new[] { -1f, 1f })
        {
            Piece(canvas, f, Ear(side), skin);
        }
        Piece(canvas, f, Head(), skin);
    });

    public static Sprite Socks() => bodyFrame.Picture("AvatarFigureSocks", (canvas, f) =>
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Piece(canvas, f, Sock(side), Palette.pens["White"]);
        }
    });

    /// <summary>The bare arm and its hand, in the arm's frame: short sleeves show the arm.</summary>
    public static Sprite Hand() => armFrame.Picture("AvatarFigureHand", (canvas, f) =>
    {
        using var arm = parts[3].shape();
        Piece(canvas, f, arm, skin);
        Piece(canvas, f, AvatarFigureShapes.Hand(), skin);
    });

    public static Sprite Shadow() => new AvatarFigureFrame(-0.7f, FEET_Y - 0.14f, 0.7f, FEET_Y + 0.14f).Picture("AvatarFigureShadow", (canvas, f) =>
    {
        using var soft = ArtBrushes.Fill(_shadow);
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        canvas.DrawOval(f.width / 2f, f.height / 2f, f.width / 2f - 10f, f.height / 2f - 8f, soft);
    });

    /// <summary>The white paper piece of part p, in its canvas's frame grown for the outline.</summary>
    public static Sprite PaperPiece(int p) => PieceFrame(p).Picture("AvatarFigurePaper" + p, (canvas, f) =>
    {
        using var shape = parts[p].shape();
        Piece(canvas, f, shape, _paper);
    });

    /// <summary>Part p in a ready-made colour, for the home avatar's own clothes.</summary>
    public static Sprite ReadyPiece(int p) => PieceFrame(p).Picture("AvatarFigureReady" + p, (canvas, f) =>
    {
        using var shape = parts[p].shape();
        Piece(canvas, f, shape, Palette.pens[_everyday[p]]);
    });

    public static AvatarFigureFrame PieceFrame(int p) => parts[p].canvas.Grown(HINT_MARGIN);

    /// <summary>A ready-made outfit without its sleeves (body frame): the everyday clothes or the dress with white tights.</summary>
    public static Sprite Outfit(ELook look) => bodyFrame.Picture("AvatarFigureOutfit" + look, (canvas, f) =>
    {
        if (look == ELook.Dress)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Piece(canvas, f, Leg(side), Palette.pens["White"]);
                Piece(canvas, f, Shoe(side), Palette.pens["Purple"]);
            }
            Piece(canvas, f, Dress(), Palette.pens["Pink"]);
            return;
        }
        foreach (var p in new[] { 6, 8, 7, 9, 1, 2 })
        {
            using var shape = parts[p].shape();
            Piece(canvas, f, shape, Palette.pens[_everyday[p]]);
        }
    });

    /// <summary>A ready-made outfit's sleeve, in the arm's frame: long for every day, a short puff for the dress.</summary>
    public static Sprite Sleeve(ELook look) => armFrame.Picture("AvatarFigureSleeve" + look, (canvas, f) =>
    {
        if (look == ELook.Dress)
        {
            using var puff = UnitShapes.Oval(0f, -0.1f, 0.17f, 0.16f);
            Piece(canvas, f, puff, Palette.pens["Pink"]);
            return;
        }
        using var shape = parts[3].shape();
        Piece(canvas, f, shape, Palette.pens[_everyday[3]]);
    });

    /// <summary>Where paint shows on part p's canvas: its shape, opaque, on the canvas's own frame.</summary>
    public static Texture2D Mask(int p) => parts[p].canvas.Picture("AvatarFigureMask" + p, (canvas, f) =>
    {
        using var shape = parts[p].shape();
        using var pixels = f.Px(shape);
        using var fill = ArtBrushes.Fill(SKColors.White);
        canvas.DrawPath(pixels, fill);
    }).texture;

    /// <summary>Part p's hint: its outline in a bright, thick line.</summary>
    public static Sprite Hint(int p) => PieceFrame(p).Picture("AvatarFigureHint" + p, (canvas, f) =>
    {
        using var shape = parts[p].shape();
        using var pixels = f.Px(shape);
        using var glow = ArtBrushes.Stroke(_hint, AvatarFigureFrame.Px(HINT_WIDTH));
        canvas.DrawPath(pixels, glow);
        using var inner = ArtBrushes.Stroke(SKColors.White.WithAlpha(200), AvatarFigureFrame.Px(HINT_WIDTH) * 0.3f);
        canvas.DrawPath(pixels, inner);
    });

    /// <summary>One card piece of a shape in figure units, with the paper rim and the warm outline.</summary>
    private static void Piece(SKCanvas canvas, AvatarFigureFrame frame, SKPath shape, SKColor colour)
    {
        using var pixels = frame.Px(shape);
        PaperCut.Piece(canvas, pixels, colour);
    }
}
