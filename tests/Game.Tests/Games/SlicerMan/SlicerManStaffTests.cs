/*
 * Follows a staff through one stage in two phases. First a tap throws magic that hurts the enemy
 * it meets while the slice cutter is off; then the fever turns the cutter on in polygon mode, and
 * a tap cuts at the finger without throwing anything. The fever ends by itself and the cutter goes
 * off again.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>A staff in play: taps throw magic that cuts the books it meets, and its fever cuts round the finger instead.</summary>
public class SlicerManStaffTests
{
    [Fact]
    public void TapsThrowMagicThatCutsAndTheMagicFeverCutsWhereTheFingerTaps()
    {
        using var s = SlicerManSession.Open(() => Settings.SetInt("EquipWeapon", 60));
        s.Start();
        s.WaitForTheWalkIn();
        Assert.Equal(SlicerManGameManager.STAFF, Settings.GetString(SlicerManGameManager.WEAPON_KIND_KEY));
        Assert.False(s.manager.sliceCutter!.enabled);
        // A runner: a jumper would leave the spark's path.
        PaperManEnemy? first = null;
        s.StepUntil(() => (first = s.enemies.FirstOrDefault(e => !e.isJump && SlicerManSession.InView(e.transform.position) && e.transform.position.X < 900f)) is not null, 30f);
        Assert.True(first!.GetComponent<Collider2D>()!.isTrigger, "magic passes through the men");

        var hp = first!.hp;
        var book = SlicerManSession.OnScreen(SlicerManSession.Book(first!).position);
        s.fixture.Tap(book.X, book.Y);
        s.StepUntil(() => first!.hp < hp, 1f);
        // One hit takes the staff's full attack once, even though the magic passes through.
        Assert.Equal(hp - WeaponCatalog.Attack(60), first!.hp);

        // An attack of 1 makes the fever's single cut easy to tell: exactly 1 hp less.
        s.manager.actor!.attackValue = 1f;
        var next = s.enemies.First(e => e.hp > 0f && e != first);
        // Fills the fever by reporting deaths directly, which spares the test from playing them.
        while (!s.manager.isFever)
        {
            s.manager.EnemyDie(SlicerManSession.Book(next).gameObject);
            s.fixture.Step();
        }
        s.fixture.StepSeconds(0.6f);
        var button = s.manager.feverBtnTransform!.position;
        s.fixture.Tap(button.X, button.Y);
        s.fixture.Step();
        Assert.True(SlicerManGameManager.isMagicSkill);
        Assert.True(s.manager.sliceCutter.enabled);
        Assert.Equal(SliceMode.Polygon, s.manager.sliceCutter.mode);
        Assert.Equal(1f, Time.timeScale);

        s.StepUntil(() => SlicerManSession.InView(SlicerManSession.Book(next).position), 10f);
        hp = next.hp;
        var magicBefore = s.manager.actor.magicEffectParentTransform!.childCount;
        var target = SlicerManSession.OnScreen(SlicerManSession.Book(next).position);
        s.fixture.Tap(target.X, target.Y);
        s.fixture.Step(2);
        Assert.Equal(hp - 1f, next.hp);
        // An unchanged count of magic effects shows that the cutter did the damage, not a thrown
        // spark.
        Assert.Equal(magicBefore, s.manager.actor.magicEffectParentTransform.childCount);

        s.StepUntil(() => !SlicerManGameManager.isMagicSkill, 11f);
        Assert.False(s.manager.sliceCutter.enabled);
    }
}
