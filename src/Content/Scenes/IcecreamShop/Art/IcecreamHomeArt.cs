using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The shop's home screen and on-screen badges. Sizes in pixels, one pixel per design unit, pivot at the centre.</summary>
public static class IcecreamHomeArt
{
    /// <summary>A home background tile, 1024 × 1828, whose top row continues its bottom row, so copies stacked vertically show no seam.</summary>
    public static Sprite Tile() => Placeholder("IcecreamHomeTile", 1024, 1828, "SkyBlue");

    /// <summary>The ice-cream truck seen from the side, 440 × 360, a big cone on its roof, wheels at the bottom.</summary>
    public static Sprite Truck() => Placeholder("IcecreamTruck", 440, 360, "Pink");

    /// <summary>The start button, 260 × 150: a big rounded button with a play triangle, no words.</summary>
    public static Sprite StartButton() => Placeholder("IcecreamStartButton", 260, 150, "LightGreen");

    /// <summary>The store's sign board, 520 × 120, where the store name is written over it.</summary>
    public static Sprite StoreSign() => Placeholder("IcecreamStoreSign", 520, 120, "Yellow");

    /// <summary>A round button, 120 × 120, with an icon: "Rank" a trophy, "Name" a pencil, "Home" a little house.</summary>
    public static Sprite RoundButton(string icon) => Placeholder("IcecreamRoundButton" + icon, 120, 120, "Orange");

    /// <summary>A more-apps button, 110 × 110: a rounded square with the icon of a game ("Paint" a brush and palette, "Magic" a wand and stars).</summary>
    public static Sprite MoreAppIcon(string icon) => Placeholder("IcecreamMoreApp" + icon, 110, 110, "Purple");

    /// <summary>A label badge, 200 × 80: a light rounded pill with an icon at its left end ("Clock", "Coin", "People", "Sun"); the number is written over its right part.</summary>
    public static Sprite Badge(string icon) => Placeholder("IcecreamBadge" + icon, 200, 80, "White");

    /// <summary>The popup card, any size: a warm white rounded card with a candy stripe along its top.</summary>
    public static Sprite Card(int width, int height) => Placeholder("IcecreamCard" + width + "x" + height, width, height, "White");

    /// <summary>A pill button, any size, in a pen colour.</summary>
    public static Sprite Pill(int width, int height, string pen) => Placeholder("IcecreamPill" + width + "x" + height + pen, width, height, pen);

    /// <summary>A rank-board row background, 560 × 56: light, rounded; the player's own row uses the "Yellow" tint.</summary>
    public static Sprite RankRow(string pen) => Placeholder("IcecreamRankRow" + pen, 560, 56, pen);

    private static Sprite Placeholder(string name, int width, int height, string pen) => ArtCache.Sprite(name, width, height, canvas =>
    {
        using var fill = ArtBrushes.Fill(Palette.pens[pen]);
        canvas.DrawRoundRect(new SKRect(2, 2, width - 2, height - 2), 16, 16, fill);
    });
}
