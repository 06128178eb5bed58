namespace Pellowick.Engine;

/// <summary>The error codes of a failed backend answer.</summary>
public static class BackendErrors
{
    /// <summary>Sign-up of an id that already has an account, or a nickname another player holds.</summary>
    public const string DUPLICATED_PARAMETER = "DuplicatedParameterException";

    /// <summary>A malformed or oversized request.</summary>
    public const string BAD_PARAMETER = "BadParameterException";

    /// <summary>Wrong id or password, or not logged in.</summary>
    public const string BAD_UNAUTHORIZED = "BadUnauthorizedException";

    /// <summary>The request names another player's id.</summary>
    public const string FORBIDDEN = "ForbiddenException";

    /// <summary>No such table, board or row of the player.</summary>
    public const string NOT_FOUND = "NotFoundException";

    /// <summary>The player holds as many rows in the table as a player may, or the service made as many accounts this minute as it may.</summary>
    public const string LIMIT_EXCEEDED = "LimitExceededException";

    /// <summary>The service's storage failed; nothing of the request was kept.</summary>
    public const string SERVER_ERROR = "ServerErrorException";

    /// <summary>The service is not running: not initialised, or it failed to start (the game runs offline).</summary>
    public const string SERVICE_UNAVAILABLE = "ServiceUnavailableException";
}
