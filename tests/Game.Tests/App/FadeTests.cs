/*
 * Checks the screen fades of Util against game time, on a small scene that FadeScene builds with a
 * canvas, a fade parent and a Util. Each test starts a fade, steps the fixture by a set number of
 * seconds and then reads the alpha of the black image, the isFading flag and the times noted by
 * the callbacks. One test builds an empty scene instead, to show what happens when no fade parent
 * is set.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class FadeTests
{
    [Fact]
    public void FadeOutInDarkensWaitsAndClearsOnTime()
    {
        using var f = FadeScene(out var util);
        double? dark = null;
        double? end = null;
        // Half a second to black, one second of waiting and half a second back put the callbacks
        // at 0.5 s and 2.0 s.
        util.FadeOutIn(0.5f, 1f, () => dark = Time.time, () => end = Time.time);
        var start = Time.time;

        // At 1.45 s the wait still has 0.05 s to run, so the image must be fully black; 0.15 s
        // later the fade back has begun but is far from done.
        f.StepSeconds(1.45f);
        var image = util.blackImage!;
        Assert.Equal(1f, image.color.a, 3);
        f.StepSeconds(0.15f);
        Assert.InRange(image.color.a, 0.5f, 0.99f);
        f.StepSeconds(0.5f);

        // A callback can only run on a frame, so each time may be up to two frames late but never
        // early.
        Assert.InRange(dark!.Value - start, 0.5, 0.5 + 2 * HeadlessHost.FRAME_SECONDS);
        Assert.InRange(end!.Value - start, 2.0, 2.0 + 2 * HeadlessHost.FRAME_SECONDS);
        Assert.Equal(0f, image.color.a);
        Assert.False(util.isFading);
    }

    [Fact]
    public void TheBlackImageCoversTheScreenAndLetsTouchesThrough()
    {
        using var f = FadeScene(out var util);

        util.SetBlindWhite(false);
        var image = util.GetBlackImg()!;

        Assert.Equal(Color.black, image.color);
        Assert.False(image.raycastTarget);
        // One unit inside two opposite corners of the 720 by 1280 design area, so an image that
        // falls short on any side fails.
        Assert.True(image.rectTransform.ContainsWorldPoint(new Vector2(1, 1)));
        Assert.True(image.rectTransform.ContainsWorldPoint(new Vector2(719, 1279)));
        util.SetBlindWhite(true);
        Assert.Equal(Color.black.WithAlpha(0f), image.color);
    }

    [Fact]
    public void WithoutAFadeParentThereIsNoFadeButTheGameGoesOn()
    {
        using var f = new SceneFixture(() => { });
        var util = Util.GetInstance;
        var called = false;

        util.FadeOut(0.5f, () => called = true);

        // The missing parent is reported as an error, yet the callback runs within the call
        // itself, as no frame is stepped here. Game flow that waits on a fade therefore can't get
        // stuck.
        Assert.Contains("FadeObjparent가 설정되지않았습니다.", f.errors);
        Assert.True(called);
        Assert.False(util.isFading);
    }

    [Fact]
    public void AFadeStandsStillWhileTheGameIsPaused()
    {
        using var f = FadeScene(out var util);
        util.FadeOut(0.5f);
        f.StepSeconds(0.2f);
        var alpha = util.blackImage!.color.a;

        util.PauseAll();
        f.StepSeconds(1f);
        Assert.Equal(alpha, util.blackImage!.color.a);
        Assert.True(util.isFading);

        util.ResumeAll();
        // 0.2 s before the pause and 0.4 s after it exceed the 0.5 s fade; the paused second must
        // not count.
        f.StepSeconds(0.4f);
        Assert.Equal(1f, util.blackImage!.color.a);
    }

    private static SceneFixture FadeScene(out Util util)
    {
        var f = new SceneFixture(() =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
            var fade = new GameObject("FadeParent", typeof(RectTransform));
            fade.transform.SetParent(canvas.transform, worldPositionStays: false);
            new GameObject("Util").AddComponent<Util>().fadeObjParent = fade;
        });
        AssetCatalog.Register(f.engine);
        util = Util.GetInstance;
        return f;
    }
}
