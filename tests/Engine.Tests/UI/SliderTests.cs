/*
 * Drives a Slider with simulated pointer input and checks its value, its events and the parts it
 * moves. Each test builds the slider in the fixture's scene callback and finds it again by path.
 * Over the 200-wide track, 20 units of pointer travel are worth 1.
 */
namespace Pellowick.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>A slider from x 100 to 300 at y 100..120, 0 to 10, with a fill and a 20-wide handle.</summary>
    private static Slider MakeSlider()
    {
        var slider = UiKit.Add<Image>(UiKit.Canvas(), "Volume", 100, 100, 200, 20).gameObject.AddComponent<Slider>();
        slider.maxValue = 10;
        slider.fillRect = UiKit.Add<Image>(slider, "Fill", 0, 0, 0, 0).rectTransform;
        // The fill has no size of its own, so its width comes wholly from the anchor span, which
        // the slider widens through anchorMax.X.
        slider.fillRect.anchorMax = new Vector2(0, 1);
        var handle = UiKit.Add<Image>(slider, "Handle", 0, 0, 20, 20).rectTransform;
        handle.pivot = new Vector2(0.5f, 0);
        handle.anchoredPosition = Vector2.Zero;
        slider.handleRect = handle;
        return slider;
    }

    [Fact]
    public void PressingJumpsToThePointerAndDraggingFollowsItWithinTheEnds()
    {
        using var f = new SceneFixture(() => MakeSlider());
        var slider = f.Find("Canvas/Volume").GetComponent<Slider>()!;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);

        // (150 - 100) / 200 is a quarter of the track, so the value is 2.5.
        f.Press(150, 110);
        Assert.Equal(2.5f, slider.value);
        Assert.Equal(0.25f, slider.fillRect!.anchorMax.X);
        Assert.Equal(150f, slider.handleRect!.position.X, 3);

        f.Move(250, 110);
        // Past the right end the value stops at 10, and releasing at the same point must not raise
        // a fourth event.
        f.Move(900, 300);
        f.Release(900, 300);
        Assert.Equal([2.5f, 7.5f, 10f], values);
    }

    [Fact]
    public void PressingOnTheHandleGrabsItWithoutAJump()
    {
        using var f = new SceneFixture(() => MakeSlider());
        var slider = f.Find("Canvas/Volume").GetComponent<Slider>()!;
        slider.value = 5;

        // At 5 the handle is centred on x 200. The press is 8 to the right, and that offset is
        // kept, so 258 counts as 250, giving 7.5.
        f.Press(208, 110);
        Assert.Equal(5f, slider.value);
        f.Move(258, 110);
        f.Release(258, 110);
        Assert.Equal(7.5f, slider.value, 3);
    }

    [Fact]
    public void WholeNumbersRoundAndTheValueStaysWithinTheRange()
    {
        using var f = new SceneFixture(() => MakeSlider());
        var slider = f.Find("Canvas/Volume").GetComponent<Slider>()!;
        slider.wholeNumbers = true;

        // 62 / 200 × 10 = 3.1, which rounds to 3.
        f.Tap(162, 110);
        Assert.Equal(3f, slider.value);

        slider.value = 42;
        Assert.Equal(10f, slider.value);
        // Lowering the maximum pulls the current 10 down to 4 at once.
        slider.maxValue = 4;
        Assert.Equal(4f, slider.value);
    }
}
