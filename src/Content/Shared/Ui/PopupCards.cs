using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The pieces of the homes' popups: a kept card, its centred labels, candy pill buttons, a yes-or-no question, and the rank board's headers and rows.</summary>
public static class PopupCards
{
    /// <summary>A pill button's size.</summary>
    public static readonly Vector2 pillSize = new(200f, 90f);

    /// <summary>A question card's size.</summary>
    public static readonly Vector2 questionSize = new(620f, 380f);

    /// <summary>A rank row's width.</summary>
    public const float ROW_WIDTH = 560f;

    /// <summary>The rank card's size: the picked player's stage, rank and balloon over the board.</summary>
    public static readonly Vector2 rankCardSize = new(680f, 1100f);

    /// <summary>The picked player's stage in the rank card, in pixels.</summary>
    public static readonly (int width, int height) rankStagePixels = (300, 400);

    private static readonly Vector2 _rankStageCentre = new(340f, 800f);
    private static readonly Color _rankStageSky = Color.FromBytes(214, 238, 255);
    private static readonly Vector2 _balloonCentre = new(572f, 905f);
    private static readonly Vector2 _balloonSize = new(200f, 190f);

    /// <summary>A popup card centred on a point of its parent, shrunk and hidden; kept for the next opening, not destroyed, when closed.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 at, Vector2 size, out Popup popup)
    {
        var card = UiBuild.Picture(parent, name, at, UiArt.Card((int)size.X, (int)size.Y), isTouchable: true).rectTransform;
        popup = card.gameObject.AddComponent<Popup>();
        popup.isTimeScalePause = true;
        popup.isDestroy = true;
        card.localScale = Vector3.Zero;
        card.gameObject.SetActive(false);
        return card;
    }

    /// <summary>A label across the card at a height.</summary>
    public static Text Label(RectTransform card, string name, float y, float size) =>
        UiBuild.Label(card, name, new Vector2(card.sizeDelta.X / 2f, y), new Vector2(card.sizeDelta.X - 80f, 90f), size, UiBuild.ink);

    /// <summary>A pill button in a pen colour; returns its label.</summary>
    public static Text Pill(RectTransform card, string name, Vector2 centre, string pen, Action onClick)
    {
        var button = UiBuild.PictureButton(card, name, centre, UiArt.Pill((int)pillSize.X, (int)pillSize.Y, pen), onClick);
        return UiBuild.Label(button.transform, "Label", pillSize / 2f, pillSize, 34f, UiBuild.ink);
    }

    /// <summary>A question with yes and no; returns the popup and its labels (title, yes, no).</summary>
    public static (Popup popup, Text[] labels) Question(Transform parent, string name, Vector2 at, Action yes, Action no)
    {
        var card = Card(parent, name, at, questionSize, out var popup);
        var title = Label(card, "Title", 250f, 36f);
        var yesLabel = Pill(card, "YesButton", new Vector2(questionSize.X / 2f - 130f, 80f), "LightGreen", yes);
        var noLabel = Pill(card, "NoButton", new Vector2(questionSize.X / 2f + 130f, 80f), "Pink", no);
        return (popup, [title, yesLabel, noLabel]);
    }

    /// <summary>A header the game writes as one text, shown a word over each column (centre x in a row, width) of the rows.</summary>
    public static Text Headers(RectTransform card, string name, float y, (float x, float width)[] columns)
    {
        var header = Label(card, name, y, 26f);
        header.enabled = false;
        var spread = header.gameObject.AddComponent<HeaderColumns>();
        spread.source = header;
        // From the header's left edge to the rows' left edge, both centred in the card.
        var rowsLeft = (header.rectTransform.sizeDelta.X - ROW_WIDTH) / 2f;
        foreach (var (x, width) in columns)
        {
            var middle = new Vector2(rowsLeft + x, header.rectTransform.sizeDelta.Y / 2f);
            spread.columns.Add(UiBuild.Label(header.rectTransform, "Column" + spread.columns.Count, middle, new Vector2(width, 40f), 26f, Color.FromBytes(140, 100, 80)));
        }
        return header;
    }

    /// <summary>
    /// A board row centred in its parent: children rank, the ranking value (named as asked) and name in the columns, and
    /// with a group a pick toggle named by the row index, shown only while the row holds a player.
    /// </summary>
    public static GameObject RankRow(RectTransform parent, string name, float y, string pen, (float x, float width)[] columns, string valueName, ToggleGroup? group, int index, Sprite pickArt)
    {
        var row = UiBuild.Picture(parent, name, new Vector2(parent.sizeDelta.X / 2f, y), UiArt.RankRow(pen)).rectTransform;
        UiBuild.Label(row, "Rank", new Vector2(columns[0].x, 28f), new Vector2(columns[0].width, 50f), 30f, UiBuild.ink);
        UiBuild.Label(row, valueName, new Vector2(columns[1].x, 28f), new Vector2(columns[1].width, 50f), 30f, UiBuild.ink);
        var nickName = UiBuild.Label(row, "NickName", new Vector2(columns[2].x, 28f), new Vector2(columns[2].width, 50f), 28f, UiBuild.ink);
        if (group is not null)
        {
            var pick = UiBuild.Picture(row, index.ToString(), new Vector2(520f, 28f), pickArt, isTouchable: true).gameObject.AddComponent<Toggle>();
            pick.group = group;
            var shown = row.gameObject.AddComponent<RankRowPick>();
            shown.nameLabel = nickName;
            shown.pick = pick.gameObject;
        }
        return row.gameObject;
    }

    /// <summary>
    /// The board part of a rank card: a header over rows of the board, each row with its pick toggle, and a header over
    /// the player's own row; the rows go to the account routines. Returns the rows' holder, their group, the player's row
    /// and the two headers.
    /// </summary>
    public static (RectTransform rows, ToggleGroup group, GameObject mine, Text header, Text myHeader) RankBoard(RectTransform card, AccountRoutines account, RankBoardLayout layout)
    {
        var header = Headers(card, "Header", layout.rowsTop + 50f, layout.columns);
        var rows = UiBuild.Rect(card, "Rows", card.sizeDelta / 2f, card.sizeDelta);
        var group = rows.gameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < layout.rowCount; i++)
        {
            account.rankListRows.Add(RankRow(rows, "Row" + i, layout.rowsTop - i * layout.rowHeight, "SkyBlue", layout.columns, layout.valueName, group, i, layout.pickArt));
        }
        var myHeader = Headers(card, "MyHeader", layout.myRowY + 55f, layout.columns);
        var mine = RankRow(card, "MyRow", layout.myRowY, "Yellow", layout.columns, layout.valueName, null, -1, layout.pickArt);
        account.myRankRow = mine;
        return (rows, group, mine, header, myHeader);
    }

    /// <summary>
    /// The rank card's picked player: a figure standing out of view painted into a framed stage (its root at a point of
    /// the stage, in pixels from the top left), the rank number beside it and the speech balloon; the two labels go to
    /// the account routines and are returned.
    /// </summary>
    public static (Text rank, Text balloon) PickedPlayer(RectTransform card, AccountRoutines account, Transform figure, Vector2 figureAt)
    {
        UnitSnapshot.Picture(card, "RankStage", _rankStageCentre, figure, rankStagePixels, figureAt, _rankStageSky);
        UiBuild.Picture(card, "RankStageFrame", _rankStageCentre, DefenceUiArt.StageFrame(rankStagePixels.width, rankStagePixels.height));
        var rank = UiBuild.Label(card, "RankNumber", new Vector2(115f, 820f), new Vector2(170f, 90f), 72f, Color.FromBytes(232, 150, 20));
        var balloon = UiBuild.Picture(card, "Balloon", _balloonCentre, DefenceUiArt.Balloon((int)_balloonSize.X, (int)_balloonSize.Y)).rectTransform;
        var words = UiBuild.Label(balloon, "RankBalloon", new Vector2(_balloonSize.X / 2f + 9f, _balloonSize.Y / 2f + 13f), _balloonSize - new Vector2(50f, 60f), 24f, UiBuild.ink);
        account.speechBalloonLabel = words;
        account.profileRankLabel = rank;
        return (rank, words);
    }
}
