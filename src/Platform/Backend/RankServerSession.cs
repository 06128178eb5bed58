using Pellowick.Backend;

namespace Pellowick.Platform;

/// <summary>
/// The session with a rank server: the token of the last login, refreshed before it grows old, and a login again with
/// the same id and password when the server no longer knows it (it restarted, or the token expired unseen).
/// </summary>
internal sealed class RankServerSession(RankServerConnection server, RankServerOptions options)
{
    private readonly object _gate = new();
    private string _token = "";
    private DateTimeOffset _issued;
    private (string Id, string Password)? _account;

    /// <summary>Logs in; on success the later calls act for this account.</summary>
    public WireReply LogIn(string id, string password)
    {
        var reply = server.Send(WireRoutes.LOG_IN, new WireRequest { DeviceId = id, Password = password }, "");
        if (reply.ErrorCode.Length == 0)
        {
            lock (_gate)
            {
                _token = reply.Text;
                _issued = options.Clock.GetUtcNow();
                _account = (id, password);
            }
        }
        return reply;
    }

    /// <summary>Sends a call of the logged-in account; refused as unauthorized, it logs in again once and sends it again.</summary>
    public WireReply Call(string route, WireRequest request)
    {
        RefreshIfOld();
        var reply = server.Send(route, request, Token());
        return IsUnauthorized(reply) && LogInAgain() ? server.Send(route, request, Token()) : reply;
    }

    private void RefreshIfOld()
    {
        string token;
        lock (_gate)
        {
            if (_token.Length == 0 || options.Clock.GetUtcNow() - _issued < options.RefreshAfter)
            {
                return;
            }
            token = _token;
        }
        var reply = server.Send(WireRoutes.REFRESH, new WireRequest(), token);
        if (reply.ErrorCode.Length == 0)
        {
            lock (_gate)
            {
                _token = reply.Text;
                _issued = options.Clock.GetUtcNow();
            }
        }
        else if (IsUnauthorized(reply))
        {
            LogInAgain();
        }
    }

    // An account the server refuses outright is not tried again at every call.
    private bool LogInAgain()
    {
        (string Id, string Password)? account;
        lock (_gate)
        {
            account = _account;
        }
        if (account is not { } known)
        {
            return false;
        }
        var reply = LogIn(known.Id, known.Password);
        if (IsUnauthorized(reply))
        {
            lock (_gate)
            {
                _account = null;
            }
        }
        return reply.ErrorCode.Length == 0;
    }

    private string Token()
    {
        lock (_gate)
        {
            return _token;
        }
    }

    private static bool IsUnauthorized(WireReply reply) => reply.ErrorCode == ServiceErrorCodes.BAD_UNAUTHORIZED;
}
