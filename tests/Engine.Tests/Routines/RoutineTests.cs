/*
 * Checks when coroutines start, resume and end, counted in frames. Runner's routines write a label
 * with the current frame into steps, so one list shows both the order and the timing. Make builds
 * the scene with one Runner, a test starts routines on it, and Step or StepSeconds moves the clock
 * on. A routine runs up to its first yield inside StartCoroutine, which is why labels appear
 * before any step is taken.
 */
using System.Collections;

namespace Pellowick.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>A component with routines that note the frame of each step.</summary>
    private sealed class Runner : Component
    {
        public readonly List<string> steps = [];

        public IEnumerator CNextDay()
        {
            steps.Add("day@" + Time.frameCount);
            yield return new WaitForSeconds(1f);
            steps.Add("night@" + Time.frameCount);
        }

        public IEnumerator CoRealTime()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            steps.Add("real@" + Time.frameCount);
        }

        /// <summary>
        /// The null wait resumes in the next frame. The end-of-frame wait then resumes in that same
        /// frame, after the other routines have had their turn.
        /// </summary>
        public IEnumerator CoFrames()
        {
            yield return null;
            steps.Add("frame@" + Time.frameCount);
            yield return new WaitForEndOfFrame();
            steps.Add("end@" + Time.frameCount);
        }

        public IEnumerator CoOuter()
        {
            steps.Add("outer");
            // Yielding an enumerator runs it as a nested routine, and the outer one goes on in the
            // frame in which the inner one ends.
            yield return CoInner();
            steps.Add("outer done@" + Time.frameCount);
        }

        private IEnumerator CoInner()
        {
            yield return null;
            steps.Add("inner@" + Time.frameCount);
        }

        public IEnumerator CoWaitFor(Func<bool> condition)
        {
            yield return new WaitUntil(condition);
            steps.Add("until@" + Time.frameCount);
        }

        public IEnumerator CoWaitForRun(Coroutine other)
        {
            yield return other;
            steps.Add("after other@" + Time.frameCount);
        }
    }

    /// <summary>
    /// The runner is assigned while the fixture builds its scene, so it is set on return. The
    /// caller owns the fixture and has to dispose of it.
    /// </summary>
    private static (SceneFixture fixture, Runner runner) Make()
    {
        Runner runner = null!;
        var fixture = new SceneFixture(() => runner = new GameObject("R").AddComponent<Runner>());
        return (fixture, runner);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    public void SecondsWaitsFollowTheTimeScale(float scale, int framesToWait)
    {
        var (f, r) = Make();
        using var _ = f;
        f.engine.time.timeScale = scale;
        r.StartCoroutine("CNextDay");
        Assert.Equal(["day@0"], r.steps);
        // Stops one frame short to show that the wait does not end early. At 60 frames a second a
        // scaled second takes 60 frames, and 120 at half speed.
        f.Step(framesToWait - 1);
        Assert.Single(r.steps);
        f.Step();
        Assert.Equal("night@" + framesToWait, r.steps[^1]);
    }

    [Fact]
    public void TimeScaleZeroFreezesScaledWaitsButNotRealOnes()
    {
        var (f, r) = Make();
        using var _ = f;
        f.engine.time.timeScale = 0f;
        r.StartCoroutine(r.CNextDay());
        r.StartCoroutine(r.CoRealTime());
        // Three seconds would be enough for both waits, but scaled time stands still, so only the
        // real half second passes, at frame 30.
        f.StepSeconds(3f);
        Assert.Equal(["day@0", "real@30"], r.steps);
    }

    [Fact]
    public void FramesEndOfFrameAndNestedRoutines()
    {
        var (f, r) = Make();
        using var _ = f;
        f.Step();
        r.StartCoroutine(r.CoFrames());
        r.StartCoroutine(r.CoOuter());
        f.Step(2);
        Assert.Equal(["outer", "frame@2", "inner@2", "outer done@2", "end@2"], r.steps);
    }

    [Fact]
    public void WaitUntilAndWaitingForAnotherRun()
    {
        var (f, r) = Make();
        using var _ = f;
        var go = false;
        var first = r.StartCoroutine(r.CoWaitFor(() => go))!;
        r.StartCoroutine(r.CoWaitForRun(first));
        f.Step(3);
        Assert.Empty(r.steps);
        go = true;
        // The finished routine and the one waiting on its handle both resume in frame 4, with no
        // frame lost between them.
        f.Step();
        Assert.Equal(["until@4", "after other@4"], r.steps);
    }

    [Fact]
    public void StoppingByNameByHandleAndByDeactivation()
    {
        var (f, r) = Make();
        using var _ = f;
        r.StartCoroutine("CNextDay");
        r.StopCoroutine("CNextDay");
        var handle = r.StartCoroutine(r.CoRealTime());
        r.StopCoroutine(handle);
        r.StartCoroutine(r.CNextDay());
        // Deactivation ends the routine for good; activating the object again does not resume it.
        // Two seconds then outlast the one-second wait, so a survivor would have added a night
        // label.
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        f.StepSeconds(2f);
        Assert.Equal(["day@0", "day@0"], r.steps);
        Assert.Equal(0, f.engine.routines.count);
    }

    [Fact]
    public void StopAllAndDestroyEndEveryRun()
    {
        var (f, r) = Make();
        using var _ = f;
        r.StartCoroutine(r.CNextDay());
        r.StartCoroutine(r.CoRealTime());
        r.StopAllCoroutines();
        // Started after StopAllCoroutines, so that only destroying the object can end this run.
        r.StartCoroutine(r.CNextDay());
        EngineObject.Destroy(r.gameObject);
        f.StepSeconds(2f);
        Assert.Equal(["day@0", "day@0"], r.steps);
    }

    [Fact]
    public void InactiveObjectsCannotStartRoutinesAndUnknownNamesAreLogged()
    {
        var (f, r) = Make();
        using var _ = f;
        Assert.Null(r.StartCoroutine("NoSuchRoutine"));
        Assert.Contains(f.errors, e => e.Contains("NoSuchRoutine"));
        r.gameObject.SetActive(false);
        // On an inactive object the result is null and the body is not entered, so even the first
        // label is missing.
        Assert.Null(r.StartCoroutine(r.CNextDay()));
        Assert.Empty(r.steps);
    }
}
