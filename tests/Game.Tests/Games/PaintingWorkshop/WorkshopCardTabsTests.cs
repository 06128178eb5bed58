using Pellowick.Content;
using Pellowick.Engine;
using static Pellowick.Game.Tests.PaintingWorkshop.WorkshopCardPlay;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>A half-done card left for other tabs and come back to, with the tab taps working nothing off.</summary>
public class WorkshopCardTabsTests
{
    [Theory]
    [InlineData(ERASE_CORNER)]
    [InlineData(SCRATCH_CORNER)]
    public void AHalfDoneCardStaysAsItWasAcrossTabsAndTabTapsWorkNothingOff(int corner)
    {
        using var s = WorkshopSession.Start();
        s.TapTab(corner);
        var card = EngineObject.FindObjectsOfType<WorkshopCard>().Single(c => c.isActiveAndEnabled);
        var painter = card.painter!;
        Scrub(s, 1110f, 880f);
        var progress = card.checker!.Progress;
        var before = Samples().Select(p => PixelAt(painter, p)).ToArray();

        foreach (var tab in new[] { corner, 0, 3, corner == ERASE_CORNER ? SCRATCH_CORNER : ERASE_CORNER, corner })
        {
            s.TapTab(tab);
        }
        Assert.Equal(corner, s.workshop.current);
        Assert.Equal(progress, card.checker.Progress);
        Assert.Equal(before, Samples().Select(p => PixelAt(painter, p)).ToArray());

        // A fresh stroke after the tabs starts where the finger lands, not at the last tab.
        var low = new Vector2(420f, 540f);
        var (untouched, struck) = (PixelAt(painter, low), PixelAt(painter, new Vector2(230f, 700f)));
        s.Stroke(new Vector2(200f, 700f), new Vector2(230f, 700f), new Vector2(260f, 700f));
        Assert.Equal(untouched, PixelAt(painter, low));
        Assert.NotEqual(struck, PixelAt(painter, new Vector2(230f, 700f)));
        Assert.False(card.isComplete);
        Assert.Empty(s.fixture.errors);
    }
}
