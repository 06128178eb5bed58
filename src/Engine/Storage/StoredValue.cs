namespace Pellowick.Engine;

/// <summary>One setting as kept in memory and on disk: its kind, and the number or the text it holds.</summary>
internal readonly record struct StoredValue(SettingKind Kind, long Number, string Text)
{
    /// <summary>A whole-number setting.</summary>
    public static StoredValue OfInt(int value) => new(SettingKind.Int, value, "");

    /// <summary>A float setting, kept as its bit pattern so NaN, infinities and -0 come back exactly (SQLite turns a NaN REAL into NULL).</summary>
    public static StoredValue OfFloat(float value) => new(SettingKind.Float, BitConverter.SingleToInt32Bits(value), "");

    /// <summary>A text setting.</summary>
    public static StoredValue OfString(string value) => new(SettingKind.String, 0, value);

    /// <summary>The whole number of an Int setting.</summary>
    public int AsInt => (int)Number;

    /// <summary>The float of a Float setting.</summary>
    public float AsFloat => BitConverter.Int32BitsToSingle((int)Number);

    /// <summary>What the value column on disk holds: the text for a String setting, the number otherwise.</summary>
    public object Column => Kind == SettingKind.String ? Text : Number;
}
