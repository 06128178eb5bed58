namespace Pellowick.Engine;

/// <summary>One sound playing from a source: its main clip or one of its one-shots.</summary>
internal sealed class AudioVoice
{
    public AudioVoice(int id, AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        this.id = id;
        this.source = source;
        this.clip = clip;
        this.volumeScale = volumeScale;
        this.isOneShot = isOneShot;
    }

    /// <summary>The number the backend knows the voice by.</summary>
    public int id { get; }

    /// <summary>The source whose volume, pitch and loop flag the voice follows.</summary>
    public AudioSource source { get; }

    /// <summary>The clip sounding.</summary>
    public AudioClip clip { get; }

    /// <summary>A one-shot's own volume factor (1 for the main clip).</summary>
    public float volumeScale { get; }

    /// <summary>True for a PlayOneShot voice, false for the main clip.</summary>
    public bool isOneShot { get; }

    /// <summary>One-shots never loop; the main clip follows its source.</summary>
    public bool loop => !isOneShot && source.loop;

    /// <summary>Seconds into the clip.</summary>
    public double time;

    /// <summary>True while held by Pause.</summary>
    public bool paused;

    /// <summary>The volume the backend was last given, so only changes reach it.</summary>
    public float sentVolume;
}
