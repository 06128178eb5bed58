using System.Text.Json;

namespace Pellowick.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--bogus", "Unknown option")]
    [InlineData("--frames|0", "whole number above 0")]
    [InlineData("--frames|ten", "whole number above 0")]
    [InlineData("--seed", "needs a value")]
    [InlineData("--input|/no/such/script.txt", "Cannot read the input script")]
    [InlineData("--scene|NoSuchScene|--headless", "Unknown scene")]
    [InlineData("--headless|--screenshot|x.png", "needs the window")]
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
        File.WriteAllLines(temp.File("script.txt"), ["0.1 down 10 10", "0.2 wiggle 5 5"]);
        var run = ProgramRun.Start(["--headless", "--input", temp.File("script.txt")]);
        Assert.Equal(2, run.exitCode);
        Assert.Contains("script.txt:2", run.errors);
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var run = ProgramRun.Start(["--help"]);
        Assert.Equal(0, run.exitCode);
        foreach (var option in new[] { "--scene", "--data-dir", "--headless", "--frames", "--screenshot", "--seed", "--stats", "--input", "--dump" })
        {
            Assert.Contains(option, run.output);
        }
    }

    [Fact]
    public void WithoutADisplayTheWindowIsNotAttempted()
    {
        using var temp = new TempFolder();
        var run = ProgramRun.Start(["--data-dir", temp.path, "--frames", "2"], withoutDisplay: true);
        Assert.Equal(1, run.exitCode);
        Assert.Contains("No display", run.errors);
    }

    [Fact]
    public void HeadlessRunDumpsTheSceneWhereAScriptWouldTouchIt()
    {
        using var temp = new TempFolder();
        var run = ProgramRun.Start(["--headless", "--scene", "DesktopTestScene", "--frames", "5", "--stats", "--data-dir", temp.path, "--dump", temp.File("dump.json")]);
        Assert.Equal(0, run.exitCode);
        Assert.Matches(@"frames 5, mean [\d.]+ ms, median [\d.]+ ms, p99 [\d.]+ ms, max [\d.]+ ms", run.output);

        using var dump = JsonDocument.Parse(File.ReadAllText(temp.File("dump.json")));
        Assert.Equal("DesktopTestScene", dump.RootElement.GetProperty("scene").GetString());
        var objects = dump.RootElement.GetProperty("objects").EnumerateArray().ToList();
        var title = objects.Single(o => o.GetProperty("path").GetString() == "Canvas/KoreanTitle");
        Assert.Equal("안녕! 같이 그려 볼까?", title.GetProperty("text").GetString());
        var pad = objects.Single(o => o.GetProperty("path").GetString() == "Canvas/PaintPad");
        Assert.Equal([360f, 520f], pad.GetProperty("design").EnumerateArray().Select(v => v.GetSingle()));
        Assert.True(File.Exists(Path.Combine(temp.path, "settings.db")));
    }
}
