using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The shop screen's labels over the world: home button, day, clock, people and money, the price, the time-up sign and the day title.</summary>
public static class IcecreamShopHud
{
    /// <summary>The home button's centre.</summary>
    public static readonly Vector2 homeButtonCentre = new(64f, 704f);

    private const float BADGE_Y = 712f;
    private const float NUMBER_SIZE = 38f;
    private const float NUMBER_Y = 40f;
    private const float NUMBER_HEIGHT = 70f;
    private const float COLON_WIDTH = 16f;
    private const float HOUR_WIDTH = 50f;

    /// <summary>Builds the labels under the panel and hands them to the shop.</summary>
    public static void Build(RectTransform panel, IcecreamShopManager shop)
    {
        UiBuild.PictureButton(panel, "HomeButton", homeButtonCentre, UiArt.RoundButton("Home"), shop.HomeReturn);
        shop.level = Badge(panel, "Day", "Sun", new Vector2(214f, BADGE_Y), "0");
        var clock = UiBuild.Picture(panel, "Clock", new Vector2(500f, BADGE_Y), IcecreamHomeArt.Badge("Clock")).rectTransform;
        // The colon stands in the middle of the number's room, the hour ends at it and the minutes start after it.
        var colonX = NumberCentreX();
        shop.hourTxt = UiBuild.Label(clock, "Hour", new Vector2(colonX - (COLON_WIDTH + HOUR_WIDTH) / 2f, NUMBER_Y), new Vector2(HOUR_WIDTH, NUMBER_HEIGHT), NUMBER_SIZE, UiBuild.ink, TextAnchor.MiddleRight);
        UiBuild.Label(clock, "Colon", new Vector2(colonX, NUMBER_Y + 2f), new Vector2(COLON_WIDTH, NUMBER_HEIGHT), NUMBER_SIZE, UiBuild.ink).text = ":";
        shop.minuteTxt = UiBuild.Label(clock, "Minute", new Vector2(colonX + (COLON_WIDTH + HOUR_WIDTH) / 2f, NUMBER_Y), new Vector2(HOUR_WIDTH, NUMBER_HEIGHT), NUMBER_SIZE, UiBuild.ink, TextAnchor.MiddleLeft);
        shop.hourTxt.text = "10";
        shop.minuteTxt.text = "00";
        shop.people = Badge(panel, "People", "People", new Vector2(716f, BADGE_Y), "0");
        shop.totalMoney = Badge(panel, "Money", "Coin", new Vector2(918f, BADGE_Y), "0");
        // The paying customer moves the price over its head; deep orange reads on the sky.
        shop.posMoney = UiBuild.Label(panel, "PosMoney", new Vector2(918f, 640f), new Vector2(200f, 60f), 50f, Color.FromBytes(214, 88, 0));
        shop.posMoney.gameObject.SetActive(false);
        var sign = UiBuild.Picture(panel, "TimeUp", new Vector2(512f, 440f), IcecreamFoodArt.TimeUpSign());
        sign.rectTransform.localScale = Vector3.Zero;
        shop.timeupTransform = sign.transform;
        var title = UiBuild.Label(panel, "DayTitle", new Vector2(512f, 470f), new Vector2(700f, 160f), 110f, Color.FromBytes(255, 120, 170));
        title.gameObject.SetActive(false);
        shop.DayTxt = title;
    }

    /// <summary>A badge with its icon and a number on it; the number's label (also the avatar maker's money).</summary>
    internal static Text Badge(RectTransform panel, string name, string icon, Vector2 centre, string start)
    {
        var badge = UiBuild.Picture(panel, name, centre, IcecreamHomeArt.Badge(icon)).rectTransform;
        var (left, right) = IcecreamHomeArt.badgeNumberSpan;
        var number = UiBuild.Label(badge, "Number", new Vector2(NumberCentreX(), NUMBER_Y), new Vector2(right - left, NUMBER_HEIGHT), NUMBER_SIZE, UiBuild.ink);
        number.text = start;
        return number;
    }

    private static float NumberCentreX()
    {
        var (left, right) = IcecreamHomeArt.badgeNumberSpan;
        return (left + right) / 2f;
    }
}
