namespace Pellowick.Engine;

/// <summary>Axes a body may not move or turn along.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    /// <summary>Free to move and turn.</summary>
    None = 0,

    /// <summary>Keeps its world x.</summary>
    FreezePositionX = 1,

    /// <summary>Keeps its world y.</summary>
    FreezePositionY = 2,

    /// <summary>Never turns.</summary>
    FreezeRotation = 4,

    /// <summary>Keeps its world position.</summary>
    FreezePosition = FreezePositionX | FreezePositionY,

    /// <summary>Neither moves nor turns.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
