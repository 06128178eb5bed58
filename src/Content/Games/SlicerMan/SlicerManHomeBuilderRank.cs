using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// The rank popup: the board's lines (rank, stage, name and a pick toggle named by the line's offset), the player's
/// own line, and on the left a paper boy out of view wearing the picked player's outfit, with their rank and name.
/// </summary>
public static class SlicerManHomeBuilderRank
{
    /// <summary>How many board lines the popup shows.</summary>
    public const int RANK_ROWS = 7;

    private const float ROW_HEIGHT = 60f;
    private const float ROWS_TOP = 530f;
    private const float ROWS_X = 770f;
    private const float PREVIEW_SCALE = 1.3f;
    private static readonly Vector2 _centre = new(640f, 360f);
    private static readonly Vector2 _size = new(1120f, 680f);
    private static readonly Vector2 _previewCentre = new(200f, 330f);
    private static readonly (int width, int height) _previewPicture = (248, 340);
    private static readonly Vector2 _previewWaist = new(124f, 196f);
    private static readonly Vector3 _previewAt = new(-5000f, 4000f, 0f);

    /// <summary>The board's columns along a line: centre and width of rank, stage and name.</summary>
    private static readonly (float x, float width)[] _columns = [(50f, 90f), (160f, 120f), (340f, 220f)];

    /// <summary>Builds the popup, hidden, and hands its parts to the controller and the account routines.</summary>
    public static void Build(RectTransform root, SlicerManGameManager manager, AccountRoutines account, int language)
    {
        var (card, popup) = SlicerManHomeBuilderPopups.Card(root, "RankPopup", _centre, _size);
        // The board refreshes on a timer while it is open, so the game time must run.
        popup.isTimeScalePause = false;
        manager.rankPopup = popup;
        SlicerManHomeBuilderPopups.Title(card, Strings.Popup.RankTitle[language], _size.Y - 55f);
        Preview(card, manager, account);
        Headers(card, Strings.Popup.RankSubTitleKnight[language], ROWS_TOP + 48f);
        var rows = UiBuild.Rect(card, "Rows", _size / 2f, _size);
        var group = rows.gameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < RANK_ROWS; i++)
        {
            account.rankListRows.Add(Row(rows, "Row" + i, ROWS_TOP - i * ROW_HEIGHT, "SkyBlue", group, i));
        }
        manager.rankParentTransform = rows;
        manager.toggleRankGroup = group;
        Headers(card, Strings.Popup.MyRankSubTitleKnight[language], 112f);
        var mine = Row(card, "MyRow", 62f, "Yellow", null, -1);
        account.myRankRow = mine;
        manager.myRankParentTransform = mine.transform;
        UiBuild.PictureButton(card, "CloseButton", new Vector2(_size.X - 40f, _size.Y - 40f), UiArt.RoundButton("Close"), manager.RankPopupClose);
    }

    /// <summary>The picked player's paper boy, rank and balloon; the figure lives only while the popup shows.</summary>
    private static void Preview(RectTransform card, SlicerManGameManager manager, AccountRoutines account)
    {
        var holder = new GameObject("RankPreview");
        holder.transform.localPosition = _previewAt;
        card.gameObject.AddComponent<ScreenLink>().linked = holder;
        holder.SetActive(false);
        var figure = PaperManRig.Hero();
        figure.name = "RankPreviewFigure";
        figure.transform.SetParent(holder.transform, worldPositionStays: false);
        figure.transform.localScale = new Vector3(-PREVIEW_SCALE, PREVIEW_SCALE, 1f);
        var model = figure.transform.GetChild(0);
        var upper = model.Find(PaperManParts.UPPER)!;
        manager.rankSkinTransform = model.Find(PaperManParts.SKIN);
        manager.rankFaceTransform = model.Find(PaperManParts.FACE);
        manager.rankHairTransform = model.Find(PaperManParts.HAIR);
        manager.rankGlassesTransform = upper.Find(PaperManParts.GLASSES);
        manager.rankHatTransform = upper.Find(PaperManParts.HAT_HOLDER);
        manager.rankWeaponTransform = upper.Find(PaperManParts.WEAPON_HOLDER);
        UiBuild.Picture(card, "PreviewPanel", _previewCentre - new Vector2(0f, 4f), SlicerHudArt.Tile());
        UnitSnapshot.Picture(card, "PreviewPicture", _previewCentre, figure.transform, _previewPicture, _previewWaist, SlicerHudArt.TilePanel());
        manager.iconRankTxt = UiBuild.Label(card, "RankNumber", new Vector2(_previewCentre.X, 585f), new Vector2(260f, 80f), 60f, Color.FromBytes(232, 150, 20));
        manager.speechBalloon = UiBuild.Label(card, "RankBalloon", new Vector2(_previewCentre.X, 90f), new Vector2(320f, 70f), 28f, UiBuild.ink);
        account.profileRankLabel = manager.iconRankTxt;
        account.speechBalloonLabel = manager.speechBalloon;
    }

    /// <summary>One header word over each column of the lines.</summary>
    private static void Headers(RectTransform card, string words, float y)
    {
        var header = UiBuild.Rect(card, "Header" + y, new Vector2(ROWS_X, y), new Vector2(560f, 40f));
        var names = words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < Math.Min(names.Length, _columns.Length); i++)
        {
            UiBuild.Label(header, "Column" + i, new Vector2(_columns[i].x, 20f), new Vector2(_columns[i].width, 40f), 26f, Color.FromBytes(140, 100, 80)).text = names[i];
        }
    }

    /// <summary>A board line: children rank, stage, name, then its pick toggle when it has one.</summary>
    private static GameObject Row(RectTransform parent, string name, float y, string pen, ToggleGroup? group, int index)
    {
        var row = UiBuild.Picture(parent, name, new Vector2(ROWS_X, y), UiArt.RankRow(pen)).rectTransform;
        string[] labels = ["Rank", "Stage", "NickName"];
        Text? nickName = null;
        for (var i = 0; i < labels.Length; i++)
        {
            nickName = UiBuild.Label(row, labels[i], new Vector2(_columns[i].x, 28f), new Vector2(_columns[i].width, 50f), 28f, UiBuild.ink);
        }
        if (group is not null)
        {
            var pick = UiBuild.Picture(row, index.ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(515f, 28f), DefenceUiArt.RowPick(), isTouchable: true).gameObject.AddComponent<Toggle>();
            pick.group = group;
            var shown = row.gameObject.AddComponent<RankRowPick>();
            shown.nameLabel = nickName;
            shown.pick = pick.gameObject;
        }
        return row.gameObject;
    }
}
