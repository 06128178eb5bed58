namespace Pellowick.Engine;

/// <summary>Delivers the pointer to the topmost UI element that takes touches: press, release, click and drag.</summary>
public sealed class UiEventSystem
{
    private readonly GameEngine _engine;
    private readonly SceneWalker _walker = new();
    private PointerEventData? _gesture;
    private GameObject? _downTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private InputField? _focused;

    internal UiEventSystem(GameEngine engine)
    {
        _engine = engine;
        engine.input.pointerOverUi = screen => Raycast(new Vector2(screen.X, screen.Y)) is not null;
    }

    /// <summary>Screen pixels a press must move before it becomes a drag, when what was pressed also takes clicks.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>True while a text field takes the typed characters.</summary>
    public bool isTyping => _focused.IsAlive() && _focused.isFocused;

    /// <summary>The object of the topmost graphic that takes touches at a screen point, or null.</summary>
    public GameObject? Raycast(Vector2 screenPosition)
    {
        var design = ScreenFit.Of(_engine).ScreenToDesign(screenPosition);
        _walker.Walk(_engine.scenes.activeScene);
        var graphics = _walker.graphics;
        for (var i = graphics.Count - 1; i >= 0; i--)
        {
            var (graphic, _, blocksRaycasts) = graphics[i];
            if (graphic.raycastTarget && blocksRaycasts && graphic.rectTransform.ContainsWorldPoint(design))
            {
                return graphic.gameObject;
            }
        }
        return null;
    }

    /// <summary>Runs right after the input snapshot each frame.</summary>
    internal void ProcessPointer()
    {
        var input = _engine.input;
        var position = new Vector2(input.mousePosition.X, input.mousePosition.Y);
        if (input.pointerDown)
        {
            Press(position);
        }
        else if (_gesture is not null && (input.pointerHeld || input.pointerUp))
        {
            Move(position);
        }
        if (input.pointerUp && _gesture is not null)
        {
            Release(position);
        }
    }

    /// <summary>An input field took the typing; the one before ends its edit.</summary>
    internal void Focus(InputField field)
    {
        if (_focused != field && _focused.IsAlive())
        {
            _focused.DeactivateInputField();
        }
        _focused = field;
    }

    internal void Unfocus(InputField field)
    {
        if (_focused == field)
        {
            _focused = null;
        }
    }

    private void Press(Vector2 position)
    {
        var hit = Raycast(position);
        if (_focused.IsAlive() && (hit is null || !hit.transform.IsChildOf(_focused.transform)))
        {
            _focused.DeactivateInputField();
        }
        _gesture = new PointerEventData { position = position, pressPosition = position };
        _downTarget = HandlerFor<IPointerDownHandler>(hit);
        _clickTarget = HandlerFor<IPointerClickHandler>(hit);
        _dragTarget = HandlerFor<IDragHandler>(hit);
        Send<IPointerDownHandler>(_downTarget, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position)
    {
        var gesture = _gesture!;
        gesture.delta = position - gesture.position;
        gesture.position = position;
        if (!gesture.dragging && _dragTarget is not null && MovedFarEnough(gesture))
        {
            BeginDrag(gesture);
        }
        if (gesture.dragging && gesture.delta != Vector2.Zero)
        {
            Send<IDragHandler>(_dragTarget, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release(Vector2 position)
    {
        var gesture = _gesture!;
        gesture.position = position;
        Send<IPointerUpHandler>(_downTarget, static (h, e) => h.OnPointerUp(e));
        if (_clickTarget is not null && HandlerFor<IPointerClickHandler>(Raycast(position)) == _clickTarget)
        {
            Send<IPointerClickHandler>(_clickTarget, static (h, e) => h.OnPointerClick(e));
        }
        if (gesture.dragging)
        {
            Send<IEndDragHandler>(_dragTarget, static (h, e) => h.OnEndDrag(e));
        }
        _gesture = null;
        _downTarget = _clickTarget = _dragTarget = null;
    }

    /// <summary>Something that only drags starts at once; something that also takes clicks waits for the threshold.</summary>
    private bool MovedFarEnough(PointerEventData gesture)
    {
        var moved = Vector2.Distance(gesture.position, gesture.pressPosition);
        return moved > 0f && moved >= (_clickTarget is null ? 0f : dragThreshold);
    }

    /// <summary>A drag takes over the press: no click follows, and a pressed element that is not the one dragged is released.</summary>
    private void BeginDrag(PointerEventData gesture)
    {
        gesture.dragging = true;
        _clickTarget = null;
        if (_downTarget != _dragTarget)
        {
            Send<IPointerUpHandler>(_downTarget, static (h, e) => h.OnPointerUp(e));
            _downTarget = null;
        }
        Send<IBeginDragHandler>(_dragTarget, static (h, e) => h.OnBeginDrag(e));
    }

    /// <summary>The first object from the hit upwards with an enabled component that handles T.</summary>
    private static GameObject? HandlerFor<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.transform; t is not null; t = t.parent)
        {
            if (FirstHandler<T>(t.gameObject) is not null)
            {
                return t.gameObject;
            }
        }
        return null;
    }

    private static T? FirstHandler<T>(GameObject go) where T : class
    {
        foreach (var c in go.components)
        {
            if (c is T handler && c.isActiveAndEnabled)
            {
                return handler;
            }
        }
        return null;
    }

    /// <summary>Calls every enabled handler of T on the object; what one throws is logged and the gesture goes on.</summary>
    private void Send<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (!target.IsAlive())
        {
            return;
        }
        foreach (var c in target.components.ToArray())
        {
            if (c is T handler && c.isActiveAndEnabled)
            {
                try
                {
                    call(handler, _gesture!);
                }
                catch (Exception e)
                {
                    Debug.LogError(typeof(T).Name + " on " + target.name + " failed: " + e);
                }
            }
        }
    }
}
