/*
 * Plays the drawing board through BoardRig and checks what a finished drawing leads to: score,
 * stamp, fighter and next object. Each test starts an object, chooses a pen, traces some of the 20
 * check points and, where the result matters, calls CompleteImage and steps the scene while the
 * score counts and the fighter appears. Other tests stop at the stroke itself and check pen
 * colour, eraser, drawing band and sounds.
 */
using Pellowick.Engine;
using Pellowick.Game.Tests.Painting;

namespace Pellowick.Game.Tests.Defence;

public class DefenceDrawControllerTests
{
    /// <summary>
    /// The score is the percentage of points reached: 13 of 20 gives 65 and 15 of 20 gives 75.
    /// Health is five times the score, 325 and 375. The two rows lie on either side of the 70
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(13, 65, false, 325f)]
    [InlineData(15, 75, true, 375f)]
    public void TheShareOfCheckPointsReachedIsTheScoreAndTheFightersHealthAndAScoreAbove70Stamps(int traced, int score, bool stamped, float hp)
    {
        using var s = new BoardRig();
        s.Start();
        DrawingRig.Choose(s.scene, s.board.rightBar!, "Red");
        s.Trace(0, traced - 1);
        Assert.Equal(traced, s.reached);

        s.board.CompleteImage();
        // The second call must change nothing: the score still counts up once and a single fighter
        // appears.
        s.board.CompleteImage();
        var counted = new List<string>();
        var markSeen = false;
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            s.scene.Step();
            // Only a changed text is stored, so the list holds each step of the count. A skipped
            // or repeated number would fail the comparison with 0 to score.
            if (counted.LastOrDefault() != s.scoreText)
            {
                counted.Add(s.scoreText);
            }
            // The result is latched because a mark may be hidden again before the loop ends.
            markSeen |= s.board.stampParentTransform!.Cast<Transform>().Any(m => m.gameObject.activeSelf);
        }

        Assert.Equal(Enumerable.Range(0, score + 1).Select(i => "Score : " + i), counted);
        Assert.Equal(stamped, markSeen);
        var fighter = Assert.Single(s.fighters).GetComponent<Actor>()!;
        Assert.Equal(hp, fighter.hp);
        Assert.Equal(hp, fighter.hpBarTransform!.localPosition.X, 3);
        Assert.Equal(stamped, fighter.isSkill);
        Assert.Equal("Apple", fighter.selectedObjImgName);
        Assert.Same(s.board, fighter.defenceDrawController);
        Assert.NotEmpty(Settings.GetString("CharacterTexture"));
        // By now the next object has replaced the finished one, so its points are all unreached.
        Assert.Equal(0, s.reached);
    }

    [Fact]
    public void OnlyThePenOfTheCheckPointsColourCountsThemAndErasingWithItCountsToo()
    {
        using var s = new BoardRig();
        s.Start();
        DrawingRig.Choose(s.scene, s.board.rightBar!, "Blue");
        s.Trace(0, BoardRig.POINTS - 1);
        Assert.Equal(0, s.reached);

        DrawingRig.Choose(s.scene, s.board.rightBar!, "Red");
        s.Trace(0, 4);
        Assert.Equal(5, s.reached);

        s.board.isEarseBar!.isOn = true;
        s.board.EraseOnOff();
        // Points 0 to 4 are already reached; the eraser passes over 5 and 6, which makes 7. The
        // cursors are checked before the release, while the stroke is still held.
        s.scene.Press(BoardRig.Point(5).X, BoardRig.ROW_Y);
        s.scene.Move(BoardRig.Point(6).X, BoardRig.ROW_Y);
        Assert.True(s.board.eraser!.activeSelf);
        Assert.False(s.board.pencil!.activeSelf);
        s.scene.Release(BoardRig.Point(6).X, BoardRig.ROW_Y);

        Assert.True(s.board.painterCanvas!.isErase);
        Assert.Equal(7, s.reached);
    }

    [Fact]
    public void LeavingTheBandAtY1119EndsTheStrokeAndAPressAtY160DrawsWithoutThePenDownSound()
    {
        using var s = new BoardRig();
        s.Start();
        DrawingRig.Choose(s.scene, s.board.rightBar!, "Red");
        s.scene.Press(200f, 600f);
        Assert.True(DrawingRig.IsPlaying("PenDownBtnSnd"));
        s.scene.Move(260f, 600f);
        s.scene.Step();
        Assert.True(s.board.pencil!.activeSelf);
        Assert.True(DrawingRig.IsPlaying("DrawSnd"));
        Assert.True(s.board.painterCanvas!.m_isDrawing);

        // The button is still down here, so it is the move out of the band, not a release, that
        // ends the stroke.
        s.scene.Move(260f, 1119f);

        Assert.False(s.board.painterCanvas.m_isDrawing);
        Assert.False(s.board.pencil.activeSelf);
        Assert.False(s.board.eraser!.activeSelf);
        Assert.False(DrawingRig.IsPlaying("DrawSnd"));

        s.scene.Release(260f, 1119f);
        // Clears what the first stroke left behind, so the sound and the painted pixels checked
        // below can come only from the press at y 160.
        SoundGameManager.GetInstance!.StopAllSound();
        s.board.CleanCanvas();
        s.scene.Press(300f, 160f);
        Assert.False(DrawingRig.IsPlaying("PenDownBtnSnd"));
        Assert.True(DrawingRig.PaintedPixels(s.board.painterCanvas) > 0);
    }

    [Theory]
    [InlineData(DrawObject.EDifficulty.God, 0, true, 9)]
    [InlineData(DrawObject.EDifficulty.Easy, -1, false, 1)]
    public void AGodObjectSummonsABerserkerAndTheFighterWearsTheHatOfAStageWon(DrawObject.EDifficulty difficulty, int savedStage, bool berserker, int hat)
    {
        using var s = new BoardRig(difficulty);
        Settings.SetInt("SavedStageNum", savedStage);
        s.Start();
        DrawingRig.Choose(s.scene, s.board.rightBar!, "Red");
        // Two points of 20 score 10, which is enough for a fighter to come; with none reached
        // there would be no fighter to inspect.
        s.Trace(0, 1);

        s.board.CompleteImage();
        s.scene.StepSeconds(3f);

        var fighter = Assert.Single(s.fighters).GetComponent<Actor>()!;
        Assert.Equal(berserker, fighter.name.Contains("_berserker"));
        var hats = fighter.hatParentTransform!;
        // Comparing the whole list of active indexes also fails if a second hat is left on.
        Assert.Equal([hat], Enumerable.Range(0, hats.childCount).Where(i => hats.GetChild(i).gameObject.activeSelf));
    }

    [Fact]
    public void NothingReachedScoresZeroWithNoFighterAndTheNextObjectComes()
    {
        using var s = new BoardRig();
        s.Start();
        var first = s.board.drawObjTransform!.GetChild(0);

        s.board.CompleteImage();
        // The finished object must still be there after 1.5 seconds and be gone after 2.5, so the
        // two waits bracket the change.
        s.scene.StepSeconds(1.5f);
        Assert.Same(first, s.board.drawObjTransform.GetChild(0));
        s.scene.StepSeconds(1f);

        Assert.Equal("Score : 0", s.scoreText);
        Assert.Empty(s.fighters);
        Assert.NotSame(first, s.board.drawObjTransform.GetChild(s.board.drawObjTransform.childCount - 1));
        Assert.False(first.IsAlive());
    }
}
