using System.Globalization;

namespace Pellowick.Engine;

/// <summary>A column value of the game backend: a text, or a number carried as its decimal text. Converts from texts and numbers.</summary>
public readonly struct BackendValue : IEquatable<BackendValue>
{
    private readonly string? _text;

    private BackendValue(EKind kind, string? text)
    {
        this.kind = kind;
        _text = text;
    }

    /// <summary>What a value holds.</summary>
    public enum EKind
    {
        /// <summary>A text.</summary>
        Text,

        /// <summary>A number, carried as its decimal text.</summary>
        Number,
    }

    /// <summary>Text or number.</summary>
    public EKind kind { get; }

    /// <summary>The text, or the number's decimal text; empty for a default value.</summary>
    public string text => _text ?? "";

    /// <summary>True for a number.</summary>
    public bool isNumber => kind == EKind.Number;

    /// <summary>A text value; null counts as empty.</summary>
    public static BackendValue Text(string? text) => new(EKind.Text, text ?? "");

    /// <summary>A number value from its decimal text, as the service returns numbers.</summary>
    public static BackendValue NumberText(string decimalText) => new(EKind.Number, decimalText);

    /// <summary>A whole-number value.</summary>
    public static BackendValue Number(long number) => new(EKind.Number, number.ToString(CultureInfo.InvariantCulture));

    /// <summary>A number value; the service refuses infinities and NaN.</summary>
    public static BackendValue Number(double number) => new(EKind.Number, number.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>A text value.</summary>
    public static implicit operator BackendValue(string? text) => Text(text);

    /// <summary>A whole-number value.</summary>
    public static implicit operator BackendValue(int number) => Number(number);

    /// <summary>A whole-number value.</summary>
    public static implicit operator BackendValue(long number) => Number(number);

    /// <summary>A number value, written with the float's own shortest digits.</summary>
    public static implicit operator BackendValue(float number) => new(EKind.Number, number.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>A number value.</summary>
    public static implicit operator BackendValue(double number) => Number(number);

    /// <summary>Equal kind and text.</summary>
    public static bool operator ==(BackendValue a, BackendValue b) => a.Equals(b);

    /// <summary>Different kind or text.</summary>
    public static bool operator !=(BackendValue a, BackendValue b) => !a.Equals(b);

    /// <summary>The number the text stands for; 0 when it is not a number.</summary>
    public double ToDouble() =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The number as a whole number, its fraction dropped and clamped to the int range; 0 when it is not a number.</summary>
    public int ToInt() => (int)Math.Clamp(Math.Truncate(ToDouble()), int.MinValue, int.MaxValue);

    /// <summary>Equal kind and text.</summary>
    public bool Equals(BackendValue other) => kind == other.kind && text == other.text;

    /// <summary>Equal kind and text.</summary>
    public override bool Equals(object? obj) => obj is BackendValue other && Equals(other);

    /// <summary>A hash of kind and text.</summary>
    public override int GetHashCode() => HashCode.Combine(kind, text);

    /// <summary>The text, as labels show it.</summary>
    public override string ToString() => text;
}
