using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.App;

public class StandInShopTests
{
    [Fact]
    public void TheShopStartsLikeAGameSceneAndFadesIn()
    {
        RecordingNativeHost? host = null;
        using var f = AppFixture.Start(IcecreamStandInScene.NAME, engine => host = AppFixture.RecordHost(engine));
        f.StepSeconds(0.6f);

        // The whole list is compared, so an extra call to the host or a changed order fails too.
        Assert.Equal([(AndroidManager.MAIN_COMPLETE, null), (AndroidManager.SET_BANNER_VISIBLE, "true")], host!.calls);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(0f, Util.GetInstance.GetBlackImg()!.color.a);
        Assert.Same(f.Find("Canvas/Root"), Util.GetInstance.UITransformPanel);
    }

    [Fact]
    public void TheHomeButtonOpensTheExitPopupAndNoClosesIt()
    {
        using var f = AppFixture.Start(IcecreamStandInScene.NAME, engine =>
        {
            // The language is fixed because the texts below are compared in Korean; it is set in
            // the start callback, ahead of the checks on the scene.
            engine.services.device = new FixedDevice("Korean");
            AppFixture.RecordHost(engine, bannerHeight: 100);
        });
        f.StepSeconds(0.6f);
        var popup = f.Find("Canvas/Root/ExitPopup");

        f.Tap(IcecreamStandInScene.homeButtonCentre.X, IcecreamStandInScene.homeButtonCentre.Y);
        f.StepSeconds(0.3f);

        Assert.True(popup.activeSelf && Util.GetInstance.IsPopup);
        Assert.Equal(0f, Time.timeScale);
        // The popup rests at 384 and the banner of 100 lifts it by three quarters of its height,
        // to 459.
        Assert.Equal(384f + 75f, popup.transform.position.Y, 2);
        Assert.Equal("홈 화면으로 돌아가시겠습니까?", popup.transform.Find("Title")!.GetComponent<Text>()!.text);
        Assert.Equal("아니오", popup.transform.Find("NoButton/Label")!.GetComponent<Text>()!.text);

        // Read only after opening, since the button moves up together with the lifted popup.
        var no = popup.transform.Find("NoButton")!.position;
        f.Tap(no.X, no.Y);
        f.StepSeconds(0.3f);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(Util.GetInstance.IsPopup);
        Assert.Equal(384f, popup.transform.position.Y, 2);
        Assert.Empty(f.errors);
    }

    [Fact]
    public void YesGoesHomeByReloadingTheShop()
    {
        using var f = AppFixture.Start(IcecreamStandInScene.NAME);
        f.StepSeconds(0.6f);
        // Kept to tell a reload from a scene that merely closed its popup: the old object must be
        // destroyed and another one found under the same name.
        var before = f.Find("IcecreamStandIn");

        f.Tap(IcecreamStandInScene.homeButtonCentre.X, IcecreamStandInScene.homeButtonCentre.Y);
        f.StepSeconds(0.3f);
        var yes = f.Find("Canvas/Root/ExitPopup/YesButton").transform.position;
        f.Tap(yes.X, yes.Y);
        f.StepSeconds(0.7f);

        Assert.True(before.isDestroyed);
        Assert.NotSame(before, f.Find("IcecreamStandIn"));
        Assert.False(Util.GetInstance.IsPopup);
    }
}
