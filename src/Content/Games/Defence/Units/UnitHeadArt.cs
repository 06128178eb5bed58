/*
 * Paints a battle unit's head into one square sprite, which UnitRig.Build hangs on the model.
 * Paint picks the fighter or monster skull from the look's side, then lays the shared face over
 * it, so each skull must be finished before Face runs. Tier chooses hair, ears, horns and head
 * shape, while the berserker flag changes only the face. Within each skull, later shapes cover the
 * roots of earlier ones, so the order of the paint calls decides what shows. Coordinates are
 * Skia's, with y growing downwards.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UnitShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>
/// The round heads: fighters with hair and a smile, monsters with ears or horns and one little fang. The face sits a
/// little towards -x, the way the art faces. Berserkers frown with slanted brows and flushed cheeks.
/// </summary>
internal static class UnitHeadArt
{
    /// <summary>
    /// With a head radius of 50, the centre at 85 leaves 35 units on each side for ears, horns,
    /// mane and outline. Anything reaching further is cut off at the sprite's edge.
    /// </summary>
    private const int SIZE = 170;
    private const float C = SIZE / 2f;
    private const float R = UnitLayout.HEAD_RADIUS;

    /// <summary>The face turns this far towards the front.</summary>
    private const float TURN = -7f;

    private static readonly SKColor _eye = new(46, 32, 30);
    private static readonly SKColor _mouth = new(150, 48, 60);
    private static readonly SKColor _tongue = new(255, 130, 150);

    /// <summary>
    /// The cache name carries side, tier and berserker suffix, the inputs that change the picture.
    /// A new input to the painting must join the name, or two looks would share one. Scale stays
    /// out because the rig applies it to the model.
    /// </summary>
    public static Sprite Sprite(UnitLook look) =>
        ArtCache.Sprite("DefenceUnitHead" + look.side + look.tier + look.suffix, SIZE, SIZE, canvas => Paint(canvas, look));

    private static void Paint(SKCanvas canvas, UnitLook look)
    {
        if (look.isActor)
        {
            Fighter(canvas, look);
        }
        else
        {
            Monster(canvas, look);
        }
        Face(canvas, look);
    }

    /// <summary>
    /// Works from back to front: mane, ears, head, then hair.
    /// </summary>
    private static void Fighter(SKCanvas canvas, UnitLook look)
    {
        // The mane is a rounded block 6 units wider than the head on each side, so once the head
        // covers its middle only a rim of hair remains.
        if (look.tier == 4)
        {
            using var mane = Round(C - R - 6, C - R - 4, C + R + 6, C + R * 0.7f, 40);
            Lit(canvas, mane, look.hair);
        }
        // Only the ears' centres shift with TURN, while the head stays put. The left ear spans x
        // 21 to 39 and sticks out past the head's edge at 35; the right spans 117 to 135 and lies
        // almost wholly behind the head.
        foreach (var side in new[] { -1, 1 })
        {
            using var ear = Oval(C + TURN + side * (R - 2), C + 8, 9, 11);
            Lit(canvas, ear, look.skin);
        }
        using var head = Oval(C, C, R, R);
        Lit(canvas, head, look.skin);
        using var hair = FighterHair(look.tier);
        // The hair shape overshoots the head at the top and sides, so it is confined to the head's
        // oval. The head is outlined again afterwards because the hair covers the inner part of
        // its line.
        Inside(canvas, head, () => Lit(canvas, hair, look.hair, 3f));
        using var line = ArtBrushes.Outline();
        canvas.DrawPath(head, line);
    }

    /// <summary>A cap of hair whose lower edge is a row of soft bumps; each kind has its own fringe.</summary>
    private static SKPath FighterHair(int tier)
    {
        // Depth lifts the fringe above the head's centre when negative, bumps counts the scallops,
        // and sweep tilts the row from one side to the other.
        var (depth, bumps, sweep) = tier switch
        {
            0 => (-6f, 5, 0f),
            1 => (-12f, 3, 10f),
            2 => (-10f, 6, -6f),
            3 => (-18f, 4, 0f),
            _ => (-8f, 4, 12f),
        };
        return Path(b =>
        {
            var left = C - R - 4;
            var right = C + R + 4;
            b.MoveTo(right, C + 4);
            b.LineTo(right, C - R - 6);
            b.LineTo(left, C - R - 6);
            b.LineTo(left, C + 4);
            // The width of 108 is shared equally, so tier 1's three bumps are 36 each.
            var step = (right - left) / bumps;
            for (var i = 0; i < bumps; i++)
            {
                var x0 = left + i * step;
                // Lowers the first bump's control point, and y1 lowers the last bump's end, both
                // by 14, so the hair hangs lower at the temples. For tier 1 the bumps end at about
                // y 71.3, 74.7 and 92.
                var y0 = C + depth + (i == 0 ? 14 : 0);
                var y1 = C + depth + (i == bumps - 1 ? 14 : 0) + sweep * (i + 1f) / bumps - sweep / 2f;
                b.QuadTo(x0 + step / 2f, y0 + 14, x0 + step, y1);
            }
            b.Close();
        });
    }

    /// <summary>
    /// Ears and horns come before the head so that it hides their roots; the highlight, tuft and
    /// nose come after it.
    /// </summary>
    private static void Monster(SKCanvas canvas, UnitLook look)
    {
        var horn = look.isGolden ? Palette.pens["Yellow"] : new SKColor(255, 244, 220);
        switch (look.tier)
        {
            case 0:
                Ears(canvas, look, 26, 14);
                break;
            case 1:
                Ears(canvas, look, 22, 12);
                Horns(canvas, 14, 22, horn);
                break;
            case 2:
                Ears(canvas, look, 16, 16);
                break;
            default:
                // A tier 4 horn's tip lands at y 85 - 50 - 34 = 1, right at the sprite's top, so a
                // taller horn needs a larger SIZE.
                Horns(canvas, 18, look.tier == 4 ? 34 : 28, horn);
                Ears(canvas, look, 14, 12);
                break;
        }
        var wide = look.tier == 2 ? 6f : 0f;
        using var head = look.tier == 0
            ? Path(b =>
            {
                // A slime drop: round below, drawn up into a soft point on top.
                b.MoveTo(C, C - R - 16);
                b.CubicTo(C + 20, C - R + 6, C + R, C - 26, C + R, C + 6);
                // The control points sit at y 137, but the curve only reaches about 125.5, so the
                // drop's bottom is higher than the round heads' 135.
                b.CubicTo(C + R, C + R + 2, C - R, C + R + 2, C - R, C + 6);
                b.CubicTo(C - R, C - 26, C - 20, C - R + 6, C, C - R - 16);
                b.Close();
            })
            : Oval(C, C, R + wide, R);
        Lit(canvas, head, look.main);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(110));
        canvas.DrawOval(C - 24, C - 30, 12, 7, shine);
        if (look.tier == 2)
        {
            using var tuft = Path(b =>
            {
                b.MoveTo(C - 14, C - R + 4);
                b.QuadTo(C - 10, C - R - 16, C, C - R - 10);
                b.QuadTo(C + 8, C - R - 20, C + 14, C - R + 4);
                b.Close();
            });
            Lit(canvas, tuft, look.hair);
            using var nose = Oval(C + TURN - 2, C + 12, 11, 9);
            Lit(canvas, nose, Darker(look.main, 0.1f));
        }
    }

    private static void Ears(SKCanvas canvas, UnitLook look, float length, float width)
    {
        foreach (var side in new[] { -1, 1 })
        {
            // Roots start 6 units inside the head's radius, and multiplying by side mirrors the
            // curve. The longest ear, 26, ends at x 159 on the right.
            var x = C + side * (R - 6);
            using var ear = Path(b =>
            {
                b.MoveTo(x, C - width);
                b.QuadTo(x + side * length * 0.8f, C - width - length * 0.4f, x + side * (length + 4), C - width - 6);
                b.QuadTo(x + side * length * 0.6f, C + width * 0.6f, x, C + width);
                b.Close();
            });
            Lit(canvas, ear, look.main);
            using var inner = ArtBrushes.Fill(new SKColor(255, 150, 170, 140));
            canvas.DrawOval(x + side * length * 0.4f, C - width * 0.3f, length * 0.22f, width * 0.35f, inner);
        }
    }

    private static void Horns(SKCanvas canvas, float spread, float height, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            var x = C + side * spread;
            using var horn = Path(b =>
            {
                // The base lies 10 units below the head's top so that the curve of the skull still
                // covers its outer corner. At spread 18 that corner is 27 from the centre, where
                // the head's edge is at y 42.9 and the base at 45.
                b.MoveTo(x - 9, C - R + 10);
                b.QuadTo(x - 6 + side * 6, C - R - height * 0.6f, x + side * 10, C - R - height);
                b.QuadTo(x + 8 + side * 2, C - R - height * 0.4f, x + 9, C - R + 10);
                b.Close();
            });
            Lit(canvas, horn, color);
        }
    }

    private static void Face(SKCanvas canvas, UnitLook look)
    {
        var fx = C + TURN;
        var eyeY = C + 2;
        var angry = look.isBerserker;
        using var blush = ArtBrushes.Fill(angry ? new SKColor(240, 70, 80, 150) : new SKColor(255, 120, 140, 120));
        foreach (var side in new[] { -1, 1 })
        {
            canvas.DrawOval(fx + side * 29, eyeY + 18, angry ? 11 : 9, angry ? 7 : 6, blush);
            Eye(canvas, fx + side * 17, eyeY, look.isActor ? 1f : 1.15f);
            Brow(canvas, fx + side * 17, eyeY - 19, side, angry, look.isActor ? Palette.outline : Darker(look.main, 0.55f));
        }
        if (angry)
        {
            Grit(canvas, fx, eyeY + 24);
        }
        else
        {
            Smile(canvas, fx, eyeY + 20);
        }
        if (!look.isActor)
        {
            // Drawn after the mouth so it overlaps the lip; its tip at y 119 pokes out below both
            // the smile and the shout.
            using var fang = Path(b =>
            {
                b.MoveTo(fx + 3, eyeY + 25);
                b.LineTo(fx + 11, eyeY + 25);
                b.LineTo(fx + 7, eyeY + 32);
                b.Close();
            });
            Flat(canvas, fang, SKColors.White, 2f);
        }
    }

    private static void Eye(SKCanvas canvas, float x, float y, float size)
    {
        using var eye = Oval(x, y, 8 * size, 10.5f * size);
        Flat(canvas, eye, _eye, 0f);
        using var shine = ArtBrushes.Fill(SKColors.White);
        // The offset is not mirrored per eye, so both glints fall on the same side, as from one
        // light.
        canvas.DrawCircle(x - 3 * size, y - 4 * size, 3.4f * size, shine);
    }

    /// <summary>Content brows arch softly; angry ones slope down to the middle.</summary>
    private static void Brow(SKCanvas canvas, float x, float y, int side, bool angry, SKColor colour)
    {
        // The inner end is the one nearer the nose, at x - side * 9. Larger y is lower, so +7
        // inside and -4 outside gives the frown.
        var (inner, outer) = angry ? (y + 7f, y - 4f) : (y + 1f, y + 1f);
        using var brow = Path(b =>
        {
            b.MoveTo(x - side * 9, inner);
            b.QuadTo(x, (inner + outer) / 2f - (angry ? 2f : 5f), x + side * 9, outer);
        });
        using var ink = ArtBrushes.Stroke(colour, angry ? 5f : 4f);
        canvas.DrawPath(brow, ink);
    }

    private static void Smile(SKCanvas canvas, float x, float y)
    {
        using var mouth = Path(b =>
        {
            b.MoveTo(x - 11, y - 1);
            b.QuadTo(x, y + 2, x + 11, y - 1);
            b.CubicTo(x + 9, y + 13, x - 9, y + 13, x - 11, y - 1);
            b.Close();
        });
        Flat(canvas, mouth, _mouth, 0f);
        // The tongue reaches y + 14 while the mouth ends near y + 9.5, so it must be clipped. The
        // outline follows to cover the cut edge.
        Inside(canvas, mouth, () =>
        {
            using var tongue = ArtBrushes.Fill(_tongue);
            canvas.DrawOval(x, y + 10, 6, 4, tongue);
        });
        using var line = ArtBrushes.Outline(2.5f);
        canvas.DrawPath(mouth, line);
    }

    /// <summary>A determined shout: a small wide mouth showing a row of teeth.</summary>
    private static void Grit(SKCanvas canvas, float x, float y)
    {
        using var mouth = Round(x - 11, y - 6, x + 11, y + 6, 6);
        Flat(canvas, mouth, _mouth, 0f);
        // The teeth fill the top 5 of the mouth's 12 units; clipping trims their square corners to
        // the rounded mouth.
        Inside(canvas, mouth, () =>
        {
            using var teeth = ArtBrushes.Fill(SKColors.White);
            canvas.DrawRect(x - 11, y - 6, 22, 5, teeth);
        });
        using var line = ArtBrushes.Outline(2.5f);
        canvas.DrawPath(mouth, line);
    }
}
