/*
 * Covers the listener rules of UiEvent: one failing listener does not stop the others, listeners
 * added during a call wait, and copying an object redirects its listeners. The first two tests use
 * bare events, while the last taps real widgets on a panel and its copy.
 */
namespace Pellowick.Engine.Tests.UI;

public class UiEventTests
{
    /// <summary>Counts the clicks of the button it sits beside.</summary>
    private sealed class ClickCounter : Component
    {
        public int clicks;
        public readonly List<string> values = [];

        /// <summary>
        /// A method of a component, so the listener's target is this component and a copy can be
        /// pointed at its own counter. A lambda has no such target.
        /// </summary>
        public void Count() => clicks++;

        public void Note(bool on) => values.Add(name + (on ? " on" : " off"));
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillRun()
    {
        using var f = new SceneFixture(() => { });
        var calls = new List<string>();
        var e = new UiEvent<int>();
        // A named function, so that the same listener can be passed again to RemoveListener.
        void Second(int v) => calls.Add("second " + v);
        e.AddListener(v => calls.Add("first " + v));
        e.AddListener(_ => throw new InvalidOperationException("boom"));
        e.AddListener(Second);

        e.Invoke(7);
        Assert.Equal(["first 7", "second 7"], calls);
        Assert.Contains(f.errors, line => line.Contains("boom"));

        e.RemoveListener(Second);
        e.Invoke(8);
        Assert.Equal("first 8", calls[^1]);
        e.RemoveAllListeners();
        e.Invoke(9);
        // The three calls are both listeners for 7 and the first one for 8. The last invoke adds
        // nothing.
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void ListenersAddedWhileInvokingWaitForTheNextInvoke()
    {
        var e = new UiEvent();
        var calls = 0;
        // Each invoke adds one more listener. The second invoke runs the one added by the first,
        // and its own addition waits, so the count is 1 and not 2.
        e.AddListener(() => e.AddListener(() => calls++));

        e.Invoke();
        Assert.Equal(0, calls);
        e.Invoke();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ACopiedButtonCallsTheCopysComponentAndKeepsOtherListeners()
    {
        var lambdaCalls = 0;
        using var f = new SceneFixture(() =>
        {
            var canvas = UiKit.Canvas();
            var panel = UiKit.Add<Image>(canvas, "Panel", 0, 0, 200, 200);
            var counter = panel.gameObject.AddComponent<ClickCounter>();
            var button = UiKit.Button(panel, "Play", 0, 0, 100, 100);
            button.onClick.AddListener(counter.Count);
            button.onClick.AddListener(() => lambdaCalls++);
            var toggle = UiKit.Add<Image>(panel, "Sound", 100, 0, 100, 100).gameObject.AddComponent<Toggle>();
            toggle.onValueChanged.AddListener(counter.Note);
        });
        var original = f.Find("Canvas/Panel");
        var copy = EngineObject.Instantiate(original, original.transform.parent);
        // The copy moves 300 to the right, so x 350 hits its button and x 450 its toggle.
        copy.transform.localPosition += new Vector3(300, 0, 0);
        // Note reads the name when it runs, so the logged "Copy on" proves that the copy's
        // component was called.
        copy.name = "Copy";

        f.Tap(350, 50);
        f.Tap(450, 50);

        Assert.Equal(0, original.GetComponent<ClickCounter>()!.clicks);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.clicks);
        Assert.Equal(["Copy on"], copy.GetComponent<ClickCounter>()!.values);
        // The copy keeps the lambda as it was, so its click reaches the shared counter.
        Assert.Equal(1, lambdaCalls);

        f.Tap(50, 50);
        Assert.Equal(1, original.GetComponent<ClickCounter>()!.clicks);
    }
}
