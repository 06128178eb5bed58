namespace Pellowick.Engine;

/// <summary>What a looping tween does each time it starts a new loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays forward again.</summary>
    Restart,

    /// <summary>Plays backward and forward in turn.</summary>
    Yoyo,

    /// <summary>Plays forward again from where the last loop ended, adding the change each loop.</summary>
    Incremental,
}
