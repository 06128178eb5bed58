namespace Pellowick.Engine;

/// <summary>Plays a main clip and overlapping one-shots in real time; disabling it, or deactivating or destroying its object (both disable it), stops them all.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private bool _ignoreListenerVolume;
    private readonly AudioSourcePlayback _playback = new();

    /// <summary>The main clip; changing it stops the one playing.</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }
            _clip = value;
            StopMain();
        }
    }

    /// <summary>Volume 0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = AudioSystem.ClampVolume(value);
            RefreshVolumes();
        }
    }

    /// <summary>Playback speed (2 plays twice as fast and an octave up); below 0 counts as 0.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            var pitch = value > 0f ? value : 0f;
            if (pitch == _pitch)
            {
                return;
            }
            _pitch = pitch;
            ForEachVoice(audio.RefreshPitch);
        }
    }

    /// <summary>True when the main clip starts over at its end.</summary>
    public bool loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
            {
                return;
            }
            _loop = value;
            if (_playback.main is { } main)
            {
                audio.Restart(main);
            }
        }
    }

    /// <summary>Plays the clip the first time the source is enabled on an active object.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Silences the source without stopping it.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolumes();
        }
    }

    /// <summary>True when the listener's master volume does not apply to this source.</summary>
    public bool ignoreListenerVolume
    {
        get => _ignoreListenerVolume;
        set
        {
            _ignoreListenerVolume = value;
            RefreshVolumes();
        }
    }

    /// <summary>True while the main clip plays (not paused, not finished); one-shots do not count.</summary>
    public bool isPlaying => _playback.main is { paused: false };

    /// <summary>Seconds into the main clip while it plays or is paused (0 otherwise); setting it jumps there.</summary>
    public float time
    {
        get => _playback.main is { } main ? (float)main.time : 0f;
        set
        {
            if (_playback.main is not { } main)
            {
                return;
            }
            main.time = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, main.clip.length);
            audio.Restart(main);
        }
    }

    /// <summary>One-shots still sounding: each is a voice of its own until its length over the pitch has passed, or Stop.</summary>
    internal int oneShotCount => _playback.oneShots.Count;

    private AudioSystem audio => Engine.audio;

    /// <summary>Plays the main clip from its start (again, if it is playing).</summary>
    public void Play()
    {
        if (!CanSound(_clip, "Play"))
        {
            return;
        }
        StopMain();
        _playback.main = audio.Start(this, _clip!, 1f, isOneShot: false);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop() => ForEachVoice(audio.Stop);

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause() => ForEachVoice(v => audio.SetPaused(v, true));

    /// <summary>Goes on after Pause.</summary>
    public void UnPause() => ForEachVoice(v => audio.SetPaused(v, false));

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (CanSound(oneShot, "PlayOneShot"))
        {
            _playback.oneShots.Add(audio.Start(this, oneShot!, AudioSystem.ClampVolume(volumeScale), isOneShot: true));
        }
    }

    /// <summary>The volume a voice of this source sounds at under the listener's volume.</summary>
    internal float VolumeOf(AudioVoice voice, float listenerVolume) =>
        _mute ? 0f : _volume * voice.volumeScale * (_ignoreListenerVolume ? 1f : listenerVolume);

    internal void Forget(AudioVoice voice) => _playback.Forget(voice);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (playOnAwake && _clip is not null)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    private bool CanSound(AudioClip? sound, string call)
    {
        var problem = sound is null ? "has no clip"
            : !gameObject.isLive || !isActiveAndEnabled ? "is not enabled on an active object"
            : null;
        if (problem is not null)
        {
            Debug.LogWarning("AudioSource on " + name + " " + problem + "; " + call + " ignored");
        }
        return problem is null;
    }

    private void StopMain()
    {
        if (_playback.main is { } main)
        {
            audio.Stop(main);
        }
    }

    private void RefreshVolumes() => ForEachVoice(audio.RefreshVolume);

    private void ForEachVoice(Action<AudioVoice> action)
    {
        foreach (var voice in _playback.voices)
        {
            action(voice);
        }
    }
}
