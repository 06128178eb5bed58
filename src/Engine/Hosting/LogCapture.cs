namespace Pellowick.Engine;

/// <summary>Collects the log lines written on the creating thread while it lives; tests on other threads do not mix in.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private readonly List<string> _lines = [];
    private readonly List<string> _errors = [];

    /// <summary>Starts listening.</summary>
    public LogCapture() => Debug.AddListener(Capture);

    /// <summary>Every line so far, with its level prefix.</summary>
    public IReadOnlyList<string> lines => _lines;

    /// <summary>The error lines so far, without prefix.</summary>
    public IReadOnlyList<string> errors => _errors;

    /// <summary>Stops listening.</summary>
    public void Dispose() => Debug.RemoveListener(Capture);

    private void Capture(LogLevel level, string line)
    {
        if (Environment.CurrentManagedThreadId != _thread)
        {
            return;
        }
        _lines.Add(Debug.Prefix(level) + line);
        if (level == LogLevel.Error)
        {
            _errors.Add(line);
        }
    }
}
