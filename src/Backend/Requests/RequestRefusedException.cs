namespace Pellowick.Backend;

/// <summary>Raised inside an operation to refuse the request; its transaction is rolled back and the caller gets the code and message.</summary>
internal sealed class RequestRefusedException(string errorCode, string message) : Exception(message)
{
    /// <summary>One of <see cref="ServiceErrorCodes"/>.</summary>
    public string ErrorCode { get; } = errorCode;

    /// <summary>A malformed or oversized request.</summary>
    public static RequestRefusedException BadParameter(string message) => new(ServiceErrorCodes.BAD_PARAMETER, message);
}
