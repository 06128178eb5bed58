/*
 * Turns the arguments into options, runs the load and prints each result under a Markdown table
 * header. An argument that cannot be parsed ends the program with code 2 and the usage on standard
 * error, before anything reaches standard output.
 */
using Pellowick.Server.LoadTests;

// A bounded load run on loopback: prints the figures table of benchmarks/README.md and stops by itself.
LoadOptions options;
try
{
    options = LoadOptions.Parse(args);
}
catch (FormatException bad)
{
    Console.Error.WriteLine($"Load test: {bad.Message}");
    Console.Error.WriteLine("Usage: dotnet run --project tests/Server.LoadTests -c Release -- [--store embedded|postgres] [--postgres CONNECTION] "
        + "[--devices N] [--updates N] [--pages N] [--clients N] [--big-board N] [--minutes N]");
    return 2;
}
// Lets the pool start this many workers at once instead of adding them slowly under load, which
// would show up as latency: 50 clients get 128, 100 clients get 200.
ThreadPool.SetMinThreads(Math.Max(128, options.Clients * 2), Environment.ProcessorCount);
Console.WriteLine("| store | operation | requests | per second | p50 ms | p99 ms | failed |");
Console.WriteLine("|---|---|---|---|---|---|---|");
foreach (var row in await new LoadRun(options).Run())
{
    Console.WriteLine(row);
}
return 0;
