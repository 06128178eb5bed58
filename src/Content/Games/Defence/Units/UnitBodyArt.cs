/*
 * Paints a Defence unit's leg, body and arms as sprites, with the UnitLook's side, tier and flags
 * choosing colour, girth, footwear and shoulder pads. Leg, Body and Arm each give ArtCache a name,
 * a square size and one of the painters below. The painters work in canvas pixels, where y grows
 * downwards, so they measure from the picture's centre c and flip heights taken from UnitLayout.
 * Later shapes cover earlier ones, so the order of the paint calls matters.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UnitShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>
/// Legs, tunic or monster body, and the two arms. Each picture's centre is its part's pivot (hip, body centre,
/// shoulder), so a part turns about the right point; fighters wear boots and shoulder pads, monsters go barefoot.
/// </summary>
internal static class UnitBodyArt
{
    private const int LEG_SIZE = 60;
    private const int BODY_SIZE = 130;
    private const int ARM_SIZE = 90;

    /// <summary>Sole of the foot below the hip, in canvas rows from the leg picture's centre.</summary>
    private const float SOLE = UnitLayout.HIP_Y - UnitLayout.FEET_Y;

    private static readonly SKColor _steel = new(206, 214, 228);
    private static readonly SKColor _boot = new(120, 76, 52);

    /// <summary>
    /// The name holds only side and tier, so looks that differ in anything else ask for the same
    /// picture name; a new trait that changes the painting has to go into the name too.
    /// </summary>
    public static Sprite Leg(UnitLook look) => ArtCache.Sprite("DefenceUnitLeg" + look.side + look.tier, LEG_SIZE, LEG_SIZE, canvas => PaintLeg(canvas, look));

    public static Sprite Body(UnitLook look) => ArtCache.Sprite("DefenceUnitBody" + look.side + look.tier, BODY_SIZE, BODY_SIZE, canvas => PaintBody(canvas, look));

    /// <summary>An arm from the shoulder at the picture's centre; side -1 reaches forward (the weapon hand), +1 back.</summary>
    public static Sprite Arm(UnitLook look, int side) =>
        ArtCache.Sprite("DefenceUnitArm" + look.side + look.tier + side, ARM_SIZE, ARM_SIZE, canvas => PaintArm(canvas, look, side));

    /// <summary>
    /// The thigh ends at SOLE - 6 while the foot begins at SOLE - 14, and the foot is painted
    /// second, so the 8 shared rows hide the joint. With c at 30, SOLE has to stay under 30 or the
    /// foot runs off the canvas.
    /// </summary>
    private static void PaintLeg(SKCanvas canvas, UnitLook look)
    {
        var c = LEG_SIZE / 2f;
        var leg = look.isActor ? Darker(look.main, 0.35f) : look.main;
        using var thigh = Round(c - 10, c - 8, c + 10, c + SOLE - 6, 9);
        Lit(canvas, thigh, leg);
        using var foot = Path(b =>
        {
            b.MoveTo(c + 10, c + SOLE);
            b.LineTo(c - 14, c + SOLE);
            b.CubicTo(c - 22, c + SOLE, c - 20, c + SOLE - 14, c - 8, c + SOLE - 14);
            b.LineTo(c + 10, c + SOLE - 14);
            b.QuadTo(c + 13, c + SOLE - 7, c + 10, c + SOLE);
            b.Close();
        });
        Lit(canvas, foot, Footwear(look));
        if (!look.isActor)
        {
            using var toe = ArtBrushes.Outline(2.5f);
            canvas.DrawLine(c - 9, c + SOLE - 1, c - 9, c + SOLE - 6, toe);
            canvas.DrawLine(c - 2, c + SOLE - 1, c - 2, c + SOLE - 6, toe);
        }
    }

    /// <summary>
    /// The first match wins: monsters get bare feet in their own colour whatever their tier, and
    /// gold beats steel. A plain actor of tier 1 falls through to _boot, one of tier 2 gets _steel.
    /// </summary>
    private static SKColor Footwear(UnitLook look) => look switch
    {
        { isActor: false } => Darker(look.main, 0.12f),
        { isGolden: true } => Palette.pens["Yellow"],
        { tier: >= 2 } => _steel,
        _ => _boot,
    };

    private static void PaintBody(SKCanvas canvas, UnitLook look)
    {
        var c = BODY_SIZE / 2f;
        // Turns a height in the unit's space into a canvas row: BODY_Y lands on the centre, 65,
        // and a point 10 units above it on row 55.
        float Row(float y) => c - (y - UnitLayout.BODY_Y);
        var top = Row(12);
        var hem = Row(-100);
        // Widens each side by 2 pixels a tier. At tier 3 the hem reaches 50 pixels either side of
        // the centre, of the 65 there are.
        var heavy = look.tier * 2f;
        using var torso = Path(b =>
        {
            b.MoveTo(c - 34 - heavy, top + 14);
            b.CubicTo(c - 34 - heavy, top, c - 20, top - 2, c, top - 2);
            b.CubicTo(c + 20, top - 2, c + 34 + heavy, top, c + 34 + heavy, top + 14);
            b.LineTo(c + 44 + heavy, hem - 6);
            // Four scallops from right to left. At tier 0 their ends lie at x 109, 87, 65, 43 and
            // 21, the last being c - 44, from where Close draws the left side. Each curve's
            // control point is 6 rows below the hem and its ends 6 above, so it just touches the
            // hem row midway.
            for (var i = 0; i < 4; i++)
            {
                var x0 = c + 44 + heavy - i * (88 + 2 * heavy) / 4f;
                var x1 = x0 - (88 + 2 * heavy) / 4f;
                b.QuadTo((x0 + x1) / 2f, hem + 6, x1, hem - 6);
            }
            b.Close();
        });
        Lit(canvas, torso, look.main);
        var beltY = Row(-88);
        var beltColour = look.isActor ? look.trim : Darker(look.trim, 0.1f);
        // The belt spans the whole canvas and is cut to the torso, so it meets the slanted sides
        // at any tier's width.
        Inside(canvas, torso, () =>
        {
            if (!look.isActor)
            {
                using var belly = ArtBrushes.Fill(ArtBrushes.Lighter(look.main, 0.45f));
                canvas.DrawOval(c, Row(-40), 30, 42, belly);
            }
            using var belt = Round(0, beltY - 5, BODY_SIZE, beltY + 5, 0);
            Flat(canvas, belt, beltColour, 2.5f);
        });
        // Painted outside the cut and after the belt, so it covers the belt's middle and stands 2
        // rows above and below it.
        using var buckle = Round(c - 8, beltY - 7, c + 8, beltY + 7, 4);
        Flat(canvas, buckle, look.isGolden || look.isActor ? Palette.pens["Yellow"] : _steel, 2.5f);
    }

    private static void PaintArm(SKCanvas canvas, UnitLook look, int side)
    {
        var c = ARM_SIZE / 2f;
        // Side mirrors the hand across the shoulder: -1 puts it at c + HAND_X, +1 at c - HAND_X.
        var hand = new SKPoint(c - side * UnitLayout.HAND_X, c - UnitLayout.HAND_Y);
        using var sleeve = Path(b =>
        {
            b.MoveTo(c - 11, c - 2);
            b.LineTo(hand.X - 10, hand.Y - 4);
            b.LineTo(hand.X + 10, hand.Y - 4);
            b.LineTo(c + 11, c - 2);
            b.Close();
        });
        using var round = Oval(c, c - 2, 11, 11);
        // Joining the shapes first gives one outline with no seam at the shoulder; the oval's
        // radius of 11 matches the sleeve's half width. Op returns null when it fails, and then a
        // copy of the bare sleeve is used, so that each using disposes its own path.
        using var arm = sleeve.Op(round, SKPathOp.Union) ?? new SKPath(sleeve);
        Lit(canvas, arm, look.isActor ? Darker(look.main, 0.08f) : look.main);
        using var fist = Oval(hand.X, hand.Y, 11, 10);
        Lit(canvas, fist, look.skin);
        // Comes last so that the pad, 17 pixels to each side, covers the 11-pixel shoulder; a null
        // colour leaves the arm bare.
        if (Pad(look) is { } pad)
        {
            using var dome = Path(b =>
            {
                b.MoveTo(c - 17, c + 4);
                b.CubicTo(c - 17, c - 20, c + 17, c - 20, c + 17, c + 4);
                b.QuadTo(c, c + 9, c - 17, c + 4);
                b.Close();
            });
            Lit(canvas, dome, pad);
            using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(150));
            canvas.DrawOval(c - 6, c - 7, 5, 3, shine);
        }
    }

    /// <summary>Shoulder pads: cloth for the squire, steel for knights, gold for the champion; only the two strongest monsters wear any.</summary>
    private static SKColor? Pad(UnitLook look) => look switch
    {
        { isGolden: true } => Palette.pens["Yellow"],
        { isActor: true, tier: 0 } => look.trim,
        { isActor: true } => look.tier == 3 ? new SKColor(150, 160, 180) : _steel,
        { tier: 3 } => look.trim,
        _ => null,
    };
}
