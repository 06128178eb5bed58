using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

/// <summary>The undo keys of desktop painting programs, pressed together for a frame and let go.</summary>
internal static class UndoKeys
{
    public static void Undo(SceneFixture fixture) => Chord(fixture, KeyCode.LeftControl, KeyCode.Z);

    public static void Redo(SceneFixture fixture) => Chord(fixture, KeyCode.RightControl, KeyCode.Y);

    public static void ShiftRedo(SceneFixture fixture) => Chord(fixture, KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.Z);

    public static void Chord(SceneFixture fixture, params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            fixture.engine.input.SetKey(key, true);
        }
        fixture.Step();
        foreach (var key in keys)
        {
            fixture.engine.input.SetKey(key, false);
        }
        fixture.Step();
    }

    /// <summary>The undo and redo buttons' states: whether each can be pressed.</summary>
    public static (bool undo, bool redo) Offered(PaintingUndoButtons buttons) =>
        (buttons.undoButton!.IsInteractable(), buttons.redoButton!.IsInteractable());
}
