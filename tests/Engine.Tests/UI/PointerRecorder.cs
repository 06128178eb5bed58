/*
 * Appends one fixed word for each of the down, up, click and drag callbacks, so a test can compare
 * a whole gesture with one list; nothing here empties the list, so a test clears it between
 * gestures.
 */
namespace Pellowick.Engine.Tests.UI;

/// <summary>Records every pointer event its object receives, in order.</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> events = [];

    public void OnPointerDown(PointerEventData eventData) => events.Add("down");

    public void OnPointerUp(PointerEventData eventData) => events.Add("up");

    public void OnPointerClick(PointerEventData eventData) => events.Add("click");

    public void OnBeginDrag(PointerEventData eventData) => events.Add("begin");

    public void OnDrag(PointerEventData eventData) => events.Add("drag");

    public void OnEndDrag(PointerEventData eventData) => events.Add("end");
}
