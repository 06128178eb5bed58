using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>The book test scene's controller: shows the current paper, the book's size and whether a flip is under way.</summary>
public sealed class BookTestController : Component
{
    /// <summary>The scene's book.</summary>
    public BookView book = null!;

    /// <summary>Shows the current paper.</summary>
    public Text status = null!;

    /// <summary>Writes the current paper and the paper count into the status line.</summary>
    public void ShowStatus() => status.text = "Paper " + (book.currentPaper + 1) + " of " + book.paperCount + (book.isFlipping ? "  (turning)" : "");

    /// <inheritdoc />
    protected override void Start()
    {
        book.flipEnded += _ => ShowStatus();
        ShowStatus();
    }
}
