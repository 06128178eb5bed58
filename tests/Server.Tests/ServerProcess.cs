using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Pellowick.Server.Tests;

/// <summary>The rank server as a program of its own on a free loopback port, which a test may kill outright.</summary>
internal sealed partial class ServerProcess : IDisposable
{
    private readonly Process _process;

    private ServerProcess(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    /// <summary>Where the server listens.</summary>
    public Uri Address { get; }

    /// <summary>Starts the server's program on the data folder (and PostgreSQL connection, when given); waits until it listens.</summary>
    public static ServerProcess Start(string dataDirectory, string? postgres)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Pellowick.Server.dll"), "--data-dir", dataDirectory, "--port", "0", "--device-limit", "0", "--address-limit", "0" })
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment.Remove(ServerOptions.POSTGRES_VARIABLE);
        if (postgres is not null)
        {
            start.Environment[ServerOptions.POSTGRES_VARIABLE] = postgres;
        }
        var process = Process.Start(start)!;
        process.StandardOutput.BaseStream.CopyToAsync(Stream.Null);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && process.StandardError.ReadLine() is { } line)
        {
            if (Listening().Match(line) is { Success: true } match)
            {
                process.StandardError.BaseStream.CopyToAsync(Stream.Null);
                return new ServerProcess(process, new Uri(match.Groups[1].Value));
            }
        }
        process.Kill();
        throw new InvalidOperationException("the server program did not start listening");
    }

    /// <summary>Kills the program outright (SIGKILL), as a crash or power cut would, and waits until it is gone.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    /// <summary>Kills the program if it still runs.</summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }
        _process.Dispose();
    }

    [GeneratedRegex(@"listening on (http://\S+)")]
    private static partial Regex Listening();
}
