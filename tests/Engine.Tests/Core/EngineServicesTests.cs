/*
 * Checks the engine's random numbers, input, assets, clock and messages. Apart from the random
 * test, each opens an empty scene, drives one service directly or through its static front such as
 * Input or Resources, and steps frames to see what a component would read. Two small components
 * record the messages and fixed steps they receive. One second is 60 frames.
 */
namespace Pellowick.Engine.Tests.Core;

public class EngineServicesTests
{
    [Fact]
    public void RandomRangesAndSeeds()
    {
        var a = new EngineRandom(7);
        var b = new EngineRandom(7);
        // ToList draws the numbers once, before the second generator is asked. The upper bound is
        // exclusive: Range(0, 3) must yield 0, 1 and 2 but no 3.
        var ints = Enumerable.Range(0, 2000).Select(_ => a.Range(0, 3)).ToList();
        Assert.Equal(ints, Enumerable.Range(0, 2000).Select(_ => b.Range(0, 3)));
        Assert.Equal([0, 1, 2], ints.Distinct().Order());
        // An empty range returns its lower bound.
        Assert.Equal(5, a.Range(5, 5));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => a.Range(-1f, 1f)), v => Assert.InRange(v, -1f, 1f));
    }

    [Fact]
    public void PressAndReleaseInOneFrameArriveOneFrameApart()
    {
        using var f = new SceneFixture(() => { });
        var input = f.engine.input;
        f.host.PointerDown(new Vector2(10, 20));
        f.host.PointerMove(new Vector2(30, 40));
        f.host.PointerUp(new Vector2(30, 40));
        input.SetKey(KeyCode.Escape, true);
        // Press, move and release all came before this step. The frame reports the press at the
        // latest position, (30, 40), and holds the release back for the next frame, so a quick tap
        // isn't lost.
        f.Step();
        Assert.True(input.pointerDown && input.pointerHeld && !input.pointerUp);
        Assert.Equal(new Vector3(30, 40, 0), input.mousePosition);
        Assert.True(Input.GetKeyDown(KeyCode.Escape) && Input.GetKey(KeyCode.Escape));

        input.SetKey(KeyCode.Escape, false);
        f.Step();
        Assert.True(Input.GetMouseButtonUp(0) && !Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0));
        Assert.True(Input.GetKeyUp(KeyCode.Escape) && !Input.GetKey(KeyCode.Escape));

        // Down and up each last one frame, so a frame without new input clears them.
        f.Step();
        Assert.False(input.pointerUp || input.pointerDown);
    }

    [Fact]
    public void AssetsLoadLazilyOnceAndMissingOnesLogOneError()
    {
        using var f = new SceneFixture(() => { });
        var made = 0;
        // The count rises each time the factory runs, so 1 after two loads proves that the first
        // result was kept.
        f.engine.assets.Register("ScriptableObjectData/Numbers", () => new List<int> { ++made });
        f.engine.assets.RegisterTemplate("Prefabs/Game/Coin", () => new GameObject("Coin"));

        Assert.Same(Resources.Load<List<int>>("ScriptableObjectData/Numbers"), Resources.Load<List<int>>("ScriptableObjectData/Numbers"));
        Assert.Equal(1, made);
        // A template belongs to no scene, and so can't be found by name either.
        Assert.Null(Resources.Load<GameObject>("Prefabs/Game/Coin")!.scene);
        Assert.Null(f.TryFind("Coin"));

        Assert.Null(Resources.Load<GameObject>("Prefabs/DrawObj/999"));
        // The path is registered but holds a list, not a string. A wrong type gives null and an
        // error, just as the unknown path before it does.
        Assert.Null(Resources.Load<string>("ScriptableObjectData/Numbers"));
        Assert.Equal(2, f.errors.Count);
        Assert.Contains("Prefabs/DrawObj/999", f.errors[0]);
    }

    [Fact]
    public void FixedStepsGatherFromScaledTime()
    {
        using var f = new SceneFixture(() => { });
        var time = f.engine.time;
        var steps = 0;
        var counter = new GameObject("Counter").AddComponent<FixedCounter>();
        counter.onStep = () => steps++;
        f.StepSeconds(1f);
        // Fixed steps of 0.02 s make 50 in a second; float rounding may leave the last one for the
        // next frame.
        Assert.InRange(steps, 49, 50);
        time.timeScale = 0f;
        f.StepSeconds(1f);
        Assert.InRange(steps, 49, 50);
        // Frames and unscaled time go on counting while the time scale is 0; scaled time stays at
        // 1 s.
        Assert.Equal(120, time.frameCount);
        Assert.Equal(1f, time.time, 3);
        Assert.Equal(2f, time.unscaledTime, 3);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void HoldsStopScaledTimeUntilEachIsReleasedAndLeaveTheTimeScaleAlone()
    {
        using var f = new SceneFixture(() => { });
        var time = f.engine.time;
        time.timeScale = 0.5f;
        time.Hold();
        time.Hold();
        f.StepSeconds(1f);
        // Holds are counted: one release of two leaves the clock stopped.
        time.Release();
        f.StepSeconds(1f);
        Assert.Equal((0f, 0.5f), (time.time, time.timeScale));

        time.Release();
        // One release too many is logged and must not carry over: the clock runs again, and 1 s at
        // scale 0.5 adds 0.5 s.
        time.Release();
        f.StepSeconds(1f);
        Assert.Equal(0.5f, time.time, 3);
        Assert.False(time.isHeld);
        Assert.Single(f.lines, l => l.Contains("Release without a Hold"));
    }

    [Fact]
    public void MessagesReachEveryComponentWithThatMethodPreferringTheArgument()
    {
        using var f = new SceneFixture(() => { });
        var go = new GameObject("AndroidManager");
        var withText = go.AddComponent<Listener>();
        Assert.True(go.SendMessage("CloseAdPopupFromAndroid", "closed"));
        // Without an argument the method that takes a string is still called. A null string also
        // joins to "text:", so the expected line doesn't tell null from empty.
        Assert.True(go.SendMessage("CloseAdPopupFromAndroid"));
        Assert.False(go.SendMessage("NoSuchMethod", "x"));
        Assert.Equal(["text:closed", "text:"], withText.heard);
    }

    private sealed class Listener : Component
    {
        public readonly List<string> heard = [];

        public void CloseAdPopupFromAndroid(string message) => heard.Add("text:" + message);
    }

    private sealed class FixedCounter : Component
    {
        public Action? onStep;

        protected override void FixedUpdate()
        {
            // Inside a fixed step deltaTime reads the fixed length, not the frame's 1/60 s.
            Assert.Equal(0.02f, Time.deltaTime);
            onStep?.Invoke();
        }
    }
}
