using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Desktop;

/// <summary>The developer log of a run: every line to &lt;data&gt;/logs/pellowick.log (the last few runs kept), warnings and errors to the terminal.</summary>
internal sealed class ProgramLog : IDisposable
{
    /// <summary>Runs whose logs are kept, this one included.</summary>
    public const int RUNS_KEPT = 3;

    /// <summary>The most one run writes to its file; a runaway loop must not fill the disk.</summary>
    public const long MAXIMUM_BYTES = 2 * 1024 * 1024;

    private const string NAME = "pellowick";

    private readonly object _gate = new();
    private readonly bool _verbose;
    private readonly TextWriter _terminal;
    private StreamWriter? _file;
    private long _written;

    private ProgramLog(string? path, StreamWriter? file, bool verbose, TextWriter terminal)
    {
        this.path = path;
        _file = file;
        _verbose = verbose;
        _terminal = terminal;
        Debug.writeToStandardError = false;
        Debug.AddListener(Write);
    }

    /// <summary>The file this run writes, or null when the logs folder cannot be written.</summary>
    public string? path { get; }

    /// <summary>Starts the run's log in the data folder's logs folder, moving the older runs' files along.</summary>
    public static ProgramLog Open(string dataDirectory, bool verbose, TextWriter terminal)
    {
        var folder = Path.Combine(dataDirectory, "logs");
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, NAME + ".log");
            ShiftOlderRuns(folder);
            return new ProgramLog(path, new StreamWriter(path, append: false) { AutoFlush = true }, verbose, terminal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            terminal.WriteLine("[warning] No log file in " + folder + ": " + e.Message);
            return new ProgramLog(null, null, verbose, terminal);
        }
    }

    /// <summary>The file name of the run so many runs back (0 is this run).</summary>
    public static string FileName(int runsBack) => runsBack == 0 ? NAME + ".log" : NAME + "." + runsBack + ".log";

    public void Dispose()
    {
        Debug.RemoveListener(Write);
        Debug.writeToStandardError = true;
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static void ShiftOlderRuns(string folder)
    {
        File.Delete(Path.Combine(folder, FileName(RUNS_KEPT - 1)));
        for (var back = RUNS_KEPT - 2; back >= 0; back--)
        {
            var from = Path.Combine(folder, FileName(back));
            if (File.Exists(from))
            {
                File.Move(from, Path.Combine(folder, FileName(back + 1)));
            }
        }
    }

    // Lines come from the game's thread and the backend's worker alike.
    private void Write(LogLevel level, string text)
    {
        var line = Debug.Prefix(level) + text;
        lock (_gate)
        {
            if (_verbose || level != LogLevel.Log)
            {
                _terminal.WriteLine(_verbose ? line : FirstLine(line));
            }
            WriteToFile(line);
        }
    }

    // A stack trace belongs in the file; the terminal gets its first line.
    private string FirstLine(string line)
    {
        var end = line.IndexOf('\n');
        return end < 0 || path is null ? line : line[..end].TrimEnd() + " (more in " + path + ")";
    }

    private void WriteToFile(string line)
    {
        if (_file is null || _written > MAXIMUM_BYTES)
        {
            return;
        }
        try
        {
            var stamped = DateTime.Now.ToString("HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line;
            _written += stamped.Length + 1;
            _file.WriteLine(_written > MAXIMUM_BYTES ? "[warning] The log is full; the rest of this run is not written." : stamped);
        }
        catch (IOException)
        {
            // A full disk ends the log, not the game.
            _file = null;
        }
    }
}
