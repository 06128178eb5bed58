using System.Globalization;

namespace Pellowick.Desktop;

/// <summary>One series of frame times in milliseconds, with its median, 99th percentile, maximum and frames over budget.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _milliseconds = [];
    private double[]? _sorted;

    /// <summary>Frames added.</summary>
    public int count => _milliseconds.Count;

    /// <summary>All the frames' times added up.</summary>
    public double total => _milliseconds.Sum();

    /// <summary>Adds one frame's time.</summary>
    public void Add(double milliseconds)
    {
        _milliseconds.Add(milliseconds);
        _sorted = null;
    }

    /// <summary>The middle time; the mean of the two middle ones for an even count; 0 when empty.</summary>
    public double Median()
    {
        var sorted = Sorted();
        if (sorted.Length == 0)
        {
            return 0;
        }
        var half = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }

    /// <summary>The nearest-rank percentile (0.99: the time 99 % of frames stay at or under); 0 when empty.</summary>
    public double Percentile(double fraction)
    {
        var sorted = Sorted();
        return sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The longest time; 0 when empty.</summary>
    public double Max() => count == 0 ? 0 : Sorted()[^1];

    /// <summary>Frames that took longer than the budget.</summary>
    public int OverBudget(double budgetMilliseconds) => _milliseconds.Count(m => m > budgetMilliseconds);

    /// <summary>Median, p99, maximum and frames over budget, one line.</summary>
    public string Summary(double budgetMilliseconds)
    {
        string Ms(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        var budget = budgetMilliseconds.ToString("0.##", CultureInfo.InvariantCulture);
        return $"median {Ms(Median())} ms, p99 {Ms(Percentile(0.99))} ms, max {Ms(Max())} ms, {OverBudget(budgetMilliseconds)} over {budget} ms";
    }

    private double[] Sorted() => _sorted ??= [.. _milliseconds.Order()];
}
