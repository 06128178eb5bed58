/*
 * Follows one erase card through two covers in a single long test, because each stage starts from
 * the state the last one left. Scrub moves the finger, PixelAt reads how much cover remains at the
 * Samples grid, and the progress, bar, label and button must agree with it.
 */
using System.Globalization;
using Pellowick.Content;
using Pellowick.Engine;
using static Pellowick.Game.Tests.PaintingWorkshop.WorkshopCardPlay;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>The wipe-away card played with the finger: wiped half-way, then all over, celebrated once, the next cover brought by the round button and wiped again.</summary>
public class WorkshopEraseCardTests
{
    [Fact]
    public void WipingTheCoverShowsOnTheBarFinishesOnceAndTheButtonBringsTheNextCover()
    {
        using var s = WorkshopSession.Start();
        s.TapTab(ERASE_CORNER);
        var card = EngineObject.FindObjectOfType<WorkshopEraseCard>()!;
        var (painter, checker, bar, label) = (card.painter!, card.checker!, card.eraser!.proBar!, card.eraser.proTex!);
        Assert.Equal(("Progress:0%", 0f), (label.text, bar.sizeDelta.X));
        Assert.All(Samples(), p => Assert.Equal(1f, PixelAt(painter, p).a));

        // The card is centred at height 790, so stopping at 800 wipes roughly its upper half; the
        // range below leaves room for the pen's width.
        Scrub(s, 1110f, 800f);
        var half = checker.Progress;
        Assert.InRange(half, 0.35f, 0.65f);
        Assert.Equal(half * EarseController.BAR_FULL_WIDTH, bar.sizeDelta.X, 3);
        Assert.Equal("Progress:" + (half * 100f).ToString(CultureInfo.InvariantCulture) + "%", label.text);
        Assert.All(Samples(downTo: 820f), p => Assert.Equal(0f, PixelAt(painter, p).a));
        Assert.Equal(1f, PixelAt(painter, new Vector2(360f, 600f)).a);
        Assert.False(card.againButton!.activeSelf);

        Scrub(s, 800f, 470f);
        Assert.True(card.isComplete);
        Assert.True(card.againButton.activeSelf);
        Assert.All(Samples(), p => Assert.Equal(0f, PixelAt(painter, p).a));
        // Wiping a finished card again must neither change the bar nor celebrate a second time.
        Scrub(s, 1000f, 900f);
        Assert.Equal(("Progress:100%", EarseController.BAR_FULL_WIDTH), (label.text, bar.sizeDelta.X));
        Assert.Equal(1, Celebrations(s));

        TapAgain(s);
        Assert.False(card.againButton.activeSelf);
        Assert.Equal(("Progress:0%", 0f, 0f), (label.text, bar.sizeDelta.X, checker.Progress));
        Assert.Same(card.covers[1], painter.sourceTex);
        Assert.Same(card.behinds[1], card.behind!.sprite);
        // The new cover must be whole, with nothing wiped from it by the earlier strokes.
        Assert.All(Samples(), p => Assert.Equal(PictureAt(card.covers[1], p), PixelAt(painter, p)));

        Scrub(s, 1110f, 470f);
        Assert.True(card.isComplete);
        Assert.Equal(2, Celebrations(s));
        Assert.Empty(s.fixture.errors);
    }
}
