/*
 * Paints two strokes in one colour, then walks back and forth through them and a clear, comparing
 * snapshots of the page at each stop. A snapshot holds the painted pixels, the tick count and
 * which check points are still active, so painting and scoring must move together. The page is
 * finally completed in its undone state, and the saved picture and score must match that state.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.Painting;

namespace Pellowick.Game.Tests.DrawingBook;

public class BookUndoTests
{
    private static readonly Vector2 _clearButton = new(178f, InfinityDrawBookLayout.TOOL_ROW_Y);

    [Fact]
    public void UndoGivesBackItsStrokesTicksAndTheFinishedPageKeepsWhatWasShown()
    {
        using var s = InfinityDrawSession.Open();
        var book = s.OpenBook();
        var buttons = EngineObject.FindObjectOfType<PaintingUndoButtons>()!;
        // The colour with the most points lets both strokes tick with the same pen.
        var colour = book.Points().GroupBy(p => p.name).OrderByDescending(g => g.Count()).First();
        var points = colour.ToList();
        Assert.True(points.Count >= 2);
        s.ChoosePen(colour.Key);
        var empty = State(book);
        Assert.Equal((false, false), UndoKeys.Offered(buttons));

        s.Stroke([points[0].position]);
        s.fixture.Step();
        var first = State(book);
        s.Stroke(points.Skip(1).Select(p => p.position));
        s.fixture.Step();
        var second = State(book);
        Assert.True(second.ticks > first.ticks && first.ticks > 0);

        s.Tap(InfinityDrawBookLayout.undoButton);
        AssertState(first, book);
        UndoKeys.Redo(s.fixture);
        AssertState(second, book);

        // A clear is a step of its own and keeps the ticks.
        s.Tap(_clearButton);
        // Expected is a blank painting with the ticks of the second stroke.
        AssertState(empty with { ticks = second.ticks, active = second.active }, book);
        UndoKeys.Undo(s.fixture);
        AssertState(second, book);
        UndoKeys.Undo(s.fixture);
        AssertState(first, book);

        var total = book.drawObjcurrentTotalCnt;
        s.Complete();
        var stored = SavedPicture.FromBase64(Settings.GetString(GameViewController.DRAW_TEXTURE_KEY + 0))!;
        Assert.Equal(first.pixels, stored.pixels);
        // ticks is a double, so the division keeps its fraction: 3 of 40 gives 7.5, floored to 7.
        Assert.Equal((int)Math.Floor(first.ticks / total * 100), Settings.GetInt(GameViewController.SCORE_KEY + 0));
        // The fresh page starts with nothing to undo.
        Assert.Equal((false, false), UndoKeys.Offered(buttons));
        Assert.Empty(s.fixture.errors);
    }

    private sealed record PageState(byte[] pixels, double ticks, bool[] active);

    /// <summary>
    /// The spreads copy the pixels and flags, so later strokes cannot change a snapshot already
    /// taken.
    /// </summary>
    private static PageState State(GameViewController book) =>
        new([.. book.painterCanvas!.m_rt!.pixels], book.successCnt, [.. book.Points().Select(p => p.gameObject.activeSelf)]);

    /// <summary>
    /// Compares field by field because record equality would compare the two arrays by reference.
    /// </summary>
    private static void AssertState(PageState expected, GameViewController book)
    {
        var now = State(book);
        Assert.True(expected.pixels.AsSpan().SequenceEqual(now.pixels), "the painting differs");
        Assert.Equal(expected.ticks, now.ticks);
        Assert.Equal(expected.active, now.active);
    }
}
