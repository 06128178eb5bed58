/*
 * Paints a customer's expression onto an otherwise empty canvas that is laid over the matching
 * body. Draw reads the customer's row in _layout, then works upward in layers: cheeks, eyes with
 * their lids, brows, one of three kinds of mouth, and last a mood mark. Mood is 0, 1 or 2
 * throughout, and each helper turns it into its own shapes. The code relies on
 * IcecreamCharacterBodies for the lid paint and for noses and a mask placed to suit the rows here.
 */
using SkiaSharp;
using static Pellowick.Content.ArtPaint;
using static Pellowick.Content.IcecreamCharacterShapes;

namespace Pellowick.Content;

/// <summary>
/// The customers' faces, drawn alone on transparency in the body's frame: big eyes with one highlight, brows, rosy
/// cheeks and a small mouth (a beak for the penguin). Content smiles; displeased flattens the mouth, droops the lids
/// and sweats; angry frowns, angles the brows and puffs red cheeks.
/// </summary>
internal static class IcecreamCharacterFaces
{
    private static readonly SKColor _eye = new(46, 32, 30);
    private static readonly SKColor _mouth = new(150, 48, 60);
    private static readonly SKColor _tongue = new(255, 130, 150);
    private static readonly SKColor _beak = new(255, 160, 50);

    /// <summary>Per customer: eye row, eye spacing from the middle, mouth row (the nose's bottom for animals) and cheek row.</summary>
    private static readonly (float eyeY, float eyeDx, float mouthY, float cheekY)[] _layout =
    [
        (96, 26, 124, 116),
        (98, 26, 126, 118),
        (86, 28, 114, 104),
        (88, 26, 114, 106),
        (86, 28, 111, 104),
        (90, 26, 112, 116),
    ];

    /// <summary>
    /// The customer number indexes _layout directly, so it must be 0 to 5. One lid paint serves
    /// both eyes and is disposed on return.
    /// </summary>
    public static void Draw(SKCanvas canvas, int character, int mood)
    {
        var (eyeY, eyeDx, mouthY, cheekY) = _layout[character];
        Cheeks(canvas, cheekY, mood);
        using var lid = IcecreamCharacterBodies.LidPaint(character);
        // The penguin's brows are at y 65, just above its mask, whose top is at 66. They therefore
        // lie on dark feathers, where the usual outline colour would hardly show.
        var browColour = character == IcecreamCharacterBodies.PENGUIN ? new SKColor(226, 234, 248) : Palette.outline;
        foreach (var side in new[] { -1, 1 })
        {
            Eye(canvas, CX + side * eyeDx, eyeY, side, mood, lid);
            Brow(canvas, CX + side * eyeDx, eyeY - 25, side, mood, browColour);
        }
        // Customers 0 and 1 are the children; what is left after them and the penguin are the
        // three animals whose noses are already on the body.
        if (character == IcecreamCharacterBodies.PENGUIN)
        {
            Beak(canvas, mouthY, mood);
        }
        else if (character <= 1)
        {
            Mouth(canvas, mouthY, mood);
        }
        else
        {
            Snout(canvas, mouthY, mood);
        }
        // Content gets no mark. The other two go on the right of the forehead, over everything
        // else.
        if (mood == 1)
        {
            SweatDrop(canvas, CX + 62, HEAD_Y - 24);
        }
        else if (mood == 2)
        {
            CrossMark(canvas, CX + 48, HEAD_Y - 44);
        }
    }

    private static void Cheeks(SKCanvas canvas, float y, int mood)
    {
        var angry = mood == 2;
        using var blush = ArtBrushes.Fill(angry ? new SKColor(240, 70, 80, 150) : new SKColor(255, 120, 140, 110));
        var (rx, ry) = angry ? (16f, 11f) : (12f, 7.5f);
        foreach (var side in new[] { -1, 1 })
        {
            canvas.DrawOval(CX + side * 44, y, rx, ry, blush);
        }
    }

    /// <summary>A big dark eye with one white highlight; displeased lids droop flat, angry lids slope down to the middle.</summary>
    private static void Eye(SKCanvas canvas, float x, float y, int side, int mood, SKPaint lid)
    {
        using var eye = Oval(x, y, 11, 14);
        Flat(canvas, eye, _eye, 0);
        using var shine = ArtBrushes.Fill(SKColors.White);
        // The highlight is to the left in both eyes, not mirrored, as from one light. It drops
        // from 5 px above the centre to 1 when a lid is drawn, so the lid leaves most of it
        // visible: the displeased lid ends at y - 5 and the spot starts at y - 5.5.
        canvas.DrawCircle(x - 4, y - (mood == 0 ? 5 : 1), 4.5f, shine);
        if (mood == 0)
        {
            return;
        }
        // Inner means toward the nose, and a smaller y is higher. For an angry eye in row 96 the
        // lid's edge falls from 85 at the outer end to 95 at the inner one; a displeased lid is
        // level at 91.
        var inner = mood == 1 ? y - 5 : y - 1;
        var outer = mood == 1 ? y - 5 : y - 11;
        using var cover = Path(b =>
        {
            b.MoveTo(x - side * 14, inner);
            b.LineTo(x + side * 14, outer);
            b.LineTo(x + side * 14, y - 20);
            b.LineTo(x - side * 14, y - 20);
            b.Close();
        });
        // A little wider than the eye, so no dark rim peeps over the lid.
        using var socket = Oval(x, y, 12.5f, 15.5f);
        // The cover is a plain block reaching above the eye, so without this clip it would paint
        // over the face around it.
        Inside(canvas, socket, () => canvas.DrawPath(cover, lid));
        using var line = ArtBrushes.Outline(3);
        canvas.DrawLine(x - side * 11, inner, x + side * 11, outer, line);
    }

    private static void Brow(SKCanvas canvas, float x, float y, int side, int mood, SKColor colour)
    {
        // Anger pulls the inner end 9 px down and lifts the outer by 4, for a scowl; displeasure
        // does the reverse, more gently, for a worried look.
        var (innerY, outerY, width) = mood switch
        {
            0 => (y + 1f, y + 1f, 4.5f),
            1 => (y - 4f, y + 2f, 4.5f),
            _ => (y + 9f, y - 4f, 5.5f),
        };
        using var brow = Path(b =>
        {
            b.MoveTo(x - side * 10, innerY);
            // A quadratic curve rises half as far as its control, so the 6 px here arches a
            // content brow by 3 px and the 2 px bends the others by 1.
            b.QuadTo(x, (innerY + outerY) / 2f - (mood == 0 ? 6f : 2f), x + side * 10, outerY);
        });
        using var ink = ArtBrushes.Stroke(colour, width);
        canvas.DrawPath(brow, ink);
    }

    /// <summary>A child's mouth: an open smile with a tongue, a wobbly line, or a little open frown.</summary>
    private static void Mouth(SKCanvas canvas, float y, int mood)
    {
        if (mood == 1)
        {
            Squiggle(canvas, y + 4);
            return;
        }
        using var mouth = mood == 0
            ? Path(b =>
            {
                b.MoveTo(CX - 14, y - 2);
                b.QuadTo(CX, y + 2, CX + 14, y - 2);
                b.CubicTo(CX + 12, y + 16, CX - 12, y + 16, CX - 14, y - 2);
                b.Close();
            })
            : Path(b =>
            {
                b.MoveTo(CX - 12, y + 10);
                b.CubicTo(CX - 10, y - 3, CX + 10, y - 3, CX + 12, y + 10);
                b.QuadTo(CX, y + 6, CX - 12, y + 10);
                b.Close();
            });
        Flat(canvas, mouth, _mouth, 0);
        // The smile's lowest point is y + 11.5 and the tongue is centred at y + 12, so the clip
        // lets through little but its upper half. The outline follows afterwards, to cover the
        // tongue's cut edge.
        Inside(canvas, mouth, () =>
        {
            using var tongue = ArtBrushes.Fill(_tongue);
            canvas.DrawOval(CX, mood == 0 ? y + 12 : y + 10, 8, 5, tongue);
        });
        using var line = ArtBrushes.Outline(2.5f);
        canvas.DrawPath(mouth, line);
    }

    /// <summary>An animal's mouth hanging from the nose drawn on the body: a "w" smile, a flat line, or a turned-down "w".</summary>
    private static void Snout(SKCanvas canvas, float y, int mood)
    {
        // y is the bottom of the body's nose, where the stem starts. The second MoveTo lifts the
        // pen to a mouth corner: at y + 2 it is above the stem's end at y + 5 and gives a smile,
        // at y + 14 below it and gives a frown.
        using var mouth = mood switch
        {
            0 => Path(b =>
            {
                b.MoveTo(CX, y);
                b.LineTo(CX, y + 5);
                b.MoveTo(CX - 13, y + 2);
                b.QuadTo(CX - 7, y + 12, CX, y + 5);
                b.QuadTo(CX + 7, y + 12, CX + 13, y + 2);
            }),
            1 => Path(b =>
            {
                b.MoveTo(CX, y);
                b.LineTo(CX, y + 7);
                b.MoveTo(CX - 11, y + 9);
                b.QuadTo(CX - 5, y + 6, CX, y + 8);
                b.QuadTo(CX + 5, y + 10, CX + 11, y + 7);
            }),
            _ => Path(b =>
            {
                b.MoveTo(CX, y);
                b.LineTo(CX, y + 5);
                b.MoveTo(CX - 13, y + 14);
                b.QuadTo(CX - 7, y + 3, CX, y + 5);
                b.QuadTo(CX + 7, y + 3, CX + 13, y + 14);
            }),
        };
        using var line = ArtBrushes.Outline(3.5f);
        canvas.DrawPath(mouth, line);
    }

    /// <summary>The penguin's beak: laughing open, shut tight, or shut with drooping corners.</summary>
    private static void Beak(SKCanvas canvas, float y, int mood)
    {
        // The open lower half goes down first, so the upper beak overlaps its straight top edge.
        if (mood == 0)
        {
            using var lower = Path(b =>
            {
                b.MoveTo(CX - 13, y + 2);
                b.QuadTo(CX, y + 26, CX + 13, y + 2);
                b.Close();
            });
            Flat(canvas, lower, _tongue, 3);
        }
        using var upper = Path(b =>
        {
            b.MoveTo(CX - 17, y);
            b.QuadTo(CX, y - 12, CX + 17, y);
            b.QuadTo(CX + 6, y + 12, CX, y + 14);
            b.QuadTo(CX - 6, y + 12, CX - 17, y);
            b.Close();
        });
        Lit(canvas, upper, _beak, 3);
        if (mood == 2)
        {
            using var corners = ArtBrushes.Outline(3.5f);
            canvas.DrawLine(CX - 17, y, CX - 22, y + 7, corners);
            canvas.DrawLine(CX + 17, y, CX + 22, y + 7, corners);
        }
    }

    private static void Squiggle(SKCanvas canvas, float y)
    {
        // One bend up and one down, each 2 px high, half the control's 4.
        using var wobble = Path(b =>
        {
            b.MoveTo(CX - 12, y);
            b.QuadTo(CX - 6, y - 4, CX, y);
            b.QuadTo(CX + 6, y + 4, CX + 12, y);
        });
        using var line = ArtBrushes.Outline(4);
        canvas.DrawPath(wobble, line);
    }

    private static void SweatDrop(SKCanvas canvas, float x, float y)
    {
        // The tip is at y - 14 and the round bottom reaches about y + 13, so the drop hangs almost
        // evenly about the given point.
        using var drop = Path(b =>
        {
            b.MoveTo(x, y - 14);
            b.CubicTo(x + 4, y - 6, x + 10, y, x + 10, y + 5);
            b.CubicTo(x + 10, y + 16, x - 10, y + 16, x - 10, y + 5);
            b.CubicTo(x - 10, y, x - 4, y - 6, x, y - 14);
            b.Close();
        });
        Lit(canvas, drop, new SKColor(140, 205, 255), 2.5f);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(220));
        canvas.DrawOval(x - 4, y + 4, 2.5f, 4, shine);
    }

    /// <summary>The little red cross-vein of a cartoon huff: four bent strokes round a point.</summary>
    private static void CrossMark(SKCanvas canvas, float x, float y)
    {
        using var red = ArtBrushes.Stroke(Palette.pens["Red"], 4.5f);
        // The sign pairs visit the four quadrants. Each stroke bends toward the centre with its
        // control 4 px off on both axes, which keeps the four apart and leaves an open cross
        // between them.
        foreach (var (dx, dy) in new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) })
        {
            using var bend = Path(b =>
            {
                b.MoveTo(x + dx * 4, y + dy * 13);
                b.QuadTo(x + dx * 4, y + dy * 4, x + dx * 13, y + dy * 4);
            });
            canvas.DrawPath(bend, red);
        }
    }
}
