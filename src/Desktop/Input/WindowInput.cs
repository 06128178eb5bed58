/*
 * Turns raylib's per-frame mouse and keyboard state into calls on the engine's InputState.
 * WindowRunner calls Poll once a frame, before the engine steps, passing the current window height
 * so the pointer can be flipped to y up. The keyboard is read even when a script drives the
 * pointer.
 */
using Pellowick.Engine;
using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>Feeds the window's mouse and keyboard to the engine: the left button is the pointer, Escape the back key.</summary>
internal sealed class WindowInput
{
    /// <summary>
    /// Keys missing here never reach SetKey, though the characters they type still arrive through
    /// Type. Enter and KpEnter share Return.
    /// </summary>
    private static readonly (KeyboardKey raylib, KeyCode engine)[] _keys =
    [
        (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Grave, KeyCode.BackQuote),
        (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return),
        (KeyboardKey.Backspace, KeyCode.Backspace),
        (KeyboardKey.Space, KeyCode.Space),
        (KeyboardKey.Tab, KeyCode.Tab),
        (KeyboardKey.Delete, KeyCode.Delete),
        (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow),
        (KeyboardKey.Up, KeyCode.UpArrow),
        (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.LeftControl, KeyCode.LeftControl),
        (KeyboardKey.RightControl, KeyCode.RightControl),
        (KeyboardKey.LeftShift, KeyCode.LeftShift),
        (KeyboardKey.RightShift, KeyCode.RightShift),
        (KeyboardKey.Y, KeyCode.Y),
        (KeyboardKey.Z, KeyCode.Z),
    ];

    private readonly bool _mouse;
    /// <summary>
    /// NaN equals nothing, so the first poll reports the pointer even if it rests at (0, 0).
    /// </summary>
    private Vector2 _lastPointer = new(float.NaN);

    /// <summary>Input from the keyboard, and from the mouse unless a script drives the pointer.</summary>
    public WindowInput(bool useMouse) => _mouse = useMouse;

    /// <summary>Reads this frame's window events into the engine's input queue.</summary>
    public void Poll(InputState input, int windowHeight)
    {
        if (_mouse)
        {
            PollMouse(input, windowHeight);
        }
        PollKeys(input);
    }

    private void PollMouse(InputState input, int windowHeight)
    {
        var mouse = Raylib.GetMousePosition();
        // Raylib counts y down from the top: in a window 800 high, mouse y 100 becomes 700.
        var pointer = new Vector2(mouse.X, windowHeight - mouse.Y);
        // A press or release carries its own position, so a move is sent only on frames without
        // either.
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            input.SetPointer(pointer, true);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            input.SetPointer(pointer, false);
        }
        else if (pointer != _lastPointer)
        {
            input.MovePointer(pointer);
        }
        _lastPointer = pointer;
    }

    private static void PollKeys(InputState input)
    {
        foreach (var (raylib, engine) in _keys)
        {
            if (Raylib.IsKeyPressed(raylib))
            {
                input.SetKey(engine, true);
            }
            if (Raylib.IsKeyReleased(raylib))
            {
                input.SetKey(engine, false);
            }
        }
        // Several characters can queue up in one frame; 0 means the queue is empty. Each is a
        // Unicode code point, which may need two chars.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            input.Type(char.ConvertFromUtf32(c));
        }
    }
}
