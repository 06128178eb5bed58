/*
 * Follows one undone stroke through everything that depends on it: the canvas pixels, the check
 * points, the score and the saved drawing. The largest colour group is traced as two strokes with
 * one pen, and the state after the first is kept as the reference. Undo, redo and a second undo
 * must come back to that reference before the picture is completed.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.Painting;

namespace Pellowick.Game.Tests.Defence;

public class DefenceUndoTests
{
    [Fact]
    public void AnUndoneStrokeGivesBackItsPointsSoTheScoreAndTheFightersDrawingAreWhatIsShown()
    {
        using var s = DefenceSession.Open();
        s.Start();
        s.StepUntil(() => s.board.isDrawStarted && s.board.drawObjTransform!.childCount > 0, 5f);
        var buttons = s.board.undoButtons!;
        var all = s.board.drawObjTransform!.GetChild(0).GetChild(1);
        var colour = Enumerable.Range(0, all.childCount).Select(all.GetChild).GroupBy(p => p.name).OrderByDescending(g => g.Count()).First().ToList();
        // At least four points give each half two or more, so both strokes really move; five would
        // split into 2 and 3.
        Assert.True(colour.Count >= 4);
        var pen = Array.IndexOf(DrawingToolsUi.penColours, colour[0].name);
        // Pens sit 45 apart with the first centred at 22.5, so pen 2 is tapped at 112.5.
        s.fixture.Tap(22.5f + pen * 45f, 40f);
        s.fixture.Step(2);
        var (firstHalf, secondHalf) = (colour.Take(colour.Count / 2).ToList(), colour.Skip(colour.Count / 2).ToList());

        Trace(s, firstHalf);
        // Pixels copies the buffer, so later strokes cannot alter this reference.
        var drawn = Pixels(s);
        var reached = Reached(all);
        var reachedFirst = Active(all);
        Trace(s, secondHalf);
        // If the second stroke reached nothing new, undoing it would prove nothing about the
        // points.
        Assert.True(Reached(all) > reached);

        Tap(s, buttons.undoButton!);
        Assert.Equal(drawn, Pixels(s));
        // Flags are compared point by point, since an equal count could hide the wrong points
        // being given back.
        Assert.Equal(reachedFirst, Active(all));
        UndoKeys.Redo(s.fixture);
        Assert.All(secondHalf, p => Assert.False(p.gameObject.activeSelf));
        // Undone once more, so that the score and saved drawing below belong to the first stroke
        // alone.
        UndoKeys.Undo(s.fixture);
        Assert.Equal(reachedFirst, Active(all));

        s.fixture.Tap(650f, DefenceBoardBuilder.TOOL_ROW_Y);
        Assert.Equal((false, false), UndoKeys.Offered(buttons));
        // The score is the share of points reached, rounded down: 7 of 45 is 15.6 percent and
        // shows as 15.
        var score = "Score : " + (int)Math.Floor(reached / (double)all.childCount * 100.0);
        var label = s.board.scoreTxtTransform!.GetComponent<Text>()!;
        s.StepUntil(() => label.text == score, 6f);
        Assert.Equal(score, label.text);
        Assert.Equal(drawn, SavedPicture.FromBase64(Settings.GetString(DefenceDrawController.CHARACTER_TEXTURE_KEY))!.pixels);

        // The next picture starts with nothing to undo.
        s.StepUntil(() => s.board.isDrawStarted, 8f);
        s.fixture.Step();
        Assert.Equal((false, false), UndoKeys.Offered(buttons));
        Assert.Empty(s.fixture.errors);
    }

    private static void Trace(DefenceSession s, List<Transform> points)
    {
        var path = points.Select(p => DefenceSession.OnScreen(p.position)).ToList();
        s.fixture.Press(path[0].X, path[0].Y);
        foreach (var point in path.Skip(1))
        {
            s.fixture.Move(point.X, point.Y);
        }
        s.fixture.Release(path[^1].X, path[^1].Y);
        s.fixture.Step();
    }

    private static void Tap(DefenceSession s, Button button)
    {
        var at = button.transform.position;
        s.fixture.Tap(at.X, at.Y);
    }

    private static bool[] Active(Transform points) => [.. Enumerable.Range(0, points.childCount).Select(i => points.GetChild(i).gameObject.activeSelf)];

    /// <summary>
    /// A reached check point is switched off, so the inactive ones are counted.
    /// </summary>
    private static int Reached(Transform points) => Enumerable.Range(0, points.childCount).Count(i => !points.GetChild(i).gameObject.activeSelf);

    private static byte[] Pixels(DefenceSession s) => [.. s.board.painterCanvas!.m_rt!.pixels];
}
