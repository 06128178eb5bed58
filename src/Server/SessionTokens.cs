using System.Buffers.Text;
using System.Security.Cryptography;

namespace Pellowick.Server;

/// <summary>
/// The server's session tokens: random, expiring unless refreshed, each standing for one service session and its device.
/// Tokens are kept only as their SHA-256, so neither the table nor the time a lookup takes gives a live token away.
/// </summary>
internal sealed class SessionTokens(TimeSpan lifetime, TimeProvider clock)
{
    private const int TOKEN_BYTES = 32;
    private const int SWEEP_EVERY = 1024;

    private readonly object _gate = new();
    private readonly Dictionary<string, ServerSession> _sessions = new(StringComparer.Ordinal);
    private int _opensSinceSweep;

    /// <summary>A new token for the service session of the device.</summary>
    public string Open(string serviceSession, string deviceId)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TOKEN_BYTES));
        lock (_gate)
        {
            if (++_opensSinceSweep >= SWEEP_EVERY)
            {
                Sweep();
            }
            _sessions[Digest(token)] = new ServerSession(serviceSession, deviceId, clock.GetUtcNow() + lifetime);
        }
        return token;
    }

    /// <summary>The live session of a token; null for an unknown or expired one.</summary>
    public ServerSession? Find(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return null;
        }
        var digest = Digest(token);
        lock (_gate)
        {
            if (!_sessions.TryGetValue(digest, out var session))
            {
                return null;
            }
            if (session.Expires > clock.GetUtcNow())
            {
                return session;
            }
            _sessions.Remove(digest);
            return null;
        }
    }

    /// <summary>Ends a live token and answers a fresh one for the same session; null when the token is not live.</summary>
    public string? Refresh(string? token)
    {
        if (Find(token) is not { } session)
        {
            return null;
        }
        lock (_gate)
        {
            if (!_sessions.Remove(Digest(token!)))
            {
                return null;
            }
        }
        return Open(session.ServiceSession, session.DeviceId);
    }

    private void Sweep()
    {
        _opensSinceSweep = 0;
        var now = clock.GetUtcNow();
        foreach (var (digest, session) in _sessions.Where(pair => pair.Value.Expires <= now).ToList())
        {
            _sessions.Remove(digest);
        }
    }

    private static string Digest(string token) => Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token)));
}
