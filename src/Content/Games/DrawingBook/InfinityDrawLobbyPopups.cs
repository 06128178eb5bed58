using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The lobby's popups: the rank board with the picked player's picture, the profile card, and the question before more apps.</summary>
public static class InfinityDrawLobbyPopups
{
    /// <summary>How many board rows the rank popup shows.</summary>
    public const int RANK_ROWS = 6;

    private static readonly Vector2 _centre = new(360f, 640f);
    private static readonly Vector2 _rankSize = PopupCards.rankCardSize;
    // The picture's middle in the stage: room above it for a hop.
    private static readonly Vector2 _stagePictureAt = new(150f, 235f);
    // Out of the camera's view: only its picture in the card is seen.
    private static readonly Vector3 _rankPictureStage = new(-3000f, 640f, 0f);
    // The rows' columns (centre x in a row, width): rank, score, name.
    private static readonly (float x, float width)[] _columns = [(50f, 90f), (160f, 120f), (360f, 260f)];
    private static readonly Vector2 _profileSize = new(600f, 640f);
    private static readonly Vector2 _smallPictureSize = new(180f, 240f);

    /// <summary>Builds the popups under the root, hidden, and hands them to the manager and the account routines; the level's word on the lobby joins the profile texts.</summary>
    public static void Build(RectTransform root, InfinityDrawManager manager, AccountRoutines account, Text levelWord)
    {
        RankPopup(root, manager, account);
        ProfilePopup(root, manager, levelWord);
        var centre = UiBuild.Rect(root, "PopupCentre", _centre, Vector2.Zero);
        var (popup, labels) = PopupCards.Question(centre, "MoreAppPopup", Vector2.Zero, manager.MoreApp, () => manager.moreAppPopup?.Close());
        manager.moreAppPopup = popup;
        manager.moreAppTxtList = labels;
    }

    private static void RankPopup(RectTransform root, InfinityDrawManager manager, AccountRoutines account)
    {
        var card = PopupCards.Card(root, "RankPopup", _centre, _rankSize, out var popup);
        // The picked picture hops while the board is open, so the game time must run.
        popup.isTimeScalePause = false;
        manager.rankPopup = popup;
        var title = PopupCards.Label(card, "Title", _rankSize.Y - 60f, 42f);
        manager.partRankTexture = InfinityDrawLobbyBuilder.RankPicture(_rankPictureStage);
        (manager.iconRankTxt, manager.speechBalloon) = PopupCards.PickedPlayer(card, account, manager.partRankTexture.transform, _stagePictureAt);
        var layout = new RankBoardLayout(RANK_ROWS, 520f, 58f, 120f, _columns, "Score", DefenceUiArt.RowPick());
        var (rows, group, mine, header, myHeader) = PopupCards.RankBoard(card, account, layout);
        manager.rankParentTransform = rows;
        manager.toggleRankGroup = group;
        manager.myRankParentTransform = mine.transform;
        manager.rankTxtList = [title, header, myHeader];
        UiBuild.PictureButton(card, "CloseButton", new Vector2(_rankSize.X - 30f, _rankSize.Y - 30f), UiArt.RoundButton("Close"), manager.RankPopupClosed);
        // The picture's stage is seen only through the card.
        card.gameObject.AddComponent<ScreenLink>().linked = manager.partRankTexture.transform.parent!.gameObject;
        manager.partRankTexture.transform.parent!.gameObject.SetActive(false);
    }

    /// <summary>The profile card: the picture's small copy, the name to type, and the pencil to draw a new picture.</summary>
    private static void ProfilePopup(RectTransform root, InfinityDrawManager manager, Text levelWord)
    {
        var card = PopupCards.Card(root, "AvatarProfilePopup", _centre, _profileSize, out var popup);
        manager.avatarProfilePopup = popup;
        var title = PopupCards.Label(card, "Title", _profileSize.Y - 70f, 42f);
        UiBuild.Picture(card, "SmallPictureFrame", new Vector2(160f, 350f), DefenceUiArt.StageFrame((int)_smallPictureSize.X + 20, (int)_smallPictureSize.Y + 20));
        manager.profilesmallImg = UiBuild.Rect(card, "SmallPicture", new Vector2(160f, 350f), _smallPictureSize).gameObject.AddComponent<RawImage>();
        manager.profilesmallImg.raycastTarget = false;
        manager.profilesmallImg.texture = DefenceUiArt.AvatarPlaceholder().texture;
        var nameWord = UiBuild.Label(card, "NameLabel", new Vector2(420f, 440f), new Vector2(260f, 44f), 30f, UiBuild.ink);
        var (field, _) = ProfileParts.NameField(card, new Vector2(420f, 380f), manager.AvatarNameChanged);
        manager.nameField = field;
        manager.avatarTxtList = [title, nameWord, levelWord];
        UiBuild.PictureButton(card, "DrawButton", new Vector2(_profileSize.X / 2f, 120f), UiArt.RoundButton("Name"), manager.ProfileDraw);
        UiBuild.PictureButton(card, "CloseButton", new Vector2(_profileSize.X - 30f, _profileSize.Y - 30f), UiArt.RoundButton("Close"), popup.Close);
    }
}
