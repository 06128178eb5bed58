namespace Pellowick.Content;

/// <summary>A weapon's shape and measures, drawn pointing up: all lengths from its bottom end, in units before the berserker's growth.</summary>
internal sealed record UnitWeapon(UnitWeapon.EShape shape, float length, float width, float grip, float bladeStart, float bladeWidth, float bladeX)
{
    public enum EShape
    {
        WoodSword,
        ShortSword,
        BroadSword,
        Axe,
        GreatSword,
        Club,
        Spear,
        SpikedClub,
        Hammer,
        Mace,
    }

    /// <summary>A berserker's weapon is this much bigger.</summary>
    public const float BERSERKER_GROWTH = 1.15f;

    /// <summary>Room round the picture for the outline and the berserker's glow.</summary>
    public const int PAD = 8;

    public static UnitWeapon Of(EShape shape) => shape switch
    {
        EShape.WoodSword => new(shape, 78, 30, 9, 24, 16, 0),
        EShape.ShortSword => new(shape, 88, 34, 9, 25, 18, 0),
        EShape.BroadSword => new(shape, 102, 42, 10, 28, 24, 0),
        EShape.Axe => new(shape, 104, 58, 10, 66, 46, -6),
        EShape.GreatSword => new(shape, 122, 48, 12, 34, 26, 0),
        EShape.Club => new(shape, 84, 38, 10, 34, 32, 0),
        EShape.Spear => new(shape, 124, 28, 12, 60, 20, 0),
        EShape.SpikedClub => new(shape, 98, 48, 10, 36, 40, 0),
        EShape.Hammer => new(shape, 104, 62, 10, 70, 58, 0),
        _ => new(shape, 114, 64, 12, 62, 58, 0),
    };
}
