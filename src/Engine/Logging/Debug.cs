namespace Pellowick.Engine;

/// <summary>The developer log: plain, warning and error lines, sent to listeners and to standard error.</summary>
public static class Debug
{
    private static readonly object _gate = new();
    private static Action<LogLevel, string>[] _listeners = [];

    /// <summary>When true (the default) every line is also written to standard error.</summary>
    public static bool writeToStandardError = true;

    /// <summary>Writes a plain line.</summary>
    public static void Log(object? message) => Write(LogLevel.Log, message);

    /// <summary>Writes a warning line.</summary>
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    /// <summary>Calls the listener with every line from now on, on the thread that logs it.</summary>
    public static void AddListener(Action<LogLevel, string> listener)
    {
        lock (_gate)
        {
            _listeners = [.. _listeners, listener];
        }
    }

    /// <summary>Stops calling the listener.</summary>
    public static void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (_gate)
        {
            _listeners = _listeners.Where(l => l != listener).ToArray();
        }
    }

    /// <summary>The prefix a line of this level carries on standard error.</summary>
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "[log] ",
    };

    private static void Write(LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "Null";
        if (writeToStandardError)
        {
            Console.Error.WriteLine(Prefix(level) + text);
        }
        foreach (var listener in _listeners)
        {
            listener(level, text);
        }
    }
}
