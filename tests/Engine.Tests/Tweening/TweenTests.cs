/*
 * Runs a real engine frame by frame and compares tween values, flags and callbacks with numbers
 * worked out by hand. A test starts a tween through Box.To or Tweens.To, then _f.Step moves it on,
 * 60 steps to the second. Many tests stop one frame short of the end, assert that the tween is
 * still active, and take the last step, which pins the end to an exact frame. Tweens is static but
 * acts on the engine in _f.
 */
using System.Collections;

namespace Pellowick.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no tween or time scale carries over.
    /// </summary>
    private readonly SceneFixture _f = new(() => { });

    /// <summary>A float a test tweens, with the tween's events written down.</summary>
    private sealed class Box
    {
        /// <summary>
        /// Tests overwrite this between frames to show when a tween reads its start value.
        /// </summary>
        public float value;
        public readonly List<string> events = [];

        /// <summary>
        /// Linear by default, so 0 to 10 over 60 frames stands at 5 after 30. One list for both
        /// callbacks also shows their order.
        /// </summary>
        public Tween To(float end, float duration, Ease ease = Ease.Linear) =>
            Tweens.To(() => value, v => value = v, end, duration)
                .SetEase(ease)
                .OnComplete(() => events.Add("complete"))
                .OnKill(() => events.Add("kill"));
    }

    /// <summary>Waits on a tween in a timed routine and notes the frame it resumed.</summary>
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Stays 0 while the routine is still waiting.
        /// </summary>
        public int resumedAt;

        public IEnumerator Wait(Tween tween)
        {
            yield return tween.WaitForCompletion();
            resumedAt = Time.frameCount;
        }
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The last argument is how many frames one second of tween takes: 120 for a scaled tween at
    /// 0.5, but 60 for an unscaled one even with the clock stopped.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 60)]
    [InlineData(0.5f, false, 120)]
    [InlineData(0f, true, 60)]
    [InlineData(0.5f, true, 60)]
    public void ScaledTweensFollowTheTimeScaleAndUnscaledOnesRunOnRealTime(float timeScale, bool unscaled, int frames)
    {
        _f.engine.time.timeScale = timeScale;
        var box = new Box();
        var tween = box.To(10f, 1f).SetUpdate(unscaled);

        _f.Step(frames / 2);
        Assert.Equal(5f, box.value, 0.01f);
        _f.Step(frames / 2 - 1);
        Assert.True(tween.isActive);
        _f.Step();
        Assert.Equal(10f, box.value);
        Assert.True(tween.isComplete);
        Assert.False(tween.isActive);
    }

    /// <summary>A tween's own scale multiplies the clock's and can change mid-run: a slowed enemy lands later, not elsewhere.</summary>
    [Fact]
    public void ATweensOwnTimeScaleSlowsItOnTopOfTheClock()
    {
        _f.engine.time.timeScale = 0.5f;
        var box = new Box();
        var tween = box.To(10f, 1f);
        tween.timeScale = 0.5f;

        // 0.5 times 0.5 is quarter speed, so 120 frames give half a second of tween and the value
        // 5. At scale 2 the product is 1 and the other half takes 30 frames.
        _f.Step(120);
        Assert.Equal(5f, box.value, 0.05f);
        tween.timeScale = 2f;
        _f.Step(29);
        Assert.True(tween.isActive);
        _f.Step();
        Assert.Equal(10f, box.value);
        Assert.True(tween.isComplete);
    }

    /// <summary>
    /// A stopped clock is not a pause: elapsed stays 0, yet the tween still counts as playing.
    /// </summary>
    [Fact]
    public void TimeScaleZeroHoldsAScaledTween()
    {
        _f.engine.time.timeScale = 0f;
        var box = new Box { value = 2f };
        var tween = box.To(10f, 1f);

        _f.Step(120);
        Assert.Equal(2f, box.value);
        Assert.Equal(0f, tween.elapsed);
        Assert.True(tween.isPlaying);
    }

    /// <summary>
    /// The start value is read when the delay ends at frame 30, so the 4 written at frame 15
    /// counts: frame 60 is halfway from 4 to 10, which is 7.
    /// </summary>
    [Fact]
    public void ADelayedTweenWaitsThenTakesItsStartValue()
    {
        var box = new Box();
        var tween = box.To(10f, 1f).SetDelay(0.5f);

        _f.Step(15);
        Assert.Equal(0f, box.value);
        box.value = 4f;
        _f.Step(45);
        Assert.Equal(7f, box.value, 0.01f);
        _f.Step(29);
        Assert.True(tween.isActive);
        _f.Step();
        Assert.Equal(10f, box.value);
        Assert.Equal(["complete", "kill"], box.events);
    }

    /// <summary>
    /// The end is fixed on the first frame, when the box holds 5 and not 1: 5 + 2 = 7.
    /// </summary>
    [Fact]
    public void ARelativeEndCountsFromTheValueAtTheFirstFrame()
    {
        var box = new Box { value = 1f };
        box.To(2f, 1f).SetRelative();
        box.value = 5f;

        _f.Step(60);
        Assert.Equal(7f, box.value);
    }

    /// <summary>
    /// The 5 is a speed here, in units a second. The duration reads 0 until the start is known;
    /// from 5 to 10 it is one second, so 60 frames.
    /// </summary>
    [Fact]
    public void ASpeedBasedTweenFixesItsDurationFromTheDistanceWhenItStarts()
    {
        var box = new Box();
        var tween = box.To(10f, 5f).SetSpeedBased();
        Assert.Equal(0f, tween.duration);
        box.value = 5f;

        _f.Step();
        Assert.Equal(1f, tween.duration, 1e-5f);
        _f.Step(58);
        Assert.True(tween.isActive);
        _f.Step();
        Assert.Equal(10f, box.value);
    }

    /// <summary>
    /// Frame 75 is a quarter into the second loop: Restart is back at 2.5, Yoyo is returning at
    /// 7.5, Incremental goes on from 10 to 12.5. An even Yoyo count ends at the start value.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 7.5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 7.5f, 10f)]
    [InlineData(LoopType.Incremental, 3, 12.5f, 30f)]
    public void LoopsPlayAndEndTheWayTheirTypeSays(LoopType type, int loops, float atOneAndAQuarter, float end)
    {
        var box = new Box();
        var tween = box.To(10f, 1f).SetLoops(loops, type);

        _f.Step(75);
        Assert.Equal(atOneAndAQuarter, box.value, 0.01f);
        // Stops one frame short of the end: for two loops, 75 + 44 = 119 of 120.
        _f.Step(loops * 60 - 76);
        Assert.True(tween.isActive);
        _f.Step();
        Assert.Equal(end, box.value);
        Assert.Equal(["complete", "kill"], box.events);
    }

    /// <summary>
    /// After 11 and a half loops the twelfth is running, and in a Yoyo it goes from 10 back to 0,
    /// so Complete lands on 0.
    /// </summary>
    [Fact]
    public void AnEndlessLoopRunsUntilCompletedAndThenEndsItsCurrentLoop()
    {
        var box = new Box();
        var tween = box.To(10f, 1f).SetLoops(-1, LoopType.Yoyo);

        _f.Step(60 * 11 + 30);
        Assert.True(tween.isActive);
        Assert.Equal(5f, box.value, 0.01f);
        tween.Complete();
        Assert.Equal(0f, box.value);
        Assert.Equal(["complete", "kill"], box.events);
    }

    /// <summary>
    /// The final comparisons allow no rounding error, so the last frame has to give the end value
    /// itself, also for OutBack and InElastic, which leave the range on the way.
    /// </summary>
    [Fact]
    public void EveryValueKindEndsExactlyOnItsEnd()
    {
        var count = 0;
        var seen = new HashSet<int>();
        var point = new Vector2(0.1f, 0.2f);
        var place = new Vector3(0.3f, 0.1f, 0.7f);
        var colour = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Tweens.To(() => count, v => seen.Add(count = v), 10, 1f).SetEase(Ease.Linear);
        Tweens.To(() => point, v => point = v, new Vector2(0.7f, -0.3f), 1f).SetEase(Ease.OutBack);
        Tweens.To(() => place, v => place = v, new Vector3(-0.9f, 0.7f, 0.1f), 1f).SetEase(Ease.InElastic);
        Tweens.To(() => colour, v => colour = v, new Color(0.7f, 0.9f, 0.1f, 1f), 1f);

        _f.Step(60);
        Assert.Equal(10, count);
        // The count moves 10/60 a frame, so no whole number from 0 to 10 may be skipped.
        Assert.Equal(Enumerable.Range(0, 11), seen.Order());
        Assert.Equal(new Vector2(0.7f, -0.3f), point);
        Assert.Equal(new Vector3(-0.9f, 0.7f, 0.1f), place);
        Assert.Equal(new Color(0.7f, 0.9f, 0.1f, 1f), colour);
    }

    /// <summary>
    /// Kill leaves the value at 5 and reports no completion; the other two jump to 10 and report
    /// completion before the kill.
    /// </summary>
    [Fact]
    public void KillStopsWhereItIsAndCompleteJumpsToTheEnd()
    {
        var (killed, completed, both) = (new Box(), new Box(), new Box());
        var k = killed.To(10f, 1f);
        var c = completed.To(10f, 1f, Ease.OutElastic);
        var b = both.To(10f, 1f);

        _f.Step(30);
        k.Kill();
        c.Complete();
        b.Kill(complete: true);
        _f.Step(60);

        Assert.Equal(5f, killed.value, 0.01f);
        Assert.Equal(["kill"], killed.events);
        Assert.Equal(10f, completed.value);
        Assert.Equal(["complete", "kill"], completed.events);
        Assert.Equal(10f, both.value);
        Assert.Equal(["complete", "kill"], both.events);
        Assert.All([k, c, b], t => Assert.False(t.isActive));
    }

    /// <summary>
    /// The 60 paused frames do not count: 30 before and 30 after make the full second.
    /// </summary>
    [Fact]
    public void APausedTweenHoldsUntilPlayed()
    {
        var box = new Box();
        var tween = box.To(10f, 1f);

        _f.Step(30);
        tween.Pause();
        _f.Step(60);
        Assert.Equal(5f, box.value, 0.01f);
        Assert.False(tween.isPlaying);
        Assert.True(tween.isActive);
        tween.Play();
        _f.Step(30);
        Assert.Equal(10f, box.value);
    }

    /// <summary>
    /// Bulk calls return how many tweens they reached. Those for a leave the tween on b running, at
    /// frame 60 of its 120.
    /// </summary>
    [Fact]
    public void TweensAreFoundAndControlledByTheirTarget()
    {
        object a = new(), b = new();
        var (a1, a2, b1) = (new Box(), new Box(), new Box());
        a1.To(10f, 1f).SetTarget(a);
        a2.To(10f, 2f).SetTarget(a);
        var onB = b1.To(10f, 2f).SetTarget(b);

        Assert.Equal(2, Tweens.Pause(a));
        _f.Step(30);
        Assert.Equal(0f, a1.value);
        Assert.True(Tweens.IsTweening(a));
        Assert.Equal(2, Tweens.Play(a));
        _f.Step(30);
        Assert.Equal(5f, a1.value, 0.01f);

        Assert.Equal(2, Tweens.Complete(a));
        Assert.Equal((10f, 10f), (a1.value, a2.value));
        Assert.False(Tweens.IsTweening(a));
        Assert.True(onB.isActive);

        Assert.Equal(1, Tweens.Kill(b, complete: true));
        Assert.Equal(10f, b1.value);
        Assert.Equal(["complete", "kill"], b1.events);
        Assert.Equal(0, Tweens.Kill(b));
    }

    [Fact]
    public void KillAllStopsEveryTween()
    {
        var (x, y) = (new Box(), new Box());
        x.To(10f, 1f);
        y.To(10f, 1f).SetLoops(-1);

        Assert.Equal(2, Tweens.KillAll());
        _f.Step();
        Assert.Equal((0f, 0f), (x.value, y.value));
        Assert.Equal(["kill"], y.events);
        Assert.Equal(0, _f.engine.tweens.activeCount);
    }

    /// <summary>
    /// A tween ends with its target, be it a transform, a component of the destroyed object or a
    /// component destroyed alone, and fires neither callback. The survivor's move belongs to its
    /// transform, so losing the Waiter does not stop it.
    /// </summary>
    [Fact]
    public void ADestroyedTargetEndsItsTweensSilentlyPausedOnesToo()
    {
        var doomed = new GameObject("Doomed", typeof(Waiter));
        var survivor = new GameObject("Survivor", typeof(Waiter));
        var events = new List<string>();
        Tween Track(Tween t, string name) => t.OnComplete(() => events.Add(name + " complete")).OnKill(() => events.Add(name + " kill"));
        var onTransform = Track(doomed.transform.TweenMoveX(10f, 1f), "transform");
        var onComponent = Track(Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(doomed.GetComponent<Waiter>()), "component");
        var onLoneComponent = Track(Tweens.To(() => 0f, _ => { }, 1f, 1f).SetTarget(survivor.GetComponent<Waiter>()), "lone component");
        var onSurvivor = survivor.transform.TweenMoveX(10f, 1f);
        // A paused tween does not advance but must be dropped too, or activeCount would stay at 1.
        var paused = Track(doomed.transform.TweenMoveY(10f, 5f), "paused");

        _f.Step(30);
        paused.Pause();
        EngineObject.Destroy(doomed);
        EngineObject.Destroy(survivor.GetComponent<Waiter>());
        var x = doomed.transform.localPosition.X;
        _f.Step(60);

        Assert.All([onTransform, onComponent, onLoneComponent, paused], t => Assert.False(t.isActive));
        Assert.Empty(events);
        Assert.Equal(x, doomed.transform.localPosition.X);
        Assert.False(onSurvivor.isActive);
        Assert.Equal(10f, survivor.transform.position.X);
        Assert.Equal(0, _f.engine.tweens.activeCount);
        Assert.Empty(_f.errors);
    }

    /// <summary>
    /// A throwing setter ends its tween on its first frame, so it logs once, ahead of the
    /// OnComplete error at frame 60. That second throw stops neither the tween's own OnKill nor the
    /// next tween.
    /// </summary>
    [Fact]
    public void AThrowingCallbackOrSetterIsLoggedAndTheOthersStillRun()
    {
        var ran = new List<string>();
        var (first, second) = (new Box(), new Box());
        first.To(1f, 1f).OnComplete(() => throw new InvalidOperationException("boom")).OnKill(() => ran.Add("first kill"));
        var broken = Tweens.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        second.To(1f, 1f).OnComplete(() => ran.Add("second complete"));

        _f.Step(60);
        Assert.Equal(["first kill", "second complete"], ran);
        Assert.False(broken.isActive);
        Assert.Equal(2, _f.errors.Count);
        Assert.Contains("bad setter", _f.errors[0]);
        Assert.Contains("boom", _f.errors[1]);
    }

    [Fact]
    public void TweensStartedOrKilledInsideCallbacksAreSafe()
    {
        var (a, b, c) = (new Box(), new Box(), new Box());
        Tween? later = null;
        Tween? victim = null;
        // The first tween updates before the second and kills it before it has moved. Later frames
        // repeat the Kill, yet one kill is reported.
        a.To(10f, 1f).OnUpdate(() => victim?.Kill()).OnComplete(() => later = c.To(10f, 0.5f));
        victim = b.To(10f, 1f);

        _f.Step(60);
        Assert.Equal(0f, b.value);
        Assert.Equal(["kill"], b.events);
        Assert.NotNull(later);
        // Started inside frame 60, this tween gets no time until the next one.
        Assert.Equal(0f, c.value);
        _f.Step(30);
        Assert.Equal(10f, c.value);

        var d = new Box();
        // KillAll also ends the tween whose callback is calling it.
        d.To(10f, 1f).OnUpdate(() => Tweens.KillAll());
        new Box().To(10f, 1f);
        _f.Step();
        Assert.Equal(["kill"], d.events);
        Assert.Equal(0, _f.engine.tweens.activeCount);
        Assert.Empty(_f.errors);
    }

    /// <summary>
    /// The tween completes in frame 30 and the routine resumes one frame later, in 31. A kill
    /// between steps is noticed in the next step.
    /// </summary>
    [Fact]
    public void ARoutineWaitingOnATweenResumesOnceItCompletesOrIsKilled()
    {
        var finished = new GameObject("Finished").AddComponent<Waiter>();
        var killed = new GameObject("Killed").AddComponent<Waiter>();
        var box = new Box();
        finished.StartCoroutine(finished.Wait(box.To(1f, 0.5f)));
        var endless = box.To(1f, 1f).SetLoops(-1);
        killed.StartCoroutine(killed.Wait(endless));

        _f.Step(30);
        Assert.Equal(0, finished.resumedAt);
        _f.Step();
        Assert.Equal(31, finished.resumedAt);
        endless.Kill();
        _f.Step();
        Assert.Equal(32, killed.resumedAt);
    }
}
