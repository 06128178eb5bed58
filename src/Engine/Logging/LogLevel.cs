namespace Pellowick.Engine;

/// <summary>How serious a debug-log line is.</summary>
public enum LogLevel
{
    Log,
    Warning,
    Error,
}
