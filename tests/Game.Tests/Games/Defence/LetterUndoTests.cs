/*
 * Plays one Hangul letter from its outside points to the finished fighter, undoing along the way.
 * Four outside touches and one undo leave three counted, so the fifth touch is still needed to end
 * that stage. The stroke stage then undoes a trace by button, redoes it by keys and compares the
 * canvas bytes. The steps share one session and depend on their order, since each starts from the
 * point count left by the one before.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Pellowick.Game.Tests.Painting;

namespace Pellowick.Game.Tests.Defence;

public class LetterUndoTests
{
    [Fact]
    public void UndoGivesBackOutsideAndStrokePointsUntilTheLetterIsComplete()
    {
        using var s = LetterSession.Open(DefenceDrawScene.HANGUL_NAME);
        s.Start();
        s.QuietField();
        var buttons = s.board.undoButtons!;
        s.TouchOutside(4);
        UndoKeys.Undo(s.fixture);
        Assert.True(s.outsidePoints.GetChild(3).gameObject.activeSelf);

        // The count went back to three: touching that point again is the fourth, the next one the fifth.
        TapOutside(s, 3);
        Assert.True(s.board.isDrawStarted, "failed at four touches");
        Assert.Equal((true, false), UndoKeys.Offered(buttons));
        TapOutside(s, 4);
        Assert.False(s.board.isDrawStarted);
        Assert.Equal((false, false), UndoKeys.Offered(buttons));
        s.WaitForLetter();
        s.fixture.Step();
        Assert.Equal((false, false), UndoKeys.Offered(buttons));

        // Stops one point short of the end, because a full trace would complete the letter and
        // nothing could be undone any more.
        s.Trace(0, LetterSession.STROKE_POINTS - 2);
        s.fixture.Step();
        var traced = Pixels(s);
        Assert.Equal((true, false), UndoKeys.Offered(buttons));
        s.fixture.Tap(buttons.undoButton!.transform.position.X, buttons.undoButton.transform.position.Y);
        // A single undo must bring back the points of the whole trace, not just the last one.
        Assert.All(s.strokePoints.Cast<Transform>(), p => Assert.True(p.gameObject.activeSelf));
        Assert.NotEqual(traced, Pixels(s));
        UndoKeys.ShiftRedo(s.fixture);
        Assert.Equal(traced, Pixels(s));

        s.Trace(LetterSession.STROKE_POINTS - 1, LetterSession.STROKE_POINTS - 1);
        s.fixture.Step();
        // Complete: the letter's success is under way and cannot be undone.
        Assert.Equal((false, false), UndoKeys.Offered(buttons));
        UndoKeys.Undo(s.fixture);
        s.fixture.StepUntil(() => s.fighters.Count == 1, 5f);
        Assert.Equal(1, s.board.comboNum);
        Assert.Empty(s.fixture.errors);
    }

    private static void TapOutside(LetterSession s, int point)
    {
        var p = DefenceSession.OnScreen(s.outsidePoints.GetChild(point).position);
        s.fixture.Tap(p.X, p.Y);
        s.fixture.Step();
    }

    /// <summary>
    /// The spread builds a new array, so a snapshot keeps its bytes while the canvas is painted on
    /// later.
    /// </summary>
    private static byte[] Pixels(LetterSession s) => [.. s.board.painterCanvas!.m_rt!.pixels];
}
