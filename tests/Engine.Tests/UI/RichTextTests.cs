/*
 * Feeds marked-up strings to RichTextParser.Parse at a base size of 32 and compares the spans it
 * yields. Describe flattens each span into a short string, so a table row can state text, size,
 * weight and colour together.
 */
namespace Pellowick.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>Each span as "text|size", then "|b" when bold and "|#RRGGBBAA" when a tag chose its colour.</summary>
    private static string[] Spans(string text, bool richText = true)
    {
        var spans = new List<TextSpan>();
        RichTextParser.Parse(text, 32f, richText, spans);
        return spans.Select(Describe).ToArray();
    }

    /// <summary>
    /// The colour is added only when a tag set it, so a span that inherits its colour differs from
    /// one tagged with that same colour.
    /// </summary>
    private static string Describe(TextSpan s)
    {
        var color = s.hasColor
            ? $"|#{Texture2D.ToByte(s.color.r):X2}{Texture2D.ToByte(s.color.g):X2}{Texture2D.ToByte(s.color.b):X2}{Texture2D.ToByte(s.color.a):X2}"
            : "";
        return s.text + "|" + s.size + (s.bold ? "|b" : "") + color;
    }

    /// <summary>
    /// A closing tag ends its own style even when tags overlap: in the seventh row y is no longer
    /// bold but still red. Unknown tags, bad values and unmatched closers stay in the text and do
    /// not split the span.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "plain", ["plain|32"] },
        { "a<b>b</b>c", ["a|32", "b|32|b", "c|32"] },
        { "<color=#ff0000>r</color>", ["r|32|#FF0000FF"] },
        { "<color=#00ff0080>g</color>", ["g|32|#00FF0080"] },
        { "<color=\"red\">q</color>", ["q|32|#FF0000FF"] },
        { "<size=10>s<b>sb<color=blue>sbc</color></b></size>e", ["s|10", "sb|10|b", "sbc|10|b|#0000FFFF", "e|32"] },
        { "<b><color=red>x</b>y</color>z", ["x|32|b|#FF0000FF", "y|32|#FF0000FF", "z|32"] },
        { "<color=red>never closed", ["never closed|32|#FF0000FF"] },
        { "<i>x</i> <u>", ["<i>x</i> <u>|32"] },
        { "a</b><b", ["a</b><b|32"] },
        { "<color=nope>x</color><size=-3>y", ["<color=nope>x</color><size=-3>y|32"] },
        { "a < b <b>c", ["a < b |32", "c|32|b"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TagsStyleSpansAndAnythingElseStaysLiteral(string text, string[] expected) => Assert.Equal(expected, Spans(text));

    [Fact]
    public void WithoutRichTextTagsAreText() => Assert.Equal(["<b>x</b>|32"], Spans("<b>x</b>", richText: false));
}
