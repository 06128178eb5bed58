/*
 * Tests the endless image row and the slide show of LoopImageAction by stepping a scene and
 * reading image positions. Each test opens the rig, builds a loop of 100 by 100 tiles with Loop,
 * starts it, then steps either for a time or until the current image index changes. That index is
 * the signal that a wrap has happened, so positions are read on that very frame. Moving images
 * cover one tile length, 100 units, per loop time.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Effects;

public class LoopImageActionTests
{
    private const int MAX_FRAMES = 600;

    /// <summary>
    /// The picture is registered before the loop is created, as the loop knows its images by name
    /// only. Needs an open rig. With three tiles starting at x 50, the row stands at 50, 150 and
    /// 250.
    /// </summary>
    private static LoopImageAction Loop(LoopImageAction.EType type, float loopTime, Vector2 position, int count = 3)
    {
        EffectsRig.Picture("Images/Common/tile", 100, 100);
        var loop = new GameObject("Loop").AddComponent<LoopImageAction>();
        loop.CreateLoopImage(type, loopTime, Enumerable.Repeat("tile", count).ToArray(), position, 0);
        return loop;
    }

    private static float[] Xs(LoopImageAction loop) => loop.GameObjs.Select(g => g!.transform.localPosition.X).ToArray();

    private static float[] Ys(LoopImageAction loop) => loop.GameObjs.Select(g => g!.transform.localPosition.Y).ToArray();

    /// <summary>
    /// Returns at once if the index already matches, so ask for an index other than the current
    /// one. The frame cap makes a stalled loop fail the assertion below instead of running for
    /// ever.
    /// </summary>
    private static void StepUntilIndex(SceneFixture f, LoopImageAction loop, int index)
    {
        for (var i = 0; i < MAX_FRAMES && loop.CurrentImageIndex() != index; i++)
        {
            f.Step();
        }
        Assert.Equal(index, loop.CurrentImageIndex());
    }

    private static void AssertNear(float[] expected, float[] actual)
    {
        const float oneFrameOfTravel = 4f;
        Assert.Equal(expected.Length, actual.Length);
        // The images move left, so after a wrap they may be a little below the expected place but
        // not above it: for 250, anything from 246 to 250 passes.
        Assert.All(expected.Zip(actual), pair => Assert.InRange(pair.Second, pair.First - oneFrameOfTravel, pair.First));
    }

    [Fact]
    public void RightToLeftWrapsTheImageThatReachesTheLineToTheFarEnd()
    {
        using var f = EffectsRig.Open();
        var loop = Loop(LoopImageAction.EType.RightToLeftMove, 1f, new Vector2(50, 0));

        loop.StartAction();
        f.Step(2);
        Assert.InRange(Xs(loop)[0], 40f, 49.9f);
        // The first image goes from 50 to -50 in one cycle and is then moved three tiles on, to
        // 250, while the other two arrive at 50 and 150.
        StepUntilIndex(f, loop, 1);
        var first = Xs(loop);
        StepUntilIndex(f, loop, 2);
        var second = Xs(loop);
        StepUntilIndex(f, loop, 0);

        // Read on the frame of the wrap, when the next cycle's moves have taken their first step.
        AssertNear([250f, 50f, 150f], first);
        AssertNear([150f, 250f, 50f], second);
        AssertNear([50f, 150f, 250f], Xs(loop));
    }

    [Fact]
    public void ImagesThatNeverStopExactlyOnTheLineNeverWrap()
    {
        using var f = EffectsRig.Open();
        var loop = Loop(LoopImageAction.EType.RightToLeftMove, 1f, Vector2.Zero);

        loop.StartAction();
        f.StepSeconds(3.5f);

        // Each image has moved just one tile, from 0, 100 and 200, although three and a half
        // cycles have passed. The first image stops at -100 and not at the -50 that leads to a
        // wrap, so the row stands still and the index stays 0.
        Assert.Equal([-100f, 0f, 100f], Xs(loop));
        Assert.Equal(0, loop.CurrentImageIndex());
    }

    [Theory]
    [InlineData(LoopImageAction.EType.LeftToRightMove, 0f)]
    [InlineData(LoopImageAction.EType.LeftToRightMove, 300f)]
    [InlineData(LoopImageAction.EType.RightToLeftMove, 300f)]
    [InlineData(LoopImageAction.EType.UpToDownMove, 300f)]
    [InlineData(LoopImageAction.EType.DownToUpMove, 0f)]
    [InlineData(LoopImageAction.EType.DownToUpMove, 300f)]
    public void EveryDirectionKeepsItsRowGaplessThroughTheWraps(LoopImageAction.EType type, float wrapLine)
    {
        using var f = EffectsRig.Open();
        var sideways = type is LoopImageAction.EType.LeftToRightMove or LoopImageAction.EType.RightToLeftMove;
        var forward = type is LoopImageAction.EType.LeftToRightMove or LoopImageAction.EType.DownToUpMove;
        // Start one image length before the line, so the first image reaches it after one cycle.
        var start = forward ? wrapLine - 50f : wrapLine + 50f;
        var loop = Loop(type, 0.5f, sideways ? new Vector2(start, 0) : new Vector2(0, start), count: 4);
        loop.SetAddChangedYPos(wrapLine);

        loop.StartAction();
        // Five wraps take a row of four through a full round and into the next: the index goes 1,
        // 2, 3, 0, 1.
        for (var wraps = 1; wraps <= 5; wraps++)
        {
            StepUntilIndex(f, loop, wraps % 4);
            // Sorting drops which image is where, so only the spacing counts and one check serves
            // all directions.
            var row = (sideways ? Xs(loop) : Ys(loop)).Order().ToArray();
            // The next cycle has just begun moving, so allow for rounding in the moves.
            Assert.All(row.Zip(row.Skip(1), (a, b) => b - a), gap => Assert.Equal(100f, gap, 0.01f));
        }
    }

    [Fact]
    public void WithNoLoopTimeTheLoopWaitsAndStartsWhenItIsSet()
    {
        using var f = EffectsRig.Open();
        var loop = Loop(LoopImageAction.EType.RightToLeftMove, 0f, new Vector2(50, 0));

        loop.StartAction();
        f.StepSeconds(1f);
        // No images exist yet: they are made only once there is a loop time.
        Assert.Equal(0, loop.transform.childCount);
        loop.LoopTime = 1f;
        f.StepSeconds(0.5f);

        Assert.Equal(3, loop.transform.childCount);
        Assert.InRange(Xs(loop)[0], -50f, 49f);
    }

    [Fact]
    public void ASlideShowShowsOnePictureAtATimeInTurn()
    {
        using var f = EffectsRig.Open();
        var loop = Loop(LoopImageAction.EType.Default, 1f, new Vector2(10, 20));

        loop.StartAction();
        f.Step(2);
        var shownAtStart = loop.GameObjs.Select(g => g!.activeSelf).ToArray();
        StepUntilIndex(f, loop, 1);

        Assert.Equal([true, false, false], shownAtStart);
        Assert.Equal([false, true, false], loop.GameObjs.Select(g => g!.activeSelf));
        Assert.All(loop.GameObjs, g => Assert.Equal(new Vector3(10, 20, 0), g!.transform.localPosition));
    }

    [Fact]
    public void APausedLoopHoldsAndASpeedFactorShortensTheCycle()
    {
        using var f = EffectsRig.Open();
        var loop = Loop(LoopImageAction.EType.RightToLeftMove, 1f, new Vector2(50, 0));

        loop.StartAction();
        f.StepSeconds(0.3f);
        loop.LoopPause();
        var held = Xs(loop);
        f.StepSeconds(1f);
        // Exact equality, as a paused image may not drift at all.
        Assert.Equal(held, Xs(loop));
        loop.LoopReStart();
        loop.SetLoopSpeed(2f, false, 0f);
        // At 0.3 s of a 1 s cycle, 0.7 s is left, which 0.4 s could not finish at normal speed. At
        // double speed it takes 0.35 s, so the first image has wrapped to 250 and moved on by
        // about 10.
        f.StepSeconds(0.4f);

        // Wrapped to the far end and already on its next, doubled-speed move.
        Assert.Equal(1, loop.CurrentImageIndex());
        Assert.InRange(Xs(loop)[0], 200f, 250f);
    }
}
