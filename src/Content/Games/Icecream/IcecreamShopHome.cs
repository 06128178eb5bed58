using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The shop's home screen: scrolling tiles, the bouncing truck under the store's sign, the start button, the rank and name buttons and the more-apps column.</summary>
public static class IcecreamShopHome
{
    /// <summary>The start button's centre.</summary>
    public static readonly Vector2 startButtonCentre = new(512f, 96f);

    /// <summary>The rank button's centre.</summary>
    public static readonly Vector2 rankButtonCentre = new(950f, 690f);

    /// <summary>The my-pictures button's centre, under the rank button.</summary>
    public static readonly Vector2 picturesButtonCentre = new(950f, 560f);

    /// <summary>The store-name button's centre.</summary>
    public static readonly Vector2 nameButtonCentre = new(820f, 648f);

    /// <summary>The family's other games by scene, with their more-apps icons; only the scenes of this build get a button.</summary>
    public static readonly IReadOnlyList<(string scene, string icon)> moreApps =
    [
        ("DefenceDrawScene", "Knight"), ("HangulWarriorScene", "Hangul"), ("EnglishWarriorScene", "English"),
        ("SlicerManScene", "Magic"), ("InfinityDrawScene", "Draw"), ("SpeakingBookScene", "Speak"), ("AvatarMakerScene", "Paint"),
        ("PaintingWorkshopScene", "Workshop"),
    ];

    private const float APP_SPACING = 124f;

    private static readonly Vector3 _truckScale = new(90f, 110f, 1f);
    private static readonly Vector3 _startScale = new(2f, 2.5f, 1f);

    /// <summary>Builds the home screen under the panel and hands its parts to the shop.</summary>
    public static void Build(RectTransform home, IcecreamShopManager shop, IReadOnlyList<string> gameScenes)
    {
        var tile = IcecreamHomeArt.Tile();
        shop.loopBacks = [UiBuild.Picture(home, "Tile0", new Vector2(512f, 2212f), tile).transform, UiBuild.Picture(home, "Tile1", new Vector2(512f, 384f), tile).transform];
        var sign = UiBuild.Picture(home, "StoreSign", new Vector2(512f, 648f), IcecreamHomeArt.StoreSign()).rectTransform;
        shop.storeNameLabel = UiBuild.Label(sign, "StoreName", sign.sizeDelta / 2f, sign.sizeDelta - new Vector2(60f, 20f), 44f, UiBuild.ink);
        UiBuild.PictureButton(home, "NameButton", nameButtonCentre, UiArt.RoundButton("Name"), shop.CreateStoreName);
        UiBuild.PictureButton(home, "RankButton", rankButtonCentre, UiArt.RoundButton("Rank"), shop.RankPopupOpen);
        shop.icecreamTruckTransform = Scaled(home, "IcecreamTruck", new Vector2(512f, 360f), IcecreamHomeArt.Truck(), _truckScale).transform;
        MoreApps(home, shop, gameScenes);
        // The controls at the bottom, lifted over a banner when there is one.
        var banner = UiBuild.Panel(home, "AddBanner", home.sizeDelta);
        shop.addBannerTransform = banner;
        var start = Scaled(banner, "StartButton", startButtonCentre, UiArt.StartButton(), _startScale);
        start.raycastTarget = true;
        start.gameObject.AddComponent<Button>().onClick.AddListener(shop.StartGame);
        shop.startBtnTransform = start.transform;
    }

    /// <summary>The button that opens the card of the saved drawings.</summary>
    public static void PicturesButton(RectTransform home, MyPicturesCard card) =>
        UiBuild.PictureButton(home, "MyPicturesButton", picturesButtonCentre, UiArt.RoundButton("Pictures"), card.Open);

    /// <summary>A picture whose scale carries its size: its rectangle is the picture's size divided by the scale.</summary>
    private static Image Scaled(Transform parent, string name, Vector2 centre, Sprite sprite, Vector3 scale)
    {
        var image = UiBuild.Picture(parent, name, centre, sprite);
        image.rectTransform.sizeDelta = new Vector2(sprite.nativeSize.X / scale.X, sprite.nativeSize.Y / scale.Y);
        image.rectTransform.localScale = scale;
        return image;
    }

    private static void MoreApps(RectTransform home, IcecreamShopManager shop, IReadOnlyList<string> gameScenes)
    {
        // Two columns of five: the nine apps shown fit beside the truck, all inside the screen.
        var column = UiBuild.Rect(home, "MoreApps", new Vector2(134f, 400f), new Vector2(2f * APP_SPACING, 5f * APP_SPACING));
        column.gameObject.AddComponent<ChildGridLayout>().spacing = APP_SPACING;
        shop.moreAppTransform = column;
        foreach (var (scene, icon) in moreApps.Where(app => gameScenes.Contains(app.scene)))
        {
            var target = scene;
            shop.moreAppList.Add(UiBuild.PictureButton(column, scene, Vector2.Zero, IcecreamHomeArt.MoreAppIcon(icon), () => shop.MoreApp(target)).gameObject);
        }
    }
}
