/*
 * Defines the shop's scene and puts it together. Build creates the helper objects first, then an
 * inactive shop manager whose fields the counter, home, HUD and popup builders fill in. The shop
 * is switched on last, when its references are in place. The scene starts on the home screen, with
 * the world and its labels hidden.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The ice-cream shop, the game the app opens into: a home screen and the shop played in days.</summary>
public static class IcecreamShopScene
{
    /// <summary>The scene's name, the one the logo leads to.</summary>
    public const string NAME = IcecreamShopManager.SCENE_NAME;

    /// <summary>The design size (landscape).</summary>
    public static readonly Vector2 designSize = new(1024, 768);

    /// <summary>The scene definition.</summary>
    public static SceneDefinition definition { get; } = new(NAME, designSize, Build);

    /// <summary>Every sound the shop plays.</summary>
    public static IReadOnlyList<string> sounds { get; } =
    [
        "HomeBackground", "GameBackground", "GameBackground1", "GameBackground2", "FootSnd", "EatFailSnd", "CoinDropSnd", "CoinGetSnd",
        "PickedSnd", "BubbleSnd", "NewDaySnd", "ShortWhistleSnd", "LongWhistleSnd", "FadeDownSnd",
        .. Enumerable.Range(0, IcecreamShopClientFactory.CHARACTERS).SelectMany(c => new[] { "SpeechHello_" + c, "SpeechTk_" + c, "SpeechNo_" + c }),
    ];

    private static void Build()
    {
        WorldBuild.MainCamera(designSize);
        // Made before the screens because the popups read its language while they are built.
        var util = new GameObject("Util").AddComponent<Util>();
        SoundBank.CreateManager([.. sounds]);
        new GameObject("BackgroundManager").AddComponent<BackgroundManager>();
        var account = new GameObject("AccountRoutines").AddComponent<AccountRoutines>();
        var shopObject = new GameObject("IcecreamShopManager");
        // Inactive while the builders run, so the component's start-up waits until its fields are
        // set.
        shopObject.SetActive(false);
        var shop = shopObject.AddComponent<IcecreamShopManager>();
        shop.account = account;

        var game = new GameObject("Game");
        IcecreamShopCounter.Build(game.transform, shop, designSize);

        var root = UiBuild.CanvasRoot();
        var home = UiBuild.Panel(root, "Home", designSize);
        IcecreamShopHome.Build(home, shop, SceneCatalog.GameScenes());
        var hud = UiBuild.Panel(root, "GameUi", designSize);
        IcecreamShopHud.Build(hud, shop);
        // The world and its labels are separate trees, one outside the canvas and one in it; the
        // link ties the labels to the world object. Both start hidden.
        game.AddComponent<ScreenLink>().linked = hud.gameObject;
        game.SetActive(false);
        hud.gameObject.SetActive(false);
        shop.home = home.gameObject;
        shop.game = game;
        // Later children of the canvas draw over earlier ones, so the popups come after the home
        // screen and the HUD, and the fade parent comes after them all.
        IcecreamShopPopups.Build(root, shop, account, util.language);
        // The card has to exist before its button. The button goes under the home panel, so it
        // still lies beneath the popups although it is made later.
        IcecreamShopHome.PicturesButton(home, MyPicturesCard.Build(root, "MyPicturesPopup", IcecreamShopPopups.centre));
        var fade = UiBuild.Rect(root, "FadeParent", Vector2.Zero, Vector2.Zero);

        util.uiTransformPanel = root.gameObject;
        util.GameTransformPanel = game;
        util.fadeObjParent = fade.gameObject;
        // Must stay the last step: anything assigned after it could be missing when the shop
        // starts.
        shopObject.SetActive(true);
    }
}
