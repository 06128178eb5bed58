using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>How espeak-ng speaks one language: its voice (language and variant), speed in words a minute and pitch (0–99, 50 its default).</summary>
internal sealed record EspeakVoice(string folder, string name, int rate, int pitch)
{
    // Slower than espeak's 175 words a minute so a small child hears each sound; a lighter voice, pitched a little up.
    private static readonly EspeakVoice _korean = new("ko", "ko+f1", 110, 62);
    private static readonly EspeakVoice _english = new("en-us", "en-us+f1", 120, 62);

    /// <summary>The voice of a language.</summary>
    public static EspeakVoice Of(SpeechLanguage language) => language == SpeechLanguage.Korean ? _korean : _english;

    /// <summary>The program's arguments for this voice: the text comes on standard input, the WAV goes to standard output.</summary>
    public IEnumerable<string> Arguments() =>
        ["--stdin", "--stdout", "-b", "1", "-z", "-v", name, "-s", rate.ToString(CultureInfo.InvariantCulture), "-p", pitch.ToString(CultureInfo.InvariantCulture)];
}
