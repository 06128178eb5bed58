namespace Pellowick.Engine;

/// <summary>How a force given to a body is applied.</summary>
public enum ForceMode2D
{
    /// <summary>Spread over the next fixed step (mass × units per second squared).</summary>
    Force,

    /// <summary>A kick that changes the velocity at once (mass × units per second).</summary>
    Impulse,
}
