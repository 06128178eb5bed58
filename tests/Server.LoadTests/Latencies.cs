using System.Diagnostics;
using System.Globalization;

namespace Pellowick.Server.LoadTests;

/// <summary>The answer times of one operation, gathered from every client, summed up as requests per second and percentiles.</summary>
internal sealed class Latencies(string operation)
{
    private readonly List<long> _ticks = [];
    private long _started = Stopwatch.GetTimestamp();
    private long _ended;
    private int _failures;

    /// <summary>The operation's name in the table.</summary>
    public string Operation { get; } = operation;

    /// <summary>Starts the wall clock of the whole phase.</summary>
    public void Begin() => _started = Stopwatch.GetTimestamp();

    /// <summary>Stops the wall clock of the whole phase.</summary>
    public void End() => _ended = Stopwatch.GetTimestamp();

    /// <summary>Adds one client's answer times and failed answers.</summary>
    public void Add(List<long> ticks, int failures)
    {
        lock (_ticks)
        {
            _ticks.AddRange(ticks);
            _failures += failures;
        }
    }

    /// <summary>One row of the figures table: count, requests per second, p50 and p99 in ms, failures.</summary>
    public string Row(string store)
    {
        _ticks.Sort();
        var seconds = Stopwatch.GetElapsedTime(_started, _ended).TotalSeconds;
        return string.Create(CultureInfo.InvariantCulture,
            $"| {store} | {Operation} | {_ticks.Count:N0} | {_ticks.Count / seconds:N0} | {Milliseconds(0.50):F2} | {Milliseconds(0.99):F2} | {_failures} |");
    }

    private double Milliseconds(double quantile) => _ticks.Count == 0
        ? double.NaN
        : _ticks[Math.Min(_ticks.Count - 1, (int)(quantile * _ticks.Count))] * 1000.0 / Stopwatch.Frequency;
}
