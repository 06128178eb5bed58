using System.Globalization;

namespace Pellowick.Desktop;

/// <summary>Frame times (CPU milliseconds) gathered for --stats.</summary>
public sealed class FrameStats
{
    private readonly List<double> _milliseconds = [];

    /// <summary>Adds one frame's time.</summary>
    public void Add(double milliseconds) => _milliseconds.Add(milliseconds);

    /// <summary>Frame count, mean, median, 99th percentile and maximum, one line.</summary>
    public string Summary()
    {
        if (_milliseconds.Count == 0)
        {
            return "frames 0";
        }
        var sorted = _milliseconds.Order().ToArray();
        string Ms(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
        return $"frames {sorted.Length}, mean {Ms(sorted.Average())} ms, median {Ms(Percentile(sorted, 0.5))} ms, "
            + $"p99 {Ms(Percentile(sorted, 0.99))} ms, max {Ms(sorted[^1])} ms";
    }

    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
