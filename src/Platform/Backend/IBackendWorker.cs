namespace Pellowick.Platform;

/// <summary>Where the embedded service's slow calls (sign-up and login, which hash passwords) run.</summary>
public interface IBackendWorker
{
    /// <summary>Runs the work, now or on another thread; the client queues its answer for the next delivery step either way.</summary>
    void Run(Action work);
}
