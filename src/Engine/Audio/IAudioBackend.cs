namespace Pellowick.Engine;

/// <summary>The device side of audio: the engine keeps the playback state and calls this only on changes, naming voices by numbers it may reuse after a stop.</summary>
public interface IAudioBackend
{
    /// <summary>True when a device is open; while false the engine makes no calls (assign the backend again once ready to hand over the sounds playing).</summary>
    bool isReady { get; }

    /// <summary>Starts a voice playing the clip from an offset in seconds at a volume (0..1) and pitch, looping or not.</summary>
    void Play(int voice, AudioClip clip, float offset, float volume, float pitch, bool loop);

    /// <summary>Changes a playing voice's volume (0..1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes a playing voice's pitch.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Goes on with a held voice.</summary>
    void Resume(int voice);

    /// <summary>Ends a voice (at its end, or when its source stops).</summary>
    void Stop(int voice);
}
