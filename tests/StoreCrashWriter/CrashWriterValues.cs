namespace Pellowick.StoreCrashWriter;

/// <summary>The keys and values the crash writer stores for an index, so the test can check them without talking to it.</summary>
public static class CrashWriterValues
{
    /// <summary>How many indices the writer stores between two saves.</summary>
    public const int SAVE_EVERY = 20;

    /// <summary>The key of the whole-number setting for an index.</summary>
    public static string IntKey(int index) => $"int.{index}";

    /// <summary>The key of the float setting for an index.</summary>
    public static string FloatKey(int index) => $"float.{index}";

    /// <summary>The key of the text setting for an index.</summary>
    public static string TextKey(int index) => $"text.{index}";

    /// <summary>The float stored for an index.</summary>
    public static float FloatValue(int index) => index * 0.25f;

    /// <summary>The text stored for an index: long enough to spill over several database pages, so a kill often lands mid-write.</summary>
    public static string TextValue(int index) => string.Concat(Enumerable.Repeat($"설정 {index};", 1200));
}
