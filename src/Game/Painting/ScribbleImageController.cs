using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The scratch-to-reveal card with two render-texture painters: each stroke is drawn in the temp painter laid over the
/// main one and stamped through the temp painter's scribble canvas onto the main painting, so the picture shows where
/// the finger went; the main painter first erases its own, slightly narrower copy of the stroke.
/// </summary>
public sealed class ScribbleImageController : Component
{
    private const float CANVAS_BRUSH_SHARE = 0.92f;

    /// <summary>The painter laid over the main one that each stroke is drawn in first.</summary>
    public RenderTexturePainter? tempPainter;

    /// <summary>The main painter, on this object.</summary>
    public RenderTexturePainter? painterCanvas;

    private bool _activated;

    /// <summary>Sets the picture the strokes reveal.</summary>
    public void ChangeScribbleTexture(Texture? texture)
    {
        if (painterCanvas is not null)
        {
            painterCanvas.sourceTexture = texture;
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
        painterCanvas = GetComponent<RenderTexturePainter>();
        if (painterCanvas is null || tempPainter is null)
        {
            Debug.LogError(nameof(ScribbleImageController) + " \"" + name + "\" needs a painter on its object and a temp painter; it does nothing.");
            return;
        }
        painterCanvas.paintType = RenderTexturePainter.PaintType.None;
        tempPainter.paintType = RenderTexturePainter.PaintType.Scribble;
        painterCanvas.brushScale = tempPainter.brushScale * CANVAS_BRUSH_SHARE;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (painterCanvas is null || tempPainter is null)
        {
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            tempPainter.sourceTexture = painterCanvas.sourceTexture;
        }
        if (Input.GetMouseButton(0))
        {
            Reveal(painterCanvas, tempPainter, Input.mousePosition);
        }
        if (Input.GetMouseButtonUp(0))
        {
            painterCanvas.m_isDrawing = false;
            tempPainter.m_isDrawing = false;
        }
    }

    /// <summary>One frame of the stroke: erase under the finger, draw the stroke in the temp painter, stamp it through onto the main painting.</summary>
    private static void Reveal(RenderTexturePainter canvas, RenderTexturePainter temp, Vector3 pointer)
    {
        if (Camera.main is not { } camera || temp.canvasMat is not { } composite)
        {
            return;
        }
        canvas.isErase = true;
        PenBlending.Set(composite, PenBlending.SRC_ALPHA, PenBlending.ONE_MINUS_SRC_ALPHA);
        temp.Drawing(pointer, camera);
        canvas.Drawing(pointer, camera);
        PenBlending.Set(composite, PenBlending.ONE, PenBlending.ZERO);
        canvas.isErase = false;
        var tempOnScreen = camera.WorldToScreenPoint(temp.transform.position);
        canvas.ClickDraw(tempOnScreen, camera, canvas.renderTexture, 1f, composite, canvas.renderTexture);
        temp.ClearCanvas();
    }
}
