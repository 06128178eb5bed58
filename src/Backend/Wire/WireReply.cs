namespace Pellowick.Backend;

/// <summary>Every answer of the rank server: the service's error code (empty on success), its message, text and rows.</summary>
/// <param name="ErrorCode">Empty on success, else one of <see cref="ServiceErrorCodes"/>.</param>
/// <param name="Message">What went wrong, for the log.</param>
/// <param name="Text">The operation's text answer (a session token, an inDate, a nickname).</param>
/// <param name="Rows">The operation's rows, each a map of column to value.</param>
public sealed record WireReply(string ErrorCode, string Message, string Text, List<Dictionary<string, WireValue>> Rows)
{
    /// <summary>The service's reply on the wire.</summary>
    public static WireReply From(ServiceReply reply) => new(
        reply.ErrorCode,
        reply.Message,
        reply.Text,
        reply.Rows.Select(row => row.ToDictionary(pair => pair.Key, pair => WireValue.From(pair.Value), StringComparer.Ordinal)).ToList());
}
