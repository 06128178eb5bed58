using System.Net.Http.Headers;
using System.Net.Http.Json;
using Microsoft.AspNetCore.Builder;
using Pellowick.Backend;
using Pellowick.Server.Postgres;

namespace Pellowick.Server.Tests;

/// <summary>A real rank server on a free loopback port over a fresh store, with an HTTP client to it; everything removed afterwards.</summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>The account password of the test settings.</summary>
    public const string PASSWORD = "k";

    /// <summary>The ice-cream shop's board in the default settings.</summary>
    public const string SHOP_BOARD = "8b388ec0-f163-4804-b028-b9d0658d9cf1";

    private readonly string _folder;
    private readonly string? _schema;
    private readonly IGameService _service;
    private readonly WebApplication _app;

    private LoopbackServer(string folder, string? schema, IGameService service, WebApplication app, List<string> log)
    {
        Log = log;
        _folder = folder;
        _schema = schema;
        _service = service;
        _app = app;
        Client = new HttpClient { BaseAddress = ServerHost.Address(app) };
    }

    /// <summary>A client to the server.</summary>
    public HttpClient Client { get; }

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

    /// <summary>Posts the request to the route with the token, and reads the reply.</summary>
    public async Task<(int Status, WireReply Reply)> Call(string route, WireRequest request, string? token = null) =>
        await Send(route, JsonContent.Create(request, WireJsonContext.Default.WireRequest), token);

    /// <summary>Posts a raw body to the route with the token, and reads the reply.</summary>
    public async Task<(int Status, WireReply Reply)> Send(string route, HttpContent body, string? token = null)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, route) { Content = body };
        if (token is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        using var response = await Client.SendAsync(message);
        var reply = await response.Content.ReadFromJsonAsync(WireJsonContext.Default.WireReply);
        return ((int)response.StatusCode, reply!);
    }

    /// <summary>Signs the device up, logs it in and returns its token.</summary>
    public async Task<string> Join(string deviceId)
    {
        var signUp = await Call(WireRoutes.SIGN_UP, new WireRequest { DeviceId = deviceId, Password = PASSWORD });
        Assert.Equal("", signUp.Reply.ErrorCode);
        var login = await Call(WireRoutes.LOG_IN, new WireRequest { DeviceId = deviceId, Password = PASSWORD });
        Assert.Equal("", login.Reply.ErrorCode);
        return login.Reply.Text;
    }

    /// <summary>Joins, takes a nickname and inserts a "RankTable" row with the money; returns the token and the row's inDate.</summary>
    public async Task<(string Token, string InDate)> JoinWithRankRow(string deviceId, string nickname, int money)
    {
        var token = await Join(deviceId);
        Assert.Equal("", (await Call(WireRoutes.CREATE_NICKNAME, new WireRequest { Nickname = nickname }, token)).Reply.ErrorCode);
        var insert = await Call(WireRoutes.INSERT_ROW, new WireRequest
        {
            Table = "RankTable",
            Values = new() { ["id"] = Text(deviceId), ["nickName"] = Text(nickname), ["money"] = Number(money) },
        }, token);
        Assert.Equal("", insert.Reply.ErrorCode);
        return (token, insert.Reply.Text);
    }

    /// <summary>A text value.</summary>
    public static WireValue Text(string text) => new(WireValue.TEXT, text);

    /// <summary>A number value.</summary>
    public static WireValue Number(long number) => new(WireValue.NUMBER, number.ToString(System.Globalization.CultureInfo.InvariantCulture));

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

    // Test settings with the fewest hashing rounds the service takes, so that signing many devices up is quick.
    private static void WriteQuickSettings(string folder)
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
