using System.Globalization;

namespace Pellowick.Server.LoadTests;

/// <summary>What one load run does: the store, the counts, the concurrent clients and the time it may take at most.</summary>
internal sealed record LoadOptions
{
    /// <summary>"embedded" or "postgres".</summary>
    public string Store { get; init; } = "embedded";

    /// <summary>The PostgreSQL database the run makes a schema of its own in (and drops after).</summary>
    public string? Postgres { get; init; } = Environment.GetEnvironmentVariable("PELLOWICK_TEST_POSTGRES");

    /// <summary>Devices that sign up, log in, take a nickname and insert their row.</summary>
    public int Devices { get; init; } = 10_000;

    /// <summary>Board score updates.</summary>
    public int Updates { get; init; } = 100_000;

    /// <summary>Board pages read.</summary>
    public int Pages { get; init; } = 20_000;

    /// <summary>Concurrent clients.</summary>
    public int Clients { get; init; } = 64;

    /// <summary>Players seeded onto a second board to time its pages (PostgreSQL only; 0 for none).</summary>
    public int BigBoard { get; init; } = 1_000_000;

    /// <summary>The most the run may take; phases stop early when it is up.</summary>
    public TimeSpan Limit { get; init; } = TimeSpan.FromMinutes(20);

    /// <summary>The options of a command line; throws FormatException for a bad one.</summary>
    public static LoadOptions Parse(string[] args)
    {
        var options = new LoadOptions();
        for (var i = 0; i < args.Length; i += 2)
        {
            var value = i + 1 < args.Length ? args[i + 1] : throw new FormatException($"{args[i]} needs a value");
            options = args[i] switch
            {
                "--store" when value is "embedded" or "postgres" => options with { Store = value },
                "--postgres" => options with { Postgres = value },
                "--devices" => options with { Devices = Count(value) },
                "--updates" => options with { Updates = Count(value) },
                "--pages" => options with { Pages = Count(value) },
                "--clients" => options with { Clients = Math.Max(1, Count(value)) },
                "--big-board" => options with { BigBoard = Count(value) },
                "--minutes" => options with { Limit = TimeSpan.FromMinutes(Math.Max(1, Count(value))) },
                _ => throw new FormatException($"unknown option {args[i]} {value}"),
            };
        }
        return options;
    }

    private static int Count(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) ? count : throw new FormatException($"{text} is not a count");
}
