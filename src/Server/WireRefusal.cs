using Pellowick.Backend;

namespace Pellowick.Server;

/// <summary>A request the server answers with an error before or instead of the service: the HTTP status and the service's error code.</summary>
internal sealed class WireRefusal(int status, string errorCode, string message) : Exception(message)
{
    /// <summary>The HTTP status of the answer.</summary>
    public int Status { get; } = status;

    /// <summary>One of <see cref="ServiceErrorCodes"/>.</summary>
    public string ErrorCode { get; } = errorCode;

    /// <summary>The answer on the wire.</summary>
    public WireReply Answer => Reply(ErrorCode, Message);

    /// <summary>A refusal with no text and no rows.</summary>
    public static WireReply Reply(string errorCode, string message) => new(errorCode, message, "", []);

    /// <summary>The HTTP status that goes with a service error code.</summary>
    public static int StatusOf(string errorCode) => errorCode switch
    {
        "" => StatusCodes.Status200OK,
        ServiceErrorCodes.BAD_PARAMETER => StatusCodes.Status400BadRequest,
        ServiceErrorCodes.BAD_UNAUTHORIZED => StatusCodes.Status401Unauthorized,
        ServiceErrorCodes.FORBIDDEN or ServiceErrorCodes.LIMIT_EXCEEDED => StatusCodes.Status403Forbidden,
        ServiceErrorCodes.NOT_FOUND => StatusCodes.Status404NotFound,
        ServiceErrorCodes.DUPLICATED_PARAMETER => StatusCodes.Status409Conflict,
        ServerErrorCodes.TOO_MANY_REQUESTS => StatusCodes.Status429TooManyRequests,
        ServiceErrorCodes.SERVICE_UNAVAILABLE => StatusCodes.Status503ServiceUnavailable,
        _ => StatusCodes.Status500InternalServerError,
    };

    /// <summary>The service error code that goes with an HTTP status the server itself answered.</summary>
    public static string CodeOf(int status) => status switch
    {
        StatusCodes.Status401Unauthorized => ServiceErrorCodes.BAD_UNAUTHORIZED,
        StatusCodes.Status403Forbidden => ServiceErrorCodes.FORBIDDEN,
        StatusCodes.Status404NotFound or StatusCodes.Status405MethodNotAllowed => ServiceErrorCodes.NOT_FOUND,
        StatusCodes.Status429TooManyRequests => ServerErrorCodes.TOO_MANY_REQUESTS,
        StatusCodes.Status503ServiceUnavailable => ServiceErrorCodes.SERVICE_UNAVAILABLE,
        >= 500 => ServiceErrorCodes.SERVER_ERROR,
        _ => ServiceErrorCodes.BAD_PARAMETER,
    };
}
