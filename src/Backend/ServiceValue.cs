namespace Pellowick.Backend;

/// <summary>One column value as the service takes and returns it: a text, or a number as its decimal text.</summary>
/// <param name="Kind">Text or number.</param>
/// <param name="Text">The text, or the number's decimal text.</param>
public readonly record struct ServiceValue(ServiceValueKind Kind, string Text)
{
    /// <summary>A text value.</summary>
    public static ServiceValue OfText(string text) => new(ServiceValueKind.Text, text);

    /// <summary>A number value from its decimal text.</summary>
    public static ServiceValue OfNumber(string decimalText) => new(ServiceValueKind.Number, decimalText);
}
