/*
 * Checks that events placed on an animation clip call the matching methods on the animated
 * object's components. Each test builds a figure whose Puppet components record the calls they
 * get, steps the engine by chosen amounts of time and compares the recorded list. Long frames
 * matter most here, since one step can pass several events or several loops.
 */
namespace Pellowick.Engine.Tests.Animation;

public class AnimationEventTests
{
    public static TheoryData<bool, float[], string[]> Passes => new()
    {
        // A loop of 0.1 s: one frame jumping 2.7 passes fires each pass's events, in order.
        { true, [0.27f], ["Hit", "Count 5", "Hit", "Count 5", "Hit", "Count 5"] },
        { true, [.. Enumerable.Repeat(1f / 60f, 16)], ["Hit", "Count 5", "Hit", "Count 5", "Hit", "Count 5"] },
        // Frames that straddle a wrap fire the next pass's start once.
        { true, [0.09f, 0.02f, 0.05f, 0.05f], ["Hit", "Count 5", "Hit", "Count 5", "Hit"] },
        // A one-shot fires its events once however far its time runs.
        { false, [0.27f, 0.3f], ["Hit", "Count 5"] },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void EventsFireOncePerPass(bool loop, float[] frames, string[] expected)
    {
        // The events are added out of time order on purpose: "Hit" at 0 s has to fire before
        // "Count" at 0.05 s.
        var clip = new AnimationClip("Idle", 0.1f, loop).AddEvent(0.05f, "Count", 5).AddEvent(0f, "Hit");
        Puppet hero = null!;
        using var f = new SceneFixture(() => hero = Figure.Build(Figure.Controller(clip)).GetComponent<Puppet>()!);
        foreach (var seconds in frames)
        {
            f.engine.Step(seconds);
        }
        Assert.Equal(expected, hero.calls);
    }

    [Fact]
    public void EventsReachEveryComponentWithTheMethodWithTheirArgument()
    {
        var clip = new AnimationClip("Attack", 1f, loop: true)
            .AddEvent(0.1f, "Hit")
            .AddEvent(0.2f, "Count", 3)
            .AddEvent(0.3f, "Aim", 1.5f)
            .AddEvent(0.4f, "Say", "boo")
            .AddEvent(0.5f, "Hit", 7)
            .AddEvent(0.6f, "Count", "not a number")
            .AddEvent(0.7f, "Roar");
        Puppet first = null!, second = null!, arm = null!;
        using var f = new SceneFixture(() =>
        {
            first = Figure.Build(Figure.Controller(clip)).GetComponent<Puppet>()!;
            second = first.gameObject.AddComponent<Puppet>();
            arm = first.transform.Find("Body/Arm")!.GetComponent<Puppet>()!;
        });
        // 147 frames are 2.45 s: two whole passes and a third up to 0.45 s, which misses the
        // second "Hit" at 0.5 s. Hence the last pass is expected without its final entry.
        f.Step(147);

        string[] pass = ["Hit", "Count 3", "Aim 1.5", "Say boo", "Hit"];
        Assert.Equal([.. pass, .. pass, .. pass[..^1]], first.calls);
        Assert.Equal(first.calls, second.calls);
        // The arm has a Puppet too, but events go to the animator's own object and not to its
        // children.
        Assert.Empty(arm.calls);
        var missing = f.lines.Where(l => l.StartsWith("[warning]", StringComparison.Ordinal)).ToList();
        // Each bad event warns once, although the clip has passed both of them twice.
        Assert.Equal(2, missing.Count);
        Assert.Contains(missing, l => l.Contains("Roar"));
        Assert.Empty(f.errors);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("play")]
    public void AnEventThatEndsOrSwitchesTheAnimatorStopsTheRestOfTheFrame(string action)
    {
        var clip = new AnimationClip("Attack", 1f).AddEvent(0.1f, "Hit").AddEvent(0.12f, "Count", 1);
        var other = new AnimationClip("Idle", 1f, loop: true).AddEvent(0f, "Say", "idle");
        Animator animator = null!;
        Puppet hero = null!;
        using var f = new SceneFixture(() =>
        {
            animator = Figure.Build(Figure.Controller(clip, other));
            hero = animator.GetComponent<Puppet>()!;
        });
        hero.onHit = action switch
        {
            "destroy" => () => EngineObject.Destroy(hero.gameObject),
            "deactivate" => () => hero.gameObject.SetActive(false),
            _ => () => animator.Play("Idle"),
        };

        // One step of 0.2 s passes both events, so "Count" would follow in the same frame if "Hit"
        // did not stop it.
        f.engine.Step(0.2f);
        f.Step();

        // After a switch the new state's own event at time 0 still fires, while the old clip's
        // "Count" stays out.
        string[] expected = action == "play" ? ["Hit", "Say idle"] : ["Hit"];
        Assert.Equal(expected, hero.calls);
        Assert.Equal(action == "destroy", hero.gameObject.isDestroyed);
        Assert.Empty(f.errors);
    }
}
