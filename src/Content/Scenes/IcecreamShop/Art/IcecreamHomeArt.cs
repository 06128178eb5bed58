using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The shop's home screen and on-screen badges. Sizes in pixels, one pixel per design unit, pivot at the centre.</summary>
public static class IcecreamHomeArt
{
    /// <summary>A home background tile, 1024 × 1828, whose top row continues its bottom row, so copies stacked vertically show no seam.</summary>
    public static Sprite Tile() => ArtCache.Sprite("IcecreamHomeTile", IcecreamHomeTile.WIDTH, IcecreamHomeTile.HEIGHT, IcecreamHomeTile.Draw);

    /// <summary>The ice-cream truck seen from the side, 440 × 360, a big cone on its roof, wheels at the bottom.</summary>
    public static Sprite Truck() => ArtCache.Sprite("IcecreamTruck", 440, 360, IcecreamHomeTruck.Draw);

    /// <summary>The start button, 260 × 150: a big rounded button with a play triangle, no words.</summary>
    public static Sprite StartButton() => ArtCache.Sprite("IcecreamStartButton", 260, 150, canvas => IcecreamHomePanels.StartButton(canvas, 260, 150));

    /// <summary>The store's sign board, 520 × 120, where the store name is written over it.</summary>
    public static Sprite StoreSign() => ArtCache.Sprite("IcecreamStoreSign", 520, 120, canvas => IcecreamHomePanels.StoreSign(canvas, 520, 120));

    /// <summary>
    /// A round button, 120 × 120, with an icon: "Rank" a trophy, "Name" a pencil, "Home" a little house, "Close" a
    /// cross, "Yes" a tick, "No" a cross on red.
    /// </summary>
    public static Sprite RoundButton(string icon) => ArtCache.Sprite("IcecreamRoundButton" + icon, 120, 120, canvas => IcecreamHomeIcons.RoundButton(canvas, icon));

    /// <summary>
    /// A more-apps button, 110 × 110: a rounded square with the icon of a game ("Paint" a brush and palette, "Magic" a
    /// wand and stars, "Draw" a pencil and paper, "Knight" a shield and sword).
    /// </summary>
    public static Sprite MoreAppIcon(string icon) => ArtCache.Sprite("IcecreamMoreApp" + icon, 110, 110, canvas => IcecreamHomeAppIcons.Draw(canvas, icon));

    /// <summary>Where a badge's number may go, from the badge's left edge: right of the icon, inside the pill's rounded end.</summary>
    public static readonly (float left, float right) badgeNumberSpan = (78f, 188f);

    /// <summary>A label badge, 200 × 80: a light rounded pill with an icon at its left end ("Clock", "Coin", "People", "Sun"); the number is written over its right part.</summary>
    public static Sprite Badge(string icon) => ArtCache.Sprite("IcecreamBadge" + icon, 200, 80, canvas => IcecreamHomeBadges.Draw(canvas, icon));

    /// <summary>The popup card, any size: a warm white rounded card with a candy stripe along its top.</summary>
    public static Sprite Card(int width, int height) => ArtCache.Sprite("IcecreamCard" + width + "x" + height, width, height, canvas => IcecreamHomePanels.Card(canvas, width, height));

    /// <summary>A pill button, any size, in a pen colour.</summary>
    public static Sprite Pill(int width, int height, string pen) => ArtCache.Sprite("IcecreamPill" + width + "x" + height + pen, width, height, canvas => IcecreamHomePanels.Pill(canvas, width, height, pen));

    /// <summary>A rank-board row background, 560 × 56: light, rounded; the player's own row uses the "Yellow" tint.</summary>
    public static Sprite RankRow(string pen) => ArtCache.Sprite("IcecreamRankRow" + pen, 560, 56, canvas => IcecreamHomePanels.RankRow(canvas, 560, 56, pen));
}
