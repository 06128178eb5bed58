namespace Pellowick.Engine;

/// <summary>What a source is playing. A copied source starts silent and plays when it is enabled.</summary>
internal sealed class AudioSourcePlayback : ICloneableField
{
    /// <summary>The voice of Play(), or null.</summary>
    public AudioVoice? main;

    /// <summary>The one-shots still sounding.</summary>
    public readonly List<AudioVoice> oneShots = [];

    /// <summary>Every voice of the source, main first.</summary>
    public List<AudioVoice> voices => main is null ? [.. oneShots] : [main, .. oneShots];

    /// <summary>Drops a voice that ended.</summary>
    public void Forget(AudioVoice voice)
    {
        if (main == voice)
        {
            main = null;
        }
        oneShots.Remove(voice);
    }

    /// <inheritdoc />
    public object CloneFor(Func<object?, object?> remap) => new AudioSourcePlayback();
}
