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
    // The rows' columns (centre x in a row, width): rank, stage, name; the headers stand over them.
    private static readonly (float x, float width)[] _columns = [(50f, 90f), (160f, 120f), (360f, 260f)];
    private const int RANK_PAGE_ORDER = 18;
    private const int RANK_CHARACTER_ORDER = 50;
    // The card holds the knight's stage with the rank number and the balloon beside it, then the board.
    private static readonly Vector2 _rankSize = PopupCards.rankCardSize;
    // The knight's root in the stage picture: room above for the hat and a jump, below for the feet.
    private static readonly Vector2 _stageKnightRoot = new(150f, 270f);
    private const float RANK_KNIGHT_SCALE = 0.8f;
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
        var exit = PopupCards.Question(centre, "ExitPopup", Vector2.Zero, () => manager.HomeComeback(true), manager.ExitBtnClosed);
        manager.homePopupTransform = exit.popup.gameObject;
        return (exit.labels, stageSelect);
    }

    private static void RankPopup(RectTransform root, Transform camera, DefenceGameManager manager, AccountRoutines account)
    {
        var card = Card("RankPopup", root, new Vector2(360f, 640f), _rankSize, out var popup);
        popup.isTimeScalePause = false;
        manager.rankPopup = card.gameObject;
        var title = Label(card, "Title", _rankSize.Y - 60f, 42f);
        var character = RankCharacter(camera, manager);
        (manager.iconRankTxt, manager.speechBalloon) = PopupCards.PickedPlayer(card, account, character.transform, _stageKnightRoot);
        var layout = new RankBoardLayout(RANK_ROWS, ROWS_TOP, ROW_HEIGHT, 120f, _columns, "Stage", DefenceUiArt.RowPick());
        var (rows, group, mine, header, myHeader) = PopupCards.RankBoard(card, account, layout);
        manager.rankParentTransform = rows;
        manager.toggleRankGroup = group;
        manager.myRankParentTransform = mine.transform;
        manager.rankTxtList = [title, header, myHeader];
        UiBuild.PictureButton(card, "CloseButton", new Vector2(_rankSize.X - 30f, _rankSize.Y - 30f), UiArt.RoundButton("Close"), manager.RankPopupClosed);
        card.gameObject.AddComponent<ScreenLink>().linked = character;
        character.SetActive(false);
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
        var card = Card("StageSelectPopup", root, new Vector2(360f, 640f), _stageSelectSize, out var popup);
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
        var answer = PopupCards.Pill(card, name + "Button", new Vector2(x, 85f), pen, choose);
        return (answer, stage);
    }

    private static RectTransform Card(string name, Transform parent, Vector2 at, Vector2 size, out Popup popup) => PopupCards.Card(parent, name, at, size, out popup);

    private static Text Label(RectTransform card, string name, float y, float size) => PopupCards.Label(card, name, y, size);
}
