/*
 * Runs rich text through a text tween and records each string it hands out, to check that letters
 * arrive singly and tags arrive whole.
 */
namespace Pellowick.Engine.Tests.Tweening;

public class TextTweenTests
{
    private const string RICH = "Hi <b>bold</b> <color=#ff0000>red</color>!";

    [Theory]
    [InlineData(RICH, 12, false)]
    [InlineData(RICH, 12, true)]
    [InlineData("a😀<i>b</i>", 3, false)]
    public void TextAppearsOneLetterAtATimeAndNeverShowsHalfATag(string text, int letters, bool speedBased)
    {
        using var f = new SceneFixture(() => { });
        var shown = new List<string>();
        // When speed-based, the number means letters per second, so 12 letters at 12 take the same
        // one second.
        var tween = Tweens.ToText(shown.Add, text, speedBased ? letters : 1f).SetSpeedBased(speedBased);

        f.Step(59);
        Assert.True(tween.isActive);
        f.Step();
        Assert.False(tween.isActive);

        Assert.Equal("", shown[0]);
        Assert.Equal(text, shown[^1]);
        // One string per letter plus the empty one, though 60 frames ran: the setter is called
        // only when the text changes.
        Assert.Equal(letters + 1, shown.Count);
        Assert.All(shown, s =>
        {
            Assert.StartsWith(s, text, StringComparison.Ordinal);
            Assert.True(s.LastIndexOf('<') <= s.LastIndexOf('>'), "half a tag: " + s);
            Assert.False(s.Length > 0 && char.IsHighSurrogate(s[^1]), "half a letter: " + s);
        });
    }

    [Fact]
    public void AClosingTagArrivesWithTheLastLetterItWraps()
    {
        using var f = new SceneFixture(() => { });
        var shown = new List<string>();
        Tweens.ToText(shown.Add, RICH, 1f);

        f.Step(60);
        Assert.Contains("Hi <b>bold</b>", shown);
        Assert.DoesNotContain("Hi <b>bold", shown);
    }
}
