using System.Diagnostics;
using System.Net.Http.Headers;
using System.Text.Json;
using Pellowick.Backend;
using Debug = Pellowick.Engine.Debug;

namespace Pellowick.Platform;

/// <summary>
/// Requests to a rank server over HTTP, on the calling thread: each bounded in time, reads sent again when they fail
/// fast, and every way of not reaching the server answered as unavailable. Going offline is one log line, coming back
/// another; meanwhile calls answer at once for a short pause, so the game never waits on a server it just missed.
/// </summary>
internal sealed class RankServerConnection : IDisposable
{
    // Ten rows with a profile picture each is the largest answer a game asks for.
    private const long MAX_REPLY_BYTES = 128L * 1024 * 1024;

    private readonly HttpClient _http;
    private readonly string _base;
    private readonly string _shownAddress;
    private readonly RankServerOptions _options;
    private readonly object _gate = new();
    private bool _offline;
    private DateTimeOffset _pausedUntil;

    /// <summary>A connection to the server at the address.</summary>
    public RankServerConnection(Uri server, RankServerOptions options)
    {
        _base = server.GetLeftPart(UriPartial.Path).TrimEnd('/');
        // The address as logged: never a user name or password the URL may carry.
        _shownAddress = server.Scheme + "://" + server.Authority;
        _options = options;
        _http = new HttpClient(new SocketsHttpHandler { ConnectTimeout = options.ConnectTimeout, AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MAX_REPLY_BYTES,
        };
    }

    /// <summary>Sends the request, with the session token when there is one, and answers the server's reply or an unavailable one.</summary>
    public WireReply Send(string route, WireRequest request, string token)
    {
        if (IsPaused())
        {
            return Unavailable();
        }
        var started = Stopwatch.GetTimestamp();
        var attempts = WireRoutes.reads.Contains(route) ? Math.Max(1, _options.ReadAttempts) : 1;
        for (var attempt = 1; ; attempt++)
        {
            var (reply, failure, timedOut) = Attempt(route, request, token);
            if (reply is not null)
            {
                Reached();
                return reply;
            }
            // A read that used up its time is not sent again: the game's frame waits meanwhile. (Timers may fire a
            // little before the stopwatch says the time is up, so a timeout is told by its own failure.)
            if (attempt >= attempts || timedOut || Stopwatch.GetElapsedTime(started) >= _options.RequestTimeout)
            {
                Missed(failure);
                return Unavailable();
            }
            Thread.Sleep(_options.RetryPause * (1 << (attempt - 1)));
        }
    }

    /// <summary>Closes the connections.</summary>
    public void Dispose() => _http.Dispose();

    private (WireReply? Reply, string Failure, bool TimedOut) Attempt(string route, WireRequest body, string token)
    {
        using var request = new HttpRequestMessage(route == WireRoutes.SERVICE ? HttpMethod.Get : HttpMethod.Post, _base + route);
        if (request.Method == HttpMethod.Post)
        {
            request.Content = new ByteArrayContent(JsonSerializer.SerializeToUtf8Bytes(body, WireJsonContext.Default.WireRequest));
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        if (token.Length > 0)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }
        using var timeout = new CancellationTokenSource(_options.RequestTimeout);
        try
        {
            using var response = _http.Send(request, HttpCompletionOption.ResponseContentRead, timeout.Token);
            if (ReadReply(response, timeout.Token) is { } reply)
            {
                return (reply, "", false);
            }
            var status = (int)response.StatusCode;
            // A gateway's answer without a reply means the server behind it is down.
            return status is 502 or 503 or 504 ? (null, "HTTP " + status, false) : (Refused(status), "", false);
        }
        catch (OperationCanceledException)
        {
            return (null, "no answer within " + _options.RequestTimeout.TotalSeconds + " s", true);
        }
        catch (HttpRequestException failure)
        {
            return (null, failure.Message, false);
        }
        catch (IOException failure)
        {
            return (null, failure.Message, false);
        }
    }

    private static WireReply? ReadReply(HttpResponseMessage response, CancellationToken cancel)
    {
        try
        {
            using var stream = response.Content.ReadAsStream(cancel);
            var reply = JsonSerializer.Deserialize(stream, WireJsonContext.Default.WireReply);
            return reply?.ErrorCode is null ? null : new WireReply(reply.ErrorCode, reply.Message ?? "", reply.Text ?? "", reply.Rows ?? []);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static WireReply Refused(int status) => new(
        status == 401 ? ServiceErrorCodes.BAD_UNAUTHORIZED : ServiceErrorCodes.SERVER_ERROR,
        "the server answered HTTP " + status + " without a reply",
        "",
        []);

    private static WireReply Unavailable() => new(ServiceErrorCodes.SERVICE_UNAVAILABLE, "the game server is offline", "", []);

    private bool IsPaused()
    {
        lock (_gate)
        {
            return _offline && _options.Clock.GetUtcNow() < _pausedUntil;
        }
    }

    private void Reached()
    {
        lock (_gate)
        {
            if (!_offline)
            {
                return;
            }
            _offline = false;
        }
        Debug.Log("Game backend server " + _shownAddress + " answers again");
    }

    private void Missed(string failure)
    {
        lock (_gate)
        {
            _pausedUntil = _options.Clock.GetUtcNow() + _options.OfflinePause;
            if (_offline)
            {
                return;
            }
            _offline = true;
        }
        Debug.LogError("Game backend server " + _shownAddress + " cannot be reached (" + failure + "); the game goes on offline and tries again at a later call");
    }
}
