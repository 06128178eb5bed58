namespace Pellowick.Engine;

/// <summary>Runs one engine's tweens.</summary>
public sealed class TweenManager
{
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
    }
}
