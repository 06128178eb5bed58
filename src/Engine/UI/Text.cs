namespace Pellowick.Engine;

/// <summary>Text in the rectangle: rich-text tags, alignment, line spacing and wrapping, laid out with the engine's text measurer.</summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private readonly TextLayout _unwrapped = new();
    private string _text = "";
    private float _fontSize = 32f;

    /// <summary>The text; with rich text on, &lt;color=…&gt;, &lt;size=…&gt; and &lt;b&gt; tags style parts of it.</summary>
    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The size in canvas units (a line is about 1.2 of it high).</summary>
    public float fontSize
    {
        get => _fontSize;
        set => _fontSize = value > 0f ? value : _fontSize;
    }

    /// <summary>Where the text block sits in the rectangle.</summary>
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing { get; set; } = 1f;

    /// <summary>Whether tags style the text (else they show as written).</summary>
    public bool richText { get; set; } = true;

    /// <summary>Whether lines break to stay within the rectangle's width.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>The width the text needs on unbroken lines.</summary>
    public float preferredWidth
    {
        get
        {
            _unwrapped.Update(Settings(false, Vector2.Zero), Engine.drawing.textMeasurer);
            return _unwrapped.width;
        }
    }

    /// <summary>The height the text needs at the rectangle's width.</summary>
    public float preferredHeight => LaidOut().height;

    /// <summary>The runs as drawn now, relative to the rectangle's top-left (for tests and tools).</summary>
    internal IReadOnlyList<LaidOutRun> runs => LaidOut().runs;

    internal override void Draw(DrawList list, float groupAlpha)
    {
        var layout = LaidOut();
        var baseColor = Shade(color, groupAlpha);
        if (layout.runs.Count == 0 || baseColor.a <= 0f)
        {
            return;
        }
        var box = rectTransform.rect;
        var toDesign = transform.localToWorldMatrix;
        var scale = transform.lossyScale.Y;
        var rotation = transform.eulerAngles.Z;
        var placed = layout.runs;
        list.BeginText();
        for (var i = 0; i < placed.Count; i++)
        {
            var run = placed[i];
            var local = new Vector3(box.xMin + run.offset.X, box.yMax + run.offset.Y, 0f);
            var at = Vector3.Transform(local, toDesign);
            var runColor = run.hasColor ? Shade(run.color.WithAlpha(run.color.a * color.a), groupAlpha) : baseColor;
            list.AddRun(new DrawTextRun(run.text, new Vector2(at.X, at.Y), run.size * scale, runColor, run.bold, rotation));
        }
        list.EndText();
    }

    private TextLayout LaidOut()
    {
        _layout.Update(Settings(wrap, rectTransform.rect.size), Engine.drawing.textMeasurer);
        return _layout;
    }

    private TextSettings Settings(bool wrapLines, Vector2 box) =>
        new(_text, _fontSize, richText, wrapLines, box, alignment, lineSpacing);
}
