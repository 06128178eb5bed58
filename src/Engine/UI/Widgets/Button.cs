namespace Pellowick.Engine;

/// <summary>A control that calls its listeners when pressed and released on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on each click.</summary>
    public UiEvent onClick { get; } = new();

    /// <summary>Clicks, when interactable.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
