/*
 * Checks toggles in a group and alone, through taps and through code. AddToggle builds a toggle
 * with a check mark, and the tests record onValueChanged to see which changes are announced and in
 * what order. The group test is one running story, so each step relies on the state left by the
 * one before.
 */
namespace Pellowick.Engine.Tests.UI;

public class ToggleTests
{
    private static Toggle AddToggle(Component parent, string name, float x, ToggleGroup? group)
    {
        var toggle = UiKit.Add<Image>(parent, name, x, 0, 50, 50).gameObject.AddComponent<Toggle>();
        // The check mark is a separate child image, which the toggle shows or hides by enabling
        // it.
        toggle.graphic = UiKit.Add<Image>(toggle, "Check", 10, 10, 30, 30);
        toggle.group = group;
        return toggle;
    }

    [Fact]
    public void AGroupKeepsExactlyOneOnAndTellsBothTheNewAndTheOld()
    {
        var log = new List<string>();
        using var f = new SceneFixture(() =>
        {
            var canvas = UiKit.Canvas();
            var group = canvas.gameObject.AddComponent<ToggleGroup>();
            foreach (var (name, x) in new[] { ("A", 0f), ("B", 100f), ("C", 200f) })
            {
                AddToggle(canvas, name, x, group).onValueChanged.AddListener(on => log.Add(name + (on ? " on" : " off")));
            }
        });
        // One frame passes before the state is read, and by then the group has turned a toggle on.
        f.Step();
        var group = f.Find("Canvas").GetComponent<ToggleGroup>()!;
        var a = f.Find("Canvas/A").GetComponent<Toggle>()!;
        var b = f.Find("Canvas/B").GetComponent<Toggle>()!;
        Assert.True(a.isOn, "a group that allows no switch-off starts with one on");

        // Drops whatever the start logged, so only the tap's own events are compared.
        log.Clear();
        f.Tap(125, 25);
        // The old toggle reports off before the new one reports on.
        Assert.Equal(["A off", "B on"], log);
        Assert.Equal([b], group.ActiveToggles());
        Assert.True(b.graphic!.enabled);
        Assert.False(a.graphic!.enabled);

        f.Tap(125, 25);
        Assert.True(b.isOn, "the last one on stays on");

        // Setting the value from code obeys the group just as a tap does.
        f.Find("Canvas/C").GetComponent<Toggle>()!.isOn = true;
        Assert.Single(group.ActiveToggles());
        Assert.False(b.isOn);

        // With switching off allowed, tapping C, the one that is on, leaves none on.
        group.allowSwitchOff = true;
        f.Tap(225, 25);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void AToggleOnItsOwnFlipsOnEveryClick()
    {
        using var f = new SceneFixture(() => AddToggle(UiKit.Canvas(), "Sound", 0, null));
        var toggle = f.Find("Canvas/Sound").GetComponent<Toggle>()!;
        var states = new List<bool>();
        toggle.onValueChanged.AddListener(states.Add);

        f.Tap(25, 25);
        f.Tap(25, 25);
        // The state changes but no third entry is recorded.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], states);
        Assert.True(toggle.isOn);
    }
}
