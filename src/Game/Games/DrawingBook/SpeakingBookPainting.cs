using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The speaking book's painting controls: crayons, eraser and clear around the painter over the book. Touches on the
/// spread paint; a press and release on the same picture, without a stroke between, also names the picture.
/// </summary>
public sealed class SpeakingBookPainting : Component, IDrawingScreen
{
    /// <summary>How far a finger may move between press and release for the touch to count as a tap on a picture.</summary>
    public const float TAP_REACH = 30f;

    /// <summary>The book controller that says and shows names.</summary>
    public SpeakingBookManager? manager;

    /// <summary>The crayons; a crayon's name identifies it, its image's colour is the pen colour.</summary>
    public ToggleGroup? rightBar;

    /// <summary>The erase switch.</summary>
    public Toggle? isEarseBar;

    /// <summary>The painter over the book.</summary>
    public RenderTexturePainter? painterCanvas;

    /// <summary>The space touches are measured in (the world root: design units).</summary>
    public Transform? touchSpace;

    /// <summary>The painted area in the touch space: the open spread.</summary>
    public Rect drawArea;

    /// <summary>A stroke started on the spread.</summary>
    public bool isMouseDown;

    /// <summary>Name of the crayon whose colour is in the pen.</summary>
    public string currentPaintColor = "";

    private SpeakingBookPicture? _pressed;
    private Vector2 _pressedAt;

    ToggleGroup? IDrawingScreen.rightBar => rightBar;

    Toggle? IDrawingScreen.isEarseBar => isEarseBar;

    // While a word shows the painting is hidden, and touches leave it alone.
    RenderTexturePainter? IDrawingScreen.painterCanvas => painterCanvas is { gameObject.activeSelf: true } ? painterCanvas : null;

    GameObject? IDrawingScreen.pencil => null;

    GameObject? IDrawingScreen.eraser => null;

    Transform IDrawingScreen.touchSpace => touchSpace ?? transform;

    bool IDrawingScreen.isMouseDown { get => isMouseDown; set => isMouseDown = value; }

    string IDrawingScreen.currentPaintColor { get => currentPaintColor; set => currentPaintColor = value; }

    int IDrawingScreen.selectImageNum { get; set; } = -1;

    Vector2 IDrawingScreen.selectImageTouchedPos { get; set; } = new(float.MaxValue, float.MaxValue);

    bool IDrawingScreen.IsOutsideDrawingArea(Vector3 p) => !drawArea.Contains(new Vector2(p.X, p.Y));

    /// <summary>Applies the erase switch.</summary>
    public void EraseOnOff() => DrawingScreenTools.EraseOnOff(this);

    /// <summary>Raises or lowers a crayon.</summary>
    public void PenSelect(Toggle pen) => DrawingScreenTools.PenSelect(pen);

    /// <summary>Clears the painting.</summary>
    public void CleanCanvas() => painterCanvas?.ClearCanvas();

    /// <inheritdoc />
    protected override void FixedUpdate() => DrawingScreenTools.ChooseColour(this);

    /// <inheritdoc />
    protected override void Update()
    {
        DrawingScreenTools.HandlePointer(this);
        TapPictures();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Hidden for a page turn: a stroke or a tap under way ends here.
        if (isMouseDown)
        {
            painterCanvas?.EndDraw();
            isMouseDown = false;
        }
        _pressed = null;
    }

    private void TapPictures()
    {
        var at = Touch();
        if (Input.GetMouseButtonDown(0))
        {
            _pressed = PictureAt(at);
            _pressedAt = at;
        }
        if (!Input.GetMouseButtonUp(0) || _pressed is not { } picture)
        {
            return;
        }
        _pressed = null;
        if (Vector2.Distance(at, _pressedAt) > TAP_REACH || !picture.IsAlive() || !picture.gameObject.activeInHierarchy || !picture.Contains(at))
        {
            return;
        }
        picture.Bounce();
        if (manager is null)
        {
            return;
        }
        if (picture.voice is { } voice)
        {
            manager.SetAudioAndPlay(voice);
        }
        manager.SetTextAndPlay(picture.word);
    }

    private SpeakingBookPicture? PictureAt(Vector2 world) =>
        manager?.book?.GetComponentsInChildren<SpeakingBookPicture>().FirstOrDefault(p => p.Contains(world));

    private static Vector2 Touch() => Util.GetInstance.GetTouchPosition();
}
