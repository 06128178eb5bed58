using Pellowick.Engine;

namespace Pellowick.Game.Tests.AvatarMaker;

public class VisitorPartsTests
{
    private const float HINT_TIME = 2.5f;

    /// <summary>
    /// A visitor walks in and starts part 0 by itself; then eleven next-part presses, each made once the part is ready,
    /// bring parts 1 to 10 and complete the figure. Every part is zoomed as the table says, its canvas lies in the
    /// drawing area, its hint blinks up to full and ends invisible 2.5 s after it starts, and only then is touch free again.
    /// </summary>
    [Fact]
    public void ElevenPressesPaintEveryPartInTurnEachZoomedIntoTheDrawingArea()
    {
        using var stage = AvatarStage.Open();
        var visitor = stage.Bring();
        var parent = stage.holder;

        stage.StepUntil(() => visitor.currentPart == 0, 10f);
        Assert.Equal(visitor.painterCanvasList, stage.screen.painterCanvasList);
        for (var part = 0; part < CustomManager.PART_COUNT; part++)
        {
            if (part > 0)
            {
                stage.util.IsNotTouched = true;
                visitor.NextPart();
            }
            var hint = part < CustomManager.HINT_COUNT ? visitor.spriteList[part] : null;
            var brightest = 0f;
            float? hintStart = null;
            var locked = stage.StepUntil(() => !stage.util.IsNotTouched, 10f, () =>
            {
                brightest = Math.Max(brightest, hint?.color.a ?? 0f);
                hintStart ??= hint is not null && Tweens.IsTweening(hint) ? stage.fixture.engine.time.time : null;
            });
            var hinted = stage.fixture.engine.time.time - hintStart;
            stage.fixture.StepSeconds(1f);

            var (scale, at) = CustomManager.partZoom[part];
            Assert.Equal(part, visitor.currentPart);
            Assert.Equal(part, stage.screen.currentDrawNum);
            Assert.Equal(scale, visitor.transform.localScale.X, 0.01f);
            Assert.Equal(at, parent.localPosition);
            var canvas = stage.OnScreen(visitor.painterCanvasList[part]);
            Assert.True(AvatarStage.Holds(AvatarStage.drawingArea, canvas), "part " + part + " lies at " + canvas);
            if (hint is not null)
            {
                Assert.Equal(0f, hint.color.a);
                Assert.True(brightest > 0.99f, "part " + part + "'s hint reached only " + brightest);
                Assert.InRange(hinted ?? 0f, HINT_TIME - 0.05f, HINT_TIME + 0.05f);
            }
            else
            {
                Assert.True(locked < 2.6f, "the last part has no hint, yet touch stayed locked " + locked + " s");
            }
        }

        stage.util.IsNotTouched = true;
        visitor.NextPart();
        stage.fixture.StepSeconds(2.5f);
        visitor.NextPart();
        stage.fixture.StepSeconds(3f);

        Assert.True(visitor.isComplete);
        Assert.Equal(CustomManager.PART_COUNT, visitor.currentPart);
        // The avatar maker takes the screen off the finished visitor.
        Assert.Equal(-1, stage.screen.currentDrawNum);
        Assert.Equal(CustomManager.COMPLETE_SCALE, visitor.transform.localScale.X, 0.01f);
        Assert.Equal(Vector3.Zero, parent.localPosition);
    }

    /// <summary>Standing where it poses for the photo, and again after walking in, every picture of the visitor is in the view.</summary>
    [Fact]
    public void TheVisitorStandsWholeInTheViewAtItsStandPoint()
    {
        using var stage = AvatarStage.Open(7);
        var visitor = stage.Bring();

        stage.fixture.StepSeconds(CustomManager.WALK_TIME + 0.1f);

        var view = new Rect(0f, 0f, 1280f, 720f);
        var pictures = stage.Pictures(visitor.gameObject).ToList();
        Assert.Contains(pictures, p => p.name == "Hat7" || p.name == "Picture");
        foreach (var (name, box) in pictures)
        {
            Assert.True(AvatarStage.Holds(view, box), name + " lies at " + box);
        }
    }
}
