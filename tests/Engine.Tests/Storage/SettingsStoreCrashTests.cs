/*
 * Kills a separate writer process at varied moments and checks that the store it was writing to
 * still opens with the values it had reported as saved. Each round starts a writer on the same
 * database, waits for its reported indices, kills it and reopens the store in this process. The
 * check covers all rounds so far, so a later crash that loses earlier data is caught too.
 */
using System.Diagnostics;
using Pellowick.StoreCrashWriter;

namespace Pellowick.Engine.Tests.Storage;

public sealed class SettingsStoreCrashTests : IDisposable
{
    // Each round's writer starts at its own index, so every round's saved values can be checked afterwards.
    private const int INDICES_PER_ROUND = 1_000_000;
    /// <summary>
    /// Limits the wait for the required saves; if it runs out, the round fails and shows the
    /// writer's error output.
    /// </summary>
    private static readonly TimeSpan _startTimeout = TimeSpan.FromSeconds(30);

    private readonly TempStoreFolder _folder = new();

    // When to kill: after this many saves have been reported, plus this many milliseconds of writing.
    private static readonly (int Saves, int Milliseconds)[] _killMoments = [(1, 0), (1, 3), (2, 9), (1, 17), (3, 1), (2, 31), (1, 50)];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void WriterKilledAtAnyMomentLeavesAStoreThatOpensWithEverySavedValue()
    {
        var rounds = new List<(int First, int LastSaved)>();
        foreach (var moment in _killMoments)
        {
            var first = rounds.Count * INDICES_PER_ROUND;
            rounds.Add((first, RunWriterAndKill(first, moment.Saves, moment.Milliseconds)));
            AssertStoreOpensWithSavedValues(rounds);
        }
    }

    private int RunWriterAndKill(int first, int savesToWaitFor, int millisecondsAfter)
    {
        using var writer = StartWriter(first);
        var saved = new List<int>();
        var errorOutput = new List<string>();
        using var enoughSaves = new ManualResetEventSlim();
        writer.OutputDataReceived += (_, line) =>
        {
            // Data is null when the stream ends, and lines that are not a number are no save
            // reports, so neither counts.
            if (line.Data is { } text && int.TryParse(text, out var index))
            {
                // Output events arrive on other threads than the test's, so the list is guarded
                // while the writer runs.
                lock (saved)
                {
                    saved.Add(index);
                    if (saved.Count >= savesToWaitFor)
                    {
                        enoughSaves.Set();
                    }
                }
            }
        };
        writer.ErrorDataReceived += (_, line) =>
        {
            lock (errorOutput)
            {
                errorOutput.Add(line.Data ?? "");
            }
        };
        writer.BeginOutputReadLine();
        writer.BeginErrorReadLine();

        var started = enoughSaves.Wait(_startTimeout);
        Thread.Sleep(millisecondsAfter);
        writer.Kill();
        // Without a timeout this also waits until the redirected output has been handled, so the
        // lists can be read below without a lock and the last reported save is included.
        writer.WaitForExit();

        // Comes before Max, which would throw on an empty list and hide the reason.
        Assert.True(started, "the writer never reported a save: " + string.Join('\n', errorOutput));
        Assert.DoesNotContain(errorOutput, line => line.Contains("[error]"));
        return saved.Max();
    }

    private Process StartWriter(int first)
    {
        // Reuses the dotnet host running the tests when there is one; otherwise the name is looked
        // up on the PATH.
        var host = Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreCrashWriter.dll"));
        start.ArgumentList.Add(_folder.DatabasePath);
        start.ArgumentList.Add(first.ToString());
        return Process.Start(start)!;
    }

    private void AssertStoreOpensWithSavedValues(List<(int First, int LastSaved)> rounds)
    {
        using var log = new LogCapture();
        using var store = _folder.Open();
        // Checked before reading any value: opening must log no error and must not have put the
        // database aside for a new one.
        Assert.Empty(log.errors);
        Assert.Empty(_folder.MovedAsideFiles());
        foreach (var (first, lastSaved) in rounds)
        {
            // Stops at the last reported index. The writer may have got further before it died,
            // and nothing is claimed about those values.
            for (var index = first; index <= lastSaved; index++)
            {
                Assert.Equal(index, store.GetInt(CrashWriterValues.IntKey(index), -1));
                Assert.Equal(CrashWriterValues.FloatValue(index), store.GetFloat(CrashWriterValues.FloatKey(index), -1f));
                Assert.Equal(CrashWriterValues.TextValue(index), store.GetString(CrashWriterValues.TextKey(index)));
            }
        }
    }
}
