namespace Pellowick.Engine;

/// <summary>Told when the pointer went down on the element.</summary>
public interface IPointerDownHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerDown(PointerEventData eventData);
}
