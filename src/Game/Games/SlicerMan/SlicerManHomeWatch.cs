using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Runs the slicer-man home's per-frame watch (the back key, the rank toggles) beside the battle's own frame work.</summary>
public sealed class SlicerManHomeWatch : Component
{
    /// <summary>The controller watched for.</summary>
    public SlicerManGameManager? manager;

    /// <inheritdoc />
    protected override void Update() => manager?.HomeUpdate();
}
