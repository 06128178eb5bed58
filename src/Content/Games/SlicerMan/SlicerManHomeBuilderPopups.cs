using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The slicer-man home's small popups, the naming and the exit question (the avatar maker's too), and the card every home popup sits on.</summary>
public static class SlicerManHomeBuilderPopups
{
    private static readonly Vector2 _centre = new(640f, 360f);
    private static readonly Vector2 _nameSize = new(620f, 380f);
    private static readonly Vector2 _exitSize = new(600f, 380f);
    private static readonly Vector2 _pillSize = new(200f, 90f);

    /// <summary>Builds the naming and exit popups, hidden, and hands them to the controller.</summary>
    public static void Build(RectTransform root, SlicerManGameManager manager, int language)
    {
        NamePopup(root, manager, language);
        manager.exitPopup = ExitPopup(root, manager.GameExit, language);
    }

    /// <summary>A hidden card that opens as a popup, kept when closed, for the home opens it again and again.</summary>
    public static (RectTransform card, Popup popup) Card(RectTransform root, string name, Vector2 centre, Vector2 size)
    {
        var card = UiBuild.Picture(root, name, centre, UiArt.Card((int)size.X, (int)size.Y), isTouchable: true).rectTransform;
        var popup = card.gameObject.AddComponent<Popup>();
        popup.isDestroy = true;
        popup.isBlackLayerPositionChanged = true;
        popup.popupBlackLayerPosition = centre;
        card.localScale = Vector3.Zero;
        card.gameObject.SetActive(false);
        return (card, popup);
    }

    /// <summary>A card's title across its top.</summary>
    public static Text Title(RectTransform card, string words, float y)
    {
        var title = UiBuild.Label(card, "Title", new Vector2(card.sizeDelta.X / 2f, y), new Vector2(card.sizeDelta.X - 160f, 80f), 40f, UiBuild.ink);
        title.text = words;
        return title;
    }

    private static void NamePopup(RectTransform root, SlicerManGameManager manager, int language)
    {
        var (card, popup) = Card(root, "NickNamePopup", _centre, _nameSize);
        manager.nickNamePopup = popup;
        Title(card, Strings.MainLobby.AvatarProfileMakeName[language], _nameSize.Y - 80f);
        var box = UiBuild.Picture(card, "NickNameField", new Vector2(_nameSize.X / 2f, 175f), UiArt.RankRow("White"), isTouchable: true);
        var inner = box.rectTransform.sizeDelta - new Vector2(30f, 0f);
        var typed = UiBuild.Label(box.rectTransform, "Text", box.rectTransform.sizeDelta / 2f, inner, 36f, UiBuild.ink);
        var hint = UiBuild.Label(box.rectTransform, "Placeholder", box.rectTransform.sizeDelta / 2f, inner, 34f, Color.FromBytes(190, 170, 160));
        // The field shows the hero's name until the child types a new one.
        popup.eventCall.AddListener(() => hint.text = Settings.GetString(AccountRoutines.USER_NAME_KEY));
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = typed;
        field.placeholder = hint;
        field.characterLimit = 12;
        manager.nickName = field;
        UiBuild.PictureButton(card, "OkButton", new Vector2(_nameSize.X / 2f, 70f), UiArt.RoundButton("Yes"), manager.NickNameCallBack);
    }

    /// <summary>The question whether to leave the app, hidden; its yes and no answer the game's exit.</summary>
    public static Popup ExitPopup(RectTransform root, Action<bool> gameExit, int language)
    {
        var (card, popup) = Card(root, "ExitPopup", _centre, _exitSize);
        UiBuild.Label(card, "Title", new Vector2(_exitSize.X / 2f, 250f), new Vector2(_exitSize.X - 80f, 120f), 36f, UiBuild.ink).text = Strings.Popup.ExitTitle[language];
        Pill(card, "YesButton", new Vector2(_exitSize.X / 2f - 130f, 80f), "Pink", Strings.Popup.Yes[language], () => gameExit(true));
        Pill(card, "NoButton", new Vector2(_exitSize.X / 2f + 130f, 80f), "LightGreen", Strings.Popup.No[language], () => gameExit(false));
        return popup;
    }

    private static void Pill(RectTransform card, string name, Vector2 centre, string pen, string words, Action onClick)
    {
        var button = UiBuild.PictureButton(card, name, centre, UiArt.Pill((int)_pillSize.X, (int)_pillSize.Y, pen), onClick);
        UiBuild.Label(button.transform, "Label", _pillSize / 2f, _pillSize, 38f, UiBuild.ink).text = words;
    }
}
