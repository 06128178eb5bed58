namespace Pellowick.Engine;

/// <summary>Told when the pointer moved during a drag that began on the element.</summary>
public interface IDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnDrag(PointerEventData eventData);
}
