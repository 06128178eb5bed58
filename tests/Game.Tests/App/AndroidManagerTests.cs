/*
 * Checks the bridge between game code and the native host in both directions: calls going out
 * through CallFunction and GetBannerRestHeight, and the close message coming back in by object
 * name. A recording host stands in for the platform and keeps the methods and arguments it was
 * given.
 */
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class AndroidManagerTests
{
    /// <summary>
    /// Absent and empty data must both reach the host as null, while real text arrives unchanged.
    /// </summary>
    [Theory]
    [InlineData("nativeFunctionJniMainComplete", null, null)]
    [InlineData("nativeFunctionJniReviewApp", "", null)]
    [InlineData("nativeFunctionJniMoveApp", "Pellowick", "Pellowick")]
    public void EmptyDataCallsWithoutArguments(string method, string? data, string? expected)
    {
        using var f = new SceneFixture(() => { });
        var host = AppFixture.RecordHost(f.engine);

        if (data is null)
        {
            AndroidManager.GetInstance.CallFunction(method);
        }
        else
        {
            AndroidManager.GetInstance.CallFunction(method, data);
        }

        Assert.Equal([(method, expected)], host.calls);
    }

    [Fact]
    public void EveryHeightRequestAsksTheHost()
    {
        using var f = new SceneFixture(() => { });
        var host = AppFixture.RecordHost(f.engine, bannerHeight: 120);
        var bridge = AndroidManager.GetInstance;

        Assert.Equal(120, bridge.GetBannerRestHeight());
        // Changing the height between two requests shows that the bridge does not cache it: 120
        // first, then 90, with two calls recorded.
        host.bannerHeight = 90;
        Assert.Equal(90, bridge.GetBannerRestHeight());
        Assert.Equal(["GetBannerRestHeightJni", "GetBannerRestHeightJni"], host.methods);
    }

    [Theory]
    [InlineData("")]
    [InlineData("closed")]
    [InlineData(null)]
    public void TheHostsCloseMessageRaisesTheEventOnce(string? text)
    {
        using var f = new SceneFixture(() => { });
        var raised = 0;
        AndroidManager.GetInstance.onClosePopUp.AddListener(() => raised++);

        // The message is sent to an object found by name, so the bridge's object must be called
        // AndroidManager and keep a method of this name that accepts null, empty and other text.
        GameObject.Find("AndroidManager")!.SendMessage("CloseAdPopupFromAndroid", text);

        Assert.Equal(1, raised);
    }

    [Fact]
    public void OneBridgeServesTheAppAcrossScenes()
    {
        var next = new SceneDefinition("Next", SceneRegistry.defaultDesignSize, () => { });
        using var f = new SceneFixture([new SceneDefinition("First", SceneRegistry.defaultDesignSize, () => { }), next], "First");
        var bridge = AndroidManager.GetInstance;

        f.host.LoadScene("Next");

        Assert.Same(bridge, AndroidManager.GetInstance);
        // Finding exactly one also rules out a second bridge made by the new scene.
        Assert.Single(EngineObject.FindObjectsOfType<AndroidManager>());
    }

    [Fact]
    public void WithoutAHostCallsAreDroppedWithAWarningAndTheBannerIsZero()
    {
        using var f = new SceneFixture(() => { });
        var bridge = AndroidManager.GetInstance;

        // No host is installed here, so the call has nowhere to go: it must warn with the method
        // name and not log an error.
        bridge.CallFunction("nativeFunctionJniShowAdPopup");

        Assert.Equal(0, bridge.GetBannerRestHeight());
        Assert.Empty(f.errors);
        Assert.Contains(f.lines, l => l.StartsWith("[warning]") && l.Contains("nativeFunctionJniShowAdPopup"));
    }
}
