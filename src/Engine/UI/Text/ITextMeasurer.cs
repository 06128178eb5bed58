namespace Pellowick.Engine;

/// <summary>Measures text for layout in design units; the headless one is deterministic, the desktop host's knows its font.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a run of text at a size and weight.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold);

    /// <summary>The distance from one line's top to the next line's top at a size.</summary>
    float LineHeight(float size);
}
