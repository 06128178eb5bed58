/*
 * Draws each weapon picture from its number alone, so the same number gives the same shape and
 * colours. Sprite asks the weapon catalogue whether the number is a staff, then hands the canvas
 * to Staff or Sword, which derive lengths, widths and colours by remainders and divisions. Both
 * measure from the same grip row and centre line, which lets the rig hang any weapon on the hand
 * without a per-weapon offset.
 */
using Pellowick.Engine;
using Pellowick.Game;
using SkiaSharp;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>
/// The 98 weapons as paper cut-outs, grip at the bottom, pointing up: the swords grow longer and change colour as
/// their attack rises; the staffs walk through a few toppers and colours. Numbered as the hero wears them.
/// </summary>
internal static class PaperWeaponArt
{
    public const int WIDTH = 64;
    public const int HEIGHT = 170;

    /// <summary>The grip's centre sits this far below the picture's centre.</summary>
    public const float GRIP_BELOW_CENTRE = 62f;

    /// <summary>
    /// Canvas y runs downwards, so the grip lies at 85 + 62 = row 147; the rig lifts the picture by
    /// the same 62 to bring this row onto the hand, the point the weapon turns about.
    /// </summary>
    private const float GRIP_ROW = HEIGHT / 2f + GRIP_BELOW_CENTRE;
    private const float C = WIDTH / 2f;

    private static readonly SKColor _steel = new(214, 222, 236);
    private static readonly SKColor _wood = new(176, 118, 70);
    private static readonly string[] _blades = ["Grey", "SkyBlue", "Yellow", "Pink", "LightGreen", "Purple", "Red"];
    private static readonly string[] _guards = ["Brown", "Yellow", "Red", "Blue", "Emerald"];
    private static readonly string[] _orbs = ["SkyBlue", "Pink", "Yellow", "LightGreen", "Purple", "Orange", "Red"];

    private enum ETopper { Orb, Star, Heart, Sparkle }

    public static Sprite Sprite(int weapon) => ArtCache.Sprite("SlicerWeapon" + weapon, WIDTH, HEIGHT, canvas =>
    {
        if (WeaponCatalog.IsStaffWorn(weapon))
        {
            // Staffs count from 0 here: the first number after the last sword becomes staff 0.
            Staff(canvas, weapon - WeaponCatalog.LAST_WORN_SWORD - 1);
        }
        else
        {
            Sword(canvas, weapon);
        }
    });

    private static void Sword(SKCanvas canvas, int k)
    {
        // Sword 0 has its tip at row 131 - 64 = 67; each later sword reaches 1.1 pixels higher, so
        // a large enough number would run off the top edge.
        var length = 64f + k * 1.1f;
        var half = 6f + k % 3 * 1.5f;
        // Swords 0 to 6 are plain steel; the tinted cycle starts at sword 7 with Grey, as 7 % 7 =
        // 0.
        var tone = k < _blades.Length ? _steel : Palette.Tint(_blades[k % _blades.Length], 0.35f);
        var guardY = GRIP_ROW - 16;
        using var blade = Path(b =>
        {
            b.MoveTo(C - half, guardY);
            b.LineTo(C - half, guardY - length + half * 2);
            b.LineTo(C, guardY - length);
            b.LineTo(C + half, guardY - length + half * 2);
            b.LineTo(C + half, guardY);
            b.Close();
        });
        PaperCut.Piece(canvas, blade, tone);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(180), 2.5f);
        canvas.DrawLine(C - half / 3, guardY - 6, C - half / 3, guardY - length + half * 2 + 4, shine);
        var guardColour = Palette.pens[_guards[k % _guards.Length]];
        using var grip = Round(C - 4, guardY, C + 4, GRIP_ROW + 12, 3);
        PaperCut.FlatPiece(canvas, grip, Palette.pens["Brown"]);
        // Painted after blade and grip to cover the seam where they meet at guardY.
        using var guard = Round(C - 16 - k % 4, guardY - 5, C + 16 + k % 4, guardY + 4, 4);
        PaperCut.Piece(canvas, guard, guardColour);
        using var pommel = Oval(C, GRIP_ROW + 14, 5, 5);
        PaperCut.FlatPiece(canvas, pommel, guardColour);
    }

    private static void Staff(SKCanvas canvas, int k)
    {
        var topper = (ETopper)(k % Enum.GetValues<ETopper>().Length);
        // The colour moves on once all four toppers have had it: staff 5 is a pink star, and pairs
        // repeat from staff 28.
        var colour = Palette.pens[_orbs[k / 4 % _orbs.Length]];
        var top = 36f;
        using var stick = Round(C - 4, top, C + 4, GRIP_ROW + 16, 4);
        PaperCut.Piece(canvas, stick, k >= 24 ? Palette.pens["Indigo"] : _wood);
        using var head = topper switch
        {
            ETopper.Star => ArtBrushes.Star(C, top - 4, 20),
            ETopper.Heart => ArtBrushes.Heart(C - 18, top - 24, 36, 32),
            ETopper.Sparkle => ArtBrushes.Sparkle(C, top - 6, 22),
            _ => Oval(C, top - 6, 15, 15),
        };
        PaperCut.Piece(canvas, head, colour);
        using var glint = ArtBrushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawCircle(C - 5, top - 11, 3.5f, glint);
        using var band = Round(C - 7, top + 4, C + 7, top + 11, 3);
        PaperCut.FlatPiece(canvas, band, Palette.pens["Yellow"]);
    }
}
