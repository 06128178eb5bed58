/*
 * Plays one long run of a letter warrior scene, from the home screen through a won stage and a
 * lost one to a restart. The steps depend on each other: the fight needs traced letters, the win
 * leads to stage 2, the loss opens the rank popup, and closing that starts the stage again.
 * Castles are weakened by hand so that one hit decides a stage, while letters, taps and waiting go
 * through LetterSession.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Defence;

public class LetterStageTests
{
    /// <summary>
    /// Both scenes run twice, with the session's small letter set and with the build's own sets.
    /// </summary>
    [Theory]
    [InlineData(DefenceDrawScene.HANGUL_NAME, Character.EGameKind.HangulWarrior, "ScoreRankHangulWarrior", false)]
    [InlineData(DefenceDrawScene.ENGLISH_NAME, Character.EGameKind.EnglishWarrior, "ScoreRankEnglishWarrior", false)]
    [InlineData(DefenceDrawScene.HANGUL_NAME, Character.EGameKind.HangulWarrior, "ScoreRankHangulWarrior", true)]
    [InlineData(DefenceDrawScene.ENGLISH_NAME, Character.EGameKind.EnglishWarrior, "ScoreRankEnglishWarrior", true)]
    public void LettersTracedByThePointerBecomeFightersWhoFightAndStagesAreWonAndLostAsInTheDefenceGame(string scene, Character.EGameKind kind, string rankBoard, bool buildLetters)
    {
        using var s = LetterSession.Open(scene, buildLetters);
        var homeLetters = s.manager.homeMainCharacterHangulTransform!;
        Assert.Single(homeLetters.Cast<Transform>(), l => l.gameObject.activeSelf);
        Assert.Equal(rankBoard, s.manager.account!.setup.boardName);
        // The sparring home fighter's hits keep a letter's small picture, which the letter games grow 60 times.
        var sparring = s.manager.mainCharacterParentTransform!.GetComponentsInChildren<Actor>().First(a => a.isHomeCharacter);
        s.fixture.StepUntil(() => sparring.state == Character.EState.Hit, 10f);
        Assert.NotEqual(Character.HOME_HIT_PICTURE, sparring.selectedObjImgName);
        s.Start();
        Assert.Equal(1, s.manager.stageNum);

        // Letter after letter until a fighter meets an enemy carrying a letter of its own.
        var letters = s.board.hangulObjTransform!.Cast<Transform>().Select(l => l.name).ToList();
        // Stops as soon as a fighter has a target, and after twelve letters at the latest; the
        // wait below then allows 20 more seconds.
        for (var i = 0; i < 12 && !s.fighters.Any(f => f.currentTarget is not null); i++)
        {
            s.CompleteALetter();
        }
        s.fixture.StepUntil(() => s.fighters.Any(f => f.currentTarget is not null), 20f);
        var fighter = s.fighters.First(f => f.currentTarget is not null);
        var enemy = fighter.currentTarget!.GetComponent<Enemy>()!;
        Assert.Equal(kind, fighter.gameKind);
        Assert.Equal(kind, enemy.gameKind);
        Assert.Contains(enemy.selectedObjImgName, letters);
        Assert.Contains(fighter.selectedObjImgName, letters);
        Assert.True(LetterSession.OnScreen(fighter.transform.position).X is > 0f and < 720f, "the fight is out of the camera's view");

        s.enemyCastle.hp = 3f;
        s.enemyCastle.Attacked(Character.EKind.Easy);
        // Checked without a step in between: the letter must go within the very call that fells
        // the castle.
        Assert.Null(s.board.currentDrawObj);
        s.fixture.StepUntil(() => s.manager.stageNum == 2, 20f);
        s.fixture.Step(2);
        // The saved number is the stage just cleared, one behind the stage now running.
        Assert.Equal(1, Settings.GetInt("SavedStageNum"));
        Assert.Empty(s.fighters);
        Assert.False(s.board.isEndGame);
        Assert.Equal(new Vector3(360f, 640f, -10f), Camera.main!.transform.position);
        // The combo carries over into the next stage, so the next letter adds one instead of
        // starting at 1.
        var combo = s.board.comboNum;
        s.CompleteALetter();
        Assert.Equal(combo + 1, s.board.comboNum);

        // The login has to be complete before the loss, as the rank popup follows from it.
        s.fixture.StepUntil(() => s.manager.account!.isLoginSuccess, 5f);
        s.playerCastle.hp = 1f;
        s.playerCastle.Attacked(Character.EKind.God);
        s.fixture.StepSeconds(14f);
        Assert.True(s.manager.rankPopup!.activeSelf);
        Assert.Empty(s.fighters);
        var pick = s.fixture.Find("Canvas/Root/RankPopup/Rows/Row0/0").transform.position;
        s.fixture.Tap(pick.X, pick.Y);
        s.fixture.StepUntil(() => s.manager.iconRankTxt!.text == "1", 5f);
        s.fixture.Step(2);
        Assert.Single(s.manager.rankManHangulTransform!.Cast<Transform>(), l => l.gameObject.activeSelf);

        s.manager.RankPopupClosed();
        s.fixture.StepSeconds(0.5f);
        // After a loss the same stage starts again, so the number stays at 2.
        Assert.Equal(2, s.manager.stageNum);
        Assert.False(s.board.isEndGame);
        s.CompleteALetter();
        // A lone fighter shows that the restarted field was empty and the board works again.
        Assert.Single(s.fighters);
        Assert.Empty(s.fixture.errors);
    }
}
