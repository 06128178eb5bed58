/*
 * Drives the desktop host through the same bridge the game uses and checks the cards it puts up,
 * the messages it sends back and the scenes it opens. Each test starts in the empty boot scene
 * with the app's services installed, so a card or scene change can come only from the request
 * made. Frames are stepped by hand, because cards and scene loads need them to make progress.
 */
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.App;

public class DesktopHostTests
{
    [Fact]
    public void TheAdvertCardHoldsTouchesAndTheGameClockForTwoSecondsThenReportsItClosed()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        var closed = 0;
        var bridge = AndroidManager.GetInstance;
        bridge.onClosePopUp.AddListener(() => closed++);

        bridge.CallFunction(AndroidManager.SHOW_AD_POPUP);
        // The two steps bracket the two seconds: at 1.9 s the card is still up, at 2.1 s it has
        // gone.
        f.StepSeconds(1.9f);
        Assert.NotNull(f.TryFind("HostCard"));
        Assert.True(Util.GetInstance.IsNotTouched);
        // The game clock stays at zero while 1.9 s of frames pass, so the card cannot be timed by
        // Time.time; it would never close.
        Assert.Equal(0f, Time.time);
        Assert.Equal(0, closed);

        f.StepSeconds(0.2f);
        Assert.Null(f.TryFind("HostCard"));
        Assert.Equal(1, closed);
        Assert.False(Util.GetInstance.IsNotTouched);
        Assert.False(f.engine.time.isHeld);
    }

    [Theory]
    [InlineData(false, "ADRewardPopup")]
    [InlineData(true, "ADRewardFail")]
    public void ARewardCardEarnsTheRewardUnlessTappedAway(bool tapEarly, string expected)
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        // The host reports the outcome to an object by name, so the listener must carry the
        // default target name to hear it.
        var listener = new GameObject(DesktopNativeHost.DEFAULT_REWARD_TARGET).AddComponent<RewardListener>();

        AndroidManager.GetInstance.CallFunction(AndroidManager.REWARD_AD);
        f.StepSeconds(0.5f);
        if (tapEarly)
        {
            // Half a second in, the card is still up, so this tap ends it early and the listener
            // hears ADRewardFail instead of ADRewardPopup.
            f.Tap(360, 640);
        }
        f.StepSeconds(2f);

        Assert.Equal([expected], listener.heard);
        Assert.Null(f.TryFind("HostCard"));
    }

    [Fact]
    public void AStorePageOfAGameOfThisBuildOpensThatGame()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);

        // A name that is no scene of this build leaves the active scene as it was.
        AndroidManager.GetInstance.CallFunction(AndroidManager.MOVE_APP, "com.example.elsewhere");
        f.Step();
        Assert.Equal(AppFixture.BOOT, f.engine.scenes.activeScene.name);

        AndroidManager.GetInstance.CallFunction(AndroidManager.MOVE_APP, IcecreamShopScene.NAME);
        f.Step();
        Assert.Equal(IcecreamShopScene.NAME, f.engine.scenes.activeScene.name);
    }

    [Fact]
    public void TheBrandOpensAGameSelectCardWhoseButtonsOpenTheGames()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);

        AndroidManager.GetInstance.CallFunction(AndroidManager.MOVE_APP, AndroidManager.BRAND);
        f.Step();
        var card = f.Find("GameSelectCard/Card");
        var games = SceneCatalog.GameScenes();
        Assert.Contains(IcecreamShopScene.NAME, games);
        Assert.DoesNotContain(SceneCatalog.START_SCENE, games);
        Assert.All(games, scene => Assert.NotNull(card.transform.Find(scene)));

        // The button's world position serves directly as the tap point, so the test follows the
        // card's layout instead of fixed numbers.
        var button = card.transform.Find(IcecreamShopScene.NAME)!.position;
        f.Tap(button.X, button.Y);
        f.Step();

        Assert.Equal(IcecreamShopScene.NAME, f.engine.scenes.activeScene.name);
        Assert.Null(f.TryFind("GameSelectCard"));
    }

    [Fact]
    public void TheOtherRequestsAreAcceptedWithALogLine()
    {
        using var f = AppFixture.Start(AppFixture.BOOT);
        var bridge = AndroidManager.GetInstance;

        bridge.CallFunction(AndroidManager.MAIN_COMPLETE);
        bridge.CallFunction(AndroidManager.SET_BANNER_VISIBLE, "true");
        bridge.CallFunction(AndroidManager.REVIEW_APP);

        Assert.Equal(0, bridge.GetBannerRestHeight());
        Assert.Empty(f.errors);
        Assert.DoesNotContain(f.lines, l => l.StartsWith("[warning] Desktop host"));
        // Three requests give three log lines; asking for the banner height adds none of this
        // kind.
        Assert.Equal(3, f.lines.Count(l => l.StartsWith("[log] Desktop host")));
    }
}
