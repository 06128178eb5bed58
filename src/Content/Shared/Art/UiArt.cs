using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The buttons, cards and rows every game's screens share. Sizes in pixels, one pixel per design unit, pivot at the centre.</summary>
public static class UiArt
{
    /// <summary>The start button, 260 × 150: a big rounded button with a play triangle, no words.</summary>
    public static Sprite StartButton() => ArtCache.Sprite("UiStartButton", 260, 150, canvas => UiPanels.StartButton(canvas, 260, 150));

    /// <summary>
    /// A round button, 120 × 120, with an icon: "Rank" a trophy, "Name" a pencil, "Home" a little house, "Close" a
    /// cross, "Yes" a tick, "No" a cross on red.
    /// </summary>
    public static Sprite RoundButton(string icon) => ArtCache.Sprite("UiRoundButton" + icon, 120, 120, canvas => UiIcons.RoundButton(canvas, icon));

    /// <summary>The popup card, any size: a warm white rounded card with a candy stripe along its top.</summary>
    public static Sprite Card(int width, int height) => ArtCache.Sprite("UiCard" + width + "x" + height, width, height, canvas => UiPanels.Card(canvas, width, height));

    /// <summary>A pill button, any size, in a pen colour.</summary>
    public static Sprite Pill(int width, int height, string pen) => ArtCache.Sprite("UiPill" + width + "x" + height + pen, width, height, canvas => UiPanels.Pill(canvas, width, height, pen));

    /// <summary>A rank-board row background, 560 × 56: light, rounded; the player's own row uses the "Yellow" tint.</summary>
    public static Sprite RankRow(string pen) => ArtCache.Sprite("UiRankRow" + pen, 560, 56, canvas => UiPanels.RankRow(canvas, 560, 56, pen));
}
