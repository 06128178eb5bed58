using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The endless drawing book: a new picture on every page, shown faintly, coloured with the drawing tools; finishing a page
/// scores its check points, saves the painting into the page, stamps it and turns to a fresh page. Finished pages can be
/// browsed and redrawn. It is the lobby's drawing mode.
/// </summary>
public sealed class GameViewController : Component
{
    /// <summary>The book of pages; each paper's front holds the page painting, its score label and its stamps.</summary>
    public BookView? book;
}
