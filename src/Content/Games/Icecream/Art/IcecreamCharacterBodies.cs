/*
 * Paints each ice cream customer's figure, everything but the face, onto a 220 × 320 canvas. Draw
 * picks one painter by customer number, and that painter lays shapes from back to front, so the
 * order of its statements decides what covers what: usually ears or back hair, then Upper for
 * torso and arms, then the head, then whatever lies over it. LidPaint serves the face code, which
 * needs the exact paint of the head to draw eyelids that blend in. The two sides are tied by
 * numbers as well: noses and the penguin's mask are placed where the faces expect them.
 */
using SkiaSharp;
using static Pellowick.Content.ArtPaint;
using static Pellowick.Content.IcecreamCharacterShapes;

namespace Pellowick.Content;

/// <summary>
/// The customers' figures without faces: a girl with pigtails, a boy in a cap, a bear, a bunny, a cat and a penguin.
/// The counter hides their lower half, so each one's look lives in the head, ears, hair and collar.
/// </summary>
internal static class IcecreamCharacterBodies
{
    /// <summary>The one customer with a beak and a white mask round its eyes.</summary>
    public const int PENGUIN = 5;

    /// <summary>
    /// Used both for the girl's head and, through LidPaint, for her eyelids, so a change here
    /// reaches both. The same holds for the tan and for the bear, bunny and cat furs.
    /// </summary>
    private static readonly SKColor _skin = Palette.pens["Skin"];
    private static readonly SKColor _tan = new(240, 194, 150);
    private static readonly SKColor _golden = new(250, 186, 64);
    private static readonly SKColor _darkHair = new(112, 70, 44);
    private static readonly SKColor _bearFur = new(184, 122, 74);
    private static readonly SKColor _bearMuzzle = new(244, 214, 176);
    private static readonly SKColor _bunnyFur = new(250, 244, 250);
    private static readonly SKColor _catFur = new(255, 172, 84);
    private static readonly SKColor _catStripe = new(226, 124, 46);
    private static readonly SKColor _penguinFeathers = new(66, 84, 128);
    private static readonly SKColor _innerEar = new(255, 180, 200);

    /// <summary>Each figure's head radius: the penguin's is the roundest, the bunny's the smallest under its ears.</summary>
    private static readonly float[] _headRadius = [66, 66, 64, 62, 64, 68];

    /// <summary>
    /// Runs for customers 0 to 5, with the penguin as the default case. A new customer needs more
    /// than a case here: LidPaint's switch, _headRadius and the face layout table are all keyed by
    /// the same number.
    /// </summary>
    public static void Draw(SKCanvas canvas, int character)
    {
        switch (character)
        {
            case 0: Girl(canvas); break;
            case 1: Boy(canvas); break;
            case 2: Bear(canvas); break;
            case 3: Bunny(canvas); break;
            case 4: Cat(canvas); break;
            default: Penguin(canvas); break;
        }
    }

    /// <summary>
    /// The paint round the figure's eyes, which the face draws its drooping lids in: the head's own top-lit fur or
    /// skin, matched row for row, or the penguin's flat white mask.
    /// </summary>
    public static SKPaint LidPaint(int character)
    {
        // Must name the colour each painter gives its head, or the lids show as patches. The
        // penguin is the exception: its eyes lie on the white mask, not on the feathers. The
        // caller owns the returned paint and disposes it.
        var colour = character switch
        {
            0 => _skin,
            1 => _tan,
            2 => _bearFur,
            3 => _bunnyFur,
            4 => _catFur,
            _ => SKColors.White,
        };
        // The mask is filled flat, so a lit gradient would stand out against it.
        if (character == PENGUIN)
        {
            return ArtBrushes.Fill(colour);
        }
        // The gradient has to span the head from crown to chin, not the small lid, for the shades
        // to agree at the eye. For the bear, with radius 64 about y 90, it runs from 26 to 154.
        var radius = _headRadius[character];
        return ArtBrushes.TopLit(colour, HEAD_Y - radius, HEAD_Y + radius);
    }

    /// <summary>
    /// Paints the torso first and the arms over it, left (-1) then right (1). Both take the same
    /// half width, so the arms follow the body's size. The painters call it before the head, which
    /// then overlaps the shoulders.
    /// </summary>
    private static void Upper(SKCanvas canvas, float halfWidth, SKColor top, SKColor sleeve, SKColor hand)
    {
        using var torso = Torso(halfWidth);
        Lit(canvas, torso, top);
        Arm(canvas, -1, halfWidth, sleeve, hand);
        Arm(canvas, 1, halfWidth, sleeve, hand);
    }

    private static void Girl(SKCanvas canvas)
    {
        var dress = Palette.pens["Pink"];
        var bow = Palette.pens["Purple"];
        // The hair disc is centred 4 px above the head and is 6 px wider in radius, so it tops out
        // at y 14 against the head's 24 and leaves a rim of hair round the crown. It is kept for
        // later use as the fringe's clip and for the final outline.
        using var backHair = Circle(CX, HEAD_Y - 4, 72);
        Lit(canvas, backHair, _golden);
        foreach (var side in new[] { -1, 1 })
        {
            canvas.Save();
            // Positive angles turn clockwise, so the left tail gets +18 and the right -18, which
            // swings both lower ends outward. The tip is 48 px below the pivot and moves out by
            // about 15 px.
            canvas.RotateDegrees(side * -18, CX + side * 80, 112);
            using var tail = Oval(CX + side * 80, 122, 24, 38);
            Lit(canvas, tail, _golden);
            using var curl = Path(b =>
            {
                b.MoveTo(CX + side * 74, 100);
                b.QuadTo(CX + side * 90, 124, CX + side * 76, 148);
            });
            using var strand = ArtBrushes.Stroke(Palette.outline.WithAlpha(110), 3);
            canvas.DrawPath(curl, strand);
            canvas.Restore();
        }
        Upper(canvas, 64, dress, dress, _skin);
        DrawCollar(canvas, SKColors.White);
        using var head = Head(_headRadius[0]);
        Lit(canvas, head, _skin);
        // The fringe is clipped to the hair, not the head, so it covers the head's outline at the crown.
        Inside(canvas, backHair, () =>
        {
            // Just the scalloped lower edge of this shape matters. Its straight sides and top lie
            // outside the hair disc, which spans x 38 to 182 from y 14 down, and the clip cuts
            // them off.
            using var fringe = Path(b =>
            {
                b.MoveTo(30, 130);
                b.LineTo(30, 10);
                b.LineTo(190, 10);
                b.LineTo(190, 130);
                b.QuadTo(182, 74, 158, 60);
                b.QuadTo(140, 72, 122, 52);
                b.QuadTo(100, 74, 74, 58);
                b.QuadTo(50, 70, 46, 130);
                b.Close();
            });
            Lit(canvas, fringe, _golden);
        });
        // The fringe has painted over the inner half of the disc's outline, so the line is drawn
        // again on top.
        using (var line = ArtBrushes.Outline())
        {
            canvas.DrawPath(backHair, line);
        }
        // The bows come last, since they have to cover the hair's edge where the pigtails begin.
        DrawBow(canvas, CX - 66, 80, bow, -30);
        DrawBow(canvas, CX + 66, 80, bow, 30);
    }

    private static void Boy(SKCanvas canvas)
    {
        var shirt = Palette.pens["LightGreen"];
        var cap = Palette.pens["Blue"];
        Upper(canvas, 66, shirt, shirt, _tan);
        using (var star = ArtBrushes.Star(CX, 212, 22, 0.5f))
        {
            Flat(canvas, star, Palette.pens["Yellow"], 3);
        }
        // Ears go down before the head, which hides their inner part. Each reaches 78 px from the
        // middle while the head's radius is 66, so about 12 px stays in sight.
        foreach (var side in new[] { -1, 1 })
        {
            using var ear = Circle(CX + side * 64, 98, 14);
            Lit(canvas, ear, _tan);
        }
        using var head = Head(_headRadius[1]);
        Lit(canvas, head, _tan);
        Inside(canvas, head, () =>
        {
            // A band across the forehead with sideburns down to y 120. Its outer edges overshoot
            // the head and are clipped; its straight top at y 40 disappears under the cap painted
            // afterwards.
            using var hair = Path(b =>
            {
                b.MoveTo(36, 120);
                b.LineTo(36, 40);
                b.LineTo(184, 40);
                b.LineTo(184, 120);
                b.QuadTo(178, 80, 166, 60);
                b.LineTo(54, 60);
                b.QuadTo(42, 80, 44, 120);
                b.Close();
            });
            Lit(canvas, hair, _darkHair);
        });
        using (var line = ArtBrushes.Outline())
        {
            canvas.DrawPath(head, line);
        }
        // The base runs from x 44 to 176, exactly the head's width of 2 × 66. The curve's controls
        // are at y 6, but it peaks at y 20 (a quarter of 62 plus three quarters of 6), which is
        // why the button is centred at 22.
        using var crown = Path(b =>
        {
            b.MoveTo(44, 62);
            b.CubicTo(44, 6, 176, 6, 176, 62);
            b.Close();
        });
        Lit(canvas, crown, cap);
        using var button = Circle(CX, 22, 7);
        Lit(canvas, button, Palette.Tint("Blue", 0.3f), 3);
        canvas.Save();
        // Turns the brim clockwise about its inner end, which lifts the far tip on the left by
        // about 13 px. The restore below has to come before the badge, or the badge would be
        // placed in the tilted frame.
        canvas.RotateDegrees(12, 70, 58);
        using var brim = Path(b =>
        {
            b.MoveTo(82, 52);
            b.CubicTo(60, 46, 14, 46, 8, 58);
            b.CubicTo(12, 70, 60, 70, 86, 64);
            b.Close();
        });
        Lit(canvas, brim, Palette.Tint("Blue", 0.2f));
        canvas.Restore();
        using var badge = Circle(CX + 2, 42, 11);
        Flat(canvas, badge, Palette.pens["Yellow"], 3);
    }

    private static void Bear(SKCanvas canvas)
    {
        var overalls = Palette.pens["SkyBlue"];
        foreach (var side in new[] { -1, 1 })
        {
            using var ear = Circle(CX + side * 52, 40, 25);
            Lit(canvas, ear, _bearFur);
            using var inner = Circle(CX + side * 52, 42, 13);
            Flat(canvas, inner, _bearMuzzle, 0);
        }
        Upper(canvas, 68, _bearFur, _bearFur, _bearFur);
        // The bib runs to y 330, past the picture's bottom at 320, so no lower edge shows.
        using var bib = Path(b => b.AddRoundRect(new SKRect(CX - 40, 196, CX + 40, 330), 14, 14));
        Lit(canvas, bib, overalls);
        foreach (var side in new[] { -1, 1 })
        {
            // Each strap starts on the bib and leans outward to the shoulder, so it must follow
            // the bib; the button then covers the spot where the two meet.
            using var strap = Path(b =>
            {
                b.MoveTo(CX + side * 30, 204);
                b.LineTo(CX + side * 52, 156);
                b.LineTo(CX + side * 66, 162);
                b.LineTo(CX + side * 40, 210);
                b.Close();
            });
            Lit(canvas, strap, overalls, 3);
            using var button = Circle(CX + side * 28, 212, 6);
            Flat(canvas, button, Palette.pens["Yellow"], 2.5f);
        }
        using var pocket = Path(b => b.AddRoundRect(new SKRect(CX - 20, 228, CX + 20, 256), 8, 8));
        using (var stitch = ArtBrushes.Stroke(Palette.outline.WithAlpha(110), 2.5f))
        {
            canvas.DrawPath(pocket, stitch);
        }
        using var head = Head(_headRadius[2]);
        Lit(canvas, head, _bearFur);
        using var muzzle = Oval(CX, 114, 34, 25);
        Lit(canvas, muzzle, _bearMuzzle, 3);
        // The nose ends at y 114, the bear's mouth row in the face layout, where the mouth's stem
        // begins. Moving one without the other leaves a gap. The bunny's nose (114) and the cat's
        // (111) are tied in the same way.
        using var nose = Path(b =>
        {
            b.MoveTo(CX - 12, 102);
            b.QuadTo(CX, 96, CX + 12, 102);
            b.QuadTo(CX + 10, 112, CX, 114);
            b.QuadTo(CX - 10, 112, CX - 12, 102);
            b.Close();
        });
        Flat(canvas, nose, new SKColor(82, 50, 36), 0);
        using var shine = Oval(CX - 4, 102, 4, 2.5f);
        Flat(canvas, shine, SKColors.White.WithAlpha(200), 0);
    }

    private static void Bunny(SKCanvas canvas)
    {
        var dress = Palette.pens["Purple"];
        foreach (var side in new[] { -1, 1 })
        {
            canvas.Save();
            // Leans the ears apart: each top is 39 px above the pivot and moves outward by about
            // 16 px.
            canvas.RotateDegrees(side * 24, CX + side * 36, 44);
            using var ear = Oval(CX + side * 36, 42, 19, 37);
            Lit(canvas, ear, _bunnyFur);
            using var inner = Oval(CX + side * 36, 46, 9, 25);
            Flat(canvas, inner, _innerEar, 0);
            canvas.Restore();
        }
        Upper(canvas, 62, Palette.Tint("Purple", 0.35f), Palette.Tint("Purple", 0.35f), _bunnyFur);
        using (var dots = ArtBrushes.Fill(SKColors.White.WithAlpha(210)))
        {
            foreach (var (x, y) in new[] { (82f, 196f), (132f, 188f), (106f, 226f), (150f, 232f), (68f, 240f) })
            {
                canvas.DrawCircle(x, y, 6, dots);
            }
        }
        // Built here but painted after the head, because the chin reaches y 152 and would cover
        // the tie's upper corners at 148. Both halves start at the same point, which the knot
        // hides.
        using var bowTie = Path(b =>
        {
            b.MoveTo(CX, 160);
            b.LineTo(CX - 22, 148);
            b.LineTo(CX - 22, 174);
            b.Close();
            b.MoveTo(CX, 160);
            b.LineTo(CX + 22, 148);
            b.LineTo(CX + 22, 174);
            b.Close();
        });
        using var head = Head(_headRadius[3]);
        Lit(canvas, head, _bunnyFur);
        Lit(canvas, bowTie, dress, 3);
        using var knot = Circle(CX, 160, 7);
        Lit(canvas, knot, dress, 3);
        // Left open and only stroked, so it reads as two wisps of hair. Its ends at y 32 lie just
        // inside the head, whose top is at 28.
        using var tuft = Path(b =>
        {
            b.MoveTo(CX - 14, 32);
            b.QuadTo(CX - 6, 14, CX, 30);
            b.QuadTo(CX + 8, 12, CX + 14, 32);
        });
        using (var line = ArtBrushes.Outline(3))
        {
            canvas.DrawPath(tuft, line);
        }
        using var nose = Path(b =>
        {
            b.MoveTo(CX - 8, 104);
            b.LineTo(CX + 8, 104);
            b.QuadTo(CX + 2, 114, CX, 114);
            b.QuadTo(CX - 2, 114, CX - 8, 104);
            b.Close();
        });
        Flat(canvas, nose, Palette.pens["Pink"], 2.5f);
    }

    private static void Cat(SKCanvas canvas)
    {
        var shirt = Palette.pens["Emerald"];
        foreach (var side in new[] { -1, 1 })
        {
            // The inner corner of the ear is about 55 px from the head's centre, within its radius
            // of 64, so the head painted later hides the root.
            using var ear = Path(b =>
            {
                b.MoveTo(CX + side * 22, 40);
                b.QuadTo(CX + side * 50, 6, CX + side * 60, 10);
                b.QuadTo(CX + side * 68, 30, CX + side * 64, 66);
                b.Close();
            });
            Lit(canvas, ear, _catFur);
            using var inner = Path(b =>
            {
                b.MoveTo(CX + side * 34, 40);
                b.QuadTo(CX + side * 50, 22, CX + side * 56, 22);
                b.QuadTo(CX + side * 60, 36, CX + side * 58, 56);
                b.Close();
            });
            Flat(canvas, inner, _innerEar, 0);
        }
        Upper(canvas, 64, shirt, shirt, _catFur);
        using var collar = Path(b =>
        {
            b.MoveTo(CX - 50, 150);
            b.QuadTo(CX, 176, CX + 50, 150);
            b.LineTo(CX + 50, 162);
            b.QuadTo(CX, 188, CX - 50, 162);
            b.Close();
        });
        using var head = Head(_headRadius[4]);
        Lit(canvas, head, _catFur);
        Lit(canvas, collar, Palette.pens["Red"], 3);
        // The collar's lower edge sags to y 175 in the middle, halfway between 162 and its control
        // at 188. The bell's top is at 172, so it overlaps the collar by 3 px and looks attached.
        using var bell = Circle(CX, 182, 10);
        Lit(canvas, bell, Palette.pens["Yellow"], 3);
        using (var slot = ArtBrushes.Stroke(Palette.outline, 2.5f))
        {
            canvas.DrawLine(CX, 184, CX, 190, slot);
        }
        using (var stripes = ArtBrushes.Stroke(_catStripe, 7))
        {
            canvas.DrawLine(CX, 30, CX, 48, stripes);
            canvas.DrawLine(CX - 20, 34, CX - 16, 48, stripes);
            canvas.DrawLine(CX + 20, 34, CX + 16, 48, stripes);
            canvas.DrawLine(48, 90, 62, 92, stripes);
            canvas.DrawLine(172, 90, 158, 92, stripes);
        }
        // The two ovals overlap by 4 px at the middle, so they join into one muzzle without a gap
        // under the nose.
        using var muzzle = Path(b =>
        {
            b.AddOval(new SKRect(CX - 30, 98, CX + 2, 124));
            b.AddOval(new SKRect(CX - 2, 98, CX + 30, 124));
        });
        Flat(canvas, muzzle, new SKColor(255, 240, 222), 0);
        using (var whiskers = ArtBrushes.Stroke(Palette.outline.WithAlpha(150), 2.5f))
        {
            foreach (var side in new[] { -1, 1 })
            {
                canvas.DrawLine(CX + side * 30, 110, CX + side * 70, 102, whiskers);
                canvas.DrawLine(CX + side * 30, 116, CX + side * 70, 118, whiskers);
            }
        }
        using var nose = Path(b =>
        {
            b.MoveTo(CX - 8, 102);
            b.LineTo(CX + 8, 102);
            b.QuadTo(CX + 2, 111, CX, 111);
            b.QuadTo(CX - 2, 111, CX - 8, 102);
            b.Close();
        });
        Flat(canvas, nose, Palette.pens["Pink"], 2.5f);
    }

    private static void Penguin(SKCanvas canvas)
    {
        Upper(canvas, 68, _penguinFeathers, _penguinFeathers, _penguinFeathers);
        using var belly = Oval(CX, 250, 46, 80);
        Flat(canvas, belly, SKColors.White, 3);
        using var head = Head(_headRadius[5]);
        Lit(canvas, head, _penguinFeathers);
        // The discs are centred 26 px to each side, the same spacing as the penguin's eyes in the
        // face layout, so the eyes and their white lids stay on the mask. The lower oval reaches y
        // 170 while the head ends at 158; the clip stops it from spilling onto the belly.
        Inside(canvas, head, () =>
        {
            using var mask = Path(b =>
            {
                b.AddCircle(CX - 26, 102, 36);
                b.AddCircle(CX + 26, 102, 36);
                b.AddOval(new SKRect(CX - 50, 110, CX + 50, 170));
            });
            Flat(canvas, mask, SKColors.White, 0);
        });
        using (var line = ArtBrushes.Outline())
        {
            canvas.DrawPath(head, line);
        }
        using var tuft = Path(b =>
        {
            b.MoveTo(CX - 12, 24);
            b.QuadTo(CX - 10, 6, CX + 2, 4);
            b.QuadTo(CX - 2, 14, CX + 12, 24);
            b.Close();
        });
        Lit(canvas, tuft, _penguinFeathers, 3);
        DrawScarf(canvas);
    }

    /// <summary>A red and yellow striped scarf round the penguin's neck, one end hanging down the front.</summary>
    private static void DrawScarf(SKCanvas canvas)
    {
        var red = Palette.pens["Red"];
        using var tail = Path(b => b.AddRoundRect(new SKRect(CX + 16, 158, CX + 44, 236), 8, 8));
        using var wrap = Path(b => b.AddRoundRect(new SKRect(CX - 62, 146, CX + 62, 176), 15, 15));
        // Each part is filled, striped and outlined before the next begins. The tail comes first
        // so that the wrap covers its upper end.
        foreach (var part in new[] { tail, wrap })
        {
            Lit(canvas, part, red);
            Inside(canvas, part, () =>
            {
                using var stripe = ArtBrushes.Fill(Palette.pens["Yellow"]);
                // Gives offsets -70, -42, -14, 14, 42 and 70: bars 10 px wide with 18 px between
                // them. They run from y 140 to 240, tall enough for both parts, and the clip trims
                // them to shape. On the tail, offsets 16 to 44, that leaves one 8 px stripe and a
                // 2 px sliver.
                for (var x = -70f; x < 80f; x += 28f)
                {
                    canvas.DrawRect(CX + x, 140, 10, 100, stripe);
                }
            });
            using var line = ArtBrushes.Outline(3);
            canvas.DrawPath(part, line);
        }
    }

    /// <summary>
    /// Mirrors one flap about the middle, both meeting along x = CX from y 152 to 172. The girl's
    /// head is painted afterwards and covers the top of that seam.
    /// </summary>
    private static void DrawCollar(SKCanvas canvas, SKColor color)
    {
        foreach (var side in new[] { -1, 1 })
        {
            using var flap = Path(b =>
            {
                b.MoveTo(CX, 152);
                b.QuadTo(CX + side * 40, 146, CX + side * 48, 160);
                b.QuadTo(CX + side * 40, 190, CX, 172);
                b.Close();
            });
            Lit(canvas, flap, color, 3);
        }
    }

    /// <summary>
    /// Turns about the bow's own centre, so the knot stays at (x, y) whatever the angle. Save and
    /// Restore keep the turn from reaching later shapes.
    /// </summary>
    private static void DrawBow(SKCanvas canvas, float x, float y, SKColor color, float turn)
    {
        canvas.Save();
        canvas.RotateDegrees(turn, x, y);
        using var loops = Path(b =>
        {
            b.MoveTo(x, y);
            b.QuadTo(x - 26, y - 22, x - 22, y + 4);
            b.QuadTo(x - 20, y + 20, x, y);
            b.Close();
            b.MoveTo(x, y);
            b.QuadTo(x + 26, y - 22, x + 22, y + 4);
            b.QuadTo(x + 20, y + 20, x, y);
            b.Close();
        });
        Lit(canvas, loops, color, 3);
        using var knot = Circle(x, y, 6);
        Lit(canvas, knot, color, 3);
        canvas.Restore();
    }
}
