namespace Pellowick.Desktop.Tests;

public class FrameStatsTests
{
    public static TheoryData<double[], double, double, double, int> Series => new()
    {
        // times, median, p99, max, over 8 ms
        { [], 0, 0, 0, 0 },
        { [5], 5, 5, 5, 0 },
        { [9, 1, 5], 5, 9, 9, 1 },
        { [4, 2, 10, 6], 5, 10, 10, 1 },
        // A frame of exactly the budget is within it.
        { [8, 8, 8.001], 8, 8.001, 8.001, 1 },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void MedianPercentileMaxAndOverBudget(double[] times, double median, double p99, double max, int over)
    {
        var series = new FrameTimes();
        foreach (var t in times)
        {
            series.Add(t);
        }
        Assert.Equal((median, p99, max, over), (series.Median(), series.Percentile(0.99), series.Max(), series.OverBudget(FrameStats.BUDGET_MILLISECONDS)));
    }

    [Fact]
    public void NinetyNinthPercentileOfAHundredFramesIsTheSecondSlowest()
    {
        // 98 quick frames and two slow ones: p99 shows the rare hitch, the median does not.
        var series = new FrameTimes();
        foreach (var t in Enumerable.Repeat(3.0, 98).Append(20).Append(30).Reverse())
        {
            series.Add(t);
        }
        Assert.Equal((3, 20, 30, 2), (series.Median(), series.Percentile(0.99), series.Max(), series.OverBudget(8)));
    }

    [Fact]
    public void TheSummaryShowsTheStartUpFramesApartFromBothSeriesOfPlay()
    {
        var stats = new FrameStats(startupFrames: 2);
        foreach (var (whole, game) in new[] { (250.0, 200.0), (40, 30), (12, 2), (6, 1), (10, 3) })
        {
            stats.Add(whole, game);
        }
        var lines = stats.Summary().Split(Environment.NewLine);
        Assert.Equal(
            ["frames 5: 2 start-up, 3 play",
             "start-up whole frame: median 145.000 ms, p99 250.000 ms, max 250.000 ms, 2 over 8 ms, 290.0 ms in all",
             "whole frame: median 10.000 ms, p99 12.000 ms, max 12.000 ms, 2 over 8 ms",
             "game CPU: median 2.000 ms, p99 3.000 ms, max 3.000 ms, 0 over 8 ms"],
            lines);
    }

    [Fact]
    public void ARunShorterThanStartUpHasNoPlayFigures()
    {
        var stats = new FrameStats();
        stats.Add(300, 250);
        Assert.Equal(
            ["frames 1: 1 start-up, 0 play",
             "start-up whole frame: median 300.000 ms, p99 300.000 ms, max 300.000 ms, 1 over 8 ms, 300.0 ms in all",
             "whole frame: median 0.000 ms, p99 0.000 ms, max 0.000 ms, 0 over 8 ms",
             "game CPU: median 0.000 ms, p99 0.000 ms, max 0.000 ms, 0 over 8 ms"],
            stats.Summary().Split(Environment.NewLine));
    }
}
