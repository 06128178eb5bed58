using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The drawing board of the knight-drawing game: a picture to trace, scored into a fighter.</summary>
public sealed class DefenceDrawController : Component
{
    /// <summary>How many drawing objects there are.</summary>
    public const int DRAW_OBJ_TOTAL_CNT = 348;

    /// <summary>Where the drawing objects live: the path is this followed by the number.</summary>
    public const string DRAW_OBJ_PATH = "Prefabs/DrawObj/";

    /// <summary>Parent of the summoned fighters, in order of summoning.</summary>
    public Transform? actorFactoryTransform;

    /// <summary>The main camera's home parent.</summary>
    public Transform? cameraParentTransform;

    /// <summary>The camera currently follows a fighter.</summary>
    public bool isCameraParentCharacter;
}
