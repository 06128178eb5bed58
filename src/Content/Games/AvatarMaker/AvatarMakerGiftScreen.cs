using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The avatar maker's gift-box screen, where hats are bought for money.</summary>
public static class AvatarMakerGiftScreen
{
    /// <summary>Where the home button sits.</summary>
    public static readonly Vector2 homeButtonAt = new(80f, 640f);

    private static readonly Vector2 _screen = new(1280f, 720f);

    /// <summary>Builds the screen hidden, its world under the parent and its panel (with the home button) under the UI root; hands back its world.</summary>
    public static GameObject Build(RectTransform root, Transform worldParent, AvatarMakerManager manager)
    {
        var world = WorldBuild.Child(worldParent, "Gacha");
        var panel = UiBuild.Panel(root, "GachaUi", _screen);
        UiBuild.PictureButton(panel, "HomeButton", homeButtonAt, UiArt.RoundButton("Home"), manager.HomeReturn);
        world.AddComponent<ScreenLink>().linked = panel.gameObject;
        world.SetActive(false);
        panel.gameObject.SetActive(false);
        return world;
    }
}
