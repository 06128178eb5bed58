using Microsoft.AspNetCore.Builder;
using Pellowick.Backend;
using Pellowick.Server.Postgres;

namespace Pellowick.Server.Tests;

/// <summary>A real rank server on a free loopback port over a fresh store, with an HTTP client to it; everything removed afterwards.</summary>
internal sealed class LoopbackServer : WireCaller, IAsyncDisposable
{
    private readonly string _folder;
    private readonly string? _schema;
    private readonly IGameService _service;
    private readonly WebApplication _app;

    private LoopbackServer(string folder, string? schema, IGameService service, WebApplication app, List<string> log)
        : base(new HttpClient { BaseAddress = ServerHost.Address(app) })
    {
        Log = log;
        _folder = folder;
        _schema = schema;
        _service = service;
        _app = app;
    }

    /// <summary>The server's log lines.</summary>
    public List<string> Log { get; }

    /// <summary>Starts a server on the store ("embedded" or "postgres") with the options' limits.</summary>
    public static async Task<LoopbackServer> Start(string store, ServerOptions? options = null, TimeProvider? clock = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "pellowick-server-" + Guid.NewGuid().ToString("N"));
        WriteQuickSettings(folder);
        var log = new List<string>();
        string? schema = null;
        IGameService service;
        if (store == TestStoresAttribute.POSTGRES)
        {
            schema = "test_" + Guid.NewGuid().ToString("N");
            service = PostgresGameService.Open(folder, TestPostgres.NewSchema(schema), Locked(log));
        }
        else
        {
            service = GameService.Open(folder, Locked(log));
        }
        var app = ServerHost.Build((options ?? new ServerOptions()) with { DataDirectory = folder, Port = 0 }, service, clock ?? TimeProvider.System, Locked(log));
        await app.StartAsync();
        return new LoopbackServer(folder, schema, service, app, log);
    }

    /// <summary>Stops the server, closes the store and removes its data.</summary>
    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        _service.Dispose();
        if (_schema is not null)
        {
            TestPostgres.DropSchema(_schema);
        }
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Writes test settings into the folder: the fewest hashing rounds the service takes, so that signing many devices up is quick.</summary>
    public static void WriteQuickSettings(string folder)
    {
        Directory.CreateDirectory(folder);
        using var defaults = typeof(GameService).Assembly.GetManifestResourceStream("Pellowick.Backend.default-settings.json")!;
        var text = new StreamReader(defaults).ReadToEnd().Replace("\"passwordIterations\": 100000", "\"passwordIterations\": 1000", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, "service-settings.json"), text);
    }

    private static Action<string> Locked(List<string> log) => line =>
    {
        lock (log)
        {
            log.Add(line);
        }
    };
}
