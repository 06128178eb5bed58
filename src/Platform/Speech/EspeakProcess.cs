using System.ComponentModel;
using System.Diagnostics;
using System.Text;

namespace Pellowick.Platform;

/// <summary>One run of the espeak-ng program: the text is written to its standard input, never put on a command line, and the WAV read from its output.</summary>
internal static class EspeakProcess
{
    /// <summary>How long one short text may take before the run is given up.</summary>
    public static readonly TimeSpan timeout = TimeSpan.FromSeconds(5);

    private const int NO_SUCH_FILE = 2;

    /// <summary>The WAV bytes of the text said by the voice, or null with what went wrong, said of the program ("is not installed", "ended with code 1").</summary>
    public static byte[]? Run(string program, EspeakVoice voice, string text, out string? problem)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        };
        foreach (var argument in voice.Arguments())
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            using var process = Process.Start(start) ?? throw new Win32Exception("no process was started");
            return Exchange(process, text, out problem);
        }
        catch (Win32Exception e)
        {
            problem = e.NativeErrorCode == NO_SUCH_FILE ? "is not installed" : "could not be started: " + e.Message;
            return null;
        }
    }

    private static byte[]? Exchange(Process process, string text, out string? problem)
    {
        var output = new MemoryStream();
        var copying = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            process.StandardInput.Write(text);
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // It ended before reading its input; its exit code and message tell why.
        }
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            problem = "took longer than " + timeout.TotalSeconds + " s";
            return null;
        }
        Task.WaitAll(copying, errors);
        if (process.ExitCode != 0)
        {
            var message = errors.Result.Trim();
            problem = "ended with code " + process.ExitCode + (message.Length > 0 ? ": " + message.Split('\n')[0] : "");
            return null;
        }
        problem = null;
        return output.ToArray();
    }
}
