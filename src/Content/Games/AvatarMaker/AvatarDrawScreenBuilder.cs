using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The avatar drawing screen: the spray crayons along the bottom, the stamps at the left, undo and redo, the eraser,
/// clear and gallery at the right above the big next-part button; the drawing area in the middle stays free for the part being painted.
/// </summary>
public static class AvatarDrawScreenBuilder
{
    /// <summary>Sounds the screen plays.</summary>
    public static IReadOnlyList<string> sounds { get; } =
        ["DrawSnd", "SpraySnd", "EraseSnd", "PenDownBtnSnd", "ToolSelectSnd", "SelectBtnSnd", "DrawBackground",
        PaintingUndoButtons.UNDO_SND, PaintingUndoButtons.REDO_SND];

    /// <summary>Where the next-part button sits.</summary>
    public static readonly Vector2 nextPartAt = new(1160f, 150f);

    /// <summary>Where the undo and redo buttons sit, side by side at the top of the tools.</summary>
    public static readonly Vector2 undoAt = new(1096f, 560f);
    public static readonly Vector2 redoAt = new(1204f, 560f);

    /// <summary>Where the eraser switch sits.</summary>
    public static readonly Vector2 eraserAt = new(1096f, 445f);

    /// <summary>Where the clear button sits.</summary>
    public static readonly Vector2 clearAt = new(1204f, 445f);

    /// <summary>Where the crayon row's centre sits.</summary>
    public static readonly Vector2 crayonRowAt = new(650f, 46f);

    private const int CURSOR_ORDER = 400;
    private const float TOOL_SCALE = 0.85f;
    private const float STAMP_SCALE = 1.15f;
    private static readonly Vector2 _galleryAt = new(1150f, 330f);
    private static readonly Vector2 _screen = new(1280f, 720f);
    private static readonly Vector2[] _stampSlots =
    [
        new(75f, 500f), new(185f, 500f), new(75f, 390f), new(185f, 390f), new(75f, 280f), new(185f, 280f), new(75f, 170f), new(185f, 170f),
    ];

    /// <summary>
    /// Builds the screen hidden: its tools under the UI root, its world part (the controller and the cursors) under the
    /// world parent at the origin, so touches are measured in design units. Showing the tools shows the whole screen.
    /// Hands back the controller, the tools and the next-part button, which calls <see cref="AvatarMakerManager.NextPart"/>.
    /// </summary>
    public static (AvatarDrawController controller, GameObject tools, Transform nextPartButton) Build(RectTransform root, Transform worldParent, AvatarMakerManager manager)
    {
        if (SoundGameManager.GetInstance is { } bank)
        {
            SoundBank.AddSounds(bank, [.. sounds]);
        }
        var world = WorldBuild.Child(worldParent, "AvatarDraw");
        var controller = WorldBuild.Child(world.transform, nameof(AvatarDrawController)).AddComponent<AvatarDrawController>();
        (controller.pencil, controller.eraser) = DrawingToolsUi.Cursors(world.transform, CURSOR_ORDER, 1f);
        var tools = UiBuild.Panel(root, "AvatarDrawMode", _screen);
        controller.rightBar = DrawingToolsUi.PenRow(tools, controller.PenSelect, DrawingToolsUi.penColours, crayonRowAt);
        controller.leftBar = Stamps(tools);
        var next = Tools(tools, controller, manager);
        var spray = UiBuild.Picture(tools, "MainPenTexture", Vector2.Zero, AvatarDrawArt.SprayPen());
        spray.gameObject.SetActive(false);
        controller.mainPenTexture = spray;
        tools.gameObject.AddComponent<ScreenLink>().linked = world;
        world.SetActive(false);
        tools.gameObject.SetActive(false);
        return (controller, tools.gameObject, next);
    }

    /// <summary>The stamps on round tiles in two columns, below the game's home button; a ring shows the one in use, and none may be in use.</summary>
    private static ToggleGroup Stamps(RectTransform panel)
    {
        var bar = UiBuild.Rect(panel, "LeftBarHolder", Vector2.Zero, _screen);
        bar.pivot = Vector2.Zero;
        UiBuild.Picture(bar, "Back", new Vector2(130f, 330f), UiArt.Card(236, 460));
        var group = bar.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = true;
        for (var k = 0; k < AvatarDrawArt.stamps.Length; k++)
        {
            var at = _stampSlots[k];
            UiBuild.Picture(bar, "Tile" + k, at, AvatarDrawArt.Tile());
            var ring = UiBuild.Picture(bar, "Ring" + k, at, AvatarDrawArt.Ring());
            var stamp = UiBuild.Picture(bar, AvatarDrawArt.stamps[k], at, AvatarDrawArt.Stamp(k), isTouchable: true);
            stamp.transform.localScale = new Vector3(STAMP_SCALE, STAMP_SCALE, 1f);
            var toggle = stamp.gameObject.AddComponent<Toggle>();
            toggle.graphic = ring;
            toggle.group = group;
        }
        return group;
    }

    /// <summary>The eraser switch, clear, the gallery stamp and the next-part button, down the right side; returns the last.</summary>
    private static Transform Tools(RectTransform panel, AvatarDrawController controller, AvatarMakerManager manager)
    {
        UiBuild.Picture(panel, "ToolsBack", new Vector2(1150f, 445f), UiArt.Card(236, 360));
        var ring = UiBuild.Picture(panel, "EraserRing", eraserAt, AvatarDrawArt.Ring());
        var eraser = UiBuild.Picture(panel, "EraserToggle", eraserAt, DefenceUiArt.Icon("Eraser"), isTouchable: true);
        eraser.transform.localScale = new Vector3(TOOL_SCALE, TOOL_SCALE, 1f);
        var toggle = eraser.gameObject.AddComponent<Toggle>();
        toggle.graphic = ring;
        toggle.onValueChanged.AddListener(_ => controller.EraseOnOff());
        controller.isEarseBar = toggle;
        UiBuild.PictureButton(panel, "ClearButton", clearAt, DefenceUiArt.Icon("Clear"), controller.CleanCanvas).transform.localScale = new Vector3(TOOL_SCALE, TOOL_SCALE, 1f);
        UiBuild.PictureButton(panel, "GalleryButton", _galleryAt, DefenceUiArt.Icon("Gallery"), controller.GalleryImageLoad).transform.localScale = new Vector3(TOOL_SCALE, TOOL_SCALE, 1f);
        controller.undoButtons = DrawingToolsUi.UndoPair(panel, undoAt, redoAt, TOOL_SCALE);
        return UiBuild.PictureButton(panel, "NextPartButton", nextPartAt, AvatarDrawArt.NextButton(), manager.NextPart).transform;
    }
}
