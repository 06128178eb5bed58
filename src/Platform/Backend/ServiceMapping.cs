using Pellowick.Backend;
using Pellowick.Engine;

namespace Pellowick.Platform;

/// <summary>Turns the engine's backend values into the service's and the service's replies into the engine's answers.</summary>
internal static class ServiceMapping
{
    /// <summary>The values as the service takes them; null stays null, for the service to refuse.</summary>
    public static Dictionary<string, ServiceValue>? ToService(IReadOnlyDictionary<string, BackendValue>? values) =>
        values?.ToDictionary(
            pair => pair.Key,
            pair => new ServiceValue(pair.Value.isNumber ? ServiceValueKind.Number : ServiceValueKind.Text, pair.Value.text),
            StringComparer.Ordinal);

    /// <summary>The reply as the engine's answer; the text is left out when it is not the game's to see.</summary>
    public static BackendAnswer ToAnswer(ServiceReply reply, bool keepText = true) =>
        reply.IsSuccess
            ? BackendAnswer.Success(keepText ? reply.Text : "", reply.Rows.Select(ToRow).ToList())
            : BackendAnswer.Failure(reply.ErrorCode, reply.Message);

    private static BackendRow ToRow(ServiceRow row) =>
        new(row.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.Kind == ServiceValueKind.Number
            ? BackendValue.NumberText(pair.Value.Text)
            : BackendValue.Text(pair.Value.Text))));
}
