namespace Pellowick.Engine;

/// <summary>Waits until the condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition that ends the wait.</summary>
    public Func<bool> condition { get; } = condition;
}
