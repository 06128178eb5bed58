/*
 * Runs the rank server from its command line to an orderly shutdown. The exit code is 0 after help
 * or a normal stop, 2 for a bad command line, and 1 when the store cannot open or the address
 * cannot be listened on.
 */
using Pellowick.Backend;
using Pellowick.Server;
using Pellowick.Server.Postgres;

if (args is ["--help"] or ["-h"])
{
    Console.WriteLine(ServerOptions.USAGE);
    return 0;
}

ServerOptions options;
try
{
    options = ServerOptions.Parse(args, Environment.GetEnvironmentVariable(ServerOptions.POSTGRES_VARIABLE));
}
catch (FormatException bad)
{
    Console.Error.WriteLine($"Rank server: {bad.Message}");
    Console.Error.WriteLine(ServerOptions.USAGE);
    return 2;
}

// Log lines go to standard error, so standard output carries only the help text.
void Log(string line) => Console.Error.WriteLine(line);

IGameService service;
try
{
    service = options.Postgres is { } connection
        ? PostgresGameService.Open(options.DataDirectory, connection, Log)
        : GameService.Open(options.DataDirectory, Log);
}
catch (ServiceStartException failure)
{
    Log($"Rank server: cannot start: {failure.Message}");
    return 1;
}

// The service outlives the host's run: it is disposed only after shutdown completes or listening
// fails.
using (service)
{
    var app = ServerHost.Build(options, service, TimeProvider.System, Log);
    try
    {
        await app.StartAsync();
    }
    catch (IOException failure)
    {
        Log($"Rank server: cannot listen on {options.Address} port {options.Port}: {failure.Message}");
        return 1;
    }
    Log($"Rank server: listening on {ServerHost.Address(app)}, {(options.Postgres is null ? "embedded store in " + options.DataDirectory : "PostgreSQL store")}");
    await app.WaitForShutdownAsync();
}
return 0;
