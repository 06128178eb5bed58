using SkiaSharp;

namespace Pellowick.Content;

/// <summary>What one unit variant looks like: its size, colours and weapon, by kind and side.</summary>
internal sealed record UnitLook(string kind, int tier, bool isActor, bool isBerserker, float scale,
    SKColor main, SKColor trim, SKColor skin, SKColor hair, UnitWeapon.EShape weapon)
{
    private static readonly float[] _scales = [0.9f, 1f, 1.05f, 1.1f, 1.15f];

    /// <summary>Tunic, trim (belt, pads) and hair per fighter kind, from squire to champion.</summary>
    private static readonly (string main, string trim, string hair, UnitWeapon.EShape weapon)[] _actors =
    [
        ("SkyBlue", "Brown", "Brown", UnitWeapon.EShape.WoodSword),
        ("Blue", "Grey", "Yellow", UnitWeapon.EShape.ShortSword),
        ("Red", "Grey", "Orange", UnitWeapon.EShape.BroadSword),
        ("Green", "Indigo", "Black", UnitWeapon.EShape.Axe),
        ("White", "Yellow", "Orange", UnitWeapon.EShape.GreatSword),
    ];

    /// <summary>Monster skin and loincloth per enemy kind, growing stronger in colour.</summary>
    private static readonly (string main, string trim, UnitWeapon.EShape weapon)[] _enemies =
    [
        ("LightGreen", "Brown", UnitWeapon.EShape.Club),
        ("Orange", "Brown", UnitWeapon.EShape.Spear),
        ("Purple", "Brown", UnitWeapon.EShape.SpikedClub),
        ("Red", "Indigo", UnitWeapon.EShape.Hammer),
        ("Indigo", "Yellow", UnitWeapon.EShape.Mace),
    ];

    /// <summary>The look of a kind on a side; throws for a kind the game does not have.</summary>
    public static UnitLook For(string kind, bool isActor, bool isBerserker)
    {
        var tier = Array.IndexOf(UnitRig.kinds, kind);
        if (tier < 0)
        {
            throw new ArgumentException("No battle unit of kind " + kind, nameof(kind));
        }
        var pens = Palette.pens;
        if (isActor)
        {
            var (main, trim, hair, weapon) = _actors[tier];
            return new UnitLook(kind, tier, true, isBerserker, _scales[tier], pens[main], pens[trim], pens["Skin"], pens[hair], weapon);
        }
        var monster = _enemies[tier];
        var skin = pens[monster.main];
        return new UnitLook(kind, tier, false, isBerserker, _scales[tier], skin, pens[monster.trim], skin, UnitShapes.Darker(skin, 0.25f), monster.weapon);
    }

    /// <summary>The side's name as the game spells it in object names.</summary>
    public string side => isActor ? "actor" : "enemy";

    /// <summary>"_berserker" for the berserker variant, empty otherwise.</summary>
    public string suffix => isBerserker ? "_berserker" : "";

    public string rootName => kind + "Man_" + side + suffix;

    public string weaponName => "Weapon_" + side + suffix;

    /// <summary>The champion and the monster king wear gold.</summary>
    public bool isGolden => tier == 4;
}
