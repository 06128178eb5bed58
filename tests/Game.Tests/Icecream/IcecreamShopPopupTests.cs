/*
 * Opens and closes each popup of the shop's home twice, then starts a day to show that the closed
 * popup left the game playable. The helpers map one name to the popup, the control that opens it
 * and the button that closes it, so a new case needs an entry in all three switches.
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

        // The second round shows that closing only hides the popup: the instance fetched before
        // the loop has to open again.
        for (var time = 1; time <= 2; time++)
        {
            Open(s, which);
            // The popup's scale and background are read only after these 0.3 seconds, and likewise
            // after the close.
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

        s.StartDay();
        s.AddIngredient(0, 1);
        Assert.Equal(1, s.shop.icecreamNums[0]);
        // A time scale other than 1 would mean that a popup left the game paused or slowed.
        Assert.Equal(1f, Time.timeScale);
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
            // The exit popup has no button to tap here; the back key brings it up.
            default:
                s.PressBack();
                break;
        }
    }

    private static void TapChild(ShopSession s, Popup popup, string child)
    {
        var at = popup.transform.Find(child)!.position;
        s.fixture.Tap(at.X, at.Y);
    }
}
