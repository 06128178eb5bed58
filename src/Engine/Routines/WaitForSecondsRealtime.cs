namespace Pellowick.Engine;

/// <summary>Waits that many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>The length of the wait.</summary>
    public float seconds { get; } = seconds;
}
