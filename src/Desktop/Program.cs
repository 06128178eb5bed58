using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>The program: runs the game's scenes (headless for now, the window comes with the desktop host).</summary>
public static class Program
{
    /// <summary>Parses the options and runs the chosen scene.</summary>
    public static int Main(string[] args)
    {
        var scene = SceneCatalog.START_SCENE;
        var frames = 600;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--scene" when i + 1 < args.Length:
                    scene = args[++i];
                    break;
                case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0:
                    frames = n;
                    i++;
                    break;
                case "--help":
                    Console.WriteLine("Usage: Pellowick [--scene NAME] [--frames N]");
                    return 0;
                default:
                    Console.Error.WriteLine("Unknown or incomplete option: " + args[i]);
                    return 2;
            }
        }
        if (SceneCatalog.all.Count == 0)
        {
            Console.WriteLine("Nothing to play yet: this build registers no scenes.");
            return 0;
        }
        var host = new HeadlessHost(SceneCatalog.all);
        if (!host.LoadScene(scene))
        {
            return 2;
        }
        host.Step(frames);
        Console.WriteLine($"Ran {frames} frames of {scene}.");
        return 0;
    }
}
