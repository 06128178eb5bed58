/*
 * Plays one session on a live workshop pad and compares whole copies of the painting's pixels,
 * taken when it is empty, after a red line and after a green line is added. An undo or redo, by
 * button or by key, must bring back exactly one of those copies. The steps form one history, so
 * each check relies on what the earlier ones left to undo or redo, and moving a step changes what
 * the later ones should show.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.Painting;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>Undo and redo on the painting pad, by its buttons and by the keys, and the pad's kept painting following them.</summary>
public class WorkshopPadUndoTests
{
    [Fact]
    public void StrokesAndAClearAreUndoneAndRedoneAndThePadKeepsWhatIsShown()
    {
        using var s = WorkshopSession.Start();
        var pad = new WorkshopPadPlay(s);
        var buttons = EngineObject.FindObjectOfType<PaintingUndoButtons>()!;
        var empty = Pixels(pad);
        // The pair reads (undo offered, redo offered); nothing has been drawn yet, so both are
        // false.
        Assert.Equal((false, false), UndoKeys.Offered(buttons));

        pad.Pen(1);
        pad.Colour("Red");
        pad.Line(new Vector2(100, 200), new Vector2(500, 200));
        var first = Pixels(pad);
        pad.Colour("Green");
        pad.Line(new Vector2(300, 100), new Vector2(300, 500));
        var second = Pixels(pad);
        Assert.Equal((true, false), UndoKeys.Offered(buttons));

        pad.Tap(WorkshopLayout.undoAt.X, WorkshopLayout.undoAt.Y);
        Assert.Equal(first, Pixels(pad));
        Assert.True(SoundGameManager.GetInstance!.isPlaySound(PaintingUndoButtons.UNDO_SND));
        Assert.Equal((true, true), UndoKeys.Offered(buttons));
        UndoKeys.Redo(s.fixture);
        Assert.Equal(second, Pixels(pad));
        Assert.True(SoundGameManager.GetInstance.isPlaySound(PaintingUndoButtons.REDO_SND));

        // A clear is a single step in the history: one undo brings back both lines, one redo
        // empties the pad again.
        pad.Clear();
        Assert.Equal(empty, Pixels(pad));
        UndoKeys.Undo(s.fixture);
        Assert.Equal(second, Pixels(pad));
        UndoKeys.ShiftRedo(s.fixture);
        Assert.Equal(empty, Pixels(pad));

        // Two steps back from the empty pad: the key takes back the clear, leaving both lines,
        // then the button takes back the green one, leaving only the red.
        UndoKeys.Undo(s.fixture);
        pad.Tap(WorkshopLayout.undoAt.X, WorkshopLayout.undoAt.Y);
        Assert.Equal(first, Pixels(pad));
        // Waits 0.2 s past the keeper's delay, so the stored picture is read only after it has
        // been written.
        s.fixture.StepSeconds(WorkshopPadKeeper.SAVE_DELAY + 0.2f);
        Assert.Equal(first, SavedPicture.FromBase64(Settings.GetString(WorkshopPadKeeper.PICTURE_KEY))!.pixels);

        // A new stroke after undos drops the steps that could have been redone.
        pad.Line(new Vector2(100, 400), new Vector2(500, 400));
        Assert.Equal((true, false), UndoKeys.Offered(buttons));
        Assert.Empty(s.fixture.errors);
    }

    /// <summary>
    /// The spread makes a new array, so a copy taken earlier stays as it was while later strokes
    /// change the painting.
    /// </summary>
    private static byte[] Pixels(WorkshopPadPlay pad) => [.. pad.painting.pixels];
}
