namespace Pellowick.Engine;

/// <summary>Waits that many seconds of scaled game time (standing still while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The length of the wait.</summary>
    public float seconds { get; } = seconds;
}
