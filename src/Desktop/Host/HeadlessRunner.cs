using System.Diagnostics;
using System.Runtime;
using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>Runs the game with no window and no audio device, at fixed 1/60 s steps.</summary>
internal static class HeadlessRunner
{
    /// <summary>Frames run when none are asked for.</summary>
    public const int DEFAULT_FRAMES = 600;

    public static void Run(HeadlessHost host, ProgramOptions options, FrameStats stats)
    {
        // Nobody watches a headless run's frames: collections that stop it now and then cost less in all than concurrent ones.
        GCSettings.LatencyMode = GCLatencyMode.Batch;
        var feeder = new ScriptFeeder(options.input);
        var child = options.child ? new ScriptedChild(host.engine, options.seed ?? 1) : null;
        var report = options.reportEvery is { } seconds ? new SoakReport(Console.Out, seconds) : null;
        var frames = options.frames ?? DEFAULT_FRAMES;
        var clock = new Stopwatch();
        for (var i = 0; i < frames && !host.engine.application.isQuitRequested && host.engine.scenes.buildFailure is null; i++)
        {
            clock.Restart();
            feeder.Feed(host.engine, HeadlessHost.FRAME_SECONDS);
            child?.Feed();
            host.Step();
            // No window: the whole frame is the game's.
            stats.Add(clock.Elapsed.TotalMilliseconds, clock.Elapsed.TotalMilliseconds);
            report?.After(host.engine);
        }
        report?.End(host.engine, child);
    }
}
