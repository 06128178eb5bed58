/*
 * Pins down the easing curves, mostly by evaluating them directly and in one test by stepping real
 * tweens through a scene at 60 frames to the second. The checks support each other: known
 * half-time values fix the shape of the In curves, and the mirror test carries that over to the
 * Out curves. The flash curves have checks of their own, because they go back to the start on the
 * way.
 */
namespace Pellowick.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Taken from the enum, so a newly added ease is tested without a change here; the flash list
    /// below has to be extended by hand.
    /// </summary>
    public static TheoryData<Ease> allEases => new(Enum.GetValues<Ease>());

    public static TheoryData<Ease> flashEases => new(Ease.Flash, Ease.InFlash, Ease.OutFlash, Ease.InOutFlash);

    [Theory]
    [MemberData(nameof(allEases))]
    public void EveryEaseStartsOnTheStartAndEndsExactlyOnTheEnd(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        using var f = new SceneFixture(() => { });
        // 0.7 + (0.1 − 0.7) rounds away from 0.1 in floats, so only a deliberate end lands on it.
        var once = 0.7f;
        var there = Tweens.To(() => once, v => once = v, 0.1f, 1f).SetEase(ease);
        var yoyo = 0.7f;
        // The second loop runs back, so after 120 frames the value must be exactly the 0.7 it
        // began with.
        Tweens.To(() => yoyo, v => yoyo = v, 0.1f, 1f).SetEase(ease).SetLoops(2, LoopType.Yoyo);

        // One frame short of the one-second duration, so the tween must still be active; the next
        // frame ends it.
        f.Step(59);
        Assert.True(there.isActive);
        f.Step();
        Assert.Equal(0.1f, once);
        f.Step(60);
        Assert.Equal(0.7f, yoyo);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InQuint, Ease.OutQuint)]
    [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void EachOutCurveIsItsInCurveTurnedRound(Ease inCurve, Ease outCurve)
    {
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            // For example InQuad at 0.25 is 0.0625, and OutQuad at 0.75 is 0.9375, which is 1 -
            // 0.0625.
            Assert.Equal(Easing.Evaluate(inCurve, t), 1f - Easing.Evaluate(outCurve, 1f - t), 1e-4f);
        }
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    public void InOutCurvesAreHalfwayAtHalfTimeAndPointSymmetric(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 1e-5f);
        // Half the range is enough, since each step also evaluates the mirrored point 1 - t.
        for (var t = 0.05f; t < 0.5f; t += 0.05f)
        {
            Assert.Equal(Easing.Evaluate(ease, t), 1f - Easing.Evaluate(ease, 1f - t), 1e-4f);
        }
    }

    /// <summary>
    /// InQuad is 0.5 squared and InQuint 0.5 to the fifth. InExpo gives the same 0.03125, so this
    /// point alone can't tell those two apart. InElastic and InBack are negative because they first
    /// swing below the start.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    public void CurvesHaveTheirKnownValueAtHalfTime(Ease ease, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, 0.5f), 1e-5f);

    [Fact]
    public void FlashReachesTheEndThreeTimesAndTheStartTwiceBetween()
    {
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.2f), 1e-5f);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 0.4f), 1e-5f);
        Assert.Equal(1f, Easing.Evaluate(Ease.Flash, 0.6f), 1e-5f);
        Assert.Equal(0f, Easing.Evaluate(Ease.Flash, 0.8f), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(flashEases))]
    public void EveryFlashBlinksBackToTheStartTwiceBeforeSettling(Ease ease)
    {
        var returns = 0;
        var atEnd = false;
        for (var t = 0f; t <= 1f; t += 0.001f)
        {
            var v = Easing.Evaluate(ease, t);
            Assert.InRange(v, 0f, 1f);
            // A return counts only after the value has been near the end, so the start at t = 0 is
            // not counted, and the gap between 0.05 and 0.95 keeps one dip from counting twice.
            if (v > 0.95f)
            {
                atEnd = true;
            }
            else if (v < 0.05f && atEnd)
            {
                atEnd = false;
                returns++;
            }
        }
        Assert.Equal(2, returns);
    }
}
