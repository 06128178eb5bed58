using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The drawing book's mode: the page-flip book, the painter over its page, the drawing tools, page buttons, stamp and exit popup.</summary>
public static class InfinityDrawBookBuilder
{
    /// <summary>Builds the book mode with its <see cref="GameViewController"/>; returns the mode's object.</summary>
    public static GameObject Build(RectTransform root, Transform camera, InfinityDrawManager manager)
    {
        var mode = new GameObject("GameDrawMode");
        mode.AddComponent<GameViewController>();
        return mode;
    }
}
