namespace Pellowick.Engine;

/// <summary>The backend without a device: never ready, so the engine plays on silently (headless runs and tests).</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <inheritdoc />
    public bool isReady => false;

    /// <inheritdoc />
    public void Play(int voice, AudioClip clip, float offset, float volume, float pitch, bool loop)
    {
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
    }
}
