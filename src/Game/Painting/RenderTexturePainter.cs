#pragma warning disable IDE1006 // The painter's fields keep the m_ names that every drawing screen knows them by.
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The finger-painting canvas of every drawing screen: a render texture (the painting) drawn into in canvas pixels (x from
/// the left, y from the top) with pen stamps or vector strokes, shown by a quad on this object at 100 canvas pixels a unit.
/// </summary>
public sealed class RenderTexturePainter : Component
{
    private const float PIXELS_PER_UNIT = 100f;
    private const float VECTOR_RADIUS_PER_PEN_PIXEL = 0.45f;

    /// <summary>The room left around a fitted picture's painted part, as a share of its longer side.</summary>
    private const float FIT_MARGIN = 0.06f;

    /// <summary>The painting modes.</summary>
    public enum PaintType
    {
        /// <summary>The canvas shows the source picture through the painting.</summary>
        Scribble = 0,

        /// <summary>The canvas shows the painting's colours; the pen is alpha-blended colour.</summary>
        DrawLine = 1,

        /// <summary>As DrawLine, with the pen colour drifting through the palette while dragging.</summary>
        DrawColorfulLine = 2,

        /// <summary>Plain alpha-blended canvas and pen, for a painting that serves as another painter's stamp.</summary>
        None = 100,
    }

    /// <summary>When set, each press takes the pen colour from this picture's centre pixel.</summary>
    public Texture? magicTexture;

    /// <summary>The sorting layer of the canvas quad.</summary>
    public string m_SortingLayerName = "Default";

    /// <summary>The draw order of the canvas quad within its layer.</summary>
    public int m_SortingOrder;

    /// <summary>When set, initialisation gives the canvas the source picture's size.</summary>
    public bool useSourceTexSize = true;

    /// <summary>The canvas width W in pixels.</summary>
    public int m_canvasWidth = 512;

    /// <summary>The canvas height H in pixels.</summary>
    public int m_canvasHeight = 512;

    /// <summary>The background colour of a reset and the canvas material's tint.</summary>
    public Color m_canvasColor = new(1f, 1f, 1f, 0f);

    /// <summary>The painting mode.</summary>
    public PaintType paintType = PaintType.Scribble;

    /// <summary>Strokes as discs joined by a quad (true) or as pen stamps along the way (false).</summary>
    public bool useVectorGraphic = true;

    /// <summary>The pen stamp picture; callers replace it to change tools.</summary>
    public Texture? penTex;

    /// <summary>The source picture of the scribble mode and of the show-source start.</summary>
    public Texture? m_sourceTex;

    /// <summary>The mask handed to the canvas material.</summary>
    public Texture? m_maskTex;

    /// <summary>The shader of the pen material and of the line and plain canvases; unset means <see cref="PaintShader"/>.</summary>
    public Shader? m_paintShader;

    /// <summary>The shader of the scribble canvas; unset means <see cref="ScribbleShader"/>.</summary>
    public Shader? m_scribbleShader;

    /// <summary>Face culling handed to every material (0 none, 1 front, 2 back); the CPU raster draws both windings.</summary>
    public int m_cullMode = 2;

    /// <summary>The current pen colour.</summary>
    public Color m_penColor = new(1f, 0f, 0f, 0f);

    /// <summary>The pen size factor.</summary>
    public float brushScale = 1f;

    /// <summary>The stamp spacing as a fraction of the smaller pen side.</summary>
    public float drawLerpDamp = 0.01f;

    /// <summary>The erase switch as set up; write <see cref="isErase"/> to switch it at run time.</summary>
    public bool m_isEraser;

    /// <summary>The palette of the colourful mode (at least two colours).</summary>
    public Color[]? paintColorful;

    /// <summary>Palette steps per second in the colourful mode.</summary>
    public float colorChangeRate = 1f;

    /// <summary>Initialise when the component is first activated.</summary>
    public bool isAutoInit;

    /// <summary>Release everything when the component is destroyed.</summary>
    public bool isAutoDestroy = true;

    /// <summary>Start with the source picture copied into the painting.</summary>
    public bool isShowSource;

    /// <summary>The painting, made by <see cref="Init"/>.</summary>
    public RenderTexture? m_rt;

    private bool m_inited;

    /// <summary>The pen material, made by <see cref="Init"/>.</summary>
    public Material? m_penMat;

    /// <summary>The canvas material the quad shows the painting through, made by <see cref="Init"/>.</summary>
    public Material? m_canvasMat;

    private ColourDrift m_colorfulDrift = new();

    /// <summary>A stroke is in progress; <see cref="EndDraw"/> and callers clear it.</summary>
    public bool m_isDrawing;

    private Vector3 m_prevMousePosition;
    private Rect m_uv = new(0f, 0f, 1f, 1f);

    private bool _activated;
    private bool _misuseReported;
    private MeshRenderer? _meshRenderer;
    private PaintingHistory? _history;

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
            if (!m_inited || m_penMat is null)
            {
                return;
            }
            PenBlending.Switch(m_penMat, value, isLineMode, paintingDestination);
        }
    }

    /// <summary>The current pen colour.</summary>
    public Color penColor
    {
        get => m_penColor;
        set => m_penColor = value;
    }

    /// <summary>The canvas colour; a write also tints the canvas material.</summary>
    public Color canvasColor
    {
        get => m_canvasColor;
        set
        {
            m_canvasColor = value;
            m_canvasMat?.SetColor("_Color", value);
        }
    }

    /// <summary>The canvas colour's alpha; a write also sets the canvas material's opacity "_Alpha".</summary>
    public float canvasAlpha
    {
        get => m_canvasColor.a;
        set
        {
            m_canvasColor.a = value;
            m_canvasMat?.SetFloat("_Alpha", value);
        }
    }

    /// <summary>The source picture; a write also hands it to the canvas material.</summary>
    public Texture? sourceTexture
    {
        get => m_sourceTex;
        set
        {
            m_sourceTex = value;
            m_canvasMat?.SetTexture("_SourceTex", value);
        }
    }

    /// <summary>The mask; a write also hands it to the canvas material.</summary>
    public Texture? maskTexture
    {
        get => m_maskTex;
        set
        {
            m_maskTex = value;
            m_canvasMat?.SetTexture("_MaskTex", value);
        }
    }

    /// <summary>The canvas width; writes below 2 are ignored, others also resize the painting (which becomes transparent).</summary>
    public int canvasWidth
    {
        get => m_canvasWidth;
        set
        {
            if (value < 2)
            {
                return;
            }
            m_canvasWidth = value;
            m_rt?.Resize(m_canvasWidth, m_canvasHeight);
        }
    }

    /// <summary>The canvas height; writes below 2 are ignored, others also resize the painting (which becomes transparent).</summary>
    public int canvasHeight
    {
        get => m_canvasHeight;
        set
        {
            if (value < 2)
            {
                return;
            }
            m_canvasHeight = value;
            m_rt?.Resize(m_canvasWidth, m_canvasHeight);
        }
    }

    /// <summary>The shader setting of the pen and line canvases.</summary>
    public Shader? paintShader
    {
        get => m_paintShader;
        set => m_paintShader = value;
    }

    /// <summary>The shader setting of the scribble canvas.</summary>
    public Shader? scribbleShader
    {
        get => m_scribbleShader;
        set => m_scribbleShader = value;
    }

    /// <summary>The canvas quad's sorting layer; a write also goes to the mesh renderer.</summary>
    public string sortingLayerName
    {
        get => m_SortingLayerName;
        set
        {
            m_SortingLayerName = value;
            if (GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.sortingLayerName = value;
            }
        }
    }

    /// <summary>The canvas quad's order in its layer; a write also goes to the mesh renderer.</summary>
    public int sortingOrder
    {
        get => m_SortingOrder;
        set
        {
            m_SortingOrder = value;
            if (GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.sortingOrder = value;
            }
        }
    }

    /// <summary>The painting.</summary>
    public RenderTexture? renderTexture => m_rt;

    /// <summary>The pen material.</summary>
    public Material? penMat => m_penMat;

    /// <summary>The canvas material.</summary>
    public Material? canvasMat => m_canvasMat;

    /// <summary>True once <see cref="Init"/> ran (and until <see cref="Dispose"/>).</summary>
    public bool isInited => m_inited;

    /// <summary>The painting's undo steps, once <see cref="KeepHistory"/> started them: each stroke (press to <see cref="EndDraw"/>) is one.</summary>
    public PaintingHistory? history => PaintingHistory.Of(_history, m_rt);

    private Rect canvasRect => new(0f, 0f, m_canvasWidth, m_canvasHeight);

    private bool isLineMode => paintType is PaintType.DrawLine or PaintType.DrawColorfulLine;

    /// <summary>Creates the painting, the canvas and pen materials and the quad; does nothing when already initialised.</summary>
    public void Init()
    {
        if (m_inited)
        {
            return;
        }
        m_inited = true;
        if (useSourceTexSize && m_sourceTex is not null)
        {
            (m_canvasWidth, m_canvasHeight) = (m_sourceTex.width, m_sourceTex.height);
        }
        m_rt = new RenderTexture(m_canvasWidth, m_canvasHeight) { name = name + " painting", filterMode = FilterMode.Bilinear };
        m_canvasMat = CreateCanvasMaterial(m_rt);
        CreateQuad(m_canvasMat);
        if (m_maskTex is not null)
        {
            m_canvasMat.SetTexture("_MaskTex", m_maskTex);
        }
        m_penMat = CreatePenMaterial();
        if (isShowSource && m_sourceTex is not null)
        {
            m_rt.Blit(m_sourceTex);
        }
        else
        {
            ResetCanvas();
        }
    }

    /// <summary>
    /// One stamp at a screen point, with the pen stretched to pen size × penScale. A missing camera means the main one, a
    /// missing pen <see cref="penTex"/>, a missing material <see cref="m_penMat"/>, a missing target <see cref="m_rt"/>.
    /// </summary>
    public void ClickDraw(Vector3 screenPos, Camera? camera = null, Texture? pen = null, float penScale = 1f, Material? drawMat = null, RenderTexture? rt = null)
    {
        camera ??= Camera.main;
        pen ??= penTex;
        drawMat ??= m_penMat;
        rt ??= m_rt;
        if (!IsReady(camera, nameof(ClickDraw)) || drawMat is null || rt is null || !HasPen(pen, nameof(ClickDraw)))
        {
            return;
        }
        if (rt == m_rt && !m_isDrawing)
        {
            history?.BeginStroke();
        }
        var uv = CanvasUV(screenPos, camera!);
        if (!m_uv.Contains(uv))
        {
            return;
        }
        var point = new Vector2(uv.X * m_canvasWidth, m_canvasHeight - uv.Y * m_canvasHeight);
        var (width, height) = (pen!.width * penScale, pen.height * penScale);
        var stamp = new Rect(point.X - width / 2f, point.Y - height / 2f, width, height);
        if (!stamp.Overlaps(canvasRect))
        {
            return;
        }
        if (magicTexture is not null)
        {
            // The centre pixel counted from the bottom row, as picture coordinates are.
            m_penColor = magicTexture.GetPixel(magicTexture.width / 2, magicTexture.height - 1 - magicTexture.height / 2);
        }
        m_penMat!.SetColor("_Color", m_penColor);
        var scale = ProjectionScale(rt);
        var onTarget = new Rect(stamp.x * scale.X, stamp.y * scale.Y, stamp.width * scale.X, stamp.height * scale.Y);
        var before = rt.version;
        rt.DrawTexture(onTarget, pen, drawMat);
        NoteDrawn(rt, before, new Vector2(onTarget.xMin, onTarget.yMin), new Vector2(onTarget.xMax, onTarget.yMax));
    }

    /// <summary>Continues the stroke to a screen point (the first call of a stroke only starts it); strokes may leave the canvas.</summary>
    public void Drawing(Vector3 screenPos, Camera? camera = null, bool drawOutside = false)
    {
        camera ??= Camera.main;
        if (!IsReady(camera, nameof(Drawing)))
        {
            return;
        }
        var uv = CanvasUV(screenPos, camera!);
        var current = new Vector3(uv.X * m_canvasWidth, m_canvasHeight - uv.Y * m_canvasHeight, 0f);
        if (!m_isDrawing)
        {
            history?.BeginStroke();
            m_isDrawing = true;
            m_prevMousePosition = current;
        }
        if (paintType == PaintType.DrawColorfulLine)
        {
            DriftColour();
        }
        if (isLineMode)
        {
            m_penMat!.SetColor("_Color", m_penColor);
        }
        var from = new Vector2(m_prevMousePosition.X, m_prevMousePosition.Y);
        var to = new Vector2(current.X, current.Y);
        if (useVectorGraphic)
        {
            DrawVectorSegment(from, to, drawOutside);
        }
        else
        {
            DrawStampedSegment(from, to, drawOutside);
        }
        m_prevMousePosition = current;
    }

    /// <summary>Ends the stroke, which becomes an undo step when the history is kept.</summary>
    public void EndDraw()
    {
        m_isDrawing = false;
        history?.Commit();
    }

    /// <summary>Clears the painting to transparent black; the undo history starts again from the empty painting.</summary>
    public void ClearCanvas()
    {
        m_rt?.Clear(Color.clear);
        history?.Reset();
    }

    /// <summary>The child's clear: the painting cleared to transparent black as one step that can be undone.</summary>
    public void ClearCanvasAsStep()
    {
        history?.BeginStroke();
        m_rt?.Clear(Color.clear);
        history?.Commit();
    }

    /// <summary>Starts keeping the painting's undo steps (after <see cref="Init"/>), from what it shows now; null before Init.</summary>
    public PaintingHistory? KeepHistory()
    {
        var had = _history;
        var kept = PaintingHistory.Keep(ref _history, m_rt);
        if (kept is not null && kept != had)
        {
            // Only the undone area of the shown canvas is repainted.
            kept.flipped += (before, area) => _meshRenderer?.NoteChange(kept.painting, before, area);
        }
        return kept;
    }

    /// <summary>Clears the painting to the mode's start state: the canvas colour opaque when erasing, else clear (line modes) or the canvas colour at alpha 0.</summary>
    public void ResetCanvas()
    {
        if (m_rt is null)
        {
            return;
        }
        var c = m_canvasColor;
        m_rt.Clear(m_isEraser ? new Color(c.r, c.g, c.b, 1f) : isLineMode ? Color.clear : new Color(c.r, c.g, c.b, 0f));
    }

    /// <summary>In the scribble and plain modes: shows the whole source picture, or hides it all when erasing.</summary>
    public void ShowScribbleComplete()
    {
        if (paintType is not (PaintType.Scribble or PaintType.None) || m_rt is null)
        {
            return;
        }
        if (m_isEraser)
        {
            m_rt.Clear(m_canvasColor.WithAlpha(0f));
        }
        else if (m_sourceTex is not null)
        {
            m_rt.Blit(m_sourceTex);
        }
    }

    /// <summary>Draws the saved picture stored under the settings key over the whole canvas with the pen material.</summary>
    public void LoadImage(string imageKey)
    {
        Debug.Log("load image == " + imageKey);
        LoadImageByString(Settings.GetString(imageKey, ""));
    }

    /// <summary>Draws the Base64 picture text over the whole canvas with the pen material, which is left white; a bad text is logged and draws nothing.</summary>
    public void LoadImageByString(string texture)
    {
        if (PictureToLoad(texture, nameof(LoadImageByString)) is { } picture)
        {
            DrawPicture(picture, canvasRect);
            history?.Reset();
        }
    }

    /// <summary>
    /// Draws the painted part of the Base64 picture text as large as the canvas holds it, centred, with the pen material
    /// (left white): a drawing made on a big canvas fills a small one. A picture with nothing painted draws nothing.
    /// </summary>
    public void LoadImageFitted(string texture)
    {
        if (PictureToLoad(texture, nameof(LoadImageFitted)) is { } picture && SavedPicture.PaintedBounds(picture) is { } painted)
        {
            DrawPicture(picture, FitOnCanvas(picture, painted));
            history?.Reset();
        }
    }

    /// <summary>Sets the picture presses take the pen colour from.</summary>
    public void SetMagicTexture(Texture? texture) => magicTexture = texture;

    /// <summary>Releases the painting, the quad's components and the materials; the painter is then not initialised.</summary>
    public void Dispose()
    {
        m_inited = false;
        _history = null;
        if (m_rt is not null)
        {
            ResetCanvas();
            m_rt = null;
        }
        Destroy(GetComponent<MeshFilter>());
        Destroy(GetComponent<MeshRenderer>());
        _meshRenderer = null;
        m_canvasMat = null;
        m_penMat = null;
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
    protected override void OnDestroy()
    {
        if (isAutoDestroy)
        {
            Dispose();
        }
    }

    private Material CreateCanvasMaterial(RenderTexture painting)
    {
        Material material;
        switch (paintType)
        {
            case PaintType.DrawLine or PaintType.DrawColorfulLine:
                m_canvasColor = Color.white;
                material = CreateMaterial(m_paintShader ?? PaintShader.shader, PenBlending.ONE, PenBlending.ONE_MINUS_SRC_ALPHA, Color.white, 0f, 1f);
                material.mainTexture = painting;
                break;
            case PaintType.Scribble:
                material = CreateMaterial(m_scribbleShader ?? ScribbleShader.shader, PenBlending.SRC_ALPHA, PenBlending.ONE_MINUS_SRC_ALPHA, m_canvasColor, 0.02f, 1f);
                material.SetTexture("_SourceTex", m_sourceTex);
                material.SetTexture("_RenderTex", painting);
                break;
            default:
                material = CreateMaterial(m_paintShader ?? PaintShader.shader, PenBlending.SRC_ALPHA, PenBlending.ONE_MINUS_SRC_ALPHA, m_canvasColor, 0.02f, 1f);
                material.mainTexture = painting;
                break;
        }
        material.name = name + " canvas";
        return material;
    }

    private Material CreatePenMaterial()
    {
        var shader = m_paintShader ?? PaintShader.shader;
        Material material;
        if (m_isEraser)
        {
            material = CreateMaterial(shader, PenBlending.ZERO, PenBlending.ONE_MINUS_SRC_ALPHA, m_penColor, 0.01f, 1f);
            m_canvasColor.a = 1f;
        }
        else if (isLineMode)
        {
            material = CreateMaterial(shader, PenBlending.SRC_ALPHA, PenBlending.ONE_MINUS_SRC_ALPHA, m_penColor, 0f, m_penColor.a);
        }
        else if (paintType == PaintType.Scribble)
        {
            material = CreateMaterial(shader, PenBlending.SRC_ALPHA, PenBlending.ONE, m_penColor, 0.01f, 1f);
            m_canvasColor.a = 0f;
        }
        else
        {
            material = CreateMaterial(shader, PenBlending.SRC_ALPHA, PenBlending.ONE_MINUS_SRC_ALPHA, m_penColor, 0.01f, 1f);
        }
        material.name = name + " pen";
        return material;
    }

    private Material CreateMaterial(Shader shader, int source, int target, Color color, float cutoff, float alpha)
    {
        var material = new Material(shader);
        material.SetFloat("_BlendSrc", source);
        material.SetFloat("_BlendDst", target);
        material.SetColor("_Color", color);
        material.SetFloat("_Cutoff", cutoff);
        material.SetFloat("_Alpha", alpha);
        material.SetFloat("_CullMode", m_cullMode);
        return material;
    }

    private void CreateQuad(Material material)
    {
        var (x, y) = (m_canvasWidth / (2f * PIXELS_PER_UNIT), m_canvasHeight / (2f * PIXELS_PER_UNIT));
        var mesh = new Mesh
        {
            name = name + " quad",
            vertices = [new(x, y, 0f), new(x, -y, 0f), new(-x, -y, 0f), new(-x, y, 0f)],
            uv = [new(1f, 1f), new(1f, 0f), new(0f, 0f), new(0f, 1f)],
            triangles = [0, 1, 2, 2, 3, 0],
        };
        (GetComponent<MeshFilter>() ?? gameObject.AddComponent<MeshFilter>()).mesh = mesh;
        _meshRenderer = GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        _meshRenderer.material = material;
        _meshRenderer.sortingLayerName = m_SortingLayerName;
        _meshRenderer.sortingOrder = m_SortingOrder;
    }

    /// <summary>The pen's destination factor when painting in this mode; other modes keep theirs.</summary>
    private int? paintingDestination => paintType switch
    {
        PaintType.DrawLine or PaintType.DrawColorfulLine => PenBlending.ONE_MINUS_SRC_ALPHA,
        PaintType.None => PenBlending.SRC_ALPHA,
        PaintType.Scribble => PenBlending.ONE,
        _ => null,
    };

    /// <summary>Moves the pen colour towards the palette entry it is drifting to, and on to the next entry after each whole step.</summary>
    private void DriftColour()
    {
        if (paintColorful is not { Length: > 0 } palette)
        {
            ReportMisuse("the colourful mode without a palette");
            return;
        }
        m_penColor = m_colorfulDrift.Advance(m_penColor, palette, Time.deltaTime * colorChangeRate);
    }

    /// <summary>Two discs of radius r at the ends, drawn as one strip of wedges, joined by a quad across the segment.</summary>
    private void DrawVectorSegment(Vector2 from, Vector2 to, bool drawOutside)
    {
        if (!(Vector2.Distance(from, to) > 0f))
        {
            return;
        }
        var radius = penTex is null ? brushScale : brushScale * penTex.width * VECTOR_RADIUS_PER_PEN_PIXEL;
        if (!drawOutside && !StrokeDrawing.DiscReaches(to, radius, canvasRect))
        {
            return;
        }
        var scale = ProjectionScale(m_rt!);
        var (a, b, r) = (from * scale, to * scale, radius * scale);
        var before = m_rt!.version;
        StrokeDrawing.DrawVectorSegment(m_rt, m_penMat, m_penColor, a, b, r);
        NoteDrawn(m_rt, before, Vector2.Min(a, b) - r, Vector2.Max(a, b) + r);
    }

    /// <summary>Pen stamps every min(pen side) × drawLerpDamp from the previous point, leaving the one at the current point to the next segment.</summary>
    private void DrawStampedSegment(Vector2 from, Vector2 to, bool drawOutside)
    {
        var distance = Vector2.Distance(from, to);
        if (!(distance > 0f) || !HasPen(penTex, nameof(Drawing)))
        {
            return;
        }
        var (width, height) = (brushScale * penTex!.width, brushScale * penTex.height);
        var step = MathF.Min(width, height) * drawLerpDamp;
        if (!StrokeDrawing.IsUsableStep(step, distance))
        {
            ReportMisuse($"a stamp step of {step} px over {distance} px (pen size and drawLerpDamp must be above 0)");
            return;
        }
        var scale = ProjectionScale(m_rt!);
        var before = m_rt!.version;
        StrokeDrawing.DrawStampedSegment(m_rt, penTex, m_penMat, new Stamping(new Vector2(width, height), step, canvasRect, scale, drawOutside), from, to);
        var half = new Vector2(width, height) / 2f;
        NoteDrawn(m_rt, before, (Vector2.Min(from, to) - half) * scale, (Vector2.Max(from, to) + half) * scale);
    }

    private Texture2D? PictureToLoad(string texture, string call)
    {
        if (string.IsNullOrEmpty(texture))
        {
            return null;
        }
        if (m_rt is null)
        {
            ReportMisuse(call + " before Init");
            return null;
        }
        return SavedPicture.FromBase64(texture);
    }

    /// <summary>The picture stretched over a rectangle of canvas pixels (clipped to the canvas) through the pen material, made white.</summary>
    private void DrawPicture(Texture picture, Rect onCanvas)
    {
        m_penMat?.SetColor("_Color", Color.white);
        var scale = ProjectionScale(m_rt!);
        var before = m_rt!.version;
        var onTarget = new Rect(onCanvas.x * scale.X, onCanvas.y * scale.Y, onCanvas.width * scale.X, onCanvas.height * scale.Y);
        // Drawing a texture makes it the material's image: the pen material keeps its own, and a loaded drawing is not kept alive.
        var image = m_penMat?.mainTexture;
        m_rt.DrawTexture(onTarget, picture, m_penMat);
        if (m_penMat is not null)
        {
            m_penMat.mainTexture = image;
        }
        NoteDrawn(m_rt, before, Vector2.Zero, new Vector2(m_rt.width, m_rt.height));
    }

    /// <summary>Where the whole picture goes so that its painted part, with a small margin, fills the canvas as far as its shape allows, centred.</summary>
    private Rect FitOnCanvas(Texture picture, RectInt painted)
    {
        var margin = FIT_MARGIN * Math.Max(painted.width, painted.height);
        var zoom = Math.Min(m_canvasWidth / (painted.width + 2f * margin), m_canvasHeight / (painted.height + 2f * margin));
        var centre = new Vector2(painted.x + painted.width / 2f, painted.y + painted.height / 2f);
        return new Rect(m_canvasWidth / 2f - centre.X * zoom, m_canvasHeight / 2f - centre.Y * zoom, picture.width * zoom, picture.height * zoom);
    }

    /// <summary>A world point under the screen point in canvas UV: (0, 0) at the quad's bottom left, (1, 1) at its top right.</summary>
    private Vector2 CanvasUV(Vector3 screenPos, Camera camera)
    {
        var local = transform.InverseTransformPoint(camera.ScreenToWorldPoint(screenPos)) * PIXELS_PER_UNIT;
        return new Vector2((local.X + m_canvasWidth / 2f) / m_canvasWidth, (local.Y + m_canvasHeight / 2f) / m_canvasHeight);
    }

    /// <summary>Canvas pixels to a target's pixels: the pixel view of W × H covers the whole target, whatever its size.</summary>
    private Vector2 ProjectionScale(RenderTexture target) => StrokeDrawing.ProjectionScale(target, m_canvasWidth, m_canvasHeight);

    /// <summary>Lets the canvas quad repaint only the drawn area of the painting.</summary>
    private void NoteDrawn(RenderTexture target, int versionBefore, Vector2 min, Vector2 max)
    {
        if (target != m_rt || _meshRenderer is null)
        {
            return;
        }
        var (left, top) = ((int)MathF.Floor(min.X), (int)MathF.Floor(min.Y));
        var area = new RectInt(left, top, (int)MathF.Ceiling(max.X) - left, (int)MathF.Ceiling(max.Y) - top);
        _meshRenderer.NoteChange(target, versionBefore, area);
    }

    private bool IsReady(Camera? camera, string call)
    {
        if (m_rt is null || m_penMat is null)
        {
            return ReportMisuse(call + " before Init");
        }
        return camera is not null || ReportMisuse(call + " without a camera");
    }

    private bool HasPen(Texture? pen, string call) => pen is not null || ReportMisuse(call + " without a pen texture");

    /// <summary>Logs the first misuse of this painter (later ones would repeat every frame of a stroke) and answers false.</summary>
    private bool ReportMisuse(string what)
    {
        if (!_misuseReported)
        {
            _misuseReported = true;
            Debug.LogError("RenderTexturePainter \"" + name + "\": " + what + "; nothing is drawn.");
        }
        return false;
    }
}
