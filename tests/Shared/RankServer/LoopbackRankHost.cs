/*
 * Serves the wire's routes from a real game service on a loopback port, so that client tests can
 * meet expiry, faults and restarts. A request is first recorded and offered to the test's
 * interceptor; if that declines, its route turns the bearer token into a session, calls the
 * service and writes the reply as JSON. Clients see only tokens, while the sessions behind them
 * stay in a table here. Stopping empties that table but keeps the folder and port, so a restarted
 * host has the same address and needs new logins.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Pellowick.Backend;

namespace Pellowick.Tests.RankServer;

/// <summary>
/// A small HTTP host of the wire's routes over a real embedded game service, for the client's tests: its own expiring,
/// refreshable tokens stand for the service's sessions. It records the routes asked for, and a test may answer a request
/// in its place (a fault, a delay) through <see cref="intercept"/>.
/// </summary>
internal sealed class LoopbackRankHost : IRankServer
{
    private readonly string _folder;
    private readonly TimeProvider _clock;
    private readonly TimeSpan _tokenLifetime;
    /// <summary>
    /// Maps each issued token to its session and expiry. Requests run in parallel, hence the
    /// concurrent dictionary.
    /// </summary>
    private readonly ConcurrentDictionary<string, (string Session, DateTimeOffset Expires)> _tokens = new(StringComparer.Ordinal);
    private GameService? _service;
    private WebApplication? _app;
    /// <summary>
    /// Zero until the first start, which lets the system pick a free port; later starts bind the
    /// port kept here.
    /// </summary>
    private int _port;

    /// <summary>
    /// The host is already listening when the constructor returns. Without arguments it uses the
    /// system clock and tokens that last one hour.
    /// </summary>
    public LoopbackRankHost(string folder, TimeProvider? clock = null, TimeSpan? tokenLifetime = null)
    {
        _folder = folder;
        _clock = clock ?? TimeProvider.System;
        _tokenLifetime = tokenLifetime ?? TimeSpan.FromHours(1);
        Start();
    }

    public Uri address => new($"http://127.0.0.1:{_port}");

    /// <summary>The routes asked for, in order.</summary>
    public ConcurrentQueue<string> routes { get; } = new();

    /// <summary>Answers a request in the host's place when it returns true.</summary>
    public Func<HttpContext, Task<bool>>? intercept { get; set; }

    /// <summary>
    /// Call Stop before starting again: the service and app fields are replaced here, and the kept
    /// port must be free.
    /// </summary>
    public void Start()
    {
        _service = GameService.Open(_folder);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, _port));
        _app = builder.Build();
        _app.Use(async (context, next) =>
        {
            // Recorded before the interceptor runs, so a request the test answers itself is
            // counted too.
            routes.Enqueue(context.Request.Path);
            // An interceptor that returns true must have written the response, because no route
            // runs after it. To only delay a request, it waits and returns false.
            if (intercept is not { } answer || !await answer(context))
            {
                await next(context);
            }
        });
        _app.MapGet(WireRoutes.SERVICE, c => Answer(c, new WireReply("", "", "", [_service!.BoardIds.ToDictionary(p => p.Key, p => new WireValue(WireValue.TEXT, p.Value))])));
        Map(WireRoutes.SIGN_UP, (r, _) => _service!.SignUp(r.DeviceId!, r.Password!));
        // Login and refresh are not mapped through Map, because their replies must carry a token
        // issued here instead of the service's own text.
        _app.MapPost(WireRoutes.LOG_IN, async c => await Answer(c, LogIn(await Body(c))));
        _app.MapPost(WireRoutes.REFRESH, c => Answer(c, Refresh(Token(c))));
        Map(WireRoutes.GET_NICKNAME, (_, s) => _service!.GetNickname(s));
        Map(WireRoutes.CREATE_NICKNAME, (r, s) => _service!.CreateNickname(s, r.Nickname!));
        Map(WireRoutes.INSERT_ROW, (r, s) => _service!.InsertRow(s, r.Table!, Values(r)));
        Map(WireRoutes.UPDATE_ROWS, (r, s) => _service!.UpdateRows(s, r.Table!, r.WhereColumn!, r.EqualsText!, Values(r)));
        // A missing limit is passed on as 0, which leaves the judgement to the service.
        Map(WireRoutes.MY_ROWS, (r, s) => _service!.GetMyRows(s, r.Table!, r.Limit ?? 0));
        Map(WireRoutes.ROWS_CONTAINING, (r, s) => _service!.GetRowsContaining(s, r.Table!, r.Column!, r.Text!));
        Map(WireRoutes.UPDATE_BOARD_SCORE, (r, s) => _service!.UpdateBoardScore(s, r.BoardId!, r.Table!, r.InDate!, Values(r)));
        Map(WireRoutes.BOARD_PAGE, (r, s) => _service!.GetBoard(s, r.BoardId!, r.Limit ?? 0, r.Offset ?? 0));
        Map(WireRoutes.MY_BOARD_ENTRY, (r, s) => _service!.GetMyBoardEntry(s, r.BoardId!));
        _app.StartAsync().GetAwaiter().GetResult();
        _port = new Uri(_app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First()).Port;
    }

    public void Stop()
    {
        // The web app goes down before the service is disposed, so that new requests do not reach
        // a closed service.
        _app?.StopAsync().GetAwaiter().GetResult();
        _app?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _app = null;
        _service?.Dispose();
        // Tokens from before the stop find no session after a restart, so clients must log in
        // again.
        _tokens.Clear();
    }

    public void Dispose() => Stop();

    /// <summary>
    /// Reads the body, then looks up the session, which is empty when the token is missing, unknown
    /// or expired. The service is called even then and gives the refusal itself.
    /// </summary>
    private void Map(string route, Func<WireRequest, string, ServiceReply> call) =>
        _app!.MapPost(route, async c => await Answer(c, WireReply.From(call(await Body(c), Session(Token(c))))));

    /// <summary>
    /// On success the service's text is the session, which is swapped for a new token; a failure is
    /// passed on as it is.
    /// </summary>
    private WireReply LogIn(WireRequest request)
    {
        var reply = _service!.LogIn(request.DeviceId!, request.Password!);
        return reply.IsSuccess ? new WireReply("", "", Issue(reply.Text), []) : WireReply.From(reply);
    }

    /// <summary>
    /// Removing the old token decides the winner: if two refreshes race with the same token, one
    /// gets a new token and the other is refused. An expired token cannot be refreshed.
    /// </summary>
    private WireReply Refresh(string token)
    {
        var session = Session(token);
        return session.Length > 0 && _tokens.TryRemove(token, out _)
            ? new WireReply("", "", Issue(session), [])
            : new WireReply(ServiceErrorCodes.BAD_UNAUTHORIZED, "no live session", "", []);
    }

    private string Issue(string session)
    {
        var token = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        // The lookup demands an expiry later than now, so a one-hour token issued at 12:00 is
        // refused from 13:00 exactly.
        _tokens[token] = (session, _clock.GetUtcNow() + _tokenLifetime);
        return token;
    }

    // An unknown or expired token stands for no session, which the service refuses as unauthorized.
    private string Session(string token) =>
        _tokens.TryGetValue(token, out var kept) && kept.Expires > _clock.GetUtcNow() ? kept.Session : "";

    /// <summary>
    /// Yields "abc" for "Bearer abc". A missing header or another scheme gives an empty string,
    /// which matches no issued token.
    /// </summary>
    private static string Token(HttpContext context) =>
        context.Request.Headers.Authorization.ToString() is { } header && header.StartsWith("Bearer ", StringComparison.Ordinal) ? header["Bearer ".Length..] : "";

    /// <summary>
    /// A body of JSON null becomes an empty request, so handlers need not check for a null one.
    /// </summary>
    private static async Task<WireRequest> Body(HttpContext context) =>
        await JsonSerializer.DeserializeAsync(context.Request.Body, WireJsonContext.Default.WireRequest) ?? new WireRequest();

    /// <summary>
    /// Missing values become an empty set, and a value whose conversion gives null becomes empty
    /// text.
    /// </summary>
    private static Dictionary<string, ServiceValue> Values(WireRequest request) =>
        (request.Values ?? []).ToDictionary(p => p.Key, p => p.Value.ToService() ?? ServiceValue.OfText(""), StringComparer.Ordinal);

    private static Task Answer(HttpContext context, WireReply reply)
    {
        // The status and content type must be set before the body is written, since the headers go
        // out with its first bytes.
        context.Response.StatusCode = Status(reply.ErrorCode);
        context.Response.ContentType = "application/json";
        return JsonSerializer.SerializeAsync(context.Response.Body, reply, WireJsonContext.Default.WireReply);
    }

    /// <summary>
    /// Codes not named here count as the caller's mistake and give 400. Both server-side codes
    /// share 500, so a client must read the code in the body to tell them apart.
    /// </summary>
    private static int Status(string errorCode) => errorCode switch
    {
        "" => StatusCodes.Status200OK,
        ServiceErrorCodes.BAD_UNAUTHORIZED => StatusCodes.Status401Unauthorized,
        ServiceErrorCodes.SERVER_ERROR or ServiceErrorCodes.SERVICE_UNAVAILABLE => StatusCodes.Status500InternalServerError,
        _ => StatusCodes.Status400BadRequest,
    };
}
