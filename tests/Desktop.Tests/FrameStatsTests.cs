/*
 * Pins the figures that FrameTimes works out from a series of times, and the way FrameStats splits
 * a run into start-up and play and prints both. The tests feed times in through Add and read the
 * figures afterwards. Expected values are worked out by hand, so a change in rounding, ranking or
 * wording shows up here.
 */
namespace Pellowick.Desktop.Tests;

public class FrameStatsTests
{
    /// <summary>
    /// The times are out of order on purpose. An even count takes the mean of the two middle times:
    /// 4, 2, 10, 6 gives (4 + 6) / 2 = 5. In series this short the 99th percentile is the maximum.
    /// </summary>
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
        Assert.Equal((median, p99, max, over), (series.Median(), series.Percentile(0.99), series.Max(), series.overBudget));
    }

    [Fact]
    public void NinetyNinthPercentileOfAHundredFramesIsTheSecondSlowest()
    {
        // 98 quick frames and two slow ones: p99 shows the rare hitch, the median does not.
        var series = new FrameTimes();
        // The 99th of the hundred sorted times is 20, and the maximum is 30. Reversing puts the
        // slow frames first, so the result cannot rest on the order of arrival.
        foreach (var t in Enumerable.Repeat(3.0, 98).Append(20).Append(30).Reverse())
        {
            series.Add(t);
        }
        Assert.Equal((3, 20, 30, 2), (series.Median(), series.Percentile(0.99), series.Max(), series.overBudget));
    }

    [Fact]
    public void TimesBetweenStepsComeOutAtMostOneStepHighAndTheMaximumExact()
    {
        // 0.05 ms steps to 100 ms, 1 ms steps to 10 s, and beyond that only the exact maximum.
        var cases = new (double[] Times, double Median, double P99, double Max)[]
        {
            ([0.001, 0.012, 0.2], 0.05, 0.2, 0.2),
            ([3.21, 3.22, 9.3], 3.25, 9.3, 9.3),
            ([99.99, 100.2, 150.5], 101, 150.5, 150.5),
            ([2, 12_345.6, 60_000.25], 60_000.25, 60_000.25, 60_000.25),
        };
        // A time between steps is reported as the step above: 0.012 as 0.05, 3.22 as 3.25 and
        // 100.2 as 101. No figure passes the exact maximum, so 150.5 stays 150.5 rather than 151.
        // The median 12,345.6 lies beyond the steps and comes out as the maximum, 60,000.25.
        foreach (var (times, median, p99, max) in cases)
        {
            var series = new FrameTimes();
            foreach (var t in times)
            {
                series.Add(t);
            }
            Assert.Equal(median, series.Median(), 9);
            Assert.Equal(p99, series.Percentile(0.99), 9);
            Assert.Equal(max, series.Max());
            Assert.Equal(times.Sum(), series.total, 9);
        }
    }

    [Fact]
    public void ALongGameCostsNoMoreMemoryThanAShortOne()
    {
        var stats = new FrameStats();
        // One frame goes in before the measurement starts, so what the first call may allocate is
        // not counted. It is also the extra one in the 200,001 below.
        stats.Add(5, 1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 200_000; frame++)
        {
            stats.Add(frame % 97 * 0.1, frame % 13 * 0.1);
        }
        // Keeping 200,000 doubles would take 1.6 MB for a single series, so a limit of 1024 bytes
        // rules out storing the frames one by one.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1024);
        Assert.Equal(200_001, stats.startup.count + stats.whole.count);
    }

    [Fact]
    public void WithoutStatsNoFrameIsKept()
    {
        var stats = new FrameStats(keep: false);
        stats.Add(5, 1);
        Assert.Equal((0, 0, 0), (stats.startup.count, stats.whole.count, stats.game.count));
    }

    [Fact]
    public void TheSummaryShowsTheStartUpFramesApartFromBothSeriesOfPlay()
    {
        // The first two frames count as start-up: 250 and 40 give the median 145 and the sum 290.
        // Play keeps 12, 6 and 10, of which two are over 8.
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
        // The single frame falls within the default start-up length, so the play series are empty
        // and must print zeros.
        Assert.Equal(
            ["frames 1: 1 start-up, 0 play",
             "start-up whole frame: median 300.000 ms, p99 300.000 ms, max 300.000 ms, 1 over 8 ms, 300.0 ms in all",
             "whole frame: median 0.000 ms, p99 0.000 ms, max 0.000 ms, 0 over 8 ms",
             "game CPU: median 0.000 ms, p99 0.000 ms, max 0.000 ms, 0 over 8 ms"],
            stats.Summary().Split(Environment.NewLine));
    }
}
