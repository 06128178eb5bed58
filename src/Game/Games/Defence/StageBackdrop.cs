using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// A stage background painted when it is first shown, not when the scene is built (only one shows at a time); the
/// one after it is painted on a worker meanwhile, so the next slide finds it ready.
/// </summary>
public sealed class StageBackdrop : Component
{
    /// <summary>Paints (or finds painted) this background's picture.</summary>
    public Func<Sprite>? paint;

    /// <summary>Paints the next background's picture; run on a worker.</summary>
    public Func<Sprite>? paintNext;

    protected override void OnEnable()
    {
        if (GetComponent<SpriteRenderer>() is { sprite: null } renderer && paint is not null)
        {
            renderer.sprite = paint();
        }
        if (paintNext is { } next)
        {
            paintNext = null;
            Task.Run(next);
        }
    }
}
