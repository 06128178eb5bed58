/*
 * Turns HTTP requests into calls on the game service and its replies into JSON. Operation routes
 * run inside one wrapper, Answer, so helpers refuse a request at any depth by throwing
 * WireRefusal, which becomes the response. Signed routes find the session, take the device's
 * permit and then read the body; sign-up and login must read the body first, because the device id
 * is in it. Clients hold only tokens from SessionTokens, and each call swaps the token for the
 * service's own session.
 */
using System.Text.Json;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http.Features;
using Pellowick.Backend;

namespace Pellowick.Server;

/// <summary>
/// Every route of the wire over the service's operations. A request is read whole within the body limit, its session
/// token found, its device's request limit taken, and only then handed to the service, whose rules decide the rest.
/// </summary>
internal sealed class WireEndpoints(IGameService service, SessionTokens sessions, PartitionedRateLimiter<string> deviceLimits, Action<string> log)
{
    /// <summary>
    /// The trailing space is part of the prefix, so cutting it from "Bearer abc" leaves exactly
    /// "abc".
    /// </summary>
    private const string BEARER = "Bearer ";

    /// <summary>Maps the routes, and answers any other path as not found.</summary>
    public void Map(WebApplication app)
    {
        // This route needs no session and takes no device permit; only the host's per-address
        // limit applies to it.
        app.MapGet(WireRoutes.SERVICE, () => Results.Json(Facts(), WireJsonContext.Default.WireReply));
        // Here and below, a missing field reaches the service as empty text or 0, so the service's
        // own checks decide on it.
        Anonymous(app, WireRoutes.SIGN_UP, r => WireReply.From(service.SignUp(r.DeviceId ?? "", r.Password ?? "")));
        Anonymous(app, WireRoutes.LOG_IN, LogIn);
        // Refresh is mapped apart from the signed routes because it reads no body and needs the
        // bearer token itself, not just the session behind it.
        app.MapPost(WireRoutes.REFRESH, AnswerRefresh);
        Signed(app, WireRoutes.GET_NICKNAME, (s, _) => service.GetNickname(s));
        Signed(app, WireRoutes.CREATE_NICKNAME, (s, r) => service.CreateNickname(s, r.Nickname ?? ""));
        Signed(app, WireRoutes.INSERT_ROW, (s, r) => service.InsertRow(s, r.Table ?? "", Values(r)));
        Signed(app, WireRoutes.UPDATE_ROWS, (s, r) => service.UpdateRows(s, r.Table ?? "", r.WhereColumn ?? "", r.EqualsText ?? "", Values(r)));
        Signed(app, WireRoutes.MY_ROWS, (s, r) => service.GetMyRows(s, r.Table ?? "", r.Limit ?? 0));
        Signed(app, WireRoutes.ROWS_CONTAINING, (s, r) => service.GetRowsContaining(s, r.Table ?? "", r.Column ?? "", r.Text ?? ""));
        Signed(app, WireRoutes.UPDATE_BOARD_SCORE, (s, r) => service.UpdateBoardScore(s, r.BoardId ?? "", r.Table ?? "", r.InDate ?? "", Values(r)));
        Signed(app, WireRoutes.BOARD_PAGE, (s, r) => service.GetBoard(s, r.BoardId ?? "", r.Limit ?? 0, r.Offset ?? 0));
        Signed(app, WireRoutes.MY_BOARD_ENTRY, (s, r) => service.GetMyBoardEntry(s, r.BoardId ?? ""));
        app.MapFallback(context => Write(context, StatusCodes.Status404NotFound, WireRefusal.Reply(ServiceErrorCodes.NOT_FOUND, "no such route")));
    }

    /// <summary>Writes a reply with its status.</summary>
    public static Task Write(HttpContext context, int status, WireReply reply)
    {
        // Status and content type must be set before the first byte of the body, since the headers
        // go out with it.
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        return JsonSerializer.SerializeAsync(context.Response.Body, reply, WireJsonContext.Default.WireReply);
    }

    /// <summary>
    /// Requests without a device id share the one permit count of the empty key.
    /// </summary>
    private void Anonymous(WebApplication app, string route, Func<WireRequest, WireReply> operation) =>
        app.MapPost(route, context => Answer(context, route, async () =>
        {
            var request = await Read(context);
            Limit(request.DeviceId ?? "");
            return operation(request);
        }));

    /// <summary>
    /// Session and permit come before the body, so a request refused with 401 or 429 is never
    /// parsed.
    /// </summary>
    private void Signed(WebApplication app, string route, Func<string, WireRequest, ServiceReply> operation) =>
        app.MapPost(route, context => Answer(context, route, async () =>
        {
            var session = Session(context);
            Limit(session.DeviceId);
            var request = await Read(context);
            return WireReply.From(operation(session.ServiceSession, request));
        }));

    /// <summary>
    /// The board ids travel as a single row with one text cell per entry: the key is the column
    /// name, the id its value. The empty error code marks success.
    /// </summary>
    private WireReply Facts() => new("", "", "",
        [service.BoardIds.ToDictionary(pair => pair.Key, pair => new WireValue(WireValue.TEXT, pair.Value), StringComparer.Ordinal)]);

    private WireReply LogIn(WireRequest request)
    {
        var reply = service.LogIn(request.DeviceId ?? "", request.Password ?? "");
        // On success the service's session token in reply.Text is stored under a new server token,
        // and only the new one is sent back.
        return reply.IsSuccess ? new WireReply("", "", sessions.Open(reply.Text, request.DeviceId!), []) : WireReply.From(reply);
    }

    private Task AnswerRefresh(HttpContext context) => Answer(context, WireRoutes.REFRESH, () => Task.FromResult(Refresh(context)));

    private WireReply Refresh(HttpContext context)
    {
        // The permit is taken before the token is swapped, so a client refused with 429 can still
        // use its old token.
        Limit(Session(context).DeviceId);
        // Null is possible even though the session was just found: the token may expire, or
        // another request may refresh it, in between. The caller then gets a 401.
        var fresh = sessions.Refresh(Bearer(context)) ?? throw NotLoggedIn();
        return new WireReply("", "", fresh, []);
    }

    /// <summary>
    /// Runs one operation and writes its outcome. Cancellation, such as a client hanging up during
    /// the read, passes through, as there is nobody left to answer.
    /// </summary>
    private async Task Answer(HttpContext context, string route, Func<Task<WireReply>> operation)
    {
        WireReply reply;
        try
        {
            reply = await operation();
        }
        catch (WireRefusal refusal)
        {
            await Write(context, refusal.Status, refusal.Answer);
            return;
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Only the exception's type is logged; its message could carry request data.
            log($"Rank server: {route} failed ({failure.GetType().Name}); nothing of it was kept");
            reply = WireRefusal.Reply(ServiceErrorCodes.SERVER_ERROR, "the server failed; nothing of the request was kept");
        }
        // The status follows from the reply's error code: an empty code gives 200,
        // DUPLICATED_PARAMETER gives 409. This write stays outside the try, so a failure while
        // writing does not start a second reply.
        await Write(context, WireRefusal.StatusOf(reply.ErrorCode), reply);
    }

    private static async Task<WireRequest> Read(HttpContext context)
    {
        try
        {
            // A body holding the bare JSON word null parses without error but yields no request,
            // so it is refused like malformed JSON.
            return await JsonSerializer.DeserializeAsync(context.Request.Body, WireJsonContext.Default.WireRequest, context.RequestAborted)
                ?? throw BadBody("the request body is null");
        }
        catch (BadHttpRequestException failure) when (failure.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // The limit quoted to the client is read from the request itself, so the message
            // matches what was enforced.
            var most = context.Features.Get<IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize;
            throw new WireRefusal(StatusCodes.Status413PayloadTooLarge, ServiceErrorCodes.BAD_PARAMETER, $"the request body is larger than {most} bytes");
        }
        catch (JsonException)
        {
            // The parser's message may quote the body, which may hold a password.
            throw BadBody("the request body is not a request in JSON");
        }
    }

    /// <summary>
    /// Converts the request's cells for the service. Absent values give an empty dictionary, while
    /// one null or unconvertible cell refuses the whole request before the service sees any of it.
    /// </summary>
    private static IReadOnlyDictionary<string, ServiceValue> Values(WireRequest request)
    {
        var values = new Dictionary<string, ServiceValue>(StringComparer.Ordinal);
        foreach (var (column, value) in request.Values ?? [])
        {
            values[column] = value?.ToService() ?? throw BadBody("a value is not of kind \"text\" or \"number\"");
        }
        return values;
    }

    /// <summary>
    /// A missing header, an unknown token and an expired one all end in the same 401.
    /// </summary>
    private ServerSession Session(HttpContext context) => sessions.Find(Bearer(context)) ?? throw NotLoggedIn();

    /// <summary>
    /// Gives null when the header is absent or does not start with the exact prefix;
    /// SessionTokens.Find treats null as no session.
    /// </summary>
    private static string? Bearer(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        return header.StartsWith(BEARER, StringComparison.Ordinal) ? header[BEARER.Length..] : null;
    }

    /// <summary>
    /// Takes one permit from the device's fixed window or throws a 429. Disposing the lease does
    /// not give the permit back; the count resets only with the window. With the default of 100 per
    /// 10 seconds, request 101 in a window is refused, and a limit of 0 lets every request through.
    /// </summary>
    private void Limit(string deviceId)
    {
        using var lease = deviceLimits.AttemptAcquire(deviceId);
        if (!lease.IsAcquired)
        {
            throw new WireRefusal(StatusCodes.Status429TooManyRequests, ServerErrorCodes.TOO_MANY_REQUESTS, "too many requests from this device; try again later");
        }
    }

    private static WireRefusal NotLoggedIn() =>
        new(StatusCodes.Status401Unauthorized, ServiceErrorCodes.BAD_UNAUTHORIZED, "no live session: log in again");

    /// <summary>
    /// Messages passed here are sent to the client, so they must not quote the body.
    /// </summary>
    private static WireRefusal BadBody(string message) => new(StatusCodes.Status400BadRequest, ServiceErrorCodes.BAD_PARAMETER, message);
}
