namespace Pellowick.Engine;

/// <summary>Told when a press on the element moved far enough to become a drag.</summary>
public interface IBeginDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
