using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The endless drawing book: a lobby with the player's picture, level and rank board, a book of pages to colour one
/// picture each, and the profile drawing screen. Portrait, like the defence games' drawing screens.
/// </summary>
public static class InfinityDrawScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "InfinityDrawScene";

    /// <summary>The design size (portrait).</summary>
    public static readonly Vector2 designSize = new(720f, 1280f);

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, designSize, Build);

    /// <summary>Every sound the scene plays.</summary>
    public static IReadOnlyList<string> sounds { get; } =
    [
        "HomeBackground", "DrawBackground", "DrawBackground0", "DrawBackground1", "DrawBackground2", "DrawSnd", "EraseSnd", "PenDownBtnSnd", "SelectBtnSnd", "ToolSelectSnd", "BubbleSnd", "FadeDownSnd",
        "ScoreSnd", "ScoreUpSnd", "StampSnd", "DrawSuccessSnd0", "DrawSuccessSnd1", "JumpSnd0", "JumpSnd1",
        PaintingUndoButtons.UNDO_SND, PaintingUndoButtons.REDO_SND,
    ];

    private static readonly Color _background = Color.FromBytes(198, 255, 255);

    private static void Build()
    {
        var camera = WorldBuild.MainCamera(designSize, _background);
        var util = new GameObject("Util").AddComponent<Util>();
        SoundBank.CreateManager([.. sounds]);
        var managerObject = new GameObject(nameof(InfinityDrawManager));
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<InfinityDrawManager>();

        var root = UiBuild.CanvasRoot();
        manager.homeMode = InfinityDrawLobbyBuilder.Build(root, camera.transform, manager);
        manager.gameDrawMode = InfinityDrawBookBuilder.Build(root, camera.transform, manager);
        manager.profileDrawMode = InfinityDrawLobbyBuilder.BuildProfileScreen(root, camera.transform, manager);
        manager.gameDrawMode.SetActive(false);
        manager.profileDrawMode.SetActive(false);
        var fade = UiBuild.Rect(root, "FadeParent", Vector2.Zero, Vector2.Zero);

        util.uiTransformPanel = root.gameObject;
        util.GameTransformPanel = camera.gameObject;
        util.fadeObjParent = fade.gameObject;
        managerObject.SetActive(true);
    }
}
