using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The games' popup cards: a card that opens as a <see cref="Popup"/>, and the yes-or-no question on one.</summary>
public static class QuestionPopup
{
    /// <summary>The size of a question card.</summary>
    public static readonly Vector2 questionSize = new(620f, 380f);

    private static readonly Vector2 _pillSize = new(200f, 90f);

    /// <summary>A question card under the parent at a point: a title, a green yes and a pink no; returns its popup and the labels title, yes, no.</summary>
    public static (Popup popup, Text[] labels) Build(Transform parent, string name, Vector2 at, Action yes, Action no)
    {
        var card = Card(parent, name, at, questionSize, out var popup);
        var title = UiBuild.Label(card, "Title", new Vector2(questionSize.X / 2f, 250f), new Vector2(questionSize.X - 80f, 90f), 36f, UiBuild.ink);
        var yesLabel = Pill(card, "YesButton", new Vector2(questionSize.X / 2f - 130f, 80f), "LightGreen", yes);
        var noLabel = Pill(card, "NoButton", new Vector2(questionSize.X / 2f + 130f, 80f), "Pink", no);
        return (popup, [title, yesLabel, noLabel]);
    }

    /// <summary>A hidden card that pauses the game while open and is kept for the next opening.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 at, Vector2 size, out Popup popup)
    {
        var card = UiBuild.Picture(parent, name, at, UiArt.Card((int)size.X, (int)size.Y), isTouchable: true).rectTransform;
        popup = card.gameObject.AddComponent<Popup>();
        popup.isTimeScalePause = true;
        // Opened again and again in a visit: kept, not destroyed, when closed.
        popup.isDestroy = true;
        card.localScale = Vector3.Zero;
        card.gameObject.SetActive(false);
        return card;
    }

    /// <summary>A pill button on a card, with its label.</summary>
    public static Text Pill(RectTransform card, string name, Vector2 centre, string pen, Action onClick)
    {
        var button = UiBuild.PictureButton(card, name, centre, UiArt.Pill((int)_pillSize.X, (int)_pillSize.Y, pen), onClick);
        return UiBuild.Label(button.transform, "Label", _pillSize / 2f, _pillSize, 34f, UiBuild.ink);
    }
}
