using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The hero's sister: she shows a drawing in her sketch book.</summary>
public sealed class SlicerPaperMan_Sister : Component
{
    /// <summary>The model's animation.</summary>
    public Animator? anim;
}
