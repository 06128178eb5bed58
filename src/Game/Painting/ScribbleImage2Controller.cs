using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The scratch-to-reveal card with one overlay painter: each frame's stroke is drawn into the second painting and
/// composited through the overlay material onto the main painting, so the picture shows where the finger went.
/// </summary>
public sealed class ScribbleImage2Controller : Component
{
    /// <summary>The overlay painter that reveals the picture.</summary>
    public Painter? painter;

    /// <summary>The camera the pointer is seen through; the main camera when first activated.</summary>
    public Camera? targetCamera;

    /// <summary>A stroke is in progress.</summary>
    public bool mouseIsDown;

    private bool _activated;

    /// <summary>Sets the picture the strokes reveal.</summary>
    public void ChangeScribbleTexture(Texture? texture)
    {
        if (painter is not null)
        {
            painter.sourceTex = texture;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_activated)
        {
            return;
        }
        _activated = true;
        targetCamera ??= Camera.main;
        if (painter is null)
        {
            Debug.LogError(nameof(ScribbleImage2Controller) + " \"" + name + "\" needs a painter; it does nothing.");
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (painter is null)
        {
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            mouseIsDown = true;
        }
        if (mouseIsDown && Input.GetMouseButton(0) && targetCamera is not null)
        {
            painter.Drawing(Input.mousePosition, targetCamera, painter.renderTexture2);
            Composite(painter);
        }
        if (Input.GetMouseButtonUp(0))
        {
            mouseIsDown = false;
            painter.EndDraw();
        }
    }

    /// <summary>
    /// Lays this frame's stroke onto the main painting and clears it. The overlay material replaces what it covers (the
    /// painter sets it so), which would wipe every earlier frame's reveal, so the composite blends it over instead. Only
    /// the area drawn since the last composite is laid and cleared: the rest of the second painting is clear, and
    /// blending clear over the main painting changes nothing.
    /// </summary>
    private static void Composite(Painter painter)
    {
        if (painter.renderTexture2 is not { } stroke || painter.renderTexture is not { } main)
        {
            return;
        }
        var drawn = stroke.TakeDrawnArea();
        if (drawn.isEmpty)
        {
            return;
        }
        if (painter.canvasMat2 is { } composite)
        {
            var (source, destination) = (composite.GetFloat("_BlendSrc"), composite.GetFloat("_BlendDst"));
            PenBlending.Set(composite, PenBlending.SRC_ALPHA, PenBlending.ONE_MINUS_SRC_ALPHA);
            // The area maps pixel for pixel only between paintings of one size; others are stretched, so laid whole.
            var area = stroke.width == main.width && stroke.height == main.height ? drawn : new RectInt(0, 0, main.width, main.height);
            painter.DrawRT2OtherRT(stroke, main, composite, area);
            PenBlending.Set(composite, source, destination);
        }
        stroke.Clear(Color.clear, drawn);
        stroke.TakeDrawnArea();
    }
}
