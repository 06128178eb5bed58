namespace Pellowick.Engine;

/// <summary>How a rotation tween turns toward its end angles.</summary>
public enum RotateMode
{
    /// <summary>Each angle takes the shorter way round (at most half a turn).</summary>
    Shortest,

    /// <summary>The angles move by their plain difference, so going to −360 turns a full circle.</summary>
    Full,
}
