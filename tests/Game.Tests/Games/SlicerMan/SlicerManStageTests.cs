/*
 * Plays whole stages of the slicer-man game through a session on its real scene, checking both
 * what is shown and what Settings holds. The tests press start and wait for the walk-in, then
 * either let the session defend the pair or leave it undefended so that hits land. Progress is
 * awaited by stepping until a condition holds, within a limit in seconds, so a test depends on
 * states being reached and not on exact frames. A stage to resume from has to be stored in the
 * callback given to Open, ahead of Start.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>Stages played through the real scene with the pointer: the walk-in, winning, losing, going home and back.</summary>
public class SlicerManStageTests
{
    private const string STAGE_KEY = SlicerManGameManager.STAGE_KEY;

    [Fact]
    public void TheFirstStartStoresStageOneAndThePairWalksInBeforeTheFingerIsFree()
    {
        using var s = SlicerManSession.Open();
        s.Start();
        s.fixture.Step(2);

        // The default of -1 comes back only for a key that was never written, so 1 here proves a
        // store and -1 on the next line proves that key stays untouched.
        Assert.Equal(1, Settings.GetInt(STAGE_KEY, -1));
        Assert.Equal(-1, Settings.GetInt("SavedStageNum", -1));
        Assert.Contains(AndroidManager.SHOW_AD_POPUP, s.host.methods);
        Assert.True(Util.GetInstance.IsNotTouched);
        Assert.True(s.manager.pairTransform!.localPosition.X < -200f, "the pair starts off screen left");
        s.fixture.StepSeconds(2.5f);
        Assert.Equal("Stage 1", s.manager.stageText!.text);
        Assert.True(s.manager.stageText.gameObject.activeInHierarchy);

        s.WaitForTheWalkIn();
        Assert.True(s.manager.homeBtn!.activeInHierarchy);
        Assert.NotEmpty(s.enemies);
        Assert.All(s.enemies, e => Assert.Equal(60f, e.hp));
    }

    [Fact]
    public void AStageWonByCuttingGoesOnToTheNextWithCoinsKept()
    {
        using var s = SlicerManSession.Open();
        s.Start();
        s.WaitForTheWalkIn();
        var firstBackground = ShownBackground(s);

        // The end flag is raised by a win and by a loss alike, so the hearts checked next are what
        // tell the two apart.
        s.DefendUntil(() => s.manager.isGameEnd, 90f);
        Assert.True(s.manager.heartCount > 0, "won, not lost");
        Assert.InRange(s.manager.feverCount, 0f, 100f);
        // The boss falls in slow motion and pays as he lands.
        s.StepUntil(() => s.manager.GetCoin >= 16 * 10 + 50, 6f);
        // The wait above ends at 16 × 10 + 50 = 210 coins or more, and the stored count must
        // already match the live one.
        Assert.Equal(s.manager.GetCoin, Settings.GetInt(SlicerManGameManager.COIN_KEY));

        // Nothing is pressed here: the next stage has to begin by itself, with a new background,
        // full hearts and an empty fever gauge.
        s.StepUntil(() => s.manager.stageNum == 2, 15f);
        Assert.Equal(2, Settings.GetInt(STAGE_KEY));
        Assert.NotEqual(firstBackground, ShownBackground(s));
        Assert.Equal(3, s.manager.heartCount);
        Assert.Equal(0f, s.manager.feverCount);
        s.WaitForTheWalkIn();
        Assert.All(s.enemies, e => Assert.Equal(90f, e.hp));
    }

    [Fact]
    public void TheThirdHitFailsAndTheSameStageIsPlayedAgain()
    {
        // Stage 5 differs from the default of 1, so the later checks can tell a replay from a fall
        // back to the first stage.
        using var s = SlicerManSession.Open(() => Settings.SetInt(STAGE_KEY, 5));
        s.Start();
        s.WaitForTheWalkIn();
        Assert.Equal(5, s.manager.stageNum);
        var background = ShownBackground(s);

        // Nobody defends from here on. The wait is split in two to show that the first lost heart
        // leaves the stage running and that it ends only with none left.
        s.StepUntil(() => s.manager.heartCount == 2, 30f);
        Assert.False(s.manager.isGameEnd);
        s.StepUntil(() => s.manager.isGameEnd, 10f);
        Assert.Equal(0, s.manager.heartCount);
        var hearts = s.manager.heartTransform!;
        s.fixture.StepSeconds(0.6f);
        Assert.All(Enumerable.Range(0, hearts.childCount), h => Assert.False(hearts.GetChild(h).gameObject.activeSelf, "heart " + h));
        // Either sign of the defeat will do, since after 0.6 s the slow motion may still be
        // running before the text appears.
        Assert.True(s.manager.gameoverText!.gameObject.activeInHierarchy || Time.timeScale < 1f);

        s.StepUntil(() => !s.manager.isGameEnd, 12f);
        s.fixture.Step();
        Assert.Equal(3, s.manager.heartCount);
        // The field is cleared; only the new stage's first man has come.
        Assert.Single(s.enemies);
        Assert.Equal(5, s.manager.stageNum);
        Assert.Equal(5, Settings.GetInt(STAGE_KEY));
        Assert.Equal(background, ShownBackground(s));
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(3, 3)]
    public void HomeAndStartAgainReplaysTheSameStageAndKeepsTheCoins(int stored, int played)
    {
        // With -1 stored, stage 1 is played and 1 is written back, while a stored 3 is played and
        // kept as it is.
        using var s = SlicerManSession.Open(() => Settings.SetInt(STAGE_KEY, stored));
        s.Start();
        s.WaitForTheWalkIn();
        Assert.Equal(played, s.manager.stageNum);
        // At least one coin must be earned first, or keeping the coins would be proved by
        // comparing zero with zero.
        s.DefendUntil(() => s.manager.GetCoin > 0, 30f);
        var coins = s.manager.GetCoin;

        s.manager.HomeReturn();
        s.StepUntil(() => s.manager.homeObj!.activeInHierarchy, 2f);
        Assert.Equal(coins, Settings.GetInt(SlicerManGameManager.COIN_KEY));
        Assert.False(s.manager.gameObj!.activeInHierarchy);
        // Counted while the home screen is up, because the second start brings new enemies; the
        // check further down wants this to be zero.
        var spawned = s.enemies.Count;
        s.fixture.StepSeconds(1f);
        s.Start();
        // One second is shorter than the 1.7 s between spawns, so a spawn loop left over from the
        // first play would show up as an extra enemy.
        s.fixture.StepSeconds(1f);

        Assert.Equal(played, s.manager.stageNum);
        Assert.Equal(played, Settings.GetInt(STAGE_KEY));
        Assert.Equal(0, spawned);
        // One spawn loop: the first enemy comes at once, the second 1.7 s later.
        Assert.Single(s.enemies);
    }

    /// <summary>
    /// Gives the index of the shown background; Single throws when none or several are active, so
    /// each call also checks that exactly one is shown.
    /// </summary>
    private static int ShownBackground(SlicerManSession s)
    {
        var stages = s.manager.stageTransform!;
        return Enumerable.Range(0, stages.childCount).Single(i => stages.GetChild(i).gameObject.activeSelf);
    }
}
