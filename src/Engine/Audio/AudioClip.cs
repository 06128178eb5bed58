namespace Pellowick.Engine;

/// <summary>A sound as PCM float samples, channels interleaved.</summary>
public sealed class AudioClip
{
    private readonly float[] _data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        _data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip over the samples (kept, not copied: do not change them afterwards), or null with an error line when they do not fit.</summary>
    public static AudioClip? Create(string name, float[] data, int channels, int frequency)
    {
        var problem = channels < 1 ? "needs at least one channel"
            : frequency < 1 ? "needs a positive sample rate"
            : data.Length % channels != 0 ? "has " + data.Length + " samples, not a whole number of " + channels + "-channel frames"
            : null;
        if (problem is not null)
        {
            Debug.LogError("Audio clip " + name + " " + problem);
            return null;
        }
        return new AudioClip(name, data, channels, frequency);
    }

    /// <summary>The clip's name.</summary>
    public string name { get; set; }

    /// <summary>Interleaved channels per frame.</summary>
    public int channels { get; }

    /// <summary>Frames per second.</summary>
    public int frequency { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int samples => _data.Length / channels;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float length => samples / (float)frequency;

    /// <summary>The interleaved samples, for a backend to hand to the device.</summary>
    public ReadOnlyMemory<float> data => _data;
}
