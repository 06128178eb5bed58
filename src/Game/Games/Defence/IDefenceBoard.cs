using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>What the defence manager and the fighters use of either drawing board: its flags, canvas and battlefield places.</summary>
public interface IDefenceBoard
{
    /// <summary>The camera currently follows a fighter.</summary>
    bool isCameraParentCharacter { get; set; }

    /// <summary>The stage is over: input and summons stop.</summary>
    bool isEndGame { get; set; }

    /// <summary>Tracing is allowed.</summary>
    bool isDrawStarted { get; set; }

    /// <summary>The canvas.</summary>
    RenderTexturePainter? painterCanvas { get; }

    /// <summary>Parent of the summoned fighters, in order of summoning.</summary>
    Transform? actorFactoryTransform { get; }

    /// <summary>The main camera's home parent.</summary>
    Transform? cameraParentTransform { get; }

    /// <summary>Each fighter's reference point for its footstep volume.</summary>
    Transform? footDistanceTransform { get; }

    /// <summary>Stops every timed routine of the board.</summary>
    void StopAllCoroutines();
}
