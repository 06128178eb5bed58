namespace Pellowick.Engine;

/// <summary>One sheet of a book view: a front page and a back page, each a holder for the game's content, centred on the page.</summary>
public sealed class BookPaper
{
    internal BookPaper(int index, Transform root, Transform front, Transform back)
    {
        this.index = index;
        this.root = root;
        this.front = front;
        this.back = back;
    }

    /// <summary>The paper's place in the book, from 0.</summary>
    public int index { get; }

    /// <summary>Holder of the front page's content; the page centre is its origin, one unit a page pixel.</summary>
    public Transform front { get; }

    /// <summary>Holder of the back page's content, laid out like the front and shown once the paper has turned.</summary>
    public Transform back { get; }

    /// <summary>The game has been asked for this paper's content.</summary>
    public bool hasContent { get; internal set; }

    internal Transform root { get; }
}
