using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Desktop;

/// <summary>The program a family runs: the game in a window, or headless for tests and scripts.</summary>
public static class Program
{
    /// <summary>Exit code for a command line the program cannot run with.</summary>
    public const int EXIT_USAGE = 2;

    /// <summary>Exit code when there is no display for the window.</summary>
    public const int EXIT_NO_DISPLAY = 1;

    /// <summary>Exit code when the run failed: a scene that could not be built, a screenshot or dump not written.</summary>
    public const int EXIT_FAILED = 1;

    private const string NO_DISPLAY = "No display to open the window on: run under a desktop session, under xvfb-run, or with --headless";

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
        if (options.writeIcon is { } icon)
        {
            return WriteIcon(icon);
        }
        if (!options.headless && (options.child || options.reportEvery is not null))
        {
            return Usage("--child and --report-every need --headless.");
        }
        if (options.headless && options.screenshot is not null)
        {
            return Usage("--screenshot needs the window: leave out --headless.");
        }
        if (options.screenshot is { } shot && Screenshot.CannotWrite(shot) is { } reason)
        {
            return Usage("Cannot write the screenshot " + shot + ": " + reason);
        }
        if (!options.headless && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(NO_DISPLAY + " (" + problem + ").");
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
        using var log = ProgramLog.Open(dataDirectory, options.verbose, Console.Error);
        try
        {
            return Run(options, scene, dataDirectory);
        }
        catch (Exception e) when (e is DllNotFoundException or TypeInitializationException)
        {
            // A system library is missing (libfontconfig for the pictures, most often): say which, once.
            Pellowick.Engine.Debug.Log("Start failed: " + e);
            Console.Error.WriteLine("The game could not start: " + e.GetBaseException().Message.Split('\n', 2)[0].TrimEnd() + " Run scripts/setup-system.sh, or see the README.");
            return EXIT_FAILED;
        }
    }

    private static int Run(ProgramOptions options, string scene, string dataDirectory)
    {
        if (!options.headless)
        {
            FontLocator.StartLookup();
            // The logo's letters are painted while the settings, the services and the window are made.
            if (scene == LogoScene.NAME)
            {
                LogoScene.PaintAhead();
            }
        }
        using var settings = new SettingsStore(Path.Combine(dataDirectory, "settings.db"));
        // The painted art is shared by the whole process, so its disk cache is the program's, not an engine's.
        ArtCache.KeepOnDisk(dataDirectory);
        var host = new HeadlessHost(SceneCatalog.all, options.seed);
        host.engine.settings = settings;
        // Headless runs answer at the next delivery step, so a scripted run repeats exactly.
        AppServices.Install(host.engine, dataDirectory, options.headless ? new InlineBackendWorker() : new BackgroundBackendWorker(), PictureFolder(options));
        host.LoadScene(scene);
        var stats = new FrameStats(keep: options.stats);
        var run = options.headless ? RunHeadless(host, options, stats) : new WindowRunner(host.engine, settings, options, stats).Run();
        var dumped = run == EWindowRun.NoWindow || options.dump is not { } dump || TryDump(host.engine, dump);
        // Closing the scene lets its objects keep what they hold (a painting, the day's coins) before the settings are written.
        host.engine.scenes.CloseActiveScene();
        settings.Save();
        (host.engine.services.backend as IDisposable)?.Dispose();
        (host.engine.services.pictureFolder as IDisposable)?.Dispose();
        if (run == EWindowRun.NoWindow)
        {
            Console.Error.WriteLine(NO_DISPLAY + " (the window did not open).");
            return EXIT_NO_DISPLAY;
        }
        var ok = run == EWindowRun.Closed && dumped;
        if (options.stats)
        {
            Console.WriteLine(stats.Summary());
        }
        // A scene that failed to build has said so in its log line.
        return ok && host.engine.scenes.buildFailure is null ? 0 : EXIT_FAILED;
    }

    /// <summary>Where saved drawings are copied: the folder asked for, else the user's pictures folder, and none for a headless run.</summary>
    private static DesktopPictureFolder? PictureFolder(ProgramOptions options) =>
        options.picturesDirectory is { } folder ? new DesktopPictureFolder(Path.GetFullPath(folder))
        : options.headless ? null
        : DesktopPictureFolder.OfUser();

    private static EWindowRun RunHeadless(HeadlessHost host, ProgramOptions options, FrameStats stats)
    {
        HeadlessRunner.Run(host, options, stats);
        return EWindowRun.Closed;
    }

    private static int WriteIcon(string path)
    {
        try
        {
            WindowIcon.Write(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Usage("Cannot write the icon " + path + ": " + e.Message);
        }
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
