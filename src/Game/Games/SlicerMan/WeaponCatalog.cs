namespace Pellowick.Game;

/// <summary>The slicer-man's 98 weapons: each one's attack and whether it fights as a sword or a staff.</summary>
public static class WeaponCatalog
{
    public const int COUNT = 98;

    /// <summary>The last weapon the hero wears as a sword; from the next one on his own weapons are staffs.</summary>
    public const int LAST_WORN_SWORD = 48;

    /// <summary>The first weapon a lent (friend's) outfit fights with as a staff; weapon 49 is lent as a sword.</summary>
    public const int FIRST_LENT_STAFF = 50;

    private const int FIRST_STAFF_SERIES = 50;
    private const float STAFF_SERIES_BASE = 20f;
    private const float STAFF_SERIES_STEP = 5f;
    private const float LAST_WEAPON_ATTACK = 260f;

    private static readonly float[] _swordSeries =
    [
        10, 12, 15, 17, 20, 23, 25, 27, 30, 32, 34, 36, 38, 40, 42, 44, 46, 48, 50, 53,
        55, 57, 60, 62, 65, 67, 70, 72, 74, 76, 78, 80, 82, 84, 86, 88, 90, 92, 95, 97,
        100, 102, 104, 106, 108, 110, 112, 115, 120, 130,
    ];

    /// <summary>The attack of every weapon, index = weapon number.</summary>
    public static float[] AttackTable() => [.. Enumerable.Range(0, COUNT).Select(Attack)];

    /// <summary>Damage per accepted cut of weapon number; throws outside 0–97.</summary>
    public static float Attack(int weapon)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(weapon);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(weapon, COUNT);
        if (weapon < FIRST_STAFF_SERIES)
        {
            return _swordSeries[weapon];
        }
        return weapon == COUNT - 1 ? LAST_WEAPON_ATTACK : STAFF_SERIES_BASE + STAFF_SERIES_STEP * (weapon - FIRST_STAFF_SERIES);
    }

    /// <summary>Whether the hero's own worn weapon is a staff.</summary>
    public static bool IsStaffWorn(int weapon) => weapon > LAST_WORN_SWORD;

    /// <summary>Whether a weapon set directly (a friend's) is a staff.</summary>
    public static bool IsStaffLent(int weapon) => weapon >= FIRST_LENT_STAFF;
}
