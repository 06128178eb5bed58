namespace Pellowick.Content;

/// <summary>A thing to trace: its lines, and the pens its main colour may take instead (a red or a green apple).</summary>
internal sealed class DrawSubject(string name, string otherPens, string lines)
{
    private readonly Lazy<List<DrawStroke>> _strokes = new(() => DrawPathReader.Read(lines));

    /// <summary>The subject's name, the stem of its pictures' image names.</summary>
    public readonly string name = name;

    /// <summary>Pens that may replace the main colour (the first line's pen), in the order the variants use them.</summary>
    public readonly string[] otherPens = otherPens.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The lines in their natural pens.</summary>
    public IReadOnlyList<DrawStroke> strokes => _strokes.Value;

    /// <summary>The main colour: the pen of the first line.</summary>
    public string mainPen => strokes[0].pen;
}
