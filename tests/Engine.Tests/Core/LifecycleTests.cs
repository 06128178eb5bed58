/*
 * Pins the order of lifecycle calls by attaching Recorder components that write to a shared
 * journal and comparing it with expected lists. A test builds its objects in the callback given to
 * SceneFixture, steps frames and then reads the journal. The constructor empties the journal
 * first, since xUnit makes a new instance for each test. Comparisons that drop entries containing
 * "Fixed" leave the number of fixed steps in a frame open.
 */
namespace Pellowick.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>Writes each lifecycle call it gets into the test's journal, labelled by its object's name.</summary>
    private sealed class Recorder : Component
    {
        /// <summary>
        /// One list per thread, so test classes running in parallel on other threads can't mix
        /// their entries into it.
        /// </summary>
        [ThreadStatic]
        private static List<string>? _journal;

        public Action<Recorder>? onUpdate;

        /// <summary>
        /// Created on first read, because an initializer on a thread-static field would run for one
        /// thread and leave null on the rest.
        /// </summary>
        public static List<string> journal => _journal ??= [];

        private string label => name;

        protected override void Awake() => journal.Add(label + ".Awake");
        protected override void OnEnable() => journal.Add(label + ".OnEnable");
        protected override void Start() => journal.Add(label + ".Start");
        protected override void FixedUpdate() => journal.Add(label + ".FixedUpdate");

        protected override void Update()
        {
            // Written before the hook runs, so the entry stands ahead of whatever the hook causes,
            // and is kept even if the hook throws.
            journal.Add(label + ".Update");
            onUpdate?.Invoke(this);
        }

        protected override void LateUpdate() => journal.Add(label + ".LateUpdate");
        protected override void OnDisable() => journal.Add(label + ".OnDisable");
        protected override void OnDestroy() => journal.Add(label + ".OnDestroy");
    }

    public LifecycleTests() => Recorder.journal.Clear();

    private static Recorder Add(GameObject go) => go.AddComponent<Recorder>();

    [Fact]
    public void SceneObjectsWakeAfterTheBuildAndRunInFrameOrder()
    {
        var journal = Recorder.journal;
        using var f = new SceneFixture(() =>
        {
            Add(new GameObject("A"));
            journal.Add("built");
        });
        // "built" was added inside the callback after the component, yet comes first: waking is
        // held back until the whole scene is built.
        Assert.Equal(["built", "A.Awake", "A.OnEnable"], journal);

        journal.Clear();
        // Matches the fixed step to the 1/60 s frame, so the step below holds exactly one
        // FixedUpdate.
        f.engine.time.fixedDeltaTime = 1f / 60f;
        f.Step();
        Assert.Equal(["A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate"], journal);
    }

    [Fact]
    public void ObjectsCreatedDuringUpdateStartNextFrameAndDestroyedOnesStopAtOnce()
    {
        var journal = Recorder.journal;
        Recorder? spawner = null;
        using var f = new SceneFixture(() => spawner = Add(new GameObject("Spawner")));
        // Gets Spawner.Start out of the way before the frame under test.
        f.Step();
        Recorder? child = null;
        spawner!.onUpdate = s =>
        {
            s.onUpdate = null;
            child = Add(new GameObject("Child"));
            EngineObject.Destroy(s.gameObject);
        };
        journal.Clear();
        f.Step();

        // The child wakes and is enabled within this frame but has no Start yet, and the missing
        // Spawner.LateUpdate shows that destruction takes effect before the frame ends.
        Assert.Equal(["Spawner.Update", "Child.Awake", "Child.OnEnable", "Spawner.OnDisable", "Spawner.OnDestroy"], journal.Where(j => !j.Contains("Fixed")));
        Assert.True(spawner.isDestroyed);
        Assert.Null(f.TryFind("Spawner"));

        journal.Clear();
        f.Step();
        Assert.Equal(["Child.Start", "Child.Update", "Child.LateUpdate"], journal.Where(j => !j.Contains("Fixed")));
    }

    [Fact]
    public void ActivationCallsEnableAndDisableDownTheHierarchyAndStartWaitsForIt()
    {
        var journal = Recorder.journal;
        GameObject parent = null!;
        using var f = new SceneFixture(() =>
        {
            parent = new GameObject("P");
            var child = new GameObject("C");
            child.transform.SetParent(parent.transform);
            Add(child);
            parent.SetActive(false);
        });
        // Awake runs although the parent was switched off during the build; OnEnable and Start
        // wait for activation.
        Assert.Equal(["C.Awake"], journal);
        f.Step();
        Assert.Equal(["C.Awake"], journal);

        parent.SetActive(true);
        f.Step();
        parent.SetActive(false);
        Assert.Equal(["C.Awake", "C.OnEnable", "C.Start", "C.Update", "C.LateUpdate", "C.OnDisable"], journal.Where(j => !j.Contains("Fixed")));
        // Switching off the parent changes the child's effective state but leaves its own flag
        // set.
        Assert.False(f.Find("P/C").activeInHierarchy);
        Assert.True(f.Find("P/C").activeSelf);
    }

    [Fact]
    public void DisabledComponentSkipsUpdatesButStillWakes()
    {
        var journal = Recorder.journal;
        Recorder r = null!;
        using var f = new SceneFixture(() =>
        {
            r = Add(new GameObject("A"));
            r.enabled = false;
        });
        f.Step(2);
        Assert.Equal(["A.Awake"], journal);
        // Enabling calls OnEnable at once, with no step in between.
        r.enabled = true;
        Assert.Equal("A.OnEnable", journal[^1]);
    }

    [Fact]
    public void DelayedDestroyFollowsScaledTime()
    {
        GameObject go = null!;
        using var f = new SceneFixture(() => go = new GameObject("A"));
        EngineObject.Destroy(go, 0.5f);
        // Two seconds of frames add no scaled time, so the half-second delay doesn't shrink.
        f.engine.time.timeScale = 0f;
        f.StepSeconds(2f);
        Assert.False(go.isDestroyed);
        f.engine.time.timeScale = 1f;
        f.StepSeconds(0.45f);
        Assert.False(go.isDestroyed);
        // Scaled time is now about 0.45 + 0.1 = 0.55 s, past the 0.5 s delay.
        f.StepSeconds(0.1f);
        Assert.True(go.isDestroyed);
    }

    [Fact]
    public void ThrowingComponentIsLoggedAndOthersGoOn()
    {
        var journal = Recorder.journal;
        using var f = new SceneFixture(() =>
        {
            var bad = Add(new GameObject("Bad"));
            // Throws in both frames; two logged errors below mean the component keeps being
            // updated after its first failure.
            bad.onUpdate = _ => throw new InvalidOperationException("boom");
            Add(new GameObject("Good"));
        });
        f.Step(2);
        Assert.Equal(2, journal.Count(j => j == "Good.Update"));
        Assert.Equal(2, f.errors.Count(e => e.Contains("boom")));
    }

    [Fact]
    public void FindObjectsOfTypeSeesActiveObjectsOfTheLoadedScene()
    {
        using var f = new SceneFixture(() =>
        {
            new GameObject("A").AddComponent<Recorder>();
            var hidden = new GameObject("B");
            hidden.AddComponent<Recorder>();
            hidden.SetActive(false);
        });
        Assert.Single(EngineObject.FindObjectsOfType<Recorder>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<Recorder>(includeInactive: true).Length);
        Assert.Equal("A", GameObject.Find("A")!.name);
        Assert.Null(GameObject.Find("B"));
    }
}
