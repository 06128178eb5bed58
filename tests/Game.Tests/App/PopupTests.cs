/*
 * Checks the life of a Popup: opening, pausing the game, dimming the screen behind it, making room
 * for a banner and closing. PopupScene builds a canvas with a root, a sibling and the popup, adds
 * a Util and sets the banner height that the recording host answers. The tests then call Open,
 * Close or Close2, step game time and read three things that must stay in step: Util's IsPopup
 * flag, Time.timeScale and the popup's transform.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class PopupTests
{
    /// <summary>
    /// Away from the origin, so that a popup put back at zero isn't taken for one put back in its
    /// place.
    /// </summary>
    private static readonly Vector3 _home = new(100, 200, 0);

    [Fact]
    public void APausingPopupStopsTheGameAfterItsOpeningAndResumesAtOnceOnClose()
    {
        using var f = PopupScene(out var popup, isDestroy: true, pause: true);
        var util = Util.GetInstance;

        popup.Open();
        Assert.True(util.IsPopup);
        // After 0.1 s the opening is still running and needs game time; the pause may only come
        // once it is over, which is so by 0.2 s.
        f.StepSeconds(0.1f);
        Assert.Equal(1f, Time.timeScale);
        f.StepSeconds(0.1f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0.9f, popup.transform.localScale.X, 4);

        // Paused, nothing scaled moves: the flag stays until 0.15 s after the close.
        f.StepSeconds(1f);
        popup.Close();
        // Time must run again within the Close call, because the closing animation and the delayed
        // drop of the flag both depend on scaled time.
        Assert.Equal(1f, Time.timeScale);
        f.StepSeconds(0.1f);
        Assert.True(util.IsPopup);
        f.StepSeconds(0.1f);
        Assert.False(util.IsPopup);
        Assert.Equal(0f, popup.transform.localScale.X);
        // With isDestroy true the popup survives closing, shrunk to zero but still active, and can
        // be opened again.
        Assert.True(popup.gameObject.activeSelf);
    }

    [Fact]
    public void ClosingAtOnceAfterOpeningNeverLeavesTheGamePaused()
    {
        using var f = PopupScene(out var popup, isDestroy: true, pause: true);

        popup.Open();
        f.Step();
        popup.Close();
        // Long enough for the pause planned by Open to have come due, had Close not called it off.
        f.StepSeconds(0.5f);

        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ClosingADisposablePopupRemovesItAndItsLayerThenDropsTheFlag()
    {
        // With isDestroy false, closing removes the popup object together with its dimming layer.
        using var f = PopupScene(out var popup, isDestroy: false, pause: false);
        popup.Open();
        f.StepSeconds(0.5f);
        Assert.NotNull(f.TryFind("Canvas/Root/PopupBackground"));

        popup.Close();
        f.Step();

        Assert.True(popup.isDestroyed);
        Assert.Null(f.TryFind("Canvas/Root/PopupBackground"));
        // The objects are gone after one frame, but the flag outlives them by 0.15 s, so it can't
        // depend on the popup still being there.
        Assert.True(Util.GetInstance.IsPopup);
        f.StepSeconds(0.15f);
        Assert.False(Util.GetInstance.IsPopup);
    }

    [Fact]
    public void ADestroyedPopupOpenedAgainNeitherDimsTheScreenNorRaisesTheFlag()
    {
        using var f = PopupScene(out var popup, isDestroy: false, pause: true);
        popup.Open();
        f.StepSeconds(0.3f);
        popup.Close();
        f.StepSeconds(0.3f);

        // The C# reference outlives the destroyed object, so Open can still be called. It must
        // only log a line: a flag, layer or pause set now would have no popup left to undo it.
        popup.Open();
        f.StepSeconds(0.3f);

        Assert.False(Util.GetInstance.IsPopup);
        Assert.Null(f.TryFind("Canvas/Root/PopupBackground"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Contains(f.lines, l => l.Contains("cannot open again"));
    }

    [Fact]
    public void TheDimmingLayerSitsRightBehindThePopupAndFadesIn()
    {
        using var f = PopupScene(out var popup, isDestroy: true, pause: false);
        popup.Open();
        var layer = (RectTransform)popup.background!.transform;

        Assert.Same(popup.transform.parent, layer.parent);
        // Later siblings are drawn on top. With Other at 0, the layer takes 1 and the popup moves
        // to 2, so Other is dimmed as well.
        Assert.Equal(popup.transform.GetSiblingIndex() - 1, layer.GetSiblingIndex());
        // Twice the 720 by 1280 design size in each direction.
        Assert.Equal(new Vector2(1440, 2560), layer.rect.size);
        var image = layer.GetComponent<Image>()!;
        Assert.Equal(0f, image.color.a);
        f.StepSeconds(0.45f);
        // The fade takes the image's own alpha to 1; the see-through look comes from the texture,
        // whose alpha is 0.6.
        Assert.Equal(1f, image.color.a);
        Assert.Equal(0.6f, image.sprite!.texture.GetPixel(0, 0).a, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABannerLiftsThePopupByThreeQuartersOfItsHeightUntilItCloses(bool animated)
    {
        using var f = PopupScene(out var popup, isDestroy: true, pause: true, bannerHeight: 100);

        popup.Open();
        f.StepSeconds(0.3f);
        // Three quarters of 100 is 75, so y goes from 200 to 275.
        Assert.Equal(_home + new Vector3(0, 75, 0), popup.transform.localPosition);

        if (animated)
        {
            popup.Close();
        }
        else
        {
            // Close2 skips the animation: the flag drops and the object is switched off within the
            // call, with no frame in between.
            popup.Close2();
            Assert.False(Util.GetInstance.IsPopup);
            Assert.False(popup.gameObject.activeSelf);
        }
        f.StepSeconds(0.3f);
        Assert.Equal(_home, popup.transform.localPosition);
        Assert.False(Util.GetInstance.IsPopup);
    }

    [Fact]
    public void WithoutItsCanvasAPopupOpensWithoutALayer()
    {
        using var f = PopupScene(out var popup, isDestroy: true, pause: false);
        // Set before opening, as the canvas is looked up by name then. Finding none costs only the
        // layer and isn't an error.
        popup.canvasName = "NoSuchCanvas";

        popup.Open();
        f.StepSeconds(0.3f);
        popup.Close();
        f.StepSeconds(0.3f);

        Assert.Null(popup.background);
        Assert.Empty(f.errors);
        Assert.False(Util.GetInstance.IsPopup);
    }

    [Fact]
    public void OpeningRaisesTheEventEveryTime()
    {
        using var f = PopupScene(out var popup, isDestroy: true, pause: false);
        var opened = 0;
        popup.eventCall.AddListener(() => opened++);

        popup.Open();
        f.StepSeconds(0.3f);
        popup.Close();
        f.StepSeconds(0.3f);
        popup.Open();

        // No frame is stepped after the second Open, so the event must be raised within the call.
        Assert.Equal(2, opened);
    }

    private static SceneFixture PopupScene(out Popup popup, bool isDestroy, bool pause, int bannerHeight = 0)
    {
        // An out parameter can't be used inside a lambda, so the popup goes through this local,
        // which the scene builder fills.
        Popup? made = null;
        var f = new SceneFixture(() =>
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
            var root = new GameObject("Root", typeof(RectTransform));
            root.transform.SetParent(canvas.transform, worldPositionStays: false);
            new GameObject("Other", typeof(RectTransform)).transform.SetParent(root.transform, worldPositionStays: false);
            var panel = new GameObject("Popup", typeof(RectTransform));
            panel.transform.SetParent(root.transform, worldPositionStays: false);
            panel.transform.localPosition = _home;
            // Zero scale is the closed state that Open grows from and Close returns to.
            panel.transform.localScale = Vector3.Zero;
            made = panel.AddComponent<Popup>();
            made.isDestroy = isDestroy;
            made.isTimeScalePause = pause;
            new GameObject("Util").AddComponent<Util>();
        });
        AppFixture.RecordHost(f.engine, bannerHeight);
        popup = made!;
        return f;
    }
}
