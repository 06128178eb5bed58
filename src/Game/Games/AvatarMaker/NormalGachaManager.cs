using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>The avatar maker's gift box: falling boxes cut with the finger, 200 money a box, a hat for the visitors and the home avatar.</summary>
public sealed class NormalGachaManager : GiftBoxScreen
{
    /// <summary>The price of one box.</summary>
    public const int GACHA_COIN = 200;

    /// <summary>Hats 0 and 1 are the plain ones every figure may start with; boxes hold the others.</summary>
    public const int FIRST_DRAWN_HAT = 2;

    private static readonly PerEngine<NormalGachaManager> _instances = new();

    /// <summary>The hat catalogue of the avatar shown on this screen: child k = hat k.</summary>
    public Transform? avatarHatTransform;

    /// <summary>That avatar's default hat, taken off for the first hat won.</summary>
    public GameObject? baseHat;

    /// <summary>The gift box of the loaded scene.</summary>
    public static NormalGachaManager? instance => _instances.current;

    /// <inheritdoc />
    protected override int price => GACHA_COIN;

    /// <summary>A hat from 2 to the last picture, each as likely.</summary>
    public static int RandomHat(int hatPictures) => Random.Range(FIRST_DRAWN_HAT, Math.Max(hatPictures, FIRST_DRAWN_HAT + 1));

    /// <inheritdoc />
    protected override void Awake() => _instances.Set(this);

    /// <summary>The avatar is dressed as at home: its default hat is off once the player owns a hat.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (AvatarMakerManager.instance is { hatGetItems.Count: > 0 })
        {
            baseHat?.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override int Money() => Settings.GetInt(IcecreamShopManager.MONEY_KEY);

    /// <inheritdoc />
    protected override bool Spend(int amount)
    {
        var money = Money();
        if (money < amount)
        {
            return false;
        }
        Settings.SetInt(IcecreamShopManager.MONEY_KEY, money - amount);
        return true;
    }

    /// <inheritdoc />
    protected override void DrawPrize()
    {
        _partNum = 0;
        _randItemNum = RandomHat(hatItemTransform?.childCount ?? 0);
        _currentItemTransform = hatItemTransform;
    }

    /// <summary>The hat joins the owned ones unless the avatar maker has it already; with no avatar maker, the stored list decides.</summary>
    protected override void RecordPrize()
    {
        var owned = AvatarMakerManager.instance?.hatGetItems ?? StoredHats();
        OwnedItems.Record(owned, SlicerManGameManager.HAT_COUNT_KEY, SlicerManGameManager.HAT_RECORD_KEY, _randItemNum);
    }

    /// <inheritdoc />
    protected override void WearPrize()
    {
        baseHat?.SetActive(false);
        if (avatarHatTransform is not { } hats)
        {
            return;
        }
        for (var k = FIRST_DRAWN_HAT; k < hats.childCount; k++)
        {
            hats.GetChild(k).gameObject.SetActive(k == _randItemNum);
        }
    }

    /// <summary>The prize lands on the avatar's own hat place, whatever the avatar's size.</summary>
    protected override Vector3 PrizeLanding(Transform holder) =>
        avatarHatTransform is { } hats && holder.parent is { } space ? space.InverseTransformPoint(hats.position) : base.PrizeLanding(holder);

    /// <summary>The prize shrinks to the size the avatar wears its hats at.</summary>
    protected override float PrizeLandingScale(Transform holder) =>
        avatarHatTransform is { } hats && holder.parent is { } space ? hats.lossyScale.X / space.lossyScale.X : base.PrizeLandingScale(holder);

    private static List<int> StoredHats() =>
        [.. Enumerable.Range(0, Settings.GetInt(SlicerManGameManager.HAT_COUNT_KEY)).Select(n => Settings.GetInt(SlicerManGameManager.HAT_RECORD_KEY + n))];
}
