namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>Runs the sword fever's static flag for a test and always clears it.</summary>
internal sealed class SwordFever : IDisposable
{
    /// <summary>The tests that set the process-wide fever flags.</summary>
    public const string COLLECTION = "Slicer-man fever flags";

    public SwordFever(bool on = true) => SlicerManGameManager.isSkill = on;

    public void End() => SlicerManGameManager.isSkill = false;

    public void Dispose() => End();
}

[CollectionDefinition(SwordFever.COLLECTION, DisableParallelization = true)]
public sealed class SwordFeverCollection
{
}
