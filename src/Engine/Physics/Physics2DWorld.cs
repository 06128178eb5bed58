namespace Pellowick.Engine;

/// <summary>One engine's 2D physics: bodies, colliders, trigger events and casts.</summary>
public sealed class Physics2DWorld
{
    internal void Step(float fixedDeltaTime)
    {
    }
}
