using Pellowick.Engine;

namespace Pellowick.Game;

public sealed partial class InfinityDrawManager
{
    /// <summary>The rank popup.</summary>
    public Popup? rankPopup;

    /// <summary>The rank popup was opened in this scene (it stays set once opened).</summary>
    public bool isRankUpdate;

    /// <summary>The profile pictures (Base64 PNG) of board rows 0–49, each fetched once per scene.</summary>
    public string[] avatarTextureStrList = new string[AccountRoutines.RANK_ROWS_MAX];

    /// <summary>The board rows.</summary>
    public Transform? rankParentTransform;

    /// <summary>The player's own row.</summary>
    public Transform? myRankParentTransform;

    /// <summary>Shows the picked row's profile picture.</summary>
    public RenderTexturePainter? partRankTexture;

    /// <summary>The rows' toggles; a toggle's name is its row index.</summary>
    public ToggleGroup? toggleRankGroup;

    /// <summary>The name of the row toggle picked last.</summary>
    public string currentRankToggle = "-1";

    /// <summary>The picked row's rank.</summary>
    public Text? iconRankTxt;

    /// <summary>The balloon with the picked row's name.</summary>
    public Text? speechBalloon;

    /// <summary>The idle hops of the picked row's picture, while they run.</summary>
    public Coroutine? rankWaitActionCoroutine;

    private (Vector3 position, Vector3 scale)? _rankPictureRest;

    /// <summary>Opens the rank board; the picked row's picture hops while it is open. The board is not refreshed.</summary>
    public void RankPopupOpen()
    {
        isRankUpdate = true;
        account?.RankPopupOpen();
        rankPopup?.Open();
        if (partRankTexture is { } picture)
        {
            _rankPictureRest ??= (picture.transform.localPosition, picture.transform.localScale);
            StopCoroutine(rankWaitActionCoroutine);
            rankWaitActionCoroutine = StartCoroutine(CWaitAction(picture.transform));
        }
    }

    /// <summary>Closes the rank board; the picked row's picture stops and stands at its rest again.</summary>
    public void RankPopupClosed()
    {
        Debug.Log("in rank close popup");
        rankPopup?.Close();
        StopCoroutine(rankWaitActionCoroutine);
        rankWaitActionCoroutine = null;
        if (partRankTexture is { } picture)
        {
            Tweens.Kill(picture.transform);
            picture.transform.localEulerAngles = Vector3.Zero;
            if (_rankPictureRest is { } rest)
            {
                (picture.transform.localPosition, picture.transform.localScale) = rest;
            }
        }
    }

    /// <summary>A newly picked board row shows its player.</summary>
    private void PickRankRow()
    {
        if (isRankUpdate && RankRowPictures.NewlyPicked(toggleRankGroup, currentRankToggle) is { } picked)
        {
            Debug.Log("Change Rank Toggle");
            currentRankToggle = picked;
            account?.RowPicked(picked);
        }
    }

    /// <summary>The picked row's profile picture, fetched once per row, drawn into the rank painter.</summary>
    private void ShowRankPicture(BackendRow entry, BackendRow profile)
    {
        var row = int.TryParse(currentRankToggle, out var picked) ? picked : -1;
        if (RankRowPictures.PictureOf(avatarTextureStrList, row, profile) is { } picture && partRankTexture is { } painter)
        {
            painter.ClearCanvas();
            painter.LoadImageByString(picture);
        }
    }
}
