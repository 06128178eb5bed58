using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>The part of an enemy a swipe cuts; its pieces keep knowing their enemy.</summary>
public sealed class Sketchbook : Component
{
    /// <summary>The enemy this book (or piece of it) belongs to.</summary>
    public PaperManEnemy? enemy;

    /// <summary>The book with a drawing on it, one of which each new enemy carries (a cut splits only the book's own picture).</summary>
    public Sprite[] pictures = [];

    /// <summary>Shows one of the drawn books at random.</summary>
    public void ShowRandomPicture()
    {
        if (pictures.Length > 0 && GetComponent<SpriteRenderer>() is { } book)
        {
            book.sprite = pictures[Random.Range(0, pictures.Length)];
        }
    }

    /// <inheritdoc />
    protected override void Awake() => enemy ??= transform.parent?.parent?.parent?.GetComponent<PaperManEnemy>();
}
