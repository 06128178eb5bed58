using Process = System.Diagnostics.Process;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>Finds a font file that has Hangul through fontconfig, preferring a rounded bold face.</summary>
public static class FontLocator
{
    /// <summary>The Debian package that brings Korean fonts.</summary>
    public const string KOREAN_FONT_PACKAGE = "fonts-nanum";

    private static readonly string[] _preferred =
    [
        "NanumSquareRound:bold",
        "NanumSquareRound",
        "NanumGothic:bold",
        ":lang=ko:weight=bold",
        ":lang=ko",
    ];

    /// <summary>The path of a Korean-capable font, or null (with one log line naming the package to install).</summary>
    public static string? FindKoreanFont()
    {
        var koreanFonts = KoreanFontFiles();
        foreach (var pattern in _preferred)
        {
            var file = Match(pattern);
            if (file is not null && koreanFonts.Contains(file))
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

    private static HashSet<string> KoreanFontFiles() =>
        Run("fc-list", ":lang=ko", "file")
            .Select(line => line.Trim().TrimEnd(':'))
            .Where(path => path.Length > 0 && File.Exists(path))
            .ToHashSet(StringComparer.Ordinal);

    private static string? Match(string pattern) =>
        Run("fc-match", pattern, "-f", "%{file}").FirstOrDefault(File.Exists);

    private static IEnumerable<string> Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in args)
            {
                info.ArgumentList.Add(arg);
            }
            using var process = Process.Start(info);
            if (process is null)
            {
                return [];
            }
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this system: the caller falls back to the built-in font.
            return [];
        }
    }
}
