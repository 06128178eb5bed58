using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A paper man running at the pair with a sketch book to cut; as boss, a thrower of big pens.</summary>
public sealed class PaperManEnemy : Component
{
    /// <summary>Hit points left.</summary>
    public float hp = 100f;

    /// <summary>The HP bar group.</summary>
    public Transform? hpBarTransform;

    /// <summary>The approach movement.</summary>
    public Tween? tween;

    /// <summary>The body's animation.</summary>
    public Animator? anim;

    /// <summary>Takes a cut's damage.</summary>
    public void Die(float actorAttack)
    {
    }
}
