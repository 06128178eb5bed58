namespace Pellowick.Engine;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: a time scale of 0 stands the animator still.</summary>
    Normal,

    /// <summary>Real time, so it keeps moving while the game is paused.</summary>
    UnscaledTime,
}
