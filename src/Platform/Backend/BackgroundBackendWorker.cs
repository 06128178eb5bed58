namespace Pellowick.Platform;

/// <summary>Runs the service's slow calls on the thread pool, so a window keeps drawing while a password is hashed.</summary>
public sealed class BackgroundBackendWorker : IBackendWorker
{
    /// <inheritdoc />
    public void Run(Action work) => Task.Run(work);
}
