/*
 * Measures where the text of the shop's heads-up display lands: the clock inside its badge, and
 * the price beside the paying customer. ScreenLayout gives the span of the written letters as well
 * as the label's rectangle, and the tests compare those spans because a label's box can be wider
 * than its words.
 */
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.Icecream;

public class IcecreamShopHudTests
{
    /// <summary>
    /// Covers hours of one and two digits, as the text's width changes with them.
    /// </summary>
    [Theory]
    [InlineData("10", "00")]
    [InlineData("12", "30")]
    [InlineData("7", "00")]
    public void TheClocksDigitsStayInsideItsBadgeRightOfTheIcon(string hour, string minute)
    {
        using var s = ShopSession.Open();
        s.shop.hourTxt!.text = hour;
        s.shop.minuteTxt!.text = minute;
        var badge = ScreenLayout.WorldRect((RectTransform)s.shop.hourTxt.transform.parent!);
        // The span is given relative to the badge's left edge, so xMin is added to both ends
        // below.
        var (left, right) = IcecreamHomeArt.badgeNumberSpan;

        var hourSpan = ScreenLayout.TextSpan(s.shop.hourTxt);
        var colonSpan = ScreenLayout.TextSpan(s.shop.hourTxt.transform.parent!.Find("Colon")!.GetComponent<Text>()!);
        var minuteSpan = ScreenLayout.TextSpan(s.shop.minuteTxt);

        // The lower bound is the real check, keeping the hour clear of the icon; the upper one
        // only says that the span is not reversed.
        Assert.InRange(hourSpan.left, badge.xMin + left, hourSpan.right);
        Assert.True(hourSpan.right <= colonSpan.right && colonSpan.left <= minuteSpan.left, "the clock's parts overlap out of order");
        Assert.InRange(minuteSpan.right, minuteSpan.left, badge.xMin + right);
    }

    [Fact]
    public void ThePriceShowsBesideTheCustomerWhoPays()
    {
        using var s = ShopSession.Open();
        var client = s.ServeFirstCustomer();

        var price = s.shop.posMoney!;
        Assert.True(price.gameObject.activeInHierarchy);
        Assert.Equal("$ " + client.payment, price.text);
        var at = price.transform.position;
        var payer = client.transform.position;
        Assert.InRange(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(payer.X, payer.Y)), 0f, 200f);
        // Being within 200 units is not enough when customers stand close together, so the payer
        // must also be the nearest of them.
        var nearest = s.clients.MinBy(c => Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(c.transform.position.X, c.transform.position.Y)));
        Assert.Same(client, nearest);
        var box = ScreenLayout.WorldRect(price.rectTransform);
        Assert.InRange(box.yMax, 0f, IcecreamShopHud.homeButtonCentre.Y - 30f);
        var (left, right) = ScreenLayout.TextSpan(price);
        // Builds the area of the words themselves: as wide as the letters, one font size high and
        // centred on the label.
        var words = new Rect(left, box.center.Y - price.fontSize / 2f, right - left, price.fontSize);
        var held = client.GetComponentsInChildren<SpriteRenderer>().Where(r => r.transform.IsChildOf(client.transform.GetChild(0)) && r.transform.parent!.parent!.name.StartsWith("OrderMainIcecream", StringComparison.Ordinal));
        // Must come before the union below, since Aggregate without a seed throws on an empty
        // sequence.
        Assert.NotEmpty(held);
        Assert.False(words.Overlaps(held.Select(ScreenLayout.SpriteBounds).Aggregate(ScreenLayout.Union)), "the price is written over the ice cream the customer holds");
    }
}
