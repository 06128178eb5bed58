namespace Pellowick.Engine;

/// <summary>One engine's audio: the listener volume, the playing sources and the device backend.</summary>
public sealed class AudioSystem
{
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
    }
}
