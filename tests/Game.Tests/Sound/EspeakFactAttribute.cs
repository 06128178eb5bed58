using Pellowick.Platform;

namespace Pellowick.Game.Tests.Sound;

/// <summary>A test that needs the espeak-ng program (the set-up installs it for the tests): skipped, and says so, where it is missing.</summary>
public sealed class EspeakFactAttribute : FactAttribute
{
    /// <summary>True when espeak-ng is on the PATH.</summary>
    public static bool installed { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, EspeakSpeechVoice.PROGRAM)));

    public EspeakFactAttribute()
    {
        if (!installed)
        {
            Skip = EspeakSpeechVoice.PROGRAM + " is not installed (scripts/setup-system.sh --tests installs it)";
        }
    }
}
