/*
 * Plays the speaking book through SpeakingBookSession, which taps and drags at design coordinates
 * and steps time by hand. Most checks depend on elapsed seconds: the book needs OPENED seconds to
 * open, a tapped word hides the painting for about three seconds, and a page turn is over within
 * 1.1 seconds. Paper 0 is the closed cover and paper 1 the first spread, so page numbers in the
 * assertions count from there. Pictures are found by subject name on the spread in view, so a test
 * must turn to the right spread before it asks for one.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game.Tests.App;
using Xunit;

namespace Pellowick.Game.Tests.DrawingBook;

public sealed class SpeakingBookTests
{
    /// <summary>
    /// Where the test strokes begin, in design coordinates; PaintStroke runs 60 to the right from
    /// here, to (190, 200).
    /// </summary>
    private static readonly Vector2 _blank = new(130f, 200f);

    [Fact]
    public void TheClosedBookGlidesInAndOpensAtTheFirstSpreadInsideTheView()
    {
        using var s = SpeakingBookSession.Start();
        // Only the first two host calls are compared, in order; later calls may follow without
        // failing this.
        Assert.Equal([AndroidManager.MAIN_COMPLETE, AndroidManager.SET_BANNER_VISIBLE], s.host.methods.Take(2));
        Assert.Equal("true", s.host.calls[1].argument);
        // Half a second in, the book is still on its way: closed, under half size and with its
        // controls hidden.
        s.fixture.StepSeconds(0.5f);
        Assert.Equal(0, s.book.currentPaper);
        Assert.True(s.book.transform.localScale.X < 0.5f);
        Assert.False(s.manager.etcPanel!.activeSelf);
        Assert.False(s.manager.drawPanel!.activeSelf);

        // Steps just the remainder, 2.2 - 0.5 = 1.7 seconds, so the book has had OPENED seconds in
        // total.
        s.fixture.StepSeconds(SpeakingBookSession.OPENED - 0.5f);
        Assert.Equal(1, s.book.currentPaper);
        Assert.Equal(Vector3.One, s.book.transform.localScale);
        Assert.True(s.manager.etcPanel.activeSelf);
        Assert.True(s.manager.drawPanel.activeSelf);
        var size = s.book.pageSize;
        // The open spread reaches one page width to each side of the spine and half a page height
        // up and down, so these two opposite corners bound it.
        foreach (var corner in new[] { new Vector3(-size.X, -size.Y / 2f, 0f), new Vector3(size.X, size.Y / 2f, 0f) })
        {
            var at = SpeakingBookSession.OnScreen(s.book.transform.TransformPoint(corner));
            Assert.InRange(at.X, 0f, SpeakingBookScene.designSize.X);
            Assert.InRange(at.Y, 0f, SpeakingBookScene.designSize.Y);
        }
        // The pixel near the frame's corner serves as the background colour; a picture that was
        // not drawn would leave that colour at its centre.
        var frame = FramePixels.Paint(s.fixture.engine);
        var background = FramePixels.At(frame, 5f, 5f);
        foreach (var subject in new[] { "Pig", "Cat" })
        {
            var at = SpeakingBookSession.OnScreen(s.Picture(subject).transform.position);
            Assert.NotEqual(background, FramePixels.At(frame, at.X, at.Y));
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void EveryPictureOfEverySpreadHasBothWordsAndItsVoiceInTheAppLanguage(string language)
    {
        using var s = SpeakingBookSession.Opened(language);
        Assert.True(s.book.paperCount >= 13, "twelve spreads and the cover");
        // Faults are gathered and asserted once at the end, so one run lists every bad picture
        // instead of stopping at the first.
        var faults = new List<string>();
        // Starts at 1 because paper 0 is the cover and has no spread of pictures to check.
        for (var paper = 1; paper < s.book.paperCount; paper++)
        {
            s.book.SetCurrentPaper(paper);
            var pictures = s.book.GetComponentsInChildren<SpeakingBookPicture>();
            if (pictures.Length < 4)
            {
                faults.Add("spread " + paper + " has " + pictures.Length + " pictures");
            }
            foreach (var p in pictures)
            {
                var expected = language == "Korean" ? p.koreanWord : p.englishWord;
                // Besides being filled in and different from each other, the Korean word needs a
                // character from U+AC00 up, where the Hangul syllables begin. A Latin word put in
                // the Korean field by mistake has none and is reported.
                if (p.koreanWord.Length == 0 || p.englishWord.Length == 0 || p.koreanWord == p.englishWord || !p.koreanWord.Any(c => c >= '\uAC00'))
                {
                    faults.Add(p.name + ": words '" + p.koreanWord + "' / '" + p.englishWord + "'");
                }
                // A missing voice, a missing clip and a clip without samples all fail the pattern,
                // and only a clip that passes it has its name compared with the word.
                if (p.word != expected || p.voice?.clip is not { samples: > 0 } clip || clip.name != expected)
                {
                    faults.Add(p.name + ": no voice saying '" + expected + "'");
                }
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void TwoQuickTapsCutTheFirstNameShortAndKeepThePaintingHiddenThreeSecondsAfterTheSecond()
    {
        using var s = SpeakingBookSession.Opened();
        var pig = s.Picture("Pig");
        var cat = s.Picture("Cat");
        s.TapPicture("Pig");
        Assert.Equal("Pig", s.word.text);
        Assert.True(pig.voice!.isPlaying);
        Assert.False(s.painting.activeSelf);
        s.fixture.StepSeconds(0.3f);
        Assert.True(s.word.color.a > 0.3f);
        var firstColour = s.word.color;

        s.TapPicture("Cat");
        Assert.Equal("Cat", s.word.text);
        Assert.True(s.word.color.a < 0.1f, "the new word starts clear");
        // Both alphas are set to 0 so that only the colours are compared; the fade alone would
        // make them differ.
        Assert.NotEqual(firstColour with { a = 0f }, s.word.color with { a = 0f });
        Assert.False(pig.voice.isPlaying);
        Assert.True(cat.voice!.isPlaying);
        s.fixture.StepSeconds(0.6f);
        Assert.Equal(1f, s.word.color.a, 2);
        // This brings the time to 2.8 seconds after the second tap but 3.1 after the first. Were
        // the first tap's wait still running, the painting would be back by now.
        s.fixture.StepSeconds(2.2f);
        Assert.False(s.painting.activeSelf);
        // Now 3.1 seconds after the second tap, so its own wait has ended.
        s.fixture.StepSeconds(0.3f);
        Assert.True(s.painting.activeSelf);
        Assert.Equal(0f, s.word.color.a, 2);
        Assert.True(s.PaintedPixels() > 50, "each tap left a dab, shown again with the painting");
    }

    [Fact]
    public void AStrokeThatStartsOnAPicturePaintsWithoutNamingIt()
    {
        using var s = SpeakingBookSession.Opened();
        var pig = SpeakingBookSession.OnScreen(s.Picture("Pig").transform.position);
        // The press lands on the pig but moves 120 units before release, so it counts as a stroke:
        // no word appears and the painting stays in view.
        s.fixture.Drag(pig, pig + new Vector2(0f, -120f), 8);
        Assert.Equal(0f, s.word.color.a, 2);
        Assert.True(s.painting.activeSelf);
        Assert.True(s.PaintedPixels() > 50);
    }

    [Fact]
    public void BackOnTheFirstSpreadAndForwardOnTheLastDoNothingAndKeepThePainting()
    {
        using var s = SpeakingBookSession.Opened();
        s.PaintStroke(_blank);
        var painted = s.PaintedPixels();
        Assert.True(painted > 50);
        // Paper 1 is the lowest the arrows reach; going back from it must not close the book or
        // wipe the stroke.
        s.TapPrevious();
        s.fixture.StepSeconds(1.1f);
        Assert.Equal(1, s.book.currentPaper);
        Assert.Equal(painted, s.PaintedPixels());
        Assert.True(s.manager.etcPanel!.activeSelf);

        var last = s.book.paperCount - 1;
        // Jumps straight to the last paper. Turning there with the arrows would clear the
        // painting, and the pixel count below could no longer be compared.
        s.book.SetCurrentPaper(last);
        s.TapNext();
        s.fixture.StepSeconds(1.1f);
        Assert.Equal(last, s.book.currentPaper);
        Assert.False(s.book.isFlipping);
        Assert.Equal(painted, s.PaintedPixels());
    }

    [Fact]
    public void ATapDuringATurnNeitherNamesNorPaintsNorTurnsAgain()
    {
        using var s = SpeakingBookSession.Opened();
        s.TapNext();
        Assert.True(s.book.isFlipping);
        Assert.False(s.manager.etcPanel!.activeSelf);
        Assert.False(s.manager.drawPanel!.activeSelf);
        // Stays well inside the turn, so the two taps below arrive while the page is still moving.
        s.fixture.StepSeconds(0.2f);
        s.TapPicture("Cat");
        s.TapNext();
        Assert.Equal(0f, s.word.color.a, 2);
        Assert.Equal(0, s.PaintedPixels());
        s.fixture.StepSeconds(1f);
        // One turn from paper 1 gives 2; had the second arrow tap been taken or queued, this would
        // be 3 or the book would still be turning.
        Assert.Equal(2, s.book.currentPaper);
        Assert.True(s.manager.drawPanel.activeSelf);
    }

    [Fact]
    public void ATurnAsAWordFadesOutLeavesThePaintingShownOnTheNewSpread()
    {
        using var s = SpeakingBookSession.Opened();
        s.TapPicture("Duck");
        // Stops at 2.7 of the three seconds, so the turn starts while the painting is still hidden
        // and runs past the moment it is due back.
        s.fixture.StepSeconds(2.7f);
        s.Turn(forward: true);
        Assert.Equal(2, s.book.currentPaper);
        Assert.True(s.painting.activeSelf);
        s.PaintStroke(_blank);
        Assert.True(s.PaintedPixels() > 50);
    }

    [Fact]
    public void ThePagesATurnUncoversAreShownAsItTurnsAndFarPagesAreHidden()
    {
        using var s = SpeakingBookSession.Opened();
        // To paper 5 and back to 2, so the pages ahead have been made once and hidden again.
        foreach (var forward in new[] { true, true, true, true, false, false, false, true, true })
        {
            s.Turn(forward);
        }
        // From paper 1, four forward, three back and two forward: 1 + 4 - 3 + 2 = 4.
        Assert.Equal(4, s.book.currentPaper);
        // With paper 4 current, the spread in view is the back of paper 3 and the front of paper
        // 4, so these two sides lie further back and must be hidden.
        Assert.False(s.PageShown(2, front: true));
        Assert.False(s.PageShown(1, front: false));
        s.TapNext();
        // Must stay shorter than a turn, since the sides checked below are needed only while paper
        // 4 is moving.
        s.fixture.StepSeconds(0.4f);
        Assert.True(s.book.isFlipping);
        Assert.True(s.PageShown(5, front: true), "the right page being uncovered");
        Assert.True(s.PageShown(4, front: false), "the turning paper's back");
        Assert.True(s.PageShown(4, front: true), "the turning paper's front");
        Assert.True(s.PageShown(3, front: false), "the left page");
    }

    [Fact]
    public void AChildOpensTheBookNamesPicturesPaintsAndTurnsForwardTwiceAndBack()
    {
        using var s = SpeakingBookSession.Opened("Korean");
        s.TapPicture("Cow");
        Assert.Equal("소", s.word.text);
        // Outlasts the three seconds of the word, so the next tap starts with the painting shown
        // again.
        s.fixture.StepSeconds(3.1f);
        var duck = s.Picture("Duck");
        s.TapPicture("Duck");
        Assert.Equal("오리", s.word.text);
        Assert.True(duck.voice!.isPlaying);
        s.fixture.StepSeconds(3.1f);
        s.PaintStroke(_blank);
        Assert.True(s.PaintedPixels() > 50);

        s.Turn(forward: true);
        Assert.Equal(2, s.book.currentPaper);
        // A completed turn wipes the painting, unlike an arrow tap that cannot turn.
        Assert.Equal(0, s.PaintedPixels());
        s.Turn(forward: true);
        Assert.Equal(3, s.book.currentPaper);
        s.Turn(forward: false);
        Assert.Equal(2, s.book.currentPaper);

        var frame = FramePixels.Paint(s.fixture.engine);
        var background = FramePixels.At(frame, 5f, 5f);
        foreach (var subject in new[] { "Lion", "Fox" })
        {
            var at = SpeakingBookSession.OnScreen(s.Picture(subject).transform.position);
            Assert.InRange(at.X, 0f, SpeakingBookScene.designSize.X);
            Assert.InRange(at.Y, 0f, SpeakingBookScene.designSize.Y);
            Assert.NotEqual(background, FramePixels.At(frame, at.X, at.Y));
        }
        s.TapPicture("Lion");
        Assert.Equal("사자", s.word.text);
        Assert.True(s.Picture("Lion").voice!.isPlaying);
        // The duck was named two turns ago; a voice from an earlier spread must not sound along
        // with the lion's.
        Assert.False(duck.voice.isPlaying);
        Assert.False(s.painting.activeSelf);

        // Home: the book again, closed on its cover.
        s.fixture.Tap(SpeakingBookScene.homeAt.X, SpeakingBookScene.homeAt.Y);
        s.fixture.StepSeconds(0.5f);
        Assert.Equal(0, s.book.currentPaper);
        Assert.False(s.manager.etcPanel!.activeSelf);
        // Going home starts the whole opening again, so a full OPENED is enough whatever part of
        // it has already passed.
        s.fixture.StepSeconds(SpeakingBookSession.OPENED);
        Assert.Equal(1, s.book.currentPaper);
        Assert.Empty(s.fixture.errors);
    }
}
