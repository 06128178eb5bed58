namespace Pellowick.Backend;

/// <summary>
/// The rank server's routes: each a POST of a <see cref="WireRequest"/> answered by a <see cref="WireReply"/> (UTF-8
/// JSON), one a service operation. All but sign-up, login and the service's facts need a session token.
/// </summary>
public static class WireRoutes
{
    /// <summary>GET: the service's facts (its board ids), as a reply whose single row maps board names to ids.</summary>
    public const string SERVICE = "/v1/service";

    /// <summary>Sign-up of a device id and password.</summary>
    public const string SIGN_UP = "/v1/sign-up";

    /// <summary>Login; the reply's text is the session token.</summary>
    public const string LOG_IN = "/v1/log-in";

    /// <summary>A fresh token for a session still valid; the reply's text is the new token.</summary>
    public const string REFRESH = "/v1/refresh";

    /// <summary>The caller's nickname.</summary>
    public const string GET_NICKNAME = "/v1/nickname/get";

    /// <summary>Sets the caller's nickname.</summary>
    public const string CREATE_NICKNAME = "/v1/nickname/create";

    /// <summary>Adds a row of the caller's.</summary>
    public const string INSERT_ROW = "/v1/rows/insert";

    /// <summary>Updates the caller's rows.</summary>
    public const string UPDATE_ROWS = "/v1/rows/update";

    /// <summary>The caller's rows.</summary>
    public const string MY_ROWS = "/v1/rows/mine";

    /// <summary>Rows whose column contains a text.</summary>
    public const string ROWS_CONTAINING = "/v1/rows/containing";

    /// <summary>Writes the caller's row and takes its score on a board.</summary>
    public const string UPDATE_BOARD_SCORE = "/v1/board/score";

    /// <summary>A page of a board.</summary>
    public const string BOARD_PAGE = "/v1/board/page";

    /// <summary>The caller's own board entry.</summary>
    public const string MY_BOARD_ENTRY = "/v1/board/mine";

    /// <summary>The routes that only read, which a client may send again after a timeout.</summary>
    public static readonly IReadOnlySet<string> reads = new HashSet<string>(StringComparer.Ordinal)
        { SERVICE, GET_NICKNAME, MY_ROWS, ROWS_CONTAINING, BOARD_PAGE, MY_BOARD_ENTRY };
}
