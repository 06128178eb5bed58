/*
 * Checks three components that fit or fade parts of the screen: PanelScaler, Native2DLayerScaler
 * and Fader. Each test builds a minimal scene, sets the screen size, canvas scale or group state
 * the component reads, and compares the resulting transform or alpha. The scaler for panels acts
 * as soon as it is added, while the other two need frames to pass.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class ScreenFittingTests
{
    /// <summary>
    /// The factor is the screen's aspect ratio over that of the 720 by 1280 design, 0.5625. For
    /// 1080 by 1800 this is 0.6 / 0.5625 = 1.0667; the other two sizes share the design's ratio and
    /// give 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1440, 2560, 1f)]
    [InlineData(1080, 1800, 1.0666667f)]
    public void APanelWidensWithTheScreenAndMovesOutWithIt(int width, int height, float k)
    {
        using var f = new SceneFixture(() => new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)));
        f.engine.screen.width = width;
        f.engine.screen.height = height;
        var panel = new GameObject("Panel", typeof(RectTransform));
        var rect = (RectTransform)panel.transform;
        rect.SetParent(f.Find("Canvas").transform, worldPositionStays: false);
        rect.anchoredPosition = new Vector2(150, 40);
        rect.localScale = new Vector3(1, 0.8f, 1);

        // Screen size, position and scale have to be set before this, as no frame is stepped
        // before the results are read.
        var scaler = panel.AddComponent<PanelScaler>();

        Assert.Equal(k, rect.localScale.X, 4);
        Assert.Equal(0.8f, rect.localScale.Y);
        // Only x is scaled: 150 becomes 160 on the wider screen, while y keeps both its position
        // and its scale.
        Assert.Equal(150 * k, rect.anchoredPosition.X, 3);
        Assert.Equal(40f, rect.anchoredPosition.Y, 3);
        Assert.Equal(new Vector2(720, 1280), scaler.GetDesignSize());
    }

    [Fact]
    public void ALayerTakesAHundredTimesTheCanvasScale()
    {
        using var f = new SceneFixture(() =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas)).GetComponent<Canvas>()!;
            new GameObject("Layer").AddComponent<Native2DLayerScaler>().referenceCanvas = canvas;
            new GameObject("Loose").AddComponent<Native2DLayerScaler>();
        });
        f.Find("Canvas").transform.localScale = new Vector3(0.01f, 0.01f, 1);
        f.Step();

        // 0.01 times 100 gives 1 for x and y, and the canvas's z of 1 gives 100. Loose has no
        // reference canvas and must keep its scale.
        Assert.Equal(new Vector3(1, 1, 100), f.Find("Layer").transform.localScale);
        Assert.Equal(Vector3.One, f.Find("Loose").transform.localScale);
    }

    [Fact]
    public void AFaderReachesItsAlphaBeforeTakingTouches()
    {
        using var f = new SceneFixture(() =>
        {
            var group = new GameObject("Group", typeof(RectTransform)).AddComponent<CanvasGroup>();
            group.alpha = 0.4f;
            group.interactable = false;
            group.blocksRaycasts = false;
            group.gameObject.AddComponent<Fader>();
        });
        var group = f.Find("Group").GetComponent<CanvasGroup>()!;

        f.Find("Group").GetComponent<Fader>()!.FadeIn();
        f.StepSeconds(0.4f);
        Assert.InRange(group.alpha, 0.8f, 0.99f);
        // While the alpha is still rising the group must ignore touches, so nobody presses a
        // button that is only half visible.
        Assert.False(group.interactable || group.blocksRaycasts);
        f.StepSeconds(0.15f);

        Assert.Equal(1f, group.alpha);
        Assert.True(group.interactable && group.blocksRaycasts);
    }
}
