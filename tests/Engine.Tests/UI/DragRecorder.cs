namespace Pellowick.Engine.Tests.UI;

/// <summary>Records only drags, like a panel that scrolls when dragged.</summary>
internal sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> events = [];

    public void OnBeginDrag(PointerEventData eventData) => events.Add("begin");

    public void OnDrag(PointerEventData eventData) => events.Add("drag " + eventData.delta.X);

    public void OnEndDrag(PointerEventData eventData) => events.Add("end");
}
