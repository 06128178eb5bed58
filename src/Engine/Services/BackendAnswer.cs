namespace Pellowick.Engine;

/// <summary>The game backend's answer to one call: success with its text or rows, or failure with an error code.</summary>
public sealed class BackendAnswer
{
    private static readonly IReadOnlyList<BackendRow> _noRows = [];

    private BackendAnswer(string errorCode, string message, string text, IReadOnlyList<BackendRow> rows)
    {
        this.errorCode = errorCode;
        this.message = message;
        this.text = text;
        this.rows = rows;
    }

    /// <summary>True when the call was carried out.</summary>
    public bool isSuccess => errorCode.Length == 0;

    /// <summary>Empty on success, else one of <see cref="BackendErrors"/>.</summary>
    public string errorCode { get; }

    /// <summary>Why the call failed, in words that repeat none of its values.</summary>
    public string message { get; }

    /// <summary>The answer's text: the nickname, or the inserted row's inDate; empty for other calls.</summary>
    public string text { get; }

    /// <summary>The answer's rows or rank entries, in order; empty when there are none.</summary>
    public IReadOnlyList<BackendRow> rows { get; }

    /// <summary>A success with an optional text and rows.</summary>
    public static BackendAnswer Success(string text = "", IReadOnlyList<BackendRow>? rows = null) => new("", "", text, rows ?? _noRows);

    /// <summary>A failure.</summary>
    public static BackendAnswer Failure(string errorCode, string message) => new(errorCode, message, "", _noRows);

    /// <summary>"success", or the error code and message, for debug lines.</summary>
    public override string ToString() => isSuccess ? "success" : errorCode + ": " + message;
}
