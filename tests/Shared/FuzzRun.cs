namespace Pellowick.Tests.Shared;

/// <summary>Runs a fuzz body over many damaged inputs on a worker thread, and fails on the first exception or when the run hangs.</summary>
internal static class FuzzRun
{
    // Far beyond what a few thousand small inputs take even on a loaded machine: this only catches a hang.
    private static readonly TimeSpan _hangLimit = TimeSpan.FromMinutes(3);

    /// <summary>Calls the body for each case with one mutator for the run; an exception names the case that threw.</summary>
    public static void Cases(int count, int seed, Action<InputMutator, int> body)
    {
        var mutator = new InputMutator(seed);
        var failure = (Exception?)null;
        var worker = new Thread(() =>
        {
            for (var i = 0; i < count && failure is null; i++)
            {
                try
                {
                    body(mutator, i);
                }
                catch (Exception e)
                {
                    failure = new InvalidOperationException($"fuzz case {i} of seed {seed} threw", e);
                }
            }
        }, 16 * 1024 * 1024) { IsBackground = true };
        worker.Start();
        if (!worker.Join(_hangLimit))
        {
            throw new TimeoutException($"the fuzz run of seed {seed} did not end: a case hangs");
        }
        if (failure is not null)
        {
            throw failure;
        }
    }
}
