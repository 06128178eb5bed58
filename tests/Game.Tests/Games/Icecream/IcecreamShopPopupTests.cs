/*
 * Plays the shop home's popups the way a child would, with taps and the back key, and checks what
 * is then on screen. A theory takes a case name, and the helpers at the bottom turn that name into
 * the popup object, the gesture that opens it and the child button that closes it. Steps of 0.3
 * seconds let a popup finish scaling before it is measured or tapped. The other two tests compare
 * world positions inside the rank board and the exit popup.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

public class IcecreamShopPopupTests
{
    [Theory]
    [InlineData("StoreName")]
    [InlineData("Rank")]
    [InlineData("Exit")]
    public void AHomePopupOpensAgainAfterItClosedAndTheShopThenPlays(string which)
    {
        using var s = ShopSession.Open();
        var popup = PopupOf(s, which);

        // The popup reference is taken once, before the first opening, so the second pass proves
        // that closing leaves the same object usable instead of destroying it.
        for (var time = 1; time <= 2; time++)
        {
            Open(s, which);
            s.fixture.StepSeconds(0.3f);
            Assert.False(popup.isDestroyed, "opening " + time + " found the popup gone");
            Assert.True(popup.gameObject.activeInHierarchy);
            Assert.Equal(0.9f, popup.transform.localScale.X, 2);
            Assert.NotNull(s.fixture.TryFind("Canvas/Root/" + Popup.BACKGROUND_NAME));

            TapChild(s, popup, CloseButtonOf(which));
            s.fixture.StepSeconds(0.3f);
            Assert.False(Util.GetInstance.IsPopup);
            Assert.Null(s.fixture.TryFind("Canvas/Root/" + Popup.BACKGROUND_NAME));
        }

        // Playing on after the popups shows that neither a leftover backdrop nor a stopped time
        // scale blocks the shop.
        s.StartDay();
        s.AddIngredient(0, 1);
        Assert.Equal(1, s.shop.icecreamNums[0]);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void TheRankBoardsColumnHeadersStandOverTheirValues()
    {
        using var s = ShopSession.Open();
        s.fixture.Tap(IcecreamShopHome.rankButtonCentre.X, IcecreamShopHome.rankButtonCentre.Y);
        s.fixture.StepSeconds(0.3f);
        var card = s.shop.rankPopup!.transform;
        var headers = Enumerable.Range(0, card.childCount).Select(card.GetChild).Where(c => c.name == "Header").ToList();
        var account = s.shop.account!;

        Assert.Equal(2, headers.Count);
        // The first header belongs to the ranking list, so any row of it gives the columns; the
        // second belongs to the player's own row.
        foreach (var (header, row) in new[] { (headers[0], account.rankListRows[0]), (headers[1], account.myRankRow!) })
        {
            Assert.Equal(3, header.childCount);
            for (var column = 0; column < 3; column++)
            {
                Assert.Equal(row.transform.GetChild(column).position.X, header.GetChild(column).position.X, 1);
                Assert.False(string.IsNullOrWhiteSpace(header.GetChild(column).GetComponent<Text>()!.text));
            }
        }
    }

    [Fact]
    public void TheExitPopupAsksItsQuestionAboveYesAndNo()
    {
        using var s = ShopSession.Open();
        s.PressBack();
        s.fixture.StepSeconds(0.3f);
        var card = (RectTransform)s.shop.exitPopup!.transform;
        var title = card.Find("Title")!.GetComponent<Text>()!;

        Assert.Equal(Strings.Popup.ExitTitle[Util.GetInstance.language], title.text);
        Assert.True(title.gameObject.activeInHierarchy);
        var box = ScreenLayout.WorldRect(title.rectTransform);
        Assert.True(title.preferredHeight <= title.rectTransform.rect.height, "the question needs more lines than its room");
        foreach (var button in new[] { "YesButton", "NoButton" })
        {
            // Y grows upwards, so the title's lower edge has to be at or over the button's upper
            // edge.
            Assert.True(box.yMin >= ScreenLayout.WorldRect((RectTransform)card.Find(button)!).yMax, "the question is not above " + button);
        }
        var cardBox = ScreenLayout.WorldRect(card);
        Assert.InRange(box.xMin, cardBox.xMin, cardBox.xMax);
        Assert.InRange(box.yMax, cardBox.yMin, cardBox.yMax);
    }

    private static Popup PopupOf(ShopSession s, string which) => which switch
    {
        "StoreName" => s.shop.storeNickNamePopup!,
        "Rank" => s.shop.rankPopup!,
        _ => s.shop.exitPopup!,
    };

    private static string CloseButtonOf(string which) => which switch
    {
        "StoreName" => "CancelButton",
        "Rank" => "CloseButton",
        _ => "NoButton",
    };

    private static void Open(ShopSession s, string which)
    {
        switch (which)
        {
            case "StoreName":
                s.fixture.Tap(IcecreamShopHome.nameButtonCentre.X, IcecreamShopHome.nameButtonCentre.Y);
                break;
            case "Rank":
                s.fixture.Tap(IcecreamShopHome.rankButtonCentre.X, IcecreamShopHome.rankButtonCentre.Y);
                break;
            // The exit popup is opened with the back key, not with a button on the home screen.
            default:
                s.PressBack();
                break;
        }
    }

    private static void TapChild(ShopSession s, Popup popup, string child)
    {
        // The child's position follows the popup's scale, so call this after the opening has
        // settled.
        var at = popup.transform.Find(child)!.position;
        s.fixture.Tap(at.X, at.Y);
    }
}
