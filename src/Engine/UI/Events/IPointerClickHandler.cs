namespace Pellowick.Engine;

/// <summary>Told when the pointer went down and up on the element without a drag taking over.</summary>
public interface IPointerClickHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerClick(PointerEventData eventData);
}
