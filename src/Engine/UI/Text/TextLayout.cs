namespace Pellowick.Engine;

/// <summary>Text broken into lines within a box and placed by alignment; kept until its settings or measurer change.</summary>
/// <remarks>Serializable so a copied Text gets its own layout instead of sharing this one.</remarks>
[Serializable]
internal sealed class TextLayout
{
    private readonly List<TextSpan> _spans = [];
    private readonly List<LaidOutRun> _runs = [];
    private readonly List<Piece> _line = [];
    private TextSettings _settings;
    private ITextMeasurer? _measurer;
    private float _lineX;
    private float _lineTop;
    private float _lineMaxSize;
    private bool _afterWrap;

    /// <summary>The runs, line by line.</summary>
    public IReadOnlyList<LaidOutRun> runs => _runs;

    /// <summary>The widest line's width.</summary>
    public float width { get; private set; }

    /// <summary>The lines' total height.</summary>
    public float height { get; private set; }

    /// <summary>Lays the text out again when anything it depends on changed.</summary>
    public void Update(in TextSettings settings, ITextMeasurer measurer)
    {
        if (settings == _settings && measurer == _measurer)
        {
            return;
        }
        _settings = settings;
        _measurer = measurer;
        try
        {
            Layout();
        }
        catch (Exception e)
        {
            // Settings are already taken, so a failing measurer logs once per change instead of every frame.
            _runs.Clear();
            width = 0f;
            height = 0f;
            Debug.LogError("Text layout failed with " + measurer.GetType().Name + " for \"" + settings.text + "\": " + e);
        }
    }

    private void Layout()
    {
        _runs.Clear();
        _line.Clear();
        width = 0f;
        _lineX = 0f;
        _lineTop = 0f;
        _lineMaxSize = 0f;
        _afterWrap = false;
        if (string.IsNullOrEmpty(_settings.text))
        {
            height = 0f;
            return;
        }
        RichTextParser.Parse(_settings.text, _settings.fontSize, _settings.richText, _spans);
        for (var s = 0; s < _spans.Count; s++)
        {
            PlaceSpan(s);
        }
        EndLine(_spans.Count - 1, wrapped: false);
        height = _lineTop;
        AlignVertically();
    }

    private void PlaceSpan(int s)
    {
        var text = _spans[s].text;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '\n')
            {
                EndLine(s, wrapped: false);
                i++;
                continue;
            }
            var end = TokenEnd(text, i);
            if (c != '\r')
            {
                PlaceToken(s, i, end - i, char.IsWhiteSpace(c));
            }
            i = end;
        }
    }

    /// <summary>Where the token starting at i ends: a run of spaces, one ideograph or kana (lines may break between them), or a word.</summary>
    private static int TokenEnd(string text, int i)
    {
        if (char.IsWhiteSpace(text[i]))
        {
            var j = i + 1;
            while (j < text.Length && text[j] != '\n' && char.IsWhiteSpace(text[j]))
            {
                j++;
            }
            return j;
        }
        if (BreaksAnywhere(text[i]))
        {
            return i + 1;
        }
        var k = i + 1;
        while (k < text.Length && !char.IsWhiteSpace(text[k]) && !BreaksAnywhere(text[k]))
        {
            k++;
        }
        return k;
    }

    private void PlaceToken(int s, int start, int length, bool isSpace)
    {
        var width = Measure(s, start, length);
        if (isSpace)
        {
            if (!(_afterWrap && _line.Count == 0))
            {
                AddPiece(s, start, length, width, true);
            }
            return;
        }
        var box = _settings.box.X;
        if (!_settings.wrap || _lineX + width <= box)
        {
            AddPiece(s, start, length, width, false);
            return;
        }
        if (LineHasWord())
        {
            EndLine(s, wrapped: true);
        }
        if (width <= box)
        {
            AddPiece(s, start, length, width, false);
            return;
        }
        BreakWord(s, start, length);
    }

    /// <summary>A word wider than the box goes character by character, a new line whenever the next one does not fit.</summary>
    private void BreakWord(int s, int start, int length)
    {
        var text = _spans[s].text;
        var end = start + length;
        for (var i = start; i < end;)
        {
            var n = char.IsHighSurrogate(text[i]) && i + 1 < end ? 2 : 1;
            var w = Measure(s, i, n);
            if (_lineX + w > _settings.box.X && LineHasWord())
            {
                EndLine(s, wrapped: true);
            }
            AddPiece(s, i, n, w, false);
            i += n;
        }
    }

    private void AddPiece(int s, int start, int length, float width, bool isSpace)
    {
        _line.Add(new Piece(s, start, length, _lineX, width, isSpace));
        _lineX += width;
        _lineMaxSize = MathF.Max(_lineMaxSize, _spans[s].size);
    }

    private void EndLine(int s, bool wrapped)
    {
        while (_line.Count > 0 && _line[^1].isSpace)
        {
            _line.RemoveAt(_line.Count - 1);
        }
        var lineSize = _lineMaxSize > 0f ? _lineMaxSize : SizeOf(s);
        var lineWidth = _line.Count > 0 ? _line[^1].x + _line[^1].width : 0f;
        var left = HorizontalFactor() * (_settings.box.X - lineWidth);
        for (var i = 0; i < _line.Count;)
        {
            i = AddRun(i, left, lineSize);
        }
        width = MathF.Max(width, lineWidth);
        _lineTop += _measurer!.LineHeight(lineSize) * _settings.lineSpacing;
        _line.Clear();
        _lineX = 0f;
        _lineMaxSize = 0f;
        _afterWrap = wrapped;
    }

    /// <summary>Joins the line's pieces from index i that share a span into one run; returns the index after them.</summary>
    private int AddRun(int i, float left, float lineSize)
    {
        var first = _line[i];
        var j = i + 1;
        while (j < _line.Count && _line[j].span == first.span)
        {
            j++;
        }
        var last = _line[j - 1];
        var span = _spans[first.span];
        // Smaller runs sit on the line's bottom so mixed sizes share a baseline.
        var drop = _measurer!.LineHeight(lineSize) - _measurer.LineHeight(span.size);
        var text = span.text.Substring(first.start, last.start + last.length - first.start);
        _runs.Add(new LaidOutRun(text, new Vector2(left + first.x, -(_lineTop + drop)), span.size, span.bold, span.color, span.hasColor));
        return j;
    }

    private void AlignVertically()
    {
        var down = VerticalFactor() * (_settings.box.Y - height);
        for (var i = 0; i < _runs.Count; i++)
        {
            var run = _runs[i];
            _runs[i] = run with { offset = run.offset - new Vector2(0f, down) };
        }
    }

    private float HorizontalFactor() => _settings.alignment switch
    {
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 0.5f,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private float VerticalFactor() => _settings.alignment switch
    {
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 0.5f,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => 1f,
        _ => 0f,
    };

    private bool LineHasWord()
    {
        foreach (var piece in _line)
        {
            if (!piece.isSpace)
            {
                return true;
            }
        }
        return false;
    }

    private float Measure(int s, int start, int length)
    {
        var span = _spans[s];
        return _measurer!.MeasureWidth(span.text.AsSpan(start, length), span.size, span.bold);
    }

    private float SizeOf(int s) => s >= 0 && s < _spans.Count ? _spans[s].size : _settings.fontSize;

    /// <summary>Ideographs and kana may break anywhere; Hangul, like Latin, breaks at spaces.</summary>
    private static bool BreaksAnywhere(char c) =>
        c is >= '\u3040' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF';

    /// <summary>A token placed on the line being built.</summary>
    private readonly record struct Piece(int span, int start, int length, float x, float width, bool isSpace);
}
