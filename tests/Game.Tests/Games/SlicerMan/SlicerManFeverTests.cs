/*
 * Drives the controller by calling EnemyDie on one enemy's book and checks health, gauge and fever
 * state after each cut. Battle opens a session and waits for the walk-in, FillTheGauge cuts until
 * the fever is ready, and PressFever taps the button, so they must run in that order. The fever
 * flags and the time scale are static, and tests read them directly.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>Cuts as the controller counts them: the one-cut debounce, the gauge, the fever button and the sword fever's dash.</summary>
public class SlicerManFeverTests
{
    [Fact]
    public void TwoPiecesOfOneCutCountOnceOutsideTheSwordFeverAndTwiceInside()
    {
        using var s = Battle();
        var enemy = s.enemies[0];
        var book = SlicerManSession.Book(enemy).gameObject;

        s.manager.EnemyDie(book);
        s.manager.EnemyDie(book);
        // Attack value is 1, so a drop to 59 and a gauge of 5 show that only one of the two calls
        // counted.
        Assert.Equal(59f, enemy.hp);
        Assert.Equal(5f, s.manager.feverCount);

        FillTheGauge(s, book);
        PressFever(s);
        Assert.True(SlicerManGameManager.isSkill);
        s.manager.EnemyDie(book);
        s.manager.EnemyDie(book);
        // The gauge stood at 5, so filling it took 19 more cuts of 5. The two cuts inside the
        // fever both count, leaving 59 - 19 - 2 = 38.
        Assert.Equal(59f - 19f - 2f, enemy.hp);
    }

    [Fact]
    public void TheGaugeFillsInTwentyCutsAndNeverPassesAHundred()
    {
        using var s = Battle();
        var book = SlicerManSession.Book(s.enemies[0]).gameObject;

        FillTheGauge(s, book);
        Assert.True(s.manager.isFever);
        Assert.Equal(250f, s.manager.feverGuageBar!.localPosition.X, 0.01f);
        s.manager.EnemyDie(book);
        s.fixture.Step(2);
        Assert.Equal(100f, s.manager.feverCount);
        Assert.Equal(250f, s.manager.feverGuageBar.localPosition.X, 0.01f);
        s.fixture.StepSeconds(0.6f);
        Assert.Equal(0.85f, s.manager.feverBtnTransform!.localScale.X, 0.02f);
        Assert.True(SlicerManSession.InView(s.manager.feverBtnTransform.position) || OnUi(s.manager.feverBtnTransform.position));
    }

    [Fact]
    public void ASwordFeverWithOneCutEndsATenthOfASecondAfterItAndWithoutCutsAfterFiveSeconds()
    {
        using var s = Battle();
        var book = SlicerManSession.Book(s.enemies[0]).gameObject;
        FillTheGauge(s, book);
        PressFever(s);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(SlicerManGameManager.isStop);

        var cutAt = Time.time;
        s.manager.EnemyDie(book);
        s.StepUntil(() => !SlicerManGameManager.isSkill, 2f);
        // Time.time runs at half speed during the fever, so this tenth of a second is game time,
        // about 0.2 s unscaled.
        Assert.InRange(Time.time - cutAt, 0.09f, 0.12f);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(SlicerManGameManager.isStop);
        Assert.Equal(0f, s.manager.feverCount);
        Assert.Equal(new Vector3(215f, 124.9f, 0f), s.manager.actor!.transform.localPosition);

        FillTheGauge(s, book);
        PressFever(s);
        var pressedAt = Time.unscaledTime;
        s.StepUntil(() => !SlicerManGameManager.isSkill, 12f);
        // Five game seconds at a time scale of 0.5 last ten unscaled seconds, hence the range
        // around 10.
        Assert.InRange(Time.unscaledTime - pressedAt, 9.9f, 10.2f);
    }

    private static SlicerManSession Battle()
    {
        var s = SlicerManSession.Open();
        s.Start();
        s.WaitForTheWalkIn();
        // One enemy takes every cut of a test.
        s.manager.actor!.attackValue = 1f;
        return s;
    }

    /// <summary>
    /// The step between cuts matters: two calls in the same frame count as one outside the fever.
    /// </summary>
    private static void FillTheGauge(SlicerManSession s, GameObject book)
    {
        while (!s.manager.isFever)
        {
            s.manager.EnemyDie(book);
            s.fixture.Step();
        }
        Assert.Equal(100f, s.manager.feverCount);
    }

    /// <summary>
    /// The wait lets the button grow to its tappable size, and its position is read only
    /// afterwards. The last step lets the press take effect before the caller checks it.
    /// </summary>
    private static void PressFever(SlicerManSession s)
    {
        s.fixture.StepSeconds(0.6f);
        var button = s.manager.feverBtnTransform!.position;
        s.fixture.Tap(button.X, button.Y);
        s.fixture.Step();
    }

    private static bool OnUi(Vector3 point) => point.X is >= 0f and <= 1280f && point.Y is >= 0f and <= 720f;
}
