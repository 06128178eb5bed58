using System.Globalization;

namespace Pellowick.Server;

/// <summary>How the rank server runs: where its data lives, which store it uses, where it listens and its limits.</summary>
internal sealed record ServerOptions
{
    /// <summary>The environment variable that may hold the PostgreSQL connection in place of the option.</summary>
    public const string POSTGRES_VARIABLE = "PELLOWICK_POSTGRES";

    /// <summary>The usage text of the command line.</summary>
    public const string USAGE = """
        Usage: dotnet run --project src/Server -- [options]
          --data-dir DIR          the settings file and the embedded store's database (default: ~/.local/share/pellowick-server)
          --postgres CONNECTION   keep the data in PostgreSQL (or set PELLOWICK_POSTGRES)
          --address IP            the address to listen on (default 127.0.0.1)
          --port N                the port (default 5280; 0 picks a free one)
          --session-minutes N     how long a session token lasts unrefreshed (default 60)
          --device-limit N        requests per device per 10 seconds (default 100; 0 turns it off)
          --address-limit N       requests per address per 10 seconds (default 1000; 0 turns it off)
        """;

    /// <summary>The folder of the settings file, and of the database on the embedded store.</summary>
    public string DataDirectory { get; init; } = DefaultDataDirectory();

    /// <summary>The PostgreSQL connection string; null for the embedded store.</summary>
    public string? Postgres { get; init; }

    /// <summary>The address listened on.</summary>
    public string Address { get; init; } = "127.0.0.1";

    /// <summary>The port listened on; 0 for a free one.</summary>
    public int Port { get; init; } = 5280;

    /// <summary>How long a session token lasts unless refreshed.</summary>
    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromMinutes(60);

    /// <summary>Requests one device may make per window; 0 for no limit.</summary>
    public int DeviceLimit { get; init; } = 100;

    /// <summary>Requests one address may make per window; 0 for no limit.</summary>
    public int AddressLimit { get; init; } = 1000;

    /// <summary>The window the request limits count in.</summary>
    public TimeSpan LimitWindow { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>The options of a command line, with PELLOWICK_POSTGRES as the store when no option names one; throws FormatException naming a bad option.</summary>
    public static ServerOptions Parse(IReadOnlyList<string> args, string? postgresVariable)
    {
        var options = new ServerOptions { Postgres = string.IsNullOrWhiteSpace(postgresVariable) ? null : postgresVariable };
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            var value = i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            options = name switch
            {
                "--data-dir" => options with { DataDirectory = value },
                "--postgres" => options with { Postgres = value },
                "--address" => options with { Address = System.Net.IPAddress.TryParse(value, out _) ? value : throw new FormatException("--address needs an IP address") },
                "--port" => options with { Port = Number(name, value, 65535) },
                "--session-minutes" => options with { SessionLifetime = TimeSpan.FromMinutes(Math.Max(1, Number(name, value, 60 * 24 * 30))) },
                "--device-limit" => options with { DeviceLimit = Number(name, value, int.MaxValue) },
                "--address-limit" => options with { AddressLimit = Number(name, value, int.MaxValue) },
                _ => throw new FormatException($"unknown option {name}"),
            };
        }
        return options;
    }

    private static int Number(string name, string value, int most) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number <= most
            ? number
            : throw new FormatException($"{name} needs a whole number from 0 to {most}");

    private static string DefaultDataDirectory()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data))
        {
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(data, "pellowick-server");
    }
}
