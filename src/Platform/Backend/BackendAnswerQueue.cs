using System.Collections.Concurrent;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>
/// The answers of a client's callback calls (sign-up and login): each is worked out by the worker, waits here, and
/// reaches its callback only in the per-frame delivery step, on the main thread.
/// </summary>
internal sealed class BackendAnswerQueue(IBackendWorker worker)
{
    private readonly ConcurrentQueue<(Action<BackendAnswer> Answered, BackendAnswer Answer)> _arrived = new();
    private int _inFlight;

    /// <summary>True while answers are on their way or waiting for delivery.</summary>
    public bool hasPending => Volatile.Read(ref _inFlight) > 0 || !_arrived.IsEmpty;

    /// <summary>Queues an answer known at once, for the next delivery step.</summary>
    public void Answer(Action<BackendAnswer> answered, BackendAnswer answer)
    {
        ArgumentNullException.ThrowIfNull(answered);
        _arrived.Enqueue((answered, answer));
    }

    /// <summary>Has the worker work the answer out, then queues it for a later delivery step.</summary>
    public void Later(Action<BackendAnswer> answered, Func<BackendAnswer> call)
    {
        ArgumentNullException.ThrowIfNull(answered);
        Interlocked.Increment(ref _inFlight);
        worker.Run(() =>
        {
            try
            {
                _arrived.Enqueue((answered, call()));
            }
            finally
            {
                Interlocked.Decrement(ref _inFlight);
            }
        });
    }

    /// <summary>Runs the callbacks of the answers that have arrived, oldest first, on the calling thread.</summary>
    public void Deliver()
    {
        // Only what has arrived so far: a callback that signs up again is answered in a later frame.
        for (var count = _arrived.Count; count > 0 && _arrived.TryDequeue(out var arrived); count--)
        {
            arrived.Answered(arrived.Answer);
        }
    }
}
