namespace Pellowick.Engine;

/// <summary>The current engine's input, as game code reads it (button 0 is the pointer).</summary>
public static class Input
{
    private static InputState State => GameEngine.Current.input;

    /// <summary>The pointer in screen pixels, origin at the bottom left.</summary>
    public static Vector3 mousePosition => State.mousePosition;

    /// <summary>Characters typed this frame.</summary>
    public static string inputString => State.inputString;

    /// <summary>Whether several touches may act at once.</summary>
    public static bool multiTouchEnabled
    {
        get => State.multiTouchEnabled;
        set => State.multiTouchEnabled = value;
    }

    /// <summary>1 while the pointer is held, else 0.</summary>
    public static int touchCount => State.pointerHeld ? 1 : 0;

    /// <summary>True in the frame the pointer went down.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && State.pointerDown;

    /// <summary>True while the pointer is held.</summary>
    public static bool GetMouseButton(int button) => button == 0 && State.pointerHeld;

    /// <summary>True in the frame the pointer was released.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && State.pointerUp;

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(KeyCode key) => State.GetKey(key);

    /// <summary>True in the frame the key was released.</summary>
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>True when the pointer is over a UI element that takes touches.</summary>
    public static bool IsPointerOverUi() => State.IsPointerOverUi();
}
