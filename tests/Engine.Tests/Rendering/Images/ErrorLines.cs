namespace Pellowick.Engine.Tests.Rendering;

/// <summary>The error lines logged on the creating thread while it lives; tests of other classes run on other threads.</summary>
internal sealed class ErrorLines : IDisposable
{
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly List<string> _lines = [];

    /// <summary>Starts listening.</summary>
    public ErrorLines() => Debug.AddListener(Capture);

    /// <summary>The lines so far.</summary>
    public IReadOnlyList<string> lines => _lines;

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
