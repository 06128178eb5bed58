using Pellowick.Engine;
using Raylib_cs;

namespace Pellowick.Desktop;

/// <summary>Measures text with the fonts the window draws with, so layout matches what is shown.</summary>
internal sealed class RaylibTextMeasurer(FontSet fonts) : ITextMeasurer
{
    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold)
    {
        if (text.IsEmpty)
        {
            return 0f;
        }
        var glyphs = fonts.For(bold);
        glyphs.Require(text);
        return Raylib.MeasureTextEx(glyphs.font, text.ToString(), size, 0f).X;
    }

    /// <inheritdoc />
    public float LineHeight(float size) => size * 1.2f;
}
