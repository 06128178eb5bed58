using System.Collections.Concurrent;
using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>Letters and words said aloud: by the app's speech voice when it can speak, else by the bank's narrator babbling as many syllables.</summary>
public static class SpokenClips
{
    /// <summary>The volume spoken clips play at, as the bank's spoken lines.</summary>
    public const float VOLUME = 0.9f;

    // Made once a process, as the bank's own clips.
    private static readonly ConcurrentDictionary<string, float[]> _babbled = new(StringComparer.Ordinal);

    /// <summary>The text said in the language, as a mono clip at the bank's rate (never null).</summary>
    public static AudioClip Clip(string text, SpeechLanguage language) =>
        GameEngine.Current.services.speech?.Speak(text, language) ?? Babbled(text);

    /// <summary>Speech recorded elsewhere made like the bank's one-shots: silence at the end cut, brought to the voices' loudness under the −12 dBFS ceiling, clean ends (the samples may be changed in place).</summary>
    public static float[] Master(float[] samples) => Mastering.Finish(samples, loop: false, music: false);

    private static AudioClip Babbled(string text)
    {
        var samples = _babbled.GetOrAdd(text, t => VoiceRecipes.Babbled(t).Render());
        return AudioClip.Create(text, samples, 1, SoundBank.SAMPLE_RATE)
            ?? throw new InvalidOperationException("the samples do not make a clip");
    }
}
