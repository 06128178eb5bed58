namespace Pellowick.Backend;

/// <summary>A column value on the wire: its kind ("text" or "number") and its text.</summary>
/// <param name="Kind">"text" or "number".</param>
/// <param name="Text">The text, or the number's decimal text.</param>
public sealed record WireValue(string Kind, string Text)
{
    /// <summary>The kind of a text value.</summary>
    public const string TEXT = "text";

    /// <summary>The kind of a number value.</summary>
    public const string NUMBER = "number";

    /// <summary>The service's value on the wire.</summary>
    public static WireValue From(ServiceValue value) => new(value.Kind == ServiceValueKind.Number ? NUMBER : TEXT, value.Text);

    /// <summary>The wire value as the service takes it; null for a kind that is neither, for the caller to refuse.</summary>
    public ServiceValue? ToService() => Kind switch
    {
        TEXT => ServiceValue.OfText(Text ?? ""),
        NUMBER => ServiceValue.OfNumber(Text ?? ""),
        _ => null,
    };
}
