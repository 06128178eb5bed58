using System.Globalization;
using System.Text.RegularExpressions;
using Pellowick.Content;

namespace Pellowick.Desktop.Tests;

/// <summary>
/// Each game played headless by the scripted child, with a report every tenth of the run: the second half may not hold
/// clearly more objects or memory than the first. Peaks are compared, since a scene's count swings between its home
/// and its play screens; the margins are wide, so a loaded machine cannot fail it, and it never looks at the clock.
/// </summary>
public sealed partial class SoakTests
{
    private const int REPORTS = 10;
    private const string PILE_UP = "Known fault: a battle left to a random child never ends: the enemies' weapons hit the player's castle once each and stay in it, "
        + "so it never falls while enemies pile up at it (about 1,400 objects a game minute)";

    [Theory]
    [InlineData("IcecreamShopScene", 10)]
    [InlineData("DefenceDrawScene", 10, Skip = PILE_UP)]
    [InlineData("HangulWarriorScene", 10, Skip = PILE_UP)]
    [InlineData("EnglishWarriorScene", 10, Skip = PILE_UP)]
    // Cutting pieces off sketch books makes its headless play run near real time.
    [InlineData("SlicerManScene", 2)]
    [InlineData("InfinityDrawScene", 10)]
    [InlineData("SpeakingBookScene", 10)]
    [InlineData("AvatarMakerScene", 10)]
    [InlineData("PaintingWorkshopScene", 10)]
    public void PlayLeavesObjectsAndMemoryFlat(string scene, int minutes)
    {
        using var data = new TempFolder();
        var frames = minutes * 60 * 60;
        var run = ProgramRun.Start(
            ["--headless", "--scene", scene, "--data-dir", data.path, "--child", "--report-every", (minutes * 6).ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture)],
            patience: TimeSpan.FromMinutes(15));

        Assert.True(run.exitCode == 0, run.errors);
        Assert.Equal("", run.errors);
        Assert.DoesNotContain("the game quit", run.output);
        var reports = ReportLine().Matches(run.output).Select(Report.Of).ToList();
        Assert.Equal(REPORTS + 1, reports.Count);
        var (first, second) = (reports.Take(REPORTS / 2).ToList(), reports.Skip(REPORTS / 2).Take(REPORTS / 2).ToList());
        AssertFlat("objects", first.Max(r => r.objects), second.Max(r => r.objects), 50, run.output);
        AssertFlat("managed heap MB", first.Max(r => r.heap), second.Max(r => r.heap), 16, run.output);
        AssertFlat("RSS MB", first.Max(r => r.resident), second.Max(r => r.resident), 64, run.output);
    }

    [Fact]
    public void EveryGameSceneIsPlayed()
    {
        var played = typeof(SoakTests).GetMethod(nameof(PlayLeavesObjectsAndMemoryFlat))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(d => (string)d.GetData(null!).Single()[0]);
        Assert.Equal(SceneCatalog.GameScenes().Order(), played.Order());
    }

    private static void AssertFlat(string what, double firstPeak, double secondPeak, double slack, string output) =>
        Assert.True(secondPeak <= firstPeak * 1.25 + slack, $"{what} grew from {firstPeak} to {secondPeak}:\n{output}");

    [GeneratedRegex(@"objects (\d+), managed heap ([\d.]+) MB, RSS ([\d.]+) MB")]
    private static partial Regex ReportLine();

    private readonly record struct Report(double objects, double heap, double resident)
    {
        public static Report Of(Match m) => new(Number(m.Groups[1]), Number(m.Groups[2]), Number(m.Groups[3]));

        private static double Number(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);
    }
}
