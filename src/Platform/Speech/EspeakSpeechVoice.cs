using System.Security.Cryptography;
using System.Text;
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>
/// The desktop's speech voice: each text is said once by the espeak-ng synthesizer, levelled like the sound bank and
/// kept as a WAV under the data folder's sound cache, so later starts read it. When the program is missing or fails,
/// one log line says so and the voice stays silent for the run (callers then babble in the bank's voice).
/// </summary>
public sealed class EspeakSpeechVoice : ISpeechVoice
{
    /// <summary>The synthesizer's program, found on the PATH.</summary>
    public const string PROGRAM = "espeak-ng";

    /// <summary>The Debian package that provides it.</summary>
    public const string PACKAGE = "espeak-ng";

    private readonly string _folder;
    private readonly string _program;
    private readonly Dictionary<string, AudioClip?> _spoken = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private bool _canRun = true;
    private bool _canKeep = true;

    /// <summary>A voice whose clips are kept under the data folder, made by the program (the installed espeak-ng unless told).</summary>
    public EspeakSpeechVoice(string dataDirectory, string program = PROGRAM)
    {
        _folder = Path.Combine(dataDirectory, "cache", "speech");
        _program = program;
    }

    /// <summary>The file a text's clip is kept in: named by a hash of the voice's settings and the text, so any text makes a safe name.</summary>
    public string CachePath(string text, SpeechLanguage language)
    {
        var voice = EspeakVoice.Of(language);
        var key = string.Join(' ', voice.Arguments()) + " " + SoundBank.SAMPLE_RATE + " " + SoundBank.MASTERING + "\n" + text;
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32];
        return Path.Combine(_folder, voice.folder, hash + ".wav");
    }

    /// <inheritdoc />
    public AudioClip? Speak(string text, SpeechLanguage language)
    {
        lock (_gate)
        {
            var key = language + "\n" + text;
            if (!_spoken.TryGetValue(key, out var clip))
            {
                var samples = Read(text, language) ?? Make(text, language);
                clip = samples is null ? null : AudioClip.Create(text, samples, 1, SoundBank.SAMPLE_RATE);
                _spoken[key] = clip;
            }
            return clip;
        }
    }

    private float[]? Read(string text, SpeechLanguage language)
    {
        var path = CachePath(text, language);
        try
        {
            return File.Exists(path) ? WaveFile.Decode(File.ReadAllBytes(path), SoundBank.SAMPLE_RATE) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private float[]? Make(string text, SpeechLanguage language)
    {
        if (!_canRun)
        {
            return null;
        }
        var wave = EspeakProcess.Run(_program, EspeakVoice.Of(language), text, out var problem);
        var samples = wave is null ? null : WaveFile.DecodeAnyRate(wave, SoundBank.SAMPLE_RATE);
        if (samples is null)
        {
            _canRun = false;
            Debug.LogWarning("No speech: " + _program + " " + (problem ?? "gave no WAV")
                + "; letters and words are babbled in the bank's voice. Install the package " + PACKAGE + ".");
            return null;
        }
        samples = SpokenClips.Master(samples);
        Keep(CachePath(text, language), samples);
        return samples;
    }

    /// <summary>Writes the clip aside, then moves it in, so a killed run leaves no half file.</summary>
    private void Keep(string path, float[] samples)
    {
        if (!_canKeep)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var part = path + ".part";
            File.WriteAllBytes(part, WaveFile.Encode(samples, SoundBank.SAMPLE_RATE));
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _canKeep = false;
            Debug.LogWarning("Speech cache could not write to " + _folder + ", so spoken clips are made again next start: " + e.Message);
        }
    }
}
