using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Where the workshop's shared pieces stand, in design pixels (origin bottom left), and the drawing orders of its layers.</summary>
public static class WorkshopLayout
{
    /// <summary>The title's centre.</summary>
    public static readonly Vector2 titleAt = new(360f, 1196f);

    /// <summary>The title's font size.</summary>
    public const float TITLE_SIZE = 56f;

    /// <summary>The undo and redo buttons of the painting corners, in the top corners beside the title.</summary>
    public static readonly Vector2 undoAt = new(64f, 1192f);
    public static readonly Vector2 redoAt = new(656f, 1192f);

    /// <summary>The area a corner may fill, between the title and the tab bar.</summary>
    public static readonly Rect cornerArea = new(20f, 170f, 680f, 970f);

    /// <summary>The tab bar's height centre and the tabs' centres along it.</summary>
    public const float TAB_Y = 86f;
    public static readonly float[] tabX = [102f, 274f, 446f, 618f];

    /// <summary>Drawing orders: the backdrop, a card behind a painting, the painting, things drawn over it.</summary>
    public const int BACKDROP_ORDER = -10;
    public const int CARD_ORDER = 0;
    public const int PAINTING_ORDER = 10;
    public const int OVER_PAINTING_ORDER = 20;

    /// <summary>A painter's quad is a hundredth of its pixels; this scale makes one pixel one design unit.</summary>
    public const float PAINTER_SCALE = 100f;
}
