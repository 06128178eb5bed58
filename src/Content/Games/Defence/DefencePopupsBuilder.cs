using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The defence popups: the rank board with its dancing character, continue-or-start-over, leave the game, more apps.</summary>
public static class DefencePopupsBuilder
{
    /// <summary>How many board rows the rank popup shows.</summary>
    public const int RANK_ROWS = 6;

    private const float ROW_HEIGHT = 58f;
    private const float ROWS_TOP = 520f;
    private const float ROW_WIDTH = 560f;
    // The rows' columns (centre x in a row, width): rank, stage, name; the headers stand over them.
    private static readonly (float x, float width)[] _columns = [(50f, 90f), (160f, 120f), (360f, 260f)];
    private const int RANK_PAGE_ORDER = 18;
    private const int RANK_CHARACTER_ORDER = 50;
    // The card holds the knight's stage with the rank number and the balloon beside it, then the board.
    private static readonly Vector2 _rankSize = new(680f, 1100f);
    private static readonly Vector2 _stageCentre = new(340f, 800f);
    private static readonly Vector2 _stageSize = new(300f, 400f);
    // The knight's root in the stage picture: room above for the hat and a jump, below for the feet.
    private static readonly Vector2 _stageKnightRoot = new(150f, 270f);
    private const float RANK_KNIGHT_SCALE = 0.8f;
    private static readonly Color _stageSky = Color.FromBytes(214, 238, 255);
    private static readonly Vector2 _balloonCentre = new(572f, 905f);
    private static readonly Vector2 _balloonSize = new(200f, 190f);
    private static readonly Vector2 _stageSelectSize = new(620f, 500f);
    private const string STAGE_PREFIX = "Stage ";
    // Out of the camera's view: only its picture in the card is seen.
    private static readonly Vector3 _rankCharacterOnCamera = new(-3000f, 0f, 0f);
    // With the manager's (-0.2, 0.42) page scale, this holder makes the 200 x 160 canvas a 100 x 80 page.
    private static readonly Vector3 _rankPagePivotScale = new(250f, 120f, 1f);

    /// <summary>Builds the popups under the root and hands them to the manager and the account routines; returns the labels of the exit and stage-select popups, for the board.</summary>
    public static (Text[] exit, Text[] stageSelect) Build(RectTransform root, Transform camera, DefenceGameManager manager, AccountRoutines account)
    {
        RankPopup(root, camera, manager, account);
        var stageSelect = StageSelectPopup(root, manager);
        // The exit popup is placed at the centre of its parent.
        var centre = UiBuild.Rect(root, "PopupCentre", new Vector2(360f, 640f), Vector2.Zero);
        var exit = QuestionPopup.Build(centre, "ExitPopup", Vector2.Zero, () => manager.HomeComeback(true), manager.ExitBtnClosed);
        manager.homePopupTransform = exit.popup.gameObject;
        return (exit.labels, stageSelect);
    }

    private static void RankPopup(RectTransform root, Transform camera, DefenceGameManager manager, AccountRoutines account)
    {
        var card = QuestionPopup.Card(root, "RankPopup", new Vector2(360f, 640f), _rankSize, out var popup);
        popup.isTimeScalePause = false;
        manager.rankPopup = card.gameObject;
        var title = Label(card, "Title", _rankSize.Y - 60f, 42f);
        var character = RankCharacter(camera, manager);
        RankStage(card, character.transform);
        manager.iconRankTxt = UiBuild.Label(card, "RankNumber", new Vector2(115f, 820f), new Vector2(170f, 90f), 72f, Color.FromBytes(232, 150, 20));
        var balloon = UiBuild.Picture(card, "Balloon", _balloonCentre, DefenceUiArt.Balloon((int)_balloonSize.X, (int)_balloonSize.Y)).rectTransform;
        manager.speechBalloon = UiBuild.Label(balloon, "RankBalloon", new Vector2(_balloonSize.X / 2f + 9f, _balloonSize.Y / 2f + 13f), _balloonSize - new Vector2(50f, 60f), 24f, UiBuild.ink);
        account.speechBalloonLabel = manager.speechBalloon;
        account.profileRankLabel = manager.iconRankTxt;
        var header = Headers(card, "Header", ROWS_TOP + 50f);
        var rows = UiBuild.Rect(card, "Rows", _rankSize / 2f, _rankSize);
        var group = rows.gameObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < RANK_ROWS; i++)
        {
            account.rankListRows.Add(Row(rows, "Row" + i, ROWS_TOP - i * ROW_HEIGHT, "SkyBlue", group, i));
        }
        manager.rankParentTransform = rows;
        manager.toggleRankGroup = group;
        var myHeader = Headers(card, "MyHeader", 175f);
        var mine = Row(card, "MyRow", 120f, "Yellow", null, -1);
        account.myRankRow = mine;
        manager.myRankParentTransform = mine.transform;
        manager.rankTxtList = [title, header, myHeader];
        UiBuild.PictureButton(card, "CloseButton", new Vector2(_rankSize.X - 30f, _rankSize.Y - 30f), UiArt.RoundButton("Close"), manager.RankPopupClosed);
        card.gameObject.AddComponent<ScreenLink>().linked = character;
        character.SetActive(false);
    }

    /// <summary>The rank knight's stage in the card: a picture of the knight, who dances out of view, in a rounded frame.</summary>
    private static void RankStage(RectTransform card, Transform knight)
    {
        var stage = UiBuild.Rect(card, "RankStage", _stageCentre, _stageSize).gameObject.AddComponent<RawImage>();
        stage.raycastTarget = false;
        var snapshot = stage.gameObject.AddComponent<UnitSnapshot>();
        snapshot.unit = knight;
        snapshot.image = stage;
        snapshot.size = ((int)_stageSize.X, (int)_stageSize.Y);
        snapshot.rootAt = _stageKnightRoot;
        snapshot.background = _stageSky;
        UiBuild.Picture(card, "RankStageFrame", _stageCentre, DefenceUiArt.StageFrame((int)_stageSize.X, (int)_stageSize.Y));
    }

    /// <summary>The dancing knight over the rank board, carrying the picked player's drawing and hat.</summary>
    private static GameObject RankCharacter(Transform camera, DefenceGameManager manager)
    {
        var knight = UnitRig.Build("God", true, false);
        knight.name = "RankCharacter";
        // In front of the home's units it stands over.
        knight.GetComponent<SortingGroup>()!.sortingOrder = RANK_CHARACTER_ORDER;
        knight.transform.SetParent(camera, worldPositionStays: false);
        knight.transform.localPosition = _rankCharacterOnCamera;
        knight.transform.localScale = new Vector3(-RANK_KNIGHT_SCALE, RANK_KNIGHT_SCALE, 1f);
        // A standing knight, not a fighter: no health bar.
        knight.transform.GetChild(0).GetChild(6).gameObject.SetActive(false);
        var upper = knight.transform.GetChild(0).GetChild(3);
        DefenceTemplates.FillHats(upper.GetChild(0));
        manager.rankCharacterHatTransform = upper.GetChild(0);
        var pivot = new GameObject("RankPagePivot");
        pivot.transform.SetParent(upper.GetChild(3).GetChild(0), worldPositionStays: false);
        pivot.transform.localScale = _rankPagePivotScale;
        var page = new GameObject("RankPage");
        page.transform.SetParent(pivot.transform, worldPositionStays: false);
        // Over the book it lies on.
        manager.partRankTexture = DefenceTemplates.Page(page, RANK_PAGE_ORDER);
        knight.transform.GetChild(0).gameObject.AddComponent<AnimationSound>();
        knight.AddComponent<MainRankCharacter>().anim = knight.transform.GetChild(0).GetComponent<Animator>();
        return knight;
    }

    /// <summary>Continue or start over: each choice shows the stage it leads to under its picture, above its Yes or No.</summary>
    private static Text[] StageSelectPopup(RectTransform root, DefenceGameManager manager)
    {
        var card = QuestionPopup.Card(root, "StageSelectPopup", new Vector2(360f, 640f), _stageSelectSize, out var popup);
        var title = UiBuild.Label(card, "Title", new Vector2(_stageSelectSize.X / 2f, _stageSelectSize.Y - 80f), new Vector2(_stageSelectSize.X - 80f, 110f), 34f, UiBuild.ink);
        var (yes, next) = StageChoice(card, "Yes", 170f, "Continue", "LightGreen", () => manager.SelectStageCallBack(true));
        var (no, first) = StageChoice(card, "No", _stageSelectSize.X - 170f, "Restart", "Pink", () => manager.SelectStageCallBack(false));
        first.text = STAGE_PREFIX + 1;
        // The stage after the highest one won, read at each opening.
        popup.eventCall.AddListener(() => next.text = STAGE_PREFIX + (Settings.GetInt(DefenceGameManager.SAVED_STAGE_KEY, -1) + 1));
        manager.stageSelectPopup = popup;
        return [title, yes, no];
    }

    private static (Text answer, Text stage) StageChoice(RectTransform card, string name, float x, string icon, string pen, Action choose)
    {
        UiBuild.PictureButton(card, name + "Icon", new Vector2(x, 265f), DefenceUiArt.Icon(icon), choose);
        var stage = UiBuild.Label(card, name + "Stage", new Vector2(x, 180f), new Vector2(240f, 60f), 40f, UiBuild.ink);
        var answer = Pill(card, name + "Button", new Vector2(x, 85f), pen, choose);
        return (answer, stage);
    }

    private static Text Label(RectTransform card, string name, float y, float size) =>
        UiBuild.Label(card, name, new Vector2(card.sizeDelta.X / 2f, y), new Vector2(card.sizeDelta.X - 80f, 90f), size, UiBuild.ink);

    /// <summary>A header the game writes as one text, shown a word over each column of the rows.</summary>
    private static Text Headers(RectTransform card, string name, float y)
    {
        var header = Label(card, name, y, 26f);
        header.enabled = false;
        var spread = header.gameObject.AddComponent<HeaderColumns>();
        spread.source = header;
        // From the header's left edge to the rows' left edge, both centred in the card.
        var rowsLeft = (header.rectTransform.sizeDelta.X - ROW_WIDTH) / 2f;
        foreach (var (x, width) in _columns)
        {
            var middle = new Vector2(rowsLeft + x, header.rectTransform.sizeDelta.Y / 2f);
            spread.columns.Add(UiBuild.Label(header.rectTransform, "Column" + spread.columns.Count, middle, new Vector2(width, 40f), 26f, Color.FromBytes(140, 100, 80)));
        }
        return header;
    }

    /// <summary>A board row: children rank, stage, name and the pick toggle (named by the row index).</summary>
    private static GameObject Row(RectTransform parent, string name, float y, string pen, ToggleGroup? group, int index)
    {
        var row = UiBuild.Picture(parent, name, new Vector2(parent.sizeDelta.X / 2f, y), UiArt.RankRow(pen)).rectTransform;
        UiBuild.Label(row, "Rank", new Vector2(_columns[0].x, 28f), new Vector2(_columns[0].width, 50f), 30f, UiBuild.ink);
        UiBuild.Label(row, "Stage", new Vector2(_columns[1].x, 28f), new Vector2(_columns[1].width, 50f), 30f, UiBuild.ink);
        var nickName = UiBuild.Label(row, "NickName", new Vector2(_columns[2].x, 28f), new Vector2(_columns[2].width, 50f), 28f, UiBuild.ink);
        if (group is not null)
        {
            var pick = UiBuild.Picture(row, index.ToString(), new Vector2(520f, 28f), DefenceUiArt.RowPick(), isTouchable: true).gameObject.AddComponent<Toggle>();
            pick.group = group;
            var shown = row.gameObject.AddComponent<RankRowPick>();
            shown.nameLabel = nickName;
            shown.pick = pick.gameObject;
        }
        return row.gameObject;
    }

    private static Text Pill(RectTransform card, string name, Vector2 centre, string pen, Action onClick) => QuestionPopup.Pill(card, name, centre, pen, onClick);
}
