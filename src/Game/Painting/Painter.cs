#pragma warning disable IDE1006 // The painter's fields keep the m_ names the tool screens know them by.
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The two-texture painter: the render-texture painter's strokes with a second painting composited onto the main one,
/// hits through mesh colliders (their texture coordinate) or a flat rectangle (a world quad or a UI rectangle), drawing into
/// any render texture the caller gives, and materials the scene supplies.
/// </summary>
public sealed class Painter : Component
{
    private const float PIXELS_PER_UNIT = 100f;
    private const float VECTOR_RADIUS_PER_PEN_PIXEL = 0.5f;

    /// <summary>The painting modes (numbered apart from the render-texture painter's).</summary>
    public enum PaintType
    {
        /// <summary>The canvas material combines the source picture and the painting.</summary>
        Scribble = 0,

        /// <summary>Strokes go to the second painting, which a second canvas material composites onto the main one.</summary>
        ScribbleOverlay = 1,

        /// <summary>Line painting.</summary>
        DrawLine = 2,

        /// <summary>Line painting with the pen colour drifting through the palette.</summary>
        DrawColorfulLine = 3,

        /// <summary>Plain mode.</summary>
        None = 100,
    }

    /// <summary>The painting mode; controllers write it.</summary>
    public PaintType paintType = PaintType.Scribble;

    /// <summary>Strokes as discs joined by a quad (true) or as pen stamps along the way (false).</summary>
    public bool useVectorGraphic = true;

    /// <summary>Created paintings would get mipmaps; the CPU raster keeps none, so this is only stored.</summary>
    public bool m_renderTexMipmap;

    /// <summary>The source picture.</summary>
    public Texture? m_sourceTex;

    /// <summary>The width W of created paintings.</summary>
    public int m_renderTexWidth = 256;

    /// <summary>The height H of created paintings.</summary>
    public int m_renderTexHeight = 256;

    /// <summary>The pen colour.</summary>
    public Color m_penColor = new(1f, 1f, 1f, 1f);

    /// <summary>The pen size factor.</summary>
    public float brushScale = 1f;

    /// <summary>The stamp spacing as a fraction of the smaller pen side.</summary>
    public float drawLerpDamp = 0.02f;

    /// <summary>The erase switch as set up; write <see cref="isErase"/> to switch it at run time.</summary>
    public bool m_isEraser;

    /// <summary>The painter is hosted in a UI rectangle, shown by the raw image on its object.</summary>
    public bool m_isUGUI;

    /// <summary>The palette of the colourful mode (at least two colours).</summary>
    public Color[]? paintColorful;

    /// <summary>Palette steps per second in the colourful mode.</summary>
    public float colorChangeRate = 1f;

    /// <summary>Initialise when the component is first activated.</summary>
    public bool isAutoInit;

    /// <summary>Start with the source picture in the painting.</summary>
    public bool isShowSource;

    /// <summary>The pen material, supplied by the scene; its main texture is the pen image.</summary>
    public Material? penMat;

    /// <summary>The material showing the main painting, supplied by the scene.</summary>
    public Material? canvasMat;

    /// <summary>The material compositing the second painting in the overlay mode, supplied by the scene.</summary>
    public Material? canvasMat2;

    /// <summary>The main painting: the scene's, or created by <see cref="Init"/>.</summary>
    public RenderTexture? m_rt;

    /// <summary>The second painting: the scene's, or created by <see cref="Init"/> in the overlay mode.</summary>
    public RenderTexture? m_rt2;

    private bool m_inited;
    private ColourDrift m_colorfulDrift = new();
    private Vector3 m_prevMousePosition;
    private bool m_isDrawing;
    private PaintingHistory? _history;
    private Rect m_uv = new(0f, 0f, 1f, 1f);
    private Color m_canvasColor = new(1f, 1f, 1f, 0f);

    /// <summary>When not empty, hits come from 3D ray casts against these colliders.</summary>
    public MeshCollider[]? m_colliders;

    private bool _activated;
    private bool _misuseReported;
    private RenderTexture? _created;
    private RenderTexture? _created2;

    /// <summary>The erase switch; switching it on an initialised painter sets the pen material's blending.</summary>
    public bool isErase
    {
        get => m_isEraser;
        set
        {
            if (value == m_isEraser)
            {
                return;
            }
            m_isEraser = value;
            if (!m_inited || penMat is null)
            {
                return;
            }
            PenBlending.Switch(penMat, value, isLineMode, paintingDestination);
        }
    }

    /// <summary>The pen colour.</summary>
    public Color penColor
    {
        get => m_penColor;
        set => m_penColor = value;
    }

    /// <summary>The source picture; a write also hands it to the compositing material, or without one to the canvas material.</summary>
    public Texture? sourceTex
    {
        get => m_sourceTex;
        set
        {
            m_sourceTex = value;
            (canvasMat2 ?? canvasMat)?.SetTexture("_SourceTex", value);
        }
    }

    /// <summary>The main painting; a write also hands it to the canvas material.</summary>
    public RenderTexture? renderTexture
    {
        get => m_rt;
        set
        {
            m_rt = value;
            canvasMat?.SetTexture("_RenderTex", value);
        }
    }

    /// <summary>The second painting; a write also hands it to the compositing material.</summary>
    public RenderTexture? renderTexture2
    {
        get => m_rt2;
        set
        {
            m_rt2 = value;
            canvasMat2?.SetTexture("_RenderTex", value);
        }
    }

    /// <summary>The width W of created paintings.</summary>
    public int renderTexWidth => m_renderTexWidth;

    /// <summary>The height H of created paintings.</summary>
    public int renderTexHeight => m_renderTexHeight;

    /// <summary>True once <see cref="Init"/> ran with both materials.</summary>
    public bool isInited => m_inited;

    /// <summary>A stroke is in progress.</summary>
    public bool isDrawing => m_isDrawing;

    /// <summary>The main painting's undo steps, once <see cref="KeepHistory"/> started them: each stroke (press to <see cref="EndDraw"/>) is one.</summary>
    public PaintingHistory? history => PaintingHistory.Of(_history, m_rt);

    private Rect canvasRect => new(0f, 0f, m_renderTexWidth, m_renderTexHeight);

    private bool isLineMode => paintType is PaintType.DrawLine or PaintType.DrawColorfulLine;

    /// <summary>Sets the materials up and creates the paintings the scene did not supply; needs the pen and canvas materials.</summary>
    public void Init()
    {
        if (m_inited)
        {
            return;
        }
        if (penMat is null || canvasMat is null)
        {
            Debug.LogError("Pen And CanvasMat is Null.");
            return;
        }
        m_inited = true;
        if (canvasMat.HasProperty("_Color"))
        {
            m_canvasColor = canvasMat.GetColor("_Color");
        }
        if (paintType == PaintType.ScribbleOverlay)
        {
            if (!InitOverlay())
            {
                return;
            }
        }
        else
        {
            InitCanvas();
        }
        if (m_isUGUI && GetComponent<RawImage>() is { } image)
        {
            image.texture = m_rt;
        }
        if (isShowSource)
        {
            ShowTexture(m_sourceTex);
        }
        else
        {
            ResetCanvas();
        }
    }

    /// <summary>
    /// One stamp at a screen point (or a point of the painter's rectangle, or through its colliders). A missing camera means
    /// the main one, a missing pen the pen material's image, a missing material the pen material, a missing target the main painting.
    /// </summary>
    public void ClickDraw(Vector3 screenPosOrUV, Camera? camera = null, Texture? pen = null, float penScale = 1f, Material? drawMat = null, RenderTexture? rt = null, bool posIsInRectangle = false)
    {
        camera ??= Camera.main;
        pen ??= penMat?.mainTexture;
        drawMat ??= penMat;
        rt ??= m_rt;
        if (!IsReady(rt, nameof(ClickDraw)) || drawMat is null || pen is null)
        {
            return;
        }
        if (!TryHitUV(screenPosOrUV, camera, posIsInRectangle, out var uv) || !m_uv.Contains(uv))
        {
            return;
        }
        if (rt == m_rt && !m_isDrawing)
        {
            history?.BeginStroke();
        }
        penMat!.SetColor("_Color", m_penColor);
        var point = StrokeDrawing.UVToPixel(uv, rt!.width, rt.height);
        var (width, height) = (pen.width * penScale, pen.height * penScale);
        // Drawing a texture makes it the material's image; a material's own image (the pen material's pen) must stay.
        var image = drawMat.mainTexture;
        rt.DrawTexture(new Rect(point.X - width / 2f, point.Y - height / 2f, width, height), pen, drawMat);
        drawMat.mainTexture = image;
    }

    /// <summary>Continues the stroke into the render texture (missing: the main painting); the first call of a stroke only starts it.</summary>
    public void Drawing(Vector3 screenPosOrUV, Camera? camera = null, RenderTexture? rt = null, bool drawOutside = false, bool posIsInRectangle = false)
    {
        rt ??= m_rt;
        if (!m_inited || !IsReady(rt, nameof(Drawing)))
        {
            return;
        }
        if (!TryHitUV(screenPosOrUV, camera, posIsInRectangle, out var uv))
        {
            return;
        }
        var current = StrokeDrawing.UVToPixel(uv, m_renderTexWidth, m_renderTexHeight);
        if (!m_isDrawing)
        {
            if (rt == m_rt)
            {
                history?.BeginStroke();
            }
            m_isDrawing = true;
            m_prevMousePosition = new Vector3(current, 0f);
        }
        if (paintType == PaintType.DrawColorfulLine)
        {
            DriftColour();
        }
        if (isLineMode)
        {
            penMat!.SetColor("_Color", m_penColor);
        }
        var from = new Vector2(m_prevMousePosition.X, m_prevMousePosition.Y);
        if (useVectorGraphic)
        {
            DrawVectorSegment(rt!, from, current, drawOutside);
        }
        else
        {
            DrawStampedSegment(rt!, from, current, drawOutside);
        }
        m_prevMousePosition = new Vector3(current, 0f);
    }

    /// <summary>Ends the stroke, which becomes an undo step of the main painting when its history is kept.</summary>
    public void EndDraw()
    {
        m_isDrawing = false;
        history?.Commit();
    }

    /// <summary>Starts keeping the main painting's undo steps (after <see cref="Init"/>), from what it shows now; null before Init.</summary>
    public PaintingHistory? KeepHistory() => PaintingHistory.Keep(ref _history, m_rt);

    /// <summary>The child's clear: the main painting cleared to transparent black as one step that can be undone.</summary>
    public void ClearCanvasAsStep()
    {
        history?.BeginStroke();
        m_rt?.Clear(Color.clear);
        history?.Commit();
    }

    /// <summary>Clears the main painting to the mode's start state.</summary>
    public void ResetCanvas() => ResetCanvas(null);

    /// <summary>Clears a painting (missing: the main one) to the mode's start state: the canvas colour opaque when erasing, else clear (line modes) or the canvas colour at alpha 0.</summary>
    public void ResetCanvas(RenderTexture? rt)
    {
        rt ??= m_rt;
        var c = m_canvasColor;
        rt?.Clear(m_isEraser ? new Color(c.r, c.g, c.b, 1f) : isLineMode ? Color.clear : new Color(c.r, c.g, c.b, 0f));
    }

    /// <summary>Clears a painting (missing: the main one) to transparent black; the main one's undo history starts again from it.</summary>
    public void ClearCanvas(RenderTexture? rt = null)
    {
        rt ??= m_rt;
        rt?.Clear(Color.clear);
        if (rt == m_rt)
        {
            history?.Reset();
        }
    }

    /// <summary>In the scribble, overlay and plain modes: shows the whole source picture, or hides it all when erasing.</summary>
    public void ShowScribbleComplete()
    {
        if (paintType is not (PaintType.Scribble or PaintType.ScribbleOverlay or PaintType.None) || m_rt is null)
        {
            return;
        }
        if (m_isEraser)
        {
            m_rt.Clear(m_canvasColor.WithAlpha(0f));
        }
        else
        {
            ShowTexture(m_sourceTex);
        }
    }

    /// <summary>Copies a texture into the main painting when both exist.</summary>
    public void ShowTexture(Texture? texture)
    {
        if (texture is not null && m_rt is not null)
        {
            m_rt.Blit(texture);
            history?.Reset();
        }
    }

    /// <summary>Composites one painting stretched over another with the material (missing: the pen material).</summary>
    public void DrawRT2OtherRT(RenderTexture? rt, RenderTexture? otherRt, Material? drawMat = null) =>
        DrawRT2OtherRT(rt, otherRt, drawMat, otherRt is null ? default : new RectInt(0, 0, otherRt.width, otherRt.height));

    /// <summary>The same composite, drawn only inside the area of the other painting (pixels, y from the top).</summary>
    public void DrawRT2OtherRT(RenderTexture? rt, RenderTexture? otherRt, Material? drawMat, RectInt area)
    {
        drawMat ??= penMat;
        if (rt is null || otherRt is null)
        {
            return;
        }
        var image = drawMat?.mainTexture;
        var before = otherRt.version;
        otherRt.DrawTexture(new Rect(0f, 0f, otherRt.width, otherRt.height), rt, drawMat, area);
        if (drawMat is not null)
        {
            drawMat.mainTexture = image;
        }
        if (otherRt == m_rt)
        {
            // The quad showing the painting repaints only what the composite drew, inside its area.
            GetComponent<MeshRenderer>()?.NoteChange(otherRt, before, area);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (isAutoInit && !_activated)
        {
            _activated = true;
            Init();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy() => ReleaseCreatedPaintings();

    /// <summary>The overlay mode's setup; false (after the error line) without the compositing material.</summary>
    private bool InitOverlay()
    {
        if (canvasMat2 is null)
        {
            Debug.LogError("canvasMat2 is Null.");
            return false;
        }
        m_rt ??= _created = CreatePainting("painting");
        canvasMat!.SetTexture("_MainTex", m_rt);
        if (m_rt2 is null)
        {
            m_rt2 = _created2 = CreatePainting("second painting");
            m_rt2.Clear(Color.clear);
        }
        canvasMat2.SetTexture("_SourceTex", m_sourceTex);
        canvasMat2.SetTexture("_RenderTex", m_rt2);
        penMat!.SetFloat("_BlendSrc", PenBlending.SRC_ALPHA);
        penMat.SetFloat("_BlendDst", PenBlending.ONE_MINUS_SRC_ALPHA);
        canvasMat2.SetFloat("_BlendSrc", PenBlending.ONE);
        canvasMat2.SetFloat("_BlendDst", PenBlending.ZERO);
        return true;
    }

    private void InitCanvas()
    {
        m_rt ??= _created = CreatePainting("painting");
        if (paintType == PaintType.Scribble)
        {
            canvasMat!.SetTexture("_SourceTex", m_sourceTex);
            canvasMat.SetTexture("_RenderTex", m_rt);
        }
        else
        {
            canvasMat!.mainTexture = m_rt;
        }
        // Switching away and back hands the pen material the blending of the current erase state.
        var erasing = m_isEraser;
        isErase = !erasing;
        isErase = erasing;
    }

    private RenderTexture CreatePainting(string what) =>
        new(m_renderTexWidth, m_renderTexHeight) { name = name + " " + what, filterMode = FilterMode.Bilinear };

    /// <summary>Forgets the paintings this painter made, and takes them off the scene's materials and image, which outlive it.</summary>
    private void ReleaseCreatedPaintings()
    {
        Release(ref _created, ref m_rt);
        Release(ref _created2, ref m_rt2);
        m_inited = false;
        m_isDrawing = false;
    }

    private void Release(ref RenderTexture? created, ref RenderTexture? painting)
    {
        if (created is null)
        {
            return;
        }
        foreach (var material in new[] { canvasMat, canvasMat2, penMat })
        {
            Detach(material, created);
        }
        if (GetComponent<RawImage>() is { } image && image.texture == created)
        {
            image.texture = null;
        }
        created.Clear(Color.clear);
        if (painting == created)
        {
            painting = null;
        }
        created = null;
    }

    private static void Detach(Material? material, Texture painting)
    {
        if (material is null)
        {
            return;
        }
        foreach (var slot in (ReadOnlySpan<string>)["_MainTex", "_RenderTex", "_SourceTex"])
        {
            if (material.GetTexture(slot) == painting)
            {
                material.SetTexture(slot, null);
            }
        }
    }

    /// <summary>The pen's destination factor when painting in this mode; other modes keep theirs.</summary>
    private int? paintingDestination => paintType switch
    {
        PaintType.DrawLine or PaintType.DrawColorfulLine => PenBlending.ONE_MINUS_SRC_ALPHA,
        PaintType.None => PenBlending.SRC_ALPHA,
        PaintType.Scribble => PenBlending.ONE,
        _ => null,
    };

    private void DriftColour()
    {
        if (paintColorful is not { Length: > 0 } palette)
        {
            ReportMisuse("the colourful mode without a palette");
            return;
        }
        m_penColor = m_colorfulDrift.Advance(m_penColor, palette, Time.deltaTime * colorChangeRate);
    }

    /// <summary>
    /// The canvas UV under a point: the texture coordinate of a ray hit on one of the colliders (a miss ends the stroke), or
    /// the point in the painter's rectangle, given or from the camera's world point.
    /// </summary>
    private bool TryHitUV(Vector3 point, Camera? camera, bool posIsInRectangle, out Vector2 uv)
    {
        uv = default;
        if (m_colliders is { Length: > 0 } colliders)
        {
            if (camera is null)
            {
                return ReportMisuse("a hit through colliders without a camera");
            }
            if (!Physics.Raycast(camera.ScreenPointToRay(point), out var hit))
            {
                m_isDrawing = false;
                return false;
            }
            uv = hit.textureCoord;
            return Array.IndexOf(colliders, hit.collider) >= 0;
        }
        Vector3 local;
        if (posIsInRectangle)
        {
            local = point;
        }
        else if (camera is not null)
        {
            local = transform.InverseTransformPoint(camera.ScreenToWorldPoint(point));
        }
        else
        {
            return ReportMisuse("a screen point without a camera");
        }
        var (w, h) = ((float)m_renderTexWidth, (float)m_renderTexHeight);
        uv = m_isUGUI && transform is RectTransform rect
            ? new Vector2((local.X + rect.pivot.X * w) / w, (local.Y + rect.pivot.Y * h) / h)
            : new Vector2((PIXELS_PER_UNIT * local.X + w / 2f) / w, (PIXELS_PER_UNIT * local.Y + h / 2f) / h);
        return true;
    }

    /// <summary>Two discs of radius r joined by a quad, in the target's own pixels.</summary>
    private void DrawVectorSegment(RenderTexture target, Vector2 from, Vector2 to, bool drawOutside)
    {
        if (!(Vector2.Distance(from, to) > 0f))
        {
            return;
        }
        var pen = penMat!.mainTexture;
        var radius = pen is null ? brushScale : brushScale * pen.width * VECTOR_RADIUS_PER_PEN_PIXEL;
        if (drawOutside || StrokeDrawing.DiscReaches(to, radius, canvasRect))
        {
            StrokeDrawing.DrawVectorSegment(target, penMat, m_penColor, from, to, new Vector2(radius));
        }
    }

    private void DrawStampedSegment(RenderTexture target, Vector2 from, Vector2 to, bool drawOutside)
    {
        var distance = Vector2.Distance(from, to);
        if (!(distance > 0f))
        {
            return;
        }
        if (penMat!.mainTexture is not { } pen)
        {
            ReportMisuse("a stamped stroke without a pen image");
            return;
        }
        var size = new Vector2(pen.width, pen.height) * brushScale;
        var step = MathF.Min(size.X, size.Y) * drawLerpDamp;
        if (!StrokeDrawing.IsUsableStep(step, distance))
        {
            ReportMisuse($"a stamp step of {step} px over {distance} px (pen size and drawLerpDamp must be above 0)");
            return;
        }
        StrokeDrawing.DrawStampedSegment(target, pen, penMat, new Stamping(size, step, canvasRect, Vector2.One, drawOutside), from, to);
    }

    /// <summary>False, after one log line, when there is nothing to draw into: an overlay painter without its compositing material has no painting.</summary>
    private bool IsReady(RenderTexture? target, string call)
    {
        if (penMat is null)
        {
            return ReportMisuse(call + " without a pen material");
        }
        return target is not null || ReportMisuse(call + " without a painting");
    }

    /// <summary>Logs the first misuse of this painter (later ones would repeat every frame of a stroke) and answers false.</summary>
    private bool ReportMisuse(string what)
    {
        if (!_misuseReported)
        {
            _misuseReported = true;
            Debug.LogError("Painter \"" + name + "\": " + what + "; nothing is drawn.");
        }
        return false;
    }
}
