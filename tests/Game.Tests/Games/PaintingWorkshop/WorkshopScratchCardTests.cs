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

    [Fact]
    public void EachFrameRepaintsOnlyTheRowsScratchedAndTheCardShowsWhatAWholeRepaintShows()
    {
        using var s = WorkshopSession.Start();
        s.TapTab(SCRATCH_CORNER);
        var shown = EngineObject.FindObjectOfType<WorkshopScratchCard>()!.painter!.GetComponent<MeshRenderer>()!;
        // A renderer told of no change paints the whole picture whenever the painting changed.
        var whole = new GameObject("Whole repaint").AddComponent<MeshRenderer>();
        whole.gameObject.SetActive(false);
        whole.material = shown.material;
        var picture = shown.DisplayTexture(out _)!;
        var frames = 0;

        void Check()
        {
            var pixels = shown.DisplayTexture(out _)!.pixels;
            var changed = picture.TakeChanges();
            Assert.True(changed.height < picture.height / 4, $"frame {frames} repainted {changed}");
            Assert.Equal(whole.DisplayTexture(out _)!.pixels, pixels);
            frames++;
        }

        var f = s.fixture;
        f.Press(100f, 1000f);
        // The first lay covers the whole second painting, wiped whole when the picture was hidden.
        shown.DisplayTexture(out _);
        picture.TakeChanges();
        // A fast finger to and fro over a band of the card, as in the window's measured run, then slanted rows down it.
        for (var (x, y) = (100f, 1000f); y > 900f; y -= 2f)
        {
            x = x + 35f > 620f ? 100f : x + 35f;
            f.Move(x, y);
            Check();
        }
        f.Release(100f, 900f);
        for (var y = 880f; y >= 700f; y -= 60f)
        {
            f.Press(40f, y);
            for (var x = 40f; x <= 700f; x += 60f)
            {
                f.Move(x, y - x / 20f);
                Check();
            }
            f.Release(700f, y);
        }
        Assert.Empty(s.fixture.errors);
    }
}
