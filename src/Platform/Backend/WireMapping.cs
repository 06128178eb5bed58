using Pellowick.Backend;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>Turns the engine's backend values into the wire's and the wire's replies into the engine's answers.</summary>
internal static class WireMapping
{
    /// <summary>The values as the wire carries them; null stays null, for the server to refuse.</summary>
    public static Dictionary<string, WireValue>? ToWire(IReadOnlyDictionary<string, BackendValue>? values) =>
        values?.ToDictionary(
            pair => pair.Key,
            pair => new WireValue(pair.Value.isNumber ? WireValue.NUMBER : WireValue.TEXT, pair.Value.text),
            StringComparer.Ordinal);

    /// <summary>The reply as the engine's answer; the text is left out when it is not the game's to see.</summary>
    public static BackendAnswer ToAnswer(WireReply reply, bool keepText = true) =>
        reply.ErrorCode.Length == 0
            ? BackendAnswer.Success(keepText ? reply.Text : "", reply.Rows.Select(ToRow).ToList())
            : BackendAnswer.Failure(reply.ErrorCode, reply.Message);

    private static BackendRow ToRow(Dictionary<string, WireValue>? row) =>
        new((row ?? []).Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.Kind == WireValue.NUMBER
            ? BackendValue.NumberText(pair.Value.Text ?? "")
            : BackendValue.Text(pair.Value?.Text ?? ""))));
}
