using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>What every drawing screen holds: the colour swatches, the erase switch, the cursors, the stroke and tool-tap state, and the tool operations.</summary>
public abstract class DrawingScreen : Component, IDrawingScreen
{
    /// <summary>A release within this distance of a tool image's press counts as a tap on it.</summary>
    public const float SELECT_IMAGE_COLLECT_AREA = DrawingScreenTools.SELECT_IMAGE_COLLECT_AREA;

    /// <summary>Local y of a selected pen toggle.</summary>
    public const float PEN_SELECTED_HEIGHT = DrawingScreenTools.PEN_SELECTED_HEIGHT;

    /// <summary>Local y of a deselected pen toggle.</summary>
    public const float PEN_DESELECTED_HEIGHT = DrawingScreenTools.PEN_DESELECTED_HEIGHT;

    /// <summary>The palette colours of the swatches; the pen takes its colour from the swatch image, not from these.</summary>
    public enum EColor
    {
        Black = 0,
        White = 1,
        Skin = 2,
        Grey = 3,
        Red = 4,
        Yellow = 5,
        Orange = 6,
        LightGreen = 7,
        Emerald = 8,
        Green = 9,
        Blue = 10,
        SkyBlue = 11,
        Pink = 12,
        Brown = 13,
        Purple = 14,
        Indigo = 15,
    }

    /// <summary>The colour swatches.</summary>
    public ToggleGroup? rightBar;

    /// <summary>The erase switch.</summary>
    public Toggle? isEarseBar;

    /// <summary>A stroke started on this screen.</summary>
    public bool isMouseDown;

    /// <summary>The pencil cursor; its first child takes the pen colour.</summary>
    public GameObject? pencil;

    /// <summary>The eraser cursor.</summary>
    public GameObject? eraser;

    /// <summary>Number of the tool image pressed last.</summary>
    public int selectImageNum = -1;

    /// <summary>Where that tool image was pressed.</summary>
    public Vector2 selectImageTouchedPos;

    /// <summary>Name of the swatch whose colour is in the pen.</summary>
    public string currentPaintColor = "0";

    /// <summary>The undo and redo buttons: they act on the painter drawn on now, while the screen takes drawing.</summary>
    public PaintingUndoButtons? undoButtons;

    ToggleGroup? IDrawingScreen.rightBar => rightBar;

    Toggle? IDrawingScreen.isEarseBar => isEarseBar;

    RenderTexturePainter? IDrawingScreen.painterCanvas => currentPainter;

    GameObject? IDrawingScreen.pencil => pencil;

    GameObject? IDrawingScreen.eraser => eraser;

    Transform IDrawingScreen.touchSpace => transform.parent ?? transform;

    bool IDrawingScreen.isMouseDown { get => isMouseDown; set => isMouseDown = value; }

    string IDrawingScreen.currentPaintColor { get => currentPaintColor; set => currentPaintColor = value; }

    int IDrawingScreen.selectImageNum { get => selectImageNum; set => selectImageNum = value; }

    Vector2 IDrawingScreen.selectImageTouchedPos { get => selectImageTouchedPos; set => selectImageTouchedPos = value; }

    /// <summary>Applies the erase switch.</summary>
    public virtual void EraseOnOff() => DrawingScreenTools.EraseOnOff(this);

    /// <summary>Raises or lowers a pen toggle.</summary>
    public void PenSelect(Toggle pen) => DrawingScreenTools.PenSelect(pen);

    /// <summary>Remembers the tool image pressed and where.</summary>
    public void ChangePenTexture(int selectImageNum) => DrawingScreenTools.ChangePenTexture(this, selectImageNum);

    /// <summary>The painter strokes go to now.</summary>
    protected abstract RenderTexturePainter? currentPainter { get; }

    /// <summary>Whether undo and redo are offered now; the screens whose judge scores or whose pages turn say when not.</summary>
    protected virtual bool isUndoOffered => true;

    /// <inheritdoc />
    protected override void Awake() => undoButtons?.Serve(() => currentPainter, () => isUndoOffered);
}
