using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>The program a family runs: the game in a window, or headless for tests and scripts.</summary>
public static class Program
{
    /// <summary>Exit code for a command line the program cannot run with.</summary>
    public const int EXIT_USAGE = 2;

    /// <summary>Exit code when there is no display for the window.</summary>
    public const int EXIT_NO_DISPLAY = 1;

    /// <summary>Parses the options and runs the game.</summary>
    public static int Main(string[] args)
    {
        var (options, error) = OptionsParser.Parse(args);
        if (options is null)
        {
            return Usage(error ?? "Bad command line.");
        }
        if (options.help)
        {
            Console.WriteLine(OptionsParser.USAGE);
            return 0;
        }
        if (options.headless && options.screenshot is not null)
        {
            return Usage("--screenshot needs the window: leave out --headless.");
        }
        if (!options.headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("No display to open the window on (DISPLAY is not set). Run under a desktop session, under xvfb-run, or with --headless.");
            return EXIT_NO_DISPLAY;
        }
        var scene = options.scene ?? SceneCatalog.START_SCENE;
        if (SceneCatalog.all.All(s => s.name != scene))
        {
            return Usage("Unknown scene: " + scene + ". Scenes of this build: " + string.Join(", ", SceneCatalog.all.Select(s => s.name)) + ".");
        }
        string dataDirectory;
        try
        {
            dataDirectory = DataDirectory.Resolve(options.dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Usage("Cannot use the data folder " + options.dataDirectory + ": " + e.Message);
        }
        return Run(options, scene, dataDirectory);
    }

    private static int Run(ProgramOptions options, string scene, string dataDirectory)
    {
        using var settings = new SettingsStore(Path.Combine(dataDirectory, "settings.db"));
        var host = new HeadlessHost(SceneCatalog.all, options.seed);
        host.engine.settings = settings;
        AppServices.Install(host.engine, dataDirectory);
        host.LoadScene(scene);
        var stats = new FrameStats();
        var ok = true;
        if (options.headless)
        {
            HeadlessRunner.Run(host, options, stats);
        }
        else
        {
            ok = new WindowRunner(host.engine, options, stats).Run();
        }
        settings.Save();
        (host.engine.services.backend as IDisposable)?.Dispose();
        if (options.dump is { } dump && !TryDump(host.engine, dump))
        {
            ok = false;
        }
        if (options.stats)
        {
            Console.WriteLine(stats.Summary());
        }
        return ok ? 0 : 1;
    }

    private static bool TryDump(GameEngine engine, string path)
    {
        try
        {
            SceneDump.Write(engine, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Could not write the dump " + path + ": " + e.Message);
            return false;
        }
    }

    private static int Usage(string message)
    {
        Console.Error.WriteLine(message);
        Console.Error.WriteLine("Try --help.");
        return EXIT_USAGE;
    }
}
