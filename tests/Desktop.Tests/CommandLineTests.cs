/*
 * Starts the program with whole command lines through ProgramRun and checks its exit code, what it
 * prints and the files it leaves; two tests call InputScript directly instead. The exit codes
 * expected here are 2 for a command line or script that is refused, 1 for a run that has no
 * display or cannot build its scene, and 0 for success. Runs that are given a data folder get one
 * inside a TempFolder, and the tests read the log, the dump or the settings from it once the run
 * has ended.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Pellowick.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each row packs a whole command line into one string with bars between the arguments:
    /// "--frames|0" becomes the two arguments "--frames" and "0".
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option")]
    [InlineData("--frames|0", "whole number above 0")]
    [InlineData("--frames|ten", "whole number above 0")]
    [InlineData("--seed", "needs a value")]
    [InlineData("--msaa|sometimes", "takes auto, on or off")]
    [InlineData("--input|/no/such/script.txt", "Cannot read the input script")]
    [InlineData("--input|/dev/zero", "not a regular file")]
    [InlineData("--scene|NoSuchScene|--headless", "Unknown scene")]
    [InlineData("--headless|--screenshot|x.png", "needs the window")]
    [InlineData("--screenshot|/proc/no/shot.png", "Cannot write the screenshot")]
    [InlineData("--write-icon|/proc/no/icon.png", "Cannot write the icon")]
    [InlineData("--child", "need --headless")]
    [InlineData("--report-every|0|--headless", "whole number above 0")]
    public void BadCommandLinesExplainThemselvesAndExitWithTwo(string args, string message)
    {
        var run = ProgramRun.Start(args.Split('|'));
        Assert.Equal(2, run.exitCode);
        Assert.Contains(message, run.errors);
    }

    [Fact]
    public void ABadScriptLineIsNamedByItsLineNumber()
    {
        using var temp = new TempFolder();
        // Only the second line is bad, so the ":2" expected below also shows that lines are
        // counted from one.
        File.WriteAllLines(temp.File("script.txt"), ["0.1 down 10 10", "0.2 wiggle 5 5"]);
        var run = ProgramRun.Start(["--headless", "--input", temp.File("script.txt")]);
        Assert.Equal(2, run.exitCode);
        Assert.Contains("script.txt:2", run.errors);
    }

    /// <summary>
    /// 1e400 is beyond the range of a double, and .NET parses it to infinity instead of failing, so
    /// a successful parse alone does not make a number usable. The last row puts the bad number in
    /// a coordinate rather than in the time.
    /// </summary>
    [Theory]
    [InlineData("NaN down 10 10")]
    [InlineData("Infinity move 10 10")]
    [InlineData("1e400 up 10 10")]
    [InlineData("0.5 move NaN 10")]
    public void ANumberThatIsNotFiniteIsABadLine(string line)
    {
        // A NaN time sorts before nothing and after nothing, so every later event would wait behind it.
        var bad = Assert.Throws<OptionException>(() => InputScript.Parse(["0.1 down 10 10", line, "0.2 up 10 10"], "script.txt"));
        Assert.Contains("script.txt:2", bad.Message);
    }

    [Fact]
    public async Task AScriptThatIsNotARegularFileOrIsTooLargeIsRefusedAtOnce()
    {
        using var temp = new TempFolder();
        var fifo = temp.File("fifo.txt");
        // Opening a named pipe for reading normally blocks until something opens it for writing,
        // so the loader has to look at the kind of file before it reads. Nothing ever writes to
        // this one.
        Process.Start("mkfifo", fifo).WaitForExit();
        var large = temp.File("large.txt");
        using (var file = File.Create(large))
        {
            // One byte over the limit, the smallest size that must be refused. Setting the length
            // saves the test from writing the content itself.
            file.SetLength(InputScript.MAX_FILE_BYTES + 1);
        }
        foreach (var (path, reason) in new[] { ("/dev/zero", "not a regular file"), (fifo, "not a regular file"), (large, "more than a script may be") })
        {
            // The load runs on another thread and races a ten-second delay. A loader stuck on the
            // pipe or on the endless device would lose the race and fail the assertion instead of
            // hanging the test run.
            var load = Task.Run(() => InputScript.Load(path));
            Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))));
            // WhenAny does not throw for a failed task, so the failure is read from the task,
            // where it sits inside an AggregateException.
            var refused = Assert.IsType<OptionException>(load.Exception?.InnerException);
            Assert.Contains(reason, refused.Message);
        }
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var run = ProgramRun.Start(["--help"]);
        Assert.Equal(0, run.exitCode);
        // These names are kept by hand: a new option is checked only once it is added here.
        foreach (var option in new[] { "--scene", "--data-dir", "--headless", "--frames", "--screenshot", "--seed", "--stats", "--msaa", "--input", "--dump", "--child", "--report-every" })
        {
            Assert.Contains(option, run.output);
        }
    }

    /// <summary>
    /// Null runs the program with DISPLAY not set. The text "unused" only marks the other case; the
    /// test replaces it with a display number it finds free.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("unused", "cannot be reached")]
    public void WithoutAReachableDisplayTheWindowIsNotAttempted(string? display, string reason)
    {
        using var temp = new TempFolder();
        // Other runs on this machine may hold a virtual display of any fixed number.
        display = display is null ? null : UnusedDisplay();
        var run = ProgramRun.Start(["--data-dir", temp.path, "--frames", "2"], withoutDisplay: display is null, display: display);
        Assert.Equal(1, run.exitCode);
        Assert.Contains("No display", run.errors);
        Assert.Contains(reason, run.errors);
    }

    [Fact]
    public void ASceneThatCannotBeBuiltEndsTheRunWithOneLine()
    {
        // The picture library's native part missing, as on a machine without libfontconfig.
        using var temp = new TempFolder();
        var program = Path.Combine(temp.path, "program");
        Directory.CreateDirectory(program);
        // Copies the program without the native picture library. GetFiles does not go into
        // subfolders, so a copy of the library lying in one of them is left behind as well.
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory).Where(f => !Path.GetFileName(f).StartsWith("libSkiaSharp", StringComparison.Ordinal)))
        {
            File.Copy(file, Path.Combine(program, Path.GetFileName(file)));
        }
        var run = ProgramRun.Start(["--headless", "--frames", "5", "--data-dir", temp.File("data")], program: Path.Combine(program, "Pellowick.dll"));
        Assert.Equal(1, run.exitCode);
        // The terminal gets exactly one line naming the scene and the cause, while the exception
        // type is looked for in the log.
        var line = Assert.Single(run.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Scene build failed: LogoScene: Unable to load shared library 'libSkiaSharp'", line);
        Assert.Contains("TypeInitializationException", File.ReadAllText(temp.File("data/logs/pellowick.log")));
    }

    [Fact]
    public void TheLogGoesToTheDataFolderAndTheTerminalShowsOnlyWarnings()
    {
        using var temp = new TempFolder();
        string[] args = ["--headless", "--scene", "IcecreamShopScene", "--frames", "5", "--data-dir", temp.path];
        var quiet = ProgramRun.Start(args);
        Assert.Equal(0, quiet.exitCode);
        Assert.DoesNotContain("[log]", quiet.errors);
        Assert.Contains("[log]", File.ReadAllText(temp.File("logs/pellowick.log")));

        var verbose = ProgramRun.Start([.. args, "--verbose"]);
        Assert.Contains("[log]", verbose.errors);
        // With these two, four runs have used the same folder, yet three logs are expected: the
        // current one and two numbered older ones. The oldest has been dropped.
        ProgramRun.Start(args);
        ProgramRun.Start(args);
        Assert.Equal(["pellowick.1.log", "pellowick.2.log", "pellowick.log"], Directory.GetFiles(temp.File("logs")).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void AHeadlessRunSignsUpAndFillsTheBoardWithinItsFrames()
    {
        // The service answers at the next delivery step, however fast the frames run.
        using var temp = new TempFolder();
        var run = ProgramRun.Start(["--headless", "--scene", "IcecreamShopScene", "--frames", "200", "--data-dir", temp.path]);
        Assert.Equal(0, run.exitCode);
        // This line can appear only if the board's answer came back with one entry before the 200
        // frames were used up.
        Assert.Contains("rank count == 1", File.ReadAllText(temp.File("logs/pellowick.log")));
    }

    [Fact]
    public void TheIconIsAPictureOfItsOwn()
    {
        using var temp = new TempFolder();
        var run = ProgramRun.Start(["--write-icon", temp.File("icon.png")]);
        Assert.Equal(0, run.exitCode);
        var icon = Pellowick.Engine.ImageCodec.Decode(File.ReadAllBytes(temp.File("icon.png")));
        Assert.NotNull(icon);
        Assert.Equal((256, 256), (icon.width, icon.height));
        // A blank picture of the right size would pass the check above, so the middle pixel must
        // also be nearly opaque.
        Assert.True(icon.GetPixel(128, 128).a > 0.9f, "the icon's middle is empty");
    }

    [Fact]
    public void HeadlessRunDumpsTheSceneWhereAScriptWouldTouchIt()
    {
        using var temp = new TempFolder();
        var run = ProgramRun.Start(["--headless", "--scene", "DesktopTestScene", "--frames", "35", "--stats", "--data-dir", temp.path, "--dump", temp.File("dump.json")]);
        Assert.Equal(0, run.exitCode);
        // 35 frames are enough to pass the 30 counted as start-up, so both parts of the summary
        // have figures. The pattern fixes the wording and the counts but leaves the times open, as
        // they differ from run to run.
        Assert.Matches(@"frames 35: 30 start-up, 5 play\s+start-up whole frame: median [\d.]+ ms, .*, [\d.]+ ms in all\s+whole frame: median [\d.]+ ms, p99 [\d.]+ ms, max [\d.]+ ms, \d+ over 8 ms\s+game CPU: median", run.output);

        using var dump = JsonDocument.Parse(File.ReadAllText(temp.File("dump.json")));
        Assert.Equal("DesktopTestScene", dump.RootElement.GetProperty("scene").GetString());
        // Objects are found by their path in the scene, and Single fails both when a path is
        // missing and when it appears twice.
        var objects = dump.RootElement.GetProperty("objects").EnumerateArray().ToList();
        var title = objects.Single(o => o.GetProperty("path").GetString() == "Canvas/KoreanTitle");
        Assert.Equal("안녕! 같이 그려 볼까?", title.GetProperty("text").GetString());
        var pad = objects.Single(o => o.GetProperty("path").GetString() == "Canvas/PaintPad");
        Assert.Equal([360f, 520f], pad.GetProperty("design").EnumerateArray().Select(v => v.GetSingle()));
        Assert.True(File.Exists(Path.Combine(temp.path, "settings.db")));
    }

    [Fact]
    public void WhatTheSceneHoldsIsKeptWhenTheRunEndsRightAfterAStroke()
    {
        // The run ends a few frames after the finger lifts: only the scene's own closing can keep the painting.
        using var temp = new TempFolder();
        File.WriteAllLines(temp.File("stroke.txt"), ["0.2 down 200 830", "0.3 move 350 860", "0.4 move 500 830", "0.45 up 500 830"]);
        var run = ProgramRun.Start(["--headless", "--scene", "PaintingWorkshopScene", "--frames", "36", "--input", temp.File("stroke.txt"), "--data-dir", temp.path]);
        Assert.Equal(0, run.exitCode);

        // The store is opened after the program has exited, so what it finds is what the run
        // really left on disk.
        using var settings = new Pellowick.Engine.SettingsStore(temp.File("settings.db"));
        Assert.NotEmpty(settings.GetString("WorkshopPadPicture"));
    }

    /// <summary>
    /// Tries the numbers 77 to 176 and takes the first with neither a lock file nor a socket: if 77
    /// has either one, the answer is ":78". First throws when all hundred are taken.
    /// </summary>
    private static string UnusedDisplay() =>
        ":" + Enumerable.Range(77, 100).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"));
}
