using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The hero's sister: she shows a drawing in her sketch book.</summary>
public sealed class SlicerPaperMan_Sister : Component
{
    /// <summary>The model's animation.</summary>
    public Animator? anim;

    /// <summary>Where this rig's book shows the drawing.</summary>
    public BookPage bookPage = new(1f, Vector2.Zero, 0);

    /// <inheritdoc />
    protected override void Awake() => anim = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Animator>() : null;

    /// <inheritdoc />
    protected override void Start()
    {
        var model = transform.childCount > 0 ? transform.GetChild(0) : null;
        var book = model is { childCount: > 3 } && model.GetChild(3).childCount > 3 ? model.GetChild(3).GetChild(3) : null;
        bookPage.ShowRandom(book);
    }
}
