using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The avatar maker's gift box: a party room where wrapped boxes tumble onto the floor, the avatar standing at the left
/// in the hats won, the money top right, the home button top left and a friendly card when the money is short.
/// </summary>
public static class AvatarMakerGiftScreen
{
    /// <summary>Where the avatar's hat sits, left of the falling boxes: a figure's hat is 3.55 of its units over its feet, so at this scale the feet are on the floor.</summary>
    public static readonly Vector2 avatarHatAt = new(165f, AvatarGiftArt.FLOOR_TOP + 3.55f * AVATAR_SCALE);

    /// <summary>The avatar's scale: a figure of about 3.9 units stands about 350 pixels tall.</summary>
    public const float AVATAR_SCALE = 90f;

    /// <summary>The figure's own hat, beside its hat catalogue.</summary>
    private const string BASE_HAT = "BaseHat";

    private const int BACKGROUND_ORDER = -10;
    private const int PRIZE_ORDER = 150;
    private static readonly Vector2 _screen = new(1280f, 720f);
    private static readonly Vector2 _hintAt = new(640f, 585f);

    /// <summary>Builds the screen hidden, its world under the parent and its panel under the UI root; hands back its world, which carries the <see cref="NormalGachaManager"/>.</summary>
    public static GameObject Build(RectTransform root, Transform worldParent, AvatarMakerManager manager)
    {
        if (SoundGameManager.GetInstance is { } bank)
        {
            SoundBank.AddSounds(bank, [.. GiftBoxTemplates.sounds]);
        }
        var screen = WorldBuild.Child(worldParent, "Gacha");
        screen.SetActive(false);
        var gacha = screen.AddComponent<NormalGachaManager>();
        WorldBuild.Sprite(screen.transform, "Background", _screen / 2f, AvatarGiftArt.Backdrop(), BACKGROUND_ORDER);
        var ground = Ground(screen.transform, gacha);
        var landing = Avatar(ground, gacha);
        Prizes(screen.transform, gacha);
        GiftBoxEffects.Build(screen.transform, gacha, landing);
        gacha.sliceCutter = WorldBuild.Child(screen.transform, "Cutter").AddComponent<SliceCutter>();
        var panel = UiBuild.Panel(root, "GachaUi", _screen);
        var language = Util.GetInstance.language;
        GiftBoxPanel.Build(panel, gacha, manager.HomeReturn, _hintAt, Strings.AvatarGift.Hint[language], Strings.AvatarGift.MoneyShort[language]);
        screen.AddComponent<ScreenLink>().linked = panel.gameObject;
        panel.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>The floor, the boxes' holder and the avatar, lifted over the banner together.</summary>
    private static Transform Ground(Transform screen, NormalGachaManager gacha)
    {
        var lifted = WorldBuild.Child(screen, "Ground").transform;
        gacha.addBannerHeightTransform = lifted;
        var floor = WorldBuild.Child(lifted, "Floor", new Vector2(_screen.X / 2f, AvatarGiftArt.FLOOR_TOP - 50f));
        floor.AddComponent<BoxCollider2D>().size = new Vector2(_screen.X * 2f, 100f);
        gacha.giftBoxTransform = WorldBuild.Child(lifted, "GiftBoxes").transform;
        return lifted;
    }

    /// <summary>The home avatar at the left, placed by its hat, whose catalogue the prize lands on; returns where its hat sits.</summary>
    private static Vector2 Avatar(Transform ground, NormalGachaManager gacha)
    {
        var avatar = AvatarMakerTemplates.BuildHomeAvatar();
        avatar.transform.SetParent(ground, worldPositionStays: false);
        avatar.transform.localScale = new Vector3(AVATAR_SCALE, AVATAR_SCALE, 1f);
        avatar.transform.localPosition = new Vector3(avatarHatAt, 0f);
        if (avatar.GetComponent<CustomManager>()?.hatTransform is not { } hats)
        {
            Debug.LogWarning("Gift box: the avatar has no hat catalogue; won hats are not shown on it.");
            return avatarHatAt;
        }
        var hatOffset = ground.InverseTransformPoint(hats.position) - avatar.transform.localPosition;
        avatar.transform.localPosition -= new Vector3(hatOffset.X, hatOffset.Y, 0f);
        gacha.avatarHatTransform = hats;
        gacha.baseHat = hats.parent?.Find(BASE_HAT)?.gameObject;
        return avatarHatAt;
    }

    /// <summary>The prize hats, each with its little show, drawn over everything.</summary>
    private static void Prizes(Transform screen, NormalGachaManager gacha)
    {
        var hats = WorldBuild.Child(screen, "HatItems").transform;
        hats.gameObject.AddComponent<SortingGroup>().sortingOrder = PRIZE_ORDER;
        hats.localScale = Vector3.Zero;
        DefenceTemplates.FillHats(hats);
        for (var k = 0; k < hats.childCount; k++)
        {
            var hat = hats.GetChild(k).gameObject;
            hat.AddComponent<HatAction>().kind = (HatAction.EKind)(k % 4);
            hat.SetActive(false);
        }
        gacha.hatItemTransform = hats;
    }
}
