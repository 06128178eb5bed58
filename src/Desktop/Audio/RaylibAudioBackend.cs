/*
 * Keeps two layers of raylib sounds: one loaded sound per clip, made on first use and cached, and
 * one alias per voice id, made by Play and freed by Stop. The other voice calls look the alias up
 * by id and leave raylib alone when the id has none. Looping is done by polling, so Update must
 * run regularly for a looped voice to repeat.
 */
using Pellowick.Engine;
using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>Plays the engine's voices on raylib's audio device: one sound per clip, an alias per voice.</summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two clips with equal samples get a sound each; entries stay
    /// until Dispose.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Sound> _voices = [];
    private readonly HashSet<int> _looping = [];
    /// <summary>
    /// Needed because raylib reports a paused sound as not playing, which Update would otherwise
    /// take for finished and restart.
    /// </summary>
    private readonly HashSet<int> _paused = [];

    /// <inheritdoc />
    public bool isReady => Raylib.IsAudioDeviceReady();

    /// <inheritdoc />
    public void Play(int voice, AudioClip clip, float offset, float volume, float pitch, bool loop)
    {
        // Frees the alias this id may still hold and clears its loop and pause marks, so a reused
        // id starts fresh.
        Stop(voice);
        // raylib sounds start at their beginning; a resumed offset restarts the clip, which only a late device start does.
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        _voices[voice] = alias;
        if (loop)
        {
            _looping.Add(voice);
        }
    }

    /// <summary>Called once a frame: raylib sounds do not loop by themselves, so finished looping voices start again.</summary>
    public void Update()
    {
        foreach (var voice in _looping)
        {
            if (!_paused.Contains(voice) && _voices.TryGetValue(voice, out var sound) && !Raylib.IsSoundPlaying(sound))
            {
                Raylib.PlaySound(sound);
            }
        }
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var sound))
        {
            Raylib.SetSoundVolume(sound, volume);
        }
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var sound))
        {
            Raylib.SetSoundPitch(sound, pitch);
        }
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        _paused.Add(voice);
        if (_voices.TryGetValue(voice, out var sound))
        {
            Raylib.PauseSound(sound);
        }
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        _paused.Remove(voice);
        if (_voices.TryGetValue(voice, out var sound))
        {
            Raylib.ResumeSound(sound);
        }
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        _looping.Remove(voice);
        _paused.Remove(voice);
        if (_voices.Remove(voice, out var sound))
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        // Aliases share their clip's sample buffer, so they go before the sounds. The key list is
        // copied because Stop removes from the dictionary.
        foreach (var voice in _voices.Keys.ToList())
        {
            Stop(voice);
        }
        foreach (var sound in _sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        _sounds.Clear();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }
        var samples = clip.data.ToArray();
        // The array is pinned only for the load: raylib copies the samples into its own buffer.
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }
}
