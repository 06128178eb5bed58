using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A picture to trace: child 0 its sprite (named by its image name), child 1 its check points named by pen colour.</summary>
public sealed class DrawObject : Component
{
    /// <summary>How hard a picture is to trace.</summary>
    public enum EDifficulty
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
        VeryHard = 3,
        God = 4,
    }

    /// <summary>The brush size for this picture; the board draws with three quarters of it.</summary>
    public float penScale = 0.3f;

    /// <summary>Vertical offset of the check points on the drawing-book pages.</summary>
    public float addHeight;

    /// <summary>The picture's difficulty.</summary>
    public EDifficulty difficulty = EDifficulty.Easy;
}
