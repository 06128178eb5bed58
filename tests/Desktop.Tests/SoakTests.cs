using System.Globalization;
using System.Text.RegularExpressions;
using Pellowick.Content;

namespace Pellowick.Desktop.Tests;

/// <summary>
/// Each game played headless by the scripted child, with a report every tenth of the run: the second half may not hold
/// clearly more objects or memory than the first. Peaks are compared, since a scene's count swings between its home
/// and its play screens; the margins are wide (the drawing book rightly keeps a paper for each finished page), the run
/// is seeded, and it never looks at the clock. A battle swings with the enemies at the castle before it falls, and
/// the child takes minutes to find the start button, so the battles play long enough for a whole battle in each half.
/// </summary>
public sealed partial class SoakTests
{
    private const int MINUTES = 10;
    private const int BATTLE_MINUTES = 20;
    private const int REPORTS = 10;
    private const int SEED = 1;
    private const string SLOW_IN_DEBUG = "In the Debug build the suite runs, the slicer's play with a swiping child is about 70 times slower than in Release "
        + "(a game minute takes over 4 minutes), too slow for the suite; soaked by hand in Release";

    [Theory]
    [InlineData("IcecreamShopScene")]
    [InlineData("DefenceDrawScene", BATTLE_MINUTES)]
    [InlineData("HangulWarriorScene", BATTLE_MINUTES)]
    [InlineData("EnglishWarriorScene", BATTLE_MINUTES)]
    [InlineData("SlicerManScene", Skip = SLOW_IN_DEBUG)]
    [InlineData("InfinityDrawScene")]
    [InlineData("SpeakingBookScene")]
    [InlineData("AvatarMakerScene")]
    [InlineData("PaintingWorkshopScene")]
    public void PlayLeavesObjectsAndMemoryFlat(string scene, int minutes = MINUTES)
    {
        using var data = new TempFolder();
        var frames = minutes * 60 * 60;
        var run = ProgramRun.Start(
            ["--headless", "--scene", scene, "--data-dir", data.path, "--seed", SEED.ToString(CultureInfo.InvariantCulture), "--child", "--report-every", (minutes * 60 / REPORTS).ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture)],
            patience: TimeSpan.FromMinutes(15));

        Assert.True(run.exitCode == 0, run.errors);
        Assert.Equal("", run.errors);
        Assert.DoesNotContain("the game quit", run.output);
        var reports = ReportLine().Matches(run.output).Select(Report.Of).ToList();
        Assert.Equal(REPORTS + 1, reports.Count);
        var (first, second) = (reports.Take(REPORTS / 2).ToList(), reports.Skip(REPORTS / 2).Take(REPORTS / 2).ToList());
        AssertFlat("objects", first.Max(r => r.objects), second.Max(r => r.objects), 100, run.output);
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
        Assert.True(secondPeak <= firstPeak * 1.5 + slack, $"{what} grew from {firstPeak} to {secondPeak}:\n{output}");

    [GeneratedRegex(@"objects (\d+), managed heap ([\d.]+) MB, RSS ([\d.]+) MB")]
    private static partial Regex ReportLine();

    private readonly record struct Report(double objects, double heap, double resident)
    {
        public static Report Of(Match m) => new(Number(m.Groups[1]), Number(m.Groups[2]), Number(m.Groups[3]));

        private static double Number(Group g) => double.Parse(g.Value, CultureInfo.InvariantCulture);
    }
}
