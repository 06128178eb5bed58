using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.PaperManBodyArt;
using static Pellowick.Content.PaperManLayout;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>The faces, hair cuts and glasses, each painted on the body's canvas so it lands on the head without a shift.</summary>
internal static class PaperManHeadArt
{
    private const float EYE_Y = HEAD_Y + 2f;
    private const float EYE_GAP = 13f;
    private const float MOUTH_Y = HEAD_Y - 14f;

    private static readonly SKColor _eye = new(46, 32, 30);
    private static readonly SKColor _mouth = new(150, 48, 60);
    private static readonly SKColor _tongue = new(255, 130, 150);
    private static readonly SKColor _cheek = new(255, 140, 150, 120);

    public static Sprite Face(int face) => ArtCache.Sprite("SlicerFace" + face, CANVAS_WIDTH, CANVAS_HEIGHT, canvas => PaintFace(canvas, PaperManOutfits.Face(face)));

    public enum ESisterFace { Blink, Normal, Hurt }

    /// <summary>The sister's faces: blinking, content, or hurt with shut eyes and a wobbly mouth.</summary>
    public static Sprite SisterFace(ESisterFace face) => ArtCache.Sprite("SlicerSisterFace" + face, CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
    {
        if (face == ESisterFace.Normal)
        {
            PaintFace(canvas, PaperManOutfits.EFace.Smile);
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
            canvas.DrawLine(x - 6, Y(EYE_Y + 11 - side * 2), x + 6, Y(EYE_Y + 11 + side * 2), brow);
        }
        using var line = ArtBrushes.Stroke(_mouth, 3f);
        canvas.DrawArc(new SKRect(X(FACE_TURN) - 6, Y(MOUTH_Y) - 1, X(FACE_TURN) + 6, Y(MOUTH_Y) + 8), 200, 140, false, line);
    });

    public static Sprite Hair(int hair) => ArtCache.Sprite("SlicerHair" + hair, CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
    {
        var (shape, colour) = PaperManOutfits.Hair(hair);
        using var cut = HairPath(shape);
        PaperCut.Piece(canvas, cut, Palette.pens[colour]);
    });

    /// <summary>The sister's hair: a fringe and two bunches tied at the sides.</summary>
    public static Sprite SisterHair() => ArtCache.Sprite("SlicerSisterHair", CANVAS_WIDTH, CANVAS_HEIGHT, canvas =>
    {
        var colour = Palette.pens["Orange"];
        foreach (var side in new[] { -1f, 1f })
        {
            using var bunch = Oval(X(side * (HEAD_RADIUS + 6)), Y(HEAD_Y - 6), 12, 18);
            PaperCut.Piece(canvas, bunch, colour);
        }
        using var fringe = HairPath(PaperManOutfits.EHair.Fringe);
        PaperCut.Piece(canvas, fringe, colour);
    });

    public static Sprite Glasses(int glasses) => ArtCache.Sprite("SlicerGlasses" + glasses, CANVAS_WIDTH, CANVAS_HEIGHT, canvas => PaintGlasses(canvas, PaperManOutfits.Glasses(glasses)));

    private static float EyeX(int side) => FACE_TURN + side * EYE_GAP;

    private static void PaintFace(SKCanvas canvas, PaperManOutfits.EFace face)
    {
        Eye(canvas, EyeX(-1));
        if (face == PaperManOutfits.EFace.Wink)
        {
            Squint(canvas, EyeX(1), false);
        }
        else
        {
            Eye(canvas, EyeX(1));
        }
        Cheeks(canvas);
        var mx = X(FACE_TURN);
        var my = Y(MOUTH_Y);
        using var line = ArtBrushes.Stroke(_mouth, 3f);
        switch (face)
        {
            case PaperManOutfits.EFace.Grin:
                using (var open = Path(b =>
                {
                    b.MoveTo(mx - 9, my - 3);
                    b.QuadTo(mx, my + 14, mx + 9, my - 3);
                    b.Close();
                }))
                {
                    ArtPaint.Flat(canvas, open, _mouth, 2f);
                    using var tongue = ArtBrushes.Fill(_tongue);
                    canvas.DrawOval(mx, my + 4, 4, 2.5f, tongue);
                }
                break;
            case PaperManOutfits.EFace.Cat:
                using (var cat = Path(b =>
                {
                    b.MoveTo(mx - 8, my - 2);
                    b.QuadTo(mx - 4, my + 5, mx, my);
                    b.QuadTo(mx + 4, my + 5, mx + 8, my - 2);
                }))
                {
                    canvas.DrawPath(cat, line);
                }
                break;
            default:
                canvas.DrawArc(new SKRect(mx - 8, my - 7, mx + 8, my + 4), 20, 140, false, line);
                break;
        }
    }

    /// <summary>A big round eye with one white highlight.</summary>
    private static void Eye(SKCanvas canvas, float x)
    {
        using var eye = ArtBrushes.Fill(_eye);
        canvas.DrawOval(X(x), Y(EYE_Y), 5f, 6.5f, eye);
        using var shine = ArtBrushes.Fill(SKColors.White);
        canvas.DrawCircle(X(x) - 1.8f, Y(EYE_Y) - 2.4f, 2f, shine);
    }

    /// <summary>A shut eye: a happy arch for a wink, a tight line when hurt.</summary>
    private static void Squint(SKCanvas canvas, float x, bool isHurt)
    {
        using var line = ArtBrushes.Stroke(_eye, 3f);
        var top = isHurt ? 210f : 200f;
        canvas.DrawArc(new SKRect(X(x) - 6, Y(EYE_Y) - 4, X(x) + 6, Y(EYE_Y) + 6), top, isHurt ? 120f : 140f, false, line);
    }

    private static void Cheeks(SKCanvas canvas)
    {
        using var cheek = ArtBrushes.Fill(_cheek);
        canvas.DrawOval(X(EyeX(-1) - 5), Y(HEAD_Y - 10), 7, 4.5f, cheek);
        canvas.DrawOval(X(EyeX(1) + 5), Y(HEAD_Y - 10), 7, 4.5f, cheek);
    }

    /// <summary>The hair piece: each cut is cropped to a cap over the head, then spikes or curls stand out of it.</summary>
    private static SKPath HairPath(PaperManOutfits.EHair shape)
    {
        using var cap = Oval(X(0), Y(HEAD_Y), HEAD_RADIUS + 4, HEAD_RADIUS + 4);
        using var fringe = Path(b =>
        {
            var left = X(-HEAD_RADIUS - 6);
            var right = X(HEAD_RADIUS + 6);
            var bottom = Y(HEAD_Y + 17);
            b.MoveTo(right, bottom + 14);
            b.LineTo(right, Y(HEAD_Y + HEAD_RADIUS + 8));
            b.LineTo(left, Y(HEAD_Y + HEAD_RADIUS + 8));
            b.LineTo(left, bottom + 14);
            const int BUMPS = 4;
            var step = (right - left) / BUMPS;
            for (var i = 0; i < BUMPS; i++)
            {
                b.QuadTo(left + (i + 0.5f) * step, bottom + 9, left + (i + 1) * step, bottom + (i == BUMPS - 1 ? 14 : 0));
            }
            b.Close();
        });
        var hair = cap.Op(fringe, SKPathOp.Intersect)!;
        using var extra = shape switch
        {
            PaperManOutfits.EHair.Spiky => Path(b =>
            {
                for (var i = -2; i <= 2; i++)
                {
                    var x = X(i * 14f);
                    b.MoveTo(x - 10, Y(HEAD_Y + HEAD_RADIUS - 8));
                    b.LineTo(x + i * 3, Y(HEAD_Y + HEAD_RADIUS + 16 - Math.Abs(i) * 4));
                    b.LineTo(x + 10, Y(HEAD_Y + HEAD_RADIUS - 8));
                    b.Close();
                }
            }),
            PaperManOutfits.EHair.Curly => Path(b =>
            {
                for (var i = 0; i < 7; i++)
                {
                    var angle = MathF.PI * (0.08f + 0.84f * i / 6f);
                    b.AddCircle(X(MathF.Cos(angle) * (HEAD_RADIUS + 2)), Y(HEAD_Y + MathF.Sin(angle) * (HEAD_RADIUS + 2)), 12);
                }
            }),
            _ => new SKPath(),
        };
        var whole = hair.Op(extra, SKPathOp.Union)!;
        hair.Dispose();
        return whole;
    }

    private static void PaintGlasses(SKCanvas canvas, PaperManOutfits.EGlasses glasses)
    {
        var frame = glasses == PaperManOutfits.EGlasses.Square ? Palette.pens["Blue"] : Palette.pens["Black"];
        using var lenses = Path(b =>
        {
            foreach (var side in new[] { -1, 1 })
            {
                var x = X(EyeX(side));
                var y = Y(EYE_Y);
                var rect = new SKRect(x - 10, y - 9, x + 10, y + 9);
                if (glasses == PaperManOutfits.EGlasses.Square)
                {
                    b.AddRoundRect(new SKRoundRect(rect, 4));
                }
                else
                {
                    b.AddOval(rect);
                }
            }
        });
        if (glasses == PaperManOutfits.EGlasses.Sunglasses)
        {
            PaperCut.FlatPiece(canvas, lenses, new SKColor(40, 36, 40, 235));
            using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 2.5f);
            canvas.DrawLine(X(EyeX(-1)) - 5, Y(EYE_Y) - 3, X(EyeX(-1)) - 1, Y(EYE_Y) - 6, shine);
        }
        using var rim = ArtBrushes.Stroke(frame, 3.5f);
        canvas.DrawPath(lenses, rim);
        canvas.DrawLine(X(EyeX(-1) + 10), Y(EYE_Y), X(EyeX(1) - 10), Y(EYE_Y), rim);
    }
}
