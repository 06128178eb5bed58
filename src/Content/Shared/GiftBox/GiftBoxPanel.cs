using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>A gift-box screen's panel: the money top right, the home button top left, the hint, and a friendly card when the money is short.</summary>
public static class GiftBoxPanel
{
    /// <summary>Where the home button sits.</summary>
    public static readonly Vector2 homeButtonAt = new(80f, 640f);

    /// <summary>Where the short-money card's close button sits on the screen.</summary>
    public static readonly Vector2 closeButtonAt = new(640f, 360f - CARD_HEIGHT / 2f + 80f);

    private const int CARD_WIDTH = 560;
    private const int CARD_HEIGHT = 400;

    /// <summary>
    /// Fills the panel and hands its parts to the screen: the home button and the hint go together while a box opens, so
    /// the prize shows clear; the card's close button hands the screen back to waiting.
    /// </summary>
    public static void Build(RectTransform panel, GiftBoxScreen gacha, Action home, Vector2 hintAt, string hint, string moneyShort)
    {
        gacha.coinTxt = SlicerManHud.Coins(panel);
        var waiting = UiBuild.Panel(panel, "HomeAndHint", panel.sizeDelta);
        gacha.homeBtn = waiting.gameObject;
        UiBuild.PictureButton(waiting, "HomeButton", homeButtonAt, UiArt.RoundButton("Home"), home);
        var label = UiBuild.Label(waiting, "Hint", hintAt, new Vector2(760f, 70f), 40f, Color.white);
        label.text = hint;
        label.gameObject.AddComponent<TextOutline>();
        var (popup, card) = SlicerManPopups.Card(panel, "CoinPopup", new Vector2(CARD_WIDTH, CARD_HEIGHT));
        UiBuild.Picture(card, "Coin", new Vector2(CARD_WIDTH / 2f, CARD_HEIGHT - 90f), GiftBoxArt.Coin());
        UiBuild.Label(card, "Text", new Vector2(CARD_WIDTH / 2f, CARD_HEIGHT / 2f + 10f), new Vector2(CARD_WIDTH - 80f, 130f), 34f, UiBuild.ink).text = moneyShort;
        UiBuild.PictureButton(card, "CloseButton", new Vector2(CARD_WIDTH / 2f, 80f), UiArt.RoundButton("Close"), gacha.CloseCoinPopup);
        gacha.coinPopup = popup;
    }
}
