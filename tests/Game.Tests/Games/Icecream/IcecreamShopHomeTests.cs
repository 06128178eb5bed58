/*
 * Checks the ice cream shop's home screen: its start-up defaults, moving background, popups, store
 * name, rank board, links to other games and sky colours. Each test opens its own ShopSession and
 * works the screen by tapping design coordinates, then steps time so that popups and the login can
 * finish. Results are read from both the labels and the settings, since a name or sum must be
 * shown and kept alike.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

public class IcecreamShopHomeTests
{
    [Fact]
    public void HomeStartsLikeAGameSceneWithItsDefaults()
    {
        using var s = ShopSession.Open();

        Assert.Equal([(AndroidManager.MAIN_COMPLETE, null), (AndroidManager.SET_BANNER_VISIBLE, "true")], s.host.calls.Take(2));
        Assert.Equal(60, Application.targetFrameRate);
        Assert.False(Input.multiTouchEnabled);
        Assert.True(SoundGameManager.GetInstance!.isPlaySound("HomeBackground"));
        // The default name carries a number from 1 to 999 without leading zeros, such as "User42
        // Store", and the label must show the same text.
        Assert.Matches("^User([1-9][0-9]{0,2}) Store$", Settings.GetString("UserName"));
        Assert.Equal(Settings.GetString("UserName"), s.shop.storeNameLabel!.text);
        Assert.True(Settings.HasKey("Money"));
        Assert.False(s.fixture.Find("Canvas/Root/GameUi").activeSelf);
    }

    [Fact]
    public void TheTilesScrollWithoutASeamAndTheTruckAndButtonPulse()
    {
        using var s = ShopSession.Open();
        var tiles = s.shop.loopBacks;
        var truckY = s.shop.icecreamTruckTransform!.localPosition.Y;

        for (var step = 0; step < 6; step++)
        {
            // The uneven step samples the scroll at six different phases, about 20 seconds in all,
            // instead of meeting the tiles at the same spot each time.
            s.fixture.StepSeconds(3.37f);
            var gap = MathF.Abs(tiles[0].localPosition.Y - tiles[1].localPosition.Y);
            // Two tiles 1828 apart join without a gap or overlap, whichever of them is on top at
            // the moment.
            Assert.Equal(1828f, gap, 1);
            // The range spans two tile heights, -1444 to 2212, with half a unit to spare at each
            // end; a tile that failed to wrap would run out of it.
            Assert.All(tiles, t => Assert.InRange(t.localPosition.Y, -1444.5f, 2212.5f));
        }
        Assert.InRange(s.shop.startBtnTransform!.localScale.X, 2f, 2.2f);
        Assert.InRange(s.shop.icecreamTruckTransform.localScale.Y, 110f, 113f);
        Assert.InRange(s.shop.icecreamTruckTransform.localPosition.Y, truckY - 20.5f, truckY + 20.5f);
    }

    [Fact]
    public void TheBackKeyAtHomeAsksToLeaveAndNoStays()
    {
        using var s = ShopSession.Open();
        s.PressBack();
        s.fixture.StepSeconds(0.3f);
        var popup = s.shop.exitPopup!;
        Assert.True(popup.gameObject.activeSelf && Util.GetInstance.IsPopup);

        var no = popup.transform.Find("NoButton")!.position;
        s.fixture.Tap(no.X, no.Y);
        s.fixture.StepSeconds(0.3f);

        Assert.False(Util.GetInstance.IsPopup);
        // Time must run at normal speed after the popup closes, or the home screen would stay
        // frozen.
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// A null second value means the typed name is rejected: two blanks must leave the earlier name
    /// in place, while "Mia" gets " Store" added.
    /// </summary>
    [Theory]
    [InlineData("Mia", "Mia Store")]
    [InlineData("  ", null)]
    public void TheStoreNameIsTypedAndKeptWithStore(string typing, string? stored)
    {
        using var s = ShopSession.Open();
        var before = Settings.GetString("UserName");
        s.fixture.Tap(IcecreamShopHome.nameButtonCentre.X, IcecreamShopHome.nameButtonCentre.Y);
        s.fixture.StepSeconds(0.3f);
        var field = s.shop.storeName!.transform.position;
        // The field is tapped before typing to give it the focus, as the keys go to the engine's
        // input and not to a named field.
        s.fixture.Tap(field.X, field.Y);
        s.fixture.engine.input.Type(typing);
        s.fixture.Step();

        var ok = s.shop.storeNickNamePopup!.transform.Find("OkButton")!.position;
        s.fixture.Tap(ok.X, ok.Y);
        s.fixture.StepSeconds(0.3f);

        Assert.Equal(stored ?? before, Settings.GetString("UserName"));
        Assert.Equal(stored ?? before, s.shop.storeNameLabel!.text);
        Assert.False(Util.GetInstance.IsPopup);
    }

    [Fact]
    public void TheRankBoardOpensInTheMiddleAndShowsThePlayersMoney()
    {
        using var s = ShopSession.Open();
        // Set before the login is awaited, so the row read below can only show 42 if the stored
        // money reached the board.
        Settings.SetInt("Money", 42);
        s.StepUntil(() => s.shop.account!.isLoginSuccess, 5f);

        s.fixture.Tap(IcecreamShopHome.rankButtonCentre.X, IcecreamShopHome.rankButtonCentre.Y);
        // In a rank row, child 1 is the money and child 2, read further down, the player's name.
        s.StepUntil(() => s.shop.account!.myRankRow!.transform.GetChild(1).GetComponent<Text>()!.text == "42", 5f);

        // The middle of the 1024 by 768 design area.
        Assert.Equal(new Vector2(512f, 384f), new Vector2(s.shop.rankPopup!.transform.position.X, s.shop.rankPopup.transform.position.Y));
        Assert.True(s.shop.account!.isRankUpdate);
        Assert.Equal(Settings.GetString("UserName"), s.shop.account.rankListRows[0].transform.GetChild(2).GetComponent<Text>()!.text);
        Assert.Empty(s.fixture.errors);
    }

    [Fact]
    public void EveryMoreAppsButtonOpensAnotherGameOfThisBuild()
    {
        using var s = ShopSession.Open();
        var games = SceneCatalog.GameScenes();

        Assert.All(s.shop.moreAppList, button =>
        {
            Assert.Contains(button.name, games);
            Assert.NotEqual(IcecreamShopScene.NAME, button.name);
        });
        // The button count must equal the number of listed apps whose scene is in this build, so
        // none is dropped or added.
        Assert.Equal(IcecreamShopHome.moreApps.Count(app => games.Contains(app.scene)), s.shop.moreAppList.Count);
        s.fixture.Step();
        var shown = s.shop.moreAppList.Where(b => b.activeSelf).Select(b => ScreenLayout.WorldRect((RectTransform)b.transform)).ToList();
        Assert.All(shown, box => Assert.True(box.xMin >= 0f && box.yMin >= 0f && box.xMax <= 1024f && box.yMax <= 768f, box.ToString()));
        // A box overlaps itself, so exactly one match means that it touches no other button.
        Assert.All(shown, box => Assert.Single(shown, other => other.Overlaps(box)));
    }

    /// <summary>
    /// The times take in the start, points between, and 194.99, just before the end of the range;
    /// colours are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.729f, 0.932f, 0.972f)]
    [InlineData(65f, 0.729f, 0.819f, 0.972f)]
    [InlineData(97.5f, 0.97f, 0.917f, 0.728f)]
    [InlineData(130f, 0.972f, 0.754f, 0.728f)]
    [InlineData(194.99f, 0.1019f, 0.0694f, 0.2264f)]
    public void TheSkyTurnsFromMorningToNight(float t, float r, float g, float b)
    {
        using var s = ShopSession.Open();
        var sky = BackgroundManager.instance!.SkyColorAt(t)!.Value;

        Assert.Equal(r, sky.r, 2);
        Assert.Equal(g, sky.g, 2);
        Assert.Equal(b, sky.b, 2);
        // Past 195 there is no sky colour, so callers have to handle null.
        Assert.Null(BackgroundManager.instance.SkyColorAt(195.01f));
    }
}
