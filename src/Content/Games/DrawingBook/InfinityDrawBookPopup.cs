using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The drawing book's exit popup: leave for the lobby, or stay on the page.</summary>
public static class InfinityDrawBookPopup
{
    /// <summary>Builds the popup at the screen's centre, straight under the root so its dimming layer covers the book's buttons; yes closes it and goes home, no calls back; returns it and its labels title, yes, no.</summary>
    public static (Popup popup, Text[] labels) Build(RectTransform root, Action goHome, Action stay)
    {
        Popup? popup = null;
        var built = PopupCards.Question(root, "BookExitPopup", InfinityDrawScene.designSize / 2f, () =>
        {
            popup?.Close();
            goHome();
        }, stay);
        popup = built.popup;
        return built;
    }
}
