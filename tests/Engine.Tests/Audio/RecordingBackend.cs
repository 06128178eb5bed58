/*
 * Turns each audio device call into one line of text in a shared list, so tests can compare what
 * was called, with which values and in which order.
 */
using System.Globalization;

namespace Pellowick.Engine.Tests.Audio;

/// <summary>A device stand-in that writes down every call the engine makes, numbers rounded to two places.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    public readonly List<string> calls = [];

    /// <summary>
    /// The recorder doesn't look at this itself: a call made while it is false would still be
    /// listed.
    /// </summary>
    public bool isReady { get; set; } = true;

    public void Play(int voice, AudioClip clip, float offset, float volume, float pitch, bool loop) =>
        calls.Add($"Play {voice} {clip.name} at {N(offset)} volume {N(volume)} pitch {N(pitch)}" + (loop ? " loop" : ""));

    public void SetVolume(int voice, float volume) => calls.Add($"Volume {voice} {N(volume)}");

    public void SetPitch(int voice, float pitch) => calls.Add($"Pitch {voice} {N(pitch)}");

    public void Pause(int voice) => calls.Add("Pause " + voice);

    public void Resume(int voice) => calls.Add("Resume " + voice);

    public void Stop(int voice) => calls.Add("Stop " + voice);

    /// <summary>
    /// The invariant culture keeps the decimal point the same on machines with other regional
    /// settings.
    /// </summary>
    private static string N(float value) => Math.Round(value, 2).ToString(CultureInfo.InvariantCulture);
}
