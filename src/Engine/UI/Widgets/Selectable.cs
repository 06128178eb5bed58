namespace Pellowick.Engine;

/// <summary>The base of controls: interactable or not, and a tint on its graphic that shows pressed and disabled states.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Color _pressedTint = new(0.78f, 0.78f, 0.78f, 1f);
    private static readonly Color _disabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether the control reacts; a canvas group above can also switch it off.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The graphic tinted to show the state; the object's own graphic unless set.</summary>
    public Graphic? targetGraphic { get; set; }

    /// <summary>True while a press that began on the control is held.</summary>
    public bool isPressed { get; private set; }

    /// <summary>True when the control and every canvas group above it allow interaction.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(transform);

    /// <summary>Starts the pressed state.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isPressed = true;
            ShowState();
        }
    }

    /// <summary>Ends the pressed state.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPressed = false;
        ShowState();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        // A copy made mid-press would otherwise stay pressed: its release never comes.
        isPressed = false;
        targetGraphic ??= GetComponent<Graphic>();
        ShowState();
    }

    /// <inheritdoc />
    protected override void LateUpdate() => ShowState();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        isPressed = false;
        ShowState();
    }

    private void ShowState()
    {
        if (targetGraphic is not null)
        {
            targetGraphic.stateTint = !IsInteractable() ? _disabledTint : isPressed ? _pressedTint : Color.white;
        }
    }
}
