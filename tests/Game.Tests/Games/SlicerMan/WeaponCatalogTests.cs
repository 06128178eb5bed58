/*
 * Pins the weapon catalogue's numbers: the attack of chosen weapons, where swords give way to
 * staffs, and the range of valid weapon numbers. The rows sit mostly around the boundary at 48 to
 * 50 and at both ends of the table, where a shifted index would show first.
 */
namespace Pellowick.Game.Tests.SlicerMan;

public class WeaponCatalogTests
{
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(5, 23f)]
    [InlineData(19, 53f)]
    [InlineData(47, 115f)]
    [InlineData(48, 120f)]
    [InlineData(49, 130f)]
    [InlineData(50, 20f)]
    [InlineData(51, 25f)]
    [InlineData(96, 250f)]
    [InlineData(97, 260f)]
    public void AttackValuesFollowTheTable(int weapon, float attack) => Assert.Equal(attack, WeaponCatalog.Attack(weapon));

    /// <summary>Weapon 49 is a staff when worn but a sword when lent; 48 and 50 agree either way.</summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(48, false, false)]
    [InlineData(49, true, false)]
    [InlineData(50, true, true)]
    [InlineData(97, true, true)]
    public void TheSwordStaffBoundaryDiffersForWornAndLentWeapons(int weapon, bool wornStaff, bool lentStaff)
    {
        Assert.Equal(wornStaff, WeaponCatalog.IsStaffWorn(weapon));
        Assert.Equal(lentStaff, WeaponCatalog.IsStaffLent(weapon));
    }

    [Fact]
    public void EveryWeaponHasAPositiveAttackAndNoOtherNumberExists()
    {
        var table = WeaponCatalog.AttackTable();

        // Valid numbers are thus 0 to 97. The slice below leaves out its end, 97: its last value
        // is 20 + 5 × 46 = 250 for weapon 96, while weapon 97 has 260 and breaks the step of 5.
        Assert.Equal(98, table.Length);
        Assert.All(table, attack => Assert.True(attack > 0f));
        // The staff series climbs by 5 from 20 up to weapon 96.
        Assert.Equal(Enumerable.Range(0, 47).Select(k => 20f + 5f * k), table[50..97]);
        Assert.Throws<ArgumentOutOfRangeException>(() => WeaponCatalog.Attack(-1));
        Assert.Throws<ArgumentOutOfRangeException>(() => WeaponCatalog.Attack(98));
    }
}
