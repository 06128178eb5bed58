using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>
/// The slicer-man's gift box: a box costs 500 of the game's coins and holds a hat (4 in 6), a sword or a staff (1 in 6
/// each, the plainer ones likelier); the preview is the hero in his worn outfit, and the prize lands on him.
/// </summary>
public sealed class GachaManager : GiftBoxScreen
{
    /// <summary>The price of one box.</summary>
    public const int GACHA_COIN = 500;

    /// <summary>The kinds of prize.</summary>
    public const int HAT_PART = 0;
    public const int WEAPON_PART = 1;

    /// <summary>Swords 1 to 48 and staffs 50 to 95 are drawn, each row of the triangle one weapon.</summary>
    private const int LAST_SWORD = 48;
    private const int SWORD_WEIGHTS = 1176;
    private const int LAST_STAFF = 95;
    private const int STAFF_WEIGHTS = 1081;
    private const int SWORD_ROLL = 4;
    private const int STAFF_ROLL = 5;
    private const int ROLLS = 6;
    private const int FIRST_DRAWN_HAT = 2;

    private static readonly PerEngine<GachaManager> _instances = new();

    /// <summary>The preview hero's outfit catalogues: child k = item k.</summary>
    public Transform? hairTransform;

    public Transform? skinTransform;

    public Transform? faceTransform;

    public Transform? glassesTransform;

    public Transform? hatTransform;

    public Transform? weaponTransform;

    /// <summary>The preview's upper body; its grandparent is the whole preview, shown and hidden as one.</summary>
    public Transform? characterBodyTransform;

    /// <summary>The weapon prize pictures: child k = weapon k.</summary>
    public Transform? weaponItemTransform;

    /// <summary>The last prize is a weapon, not a hat.</summary>
    public bool isWeaponPrize => _partNum == WEAPON_PART;

    /// <summary>The gift box of the loaded scene.</summary>
    public static GachaManager? instance => _instances.current;

    /// <inheritdoc />
    protected override int price => GACHA_COIN;

    /// <inheritdoc />
    protected override bool fallFreesTouch => false;

    private static SlicerManGameManager? game => SlicerManGameManager.instance;

    /// <summary>A prize: 4 in 6 a hat from 2 to the last picture, else a sword or a staff by the triangular weights.</summary>
    public static (int partNum, int item) RandomPrize(int hatPictures) => Random.Range(0, ROLLS) switch
    {
        SWORD_ROLL => (WEAPON_PART, LAST_SWORD - TriangleRow(Random.Range(0, SWORD_WEIGHTS))),
        STAFF_ROLL => (WEAPON_PART, LAST_STAFF - TriangleRow(Random.Range(0, STAFF_WEIGHTS))),
        _ => (HAT_PART, Random.Range(FIRST_DRAWN_HAT, Math.Max(hatPictures, FIRST_DRAWN_HAT + 1))),
    };

    /// <summary>The largest j with j (j + 1) / 2 not above c.</summary>
    private static int TriangleRow(int c)
    {
        var j = 0;
        while ((j + 1) * (j + 2) / 2 <= c)
        {
            j++;
        }
        return j;
    }

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        ShowPreview(true);
        base.OnEnable();
        Dress();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        HideFrom(hatTransform);
        HideFrom(weaponTransform);
    }

    /// <inheritdoc />
    protected override void SetUpCutter(SliceCutter cutter)
    {
        base.SetUpCutter(cutter);
        // One stroke may cross several boxes.
        cutter.mode = SliceMode.FreePath;
    }

    /// <inheritdoc />
    protected override int Money() => game?.GetCoin ?? Settings.GetInt(SlicerManGameManager.COIN_KEY);

    /// <inheritdoc />
    protected override bool Spend(int amount) => game is { } m && m.SpendCoins(amount);

    /// <inheritdoc />
    protected override void OnShort() => ShowPreview(false);

    /// <inheritdoc />
    protected override void OnWaiting() => ShowPreview(true);

    /// <inheritdoc />
    protected override void DrawPrize()
    {
        (_partNum, _randItemNum) = RandomPrize(hatItemTransform?.childCount ?? 0);
        _currentItemTransform = _partNum == WEAPON_PART ? weaponItemTransform : hatItemTransform;
    }

    /// <inheritdoc />
    protected override void RecordPrize()
    {
        if (game is not { } m)
        {
            return;
        }
        if (_partNum == WEAPON_PART)
        {
            OwnedItems.Record(m.weaponGetItems, SlicerManGameManager.WEAPON_COUNT_KEY, SlicerManGameManager.WEAPON_RECORD_KEY, _randItemNum);
        }
        else
        {
            OwnedItems.Record(m.hatGetItems, SlicerManGameManager.HAT_COUNT_KEY, SlicerManGameManager.HAT_RECORD_KEY, _randItemNum);
        }
    }

    /// <inheritdoc />
    protected override SpriteRenderer? PrizePicture() =>
        _partNum == WEAPON_PART
            ? weaponItemTransform is { } weapons && _randItemNum < weapons.childCount ? weapons.GetChild(_randItemNum).GetComponent<SpriteRenderer>() : null
            : base.PrizePicture();

    /// <inheritdoc />
    protected override IEnumerable<Transform> PrizeHolders() => [.. base.PrizeHolders(), .. weaponItemTransform is null ? [] : new[] { weaponItemTransform }];

    /// <summary>The prize in place of the hat or weapon shown; the worn-item keys stay as they are.</summary>
    protected override void WearPrize()
    {
        var holder = _partNum == WEAPON_PART ? weaponTransform : hatTransform;
        HideFrom(holder);
        Show(holder, _randItemNum);
    }

    /// <summary>The preview in the worn outfit.</summary>
    private void Dress()
    {
        foreach (var holder in new[] { hairTransform, skinTransform, faceTransform, glassesTransform, hatTransform, weaponTransform })
        {
            HideFrom(holder);
        }
        Show(hairTransform, Worn(PaperManActor.HAIR_KEY));
        Show(skinTransform, Worn(PaperManActor.SKIN_KEY));
        Show(faceTransform, Worn(PaperManActor.FACE_KEY));
        Show(weaponTransform, Worn(PaperManActor.WEAPON_KEY));
        if (Settings.GetInt(PaperManActor.GLASSES_KEY, PaperManActor.NONE) is var glasses and not PaperManActor.NONE)
        {
            Show(glassesTransform, glasses);
        }
        if (Settings.GetInt(PaperManActor.HAT_KEY) is var hat and not PaperManActor.NONE)
        {
            Show(hatTransform, hat);
        }
    }

    private void ShowPreview(bool shown) => characterBodyTransform?.parent?.parent?.gameObject.SetActive(shown);

    private static int Worn(string key) => Math.Max(Settings.GetInt(key, 0), 0);

    private static void Show(Transform? holder, int item)
    {
        if (holder is not null && item >= 0 && item < holder.childCount)
        {
            holder.GetChild(item).gameObject.SetActive(true);
        }
    }

    /// <summary>The shared catalogue's first hat is a hat like the others: one at a time, so all are hidden.</summary>
    private static void HideFrom(Transform? holder)
    {
        for (var i = 0; i < (holder?.childCount ?? 0); i++)
        {
            holder!.GetChild(i).gameObject.SetActive(false);
        }
    }
}
