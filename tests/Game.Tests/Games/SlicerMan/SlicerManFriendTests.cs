/*
 * Runs one stage in which an advert lends the hero a friend's outfit: the offer is refused once,
 * then accepted, and the loan ends after the stage is lost. Both cards hold game time at a scale
 * of 0, so the test reads Time.timeScale beside the state of each popup. Tap presses a part at its
 * own position, Part finds it by name and Shown reads which item a holder displays.
 */
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>The friend an advert lends, through the desktop host's reward card: offered, declined, taken, worn, given back.</summary>
public class SlicerManFriendTests
{
    [Fact]
    public void AFriendOfferedTwiceIsDeclinedThenTakenAndLeavesWhenTheStageEnds()
    {
        using var s = SlicerManSession.Open();
        AppFixture.UseDesktopHost(s.fixture);
        s.Start();
        s.StepUntil(() => !Util.GetInstance.IsNotTouched && s.manager.friendBtn!.activeInHierarchy, 12f);
        var hero = s.manager.actor!;

        Tap(s, s.manager.friendBtn!.transform);
        Assert.True(s.manager.adPopup!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        Tap(s, Part(s.manager.adPopup, "NoButton"));
        Assert.False(s.manager.adPopup.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Util.GetInstance.IsNotTouched);

        Tap(s, s.manager.friendBtn!.transform);
        Tap(s, Part(s.manager.adPopup!, "YesButton"));
        Assert.Equal(0f, Time.timeScale);
        s.StepUntil(() => s.manager.friendPopup!.activeInHierarchy, 5f);
        Assert.Equal(0f, Time.timeScale);
        Tap(s, Part(s.manager.friendPopup!, "Friend1"));

        Assert.False(s.manager.friendPopup!.activeInHierarchy);
        Assert.Equal(1f, Time.timeScale);
        var lent = Shown(hero.weaponTransform!);
        Assert.True(lent >= 2, "a friend's own weapon, not a plain one: " + lent);
        // Entry 1 of the manager's holders displays the outfit of Friend1, so equal indexes show
        // that the hero got the friend that was tapped.
        Assert.Equal(Shown(s.manager.weaponTransform[1]), lent);
        Assert.Equal(Shown(s.manager.hatTransform[1]), Shown(hero.hatTransform!));
        Assert.Equal(WeaponCatalog.Attack(lent), hero.attackValue);

        // Lost, in slow motion: a second of game time later his own outfit comes back.
        s.StepUntil(() => s.manager.isGameEnd, 40f);
        s.fixture.StepSeconds(2f);
        // The loan outlasts 2 seconds of stepping and is over by 2.7, which brackets the slowed
        // delay.
        Assert.Equal(lent, Shown(hero.weaponTransform!));
        s.fixture.StepSeconds(0.7f);
        Assert.Equal(0, Shown(hero.weaponTransform!));
    }

    private static void Tap(SlicerManSession s, Transform button)
    {
        s.fixture.Tap(button.position.X, button.position.Y);
        s.fixture.Step();
    }

    private static Transform Part(GameObject root, string name) =>
        root.GetComponentsInChildren<Transform>().First(t => t.name == name);

    /// <summary>
    /// Single throws when no child or more than one is active, so a returned index also means that
    /// just one item shows.
    /// </summary>
    private static int Shown(Transform holder) => Enumerable.Range(0, holder.childCount).Single(k => holder.GetChild(k).gameObject.activeSelf);
}
