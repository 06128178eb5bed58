using System.Diagnostics;

namespace Pellowick.Desktop.Tests;

public class FontLocatorTests
{
    [Theory]
    [InlineData("NanumSquareRound:bold")]
    [InlineData("NanumGothic:bold")]
    [InlineData(":lang=ko:weight=bold")]
    [InlineData("sans")]
    public void TheLibraryMatchesAPatternAsFcMatchDoes(string pattern)
    {
        using var fontconfig = Fontconfig.Open();
        Assert.NotNull(fontconfig);
        Assert.Equal(Tool("fc-match", pattern, "-f", "%{file}").Single(), fontconfig.MatchFile(pattern));
    }

    [Fact]
    public void TheLibraryListsTheKoreanFontsFcListNames()
    {
        using var fontconfig = Fontconfig.Open();
        Assert.NotNull(fontconfig);
        // fc-list ends each path with a colon, which is cut off. Both lists are sorted before they
        // are compared, so their order does not matter.
        var listed = Tool("fc-list", ":lang=ko", "file").Select(line => line.Trim().TrimEnd(':'));
        Assert.NotEmpty(listed);
        Assert.Equal(listed.Order(), fontconfig.ListFiles(":lang=ko").Order());
    }

    [Theory]
    // The rounded bold face when it has Hangul; a preferred match without Hangul is passed over; any Korean file by name; none.
    [InlineData("/f/RoundB.ttf,/f/Gothic.ttf", "/f/RoundB.ttf", "/f/RoundB.ttf")]
    [InlineData("/f/Gothic.ttf", "/f/DejaVu.ttf", "/f/Gothic.ttf")]
    [InlineData("/f/Myeongjo.ttf,/f/Barun.ttf", "", "/f/Barun.ttf")]
    [InlineData("", "/f/DejaVu.ttf", null)]
    public void TheChoiceTakesTheFirstPreferredKoreanFace(string korean, string matched, string? expected)
    {
        var files = korean.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);
        // Patterns starting with NanumGothic match the Gothic file, others the row's own match, or
        // null when that is blank.
        var chosen = FontLocator.Choose(files, pattern => pattern.StartsWith("NanumGothic", StringComparison.Ordinal) ? "/f/Gothic.ttf" : matched.Length > 0 ? matched : null);
        Assert.Equal(expected, chosen);
    }

    private static List<string> Tool(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        // Read before waiting: a tool that fills the pipe would otherwise never exit.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }
}
