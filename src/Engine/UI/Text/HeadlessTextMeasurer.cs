namespace Pellowick.Engine;

/// <summary>Text widths with no font: a fixed width per kind of character, so layout is the same on every machine.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    /// <summary>Width of a Latin letter, digit or sign, times the size.</summary>
    public const float NARROW_WIDTH = 0.55f;

    /// <summary>Width of a space, times the size.</summary>
    public const float SPACE_WIDTH = 0.3f;

    /// <summary>Width of a Hangul, CJK or full-width character (or an emoji), times the size.</summary>
    public const float WIDE_WIDTH = 1f;

    /// <summary>How much wider bold text is.</summary>
    public const float BOLD_FACTOR = 1.1f;

    /// <summary>Line height, times the size.</summary>
    public const float LINE_HEIGHT = 1.2f;

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        var units = 0f;
        foreach (var c in text)
        {
            units += CharWidth(c);
        }
        return units * size * (bold ? BOLD_FACTOR : 1f);
    }

    /// <inheritdoc />
    public float LineHeight(float size) => size * LINE_HEIGHT;

    private static float CharWidth(char c)
    {
        if (char.IsLowSurrogate(c))
        {
            // The high half of the pair already counted the whole character.
            return 0f;
        }
        if (char.IsWhiteSpace(c))
        {
            return SPACE_WIDTH;
        }
        return IsWide(c) || char.IsHighSurrogate(c) ? WIDE_WIDTH : NARROW_WIDTH;
    }

    private static bool IsWide(char c) =>
        c is >= '\u1100' and <= '\u11FF'    // Hangul jamo
            or >= '\u2E80' and <= '\u9FFF'  // CJK radicals, punctuation, kana, compatibility jamo, ideographs
            or >= '\uAC00' and <= '\uD7AF'  // Hangul syllables
            or >= '\uF900' and <= '\uFAFF'  // CJK compatibility ideographs
            or >= '\uFF00' and <= '\uFF60'; // full-width forms
}
