using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The tool panel of a UI-hosted <see cref="Painter"/>: the pointer paints at its point in the painter's UI rectangle.</summary>
public sealed class PaintCanvas2UGUIController : PaintCanvas2Controller
{
    /// <inheritdoc />
    protected override void Press(Painter painter, Vector3 pointer)
    {
        if (LocalPoint(painter, pointer) is { } local)
        {
            painter.ClickDraw(local, null, painter.penMat?.mainTexture, painter.brushScale, painter.penMat, painter.m_rt, true);
        }
    }

    /// <inheritdoc />
    protected override void Hold(Painter painter, Vector3 pointer)
    {
        if (LocalPoint(painter, pointer) is { } local)
        {
            painter.Drawing(local, null, painter.m_rt, false, true);
        }
    }

    /// <summary>The pointer in the plane of the painter's UI rectangle, or null when it does not convert.</summary>
    internal static Vector3? LocalPoint(Painter painter, Vector3 pointer) =>
        painter.transform is RectTransform rect && rect.ScreenPointToLocalPoint(new Vector2(pointer.X, pointer.Y), out var local)
            ? new Vector3(local, 0f)
            : null;
}
