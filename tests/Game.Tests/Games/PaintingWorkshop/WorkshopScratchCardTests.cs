using Pellowick.Content;
using Pellowick.Engine;
using static Pellowick.Game.Tests.PaintingWorkshop.WorkshopCardPlay;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>The scratch card played with the finger: scratched half-way, then enough, celebrated once, the next picture hidden by the round button and scratched again.</summary>
public class WorkshopScratchCardTests
{
    [Fact]
    public void ScratchingRevealsTheHiddenPictureAndAnotherHidesTheNextUnderAFreshCover()
    {
        using var s = WorkshopSession.Start();
        s.TapTab(SCRATCH_CORNER);
        var card = EngineObject.FindObjectOfType<WorkshopScratchCard>()!;
        var (painter, checker) = (card.painter!, card.checker!);
        Assert.All(Samples(), p => Assert.Equal(0f, PixelAt(painter, p).a));

        Scrub(s, 1110f, 900f);
        Assert.InRange(checker.Progress, 0.2f, 0.6f);
        Assert.All(Samples(downTo: 920f), p => Assert.Equal(PictureAt(card.pictures[0], p), PixelAt(painter, p)));
        Assert.Equal(0f, PixelAt(painter, new Vector2(360f, 600f)).a);
        Assert.False(card.isComplete);
        // Each frame's stroke is laid and wiped where it was drawn, so nothing is left over for the next frame.
        Assert.True(painter.renderTexture2!.pixels.All(b => b == 0));

        Scrub(s, 900f, 560f);
        Assert.True(card.isComplete);
        Assert.True(card.againButton!.activeSelf);
        Assert.All(Samples(), p => Assert.Equal(PictureAt(card.pictures[0], p), PixelAt(painter, p)));
        Assert.Equal(1, Celebrations(s));

        TapAgain(s);
        Assert.False(card.againButton.activeSelf);
        Assert.Equal(0f, checker.Progress);
        Assert.Same(card.pictures[1], painter.sourceTex);
        Assert.All(Samples(), p => Assert.Equal(0f, PixelAt(painter, p).a));

        Scrub(s, 1110f, 560f);
        Assert.True(card.isComplete);
        Assert.All(Samples(), p => Assert.Equal(PictureAt(card.pictures[1], p), PixelAt(painter, p)));
        Assert.Equal(2, Celebrations(s));
        Assert.Empty(s.fixture.errors);
    }
}
