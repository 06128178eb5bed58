namespace Pellowick.Engine.Tests.Storage;

/// <summary>Sets and reads store values through the accessor of the value's own kind, so one table of mixed kinds can drive a test.</summary>
internal static class KindedAccess
{
    /// <summary>Stores the value with SetInt, SetFloat or SetString, by its type.</summary>
    public static void Set(SettingsStore store, string key, object value)
    {
        switch (value)
        {
            case int number:
                store.SetInt(key, number);
                break;
            case float number:
                store.SetFloat(key, number);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>Reads the key with the getter of the default's kind, passing that default.</summary>
    public static object Get(SettingsStore store, string key, object defaultValue) => defaultValue switch
    {
        int number => store.GetInt(key, number),
        float number => store.GetFloat(key, number),
        _ => store.GetString(key, (string)defaultValue),
    };

    /// <summary>A value of the same kind that differs from the given one, to use as a default that cannot pass for it.</summary>
    public static object OtherOfSameKind(object value) => value switch
    {
        int number => unchecked(number + 1),
        float number => float.IsNaN(number) ? 1f : float.NaN,
        _ => (string)value + "?",
    };

    /// <summary>The value in a form whose equality is exact: floats by bit pattern, so NaN and -0 are told apart.</summary>
    public static object Exact(object value) => value is float number ? BitConverter.SingleToInt32Bits(number) : value;
}
