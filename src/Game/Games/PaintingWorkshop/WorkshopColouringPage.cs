using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// One picture of the colouring page, beside its <see cref="PainterCanva2Controller2"/>: it shows the held stroke at the
/// stroke's strength, brings back the colouring kept in the settings store, keeps every stroke that lands there at once, and
/// scratches like a crayon while the finger colours.
/// </summary>
public sealed class WorkshopColouringPage : Component
{
    /// <summary>The controller that previews strokes and lays them onto this picture (on the same object, added first).</summary>
    public PainterCanva2Controller2? colouring;

    /// <summary>The settings-store key the picture's colouring is kept under.</summary>
    public string savedKey = "";

    private bool _restored;
    private bool _painted;
    private bool _unexported;
    private int _restingVersion;
    private bool _scratching;

    /// <summary>The stroke colour and strength of this page's crayon; the preview shows the stroke at that strength.</summary>
    public void SetPen(Color colour, float alpha)
    {
        if (colouring is null)
        {
            return;
        }
        colouring.penColor = colour;
        colouring.penAlpha = alpha;
        if (colouring.painterCanvas?.GetComponent<RawImage>() is { } preview)
        {
            preview.color = Color.white.WithAlpha(alpha);
        }
    }

    /// <summary>Keeps the picture as it is now (after an undo or a redo).</summary>
    public void SaveNow()
    {
        if (colouring?.rt is { } picture)
        {
            SavedPicture.Save(picture, savedKey);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!_restored && colouring?.rt is { } picture)
        {
            _restored = true;
            SavedPicture.Restore(picture, savedKey);
            colouring.history?.Reset();
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && colouring?.painterCanvas is { } painter && IsOnPicture(painter))
        {
            _scratching = true;
            ScreenTools.PlaySound(DrawingScreenTools.DRAW_SND);
        }
        if (Input.GetMouseButtonUp(0))
        {
            StopScratching();
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (colouring is not { rt: { } picture, painterCanvas.m_rt: { } preview })
        {
            return;
        }
        if (colouring.mouseIsDown)
        {
            _painted |= preview.version != _restingVersion;
            return;
        }
        if (_painted)
        {
            _unexported = SavedPicture.Save(picture, savedKey);
            _painted = false;
        }
        _restingVersion = preview.version;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopScratching();
        // Kept at every stroke, copied out once the child leaves the picture: not a file a stroke.
        if (_unexported && colouring?.rt is { } picture)
        {
            _unexported = false;
            MyPictures.Add(picture, savedKey, MyPictures.PAINTING_WORKSHOP);
        }
    }

    private static bool IsOnPicture(Painter painter) =>
        PaintCanvas2UGUIController.LocalPoint(painter, Input.mousePosition) is { } local
        && painter.transform is RectTransform rect
        && rect.rect.Contains(new Vector2(local.X, local.Y));

    private void StopScratching()
    {
        if (_scratching)
        {
            _scratching = false;
            DrawingScreenTools.Stop(DrawingScreenTools.DRAW_SND);
        }
    }
}
