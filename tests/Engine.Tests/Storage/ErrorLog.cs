namespace Pellowick.Engine.Tests.Storage;

/// <summary>Collects the error lines logged on the creating thread while it lives, ignoring tests running on other threads.</summary>
internal sealed class ErrorLog : IDisposable
{
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly List<string> _lines = [];

    /// <summary>Starts listening.</summary>
    public ErrorLog() => Debug.AddListener(Capture);

    /// <summary>The error lines so far.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Stops listening.</summary>
    public void Dispose() => Debug.RemoveListener(Capture);

    private void Capture(LogLevel level, string line)
    {
        if (level == LogLevel.Error && Environment.CurrentManagedThreadId == _threadId)
        {
            _lines.Add(line);
        }
    }
}
