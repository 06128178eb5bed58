namespace Pellowick.Backend;

/// <summary>The answer to one request: success with its text or rows, or a refusal with an error code.</summary>
public sealed class ServiceReply
{
    private static readonly IReadOnlyList<ServiceRow> _noRows = [];

    private ServiceReply(string errorCode, string message, string text, IReadOnlyList<ServiceRow> rows)
    {
        ErrorCode = errorCode;
        Message = message;
        Text = text;
        Rows = rows;
    }

    /// <summary>True when the request was carried out.</summary>
    public bool IsSuccess => ErrorCode.Length == 0;

    /// <summary>Empty on success, else one of <see cref="ServiceErrorCodes"/>.</summary>
    public string ErrorCode { get; }

    /// <summary>Why the request was refused, in words that repeat none of its values.</summary>
    public string Message { get; }

    /// <summary>The answer's text: a session token, a nickname or an inDate; empty when the request has none.</summary>
    public string Text { get; }

    /// <summary>The answer's rows or rank entries; empty when the request has none.</summary>
    public IReadOnlyList<ServiceRow> Rows { get; }

    /// <summary>A success carrying a text.</summary>
    internal static ServiceReply WithText(string text) => new("", "", text, _noRows);

    /// <summary>A success carrying rows.</summary>
    internal static ServiceReply WithRows(IReadOnlyList<ServiceRow> rows) => new("", "", "", rows);

    /// <summary>A success carrying nothing.</summary>
    internal static ServiceReply Done() => new("", "", "", _noRows);

    /// <summary>A refusal.</summary>
    internal static ServiceReply Refused(string errorCode, string message) => new(errorCode, message, "", _noRows);

    /// <summary>"success", or the error code and message; never the answer's text, which may be a session token.</summary>
    public override string ToString() => IsSuccess ? "success" : ErrorCode + ": " + Message;
}
