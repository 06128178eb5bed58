using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The workshop pad's tool panel. A stroke paints only when it went down on the pad, so a slider dragged up into the pad
/// or a tab tapped leaves no paint. The painter stamps at the start of every segment it is given, so a finger moving
/// less than the stamp spacing in a frame would hide the spacing: the stroke goes on only once the finger has moved a
/// whole spacing. The pen's sound plays while it paints, and the keeper hears of every change.
/// </summary>
public sealed class WorkshopPadController : PaintCanvas2Controller
{
    /// <summary>Keeps the pad's painting; told of each stroke and clear.</summary>
    public WorkshopPadKeeper? keeper;

    private bool _onPad;
    private Vector2? _fed;

    /// <summary>Empties the pad, as a step the child can undo.</summary>
    public void ClearPad()
    {
        painterCanvas?.ClearCanvasAsStep();
        keeper?.MarkChanged();
        ScreenTools.PlaySound(DrawingScreenTools.TOOL_SELECT_SND);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var ending = isMouseDown && Input.GetMouseButtonUp(0);
        base.Update();
        if (ending)
        {
            EndStroke();
        }
    }

    /// <inheritdoc />
    protected override void Press(Painter painter, Vector3 pointer)
    {
        _onPad = TryPadPixel(painter, pointer, out _);
        _fed = null;
        if (!_onPad)
        {
            return;
        }
        base.Press(painter, pointer);
        ScreenTools.PlaySound(painter.isErase ? DrawingScreenTools.ERASE_SND : DrawingScreenTools.DRAW_SND);
    }

    /// <inheritdoc />
    protected override void Hold(Painter painter, Vector3 pointer)
    {
        if (!_onPad)
        {
            return;
        }
        if (!TryPadPixel(painter, pointer, out var pixel))
        {
            // Off the pad the painter ends the stroke; back on it a new one starts.
            _fed = null;
        }
        else if (_fed is { } last && Vector2.Distance(last, pixel) < StampSpacing(painter))
        {
            return;
        }
        else
        {
            _fed = pixel;
        }
        base.Hold(painter, pointer);
    }

    /// <inheritdoc />
    protected override void OnDisable() => EndStroke();

    private void EndStroke()
    {
        if (!_onPad)
        {
            return;
        }
        _onPad = false;
        DrawingScreenTools.Stop(DrawingScreenTools.DRAW_SND);
        DrawingScreenTools.Stop(DrawingScreenTools.ERASE_SND);
        painterCanvas?.EndDraw();
        keeper?.MarkChanged();
    }

    private static float StampSpacing(Painter painter) =>
        painter.penMat?.mainTexture is { } pen ? Math.Min(pen.width, pen.height) * painter.brushScale * painter.drawLerpDamp : 0f;

    /// <summary>The pad pixel under the pointer, when the pointer is over the pad.</summary>
    private static bool TryPadPixel(Painter painter, Vector3 pointer, out Vector2 pixel)
    {
        pixel = default;
        if (Camera.main is not { } camera || painter.m_colliders is not { Length: > 0 } colliders
            || !Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit) || Array.IndexOf(colliders, hit.collider) < 0)
        {
            return false;
        }
        pixel = hit.textureCoord * new Vector2(painter.renderTexWidth, painter.renderTexHeight);
        return true;
    }
}
