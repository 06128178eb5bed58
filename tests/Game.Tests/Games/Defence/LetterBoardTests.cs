/*
 * Plays the letter board of both letter warrior scenes through simulated touches and checks
 * combos, fighters and failures. Each test opens a LetterSession, which steps the game's clock by
 * hand, then calls Start, which waits for the first letter, and QuietField, so that enemies or a
 * falling castle cannot disturb the counts. Strokes and outside touches go in through the session,
 * and results are read from the board and from the fighters under its factory transform. The
 * session's point lists follow the current letter, so a test that checks a finished letter keeps
 * it in a variable first.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;

namespace Pellowick.Game.Tests.Defence;

public class LetterBoardTests
{
    /// <summary>
    /// Constants, because InlineData takes only compile-time values.
    /// </summary>
    private const string HANGUL = DefenceDrawScene.HANGUL_NAME;
    private const string ENGLISH = DefenceDrawScene.ENGLISH_NAME;

    [Fact]
    public void TheTwelfthStrokePointStartsTheSuccessOnceAndTheFighterCarriesTheLetter()
    {
        using var s = LetterSession.Open(HANGUL);
        s.Start();
        s.QuietField();
        var letter = s.board.currentDrawObj!;
        var pen = s.board.painterCanvas!.penColor;
        // Scaled to 0-255 and widened by half a step, this accepts channel values from 50 to 254.
        Assert.All(new[] { pen.r, pen.g, pen.b }, c => Assert.InRange(c * 255f, 49.5f, 254.5f));
        Assert.Equal(pen, s.board.pencil!.transform.GetChild(0).GetComponent<SpriteRenderer>()!.color);

        // Points 0 to 10 are eleven of the twelve, so the combo must still be 0 after 0.6 seconds.
        s.Trace(0, LetterSession.STROKE_POINTS - 2);
        s.fixture.StepSeconds(0.6f);
        Assert.Equal(0, s.board.comboNum);
        s.Trace(LetterSession.STROKE_POINTS - 1, LetterSession.STROKE_POINTS - 1);
        // Outside touches once the letter is done count nothing.
        s.TouchOutside(LetterSession.OUTSIDE_POINTS);
        s.fixture.StepSeconds(0.6f);

        Assert.Equal("Combo 1", s.board.comboTxt!.text);
        Assert.True(s.board.comboTxt.transform.localScale.X > 0.5f);
        Assert.False(letter.transform.GetChild(1).gameObject.activeSelf);
        // The fighter comes after the combo text; the extra second gives a second fighter or a
        // double count time to show.
        s.fixture.StepUntil(() => s.fighters.Count == 1, 4f);
        s.fixture.StepSeconds(1f);
        var fighter = Assert.Single(s.fighters);
        Assert.Equal(1, s.board.comboNum);
        Assert.StartsWith("EasyMan_actor", fighter.name);
        Assert.Equal(500f, fighter.hp);
        Assert.Equal(Character.EGameKind.HangulWarrior, fighter.gameKind);
        Assert.Same(s.board, fighter.hangulDrawController);
        Assert.Equal(letter.transform.parent, fighter.sketchBookTransform);
        // The finished letter now sits in the fighter's book, mirrored by the negative X, while
        // the board holds another one.
        Assert.Equal(new Vector3(-0.006f, 0.007f, 1f), letter.transform.localScale);
        Assert.Equal(55f, letter.transform.GetChild(4).localScale.X);
        Assert.True(letter.transform.GetChild(4).gameObject.activeSelf);
        Assert.Equal(letter.name.Replace("(Clone)", ""), fighter.selectedObjImgName);
        Assert.NotSame(letter, s.board.currentDrawObj);
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void FourOutsideTouchesThenTheStrokesStillSucceed()
    {
        using var s = LetterSession.Open(HANGUL);
        s.Start();
        s.QuietField();
        // One touch short of the five that lose the letter, so drawing goes on.
        s.TouchOutside(4);
        Assert.True(s.board.isDrawStarted);

        s.CompleteALetter();

        Assert.Equal(1, s.board.comboNum);
        Assert.Single(s.fighters);
    }

    /// <summary>
    /// Cases 4 and 5 stand on either side of a step: the fourth letter in a row still brings an
    /// EasyMan, the fifth a NormalMan.
    /// </summary>
    [Theory]
    [InlineData(4, "EasyMan_actor")]
    [InlineData(5, "NormalMan_actor")]
    [InlineData(8, "HardMan_actor")]
    [InlineData(11, "VeryHardMan_actor")]
    [InlineData(14, "GodMan_actor_berserker")]
    public void TheLongerTheComboTheStrongerTheFighter(int combo, string fighter)
    {
        using var s = LetterSession.Open(HANGUL);
        s.Start();
        s.QuietField();
        Actor last = null!;
        for (var i = 0; i < combo; i++)
        {
            last = s.CompleteALetter();
        }

        Assert.Equal(combo, s.board.comboNum);
        Assert.StartsWith(fighter, last.name);
    }

    [Fact]
    public void FiveOutsideTouchesAtCombo9LoseTheComboAndTheLetterIsTracedAgainWithEveryPoint()
    {
        using var s = LetterSession.Open(HANGUL);
        s.Start();
        s.QuietField();
        for (var i = 0; i < 9; i++)
        {
            s.CompleteALetter();
        }
        s.WaitForLetter();
        var letter = s.board.currentDrawObj!;
        // Six stroke points are used up before the failure, so the later check proves that they
        // come back.
        s.Trace(0, 5);
        s.TouchOutside(5);
        s.fixture.Step(5);

        Assert.Equal("Fail...", s.board.comboTxt!.text);
        Assert.Equal(0, s.board.comboNum);
        Assert.False(s.board.isDrawStarted);
        s.fixture.StepSeconds(1.1f);
        Assert.True(s.board.isDrawStarted);
        Assert.Same(letter, s.board.currentDrawObj);
        Assert.All(s.strokePoints.Cast<Transform>().Concat(s.outsidePoints.Cast<Transform>()), p => Assert.True(p.gameObject.activeSelf));

        Assert.StartsWith("EasyMan_actor", s.CompleteALetter().name);
        Assert.Equal(1, s.board.comboNum);
    }

    /// <summary>
    /// The shifted stroke passes each point at the offset's distance, so the Korean range must lie
    /// between 18 and 24 units and the English one must reach at least 24.
    /// </summary>
    [Theory]
    [InlineData(HANGUL, 24f, 0, 55f)]
    [InlineData(HANGUL, 18f, LetterSession.STROKE_POINTS, 55f)]
    [InlineData(ENGLISH, 24f, LetterSession.STROKE_POINTS, 100f)]
    public void StrokePointsCountWithinTheAlphabetsRangeAndThePictureGrowsByIt(string scene, float offset, int counted, float pictureScale)
    {
        using var s = LetterSession.Open(scene);
        s.Start();
        s.QuietField();
        var letter = s.board.currentDrawObj!;

        s.Trace(offsetY: offset);

        Assert.Equal(counted, s.strokePoints.Cast<Transform>().Count(p => !p.gameObject.activeSelf));
        if (counted == LetterSession.STROKE_POINTS)
        {
            s.fixture.StepSeconds(2.6f);
            Assert.Equal(pictureScale, letter.transform.GetChild(4).localScale.X);
        }
    }

    [Fact]
    public void AStageEndingAsTheFighterComesSendsNoFighterWithoutItsLetter()
    {
        using var s = LetterSession.Open(HANGUL);
        s.Start();
        s.QuietField();
        var ender = new GameObject("StageEnder").AddComponent<StageEnder>();
        ender.board = s.board;

        s.Trace();
        s.fixture.StepSeconds(4f);

        // Without this check, a fighter that never came would also leave the list empty and pass.
        Assert.True(ender.ended);
        Assert.Empty(s.fighters);
        Assert.Empty(s.fixture.errors);
    }

    /// <summary>Ends the stage in the frame the first fighter appears, after the board's routines and before the frame's end.</summary>
    private sealed class StageEnder : Component
    {
        public HangulDrawController? board;
        public bool ended;

        protected override void LateUpdate()
        {
            // A child under the factory is the fighter just made; the flag keeps the ending to one
            // call.
            if (!ended && board!.actorFactoryTransform!.childCount > 0)
            {
                ended = true;
                board.isEndGame = true;
                board.GameClear();
            }
        }
    }
}
