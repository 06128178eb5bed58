using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

public class PaintingHistoryTests
{
    /// <summary>
    /// A script of the child's actions on a 160 × 120 painter with a kept history: "s" a stroke (each one in its own place,
    /// colour and size, every third one erasing), "w" a stroke across the whole painting, "c" the clear button, "u" undo,
    /// "r" redo. After every action the painting must be, byte for byte, what the same strokes without undo give.
    /// </summary>
    [Theory]
    [InlineData("s u")]
    [InlineData("s s s u u r r")]
    [InlineData("s s c u s u u r")]
    [InlineData("w s w u u u r r r")]
    [InlineData("s s u s r u u u")]
    [InlineData("s s s s u u u u u r r r r r")]
    [InlineData("c s c c u u u")]
    public void UndoAndRedoGiveBackEveryPaintingPixelForPixel(string script)
    {
        using var rig = new PainterRig(width: 160, height: 120);
        var history = rig.painter.KeepHistory()!;
        var done = new List<byte[]> { Pixels(rig) };
        var undone = new Stack<byte[]>();
        var strokes = 0;
        foreach (var action in script.Split(' '))
        {
            switch (action)
            {
                case "s" or "w":
                    Stroke(rig, strokes++, whole: action == "w");
                    Keep(rig, done, undone);
                    break;
                case "c":
                    rig.painter.ClearCanvasAsStep();
                    Keep(rig, done, undone);
                    break;
                case "u" when done.Count > 1:
                    Assert.True(history.Undo());
                    undone.Push(done[^1]);
                    done.RemoveAt(done.Count - 1);
                    break;
                case "u":
                    Assert.False(history.Undo());
                    break;
                case "r" when undone.Count > 0:
                    Assert.True(history.Redo());
                    done.Add(undone.Pop());
                    break;
                case "r":
                    Assert.False(history.Redo());
                    break;
            }
            Assert.True(done[^1].AsSpan().SequenceEqual(Pixels(rig)), $"after \"{action}\" of \"{script}\"");
            Assert.Equal((done.Count - 1, undone.Count), (history.undoCount, history.redoCount));
        }
    }

    [Fact]
    public void TheTwentyFirstStrokeDropsTheOldestStep()
    {
        using var rig = new PainterRig(width: 160, height: 120);
        var history = rig.painter.KeepHistory()!;
        var states = new List<byte[]>();
        for (var i = 0; i < PaintingHistory.MAX_STEPS + 1; i++)
        {
            Stroke(rig, i, whole: false);
            states.Add(Pixels(rig));
        }

        var undos = 0;
        while (history.Undo())
        {
            undos++;
        }

        Assert.Equal(PaintingHistory.MAX_STEPS, undos);
        // Back to the first stroke, which can no longer be undone.
        Assert.Equal(states[0], Pixels(rig));
    }

    [Fact]
    public void JudgeMarksAreGivenBackInReverseOnUndoAndMadeAgainOnRedo()
    {
        using var rig = new PainterRig(width: 160, height: 120);
        var history = rig.painter.KeepHistory()!;
        var log = new List<string>();
        rig.Press(20, 20);
        history.Note(new LoggedMark("a", log));
        rig.Drag(60, 20);
        history.Note(new LoggedMark("b", log));
        rig.painter.EndDraw();

        history.Undo();
        history.Redo();

        Assert.Equal(["undo b", "undo a", "redo a", "redo b"], log);
    }

    [Fact]
    public void APictureTheGameDrawsBetweenStrokesStartsTheHistoryAfresh()
    {
        using var rig = new PainterRig(width: 160, height: 120);
        var history = rig.painter.KeepHistory()!;
        Stroke(rig, 0, whole: false);
        rig.painting.Clear(Color.white, new RectInt(0, 0, 10, 10));
        // A stroke ended by the game without a press (a new picture shown) makes no step of it.
        rig.painter.EndDraw();

        Assert.False(history.canUndo);
        Assert.False(history.Undo());
        Assert.Equal((255, 255, 255, 255), rig.At(5, 5));

        Stroke(rig, 1, whole: false);
        Assert.Equal(1, history.undoCount);
    }

    [Fact]
    public void UndoDuringAStrokeEndsItAsAStepAndUndoesIt()
    {
        using var rig = new PainterRig(width: 160, height: 120);
        var history = rig.painter.KeepHistory()!;
        var before = Pixels(rig);
        rig.Press(20, 20);
        rig.Drag(80, 60);

        Assert.True(history.Undo());

        Assert.Equal(before, Pixels(rig));
        Assert.True(history.canRedo);
    }

    [Fact]
    public void TwentyStepsOfAFullSizePaintingStayWithinTheMemoryBudget()
    {
        var painting = new RenderTexture(720, 1280);
        var history = new PaintingHistory(painting);
        var random = new System.Random(7);
        var steps = new List<byte[]>();
        for (var i = 0; i < PaintingHistory.MAX_STEPS; i++)
        {
            // Every pixel changed to noise: the worst a step can be.
            history.BeginStroke();
            random.NextBytes(painting.pixels);
            painting.MarkWritten(new RectInt(0, 0, 720, 1280));
            steps.Add([.. painting.pixels]);
            history.Commit();
            Assert.InRange(history.stepBytes, 0, PaintingHistory.MAX_STEP_BYTES);
        }

        // The oldest steps went to keep the budget; the kept ones still undo exactly.
        Assert.InRange(history.undoCount, 5, PaintingHistory.MAX_STEPS - 1);
        var kept = history.undoCount;
        for (var i = 1; i <= kept; i++)
        {
            history.Undo();
            Assert.Equal(steps[^(i + 1)], painting.pixels);
        }
    }

    /// <summary>Stroke number i: its own place, colour and size; every third erases, a whole one crosses the painting corner to corner.</summary>
    private static void Stroke(PainterRig rig, int i, bool whole)
    {
        var painter = rig.painter;
        painter.isErase = i % 3 == 2;
        painter.penColor = Color.FromBytes((byte)(40 + i * 50 % 200), (byte)(200 - i * 30 % 150), (byte)(i * 70 % 255), (byte)(120 + i * 40 % 135));
        painter.brushScale = whole ? 6f : 1f + i % 4;
        var (x, y) = whole ? (0f, 0f) : (15f + i * 23 % 120, 10f + i * 17 % 90);
        rig.Press(x, y);
        rig.Drag(x, y);
        rig.Drag(whole ? 160f : x + 30f, whole ? 120f : y + 12f);
        rig.Drag(whole ? 0f : x + 5f, whole ? 120f : y + 25f);
        painter.EndDraw();
    }

    /// <summary>The model's step: a stroke or clear that changed nothing (a clear of an empty painting) is none.</summary>
    private static void Keep(PainterRig rig, List<byte[]> done, Stack<byte[]> undone)
    {
        if (done[^1].AsSpan().SequenceEqual(Pixels(rig)))
        {
            return;
        }
        done.Add(Pixels(rig));
        undone.Clear();
        while (done.Count > PaintingHistory.MAX_STEPS + 1)
        {
            done.RemoveAt(0);
        }
    }

    private static byte[] Pixels(PainterRig rig) => [.. rig.painting.pixels];

    private sealed class LoggedMark(string name, List<string> log) : IStepMarks
    {
        public void Undo() => log.Add("undo " + name);

        public void Redo() => log.Add("redo " + name);
    }
}
