using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// A stage background that, once it shows, has the next stage's picture painted on a worker, so the next stage finds it
/// ready (art is otherwise painted when first drawn, which for a whole background would hold up that frame).
/// </summary>
public sealed class StageBackdrop : Component
{
    /// <summary>The picture the next stage shows.</summary>
    public Sprite? next;

    protected override void OnEnable()
    {
        if (next is { } picture)
        {
            next = null;
            Task.Run(picture.texture.PaintAhead);
        }
    }
}
