using Pellowick.Engine;
using static Pellowick.Game.HangulDrawController;

namespace Pellowick.Content;

/// <summary>
/// The letter weapons of a unit: under its weapon, child 0 holds the Korean letters and child 1 the English ones, one per
/// letter in set order, all hidden until the game shows one. Each is the letter's bold glyph set on the weapon's head.
/// </summary>
internal static class LetterWeapons
{
    /// <summary>How wide a letter weapon is before the berserker's growth.</summary>
    public const float SIZE = 58f;

    // One step above the weapon, so the letter lies on it.
    private const int ORDER_ABOVE_WEAPON = 1;
    private const float HEAD_OVERLAP = 0.3f;

    public static void Attach(Transform weapon, string kind, bool isActor, bool isBerserker)
    {
        var look = UnitLook.For(kind, isActor, isBerserker);
        var measures = UnitWeapon.Of(look.weapon);
        var growth = UnitWeaponArt.Growth(look);
        var size = SIZE * growth;
        var head = new Vector2(0f, measures.length / 2f * growth - size * HEAD_OVERLAP);
        var order = weapon.GetComponent<SpriteRenderer>()!.sortingOrder + ORDER_ABOVE_WEAPON;
        foreach (var set in Enum.GetValues<EGameKind>())
        {
            var holder = WorldBuild.Child(weapon, set.ToString()).transform;
            for (var i = 0; i < LetterCatalog.Count(set); i++)
            {
                var glyph = LetterCatalog.Glyph(set, i);
                var letter = WorldBuild.Sprite(holder, LetterCatalog.Name(set, i), head, ArtCache.Resized(glyph, LetterArt.GLYPH_SIZE / size), order);
                // Fighters are mirrored to face right; their letters are turned back so they read the right way.
                letter.transform.localScale = new Vector3(isActor ? -1f : 1f, 1f, 1f);
                letter.SetActive(false);
            }
        }
    }
}
