namespace Pellowick.Engine;

/// <summary>Told when the pointer that went down on the element was released, wherever it is.</summary>
public interface IPointerUpHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerUp(PointerEventData eventData);
}
