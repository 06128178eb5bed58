namespace Pellowick.Backend;

/// <summary>The error codes a refused request answers with.</summary>
public static class ServiceErrorCodes
{
    /// <summary>The device id already has an account, or the nickname is taken.</summary>
    public const string DUPLICATED_PARAMETER = "DuplicatedParameterException";

    /// <summary>A malformed or oversized request.</summary>
    public const string BAD_PARAMETER = "BadParameterException";

    /// <summary>Wrong id or password, or no valid session.</summary>
    public const string BAD_UNAUTHORIZED = "BadUnauthorizedException";

    /// <summary>The request names another player's id.</summary>
    public const string FORBIDDEN = "ForbiddenException";

    /// <summary>No such table, board or row of the caller.</summary>
    public const string NOT_FOUND = "NotFoundException";

    /// <summary>The caller already holds as many rows in the table as a player may, or the service made as many accounts this minute as it may.</summary>
    public const string LIMIT_EXCEEDED = "LimitExceededException";

    /// <summary>The storage failed; nothing of the request was kept.</summary>
    public const string SERVER_ERROR = "ServerErrorException";

    /// <summary>The service is closed or never started.</summary>
    public const string SERVICE_UNAVAILABLE = "ServiceUnavailableException";
}
