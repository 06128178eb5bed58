using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The avatar maker's drawing screen: one painter per outfit part, one at a time drawn on; colour pens spray at half
/// opacity, stamp pens stamp pictures; completion saves every part. A colour and a stamp are never chosen together.
/// </summary>
public sealed class AvatarDrawController : DrawingScreen, IDrawingScreen
{
    /// <summary>The settings key of the number of the last finished avatar.</summary>
    public const string SAVE_CLOTHES_NUM_KEY = "SaveClothesNum";

    /// <summary>The drawing area in the touch space; the tool bars lie around it.</summary>
    public const float DRAW_AREA_LEFT = 260f;

    public const float DRAW_AREA_RIGHT = 1040f;

    public const float DRAW_AREA_BOTTOM = 100f;

    public const float DRAW_AREA_TOP = 620f;

    /// <summary>The spray's hiss, played with the pencil's sound.</summary>
    public const string SPRAY_SND = "SpraySnd";

    /// <summary>The opacity of the spray and the stamps.</summary>
    public const float PEN_ALPHA = 0.5f;

    private const string NONE = "-1";
    private const float SPRAY_SCALE = 0.4f;
    private const float SPRAY_SPACING = 0.01f;

    /// <summary>Stamps far apart: each stroke segment stamps once, at its start.</summary>
    private const float STAMP_SPACING = 100f;

    private const float STAMP_SCALE = 1f;
    private const float ERASER_SCALE = 0.6f;

    private static readonly string[] _pencilSounds = [DrawingScreenTools.DRAW_SND, SPRAY_SND];

    /// <summary>The stamp pictures.</summary>
    public ToggleGroup? leftBar;

    /// <summary>The picture whose texture is the spray pen.</summary>
    public Image? mainPenTexture;

    /// <summary>The painters of the visitor being served, index = part number.</summary>
    public RenderTexturePainter[] painterCanvasList = [];

    /// <summary>The part being drawn; −1 when none is and the screen ignores the pointer.</summary>
    public int currentDrawNum = -1;

    /// <summary>Presses on this visitor, read and reset by the avatar maker for its score.</summary>
    public int drawCnt;

    /// <summary>Name of the stamp in the pen.</summary>
    public string currentPaintTexture = NONE;

    /// <summary>The swatch chosen last, switched on again when a new part starts with no colour chosen.</summary>
    private Toggle? _lastSwatch;

    /// <summary>The painter of the part being drawn; none while no part is.</summary>
    public RenderTexturePainter? painterCanvas =>
        currentDrawNum >= 0 && currentDrawNum < painterCanvasList.Length && painterCanvasList[currentDrawNum].IsAlive() ? painterCanvasList[currentDrawNum] : null;

    IReadOnlyList<string> IDrawingScreen.pencilSounds => _pencilSounds;

    /// <inheritdoc />
    protected override RenderTexturePainter? currentPainter => painterCanvas;

    /// <inheritdoc />
    protected override bool isUndoOffered => !Util.GetInstance.IsNotTouched;

    /// <summary>The settings key of part i of avatar number n.</summary>
    public static string PartKey(int n, int i) => n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "Part" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    bool IDrawingScreen.IsOutsideDrawingArea(Vector3 p) => p.X < DRAW_AREA_LEFT || p.X > DRAW_AREA_RIGHT || p.Y < DRAW_AREA_BOTTOM || p.Y > DRAW_AREA_TOP;

    void IDrawingScreen.ApplySwatch(RenderTexturePainter painter, Image swatch)
    {
        painter.penTex = mainPenTexture?.sprite?.texture ?? painter.penTex;
        painter.penColor = swatch.color.WithAlpha(PEN_ALPHA);
        painter.brushScale = SPRAY_SCALE;
        painter.drawLerpDamp = SPRAY_SPACING;
        StampPictures(painter);
        _lastSwatch = swatch.GetComponent<Toggle>();
        currentPaintTexture = NONE;
        leftBar?.SetAllTogglesOff();
    }

    /// <remarks>The press has already stopped the spray's hiss with the pencil's sounds.</remarks>
    void IDrawingScreen.Pressed()
    {
        drawCnt++;
        // The press is the stroke's own: an undone stroke gives it back to the score.
        painterCanvas?.history?.BeginStroke();
        painterCanvas?.history?.Note(new CountedMark(n => drawCnt += n));
    }

    /// <summary>Applies the erase switch; the eraser is wider than the spray.</summary>
    public override void EraseOnOff()
    {
        DrawingScreenTools.EraseOnOff(this);
        if (isEarseBar?.isOn == true && painterCanvas is { } painter)
        {
            painter.brushScale = ERASER_SCALE;
        }
    }

    /// <summary>Clears the current part's painting, as a step the child can undo.</summary>
    public void CleanCanvas() => painterCanvas?.ClearCanvasAsStep();

    /// <summary>Picks a gallery picture as the pen stamp of the current part.</summary>
    public void GalleryImageLoad() => DrawingScreenTools.GalleryImageLoad(painterCanvas);

    /// <summary>Forgets the chosen colour and stamp and switches every stamp toggle off; the next part takes the colour swatch that is on.</summary>
    public void ClearTexture()
    {
        currentPaintColor = NONE;
        currentPaintTexture = NONE;
        leftBar?.SetAllTogglesOff();
        if (rightBar is { } swatches && !swatches.AnyTogglesOn() && _lastSwatch.IsAlive())
        {
            _lastSwatch!.isOn = true;
        }
    }

    /// <summary>Saves every part of the avatar under the next clothes number.</summary>
    public void CompleteImage() => StartCoroutine(CSavedImage());

    /// <summary>Draws the parts of the last saved avatar into the painters.</summary>
    public void LoadImage()
    {
        var n = Settings.GetInt(SAVE_CLOTHES_NUM_KEY, 0);
        for (var i = 0; i < painterCanvasList.Length; i++)
        {
            if (painterCanvasList[i].IsAlive())
            {
                painterCanvasList[i].LoadImage(PartKey(n, i));
            }
        }
    }

    /// <summary>
    /// One part a frame, each under the next clothes number; the number itself is stored only after every part, so it
    /// never points at pictures that were not saved.
    /// </summary>
    public IEnumerator CSavedImage()
    {
        var n = Settings.GetInt(SAVE_CLOTHES_NUM_KEY, -1) + 1;
        var painters = painterCanvasList.ToArray();
        for (var i = 0; i < painters.Length; i++)
        {
            var key = PartKey(n, i);
            if (painters[i].IsAlive() && painters[i].renderTexture is { } painting)
            {
                Debug.Log("Save image == " + key);
                MyPictures.Save(painting, key, MyPictures.AVATAR_MAKER);
            }
            else
            {
                Debug.LogWarning("Save image: part " + i + " has no painting; " + key + " is left empty.");
            }
            yield return new WaitForEndOfFrame();
        }
        Settings.SetInt(SAVE_CLOTHES_NUM_KEY, n);
        Settings.Save();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Input.multiTouchEnabled = false;
        ScreenTools.PlaySound(DrawingScreenTools.DRAW_BACKGROUND_SND);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        DrawingScreenTools.Stop(DrawingScreenTools.DRAW_BACKGROUND_SND);
        DrawingScreenTools.Stop(SPRAY_SND);
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (Util.GetInstance.IsNotTouched || painterCanvas is not { } painter)
        {
            return;
        }
        DrawingScreenTools.ChooseColour(this);
        ChooseStamp(painter);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (painterCanvas is null)
        {
            return;
        }
        if (DrawingScreenTools.HandleRelease(this))
        {
            DrawingScreenTools.EndStroke(this);
        }
        if (!Util.GetInstance.IsNotTouched)
        {
            DrawingScreenTools.HandleStroke(this);
        }
    }

    /// <summary>A stamp that is on and not yet in the pen ends erasing and the colour, and stamps its picture once a segment.</summary>
    private void ChooseStamp(RenderTexturePainter painter)
    {
        if (leftBar is not { } stamps)
        {
            return;
        }
        foreach (var stamp in stamps.ActiveToggles())
        {
            if (stamp.name == currentPaintTexture)
            {
                continue;
            }
            Debug.Log("Change Texture !");
            if (isEarseBar is { } eraseToggle)
            {
                eraseToggle.isOn = false;
            }
            DrawingScreenTools.EraseOnOff(this);
            painter.penTex = stamp.GetComponent<Image>()?.sprite?.texture ?? painter.penTex;
            painter.penColor = new Color(1f, 1f, 1f, PEN_ALPHA);
            painter.drawLerpDamp = STAMP_SPACING;
            painter.brushScale = STAMP_SCALE;
            StampPictures(painter);
            currentPaintTexture = stamp.name;
            currentPaintColor = NONE;
            rightBar?.SetAllTogglesOff();
        }
    }

    /// <summary>The spray and the stamps are pictures: strokes stamp the pen picture rather than draw a smooth line.</summary>
    private static void StampPictures(RenderTexturePainter painter) => painter.useVectorGraphic = false;
}
