/*
 * Runs the server in-process: the constructor starts it, and Stop then Start reopens the same
 * folder on the same port.
 */
using Microsoft.AspNetCore.Builder;
using Pellowick.Backend;
using Pellowick.Server;

namespace Pellowick.Tests.RankServer;

/// <summary>The real rank server on its embedded store, on a loopback port of its own that it keeps across restarts.</summary>
internal sealed class ServedRankServer : IRankServer
{
    private readonly string _folder;
    private GameService? _service;
    private WebApplication? _app;
    /// <summary>
    /// Zero until the first start, then the port actually bound, which later starts request again
    /// so address stays valid.
    /// </summary>
    private int _port;

    public ServedRankServer(string folder)
    {
        _folder = folder;
        Start();
    }

    public Uri address => new($"http://127.0.0.1:{_port}");

    public void Start()
    {
        _service = GameService.Open(_folder);
        _app = ServerHost.Build(new ServerOptions { DataDirectory = _folder, Port = _port }, _service, TimeProvider.System, _ => { });
        _app.StartAsync().GetAwaiter().GetResult();
        _port = ServerHost.Address(_app).Port;
    }

    public void Stop()
    {
        // The app stops before the service it was built on is disposed; nulling both fields makes
        // a repeated Stop do nothing.
        _app?.StopAsync().GetAwaiter().GetResult();
        _app?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _app = null;
        _service?.Dispose();
        _service = null;
    }

    public void Dispose() => Stop();
}
