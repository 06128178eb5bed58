namespace Pellowick.Engine;

/// <summary>Advances one engine's animators.</summary>
public sealed class AnimationSystem
{
    internal void Update(float deltaTime)
    {
    }
}
