namespace Pellowick.Engine;

/// <summary>One engine's audio: the listener volume, the sounding voices (in real time, through pauses) and the device backend, told only of changes.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioVoice> _voices = [];
    private IAudioBackend _backend = new SilentAudioBackend();
    private float _listenerVolume = 1f;
    private int _lastVoiceId;

    internal AudioSystem()
    {
    }

    /// <summary>The master volume 0..1 over every source that does not ignore it.</summary>
    public float listenerVolume
    {
        get => _listenerVolume;
        set
        {
            _listenerVolume = ClampVolume(value);
            foreach (var voice in _voices)
            {
                RefreshVolume(voice);
            }
        }
    }

    /// <summary>The device backend (silent by default); sounds already playing move over to a new one.</summary>
    public IAudioBackend backend
    {
        get => _backend;
        set
        {
            if (value == _backend)
            {
                return;
            }
            foreach (var voice in _voices)
            {
                ready?.Stop(voice.id);
            }
            _backend = value;
            foreach (var voice in _voices)
            {
                Send(voice);
            }
        }
    }

    /// <summary>A volume kept within 0..1, NaN counting as 0.</summary>
    internal static float ClampVolume(float value) => float.IsNaN(value) ? 0f : Mathf.Clamp01(value);

    /// <summary>Voices sounding now, one-shots and paused ones included.</summary>
    internal int voiceCount => _voices.Count;

    private IAudioBackend? ready => _backend.isReady ? _backend : null;

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        var voice = new AudioVoice(++_lastVoiceId, source, clip, volumeScale, isOneShot);
        _voices.Add(voice);
        Send(voice);
        return voice;
    }

    /// <summary>Ends a voice early or at its end, and tells its source.</summary>
    internal void Stop(AudioVoice voice)
    {
        if (_voices.Remove(voice))
        {
            ready?.Stop(voice.id);
        }
        voice.source.Forget(voice);
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.paused == paused)
        {
            return;
        }
        voice.paused = paused;
        if (paused)
        {
            ready?.Pause(voice.id);
        }
        else
        {
            ready?.Resume(voice.id);
        }
    }

    /// <summary>Plays the voice again from its time, for a jump in time or a change of looping.</summary>
    internal void Restart(AudioVoice voice)
    {
        ready?.Stop(voice.id);
        Send(voice);
    }

    /// <summary>Sends the voice's volume when it differs from what the backend has.</summary>
    internal void RefreshVolume(AudioVoice voice)
    {
        var volume = voice.source.VolumeOf(voice, _listenerVolume);
        if (volume == voice.sentVolume)
        {
            return;
        }
        voice.sentVolume = volume;
        ready?.SetVolume(voice.id, volume);
    }

    internal void RefreshPitch(AudioVoice voice) => ready?.SetPitch(voice.id, voice.source.pitch);

    /// <summary>Moves every voice on by the frame's real time; the scaled time is not used, as sound runs through pauses.</summary>
    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            Advance(_voices[i], unscaledDeltaTime);
        }
    }

    private void Advance(AudioVoice voice, float seconds)
    {
        if (voice.paused)
        {
            return;
        }
        voice.time += seconds * (double)voice.source.pitch;
        var length = (double)voice.clip.length;
        if (voice.time < length)
        {
            return;
        }
        if (voice.loop && length > 0)
        {
            voice.time %= length;
        }
        else
        {
            Stop(voice);
        }
    }

    private void Send(AudioVoice voice)
    {
        voice.sentVolume = voice.source.VolumeOf(voice, _listenerVolume);
        if (ready is not { } device)
        {
            return;
        }
        device.Play(voice.id, voice.clip, (float)voice.time, voice.sentVolume, voice.source.pitch, voice.loop);
        if (voice.paused)
        {
            device.Pause(voice.id);
        }
    }
}
