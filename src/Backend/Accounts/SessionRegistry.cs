using System.Buffers.Text;
using System.Security.Cryptography;

namespace Pellowick.Backend;

/// <summary>Session tokens of logged-in players, in memory only. A new login of an account ends its previous session.</summary>
internal sealed class SessionRegistry
{
    private const int TOKEN_BYTES = 32;

    private readonly Dictionary<string, Player> _players = new(StringComparer.Ordinal);
    private readonly Dictionary<long, string> _tokens = [];

    /// <summary>Starts a session for the player and returns its unguessable token.</summary>
    public string Open(Player player)
    {
        if (_tokens.Remove(player.Id, out var previous))
        {
            _players.Remove(previous);
        }
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TOKEN_BYTES));
        _players[token] = player;
        _tokens[player.Id] = token;
        return token;
    }

    /// <summary>The player of a live session; refuses any other token.</summary>
    public Player Find(string? token)
    {
        if (token is null || !_players.TryGetValue(token, out var player))
        {
            throw new RequestRefusedException(ServiceErrorCodes.BAD_UNAUTHORIZED, "not logged in");
        }
        return player;
    }
}
