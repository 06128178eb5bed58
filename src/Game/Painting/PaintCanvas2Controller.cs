using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The tool panel of a world-space <see cref="Painter"/>: pen pictures, colour swatches, size, opacity, spacing, erase
/// and colourful switches, read every fixed step; the pointer paints through the main camera.
/// </summary>
public class PaintCanvas2Controller : Component
{
    /// <summary>The toggle group of pen pictures.</summary>
    public ToggleGroup? leftBar;

    /// <summary>The toggle group of colour swatches.</summary>
    public ToggleGroup? rightBar;

    /// <summary>The pen size slider.</summary>
    public Slider? penScaleBar;

    /// <summary>The pen opacity slider.</summary>
    public Slider? penAlphaBar;

    /// <summary>The stamp spacing slider.</summary>
    public Slider? penLerp;

    /// <summary>The erase switch.</summary>
    public Toggle? isEarseBar;

    /// <summary>The colourful-pen switch.</summary>
    public Toggle? isColorfulBar;

    /// <summary>The painter the panel drives.</summary>
    public Painter? painterCanvas;

    /// <summary>A stroke began on this panel's painter and the pointer is still down.</summary>
    public bool isMouseDown;

    private bool _rawPen;

    /// <summary>Clears the painter's main painting.</summary>
    public void OnClickClearCanvas() => painterCanvas?.ClearCanvas(painterCanvas.m_rt);

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (painterCanvas?.penMat is not { } pen)
        {
            return;
        }
        if (leftBar?.ActiveToggles().FirstOrDefault() is { } penToggle)
        {
            if ((penToggle.targetGraphic as Image)?.sprite is { } sprite)
            {
                pen.mainTexture = sprite.texture;
            }
            _rawPen = penToggle.GetComponent<PenSetting>()?.isRawImg ?? false;
        }
        var colorful = isColorfulBar?.isOn ?? false;
        if (!colorful)
        {
            if (_rawPen)
            {
                painterCanvas.penColor = Color.white;
            }
            else if (rightBar?.ActiveToggles().FirstOrDefault()?.targetGraphic is { } swatch)
            {
                painterCanvas.penColor = swatch.color;
            }
        }
        ReadSliders(pen, painterCanvas);
        painterCanvas.isErase = isEarseBar?.isOn ?? false;
        painterCanvas.paintType = colorful ? Painter.PaintType.DrawColorfulLine : Painter.PaintType.DrawLine;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (painterCanvas is not { } painter)
        {
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            isMouseDown = true;
            Press(painter, Input.mousePosition);
        }
        else if (Input.GetMouseButton(0) && isMouseDown)
        {
            Hold(painter, Input.mousePosition);
        }
        if (Input.GetMouseButtonUp(0) && isMouseDown)
        {
            painter.EndDraw();
            isMouseDown = false;
        }
    }

    /// <summary>One stamp where the pointer went down.</summary>
    protected virtual void Press(Painter painter, Vector3 pointer) =>
        painter.ClickDraw(pointer, Camera.main, painter.penMat?.mainTexture, painter.brushScale, painter.penMat, painter.m_rt);

    /// <summary>The stroke continued to where the held pointer is.</summary>
    protected virtual void Hold(Painter painter, Vector3 pointer) => painter.Drawing(pointer, Camera.main, painter.m_rt);

    private void ReadSliders(Material pen, Painter painter)
    {
        if (penAlphaBar is not null)
        {
            pen.SetFloat("_Alpha", penAlphaBar.value);
        }
        if (penScaleBar is not null)
        {
            painter.brushScale = penScaleBar.value;
        }
        if (penLerp is not null)
        {
            painter.drawLerpDamp = penLerp.value;
        }
    }
}
