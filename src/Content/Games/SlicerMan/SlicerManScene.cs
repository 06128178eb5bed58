using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The slicer-man game: a paper hero and his sister on the left, paper men with sketch books running in from the right,
/// cut by the finger (sword) or struck by thrown magic (staff), stage after stage. The home dresses him, names him and shows the rank board.
/// </summary>
public static class SlicerManScene
{
    /// <summary>The scene's name.</summary>
    public const string NAME = "SlicerManScene";

    /// <summary>The design size (landscape).</summary>
    public static readonly Vector2 designSize = new(1280f, 720f);

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, designSize, Build);

    /// <summary>Every sound the scene plays.</summary>
    public static IReadOnlyList<string> sounds { get; } =
    [
        "HomeBackground", "GachaBackground", "SpeechGameStartSnd", "SpeechWandSnd", "SpeechSwordSnd", "StageTxtSnd", "PenDownBtnSnd",
        "JumpSnd1", "PunchSnd", "ChangeCharacterSnd", "SpeechSuccess", "StageSuccessSnd", "FailSnd", "SpeechFail", "FailSndTxt",
        "SpeechADPopup", "SpeechSelectFriend", "MagicCuttingSnd", "CutSnd0", "CutSnd1", "CutSnd2", "CutSnd3", "LightningSnd", "FireArrowSnd0",
        "SelectBtnSnd", "SpeechAvatar", "SpeechCreateName",
    ];

    private static readonly Vector3 _heroAt = new(215f, 125f, 0f);
    private static readonly Vector3 _sisterAt = new(110f, 118f, 0f);
    private static readonly Color _sky = Color.FromBytes(198, 236, 255);

    private static void Build()
    {
        WorldBuild.MainCamera(designSize, _sky);
        var util = new GameObject("Util").AddComponent<Util>();
        SoundBank.CreateManager([.. sounds]);
        // The host's reward card answers this object by name.
        var managerObject = new GameObject(nameof(SlicerManGameManager));
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<SlicerManGameManager>();

        var battle = new GameObject("Battle");
        SlicerManStageBackgrounds.Build(battle.transform, manager);
        var cutter = WorldBuild.Child(battle.transform, "Cutter").AddComponent<SliceCutter>();
        manager.sliceCutter = cutter;
        BuildPair(battle.transform, manager, cutter);
        var enemies = WorldBuild.Child(battle.transform, "Enemies");
        enemies.AddComponent<PaperManEnemyFactory>();
        manager.enemyTransform = enemies.transform;
        manager.bossWeaponTransform = WorldBuild.Child(battle.transform, "BossWeapons").transform;
        SlicerManEffects.Build(battle.transform, manager);

        var root = UiBuild.CanvasRoot();
        var home = UiBuild.Panel(root, "Home", designSize);
        BuildHome(home, manager);
        var hud = UiBuild.Panel(root, "GameUi", designSize);
        SlicerManHud.Build(hud, manager);
        SlicerManGiftScreen.Build(root, managerObject.transform, manager);
        battle.AddComponent<ScreenLink>().linked = hud.gameObject;
        battle.SetActive(false);
        hud.gameObject.SetActive(false);
        manager.homeObj = home.gameObject;
        manager.gameObj = battle;
        var fade = UiBuild.Rect(root, "FadeParent", Vector2.Zero, Vector2.Zero);

        util.uiTransformPanel = root.gameObject;
        util.GameTransformPanel = battle;
        util.fadeObjParent = fade.gameObject;
        managerObject.SetActive(true);
    }

    /// <summary>The hero and his sister under one holder, which walks in and runs off with them.</summary>
    private static void BuildPair(Transform battle, SlicerManGameManager manager, SliceCutter cutter)
    {
        var pair = WorldBuild.Child(battle, "Pair").transform;
        manager.pairTransform = pair;
        var sister = Figure(pair, SlicerManTemplates.SISTER_PATH, _sisterAt);
        var hero = Figure(pair, SlicerManTemplates.HERO_PATH, _heroAt);
        manager.actor = hero.GetComponent<PaperManActor>();
        manager.sister = sister.GetComponent<SlicerPaperMan_Sister>();
        if (manager.actor is { } actor)
        {
            actor.sliceCutter = cutter;
            actor.magicEffectParentTransform = WorldBuild.Child(battle, "Magic").transform;
            // She always wears his hat.
            actor.sisterHatTransform = Find(sister.transform, PaperManParts.HAT_HOLDER);
        }
        manager.actorBubbleTransform = Find(hero.transform, PaperManParts.BUBBLES);
        manager.sisterBubbleTransform = Find(sister.transform, PaperManParts.BUBBLES);
        manager.sisterFaceTransform = Find(sister.transform, PaperManParts.FACE);
    }

    private static GameObject Figure(Transform pair, string path, Vector3 at)
    {
        var figure = EngineObject.Instantiate(Resources.Load<GameObject>(path)!, pair);
        figure.transform.localPosition = at;
        return figure;
    }

    /// <summary>The home screen and its popups.</summary>
    private static void BuildHome(RectTransform home, SlicerManGameManager manager)
    {
        var account = new GameObject("AccountRoutines").AddComponent<AccountRoutines>();
        manager.account = account;
        SlicerManHomeBuilder.Build(home, manager, account, SceneCatalog.GameScenes(), Util.GetInstance.language);
        SlicerManGiftScreen.AddShopButton(home, manager);
    }

    /// <summary>The first part of that name anywhere below the root, breadth first.</summary>
    internal static Transform? Find(Transform root, string name)
    {
        var queue = new Queue<Transform>([root]);
        while (queue.TryDequeue(out var part))
        {
            if (part.name == name && part != root)
            {
                return part;
            }
            for (var i = 0; i < part.childCount; i++)
            {
                queue.Enqueue(part.GetChild(i));
            }
        }
        return null;
    }
}
