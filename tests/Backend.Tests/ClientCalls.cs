using System.Diagnostics;
using Pellowick.Engine;

namespace Pellowick.Backend.Tests;

/// <summary>Calls of the engine's client interface as a game makes them, waiting out callbacks by delivering each "frame".</summary>
internal static class ClientCalls
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(30);

    /// <summary>Makes a callback call and delivers results until it is answered; asserts the answer came inside a delivery step on this thread.</summary>
    public static BackendAnswer Answer(this IBackendClient client, Action<Action<BackendAnswer>> call)
    {
        var delivering = false;
        var thread = Environment.CurrentManagedThreadId;
        BackendAnswer? answer = null;
        call(a =>
        {
            Assert.True(delivering && Environment.CurrentManagedThreadId == thread, "answered outside the delivery step");
            answer = a;
        });
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Assert.True(client.hasPendingResults);
            delivering = true;
            client.DeliverResults();
            delivering = false;
            if (answer is not null)
            {
                break;
            }
            // Only a threaded worker can still be hashing.
            Assert.True(clock.Elapsed < _patience, "no answer arrived");
            Thread.Sleep(1);
        }
        // The worker counts itself done just after queuing its answer.
        Assert.True(SpinWait.SpinUntil(() => !client.hasPendingResults, _patience));
        return answer;
    }
}
