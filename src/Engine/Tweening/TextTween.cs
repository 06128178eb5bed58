namespace Pellowick.Engine;

/// <summary>Reveals a text letter by letter; a rich-text tag (&lt;b&gt;, &lt;color=…&gt;) always appears whole.</summary>
internal sealed class TextTween : Tween
{
    private readonly Action<string> _setter;
    private readonly string _text;
    private readonly int[] _cuts;
    private int _shownLength = -1;

    public TextTween(Action<string> setter, string text, float duration)
        : base(duration, Ease.Linear)
    {
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _text = text ?? throw new ArgumentNullException(nameof(text));
        _cuts = LetterCuts(_text);
    }

    private int letterCount => _cuts.Length - 1;

    private protected override void Begin()
    {
        if (isSpeedBased)
        {
            // The duration argument was letters per second.
            loopDuration = loopDuration > 0 ? letterCount / loopDuration : 0;
        }
    }

    private protected override void Render(double position)
    {
        var eased = Easing.Evaluate(ease, (float)LoopAt(position).progress);
        var length = eased >= 1f ? _text.Length : _cuts[Math.Clamp((int)(eased * letterCount), 0, letterCount)];
        if (length != _shownLength)
        {
            _shownLength = length;
            _setter(_text[..length]);
        }
    }

    /// <summary>For each count of letters, how much of the text shows: through that letter and any tags right after it.</summary>
    private static int[] LetterCuts(string text)
    {
        var cuts = new List<int> { 0 };
        var i = 0;
        while (i < text.Length)
        {
            var tagEnd = TagEnd(text, i);
            if (tagEnd > 0)
            {
                i = tagEnd;
                if (cuts.Count > 1)
                {
                    cuts[^1] = i;
                }
                continue;
            }
            i += char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            cuts.Add(i);
        }
        return [.. cuts];
    }

    /// <summary>The index just past a tag starting at i, or 0 when no tag starts there.</summary>
    private static int TagEnd(string text, int i)
    {
        if (text[i] != '<')
        {
            return 0;
        }
        for (var j = i + 1; j < text.Length; j++)
        {
            switch (text[j])
            {
                case '>':
                    return j > i + 1 ? j + 1 : 0;
                case '<' or '\n':
                    return 0;
            }
        }
        return 0;
    }
}
