/*
 * Builds sequences over four float slots and steps the scene a known number of frames to see where
 * each inner tween stands. The slot tweens are linear and a second is 60 frames, so each expected
 * value can be worked out from the frame count. A sequence has to be fully built before the first
 * step, because it accepts no changes once it plays.
 */
namespace Pellowick.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly SceneFixture _f = new(() => { });
    /// <summary>
    /// The tweens read and write these slots; each test has a new instance, so they start at 0.
    /// </summary>
    private readonly float[] _v = new float[4];

    private Tween To(int slot, float end, float duration) =>
        Tweens.To(() => _v[slot], v => _v[slot] = v, end, duration).SetEase(Ease.Linear);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void AppendJoinInsertAndIntervalsLayOutTheTimeline()
    {
        // Slot 0 runs from 0 to 1 s, slot 1 from 0 to 0.5, the pause lasts until 1.5, and slot 2
        // runs until 2. Insert places slot 3 at 0.25 to 0.75 without moving the end.
        var sequence = Tweens.Sequence()
            .Append(To(0, 10f, 1f))
            .Join(To(1, 10f, 0.5f))
            .AppendInterval(0.5f)
            .Append(To(2, 10f, 0.5f))
            .Insert(0.25f, To(3, 10f, 0.5f));
        Assert.Equal(2f, sequence.duration);

        _f.Step(30);
        Assert.Equal([5f, 10f, 0f, 5f], _v, new Near());
        _f.Step(60);
        Assert.Equal([10f, 10f, 0f, 10f], _v, new Near());
        _f.Step(15);
        Assert.Equal(5f, _v[2], 0.01f);
        _f.Step(14);
        Assert.True(sequence.isActive);
        _f.Step();
        // Compared without the tolerance used above: finished tweens must land exactly on their
        // end values.
        Assert.Equal([10f, 10f, 10f, 10f], _v);
        Assert.False(sequence.isActive);
    }

    [Fact]
    public void CallbacksRunOnTheFrameThePlayheadReachesThem()
    {
        var log = new List<string>();
        Action Note(string what) => () => log.Add(what + "@" + Time.frameCount);
        // PrependInterval comes last but moves everything already placed by 30 frames, so
        // 'quarter' at 0.25 s runs at 0.75 s, frame 45. On a shared frame, the inner tween
        // completes before the callback placed at its end.
        Tweens.Sequence()
            .AppendCallback(Note("start"))
            .Append(To(0, 1f, 0.5f).OnComplete(Note("tween done")))
            .AppendCallback(Note("middle"))
            .AppendInterval(0.5f)
            .InsertCallback(0.25f, Note("quarter"))
            .AppendCallback(Note("end"))
            .PrependInterval(0.5f)
            .OnComplete(Note("complete"));

        _f.Step(120);
        Assert.Equal(["start@30", "quarter@45", "tween done@60", "middle@60", "end@90", "complete@90"], log);
    }

    [Fact]
    public void InnerTweensTakeTheirStartValuesWhenTheyFirstPlay()
    {
        var inner = Tweens.Sequence().Append(To(0, 20f, 0.5f));
        Tweens.Sequence()
            .Append(To(0, 5f, 0.5f))
            .Append(To(0, 5f, 0.5f).SetRelative())
            .Append(inner);

        _f.Step(45);
        // Slot 0 reached 5 at frame 30, and the relative tween then heads for 5 + 5 = 10, so
        // halfway is 7.5. Had it taken its start when built, at 0, it would head for 5.
        Assert.Equal(7.5f, _v[0], 0.01f);
        _f.Step(30);
        Assert.Equal(15f, _v[0], 0.01f);
        _f.Step(15);
        Assert.Equal(20f, _v[0]);
    }

    [Theory]
    [InlineData(LoopType.Restart, 5f, 0f, 10f, 20f, 2)]
    [InlineData(LoopType.Yoyo, 10f, 10f, 0f, 0f, 1)]
    [InlineData(LoopType.Incremental, 15f, 20f, 20f, 40f, 2)]
    public void LoopsApplyToTheWholeSequence(LoopType type, float first, float second, float firstEnd, float secondEnd, int callbacks)
    {
        var calls = 0;
        var sequence = Tweens.Sequence()
            .Append(To(0, 10f, 0.5f))
            .Append(To(1, 20f, 0.5f))
            .AppendCallback(() => calls++)
            .SetLoops(2, type);

        // A quarter second into the second loop. Restart has slot 0 halfway again, Yoyo is running
        // slot 1 back from 20, and Incremental adds the 10 of the first loop to the new 5. Yoyo
        // runs the callback at the turning point once.
        _f.Step(75);
        Assert.Equal([first, second], _v[..2], new Near());
        _f.Step(44);
        Assert.True(sequence.isActive);
        _f.Step();
        Assert.Equal([firstEnd, secondEnd], _v[..2]);
        Assert.Equal(callbacks, calls);
    }

    [Fact]
    public void CompletingFinishesEveryInnerTweenAndRunsTheCallbacksPassed()
    {
        var log = new List<string>();
        var sequence = Tweens.Sequence()
            .Append(To(0, 10f, 1f))
            .AppendCallback(() => log.Add("callback"))
            .Append(To(1, 10f, 1f).OnKill(() => log.Add("inner kill")))
            .OnComplete(() => log.Add("complete"))
            .SetTarget("panel");

        _f.Step(30);
        // Only the sequence carries the target, so one is counted although two inner tweens finish
        // with it.
        Assert.Equal(1, Tweens.Complete("panel"));
        Assert.Equal([10f, 10f], _v[..2]);
        // The inner tween is killed only after the sequence has reported completion.
        Assert.Equal(["callback", "complete", "inner kill"], log);
        Assert.False(sequence.isActive);
    }

    [Fact]
    public void ATweenInASequenceIsDrivenOnlyByIt()
    {
        var inner = To(0, 10f, 1f);
        var sequence = Tweens.Sequence().Append(inner);

        _f.Step(30);
        // Neither call may have an effect: 45 frames of 60 still give 7.5.
        inner.Kill();
        inner.Pause();
        _f.Step(15);
        Assert.Equal(7.5f, _v[0], 0.01f);
        // The sequence counts as the one active tween; its inner tween is not counted.
        Assert.Equal(1, _f.engine.tweens.activeCount);

        sequence.Kill();
        _f.Step(15);
        Assert.Equal(7.5f, _v[0], 0.01f);
        Assert.False(inner.isActive);
    }

    [Fact]
    public void AnInnerTweenOnADestroyedObjectDropsOutAndTheRestPlayOn()
    {
        var doomed = new GameObject("Doomed");
        var completed = false;
        Tweens.Sequence()
            .Append(doomed.transform.TweenMoveX(10f, 1f).SetEase(Ease.Linear))
            .Join(To(0, 10f, 1f))
            .OnComplete(() => completed = true);

        _f.Step(30);
        EngineObject.Destroy(doomed);
        _f.Step(30);
        // The destroyed object's transform can still be read and stays at 5, where it was after 30
        // frames.
        Assert.Equal(5f, doomed.transform.localPosition.X, 0.01f);
        Assert.Equal(10f, _v[0]);
        Assert.True(completed);
        Assert.Empty(_f.errors);
    }

    [Fact]
    public void ASequenceCannotChangeOnceItPlaysNorTakeATweenThatHas()
    {
        var played = To(1, 1f, 1f);
        var sequence = Tweens.Sequence().Append(To(0, 10f, 1f));
        _f.Step();

        // Three refusals, each logging one error: adding to a playing sequence, adding a tween
        // that has played, and adding the same tween twice. The durations stay at 1.
        sequence.Append(To(2, 10f, 1f));
        Tweens.Sequence().Append(played);
        var fresh = To(3, 1f, 1f);
        var twice = Tweens.Sequence().Append(fresh).Append(fresh);
        Assert.Equal(1f, sequence.duration);
        Assert.Equal(1f, twice.duration);
        Assert.Equal(3, _f.errors.Count);
        Assert.True(played.isActive);
    }

    /// <summary>Compares floats to two decimals.</summary>
    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.01f;

        /// <summary>
        /// Values that are nearly equal must share a hash code, which only a constant ensures here.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
