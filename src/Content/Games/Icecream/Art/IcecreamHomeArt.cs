using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The shop's home screen and on-screen badges. Sizes in pixels, one pixel per design unit, pivot at the centre.</summary>
public static class IcecreamHomeArt
{
    /// <summary>A home background tile, 1024 × 1828, whose top row continues its bottom row, so copies stacked vertically show no seam.</summary>
    public static Sprite Tile() => ArtCache.Sprite("IcecreamHomeTile", IcecreamHomeTile.WIDTH, IcecreamHomeTile.HEIGHT, IcecreamHomeTile.Draw);

    /// <summary>The ice-cream truck seen from the side, 440 × 360, a big cone on its roof, wheels at the bottom.</summary>
    public static Sprite Truck() => ArtCache.Sprite("IcecreamTruck", 440, 360, IcecreamHomeTruck.Draw);

    /// <summary>The store's sign board, 520 × 120, where the store name is written over it.</summary>
    public static Sprite StoreSign() => ArtCache.Sprite("IcecreamStoreSign", 520, 120, canvas => UiPanels.StoreSign(canvas, 520, 120));

    /// <summary>
    /// A more-apps button, 110 × 110: a rounded square with the icon of a game ("Paint" a brush and palette, "Magic" a
    /// wand and stars, "Draw" a pencil and paper, "Knight" a shield and sword).
    /// </summary>
    public static Sprite MoreAppIcon(string icon) => ArtCache.Sprite("IcecreamMoreApp" + icon, 110, 110, canvas => IcecreamHomeAppIcons.Draw(canvas, icon));

    /// <summary>Where a badge's number may go, from the badge's left edge: right of the icon, inside the pill's rounded end.</summary>
    public static readonly (float left, float right) badgeNumberSpan = (78f, 188f);

    /// <summary>A label badge, 200 × 80: a light rounded pill with an icon at its left end ("Clock", "Coin", "People", "Sun"); the number is written over its right part.</summary>
    public static Sprite Badge(string icon) => ArtCache.Sprite("IcecreamBadge" + icon, 200, 80, canvas => IcecreamHomeBadges.Draw(canvas, icon));
}
