/*
 * Paints the faces, hair and glasses as sprites that share the body's canvas size. The public
 * methods give ArtCache a name and a painting callback; for numbered outfits, the callback turns
 * the number into a shape or colour through PaperManOutfits. PaintFace builds a face from eyes,
 * cheeks and mouth, and the sister's smile uses it too, while her other faces and the enemy's call
 * the smaller helpers themselves. Heights given to Y() grow upwards but canvas heights grow
 * downwards, so an offset inside the call raises a point and one added outside lowers it.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.PaperManBodyArt;
using static Pellowick.Content.PaperManLayout;
using static Pellowick.Content.UnitShapes;
using EFace = Pellowick.Content.PaperManOutfits.EFace;

namespace Pellowick.Content;

/// <summary>The faces, hair cuts and glasses, each painted on the body's canvas so it lands on the head without a shift.</summary>
internal static class PaperManHeadArt
{
    private static readonly SKColor _eye = new(46, 32, 30);
    private static readonly SKColor _mouth = new(150, 48, 60);
    private static readonly SKColor _tongue = new(255, 130, 150);
    /// <summary>
    /// The alpha of 120 out of 255 keeps the blush translucent, so the skin below the face still
    /// tints it.
    /// </summary>
    private static readonly SKColor _cheek = new(255, 140, 150, 120);

    /// <summary>
    /// The number is part of the sprite's name and also picks the face, so two numbers never share
    /// a name, even when they give the same face.
    /// </summary>
    public static Sprite Face(int face) => ArtCache.Sprite("SlicerFace" + face, CANVAS_WIDTH, CANVAS_HEIGHT, canvas => PaintFace(canvas, PaperManOutfits.Face(face)));

    /// <summary>
    /// The value's name goes into the sprite's name in SisterFace, so renaming a value renames its
    /// sprite.
    /// </summary>
    public enum ESisterFace { Blink, Normal, Hurt }

    /// <summary>The sister's faces: blinking, content, or hurt with shut eyes and a wobbly mouth.</summary>
    public static Sprite SisterFace(ESisterFace face) => ArtCache.Sprite("SlicerSisterFace" + face, CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
    {
        // Only Normal takes the shared smile and returns; Blink and Hurt go on with shut eyes and
        // differ in the eye arcs and the mouth.
        if (face == ESisterFace.Normal)
        {
            PaintFace(canvas, EFace.Smile);
            return;
        }
        var isHurt = face == ESisterFace.Hurt;
        Squint(canvas, EyeX(-1), isHurt);
        Squint(canvas, EyeX(1), isHurt);
        Cheeks(canvas);
        using var line = ArtBrushes.Stroke(_mouth, 3f);
        using var mouth = isHurt
            ? Path(b =>
            {
                // The control points sit 4 above the mouth line on the left half and 4 below it on
                // the right, which bends the stroke into a wave.
                b.MoveTo(X(FACE_TURN - 8), Y(MOUTH_Y));
                b.QuadTo(X(FACE_TURN - 4), Y(MOUTH_Y + 4), X(FACE_TURN), Y(MOUTH_Y));
                b.QuadTo(X(FACE_TURN + 4), Y(MOUTH_Y - 4), X(FACE_TURN + 8), Y(MOUTH_Y));
            })
            : Path(b => b.AddArc(new SKRect(X(FACE_TURN) - 8, Y(MOUTH_Y) - 7, X(FACE_TURN) + 8, Y(MOUTH_Y) + 4), 20, 140));
        canvas.DrawPath(mouth, line);
    });

    /// <summary>An enemy's face: displeased, with lowered brows and a flat pout, never scary.</summary>
    public static Sprite EnemyFace() => ArtCache.Sprite("SlicerEnemyFace", CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
    {
        Eye(canvas, EyeX(-1));
        Eye(canvas, EyeX(1));
        using var brow = ArtBrushes.Stroke(_eye, 3.5f);
        foreach (var side in new[] { -1, 1 })
        {
            var x = X(EyeX(side));
            // The side's sign tilts the brows in mirror image: the left one runs from EYE_Y + 13
            // down to EYE_Y + 9 and the right one from 9 up to 13, so both are lowest towards the
            // nose.
            canvas.DrawLine(x - 6, Y(EYE_Y + 11 - side * 2), x + 6, Y(EYE_Y + 11 + side * 2), brow);
        }
        using var line = ArtBrushes.Stroke(_mouth, 3f);
        // Skia measures arc angles clockwise from the right, so 200 to 340 degrees passes over the
        // top of the oval and turns the mouth down; the smiles use 20 to 160, along the bottom.
        canvas.DrawArc(new SKRect(X(FACE_TURN) - 6, Y(MOUTH_Y) - 1, X(FACE_TURN) + 6, Y(MOUTH_Y) + 8), 200, 140, false, line);
    });

    public static Sprite Hair(int hair) => ArtCache.Sprite("SlicerHair" + hair, CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
    {
        var (shape, colour) = PaperManOutfits.Hair(hair);
        using var cut = PaperManHairCuts.Cut(shape);
        PaperCut.Piece(canvas, cut, Palette.pens[colour]);
        // The band is painted after the hair so that it lies over the tail where it is tied.
        if (shape == PaperManOutfits.EHair.Ponytail)
        {
            using var band = PaperManHairCuts.PonytailBand();
            PaperCut.FlatPiece(canvas, band, Palette.pens["Yellow"]);
        }
    });

    /// <summary>The sister's hair: a fringe and two bunches tied at the sides.</summary>
    public static Sprite SisterHair() => ArtCache.Sprite("SlicerSisterHair", CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
    {
        var colour = Palette.pens["Orange"];
        // The bunches go first, so the fringe painted afterwards covers them where they meet the
        // head.
        foreach (var side in new[] { -1f, 1f })
        {
            using var bunch = Oval(X(side * (HEAD_RADIUS + 6)), Y(HEAD_Y - 6), 12, 18);
            PaperCut.Piece(canvas, bunch, colour);
        }
        using var fringe = PaperManHairCuts.Cut(PaperManOutfits.EHair.Fringe);
        PaperCut.Piece(canvas, fringe, colour);
    });

    public static Sprite Glasses(int glasses) => ArtCache.Sprite("SlicerGlasses" + glasses, CANVAS_WIDTH, CANVAS_HEIGHT, canvas => PaperManGlassesArt.Paint(canvas, PaperManOutfits.Glasses(glasses)));

    private static void PaintFace(SKCanvas canvas, EFace face)
    {
        Eyes(canvas, face);
        Cheeks(canvas);
        Mouth(canvas, face, X(FACE_TURN), Y(MOUTH_Y));
    }

    private static void Eyes(SKCanvas canvas, EFace face)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var x = EyeX(side);
            switch (face)
            {
                // The guard belongs to Wink alone: its right eye shares the squint with Laugh,
                // while its left eye falls through to the default open one.
                case EFace.Wink when side == 1:
                case EFace.Laugh:
                    Squint(canvas, x, false);
                    break;
                case EFace.Calm:
                    using (var shut = ArtBrushes.Stroke(_eye, 3f))
                    {
                        canvas.DrawArc(new SKRect(X(x) - 6, Y(EYE_Y) - 5, X(x) + 6, Y(EYE_Y) + 3), 20, 140, false, shut);
                    }
                    break;
                case EFace.Wow:
                    Eye(canvas, x, 1.3f);
                    break;
                case EFace.Brave:
                    BraveEye(canvas, x, side);
                    break;
                case EFace.Stars:
                    using (var star = ArtBrushes.Star(X(x), Y(EYE_Y), 8.5f, 0.5f))
                    {
                        ArtPaint.Flat(canvas, star, Palette.pens["Yellow"], 2f);
                    }
                    break;
                default:
                    Eye(canvas, x);
                    break;
            }
        }
    }

    /// <summary>
    /// Here mx and my are already canvas points, so a positive offset to my moves down, unlike the
    /// figure coordinates passed to the eye helpers.
    /// </summary>
    private static void Mouth(SKCanvas canvas, EFace face, float mx, float my)
    {
        using var line = ArtBrushes.Stroke(_mouth, 3f);
        switch (face)
        {
            case EFace.Grin:
                OpenMouth(canvas, mx, my, 9f, 14f, 0f);
                break;
            case EFace.Laugh:
            case EFace.Stars:
                OpenMouth(canvas, mx, my, 12f, 18f, 0f);
                break;
            case EFace.Brave:
                OpenMouth(canvas, mx, my, 11f, 14f, 4.5f);
                break;
            case EFace.Cat:
                using (var cat = Path(b =>
                {
                    b.MoveTo(mx - 8, my - 2);
                    // Each half sags to about my + 2, midway between its ends and its control
                    // point, and the two meet in a peak at my.
                    b.QuadTo(mx - 4, my + 5, mx, my);
                    b.QuadTo(mx + 4, my + 5, mx + 8, my - 2);
                }))
                {
                    canvas.DrawPath(cat, line);
                }
                break;
            case EFace.Wow:
                using (var round = Oval(mx, my + 2, 5.5f, 7f))
                {
                    ArtPaint.Flat(canvas, round, _mouth, 2f);
                }
                break;
            case EFace.Tongue:
                // The tongue starts at my + 1, above the lowest part of the smile at my + 4, so
                // the smile is drawn last to cross over its top.
                using (var tongue = Path(b => b.AddRoundRect(new SKRoundRect(new SKRect(mx - 6, my + 1, mx + 6, my + 14), 6f))))
                {
                    ArtPaint.Flat(canvas, tongue, _tongue, 2f);
                    canvas.DrawLine(mx, my + 4, mx, my + 9, line);
                }
                canvas.DrawArc(new SKRect(mx - 10, my - 7, mx + 10, my + 4), 20, 140, false, line);
                break;
            case EFace.Calm:
                canvas.DrawArc(new SKRect(mx - 6, my - 5, mx + 6, my + 3), 20, 140, false, line);
                break;
            default:
                canvas.DrawArc(new SKRect(mx - 8, my - 7, mx + 8, my + 4), 20, 140, false, line);
                break;
        }
    }

    /// <summary>A smiling open mouth with its tongue, or with a row of teeth along the top.</summary>
    private static void OpenMouth(SKCanvas canvas, float mx, float my, float halfWidth, float depth, float teeth)
    {
        using var open = Path(b =>
        {
            b.MoveTo(mx - halfWidth, my - 3);
            // The curve only goes halfway to its control point: a depth of 14 puts the lowest
            // point at my + 5.5, not my + 14.
            b.QuadTo(mx, my + depth, mx + halfWidth, my - 3);
            b.Close();
        });
        ArtPaint.Flat(canvas, open, _mouth, 2f);
        if (teeth > 0f)
        {
            // The strip is as wide as the mouth's top edge, but the mouth narrows below it, so it
            // is painted through Inside with the mouth's outline. Teeth take the tongue's place,
            // hence the return.
            ArtPaint.Inside(canvas, open, () =>
            {
                using var white = ArtBrushes.Fill(SKColors.White);
                canvas.DrawRect(mx - halfWidth, my - 3, 2f * halfWidth, teeth, white);
            });
            return;
        }
        using var tongue = ArtBrushes.Fill(_tongue);
        // The tongue scales from a mouth of half-width 9 and depth 14, where its radii are 4 and
        // 2.5; at 12 and 18 they grow to about 5.3 and 3.2.
        canvas.DrawOval(mx, my + 4 * depth / 14f, 4 * halfWidth / 9f, 2.5f * depth / 14f, tongue);
    }

    /// <summary>A big round eye with one white highlight, wider open at a larger size.</summary>
    private static void Eye(SKCanvas canvas, float x, float size = 1f)
    {
        using var eye = ArtBrushes.Fill(_eye);
        canvas.DrawOval(X(x), Y(EYE_Y), 5f * size, 6.5f * size, eye);
        using var shine = ArtBrushes.Fill(SKColors.White);
        // The highlight's offset and radius scale with the eye, so it keeps its place at the upper
        // left; both eyes have it on the same side.
        canvas.DrawCircle(X(x) - 1.8f * size, Y(EYE_Y) - 2.4f * size, 2f * size, shine);
    }

    /// <summary>A determined eye: its top cut off by a lid that slopes down towards the nose.</summary>
    private static void BraveEye(SKCanvas canvas, float x, int side)
    {
        Eye(canvas, x);
        var inner = Y(EYE_Y + 1);
        var outer = Y(EYE_Y + 5);
        // The nose lies to the right of the left eye and to the left of the right one, so the
        // lid's low end swaps sides with the eye.
        var (left, right) = side < 0 ? (outer, inner) : (inner, outer);
        using var above = Path(b =>
        {
            b.MoveTo(X(x) - 8, left);
            b.LineTo(X(x) + 8, right);
            // The cut reaches EYE_Y + 10 and 8 to each side, past the eye's own 6.5 and 5, so no
            // sliver stays above the lid. The lid is stroked after the cut, or the cut would take
            // part of it.
            b.LineTo(X(x) + 8, Y(EYE_Y + 10));
            b.LineTo(X(x) - 8, Y(EYE_Y + 10));
            b.Close();
        });
        PaperCut.CutAway(canvas, above);
        using var lid = ArtBrushes.Stroke(_eye, 3f);
        canvas.DrawLine(X(x) - 7, left, X(x) + 7, right, lid);
    }

    /// <summary>A shut eye: a happy arch for a wink, a tight line when hurt.</summary>
    private static void Squint(SKCanvas canvas, float x, bool isHurt)
    {
        using var line = ArtBrushes.Stroke(_eye, 3f);
        // Start and sweep change together to keep the arc centred on 270 degrees, the top of the
        // oval: 200 + 140 / 2 and 210 + 120 / 2. Altering one alone would tip the eye to one side.
        var top = isHurt ? 210f : 200f;
        canvas.DrawArc(new SKRect(X(x) - 6, Y(EYE_Y) - 4, X(x) + 6, Y(EYE_Y) + 6), top, isHurt ? 120f : 140f, false, line);
    }

    private static void Cheeks(SKCanvas canvas)
    {
        using var cheek = ArtBrushes.Fill(_cheek);
        canvas.DrawOval(X(EyeX(-1) - 5), Y(HEAD_Y - 10), 7, 4.5f, cheek);
        canvas.DrawOval(X(EyeX(1) + 5), Y(HEAD_Y - 10), 7, 4.5f, cheek);
    }
}
