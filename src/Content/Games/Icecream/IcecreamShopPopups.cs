/*
 * Builds the three popups once, hidden, and stores them on the shop. Each starts from Card, which
 * makes the panel and sets the common popup behaviour, and then adds its own labels and buttons.
 * The rank popup also hands its rows to the account routines, and its headers and rows share one
 * column table so that they line up. Words are picked by language while building, so a later
 * change of language does not reach labels already made. Positions inside a card are measured from
 * its bottom left corner.
 */
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The shop's popups: the rank board, the store name and the exit question.</summary>
public static class IcecreamShopPopups
{
    /// <summary>How many board rows the rank popup shows.</summary>
    public const int RANK_ROWS = 7;

    /// <summary>
    /// The step from one row to the next: the row's height of 56 plus a gap of 2. ROW_MIDDLE is
    /// half of that 56.
    /// </summary>
    private const float ROW_HEIGHT = 58f;
    private const float ROW_MIDDLE = 28f;
    /// <summary>Where the popups stand: the middle of the screen.</summary>
    public static readonly Vector2 centre = new(512f, 384f);

    /// <summary>
    /// Whole numbers, because the card and pill art is drawn from these sizes cast to int, which
    /// would cut off a fraction.
    /// </summary>
    private static readonly Vector2 _rankSize = new(660f, 700f);
    private static readonly Vector2 _rowSize = new(560f, 56f);
    private static readonly Vector2 _nameSize = new(620f, 380f);
    private static readonly Vector2 _exitSize = new(600f, 420f);
    private static readonly Vector2 _pillSize = new(200f, 90f);

    /// <summary>The board's columns, rank, money and name: centre and width along a row.</summary>
    private static readonly (float x, float width, float fontSize)[] _columns = [(50f, 90f, 30f), (175f, 150f, 30f), (400f, 300f, 28f)];

    /// <summary>Builds the three popups under the root and hands them to the shop and its account routines.</summary>
    public static void Build(RectTransform root, IcecreamShopManager shop, AccountRoutines account, int language)
    {
        // Call Build once for each account object: the rank popup appends its rows to the
        // account's list, so a second call would leave fourteen there.
        shop.rankPopup = RankPopup(root, shop, account, language);
        shop.storeNickNamePopup = NamePopup(root, shop, language);
        shop.exitPopup = ExitPopup(root, shop, language);
    }

    private static Popup RankPopup(RectTransform root, IcecreamShopManager shop, AccountRoutines account, int language)
    {
        var (card, popup) = Card(root, "RankPopup", _rankSize);
        // The board refreshes on a timer while it is open, so the game time must run.
        popup.isTimeScalePause = false;
        Title(card, Strings.Popup.RankTitle[language], _rankSize.Y - 70f);
        Headers(card, Strings.Popup.RankSubTitle[language], _rankSize.Y - 130f);
        for (var i = 0; i < RANK_ROWS; i++)
        {
            // Rows are added from the top down, so the list index is the place on the board.
            // Centres run from 520 for the first to 172 for the seventh; an eighth would land at
            // 114, on top of the player's own header at 128.
            account.rankListRows.Add(Row(card, "Row" + i, _rankSize.Y - 180f - i * ROW_HEIGHT, "SkyBlue"));
        }
        Headers(card, Strings.Popup.MyRankSubTitle[language], 128f);
        // The player's own row is kept apart from the list, so filling the board by index does not
        // touch it.
        account.myRankRow = Row(card, "MyRow", 74f, "Yellow");
        UiBuild.PictureButton(card, "CloseButton", new Vector2(_rankSize.X - 30f, _rankSize.Y - 30f), UiArt.RoundButton("Close"), shop.RankPopupClose);
        return popup;
    }

    private static Popup NamePopup(RectTransform root, IcecreamShopManager shop, int language)
    {
        var (card, popup) = Card(root, "StoreNamePopup", _nameSize);
        Title(card, Strings.MainLobby.AvatarProfileMakeName[language], _nameSize.Y - 80f);
        // The box must be touchable, since the input field added to it below is opened by touching
        // it.
        var box = UiBuild.Picture(card, "StoreNameField", new Vector2(_nameSize.X / 2f, 175f), UiArt.RankRow("White"), isTouchable: true);
        // The typed text and the hint share the same centre and the same room, 15 in from each
        // side, so the name does not jump sideways when typing replaces the hint.
        var typed = UiBuild.Label(box.rectTransform, "Text", box.rectTransform.sizeDelta / 2f, box.rectTransform.sizeDelta - new Vector2(30f, 0f), 36f, UiBuild.ink);
        var hint = UiBuild.Label(box.rectTransform, "Placeholder", box.rectTransform.sizeDelta / 2f, box.rectTransform.sizeDelta - new Vector2(30f, 0f), 34f, Color.FromBytes(190, 170, 160));
        // The field shows the store's name until the child types a new one.
        popup.eventCall.AddListener(() => hint.text = Settings.GetString(AccountRoutines.USER_NAME_KEY));
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = typed;
        field.placeholder = hint;
        field.characterLimit = 12;
        // The shop gets the field itself, so the typed name can be read when the OK button calls
        // back.
        shop.storeName = field;
        UiBuild.PictureButton(card, "OkButton", new Vector2(_nameSize.X / 2f + 90f, 70f), UiArt.RoundButton("Yes"), shop.NickNameCallBack);
        // The popup is looked up at the click, not now: Build assigns storeNickNamePopup after
        // this method has returned.
        UiBuild.PictureButton(card, "CancelButton", new Vector2(_nameSize.X / 2f - 90f, 70f), UiArt.RoundButton("No"), () => shop.storeNickNamePopup?.Close());
        return popup;
    }

    private static Popup ExitPopup(RectTransform root, IcecreamShopManager shop, int language)
    {
        var (card, popup) = Card(root, "ExitPopup", _exitSize);
        UiBuild.Label(card, "Title", new Vector2(_exitSize.X / 2f, 320f), new Vector2(_exitSize.X - 80f, 100f), 36f, UiBuild.ink).text = Strings.Popup.ExitTitle[language];
        // The title's room ends at 270 and the pills reach up to 120, which leaves 150 for the
        // truck. The scale shrinks the home screen's art to suit that gap.
        var truck = UiBuild.Picture(card, "Truck", new Vector2(_exitSize.X / 2f, 195f), IcecreamHomeArt.Truck());
        truck.rectTransform.localScale = Vector3.One * 0.38f;
        // Both answers go to GameExit, and these handlers do not close the popup themselves. The
        // pills are 200 wide with centres 260 apart, so 60 stays free between them.
        Pill(card, "YesButton", new Vector2(_exitSize.X / 2f - 130f, 75f), "Pink", Strings.Popup.Yes[language], () => shop.GameExit(true));
        Pill(card, "NoButton", new Vector2(_exitSize.X / 2f + 130f, 75f), "LightGreen", Strings.Popup.No[language], () => shop.GameExit(false));
        return popup;
    }

    /// <summary>
    /// Sets the defaults for every popup here, pausing the game time among them; a popup that needs
    /// otherwise changes them after this returns, as the rank board does.
    /// </summary>
    private static (RectTransform card, Popup popup) Card(RectTransform root, string name, Vector2 size)
    {
        var card = UiBuild.Picture(root, name, centre, UiArt.Card((int)size.X, (int)size.Y), isTouchable: true).rectTransform;
        var popup = card.gameObject.AddComponent<Popup>();
        // Every home popup is opened again and again, so closing keeps it.
        popup.isDestroy = true;
        popup.isTimeScalePause = true;
        popup.isBlackLayerPositionChanged = true;
        popup.popupBlackLayerPosition = centre;
        // Hidden in two ways, by zero scale and by being inactive, so opening has to undo both
        // before the card can be seen.
        card.localScale = Vector3.Zero;
        card.gameObject.SetActive(false);
        return (card, popup);
    }

    /// <summary>
    /// Leaves 60 free on each side of the card, which keeps long titles away from a close button in
    /// the corner.
    /// </summary>
    private static void Title(RectTransform card, string words, float y) =>
        UiBuild.Label(card, "Title", new Vector2(card.sizeDelta.X / 2f, y), new Vector2(card.sizeDelta.X - 120f, 80f), 40f, UiBuild.ink).text = words;

    /// <summary>The column headers, one word over each column, so each stands over its values.</summary>
    private static void Headers(RectTransform card, string words, float y)
    {
        // As wide as a board row and centred the same way, so a column's x means the same place in
        // the header and in the rows.
        var header = UiBuild.Rect(card, "Header", new Vector2(card.sizeDelta.X / 2f, y), new Vector2(_rowSize.X, 40f));
        // Each word takes one column, so a heading of two words would push the following ones to
        // the right. Doubled spaces are ignored.
        var names = words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Words beyond the last column are dropped, and with too few words the remaining columns
        // have no heading.
        for (var i = 0; i < Math.Min(names.Length, _columns.Length); i++)
        {
            var (x, width, _) = _columns[i];
            UiBuild.Label(header, "Column" + i, new Vector2(x, 20f), new Vector2(width, 40f), 26f, Color.FromBytes(140, 100, 80)).text = names[i];
        }
    }

    /// <summary>A board row: children 0 rank, 1 money, 2 name.</summary>
    private static GameObject Row(RectTransform card, string name, float y, string pen)
    {
        var row = UiBuild.Picture(card, name, new Vector2(card.sizeDelta.X / 2f, y), UiArt.RankRow(pen)).rectTransform;
        string[] names = ["Rank", "Money", "Name"];
        for (var i = 0; i < names.Length; i++)
        {
            var (x, width, fontSize) = _columns[i];
            // The labels are created in column order because the rows are read by child index;
            // reordering the names would put values in the wrong columns.
            UiBuild.Label(row, names[i], new Vector2(x, ROW_MIDDLE), new Vector2(width, 50f), fontSize, UiBuild.ink);
        }
        return row.gameObject;
    }

    private static void Pill(RectTransform card, string name, Vector2 centre, string pen, string words, Action onClick)
    {
        // The label is a child of the button and fills it, so its centre is half the pill's size,
        // (100, 45), wherever the pill stands.
        var button = UiBuild.PictureButton(card, name, centre, UiArt.Pill((int)_pillSize.X, (int)_pillSize.Y, pen), onClick);
        UiBuild.Label(button.transform, "Label", _pillSize / 2f, _pillSize, 38f, UiBuild.ink).text = words;
    }
}
