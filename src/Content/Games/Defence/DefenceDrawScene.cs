/*
 * Assembles a complete defence scene in code for the game kind its definition passes in. The
 * private Build method makes the manager, the camera, the world pieces and the canvas in turn, and
 * each helper builder writes what it made into the manager's fields. The three kinds share this
 * path and part only at the board, which is either a drawing board or a letter board. Order
 * matters: the manager stays inactive until its references are filled, and some steps read fields
 * that earlier ones set.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The defence games: trace pictures (the knight-drawing game) or letters (the Korean and English letter warriors) into
/// fighters who defend the castle, stage after stage. One builder makes the three scenes; only the board differs.
/// </summary>
public static class DefenceDrawScene
{
    /// <summary>The knight-drawing scene's name.</summary>
    public const string NAME = "DefenceDrawScene";

    /// <summary>The Korean letter warrior scene's name.</summary>
    public const string HANGUL_NAME = "HangulWarriorScene";

    /// <summary>The English letter warrior scene's name.</summary>
    public const string ENGLISH_NAME = "EnglishWarriorScene";

    /// <summary>The knight-drawing scene.</summary>
    public static SceneDefinition definition { get; } = new(NAME, DefenceLayout.designSize, () => Build(DefenceGameManager.EGameKind.KnightDrawing));

    /// <summary>The Korean letter warrior scene.</summary>
    public static SceneDefinition hangulDefinition { get; } = new(HANGUL_NAME, DefenceLayout.designSize, () => Build(DefenceGameManager.EGameKind.HangulWarrior));

    /// <summary>The English letter warrior scene.</summary>
    public static SceneDefinition englishDefinition { get; } = new(ENGLISH_NAME, DefenceLayout.designSize, () => Build(DefenceGameManager.EGameKind.EnglishWarrior));

    /// <summary>Every sound the scene plays.</summary>
    public static IReadOnlyList<string> sounds { get; } =
    [
        "HomeBackground", "DrawBackground", "DrawSnd", "EraseSnd", "PenDownBtnSnd", "SelectBtnSnd", "ToolSelectSnd", "BubbleSnd", "FadeDownSnd",
        "ScoreSnd", "ScoreUpSnd", "StampSnd", "DrawSuccessSnd0", "DrawSuccessSnd1", "FootSnd", "JumpSnd0", "JumpSnd1", "AttackSnd_0", "AttackSnd_1",
        "AttackSnd_2", "AttackSnd_3", "SkillSnd", "PunchSnd", "BombSnd", "SwordSnd", "EarthquakeSnd", "StartParticleSnd", "StageTxtSnd",
        "ClosetOpenSnd", "StageSuccessSnd", "WinSnd", "DownJumpSnd", "ItemJumpSnd", "FailSnd", "FailSndTxt",
        "DrawFailSnd",
    ];

    private const string GAME_OVER = "Game Over";
    /// <summary>
    /// Half the 720 x 1280 design size, so at the design aspect the view runs from world (0, 0) at
    /// the bottom left to (720, 1280).
    /// </summary>
    private static readonly Vector3 _cameraHome = new(360f, 640f, 0f);

    /// <summary>
    /// Runs once per scene load request through the definition's builder lambda, so the objects are
    /// made anew there and nothing is kept in static state.
    /// </summary>
    private static void Build(DefenceGameManager.EGameKind kind)
    {
        var util = new GameObject("Util").AddComponent<Util>();
        // The spread hands over a new collection with the listed names, not the shared static list
        // itself.
        SoundBank.CreateManager([.. sounds]);
        var account = new GameObject("AccountRoutines").AddComponent<AccountRoutines>();
        var managerObject = new GameObject("DefenceGameManager");
        // Switched off before the component is added and on again in the last line of the method,
        // so the manager does not become active with half its fields empty. New hand-overs belong
        // between the two.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<DefenceGameManager>();
        manager.gameKind = kind;
        manager.account = account;

        var cameraParent = new GameObject("CameraParent");
        cameraParent.transform.position = _cameraHome;
        var camera = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        // Orthographic size is half the view's height: 1280 / 2 = 640, which makes one world unit
        // equal one design unit.
        camera.orthographicSize = DefenceLayout.designSize.Y / 2f;
        camera.transform.SetParent(cameraParent.transform, worldPositionStays: false);
        // Relative to the parent, which holds the home position; only the depth is set here, ten
        // units back so the camera looks at the z = 0 plane.
        camera.transform.localPosition = new Vector3(0f, 0f, -10f);
        camera.backgroundColor = Color.FromBytes(198, 255, 255);

        DefenceStageBackgrounds.Build(camera.transform, manager);
        var isLetters = kind != DefenceGameManager.EGameKind.KnightDrawing;
        // Exactly one of board and letterBoard is non-null, decided by isLetters. The later null
        // checks on board and the null-forgiving uses of letterBoard rest on that.
        var board = isLetters ? null : DefenceBoardBuilder.NewBoard<DefenceDrawController>();
        var letterBoard = isLetters ? DefenceBoardBuilder.NewBoard<HangulDrawController>() : null;
        var boardRoot = board is not null ? DefenceBoardBuilder.BuildWorld(camera.transform, board, manager) : LetterBoardBuilder.BuildWorld(camera.transform, letterBoard!, manager, kind);
        // The cast goes by numeric value, so both EGameKind enums must keep the same numbers for
        // the same games. The three returned objects are held until the board's UI is built and
        // then given to whichever board exists.
        var (fighters, foot, summonEffects) = DefenceBattlefield.Build(manager, (Character.EGameKind)kind);
        DefenceStageRewards.Build(boardRoot.transform, camera.transform, manager);
        // Has to run before the home panel is linked below, because it sets the
        // mainCharacterParentTransform read there.
        DefenceHomeBuilder.BuildWorld(manager);

        var root = UiBuild.CanvasRoot();
        var home = UiBuild.Panel(root, "Home", DefenceLayout.designSize);
        // A child of the home panel with the same size, so positions on it match positions on
        // home; the main buttons go here and can be moved together.
        var banner = UiBuild.Panel(home, "BannerLift", DefenceLayout.designSize);
        DefenceHomeBuilder.BuildUi(home, manager, banner);
        manager.homeObj = home.gameObject;
        // The sparring knights stand in the world; they come and go with the home screen.
        home.gameObject.AddComponent<ScreenLink>().linked = manager.mainCharacterParentTransform!.gameObject;
        var gameUi = UiBuild.Panel(root, "GameUi", DefenceLayout.designSize);
        if (board is not null)
        {
            DefenceBoardBuilder.BuildUi(gameUi, board, manager);
            (board.actorFactoryTransform, board.footDistanceTransform, board.summonParticles) = (fighters, foot, summonEffects);
        }
        else
        {
            LetterBoardBuilder.BuildUi(gameUi, letterBoard!, manager);
            (letterBoard!.actorFactoryTransform, letterBoard.footDistanceTransform, letterBoard.summonParticles) = (fighters, foot, summonEffects);
        }
        // Left of the chest, which stands at the top right.
        manager.stageText = BigLabel(gameUi, "StageText", new Vector2(300f, 1160f), new Vector2(400f, 130f), Color.FromBytes(255, 150, 40));
        // Takes the full size from the label itself, so a change to the size in BigLabel carries
        // over.
        manager.stageText.gameObject.AddComponent<TextFit>().fullSize = manager.stageText.fontSize;
        manager.gameoverText = BigLabel(gameUi, "GameOverText", new Vector2(360f, 960f), new Vector2(680f, 130f), Color.FromBytes(232, 60, 60));
        manager.gameoverText.text = GAME_OVER;
        // Same pairing as the home link above: the board in the world leads and its UI panel
        // follows.
        boardRoot.AddComponent<ScreenLink>().linked = gameUi.gameObject;
        gameUi.gameObject.SetActive(false);
        manager.drawObj = boardRoot;
        var (profileScreen, profileDrawing) = ProfileScreenBuilder.Build(camera.transform, root);
        profileDrawing.defenceGameManager = manager;
        manager.profileDrawScreen = profileScreen;
        // Needs the finished camera, canvas root and manager. The labels come back as return
        // values because the board that wants them may be of either type.
        var (exitLabels, stageSelectLabels) = DefencePopupsBuilder.Build(root, camera.transform, manager, account);
        if (board is not null)
        {
            (board.exitPopupTxt, board.stageSelectPopupTxt) = (exitLabels, stageSelectLabels);
        }
        else
        {
            (letterBoard!.exitPopupTxt, letterBoard.stageSelectPopupTxt) = (exitLabels, stageSelectLabels);
            // Comes last for the letter board, after its UI, battlefield references and popup
            // labels are in place.
            LetterBoardBuilder.HandOutLetters(manager, letterBoard, kind);
        }
        manager.clickParticles = [DefenceBattlefield.Effect(managerObject.transform, "TouchStars", Vector3.Zero, Particles.EType.Twinkle, EffectArt.STAR, 0.25f)];
        var fade = UiBuild.Rect(root, "FadeParent", Vector2.Zero, Vector2.Zero);

        // Util was created first but gets its references only now, since the canvas root and fade
        // parent did not exist then. They are set before the manager wakes.
        util.uiTransformPanel = root.gameObject;
        util.GameTransformPanel = cameraParent;
        util.fadeObjParent = fade.gameObject;
        managerObject.SetActive(true);
    }

    /// <summary>
    /// Makes an 84-point label that starts hidden. Its text can still be set while it is inactive,
    /// as is done for the game-over label.
    /// </summary>
    private static Text BigLabel(RectTransform parent, string name, Vector2 at, Vector2 size, Color color)
    {
        var label = UiBuild.Label(parent, name, at, size, 84f, color);
        label.gameObject.SetActive(false);
        return label;
    }
}
