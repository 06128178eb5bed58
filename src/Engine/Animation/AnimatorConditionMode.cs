namespace Pellowick.Engine;

/// <summary>How a transition condition compares a parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The trigger is set or the bool is true.</summary>
    If,

    /// <summary>The bool is false.</summary>
    IfNot,

    /// <summary>The number is above the threshold.</summary>
    Greater,

    /// <summary>The number is below the threshold.</summary>
    Less,

    /// <summary>The number equals the threshold.</summary>
    Equals,

    /// <summary>The number differs from the threshold.</summary>
    NotEqual,
}
