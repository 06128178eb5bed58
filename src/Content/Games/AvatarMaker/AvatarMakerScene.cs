using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The avatar maker: a tailor's shop where visitors walk in to have their outfits painted part by part, pose for a
/// photo, pay and walk out; a home with a strolling avatar and a clothes hanger; a gift box that sells hats.
/// </summary>
public static class AvatarMakerScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = AvatarMakerManager.SCENE_NAME;

    /// <summary>The design size (landscape).</summary>
    public static readonly Vector2 designSize = new(1280f, 720f);

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, designSize, Build);

    /// <summary>Every sound the scene plays: the shop's, the figures' and the drawing screen's.</summary>
    public static IReadOnlyList<string> sounds { get; } =
    [
        "HomeBackground", "GameBackground", "GachaBackground", "OpenDoorSnd", "DoorBellSnd", "CameraSnd", "ScoreUpSnd", "CoinDropSnd",
        "CoinGetSnd", "CoinUpSnd", "DrawSuccessSnd1", "FadeDownSnd", "BubbleSnd", "PenDownBtnSnd", "DrawSnd", "EraseSnd", "SpraySnd",
        "ToolSelectSnd", "SelectBtnSnd",
    ];

    private static readonly Color _background = Color.FromBytes(255, 255, 255);

    private static void Build()
    {
        var camera = WorldBuild.MainCamera(designSize, _background);
        var util = new GameObject("Util").AddComponent<Util>();
        SoundBank.CreateManager([.. sounds]);
        AvatarMakerTemplates.Register(GameEngine.Current);
        var managerObject = new GameObject(nameof(AvatarMakerManager));
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<AvatarMakerManager>();

        var root = UiBuild.CanvasRoot();
        AvatarMakerHomeBuilder.Build(root, manager, SceneCatalog.GameScenes());
        AvatarMakerGameBuilder.Build(root, manager);
        var (draw, tools, nextPart) = AvatarDrawScreenBuilder.Build(root, manager.game!.transform, manager);
        manager.avatarDrawController = draw;
        manager.avatarDrawMode = tools;
        manager.completeParBtnTransform = nextPart;
        manager.shop = AvatarMakerGiftScreen.Build(root, managerObject.transform, manager);
        manager.exitPopup = SlicerManHomeBuilderPopups.ExitPopup(root, manager.GameExit, util.language);
        // The black sheet and the finger's sparkles cover every screen, so they live with the controller at the origin.
        manager.blackLayer = SlicerManEffects.BlackLayer(managerObject.transform);
        manager.clickParticles = SlicerManEffects.TouchTrail(managerObject.transform);
        var fade = UiBuild.Rect(root, "FadeParent", Vector2.Zero, Vector2.Zero);
        util.uiTransformPanel = root.gameObject;
        util.GameTransformPanel = camera.gameObject;
        util.fadeObjParent = fade.gameObject;
        managerObject.SetActive(true);
    }
}
