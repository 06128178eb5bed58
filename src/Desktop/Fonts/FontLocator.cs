using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>Finds a font file that has Hangul through fontconfig, preferring a rounded bold face.</summary>
public static class FontLocator
{
    /// <summary>The Debian package that brings Korean fonts.</summary>
    public const string KOREAN_FONT_PACKAGE = "fonts-nanum";

    private const string KOREAN = ":lang=ko";

    private static readonly string[] _preferred =
    [
        "NanumSquareRound:bold",
        "NanumSquareRound",
        "NanumGothic:bold",
        KOREAN + ":weight=bold",
        KOREAN,
    ];

    private static Task<string?>? _lookup;

    /// <summary>Starts the lookup on a worker, so it runs while the window opens; the next <see cref="FindKoreanFont"/> takes its answer.</summary>
    public static void StartLookup() => _lookup ??= Task.Run(Lookup);

    /// <summary>The path of a Korean-capable font, or null (with one log line naming the package to install).</summary>
    public static string? FindKoreanFont()
    {
        var started = Interlocked.Exchange(ref _lookup, null);
        return started is null ? Lookup() : started.Result;
    }

    private static string? Lookup()
    {
        // In this process through the library, not by fc-list and fc-match children: the window opens sooner.
        using var fontconfig = Fontconfig.Open();
        if (fontconfig is null)
        {
            Debug.LogWarning("No fontconfig library: Korean text will not show. Install the package fontconfig.");
            return null;
        }
        var koreanFonts = fontconfig.ListFiles(KOREAN).Where(File.Exists).ToHashSet(StringComparer.Ordinal);
        return Choose(koreanFonts, fontconfig.MatchFile);
    }

    /// <summary>The first preferred pattern's match that has Hangul, else the first Korean file by name, else null with a log line.</summary>
    internal static string? Choose(IReadOnlySet<string> koreanFonts, Func<string, string?> match)
    {
        foreach (var pattern in _preferred)
        {
            if (match(pattern) is { } file && koreanFonts.Contains(file))
            {
                return file;
            }
        }
        var any = koreanFonts.Order(StringComparer.Ordinal).FirstOrDefault();
        if (any is null)
        {
            Debug.LogWarning("No Hangul font found: Korean text will not show. Install the package " + KOREAN_FONT_PACKAGE + ".");
        }
        return any;
    }
}
