using Pellowick.Engine;
using static Pellowick.Content.SlicerHudPainter;

namespace Pellowick.Content;

/// <summary>The slicer-man's screen pictures, one pixel per design unit, pivot at the centre; each painted once per process.</summary>
public static class SlicerHudArt
{
    /// <summary>The width of the gauge's window, the bar's whole slide from empty to full.</summary>
    public const float WINDOW_WIDTH = SlicerHudPainter.WINDOW_WIDTH;

    /// <summary>The size of a friend's tile.</summary>
    public const int TILE_WIDTH = 280;

    /// <summary>The height of a friend's tile.</summary>
    public const int TILE_HEIGHT = 380;

    /// <summary>A red heart, 64 × 64.</summary>
    public static Sprite Heart() => ArtCache.Sprite("SlicerHeart", HEART_SIZE, HEART_SIZE, SlicerHudPainter.Heart);

    /// <summary>The fever gauge's frame, 560 × 64, with its empty window.</summary>
    public static Sprite GaugeFrame() => ArtCache.Sprite("SlicerGaugeFrame", GAUGE_WIDTH, GAUGE_HEIGHT, SlicerHudPainter.GaugeFrame);

    /// <summary>The fill of the gauge's window, exactly the window's size.</summary>
    public static Sprite GaugeFill() => ArtCache.Sprite("SlicerGaugeFill", SlicerHudPainter.WINDOW_WIDTH, WINDOW_HEIGHT, SlicerHudPainter.GaugeFill);

    /// <summary>The window's centre relative to the frame's centre, in design units (y up).</summary>
    public static Vector2 WindowOffset()
    {
        var window = Window();
        return new Vector2(window.MidX - GAUGE_WIDTH / 2f, GAUGE_HEIGHT / 2f - window.MidY);
    }

    /// <summary>The fever button, 132 × 132.</summary>
    public static Sprite FeverButton() => ArtCache.Sprite("SlicerFeverButton", FEVER_SIZE, FEVER_SIZE, SlicerHudPainter.FeverButton);

    /// <summary>The friend button, 120 × 120, like the shared round buttons.</summary>
    public static Sprite FriendButton() => ArtCache.Sprite("SlicerFriendButton", ROUND_SIZE, ROUND_SIZE, SlicerHudPainter.FriendButton);

    /// <summary>A friend's tile of the friend popup, 280 × 380.</summary>
    public static Sprite Tile() => ArtCache.Sprite("SlicerFriendTile", TILE_WIDTH, TILE_HEIGHT, canvas => SlicerHudPainter.Tile(canvas, TILE_WIDTH, TILE_HEIGHT));

    /// <summary>The colour inside a friend's tile.</summary>
    public static Color TilePanel() => Color.FromBytes(tilePanel.Red, tilePanel.Green, tilePanel.Blue);
}
