/*
 * Draws the avatar's hair, brows, eyes, mouths and cheeks as cached sprites, one for each variant
 * number k from 0 to the catalogue's count less one. Each public method asks its layout frame for
 * a picture named after k, so the painting runs when that name is first wanted. Hair and Mouth
 * split k into a form and a colour or size, while the others switch on k itself. Shapes are built
 * in figure units with y up, and the frame turns them into pixels just before they are drawn.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.AvatarFigureLayout;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>
/// The avatar's item catalogues: hair cuts (each style in three colours, numbered style first so neighbours differ),
/// eyebrows, eyes, mouths and the cheeks' emotion marks; every picture lands on the head without a shift.
/// </summary>
internal static class AvatarItemArt
{
    /// <summary>
    /// Seven styles times three colours. Hair indexes the colours with k / HAIR_STYLES, so a count
    /// above styles times colours would run past the array.
    /// </summary>
    public const int HAIR_COUNT = 21;
    public const int EYEBROW_COUNT = 5;
    public const int EYE_COUNT = 10;
    /// <summary>
    /// Eight shapes in three sizes; Mouth works both out from k.
    /// </summary>
    public const int MOUTH_COUNT = 24;
    public const int EMOTION_COUNT = 3;

    private const int HAIR_STYLES = 7;
    private const int MOUTH_SHAPES = 8;

    private static readonly SKColor[] _hairColours = [new(120, 76, 44), new(58, 44, 40), new(240, 186, 84)];
    private static readonly SKColor _ink = new(46, 32, 30);
    private static readonly SKColor _lip = new(170, 58, 70);
    private static readonly SKColor _tongue = new(255, 130, 150);
    /// <summary>
    /// The alpha of 130 lets about half of the face's colour show through the blush.
    /// </summary>
    private static readonly SKColor _cheek = new(255, 140, 150, 130);

    /// <summary>
    /// The order matters: Hair casts k % HAIR_STYLES to this enum, so moving a member renumbers the
    /// hair variants.
    /// </summary>
    private enum EHair { Bowl, Spiky, Bob, Long, Pigtails, Curly, Bun }

    /// <summary>
    /// The remainder picks the style and the quotient the colour: k = 9 gives style 2, Bob, in
    /// colour 1.
    /// </summary>
    public static Sprite Hair(int k) => hairFrame.Picture("AvatarItemHair" + k, (canvas, f) =>
    {
        using var cut = HairCut((EHair)(k % HAIR_STYLES));
        using var pixels = f.Px(cut);
        PaperCut.Piece(canvas, pixels, _hairColours[k / HAIR_STYLES]);
    });

    public static Sprite Eyebrow(int k) => browFrame.Picture("AvatarItemEyebrow" + k, (canvas, f) =>
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * EYE_X;
            using var brow = k switch
            {
                0 => Arc(x, BROW_Y - 0.02f, 0.08f, 0.04f),
                1 => Line(x - side * 0.07f, BROW_Y, x + side * 0.07f, BROW_Y + 0.02f),
                2 => Arc(x, BROW_Y + 0.02f, 0.07f, 0.06f),
                3 => Line(x - 0.07f, BROW_Y, x + 0.07f, BROW_Y),
                _ => Line(x - 0.025f, BROW_Y, x + 0.025f, BROW_Y),
            };
            using var pixels = f.Px(brow);
            // The path is already in pixels, so the pen's width has to be converted as well: 0.026
            // units become 5.2 pixels, and the heavy brow's 0.045 become 9.
            using var line = ArtBrushes.Stroke(_ink, AvatarFigureFrame.Px(k == 1 ? 0.045f : 0.026f));
            canvas.DrawPath(pixels, line);
        }
    });

    public static Sprite Eye(int k) => eyeFrame.Picture("AvatarItemEye" + k, (canvas, f) =>
    {
        foreach (var side in new[] { -1f, 1f })
        {
            PaintEye(canvas, f, k, side);
        }
    });

    public static Sprite Mouth(int k) => mouthFrame.Picture("AvatarItemMouth" + k, (canvas, f) =>
    {
        // Whole-number division gives steps 0, 1 and 2, hence sizes 0.8, 1 and 1.2. For example, k
        // = 17 is shape 1 at size 1.2.
        var size = 0.8f + 0.2f * (k / MOUTH_SHAPES);
        PaintMouth(canvas, f, k % MOUTH_SHAPES, size);
    });

    /// <summary>The cheeks: rosy, freckled, or little hearts.</summary>
    public static Sprite Emotion(int k) => cheekFrame.Picture("AvatarItemEmotion" + k, (canvas, f) =>
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * CHEEK_X;
            switch (k)
            {
                case 0:
                    Fill(canvas, f, Oval(x, CHEEK_Y, 0.08f, 0.05f), _cheek);
                    break;
                case 1:
                    foreach (var (dx, dy) in new[] { (-0.04f, 0.01f), (0.02f, 0.03f), (0.04f, -0.02f), (-0.01f, -0.02f) })
                    {
                        Fill(canvas, f, Oval(x + dx, CHEEK_Y + dy, 0.012f, 0.012f), new SKColor(190, 120, 80));
                    }
                    break;
                default:
                    // Units run y up, so the negative last value points down from the top edge;
                    // the higher alpha makes the hearts stronger than the blush.
                    Fill(canvas, f, ArtBrushes.Heart(x - 0.05f, CHEEK_Y + 0.05f, 0.1f, -0.09f), _cheek.WithAlpha(200));
                    break;
            }
        }
    });

    /// <summary>
    /// Paints one eye, called once for each side. The special eyes in the first switch draw
    /// everything themselves and return; the rest fall through to a table of radii and share the
    /// pupil and highlight below. Variants 0 and 4 take the table's default size.
    /// </summary>
    private static void PaintEye(SKCanvas canvas, AvatarFigureFrame f, int k, float side)
    {
        var x = side * EYE_X;
        switch (k)
        {
            case 3:
                Stroke(canvas, f, Arc(x, EYE_Y - 0.03f, 0.06f, 0.06f), _ink, 0.026f);
                return;
            // A wink: just the eye at positive x is closed, and the other falls through to the
            // default open eye.
            case 8 when side > 0:
                Stroke(canvas, f, Arc(x, EYE_Y - 0.03f, 0.06f, 0.06f), _ink, 0.026f);
                return;
            // Order matters here: a full pupil, then a skin-coloured lid over its upper half, then
            // the lid's edge. The lid is 0.01 wider on each side and 0.02 taller than the pupil,
            // so no ink shows round it.
            case 5:
                Round(canvas, f, x, 0.07f, 0.07f, _ink);
                Fill(canvas, f, UnitShapes.Round(x - 0.08f, EYE_Y, x + 0.08f, EYE_Y + 0.09f, 0.02f), Palette.pens["Skin"]);
                Stroke(canvas, f, Line(x - 0.075f, EYE_Y, x + 0.075f, EYE_Y), _ink, 0.02f);
                return;
            case 6:
                Round(canvas, f, x, 0.085f, 0.085f, _ink);
                Fill(canvas, f, ArtBrushes.Star(x + 0.02f, EYE_Y + 0.02f, 0.04f), SKColors.White);
                return;
        }
        var (rx, ry, iris) = k switch
        {
            1 => (0.095f, 0.095f, _ink),
            2 => (0.055f, 0.09f, _ink),
            7 => (0.04f, 0.04f, _ink),
            9 => (0.08f, 0.08f, Palette.pens["Blue"]),
            _ => (0.07f, 0.075f, _ink),
        };
        // A coloured iris needs a white and a rim behind it, so the table's radii size the white
        // and the iris takes 60 percent of them.
        if (k == 9)
        {
            Round(canvas, f, x, rx, ry, SKColors.White);
            Stroke(canvas, f, Oval(x, EYE_Y, rx, ry), _ink, 0.012f);
            Round(canvas, f, x, rx * 0.6f, ry * 0.6f, iris);
        }
        else
        {
            Round(canvas, f, x, rx, ry, iris);
        }
        // The highlight is shifted towards positive x on both eyes instead of being mirrored, so
        // the light seems to come from one side. Both its radii come from rx, which keeps it round
        // on a tall pupil.
        Fill(canvas, f, Oval(x + rx * 0.3f, EYE_Y + ry * 0.35f, rx * 0.32f, rx * 0.32f), SKColors.White);
        if (k == 1)
        {
            Fill(canvas, f, Oval(x - rx * 0.35f, EYE_Y - ry * 0.35f, rx * 0.16f, rx * 0.16f), SKColors.White);
        }
        if (k == 4)
        {
            for (var i = -1; i <= 1; i++)
            {
                var a = (90f + side * (40f + 22f * i)) * MathF.PI / 180f;
                var (sin, cos) = MathF.SinCos(a);
                // Each lash starts on the pupil's rim and ends at one and a half times its radii.
                Stroke(canvas, f, Line(x + rx * cos, EYE_Y + ry * sin, x + 1.5f * rx * cos, EYE_Y + 1.5f * ry * sin), _ink, 0.014f);
            }
        }
    }

    /// <summary>
    /// Paints one mouth about x = 0. Widths and most heights scale with w, which is 0.064, 0.08 or
    /// 0.096, while line widths stay fixed. The largest laugh reaches down to about 0.849 with its
    /// outline, just inside the frame's bottom at 0.84, so bigger sizes need a taller mouthFrame.
    /// </summary>
    private static void PaintMouth(SKCanvas canvas, AvatarFigureFrame f, int shape, float size)
    {
        var w = 0.08f * size;
        var y = MOUTH_Y;
        switch (shape)
        {
            case 0:
                // A negative height bows the arc downwards, leaving the ends high: a smile.
                Stroke(canvas, f, Arc(0f, y + 0.02f, w, -w * 0.6f), _lip, 0.022f);
                break;
            case 1:
            case 2:
                using (var open = Path(b =>
                {
                    b.MoveTo(-w, y + 0.025f);
                    b.QuadTo(0f, y + 0.04f, w, y + 0.025f);
                    b.QuadTo(w * 0.9f, y - w, 0f, y - w);
                    b.QuadTo(-w * 0.9f, y - w, -w, y + 0.025f);
                    b.Close();
                }))
                {
                    Fill(canvas, f, open, _lip);
                    // The two open mouths differ in this detail alone: a tongue whose lowest point
                    // touches the bottom lip, or a row of teeth along the top. The outline comes
                    // last so that it runs over their edges.
                    if (shape == 1)
                    {
                        Fill(canvas, f, Oval(0f, y - w * 0.7f, w * 0.55f, w * 0.3f), _tongue);
                    }
                    else
                    {
                        Fill(canvas, f, UnitShapes.Round(-w * 0.8f, y, w * 0.8f, y + 0.03f, 0.01f), SKColors.White);
                    }
                    Stroke(canvas, f, open, _ink, 0.012f);
                }
                break;
            case 3:
                Fill(canvas, f, Oval(0f, y - 0.01f, w * 0.45f, w * 0.55f), _lip);
                Stroke(canvas, f, Oval(0f, y - 0.01f, w * 0.45f, w * 0.55f), _ink, 0.012f);
                break;
            case 4:
                Stroke(canvas, f, Arc(-w * 0.5f, y + 0.01f, w * 0.5f, -w * 0.45f), _lip, 0.02f);
                Stroke(canvas, f, Arc(w * 0.5f, y + 0.01f, w * 0.5f, -w * 0.45f), _lip, 0.02f);
                break;
            case 5:
                Fill(canvas, f, UnitShapes.Round(-w * 0.35f, y - w * 0.9f, w * 0.35f, y, w * 0.3f), _tongue);
                // Drawn after the tongue, so the mouth line hides its top edge.
                Stroke(canvas, f, Line(-w, y + 0.005f, w, y + 0.005f), _lip, 0.022f);
                break;
            case 6:
                Stroke(canvas, f, Arc(0f, y + 0.03f, w, -w * 0.35f), _lip, 0.022f);
                Fill(canvas, f, Oval(-w * 1.25f, y + 0.03f, 0.012f, 0.012f), _lip);
                Fill(canvas, f, Oval(w * 1.25f, y + 0.03f, 0.012f, 0.012f), _lip);
                break;
            default:
                using (var laugh = Path(b =>
                {
                    b.MoveTo(-w * 1.2f, y + 0.03f);
                    b.LineTo(w * 1.2f, y + 0.03f);
                    b.QuadTo(w * 1.1f, y - w * 1.3f, 0f, y - w * 1.3f);
                    b.QuadTo(-w * 1.1f, y - w * 1.3f, -w * 1.2f, y + 0.03f);
                    b.Close();
                }))
                {
                    Fill(canvas, f, laugh, _lip);
                    // The tongue reaches 0.05w below the mouth, about 0.004 units at size 1; the
                    // outline drawn next extends 0.006 outwards and covers that.
                    Fill(canvas, f, Oval(0f, y - w, w * 0.7f, w * 0.35f), _tongue);
                    Stroke(canvas, f, laugh, _ink, 0.012f);
                }
                break;
        }
    }

    /// <summary>
    /// Joins the cap and the style's extra into one outline, so the paper piece has no inner edges
    /// where they overlap. Bowl has no extra, and a union with an empty path leaves the cap as it
    /// is. The result is a new path that the caller disposes.
    /// </summary>
    private static SKPath HairCut(EHair style)
    {
        using var cap = Cap(style);
        using var extra = style switch
        {
            EHair.Spiky => Spikes(),
            EHair.Bob => Sides(0.62f, 0.72f),
            EHair.Long => Sides(0.64f, 0.5f),
            EHair.Pigtails => Bunches(),
            EHair.Curly => Curls(),
            EHair.Bun => Oval(0f, HEAD_Y + HEAD_RADIUS + 0.1f, 0.17f, 0.15f),
            _ => new SKPath(),
        };
        return cap.Op(extra, SKPathOp.Union)!;
    }

    /// <summary>A cap over the head, cut above the eyes by a fringe of soft bumps (a side parting for the long styles).</summary>
    private static SKPath Cap(EHair style)
    {
        // Slightly larger than the head, so the hair stands out 0.05 at the sides and 0.08 on top.
        using var head = Oval(0f, HEAD_Y + 0.02f, HEAD_RADIUS + 0.05f, HEAD_RADIUS + 0.06f);
        var fringeY = BROW_Y + 0.06f;
        using var above = Path(b =>
        {
            b.MoveTo(-0.7f, fringeY - 0.08f);
            b.LineTo(-0.7f, 2f);
            b.LineTo(0.7f, 2f);
            b.LineTo(0.7f, fringeY - 0.08f);
            // Four bumps are 0.35 wide each; two are 0.7 wide and meet in a point at x = 0, which
            // makes the parting.
            var bumps = style is EHair.Long or EHair.Bob ? 2 : 4;
            var step = 1.4f / bumps;
            for (var i = 0; i < bumps; i++)
            {
                var right = 0.7f - i * step;
                // Runs from right to left. A quadratic curve gets halfway to its control point, so
                // the bumps dip gently, and every second one is 0.04 shallower at the control. The
                // last ends 0.08 down, exactly where the path began, so closing it adds no edge.
                b.QuadTo(right - step / 2f, fringeY - 0.12f + (i % 2) * 0.04f, right - step, fringeY - (i == bumps - 1 ? 0.08f : 0f));
            }
            b.Close();
        });
        return head.Op(above, SKPathOp.Intersect)!;
    }

    /// <summary>
    /// Five spikes with tips at y 1.86 and dips at 1.65. The base at 1.5 lies inside the cap, so
    /// the union swallows it.
    /// </summary>
    private static SKPath Spikes() => Path(b =>
    {
        var top = HEAD_Y + HEAD_RADIUS;
        b.MoveTo(-0.4f, top - 0.2f);
        for (var i = 0; i < 5; i++)
        {
            var x = -0.36f + i * 0.18f;
            b.LineTo(x, top + 0.16f);
            b.LineTo(x + 0.09f, top - 0.05f);
        }
        b.LineTo(0.45f, top - 0.2f);
        b.Close();
    });

    /// <summary>Hair falling down both sides of the face to a length (a figure y).</summary>
    private static SKPath Sides(float width, float bottom)
    {
        // The inner edge comes 0.12 inside the head's side, and the top at 1.42 overlaps the
        // fringe, so the fall joins the cap without a gap.
        using var left = UnitShapes.Round(-width, bottom, -HEAD_RADIUS + 0.12f, HEAD_Y + 0.2f, 0.1f);
        using var right = UnitShapes.Round(HEAD_RADIUS - 0.12f, bottom, width, HEAD_Y + 0.2f, 0.1f);
        return left.Op(right, SKPathOp.Union)!;
    }

    private static SKPath Bunches()
    {
        using var left = Oval(-HEAD_RADIUS - 0.1f, HEAD_Y - 0.08f, 0.13f, 0.2f);
        using var right = Oval(HEAD_RADIUS + 0.1f, HEAD_Y - 0.08f, 0.13f, 0.2f);
        return left.Op(right, SKPathOp.Union)!;
    }

    private static SKPath Curls()
    {
        var curls = new SKPath();
        for (var i = 0; i < 9; i++)
        {
            // Spreads nine curls from 9 to 171 degrees over the head. Neighbours are about 0.18
            // apart and 0.22 across, so they overlap into one chain.
            var a = MathF.PI * (0.05f + 0.9f * i / 8f);
            var (sin, cos) = MathF.SinCos(a);
            using var curl = Oval(cos * (HEAD_RADIUS + 0.02f), HEAD_Y + 0.05f + sin * (HEAD_RADIUS + 0.02f), 0.11f, 0.11f);
            // Op returns a new path, so the previous union is disposed before the variable moves
            // on; the last one goes to the caller.
            var joined = curls.Op(curl, SKPathOp.Union)!;
            curls.Dispose();
            curls = joined;
        }
        return curls;
    }

    /// <summary>A soft curve from one side to the other, bowing up by ry (down when ry is negative).</summary>
    private static SKPath Arc(float x, float y, float rx, float ry) => Path(b =>
    {
        b.MoveTo(x - rx, y);
        // The control point sits at twice ry because the curve reaches half its height.
        b.QuadTo(x, y + 2f * ry, x + rx, y);
    });

    private static SKPath Line(float x0, float y0, float x1, float y1) => Path(b =>
    {
        b.MoveTo(x0, y0);
        b.LineTo(x1, y1);
    });

    /// <summary>
    /// Fills an oval at eye height. This name hides the imported rounded rectangle, which is why
    /// that one is written UnitShapes.Round in this class.
    /// </summary>
    private static void Round(SKCanvas canvas, AvatarFigureFrame f, float x, float rx, float ry, SKColor colour) =>
        Fill(canvas, f, Oval(x, EYE_Y, rx, ry), colour);

    /// <summary>
    /// Disposes its pixel copy but not the shape, so a caller can fill a path and then stroke the
    /// same one.
    /// </summary>
    private static void Fill(SKCanvas canvas, AvatarFigureFrame f, SKPath shape, SKColor colour)
    {
        using var pixels = f.Px(shape);
        using var paint = ArtBrushes.Fill(colour);
        canvas.DrawPath(pixels, paint);
    }

    /// <summary>
    /// The width is in figure units like the shape, and is converted to pixels here.
    /// </summary>
    private static void Stroke(SKCanvas canvas, AvatarFigureFrame f, SKPath shape, SKColor colour, float width)
    {
        using var pixels = f.Px(shape);
        using var paint = ArtBrushes.Stroke(colour, AvatarFigureFrame.Px(width));
        canvas.DrawPath(pixels, paint);
    }
}
