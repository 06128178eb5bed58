using System.Globalization;

namespace Pellowick.Desktop;

/// <summary>
/// One series of frame times in milliseconds, with its median, 99th percentile, maximum and frames over budget. The times
/// are counted in a histogram of fixed size, so a game of any length costs the same few kilobytes: 0.05 ms steps up to
/// 100 ms, 1 ms steps up to 10 s. A figure is the top of its step (never below the true time, at most one step above it,
/// and never above the maximum, which is kept exact); times on a step's top, such as whole milliseconds, come out exact.
/// </summary>
public sealed class FrameTimes
{
    private const int FINE_STEPS_PER_MS = 20;
    private const double FINE_UNTIL_MS = 100;
    private const double COARSE_UNTIL_MS = 10_000;
    private const int FINE_BUCKETS = (int)(FINE_UNTIL_MS * FINE_STEPS_PER_MS);
    private const int COARSE_BUCKETS = (int)(COARSE_UNTIL_MS - FINE_UNTIL_MS);

    // Each bucket holds the times above the previous bucket's top and up to its own; the last holds everything longer.
    private readonly int[] _buckets = new int[FINE_BUCKETS + COARSE_BUCKETS + 1];
    private readonly double _budget;
    private double _max;

    /// <summary>A series whose frames over the budget are counted.</summary>
    public FrameTimes(double budgetMilliseconds = FrameStats.BUDGET_MILLISECONDS) => _budget = budgetMilliseconds;

    /// <summary>Frames added.</summary>
    public int count { get; private set; }

    /// <summary>All the frames' times added up.</summary>
    public double total { get; private set; }

    /// <summary>Frames that took longer than the budget.</summary>
    public int overBudget { get; private set; }

    /// <summary>Adds one frame's time.</summary>
    public void Add(double milliseconds)
    {
        var time = double.IsNaN(milliseconds) ? 0 : Math.Max(0, milliseconds);
        _buckets[Bucket(time)]++;
        count++;
        total += time;
        _max = Math.Max(_max, time);
        if (time > _budget)
        {
            overBudget++;
        }
    }

    /// <summary>The middle time; the mean of the two middle ones for an even count; 0 when empty.</summary>
    public double Median()
    {
        if (count == 0)
        {
            return 0;
        }
        var half = count / 2;
        return count % 2 == 1 ? AtRank(half) : (AtRank(half - 1) + AtRank(half)) / 2;
    }

    /// <summary>The nearest-rank percentile (0.99: the time 99 % of frames stay at or under); 0 when empty.</summary>
    public double Percentile(double fraction) =>
        count == 0 ? 0 : AtRank(Math.Clamp((int)Math.Ceiling(fraction * count) - 1, 0, count - 1));

    /// <summary>The longest time; 0 when empty.</summary>
    public double Max() => _max;

    /// <summary>Median, p99, maximum and frames over budget, one line.</summary>
    public string Summary()
    {
        string Ms(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        var budget = _budget.ToString("0.##", CultureInfo.InvariantCulture);
        return $"median {Ms(Median())} ms, p99 {Ms(Percentile(0.99))} ms, max {Ms(Max())} ms, {overBudget} over {budget} ms";
    }

    /// <summary>The time of the frame at the rank (0: the quickest) in time order.</summary>
    private double AtRank(int rank)
    {
        var seen = 0;
        for (var i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen > rank)
            {
                return Math.Min(Top(i), _max);
            }
        }
        return _max;
    }

    private static int Bucket(double time)
    {
        if (time <= FINE_UNTIL_MS)
        {
            return Math.Max(0, (int)Math.Ceiling(time * FINE_STEPS_PER_MS) - 1);
        }
        return time <= COARSE_UNTIL_MS ? FINE_BUCKETS + (int)Math.Ceiling(time - FINE_UNTIL_MS) - 1 : FINE_BUCKETS + COARSE_BUCKETS;
    }

    private static double Top(int bucket) => bucket < FINE_BUCKETS
        ? (bucket + 1) / (double)FINE_STEPS_PER_MS
        : bucket < FINE_BUCKETS + COARSE_BUCKETS ? FINE_UNTIL_MS + bucket - FINE_BUCKETS + 1 : double.PositiveInfinity;
}
