namespace Pellowick.Engine;

/// <summary>Told when a drag that began on the element ended.</summary>
public interface IEndDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnEndDrag(PointerEventData eventData);
}
