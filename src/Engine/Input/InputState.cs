namespace Pellowick.Engine;

/// <summary>One engine's input: a pointer, keys and typed text, fed by a host between frames and read by game code.</summary>
public sealed class InputState
{
    private readonly Queue<(Vector2 position, bool? pressed)> _pointerEvents = new();
    private readonly Queue<(KeyCode key, bool pressed)> _keyEvents = new();
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _down = [];
    private readonly HashSet<KeyCode> _up = [];
    private readonly System.Text.StringBuilder _typed = new();
    private bool _pointerHeld;

    // Many recognisers ask every frame; one walk of the UI a frame answers them all.
    private bool? _pointerOverUiThisFrame;

    /// <summary>The pointer in screen pixels, origin at the bottom left, y up.</summary>
    public Vector3 mousePosition { get; private set; }

    /// <summary>True in the frame the pointer went down.</summary>
    public bool pointerDown { get; private set; }

    /// <summary>True while the pointer is held.</summary>
    public bool pointerHeld { get; private set; }

    /// <summary>True in the frame the pointer was released.</summary>
    public bool pointerUp { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public string inputString { get; private set; } = "";

    /// <summary>Whether several touches may act at once; the games switch it off.</summary>
    public bool multiTouchEnabled { get; set; } = true;

    /// <summary>Answers "is the pointer over a UI element"; the UI layer sets it.</summary>
    public Func<Vector3, bool>? pointerOverUi { get; set; }

    /// <summary>Host: the pointer moved to a screen position (pixels, y up).</summary>
    public void MovePointer(Vector2 screenPosition) => _pointerEvents.Enqueue((screenPosition, null));

    /// <summary>Host: the pointer was pressed or released at a screen position.</summary>
    public void SetPointer(Vector2 screenPosition, bool pressed) => _pointerEvents.Enqueue((screenPosition, pressed));

    /// <summary>Host: a key went down or up.</summary>
    public void SetKey(KeyCode key, bool pressed) => _keyEvents.Enqueue((key, pressed));

    /// <summary>Host: characters were typed.</summary>
    public void Type(string text) => _typed.Append(text);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(KeyCode key) => _down.Contains(key);

    /// <summary>True while the key is held.</summary>
    public bool GetKey(KeyCode key) => _held.Contains(key);

    /// <summary>True in the frame the key was released.</summary>
    public bool GetKeyUp(KeyCode key) => _up.Contains(key);

    /// <summary>True when the pointer is over a UI element that takes touches (found once a frame, as the event system sees it).</summary>
    public bool IsPointerOverUi() => _pointerOverUiThisFrame ??= pointerOverUi?.Invoke(mousePosition) ?? false;

    /// <summary>Fixes this frame's input from what the host sent: at most one press or release of the pointer a frame, the rest waits.</summary>
    internal void Snapshot()
    {
        _pointerOverUiThisFrame = null;
        pointerDown = false;
        pointerUp = false;
        var changed = false;
        while (_pointerEvents.TryPeek(out var e))
        {
            var isChange = e.pressed is { } pressed && pressed != _pointerHeld;
            if (isChange && changed)
            {
                break;
            }
            _pointerEvents.Dequeue();
            mousePosition = new Vector3(e.position, 0f);
            if (isChange)
            {
                changed = true;
                _pointerHeld = e.pressed!.Value;
                pointerDown = _pointerHeld;
                pointerUp = !_pointerHeld;
            }
        }
        pointerHeld = _pointerHeld;

        _down.Clear();
        _up.Clear();
        while (_keyEvents.Count > 0)
        {
            var (key, pressed) = _keyEvents.Dequeue();
            if (pressed && _held.Add(key))
            {
                _down.Add(key);
            }
            else if (!pressed && _held.Remove(key))
            {
                _up.Add(key);
            }
        }
        inputString = _typed.ToString();
        _typed.Clear();
    }
}
