using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The slicer-man's gift-box screen: a sunset field where wrapped boxes tumble down and pile up, the hero standing at the
/// left in his outfit, the coins top right, the home button top left and a friendly card when the coins are short.
/// </summary>
public static class SlicerManGiftScreen
{
    /// <summary>Sounds the screen plays beyond the battle's.</summary>
    public static IReadOnlyList<string> sounds => GiftBoxTemplates.sounds;

    /// <summary>Where the home's shop button sits.</summary>
    public static readonly Vector2 shopButtonAt = SlicerManHomeBuilder.shopButtonCentre;

    /// <summary>Where the home button sits.</summary>
    public static readonly Vector2 homeButtonAt = GiftBoxPanel.homeButtonAt;

    /// <summary>Where the short-coins card's close button sits on the screen.</summary>
    public static readonly Vector2 closeButtonAt = GiftBoxPanel.closeButtonAt;

    private const int BACKGROUND = 5;
    private const int BACKGROUND_ORDER = -10;
    private const int PRIZE_ORDER = 150;
    private const int WEAPON_PRIZE_ORDER = 25;
    private const float WEAPON_PRIZE_SCALE = 0.8f;
    private const float FLOOR_TOP = 70f;
    private const float SHOP_BUTTON_SCALE = 1.4f;

    /// <summary>The preview's hat sits where the prize lands: (165, 180).</summary>
    private static readonly Vector2 _previewAt = new(165f, 180f - PaperManLayout.HAT_Y);

    private static readonly Vector2 _screen = new(1280f, 720f);
    private static readonly Vector2 _hintAt = new(640f, 660f);

    /// <summary>Builds the screen hidden, its world under the parent and its panel under the UI root, and hands it to the manager.</summary>
    public static void Build(RectTransform root, Transform worldParent, SlicerManGameManager manager)
    {
        if (SoundGameManager.GetInstance is { } bank)
        {
            SoundBank.AddSounds(bank, [.. sounds]);
        }
        var world = WorldBuild.Child(worldParent, "Gacha");
        world.SetActive(false);
        var gacha = world.AddComponent<GachaManager>();
        WorldBuild.Sprite(world.transform, "Background", _screen / 2f, SlicerStageArt.Background(BACKGROUND), BACKGROUND_ORDER);
        Boxes(world.transform, gacha);
        Preview(world.transform, gacha);
        Prizes(world.transform, gacha);
        GiftBoxEffects.Build(world.transform, gacha, new Vector2(165f, 180f));
        gacha.sliceCutter = WorldBuild.Child(world.transform, "Cutter").AddComponent<SliceCutter>();
        var panel = UiBuild.Panel(root, "GachaUi", _screen);
        GiftBoxPanel.Build(panel, gacha, manager.HomeReturn, _hintAt, Strings.SlicerGift.Hint[Util.GetInstance.language], Strings.SlicerGift.CoinShort[Util.GetInstance.language]);
        world.AddComponent<ScreenLink>().linked = panel.gameObject;
        panel.gameObject.SetActive(false);
        manager.gachaObj = world;
    }

    /// <summary>The home's way to the gift boxes: a big wrapped box.</summary>
    public static void AddShopButton(RectTransform home, SlicerManGameManager manager)
    {
        var button = UiBuild.PictureButton(home, "ShopButton", shopButtonAt, GiftBoxArt.Box(0), manager.Shop);
        button.transform.localScale = new Vector3(SHOP_BUTTON_SCALE, SHOP_BUTTON_SCALE, 1f);
    }

    /// <summary>The boxes' holder and the ground they land on, lifted over the banner together.</summary>
    private static void Boxes(Transform world, GachaManager gacha)
    {
        var lifted = WorldBuild.Child(world, "Ground").transform;
        gacha.addBannerHeightTransform = lifted;
        var floor = WorldBuild.Child(lifted, "Floor", new Vector2(_screen.X / 2f, FLOOR_TOP - 50f));
        floor.AddComponent<BoxCollider2D>().size = new Vector2(_screen.X * 2f, 100f);
        gacha.giftBoxTransform = WorldBuild.Child(lifted, "GiftBoxes").transform;
    }

    /// <summary>A live paper hero at the left, facing the boxes; the manager dresses him.</summary>
    private static void Preview(Transform world, GachaManager gacha)
    {
        var hero = PaperManRig.Hero();
        hero.name = "Preview";
        hero.transform.SetParent(world, worldPositionStays: false);
        hero.transform.localPosition = new Vector3(_previewAt, 0f);
        var model = hero.transform.GetChild(0);
        var upper = model.Find(PaperManParts.UPPER)!;
        gacha.skinTransform = model.Find(PaperManParts.SKIN);
        gacha.faceTransform = model.Find(PaperManParts.FACE);
        gacha.hairTransform = model.Find(PaperManParts.HAIR);
        gacha.glassesTransform = upper.Find(PaperManParts.GLASSES);
        gacha.hatTransform = upper.Find(PaperManParts.HAT_HOLDER);
        gacha.weaponTransform = upper.Find(PaperManParts.WEAPON_HOLDER);
        gacha.characterBodyTransform = upper;
    }

    /// <summary>The prize pictures, hats and weapons, sized as the hero wears them and drawn over everything.</summary>
    private static void Prizes(Transform world, GachaManager gacha)
    {
        var hats = PrizeHolder(world, "HatItems");
        DefenceTemplates.FillHats(hats);
        for (var k = 0; k < hats.childCount; k++)
        {
            hats.GetChild(k).localScale = new Vector3(PaperManLayout.HAT_SCALE, PaperManLayout.HAT_SCALE, 1f);
        }
        gacha.hatItemTransform = hats;
        var weapons = PrizeHolder(world, "WeaponItems");
        for (var k = 0; k < WeaponCatalog.COUNT; k++)
        {
            var weapon = WorldBuild.Sprite(weapons, "Weapon" + k, Vector2.Zero, PaperWeaponArt.Sprite(k), WEAPON_PRIZE_ORDER);
            weapon.transform.localScale = new Vector3(WEAPON_PRIZE_SCALE, WEAPON_PRIZE_SCALE, 1f);
        }
        gacha.weaponItemTransform = weapons;
        foreach (var holder in new[] { hats, weapons })
        {
            for (var k = 0; k < holder.childCount; k++)
            {
                holder.GetChild(k).gameObject.SetActive(false);
            }
        }
    }

    private static Transform PrizeHolder(Transform world, string name)
    {
        var holder = WorldBuild.Child(world, name).transform;
        holder.gameObject.AddComponent<SortingGroup>().sortingOrder = PRIZE_ORDER;
        holder.localScale = Vector3.Zero;
        return holder;
    }
}
