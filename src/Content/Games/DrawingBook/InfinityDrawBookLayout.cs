using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Where the drawing book's pieces stand on the 720 × 1280 screen (world units are design units).</summary>
public static class InfinityDrawBookLayout
{
    /// <summary>The spine, at the screen's left edge; the page lies right of it and fills the drawing band.</summary>
    public static readonly Vector2 spine = new(16f, 639f);

    /// <summary>A page's size: from the spine to the page-button column, the drawing band's height.</summary>
    public static readonly Vector2 pageSize = new(580f, 958f);

    /// <summary>The current page's centre on the screen.</summary>
    public static Vector2 pageCentre => spine + new Vector2(pageSize.X / 2f, 0f);

    /// <summary>The painting's pixels; one pixel is two page units.</summary>
    public static readonly (int width, int height) canvasPixels = (290, 479);

    /// <summary>Painting pixels per page unit.</summary>
    public const float PAGE_PIXELS_PER_UNIT = 0.5f;

    /// <summary>Page units per canvas-mesh unit (a canvas mesh is a hundredth of its pixels).</summary>
    public const float CANVAS_SCALE = 200f;

    /// <summary>The picture's centre, low enough to leave the score above it.</summary>
    public static readonly Vector2 pictureCentre = new(306f, 600f);

    /// <summary>The stamps' place on a page, from its centre: the top right corner.</summary>
    public static readonly Vector2 stampsOnPage = new(196f, 384f);

    /// <summary>The tool row's height: above the drawing band.</summary>
    public const float TOOL_ROW_Y = 1199f;

    /// <summary>The exit button, between the gallery and the complete button.</summary>
    public static readonly Vector2 exitButton = new(470f, TOOL_ROW_Y);

    /// <summary>The page buttons' column, right of the page.</summary>
    public const float PAGE_BUTTON_X = 658f;

    /// <summary>The undo and redo buttons in the page buttons' column, under the next page.</summary>
    public static readonly Vector2 undoButton = new(PAGE_BUTTON_X, 790f);
    public static readonly Vector2 redoButton = new(PAGE_BUTTON_X, 665f);

    /// <summary>The page buttons top to bottom: to the newest page, next, redraw, previous, to the first page.</summary>
    public static readonly (string name, string icon, float y)[] pageButtons =
    [
        ("NextEndButton", "Last", 1050f), ("NextButton", "Next", 925f), ("RedrawButton", "Redraw", 500f), ("PrevButton", "Prev", 355f), ("PrevFirstButton", "First", 230f),
    ];
}
