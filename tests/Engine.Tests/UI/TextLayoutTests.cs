/*
 * Checks how a Text splits its content into runs, where it places them and how they reach the draw
 * list. MakeText puts a Text on a new canvas, and the tests read its runs, whose offsets start at
 * the box's top left with Y going negative downwards. The later tests change the text's settings
 * and expect the next read to show a new layout, then build whole frames.
 */
namespace Pellowick.Engine.Tests.UI;

/// <summary>Layout with the headless measurer at size 10: a Latin letter is 5.5 wide, a space 3, Hangul and ideographs 10, a line 12.</summary>
public class TextLayoutTests
{
    /// <summary>
    /// The box's bottom left is at (100, 200), so its top edge, where the first line starts, is at
    /// 200 plus the height.
    /// </summary>
    private static Text MakeText(string content, float width, float height = 200, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var text = UiKit.Add<Text>(UiKit.Canvas(), "Text", 100, 200, width, height);
        text.fontSize = 10;
        text.alignment = alignment;
        text.text = content;
        return text;
    }

    // Adding 0 turns a -0 offset into 0 for printing.
    private static string[] Lines(Text text) => text.runs.Select(r => $"{r.text}@{r.offset.X + 0f},{r.offset.Y + 0f}").ToArray();

    /// <summary>
    /// "aaaa bbbb" is 8 × 5.5 + 3 = 47 wide and fits in 60, while a third word would make 72. The
    /// space at a break is dropped. An empty line yields no run but still takes 12, so b lands at
    /// -24. In the last row the line is 24 high, and the smaller letter moves down 12 to share its
    /// bottom.
    /// </summary>
    public static TheoryData<string, float, string[]> Wrapping => new()
    {
        { "aaaa bbbb cccc", 60, ["aaaa bbbb@0,0", "cccc@0,-12"] },
        { "abcdefgh", 20, ["abc@0,0", "def@0,-12", "gh@0,-24"] },
        { "안녕 하세요", 45, ["안녕@0,0", "하세요@0,-12"] },
        { "漢字漢字", 25, ["漢字@0,0", "漢字@0,-12"] },
        { "a\n\nb", 100, ["a@0,0", "b@0,-24"] },
        { "a <b>bold</b>", 100, ["a @0,0", "bold@8.5,0"] },
        { "a<size=20>B</size>", 100, ["a@0,-12", "B@5.5,0"] },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void LinesBreakAtSpacesWithinTheWidthAndLongWordsBreakAnywhere(string content, float width, string[] expected)
    {
        using var f = new SceneFixture(() => { });
        Assert.Equal(expected, Lines(MakeText(content, width)));
    }

    /// <summary>
    /// The free space is 100 - 11 = 89 across and 100 - 12 = 88 down. Centring takes half of each,
    /// the lower right all of it.
    /// </summary>
    public static TheoryData<TextAnchor, float, float> Alignments => new()
    {
        // "ab" is 11 wide and 12 high in a 100 × 100 box
        { TextAnchor.UpperLeft, 0, 0 },
        { TextAnchor.MiddleCenter, 44.5f, -44 },
        { TextAnchor.LowerRight, 89, -88 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void AlignmentPlacesTheBlockInTheBox(TextAnchor alignment, float x, float y)
    {
        using var f = new SceneFixture(() => { });
        var run = Assert.Single(MakeText("ab", 100, 100, alignment).runs);
        Assert.Equal(new Vector2(x, y), run.offset);
    }

    [Fact]
    public void PreferredSizesFollowTheTextAndTheWidthAndLineSpacingSpreadsLines()
    {
        using var f = new SceneFixture(() => { });
        var text = MakeText("aaaa bbbb cccc", 60);
        // Preferred width ignores wrapping: three words of 22 and two spaces of 3 make 72.
        // Preferred height does follow the 60-wide box, at two lines of 12.
        Assert.Equal(72f, text.preferredWidth, 3);
        Assert.Equal(24f, text.preferredHeight, 3);

        text.lineSpacing = 2f;
        Assert.Equal(48f, text.preferredHeight, 3);
        Assert.Equal(-24f, text.runs[1].offset.Y);

        // All 72 units now fit on one line, so the runs must be laid out again after a resize.
        text.rectTransform.sizeDelta = new Vector2(200, 200);
        Assert.Single(text.runs);
    }

    [Fact]
    public void TextRunsInTheDrawListSitAtTheirTopLeftInDesignUnitsWithTheirColours()
    {
        using var f = new SceneFixture(() => { });
        var text = MakeText("hi <color=red>there</color>", 200, 100);
        text.color = new Color(1, 1, 1, 0.5f);
        text.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        var list = f.engine.drawing.Build();
        // Item 0 is the clear that opens the frame.
        var item = list.items[1];
        Assert.Equal(DrawItem.EKind.Text, item.kind);
        // The text's alpha and the group's multiply to 0.25, and the tagged red takes both as
        // well. The top is 200 + 100 = 300, and "hi " is 14 wide, so the second run starts at 114.
        Assert.Equal(
            [
                new DrawTextRun("hi ", new Vector2(100, 300), 10, new Color(1, 1, 1, 0.25f), false, 0),
                new DrawTextRun("there", new Vector2(114, 300), 10, new Color(1, 0, 0, 0.25f), false, 0),
            ],
            list.RunsOf(item).ToArray());
    }

    [Fact]
    public void AFailingMeasurerLogsOnceAndTheRestOfTheFrameStillDraws()
    {
        using var f = new SceneFixture(() => { });
        MakeText("boom", 100);
        UiKit.Add<Image>(UiKit.Canvas(), "After", 0, 0, 10, 10);
        f.engine.drawing.textMeasurer = new ThrowingMeasurer();

        // Two frames are built so that an error logged on every frame would show up as two lines.
        f.engine.drawing.Build();
        var list = f.engine.drawing.Build();

        Assert.Single(f.errors);
        Assert.Equal([DrawItem.EKind.Clear, DrawItem.EKind.Fan], list.items.ToArray().Select(i => i.kind));
    }

    /// <summary>
    /// Both methods throw, so layout fails whichever it calls first.
    /// </summary>
    private sealed class ThrowingMeasurer : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float size, bool bold) => throw new InvalidOperationException("no font");

        public float LineHeight(float size) => throw new InvalidOperationException("no font");
    }
}
