using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// Strokes previewed in a UI-hosted <see cref="Painter"/> over a picture and laid onto the picture in one composite on
/// release, so a stroke's own overlaps do not build up opacity and the picture's mask limits where it lands.
/// </summary>
public sealed class PainterCanva2Controller2 : Component
{
    /// <summary>The raw UI image holding the picture being painted.</summary>
    public RawImage? rawImg;

    /// <summary>The UI-hosted painter over the picture.</summary>
    public Painter? painterCanvas;

    /// <summary>The material a finished stroke is composited onto the picture with.</summary>
    public Material? drawOtherRtMat;

    /// <summary>The opacity a stroke shows and lands at.</summary>
    public float penAlpha = 1f;

    /// <summary>The stroke colour; its alpha is kept at 1 (the opacity is <see cref="penAlpha"/>).</summary>
    public Color penColor = Color.white;

    /// <summary>The pointer went down and is still down.</summary>
    public bool mouseIsDown;

    /// <summary>The picture's render texture, made on first activation.</summary>
    public RenderTexture? rt;

    private bool _activated;
    private PaintingHistory? _history;

    /// <summary>The picture's undo steps, once <see cref="KeepHistory"/> started them: each stroke that lands is one.</summary>
    public PaintingHistory? history => PaintingHistory.Of(_history, rt);

    /// <summary>Starts keeping the picture's undo steps (once it is made), from what it shows now.</summary>
    public PaintingHistory? KeepHistory() => PaintingHistory.Keep(ref _history, rt);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_activated || painterCanvas is null || rawImg is null)
        {
            return;
        }
        _activated = true;
        painterCanvas.gameObject.SetActive(true);
        rt = new RenderTexture(painterCanvas.renderTexWidth, painterCanvas.renderTexHeight) { name = name + " picture" };
        var picture = rawImg.texture;
        if (picture is not null)
        {
            rt.Blit(picture);
        }
        drawOtherRtMat?.SetTexture("_MaskTex", picture);
        painterCanvas.canvasMat?.SetTexture("_MaskTex", picture);
        rawImg.texture = rt;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        penColor = penColor.WithAlpha(1f);
        if (painterCanvas is not { } painter)
        {
            return;
        }
        if (Input.GetMouseButtonDown(0))
        {
            mouseIsDown = true;
        }
        if (Input.GetMouseButton(0) && mouseIsDown && PaintCanvas2UGUIController.LocalPoint(painter, Input.mousePosition) is { } local)
        {
            painter.canvasMat?.SetFloat("_Alpha", penAlpha);
            painter.penColor = penColor;
            painter.Drawing(local, null, painter.m_rt, false, true);
        }
        if (Input.GetMouseButtonUp(0) && mouseIsDown)
        {
            Commit(painter);
        }
    }

    /// <summary>Lays the previewed stroke onto the picture at the pen opacity and clears the preview.</summary>
    private void Commit(Painter painter)
    {
        mouseIsDown = false;
        drawOtherRtMat?.SetFloat("_Alpha", penAlpha);
        drawOtherRtMat?.SetColor("_Color", penColor);
        // The stroke lands in this one composite, which is its step.
        history?.BeginStroke();
        painter.DrawRT2OtherRT(painter.m_rt, rt, drawOtherRtMat);
        painter.ClearCanvas(painter.m_rt);
        painter.EndDraw();
        history?.Commit();
    }
}
