using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The defence games' controller: the home screen (sky, background show, sparring fighters, avatar, switches),
/// the endless stages (a battle per stage, a chest of hats for a win, the rank board and a retry for a loss) and the
/// rank board popup.
/// </summary>
public sealed partial class DefenceGameManager : Component
{
    /// <summary>How long a full experience bar is: 100 experience × 3.1.</summary>
    public const float MAX_EXP_VALUE = 310f;

    /// <summary>How much a sketch book's height shrinks per unit of banner height.</summary>
    public const float BANNER_SCALE = 0.0008f;

    /// <summary>The settings key of the highest stage won (−1 for none).</summary>
    public const string SAVED_STAGE_KEY = "SavedStageNum";

    /// <summary>The settings key of the experience.</summary>
    public const string USER_EXP_KEY = "UserExp";

    /// <summary>The settings key of the level.</summary>
    public const string USER_LEVEL_KEY = "UserLevel";

    /// <summary>The settings key of the avatar drawing.</summary>
    public const string PROFILE_TEXTURE_KEY = "ProfileTexture";

    private static readonly PerEngine<DefenceGameManager> _instances = new();

    /// <summary>The defence game a scene is.</summary>
    public enum EGameKind
    {
        KnightDrawing = 0,
        HangulWarrior = 1,
        EnglishWarrior = 2,
    }

    /// <summary>The avatar labels.</summary>
    public enum EAvatarTxt
    {
        Title = 0,
        Name = 1,
        Level = 2,
    }

    /// <summary>The more-apps popup labels.</summary>
    public enum EMoreAppTxt
    {
        Title = 0,
        Yes = 1,
        No = 2,
    }

    /// <summary>The rank popup labels.</summary>
    public enum ERankTxt
    {
        Title = 0,
        RankTitle = 1,
        MyRankTitle = 2,
    }

    /// <summary>A rank row's children.</summary>
    public enum ERankChildItem
    {
        Rank = 0,
        Stage = 1,
        NickName = 2,
        AvatarToggle = 3,
    }

    /// <summary>The hat child for stages 1 to 100 (index 0 is stage 1).</summary>
    public readonly int[] hatItems = [.. HatSchedule.entries];

    /// <summary>Which game this scene is.</summary>
    public EGameKind gameKind;

    /// <summary>The board of the knight-drawing game.</summary>
    public DefenceDrawController? defenceDrawController;

    /// <summary>The board of the letter games.</summary>
    public HangulDrawController? hangulDrawController;

    /// <summary>The enemy spawner; its children are the enemies.</summary>
    public EnemyFactory? enemyFactory;

    /// <summary>The stage-won effect.</summary>
    public Particles? fullSuccessParticle;

    /// <summary>The stage-lost effect.</summary>
    public Particles? fullFailParticle;

    /// <summary>The start effects.</summary>
    public Particles[] gameStartParticles = [];

    /// <summary>The stage banner.</summary>
    public Text? stageText;

    /// <summary>The game-over text.</summary>
    public Text? gameoverText;

    /// <summary>The stage backgrounds, each with its own looping music source.</summary>
    public Transform? stageBackgroundParentTransform;

    /// <summary>The castles; their common parent is the battlefield.</summary>
    public GameObject[] castleList = [];

    /// <summary>The home screen.</summary>
    public GameObject? homeObj;

    /// <summary>The game screen.</summary>
    public GameObject? drawObj;

    /// <summary>The sparring home characters.</summary>
    public Transform? mainCharacterParentTransform;

    /// <summary>The reward chest: child 0 closed, child 1 open; hat copies follow.</summary>
    public Transform? chestTransform;

    /// <summary>One child per hat, the chest's templates.</summary>
    public Transform? hatItemsTransform;

    /// <summary>The drawing area.</summary>
    public GameObject? sketchbook;

    /// <summary>The drawing area's parent.</summary>
    public GameObject? drawObjParent;

    /// <summary>The drawing canvas object.</summary>
    public GameObject? drawPaintCanvas;

    /// <summary>The exit confirmation popup.</summary>
    public GameObject? homePopupTransform;

    /// <summary>Continue or start over.</summary>
    public Popup? stageSelectPopup;

    /// <summary>The rank board popup.</summary>
    public GameObject? rankPopup;

    /// <summary>Music of the current background.</summary>
    public AudioSource? currentBackSound;

    /// <summary>The rank popup is live.</summary>
    public bool isRankUpdate;

    /// <summary>The player's avatar picture.</summary>
    public RawImage? profileImg;

    /// <summary>The avatar frame: child 0 the picture, child 1 the empty placeholder.</summary>
    public Transform? avatarProfileImgTransform;

    /// <summary>An always-blank canvas that wipes the avatar picture.</summary>
    public RenderTexturePainter? cleanCanvas;

    /// <summary>The big home character's hats.</summary>
    public Transform? homeMainCharacterHatTransform;

    /// <summary>The home character's letters (letter games).</summary>
    public Transform? homeMainCharacterHangulTransform;

    /// <summary>Objects moved up by the banner height.</summary>
    public Transform[] bannerHeightTransforms = [];

    /// <summary>Sketch books moved up and squeezed by the banner height.</summary>
    public Transform[] bannerHeightSketchBookTransforms = [];

    /// <summary>Its child 0 is moved up by half the banner height.</summary>
    public Transform? gameObj;

    /// <summary>Touch effects, used in turn.</summary>
    public Particles[] clickParticles = [];

    /// <summary>The user name.</summary>
    public Text? nameTxt;

    /// <summary>The field the player types a new name into; it shows the stored one.</summary>
    public InputField? nameField;

    /// <summary>The avatar drawing screen.</summary>
    public GameObject? profileDrawScreen;

    /// <summary>Hats of the rank character.</summary>
    public Transform? rankCharacterHatTransform;

    /// <summary>Letters of the rank character (letter games).</summary>
    public Transform? rankManHangulTransform;

    /// <summary>One row per board entry.</summary>
    public Transform? rankParentTransform;

    /// <summary>The player's own row.</summary>
    public Transform? myRankParentTransform;

    /// <summary>The rows' toggles; a toggle's name is its row index.</summary>
    public ToggleGroup? toggleRankGroup;

    /// <summary>The rank character's avatar canvas.</summary>
    public RenderTexturePainter? partRankTexture;

    /// <summary>Objects hidden while popups are open.</summary>
    public GameObject[] popupDisableObjList = [];

    /// <summary>The rank character's speech balloon.</summary>
    public Text? speechBalloon;

    /// <summary>The rank number over the rank character.</summary>
    public Text? iconRankTxt;

    /// <summary>A touch effect is pending.</summary>
    public bool isClicked => _trail.isClicked;

    /// <summary>The touch effect used next.</summary>
    public int clickParticleNum => _trail.next;

    /// <summary>The account and rank-board routines.</summary>
    public AccountRoutines? account;

    private int _currentStageBack = -1;
    private int _stageNum;
    private bool _isGameStartBtnPressed;
    private string _currentRankToggle = "-1";
    private GameObject? _beforeRankHatItem;
    private int _hatNum = -1;
    private readonly string[] _avatarTextureStrList = new string[AccountRoutines.RANK_ROWS_MAX];
    private Color[] _colorspectrum = [];
    private Vector3 _cameraHomePosition;

    /// <summary>This scene's manager.</summary>
    public static DefenceGameManager? instance => _instances.current;

    /// <summary>The level label.</summary>
    public Text? userLevelTxt { get; set; }

    /// <summary>The experience bar.</summary>
    public Transform? userExpBarTransform { get; set; }

    /// <summary>The language switch: child 0 shown in Korean, child 1 otherwise.</summary>
    public Transform? changeLanguageTransform { get; set; }

    /// <summary>The sound switch: child 0 shown when on, child 1 when off.</summary>
    public Transform? soundOptionTransform { get; set; }

    /// <summary>The avatar labels: title, name, level.</summary>
    public Text[] avatarTxtList { get; set; } = [];

    /// <summary>The more-apps popup labels: title, yes, no.</summary>
    public Text[] moreAppTxtList { get; set; } = [];

    /// <summary>The rank popup labels: title, rank title, my-rank title.</summary>
    public Text[] rankTxtList { get; set; } = [];

    /// <summary>The stage being played (0 before the first).</summary>
    public int stageNum => _stageNum;

    /// <summary>The index of the current stage background.</summary>
    public int currentStageBack => _currentStageBack;

    /// <summary>This game kind's board.</summary>
    public IDefenceBoard? board => defenceDrawController is not null ? defenceDrawController : hangulDrawController;

    /// <summary>The scene of this game kind.</summary>
    public string sceneName => gameKind switch
    {
        EGameKind.HangulWarrior => "HangulWarriorScene",
        EGameKind.EnglishWarrior => "EnglishWarriorScene",
        _ => "DefenceDrawScene",
    };

    /// <summary>The hat child of a stage: the table's for stages 1 to 100, the last one's above, the default hat for none.</summary>
    public int HatOfStage(int stage) => stage <= 0 ? 1 : hatItems[Math.Min(stage, hatItems.Length) - 1];

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);
}
