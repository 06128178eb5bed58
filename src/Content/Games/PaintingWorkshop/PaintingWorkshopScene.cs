using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The painting workshop: a child's painting corner in four tabs — a free painting pad with its tool panel, a picture to
/// wipe away with its progress bar, a scratch card that hides a picture, and a colouring page whose strokes land on release.
/// </summary>
public static class PaintingWorkshopScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = PaintingWorkshop.SCENE_NAME;

    /// <summary>The design size (portrait).</summary>
    public static readonly Vector2 designSize = new(720f, 1280f);

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, designSize, Build);

    /// <summary>Every sound the scene plays.</summary>
    public static IReadOnlyList<string> sounds { get; } =
        [PaintingWorkshop.MUSIC, "ToolSelectSnd", "SelectBtnSnd", "PenDownBtnSnd", "DrawSnd", "EraseSnd", "DrawSuccessSnd1", "StageSuccessSnd", PaintingUndoButtons.UNDO_SND, PaintingUndoButtons.REDO_SND];

    private static readonly Color _background = Color.FromBytes(255, 248, 236);

    private static void Build()
    {
        var camera = WorldBuild.MainCamera(designSize, _background);
        var util = new GameObject("Util").AddComponent<Util>();
        SoundBank.CreateManager([.. sounds]);
        var workshopObject = new GameObject(nameof(PaintingWorkshop));
        var workshop = workshopObject.AddComponent<PaintingWorkshop>();
        WorldBuild.Sprite(workshopObject.transform, "Backdrop", designSize / 2f, PaintingWorkshopArt.Backdrop(), WorkshopLayout.BACKDROP_ORDER);

        var root = UiBuild.CanvasRoot();
        var corners = new (string name, Action<Transform, RectTransform> build)[]
        {
            ("PadCorner", WorkshopPadBuilder.Build),
            ("EraseCorner", WorkshopEraseCardBuilder.Build),
            ("ScratchCorner", WorkshopScratchCardBuilder.Build),
            ("ColouringCorner", WorkshopColouringBuilder.Build),
        };
        workshop.cornerWorlds = new GameObject[corners.Length];
        workshop.cornerPanels = new GameObject[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var world = WorldBuild.Child(workshopObject.transform, corners[i].name);
            var panel = UiBuild.Panel(root, corners[i].name + "Panel", designSize);
            corners[i].build(world.transform, panel);
            workshop.cornerWorlds[i] = world;
            workshop.cornerPanels[i] = panel.gameObject;
        }
        workshop.title = UiBuild.Label(root, "Title", WorkshopLayout.titleAt, new Vector2(680f, 96f), WorkshopLayout.TITLE_SIZE, UiBuild.ink);
        workshop.tabs = WorkshopTabBar.Build(root, workshop);
        var fade = UiBuild.Rect(root, "FadeParent", Vector2.Zero, Vector2.Zero);

        util.uiTransformPanel = root.gameObject;
        util.GameTransformPanel = camera.gameObject;
        util.fadeObjParent = fade.gameObject;
    }
}
