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

    private static readonly PerEngine<SlicerManGameManager> _instances = new();

    /// <summary>The hat of every enemy of a stage: entry s for stage s.</summary>
    public readonly int[] hatItems = [.. HatSchedule.entries];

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

    /// <summary>The sword fever attack runs.</summary>
    public static bool isSkill { get; set; }

    /// <summary>The staff fever attack runs.</summary>
    public static bool isMagicSkill { get; set; }

    /// <summary>The battle is frozen for a fever attack.</summary>
    public static bool isStop { get; set; }

    /// <summary>True from a stage's win or loss until the next stage starts.</summary>
    public bool isGameEnd { get; private set; }

    /// <summary>The coins owned.</summary>
    public int GetCoin => _coin;

    private int _coin;

    /// <summary>The spawner, taken from the enemy holder at the start.</summary>
    public PaperManEnemyFactory? enemyFactory { get; private set; }

    /// <summary>A cut piece of an enemy's sketch book: damage, the gauge and the hero's strike.</summary>
    public void EnemyDie(GameObject enemySketchbook)
    {
    }

    /// <summary>A cut piece of a thrown weapon: the hero strikes at it.</summary>
    public void BossWeaponAttack(GameObject weapon)
    {
    }

    /// <summary>Adds coins and shows the count.</summary>
    public void CoinUp(int coin)
    {
        _coin += coin;
        if (coinText is not null)
        {
            coinText.text = _coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>An enemy or a thrown weapon reached the pair: a heart is lost.</summary>
    public void Hit()
    {
    }

    /// <summary>Ends the stage, lost or won.</summary>
    public void GameEnd(bool isFail)
    {
    }

    /// <summary>The start button: leaves home and starts the next stage.</summary>
    public void GameStart()
    {
    }

    /// <summary>The fever button: starts the fever attack.</summary>
    public void Skill()
    {
    }

    /// <summary>Ends the fever attack.</summary>
    public void StopSkill()
    {
    }

    /// <summary>The home buttons: back to the home screen.</summary>
    public void HomeReturn()
    {
    }

    /// <summary>The shop button of home: the gift-box screen.</summary>
    public void Shop()
    {
    }

    /// <summary>The friend button: opens the advert offer.</summary>
    public void ADPopupOpen()
    {
    }

    /// <summary>The offer's buttons: watch the advert (true) or not (false).</summary>
    public void ADPopupClosed(bool isAd)
    {
    }

    /// <summary>The host: the advert was watched; three friends are offered.</summary>
    public void ADRewardPopup()
    {
    }

    /// <summary>The host: the advert gave no reward; play goes on.</summary>
    public void ADRewardFail()
    {
    }

    /// <summary>The friend buttons: friend 0 to 2 lends the hero an outfit.</summary>
    public void FriendSelect(int num)
    {
    }

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);
}
