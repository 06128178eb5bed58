namespace Pellowick.Backend;

/// <summary>
/// The body of every request to the rank server: the operation's arguments by name, each left null where the operation
/// takes no such argument. The session token travels in the Authorization header ("Bearer TOKEN"), never in the body.
/// </summary>
public sealed record WireRequest
{
    /// <summary>Sign-up and login: the device's id.</summary>
    public string? DeviceId { get; init; }

    /// <summary>Sign-up and login: the device's password.</summary>
    public string? Password { get; init; }

    /// <summary>Create nickname: the nickname wanted.</summary>
    public string? Nickname { get; init; }

    /// <summary>Row and board operations: the table.</summary>
    public string? Table { get; init; }

    /// <summary>Rows containing: the column searched.</summary>
    public string? Column { get; init; }

    /// <summary>Rows containing: the text searched for.</summary>
    public string? Text { get; init; }

    /// <summary>Update rows: the column compared.</summary>
    public string? WhereColumn { get; init; }

    /// <summary>Update rows: the text it must equal.</summary>
    public string? EqualsText { get; init; }

    /// <summary>Board score: the caller's row's inDate.</summary>
    public string? InDate { get; init; }

    /// <summary>Board operations: the board's id.</summary>
    public string? BoardId { get; init; }

    /// <summary>My rows and board pages: how many rows at most.</summary>
    public int? Limit { get; init; }

    /// <summary>Board pages: the 0-based offset.</summary>
    public int? Offset { get; init; }

    /// <summary>Insert, update and board score: the values by column.</summary>
    public Dictionary<string, WireValue>? Values { get; init; }
}
