using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The slicer-man's controller: the battle (stage set-up, walk-in, cuts, the fever, hits, winning and losing), the
/// stage counter and its saving, the way home, and the friend an advert lends.
/// </summary>
public sealed partial class SlicerManGameManager : Component
{
    /// <summary>The settings key of the stage being played; the defence game keeps its own under "SavedStageNum".</summary>
    public const string STAGE_KEY = "SlicerManStageNum";

    /// <summary>The settings key of the coins.</summary>
    public const string COIN_KEY = "Coin";

    /// <summary>The settings key of the weapon kind worn: "Sword" or "Staff".</summary>
    public const string WEAPON_KIND_KEY = "WeaponKind";

    /// <summary>The weapon kind of swords.</summary>
    public const string SWORD = "Sword";

    /// <summary>The weapon kind of staffs.</summary>
    public const string STAFF = "Staff";

    private const int MAX_HEARTS = 3;
    private const int FRIENDS = 3;

    private static readonly PerEngine<SlicerManGameManager> _instances = new();

    /// <summary>The hat of every enemy of a stage: entry s for stage s.</summary>
    public readonly int[] hatItems = [.. HatSchedule.entries];

    /// <summary>The hats owned, as loaded from their records (duplicates are harmless).</summary>
    public readonly List<int> hatGetItems = [];

    /// <summary>The weapons owned, as loaded from their records.</summary>
    public readonly List<int> weaponGetItems = [];

    /// <summary>The hero.</summary>
    public PaperManActor? actor;

    /// <summary>The hero's sister.</summary>
    public SlicerPaperMan_Sister? sister;

    /// <summary>The holder of the pair: they walk in and run off together.</summary>
    public Transform? pairTransform;

    /// <summary>The enemy holder; it carries the spawner.</summary>
    public Transform? enemyTransform;

    /// <summary>The holder of the boss's thrown weapons.</summary>
    public Transform? bossWeaponTransform;

    /// <summary>The stage backgrounds, each with its own music source and its picture as first child.</summary>
    public Transform? stageTransform;

    /// <summary>The three hearts.</summary>
    public Transform? heartTransform;

    /// <summary>The fever gauge's bar: local x −250 empty, +250 full.</summary>
    public Transform? feverGuageBar;

    /// <summary>The fever button.</summary>
    public Transform? feverBtnTransform;

    /// <summary>The coins owned.</summary>
    public Text? coinText;

    /// <summary>The stage title.</summary>
    public Text? stageText;

    /// <summary>The game-over title.</summary>
    public Text? gameoverText;

    /// <summary>The full-screen black that fades between stages.</summary>
    public SpriteRenderer? blackLayer;

    /// <summary>The finger's cutter.</summary>
    public SliceCutter? sliceCutter;

    /// <summary>Touch-trail effects, used in turn.</summary>
    public Particles[] clickParticles = [];

    /// <summary>Stage-won effects.</summary>
    public Particles[] fullSuccessParticles = [];

    /// <summary>Stage-lost effects.</summary>
    public Particles[] fullFailParticles = [];

    /// <summary>The home screen.</summary>
    public GameObject? homeObj;

    /// <summary>The game screen.</summary>
    public GameObject? gameObj;

    /// <summary>The gift-box screen.</summary>
    public GameObject? gachaObj;

    /// <summary>The home button shown in play.</summary>
    public GameObject? homeBtn;

    /// <summary>The friend button shown in play.</summary>
    public GameObject? friendBtn;

    /// <summary>The advert offer.</summary>
    public GameObject? adPopup;

    /// <summary>The popup of the three friends offered.</summary>
    public GameObject? friendPopup;

    /// <summary>Per friend preview, its skins.</summary>
    public Transform[] skinTransform = [];

    /// <summary>Per friend preview, its faces.</summary>
    public Transform[] faceTransform = [];

    /// <summary>Per friend preview, its hairs.</summary>
    public Transform[] hairTransform = [];

    /// <summary>Per friend preview, its glasses.</summary>
    public Transform[] glassesTransform = [];

    /// <summary>Per friend preview, its hats.</summary>
    public Transform[] hatTransform = [];

    /// <summary>Per friend preview, its weapons.</summary>
    public Transform[] weaponTransform = [];

    /// <summary>The puff shown when the hero changes outfit.</summary>
    public GameObject? friendChangeEffect;

    /// <summary>The hero's speech bubbles (four).</summary>
    public Transform? actorBubbleTransform;

    /// <summary>The sister's speech bubbles (four).</summary>
    public Transform? sisterBubbleTransform;

    /// <summary>The sister's faces: child 1 content, child 2 hurt.</summary>
    public Transform? sisterFaceTransform;

    /// <summary>The controller of the loaded scene.</summary>
    public static SlicerManGameManager? instance => _instances.current;

    // The flags live with the loaded scene's controller, so a new scene (or a second engine) starts them false.
    private bool _skillFlag;
    private bool _magicSkillFlag;
    private bool _stopFlag;

    /// <summary>The sword fever attack runs.</summary>
    public static bool isSkill
    {
        get => instance is { } m && m._skillFlag;
        set => Flags(m => m._skillFlag = value);
    }

    /// <summary>The staff fever attack runs.</summary>
    public static bool isMagicSkill
    {
        get => instance is { } m && m._magicSkillFlag;
        set => Flags(m => m._magicSkillFlag = value);
    }

    /// <summary>The battle is frozen for a fever attack: enemies stand still and the boss does not throw.</summary>
    public static bool isStop
    {
        get => instance is { } m && m._stopFlag;
        set => Flags(m => m._stopFlag = value);
    }

    /// <summary>True from a stage's win or loss until the next stage starts.</summary>
    public bool isGameEnd { get; private set; }

    /// <summary>The coins owned.</summary>
    public int GetCoin => _coin;

    /// <summary>The stage number shown and saved.</summary>
    public int stageNum => _stageNum;

    /// <summary>Hearts left in this stage.</summary>
    public int heartCount => _heartCnt;

    /// <summary>The fever gauge's fill, 0 to 100.</summary>
    public float feverCount => _feverCnt;

    /// <summary>The gauge is full: the fever button is offered or the fever runs.</summary>
    public bool isFever => _isFever;

    /// <summary>The spawner, taken from the enemy holder at the start.</summary>
    public PaperManEnemyFactory? enemyFactory { get; private set; }

    private int _currentStage = -1;
    private int _stageNum;
    private int _heartCnt = MAX_HEARTS;
    private int _coin;
    private float _feverCnt;
    private bool _isFever;
    private bool _isSkill;
    private bool _isAttacked;
    // A held finger leaves a sparkle this often.
    private readonly TouchTrail _trail = new(0.02f);
    private bool _isFriend;
    private bool _isFirstGameStart;
    private List<Transform> _enemyTransformSaved = [];
    private Coroutine? _attackCoroutine;
    private Coroutine? _skillTimeCoroutine;
    private Coroutine? _feverBtnCoroutine;
    private AudioSource? _currentBackSound;
    private readonly int[] _skinNum = new int[FRIENDS];
    private readonly int[] _faceNum = new int[FRIENDS];
    private readonly int[] _hairNum = new int[FRIENDS];
    private readonly int[] _hatNum = new int[FRIENDS];
    private readonly int[] _glassesNum = new int[FRIENDS];
    private readonly int[] _weaponNum = new int[FRIENDS];

    /// <summary>Adds coins and shows the count.</summary>
    public void CoinUp(int coin)
    {
        _coin += coin;
        Labels.Set(coinText, _coin.ToString(CultureInfo.InvariantCulture));
        // The boss pays after the stage's end was stored: a quit in the win's slow motion must not lose it.
        if (isGameEnd)
        {
            Settings.SetInt(COIN_KEY, _coin);
        }
    }

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);

    /// <inheritdoc />
    protected override void Start() => HomeStart();

    /// <inheritdoc />
    protected override void Update() => TouchTrail();

    /// <summary>The stored coins and stage, as they were before the defaults: the next start plays the stored stage again; none stored (or below 0), stage 1.</summary>
    private void LoadProgress(bool hadStage, bool hadCoins)
    {
        if (hadCoins)
        {
            _coin = 0;
            CoinUp(Settings.GetInt(COIN_KEY));
        }
        var saved = hadStage ? Settings.GetInt(STAGE_KEY, -1) : -1;
        if (saved >= 0)
        {
            _stageNum = saved - 1;
            _currentStage = BackgroundCount() == 0 ? -1 : (saved - 1) % BackgroundCount();
        }
    }

    private static void Flags(Action<SlicerManGameManager> set)
    {
        if (instance is { } m)
        {
            set(m);
        }
    }
}
