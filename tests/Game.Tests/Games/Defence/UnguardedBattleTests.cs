/*
 * Leaves each of the three battle scenes undefended until the castle falls, then checks the
 * failure sequence and the retry. The game is driven only by stepping the fixture, and its state
 * is read through the static manager instance. Closing the rank popup is what starts the new
 * battle, so it must follow the failure wait.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Defence;

/// <summary>A battle where the child draws nothing: the enemies alone must wear the castle down and end the stage.</summary>
public class UnguardedBattleTests
{
    // Easy enemies one after another at stage 1 bring the castle down in about two game minutes.
    private const float FALL_WITHIN_SECONDS = 240f;
    private const float FAIL_SEQUENCE_SECONDS = 14f;

    [Theory]
    [InlineData(DefenceDrawScene.NAME)]
    [InlineData(DefenceDrawScene.HANGUL_NAME)]
    [InlineData(DefenceDrawScene.ENGLISH_NAME)]
    public void TheCastleFallsTheFailureShowsAndTheRetryStartsOnAClearField(string scene)
    {
        using var fixture = Started(scene);
        var manager = DefenceGameManager.instance!;
        var castle = manager.castleList[0].GetComponent<Castle>()!;
        var enemies = manager.enemyFactory!.transform;
        // Taken before any fighting, as the baseline for spotting objects the first battle leaves
        // behind.
        var atStart = ObjectCount(fixture);

        fixture.StepUntil(() => castle.isGameEnd, FALL_WITHIN_SECONDS);
        Assert.True(enemies.childCount > 0, "the castle fell with no enemy at it");
        fixture.StepSeconds(FAIL_SEQUENCE_SECONDS);

        Assert.True(manager.rankPopup!.activeSelf, "the failure shows no rank board");
        Assert.Equal(0, enemies.childCount);
        manager.RankPopupClosed();
        fixture.StepSeconds(1f);

        Assert.Equal(1, manager.stageNum);
        Assert.Equal(Castle.FULL_HP, castle.hp);
        Assert.True(castle.transform.parent!.gameObject.activeSelf);
        // A leftover per enemy would push the count past this margin: from 500 at the start, 480
        // to 520 passes.
        Assert.InRange(ObjectCount(fixture), atStart - 20, atStart + 20);
        Assert.Empty(fixture.errors);
    }

    /// <summary>
    /// Hands back only the fixture, which the caller disposes.
    /// </summary>
    private static SceneFixture Started(string scene)
    {
        if (scene == DefenceDrawScene.NAME)
        {
            var knight = DefenceSession.Open();
            knight.Start();
            return knight.fixture;
        }
        var letters = LetterSession.Open(scene);
        letters.Start();
        return letters.fixture;
    }

    /// <summary>
    /// Inactive objects count too, so leftovers that were merely hidden still show up.
    /// </summary>
    private static int ObjectCount(SceneFixture fixture) =>
        fixture.engine.scenes.activeScene.GetRootGameObjects().Sum(root => root.GetComponentsInChildren<Transform>(includeInactive: true).Length);
}
