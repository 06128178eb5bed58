using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Desktop;

/// <summary>
/// A child at play, for long headless runs: random taps, drags and scribbled strokes over the scene, never starting on
/// the buttons that end the game or lead to another, and a tap on a popup's closing button once it has stood open a
/// while. Should play still lead into another scene, the child's scene is loaded again.
/// </summary>
internal sealed class ScriptedChild
{
    private const float POPUP_PATIENCE_SECONDS = 4f;
    private const float EDGE = 12f;
    private const int POINT_TRIES = 12;

    // Buttons that quit, open the other games or confirm a question (the exit question among them).
    private static readonly string[] _avoided = ["ExitButton", "MoreButton", "MoreApps", "MoreAppPopup", "YesButton"];
    private static readonly string[] _closers = ["CloseButton", "Close", "NoButton", "CancelButton", "OkButton", "BackButton", "Back"];

    private readonly GameEngine _engine;
    private readonly System.Random _random;
    private readonly string _scene;
    private readonly Queue<(InputScript.EInputKind kind, Vector2 at)> _gesture = new();
    private readonly Vector3[] _corners = new Vector3[4];
    private int _idleFrames;
    private double _popupSeenAt = -1;
    private bool _held;

    /// <summary>A child playing the engine's loaded scene, its choices drawn from the seed.</summary>
    public ScriptedChild(GameEngine engine, int seed)
    {
        _engine = engine;
        _random = new System.Random(seed);
        _scene = engine.scenes.activeScene.name;
    }

    /// <summary>Popups closed by a tap on their closing button.</summary>
    public int popupsClosed { get; private set; }

    /// <summary>Times play led into another scene and the child's was loaded again.</summary>
    public int scenesLeft { get; private set; }

    /// <summary>Gives the coming frame its pointer event, if the gesture under way or a new one has one.</summary>
    public void Feed()
    {
        var scenes = _engine.scenes;
        if (scenes.activeScene.name != _scene)
        {
            if (scenes.pendingLoad is null)
            {
                scenesLeft++;
                scenes.RequestLoad(_scene);
            }
            _gesture.Clear();
            Lift();
            return;
        }
        if (_gesture.Count == 0 && --_idleFrames < 0)
        {
            Plan();
            _idleFrames = _random.Next(5, 60);
        }
        if (_gesture.TryDequeue(out var next))
        {
            Apply(next.kind, next.at);
        }
    }

    private void Plan()
    {
        if (WaitingPopupCloser() is { } closer)
        {
            popupsClosed++;
            Tap(Centre(closer));
            return;
        }
        var start = FreePoint();
        switch (_random.Next(10))
        {
            case < 4:
                Tap(start);
                break;
            case < 7:
                Drag(start, FreePoint(), _random.Next(8, 30));
                break;
            default:
                Stroke(start, _random.Next(20, 80));
                break;
        }
    }

    private void Tap(Vector2 at)
    {
        _gesture.Enqueue((InputScript.EInputKind.Down, at));
        for (var i = _random.Next(1, 5); i > 0; i--)
        {
            _gesture.Enqueue((InputScript.EInputKind.Move, at));
        }
        _gesture.Enqueue((InputScript.EInputKind.Up, at));
    }

    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        _gesture.Enqueue((InputScript.EInputKind.Down, from));
        for (var i = 1; i <= frames; i++)
        {
            _gesture.Enqueue((InputScript.EInputKind.Move, Vector2.Lerp(from, to, i / (float)frames)));
        }
        _gesture.Enqueue((InputScript.EInputKind.Up, to));
    }

    // A scribble: a pen wandering with a slowly turning heading, turned back at the scene's edges.
    private void Stroke(Vector2 from, int frames)
    {
        var size = _engine.scenes.activeScene.designSize;
        var heading = _random.NextSingle() * MathF.Tau;
        var at = from;
        _gesture.Enqueue((InputScript.EInputKind.Down, at));
        for (var i = 0; i < frames; i++)
        {
            heading += (_random.NextSingle() - 0.5f) * 1.2f;
            var step = 6f + _random.NextSingle() * 12f;
            var next = at + new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * step;
            if (next.X < EDGE || next.X > size.X - EDGE || next.Y < EDGE || next.Y > size.Y - EDGE)
            {
                heading += MathF.PI;
                next = Vector2.Clamp(next, new Vector2(EDGE), size - new Vector2(EDGE));
            }
            at = next;
            _gesture.Enqueue((InputScript.EInputKind.Move, at));
        }
        _gesture.Enqueue((InputScript.EInputKind.Up, at));
    }

    private Vector2 FreePoint()
    {
        var size = _engine.scenes.activeScene.designSize;
        var point = Vector2.Zero;
        for (var i = 0; i < POINT_TRIES; i++)
        {
            point = new Vector2(EDGE + _random.NextSingle() * (size.X - 2f * EDGE), EDGE + _random.NextSingle() * (size.Y - 2f * EDGE));
            if (!IsAvoided(_engine.ui.Raycast(ScreenFit.Of(_engine).DesignToScreen(point))))
            {
                break;
            }
        }
        return point;
    }

    private static bool IsAvoided(GameObject? hit)
    {
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            if (_avoided.Contains(t.gameObject.name))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The closing button of a popup that has stood open past the child's patience, else null.</summary>
    private RectTransform? WaitingPopupCloser()
    {
        var open = EngineObject.FindObjectsOfType<Popup>().FirstOrDefault(p => p.background is not null);
        var now = _engine.time.unscaledTimeAsDouble;
        if (open is null)
        {
            _popupSeenAt = -1;
            return null;
        }
        if (_popupSeenAt < 0)
        {
            _popupSeenAt = now;
        }
        if (now - _popupSeenAt < POPUP_PATIENCE_SECONDS)
        {
            return null;
        }
        _popupSeenAt = now;
        var buttons = open.GetComponentsInChildren<Button>().Where(b => b.interactable && !IsAvoided(b.gameObject)).ToList();
        var closer = buttons.FirstOrDefault(b => _closers.Contains(b.gameObject.name)) ?? (buttons.Count > 0 ? buttons[_random.Next(buttons.Count)] : null);
        return closer?.transform as RectTransform;
    }

    // Canvas objects sit in design coordinates.
    private Vector2 Centre(RectTransform rect)
    {
        rect.GetWorldCorners(_corners);
        return new Vector2((_corners[0].X + _corners[2].X) / 2f, (_corners[0].Y + _corners[2].Y) / 2f);
    }

    private void Apply(InputScript.EInputKind kind, Vector2 design)
    {
        var pixel = ScreenFit.Of(_engine).DesignToScreen(design);
        switch (kind)
        {
            case InputScript.EInputKind.Down:
                _engine.input.SetPointer(pixel, true);
                _held = true;
                break;
            case InputScript.EInputKind.Up:
                _engine.input.SetPointer(pixel, false);
                _held = false;
                break;
            default:
                _engine.input.MovePointer(pixel);
                break;
        }
    }

    private void Lift()
    {
        if (_held)
        {
            var at = _engine.input.mousePosition;
            _engine.input.SetPointer(new Vector2(at.X, at.Y), false);
            _held = false;
        }
    }
}
