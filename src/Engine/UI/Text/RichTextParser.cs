/*
 * Turns marked-up text into a flat list of spans that the layout measures and places one by one.
 * Parse scans left to right, keeping a list of open tags and a buffer of literal characters. Each
 * accepted tag changes the list, flushes the buffer in the style that held before it, then
 * resolves the list again for what follows. All working state is local to one Parse call; the
 * shared colour table is only read.
 */
using System.Globalization;
using System.Text;

namespace Pellowick.Engine;

/// <summary>Splits text with &lt;color&gt;, &lt;size&gt; and &lt;b&gt; tags into styled spans; anything else, unmatched closers included, stays literal.</summary>
internal static class RichTextParser
{
    private static readonly Dictionary<string, Color> _namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new Color(0f, 0f, 0f),
        ["white"] = new Color(1f, 1f, 1f),
        ["red"] = new Color(1f, 0f, 0f),
        ["green"] = new Color(0f, 0.5f, 0f),
        ["lime"] = new Color(0f, 1f, 0f),
        ["blue"] = new Color(0f, 0f, 1f),
        ["yellow"] = new Color(1f, 0.92f, 0.016f),
        ["orange"] = new Color(1f, 0.65f, 0f),
        ["purple"] = new Color(0.5f, 0f, 0.5f),
        ["pink"] = new Color(1f, 0.75f, 0.8f),
        ["brown"] = new Color(0.65f, 0.16f, 0.16f),
        ["cyan"] = new Color(0f, 1f, 1f),
        ["magenta"] = new Color(1f, 0f, 1f),
        ["grey"] = new Color(0.5f, 0.5f, 0.5f),
        ["gray"] = new Color(0.5f, 0.5f, 0.5f),
        ["navy"] = new Color(0f, 0f, 0.5f),
    };

    /// <summary>Fills spans from the text; without rich text the whole text is one span.</summary>
    public static void Parse(string text, float baseSize, bool richText, List<TextSpan> spans)
    {
        // The layout passes the same list on each pass, so old spans must go first.
        spans.Clear();
        if (!richText)
        {
            spans.Add(new TextSpan(text, baseSize, false, default, false));
            return;
        }
        var open = new List<Tag>();
        var buffer = new StringBuilder();
        var style = Resolve(open, baseSize);
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var content, out var end) && TryApply(content, open))
            {
                // The open list has already changed here, but style still holds the look before
                // the tag, which is what the buffered characters need.
                Flush(buffer, style, spans);
                style = Resolve(open, baseSize);
                i = end + 1;
                continue;
            }
            // Only this one character becomes literal, so a rejected '<' doesn't stop a real tag
            // later in the text from being found.
            buffer.Append(text[i]);
            i++;
        }
        // Text made only of tags leaves the list empty; the layout then takes the line size from
        // the base font size.
        Flush(buffer, style, spans);
    }

    /// <summary>
    /// A second '&lt;' before the '&gt;' rejects the first: in "a &lt; b &lt;b&gt;" the '&lt;' at 2
    /// stays literal and the one at 6 opens the tag.
    /// </summary>
    private static bool TryReadTag(string text, int start, out string content, out int end)
    {
        end = text.IndexOf('>', start + 1);
        var next = text.IndexOf('<', start + 1);
        var closed = end > start && (next < 0 || next > end);
        content = closed ? text.Substring(start + 1, end - start - 1) : "";
        return closed;
    }

    /// <summary>Opens or closes a known tag; false (the tag stays literal) for anything else.</summary>
    private static bool TryApply(string content, List<Tag> open)
    {
        if (content.StartsWith('/'))
        {
            return TryClose(KindOf(content[1..]), open);
        }
        var eq = content.IndexOf('=');
        var name = eq < 0 ? content : content[..eq];
        var value = eq < 0 ? "" : content[(eq + 1)..].Trim('"', '\'');
        switch (KindOf(name))
        {
            case ETag.Bold when eq < 0:
                open.Add(new Tag(ETag.Bold, default, 0f));
                return true;
            case ETag.Color when TryParseColor(value, out var color):
                open.Add(new Tag(ETag.Color, color, 0f));
                return true;
            // Invariant culture makes "1.5" parse alike under every locale; zero, negative and
            // unreadable sizes leave the tag literal.
            case ETag.Size when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0f:
                open.Add(new Tag(ETag.Size, default, size));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Searches from the newest tag, so closers need not nest: in
    /// "&lt;b&gt;&lt;color=red&gt;x&lt;/b&gt;y", y is still red but no longer bold.
    /// </summary>
    private static bool TryClose(ETag kind, List<Tag> open)
    {
        for (var i = open.Count - 1; i >= 0; i--)
        {
            if (kind != ETag.Unknown && open[i].kind == kind)
            {
                open.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    private static ETag KindOf(string name) => name.ToLowerInvariant() switch
    {
        "b" => ETag.Bold,
        "color" => ETag.Color,
        "size" => ETag.Size,
        _ => ETag.Unknown,
    };

    private static bool TryParseColor(string value, out Color color)
    {
        if (value.StartsWith('#') && value.Length is 7 or 9
            && uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex))
        {
            // Six digits gain an opaque alpha byte: #FF8000 becomes 0xFF8000FF, giving bytes 255,
            // 128, 0, 255.
            var rgba = value.Length == 7 ? hex << 8 | 0xFF : hex;
            color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
            return true;
        }
        return _namedColors.TryGetValue(value, out color);
    }

    /// <summary>The style the open tags give: bold if any bold is open, the innermost colour and size.</summary>
    private static TextSpan Resolve(List<Tag> open, float baseSize)
    {
        var style = new TextSpan("", baseSize, false, default, false);
        // Runs oldest to newest so later tags override earlier ones, and closing an inner size
        // brings back the outer.
        foreach (var tag in open)
        {
            style = tag.kind switch
            {
                ETag.Bold => style with { bold = true },
                ETag.Color => style with { color = tag.color, hasColor = true },
                _ => style with { size = tag.size },
            };
        }
        return style;
    }

    /// <summary>
    /// Adjacent tags leave the buffer empty, and skipping it keeps empty spans out of the list.
    /// </summary>
    private static void Flush(StringBuilder buffer, TextSpan style, List<TextSpan> spans)
    {
        if (buffer.Length == 0)
        {
            return;
        }
        spans.Add(style with { text = buffer.ToString() });
        buffer.Clear();
    }

    private enum ETag
    {
        Unknown,
        Bold,
        Color,
        Size,
    }

    /// <summary>
    /// Only the value matching kind is meaningful; the other stays at its default.
    /// </summary>
    private readonly record struct Tag(ETag kind, Color color, float size);
}
