using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The avatar maker's tailor's shop: the room with its door on the left, the photo rays behind the pose, the visitors'
/// holder lifted over the banner, the coins a visitor pays with, and over it the home button, the money and the score.
/// </summary>
public static class AvatarMakerGameBuilder
{
    /// <summary>The home button's centre.</summary>
    public static readonly Vector2 homeButtonCentre = new(64f, 656f);

    /// <summary>The money badge's centre.</summary>
    public static readonly Vector2 moneyCentre = new(1160f, 670f);

    /// <summary>The score's centre.</summary>
    public static readonly Vector2 scoreCentre = new(640f, 600f);

    /// <summary>Where the coins lie, at the feet of a visitor who has stepped out of the photo (in the lifted holder's space).</summary>
    public static readonly Vector2 coinsAt = new(980f, 120f);

    private const int BACKGROUND_ORDER = -100;
    private const int RAYS_ORDER = -90;
    private const int COINS_ORDER = 300;
    private const float SCORE_SIZE = 150f;
    private static readonly Vector2 _screen = new(1280f, 720f);
    private static readonly Vector2[] _coinPlaces = [new(-46f, 0f), new(46f, 0f), new(0f, 34f)];

    /// <summary>Builds the shop hidden, its world under a root "Game" and its labels under the UI root, and hands them to the controller.</summary>
    public static void Build(RectTransform root, AvatarMakerManager manager)
    {
        var world = new GameObject("Game");
        manager.game = world;
        manager.backImg = WorldBuild.Sprite(world.transform, "Background", _screen / 2f, AvatarMakerShopArt.Shop(), BACKGROUND_ORDER).GetComponent<SpriteRenderer>();
        var rays = WorldBuild.Sprite(world.transform, "TriangleGradient", _screen / 2f, AvatarMakerShopArt.Rays(), RAYS_ORDER).GetComponent<SpriteRenderer>()!;
        rays.color = Color.white.WithAlpha(0f);
        rays.gameObject.SetActive(false);
        manager.triangleGradient = rays;
        // The part zoom moves the holder; the banner lifts its parent.
        var lift = WorldBuild.Child(world.transform, "VisitorLift");
        manager.avatarTransform = WorldBuild.Child(lift.transform, "Avatars").transform;
        manager.moneyObj = Coins(lift.transform);

        var panel = UiBuild.Panel(root, "GameUi", _screen);
        world.AddComponent<ScreenLink>().linked = panel.gameObject;
        UiBuild.PictureButton(panel, "HomeButton", homeButtonCentre, UiArt.RoundButton("Home"), manager.HomeReturn);
        manager.moneyTxt = IcecreamShopHud.Badge(panel, "Money", "Coin", moneyCentre, "0");
        manager.moneyUIObj = manager.moneyTxt.transform.parent!.gameObject;
        var score = UiBuild.Label(panel, "Score", scoreCentre, new Vector2(500f, 200f), SCORE_SIZE, Color.white);
        score.gameObject.AddComponent<TextOutline>();
        score.gameObject.SetActive(false);
        manager.scoreTxt = score;
        world.SetActive(false);
        panel.gameObject.SetActive(false);
    }

    /// <summary>Three gold coins in a little pile, hidden until a visitor pays.</summary>
    private static GameObject Coins(Transform lift)
    {
        var coins = WorldBuild.Child(lift, "Coins", coinsAt);
        for (var i = 0; i < _coinPlaces.Length; i++)
        {
            WorldBuild.Sprite(coins.transform, "Coin" + i, _coinPlaces[i], GiftBoxArt.Coin(), COINS_ORDER + i);
        }
        coins.SetActive(false);
        return coins;
    }
}
