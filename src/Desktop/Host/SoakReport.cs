using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>
/// Lines of a long run's health, every so many seconds of game time and once at its end: the scene's objects, the
/// managed heap after a full collection, and the process's resident memory.
/// </summary>
internal sealed class SoakReport(TextWriter output, int everySeconds)
{
    private const double MEGABYTE = 1024.0 * 1024.0;

    private double _next = everySeconds;

    /// <summary>Writes a line when the game time has reached the next report.</summary>
    public void After(GameEngine engine)
    {
        if (engine.time.unscaledTimeAsDouble + 1e-6 < _next)
        {
            return;
        }
        _next += everySeconds;
        Write(engine, "");
    }

    /// <summary>Writes the run's last line, with what the child did and whether the game asked to quit.</summary>
    public void End(GameEngine engine, ScriptedChild? child)
    {
        var played = child is null ? "" : $", popups closed {child.popupsClosed}, scene loaded again {child.scenesLeft} times";
        Write(engine, $" (end{played}{(engine.application.isQuitRequested ? ", the game quit" : "")})");
    }

    private void Write(GameEngine engine, string note)
    {
        var time = TimeSpan.FromSeconds(Math.Round(engine.time.unscaledTimeAsDouble));
        var objects = engine.scenes.activeScene.GetRootGameObjects().Sum(root => Count(root.transform));
        var heap = GC.GetTotalMemory(forceFullCollection: true) / MEGABYTE;
        var resident = Environment.WorkingSet / MEGABYTE;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game time {(int)time.TotalHours}:{time:mm\\:ss}: objects {objects}, managed heap {heap:0.0} MB, RSS {resident:0.0} MB{note}"));
        output.Flush();
    }

    private static int Count(Transform t)
    {
        var count = 1;
        for (var i = 0; i < t.childCount; i++)
        {
            count += Count(t.GetChild(i));
        }
        return count;
    }
}
