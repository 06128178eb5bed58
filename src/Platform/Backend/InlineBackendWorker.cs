namespace Pellowick.Platform;

/// <summary>Runs the service's slow calls at once on the calling thread, so headless runs and tests repeat frame for frame.</summary>
public sealed class InlineBackendWorker : IBackendWorker
{
    /// <inheritdoc />
    public void Run(Action work) => work();
}
