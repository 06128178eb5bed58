namespace Pellowick.Engine;

/// <summary>Waits while the condition holds, checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    /// <summary>The condition that keeps the wait going.</summary>
    public Func<bool> condition { get; } = condition;
}
