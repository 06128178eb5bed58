using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>Feeds the pointer to the painter under it: a press stamps a dot, holding draws the stroke, the release ends it.</summary>
public sealed class PainterPointerFeed : Component
{
    private RenderTexturePainter? _active;

    /// <summary>The painters a press may start on.</summary>
    public RenderTexturePainter[] painters = [];

    /// <inheritdoc />
    protected override void Update()
    {
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            _active = PainterUnder(pointer);
            _active?.ClickDraw(pointer, Camera.main, _active.penTex, _active.brushScale, _active.m_penMat, _active.m_rt);
        }
        else if (Input.GetMouseButton(0))
        {
            _active?.Drawing(pointer, Camera.main, false);
        }
        if (Input.GetMouseButtonUp(0) && _active is not null)
        {
            _active.EndDraw();
            _active = null;
        }
    }

    /// <summary>The painter whose canvas quad lies under the screen point, or null.</summary>
    private RenderTexturePainter? PainterUnder(Vector3 screen)
    {
        if (Camera.main is not { } camera)
        {
            return null;
        }
        var world = camera.ScreenToWorldPoint(screen);
        foreach (var painter in painters)
        {
            // The quad shows 100 canvas pixels a local unit, centred on the painter's object.
            var local = painter.transform.InverseTransformPoint(world) * 100f;
            if (MathF.Abs(local.X) < painter.canvasWidth / 2f && MathF.Abs(local.Y) < painter.canvasHeight / 2f)
            {
                return painter;
            }
        }
        return null;
    }
}
