using System.Diagnostics;

namespace Pellowick.Desktop.Tests;

/// <summary>Runs the real program (the built Pellowick.dll next to the tests) as a child process.</summary>
internal sealed record ProgramRun(int exitCode, string output, string errors)
{
    private static readonly string _program = Path.Combine(AppContext.BaseDirectory, "Pellowick.dll");

    private static readonly TimeSpan _patience = TimeSpan.FromMinutes(2);

    /// <summary>Runs the program with the arguments, optionally under a virtual display, with or without DISPLAY, or with another DISPLAY; ended when it runs past the patience.</summary>
    public static ProgramRun Start(IEnumerable<string> args, bool underXvfb = false, bool withoutDisplay = false, string? display = null, string? program = null, TimeSpan? patience = null)
    {
        var info = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" })
            {
                info.ArgumentList.Add(a);
            }
        }
        info.ArgumentList.Add(program ?? _program);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }
        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience ?? _patience))
        {
            process.Kill(entireProcessTree: true);
        }
        return new ProgramRun(process.ExitCode, output.Result, errors.Result);
    }
}
