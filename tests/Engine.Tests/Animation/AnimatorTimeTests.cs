/*
 * Checks how an animator turns stepped frames into state time and pose. Each test plays a clip
 * that slides the arm's x from 0 to 1 over its length, then compares the state's normalizedTime
 * with the arm's position, so the clock and the sampled pose check each other. The expected
 * numbers rest on 60 frames to the second.
 */
namespace Pellowick.Engine.Tests.Animation;

public class AnimatorTimeTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, AnimatorUpdateMode.Normal, 0.4f)]
    [InlineData(0f, 1f, 1f, AnimatorUpdateMode.Normal, 0f)]
    [InlineData(2f, 1f, 1f, AnimatorUpdateMode.Normal, 0.8f)]
    [InlineData(1f, 2f, 1f, AnimatorUpdateMode.Normal, 0.8f)]
    [InlineData(1f, 1f, 0.5f, AnimatorUpdateMode.Normal, 0.2f)]
    [InlineData(1f, 1f, 0f, AnimatorUpdateMode.Normal, 0f)]
    [InlineData(1f, 1f, 0f, AnimatorUpdateMode.UnscaledTime, 0.4f)]
    public void SpeedsAndTheClockScaleTheStateTime(float animatorSpeed, float stateSpeed, float timeScale, AnimatorUpdateMode mode, float expected)
    {
        var controller = new AnimatorController();
        controller.AddState("Dance", Figure.Sweep("Dance", 1f, loop: true), stateSpeed);
        Animator animator = null!;
        using var f = new SceneFixture(() => animator = Figure.Build(controller));
        animator.speed = animatorSpeed;
        animator.updateMode = mode;
        f.engine.time.timeScale = timeScale;

        // 24 frames are 0.4 s of a 1 s clip, so state speed 2 gives 0.8 and time scale 0.5 gives
        // 0.2. No row reaches the loop point, which is why time and pose can share one expected
        // value.
        f.Step(24);

        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo().normalizedTime, 3);
        Assert.Equal(expected, Figure.Arm(f).localPosition.X, 3);
    }

    [Fact]
    public void FinishedOneShotCountsPastOneAndHoldsItsLastPose()
    {
        Animator animator = null!;
        using var f = new SceneFixture(() => animator = Figure.Build(Figure.Controller(Figure.Sweep("Die", 0.25f, loop: false))));
        f.Step(30);

        var info = animator.GetCurrentAnimatorStateInfo();
        Assert.True(info.IsName("Die"));
        // 30 frames are 0.5 s, two lengths of the 0.25 s clip.
        Assert.Equal(2f, info.normalizedTime, 3);
        Assert.Equal(1f, Figure.Arm(f).localPosition.X);
    }

    [Fact]
    public void LoopKeepsCountingPassesWhileThePoseWraps()
    {
        Animator animator = null!;
        using var f = new SceneFixture(() => animator = Figure.Build(Figure.Controller(Figure.Sweep("Idle", 0.5f, loop: true))));
        f.Step(75);

        // 75 frames are 1.25 s, or 2.5 passes of 0.5 s; the pose shows just the fraction, 0.5.
        Assert.Equal(2.5f, animator.GetCurrentAnimatorStateInfo().normalizedTime, 3);
        Assert.Equal(0.5f, Figure.Arm(f).localPosition.X, 3);
    }
}
