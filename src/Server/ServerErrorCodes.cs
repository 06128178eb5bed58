namespace Pellowick.Server;

/// <summary>The error code the server answers with beside the service's own: the service itself has no request limits.</summary>
internal static class ServerErrorCodes
{
    /// <summary>Too many requests from one device or address in a short time (HTTP 429); try again later.</summary>
    public const string TOO_MANY_REQUESTS = "TooManyRequestsException";
}
