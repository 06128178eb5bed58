/*
 * Paints a unit's weapon into a sprite and works out where that sprite must sit so the hand holds
 * the grip. Sprite sizes the canvas from the weapon's measurements and hands it to Paint, which
 * gets a list of outlines from Pieces and draws them in list order, back to front. Each shape
 * builder measures heights from the weapon's bottom end, and Y turns them into canvas rows, which
 * grow downward. Mount and Sprite share Growth, so a berserker's larger weapon still meets the
 * fist.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UnitShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>
/// The weapons, painted pointing up with the grip near the bottom: wooden toys and shiny blades for the fighters,
/// clubs, a spear and hammers for the monsters. A berserker's weapon is bigger, darker, tinted red and glows.
/// </summary>
internal static class UnitWeaponArt
{
    private static readonly SKColor _wood = new(206, 150, 90);
    private static readonly SKColor _leather = new(128, 76, 52);
    private static readonly SKColor _steel = new(212, 222, 236);
    private static readonly SKColor _gold = new(255, 206, 60);
    private static readonly SKColor _stone = new(176, 176, 186);
    private static readonly SKColor _rage = new(190, 30, 40);

    public static float Growth(UnitLook look) => look.isBerserker ? UnitWeapon.BERSERKER_GROWTH : 1f;

    /// <summary>Where the weapon's centre goes in its holder so its grip stays in the fist at a wrist angle (degrees from straight up, positive forward).</summary>
    public static Vector2 Mount(UnitLook look, float wrist)
    {
        // The grip's signed height from the weapon's middle: with length 100 and grip 15 it is 15
        // - 50 = -35, below the middle. PAD is left out because it is equal on both sides and
        // doesn't move the centre.
        var weapon = UnitWeapon.Of(look.weapon);
        var gripY = (weapon.grip - weapon.length / 2f) * Growth(look);
        var (sin, cos) = MathF.SinCos(wrist * MathF.PI / 180f);
        // Steps back from the hand along the turned weapon. With the -35 above, wrist 0 puts the
        // centre 35 above the hand, and wrist 90 puts it 35 towards negative x at hand height.
        return new Vector2(UnitLayout.HAND_X + gripY * sin, UnitLayout.HAND_Y - gripY * cos);
    }

    /// <summary>
    /// The key holds the weapon and the look's suffix, so any further trait that changes the
    /// painting must change the key too, or two different pictures would share one name.
    /// </summary>
    public static Sprite Sprite(UnitLook look)
    {
        var weapon = UnitWeapon.Of(look.weapon);
        var growth = Growth(look);
        // Rounded up, so a scaled width of 67.2 gets 68 pixels and the art isn't cut at the edge.
        var width = (int)MathF.Ceiling((weapon.width + 2 * UnitWeapon.PAD) * growth);
        var height = (int)MathF.Ceiling((weapon.length + 2 * UnitWeapon.PAD) * growth);
        return ArtCache.Sprite("DefenceUnitWeapon" + look.weapon + look.suffix, width, height, canvas =>
        {
            // Scaling first makes the PAD shift grow as well, matching the canvas size, where the
            // padding is also multiplied by growth.
            canvas.Scale(growth);
            canvas.Translate(UnitWeapon.PAD, UnitWeapon.PAD);
            Paint(canvas, weapon, look.isBerserker);
        });
    }

    private static void Paint(SKCanvas canvas, UnitWeapon weapon, bool isBerserker)
    {
        // Paint owns these paths: the glow pass reads them first, and the colour pass draws and
        // disposes them. No path may stand in the list twice, since the second use would come
        // after its disposal.
        var pieces = Pieces(weapon);
        if (isBerserker)
        {
            using var glow = ArtBrushes.Stroke(new SKColor(255, 70, 50, 150), 9f);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            // The whole glow goes down before any piece is coloured, so one piece's glow never
            // smears over another. Pieces with outline 0 are surface details and get none.
            foreach (var piece in pieces.Where(p => p.outline > 0f))
            {
                canvas.DrawPath(piece.path, glow);
            }
        }
        foreach (var (path, color, outline) in pieces)
        {
            // The red is mixed in before darkening, so the tint is darkened along with the piece's
            // own colour.
            var tone = isBerserker ? Darker(Mix(color, _rage, 0.35f), 0.12f) : color;
            if (outline > 0f)
            {
                Lit(canvas, path, tone, outline);
            }
            else
            {
                Flat(canvas, path, tone, 0f);
            }
            path.Dispose();
        }
    }

    /// <summary>
    /// Shapes without an arm of their own are drawn as a mace.
    /// </summary>
    private static List<(SKPath path, SKColor color, float outline)> Pieces(UnitWeapon w) => w.shape switch
    {
        UnitWeapon.EShape.WoodSword => Sword(w, _wood, _leather, _wood, roundTip: true),
        UnitWeapon.EShape.ShortSword => Sword(w, _steel, _leather, Palette.pens["Brown"], roundTip: false),
        UnitWeapon.EShape.BroadSword => Sword(w, _steel, Palette.pens["Blue"], Palette.pens["Grey"], roundTip: false),
        UnitWeapon.EShape.GreatSword => Sword(w, new SKColor(255, 236, 150), Palette.pens["Red"], _gold, roundTip: false),
        UnitWeapon.EShape.Axe => Axe(w),
        UnitWeapon.EShape.Club => Club(w, studs: false),
        UnitWeapon.EShape.SpikedClub => Club(w, studs: true),
        UnitWeapon.EShape.Spear => Spear(w),
        UnitWeapon.EShape.Hammer => Hammer(w),
        _ => Mace(w),
    };

    /// <summary>Canvas row of a point this far from the weapon's bottom end.</summary>
    private static float Y(UnitWeapon w, float fromBottom) => w.length - fromBottom;

    private static List<(SKPath, SKColor, float)> Sword(UnitWeapon w, SKColor blade, SKColor grip, SKColor guard, bool roundTip)
    {
        var cx = w.width / 2f;
        var half = w.bladeWidth / 2f;
        var baseY = Y(w, w.bladeStart);
        // 1.4 half-widths below the top: a blade 20 wide has half 10 and its shoulder at row 14.
        var shoulder = Y(w, w.length - half * 1.4f);
        var bladePath = Path(b =>
        {
            b.MoveTo(cx - half, baseY);
            b.LineTo(cx - half, shoulder);
            if (roundTip)
            {
                // Both control points are on row 0, but the curve climbs only to a quarter of the
                // shoulder's row: 3.5 for a shoulder at 14.
                b.CubicTo(cx - half, 0, cx + half, 0, cx + half, shoulder);
            }
            else
            {
                b.QuadTo(cx - half * 0.6f, Y(w, w.length - half * 0.5f), cx, 1);
                b.QuadTo(cx + half * 0.6f, Y(w, w.length - half * 0.5f), cx + half, shoulder);
            }
            b.LineTo(cx + half, baseY);
            b.Close();
        });
        var shine = Round(cx - half * 0.45f, shoulder + 4, cx - half * 0.05f, baseY - 6, 3);
        // Starts 4 rows below the blade's base. The guard, painted later from 3 rows above that
        // base to 7 below, hides the gap.
        var handle = Round(cx - 5, Y(w, w.bladeStart - 4), cx + 5, Y(w, 4), 4);
        var cross = Round(2, baseY - 3, w.width - 2, baseY + 7, 5);
        // Centred 4 above the bottom with radius 7, so it hangs 3 units into the padding.
        var pommel = Oval(cx, Y(w, 4), 7, 7);
        return [(bladePath, blade, 3f), (shine, ArtBrushes.Lighter(blade, 0.6f), 0f), (handle, grip, 3f), (cross, guard, 3f), (pommel, guard, 3f)];
    }

    /// <summary>A wooden haft with a round-edged steel head facing forward (towards the picture's left).</summary>
    private static List<(SKPath, SKColor, float)> Axe(UnitWeapon w)
    {
        var cx = w.width / 2f;
        var top = Y(w, w.length - 2);
        var bottom = Y(w, w.bladeStart);
        var mid = (top + bottom) / 2f;
        var haft = Round(cx - 5, top, cx + 5, Y(w, 0), 5);
        var head = Path(b =>
        {
            b.MoveTo(cx + 2, mid - 9);
            b.CubicTo(cx - 10, mid - 10, 6, top - 4, 4, top + 2);
            // The control point at -6 pulls the cutting edge to x = -1 at its middle, just into
            // the padding. These x values are fixed, while the neck follows cx, so a wider weapon
            // gets a longer head.
            b.QuadTo(-6, mid, 4, bottom - 2);
            b.CubicTo(6, bottom + 4, cx - 10, mid + 10, cx + 2, mid + 9);
            b.Close();
        });
        var edge = Path(b =>
        {
            b.MoveTo(6, top + 6);
            b.QuadTo(-2, mid, 6, bottom - 6);
            // Returns on a shallower curve: at the middle the outer side is at x 2 and the inner
            // at x 5, a crescent 3 thick that closes to nothing at both ends.
            b.QuadTo(4, mid, 6, top + 6);
            b.Close();
        });
        var back = Round(cx, mid - 7, cx + 14, mid + 7, 6);
        // The back starts at cx and the head's neck ends at cx + 2, so they overlap on the haft
        // and leave no gap.
        return [(haft, _wood, 3f), (back, _steel, 3f), (head, _steel, 3f), (edge, SKColors.White, 0f)];
    }

    private static List<(SKPath, SKColor, float)> Club(UnitWeapon w, bool studs)
    {
        var cx = w.width / 2f;
        var half = w.bladeWidth / 2f;
        var body = Path(b =>
        {
            b.MoveTo(cx - 5, Y(w, 0));
            b.LineTo(cx - 5, Y(w, 18));
            b.CubicTo(cx - 7, Y(w, 34), cx - half, Y(w, w.length - 40), cx - half, Y(w, w.length - half));
            // The control points lie 3 rows above the top, yet the curve peaks at half / 4 - 2.25:
            // row 1.5 when half is 15.
            b.CubicTo(cx - half, Y(w, w.length + 3), cx + half, Y(w, w.length + 3), cx + half, Y(w, w.length - half));
            b.CubicTo(cx + half, Y(w, w.length - 40), cx + 7, Y(w, 34), cx + 5, Y(w, 18));
            b.LineTo(cx + 5, Y(w, 0));
            b.Close();
        });
        var pieces = new List<(SKPath, SKColor, float)> { (body, studs ? new SKColor(170, 112, 70) : _wood, 3f) };
        pieces.Add((Oval(cx - half * 0.3f, Y(w, w.length - half * 1.3f), 4, 6), Palette.pens["Brown"], 0f));
        pieces.Add((Oval(cx + half * 0.35f, Y(w, w.length - half * 2.3f), 3, 4), Palette.pens["Brown"], 0f));
        if (studs)
        {
            foreach (var (dx, up) in new[] { (-1f, 0.75f), (1f, 0.6f), (-1f, 0.35f), (1f, 0.2f), (0f, 0.92f) })
            {
                // Here up runs from 0 at bladeStart to 1 near the tip, and the 4 shifts every stud
                // down. With length 100, bladeStart 40 and up 0.75 the row is 60 * 0.25 + 4 = 19.
                var y = Y(w, w.length - (w.length - w.bladeStart) * (1f - up) - 4);
                // A side stud's centre is 3 inside the widest half-width and its radius is 6, so
                // it can stick out 3 beyond it.
                pieces.Add((Oval(cx + dx * (half - 3), y, 6, 6), _stone, 2.5f));
            }
        }
        pieces.Add((Round(cx - 6, Y(w, 16), cx + 6, Y(w, 4), 4), _leather, 3f));
        return pieces;
    }

    private static List<(SKPath, SKColor, float)> Spear(UnitWeapon w)
    {
        var cx = w.width / 2f;
        var half = w.bladeWidth / 2f;
        // The tip is 30 rows tall whatever bladeStart says.
        var tipBase = Y(w, w.length - 30);
        var shaft = Round(cx - 4, tipBase, cx + 4, Y(w, 0), 4);
        var tip = Path(b =>
        {
            b.MoveTo(cx, 1);
            // The control point only pulls the curve, so the tip is slimmer than bladeWidth: with
            // half 10 the curve's midpoint is 6.25 from the centre.
            b.QuadTo(cx + half * 1.1f, tipBase - 10, cx + 3, tipBase + 2);
            b.LineTo(cx - 3, tipBase + 2);
            b.QuadTo(cx - half * 1.1f, tipBase - 10, cx, 1);
            b.Close();
        });
        // Covers the joint, where the tip ends 2 rows below the shaft's top.
        var binding = Round(cx - 6, tipBase - 2, cx + 6, tipBase + 8, 4);
        var grip = Round(cx - 6, Y(w, 20), cx + 6, Y(w, 4), 4);
        return [(shaft, _wood, 3f), (tip, _stone, 3f), (binding, Palette.pens["Red"], 2.5f), (grip, _leather, 3f)];
    }

    private static List<(SKPath, SKColor, float)> Hammer(UnitWeapon w)
    {
        var cx = w.width / 2f;
        var top = Y(w, w.length - 2);
        var bottom = Y(w, w.bladeStart);
        // Begins 6 rows below the head's top, so the head, painted after it, hides the shaft's
        // end.
        var shaft = Round(cx - 5, top + 6, cx + 5, Y(w, 0), 5);
        var head = Round(3, top, w.width - 3, bottom, 9);
        var band = Round(cx - 9, top - 2, cx + 9, bottom + 2, 4);
        var grip = Round(cx - 6, Y(w, 22), cx + 6, Y(w, 4), 4);
        return [(shaft, _wood, 3f), (head, _stone, 3f), (band, Palette.pens["Indigo"], 3f), (grip, _leather, 3f)];
    }

    /// <summary>A round head ringed with soft round knobs: heavy-looking but friendly.</summary>
    private static List<(SKPath, SKColor, float)> Mace(UnitWeapon w)
    {
        var cx = w.width / 2f;
        // Leaves room for the knobs of radius 7 centred on this circle: bladeWidth 50 gives 18,
        // and the knobs reach 25. A bladeWidth of 14 or less would leave no head.
        var radius = w.bladeWidth / 2f - 7f;
        var cy = Y(w, w.length - radius - 7);
        var pieces = new List<(SKPath, SKColor, float)> { (Round(cx - 5, cy, cx + 5, Y(w, 0), 5), Palette.pens["Brown"], 3f) };
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            // Eight knobs, 45 degrees apart. The head is added after them and covers their inner
            // parts.
            pieces.Add((Oval(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius, 7, 7), _gold, 2.5f));
        }
        pieces.Add((Oval(cx, cy, radius, radius), _gold, 3f));
        pieces.Add((Oval(cx - radius * 0.35f, cy - radius * 0.35f, radius * 0.3f, radius * 0.22f), SKColors.White.WithAlpha(170), 0f));
        pieces.Add((Round(cx - 6, Y(w, 24), cx + 6, Y(w, 4), 4), _leather, 3f));
        return pieces;
    }
}
