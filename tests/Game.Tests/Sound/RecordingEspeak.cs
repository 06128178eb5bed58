namespace Pellowick.Game.Tests.Sound;

/// <summary>A program standing in for espeak-ng that runs the real one, keeping each run's arguments and standard input in its folder.</summary>
public sealed class RecordingEspeak
{
    private readonly string _folder;

    public RecordingEspeak(string folder)
    {
        _folder = folder;
        Directory.CreateDirectory(folder);
        program = Path.Combine(folder, "espeak-ng");
        WriteScript(program, """
            dir=$(dirname "$0")
            n=$(ls "$dir" | grep -c '\.args$')
            printf '%s\n' "$@" > "$dir/run-$n.args"
            tee "$dir/run-$n.stdin" | espeak-ng "$@"
            """);
    }

    /// <summary>Writes a shell script and makes it runnable.</summary>
    public static void WriteScript(string path, string body)
    {
        File.WriteAllText(path, "#!/bin/sh\n" + body.Replace("\r", "", StringComparison.Ordinal) + "\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>The path to run.</summary>
    public string program { get; }

    /// <summary>The runs so far, in order: each one's arguments and the text it was given.</summary>
    public IReadOnlyList<(string[] arguments, string input)> runs => Enumerable.Range(0, Directory.GetFiles(_folder, "*.args").Length)
        .Select(n => (File.ReadAllLines(Path.Combine(_folder, "run-" + n + ".args")), File.ReadAllText(Path.Combine(_folder, "run-" + n + ".stdin"))))
        .ToList();
}
