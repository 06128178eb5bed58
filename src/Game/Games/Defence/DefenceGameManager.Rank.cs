using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

public sealed partial class DefenceGameManager
{
    private const float RANK_POPUP_SHRINK_TIME = 0.15f;
    private static readonly Vector3 _rankPicturePosition = new(0f, -0.03f, 0f);
    private static readonly Vector3 _rankPictureScale = new(-0.2f, 0.42f, 1f);

    /// <summary>Opens the rank board over the home screen.</summary>
    public void RankPopupOpen()
    {
        SetRankPopupHidden(true);
        isRankUpdate = true;
        account?.RankPopupOpen();
        if (rankPopup is not null)
        {
            rankPopup.SetActive(true);
            rankPopup.transform.localPosition = _rankPopupPosition;
            rankPopup.GetComponent<Popup>()?.Open();
        }
        StartCoroutine(CRankCharacterInitialized());
    }

    /// <summary>Closes the rank board; during a game this replays the lost stage.</summary>
    public void RankPopupClosed()
    {
        SetRankPopupHidden(false);
        isRankUpdate = false;
        account?.RankPopupClose();
        rankPopup?.GetComponent<Popup>()?.Close();
        StartCoroutine(CHideClosedRankPopup());
        if (partRankTexture is not null)
        {
            Tweens.Kill(partRankTexture.transform);
        }
        if (drawObj is { activeSelf: true })
        {
            Retry();
        }
    }

    /// <summary>Puts the rank character's picture in its frame a moment after opening.</summary>
    public IEnumerator CRankCharacterInitialized()
    {
        yield return new WaitForSeconds(0.1f);
        PlaceRankPicture();
    }

    /// <summary>
    /// Once shrunk, the kept rank popup is put away, and with it the rank character and labels that show and hide with it
    /// (a shrunk popup stays active for reuse).
    /// </summary>
    public IEnumerator CHideClosedRankPopup()
    {
        yield return new WaitForSeconds(RANK_POPUP_SHRINK_TIME);
        if (!isRankUpdate)
        {
            rankPopup?.SetActive(false);
        }
    }

    /// <summary>The same stage again, with the next background.</summary>
    private void Retry()
    {
        sketchbook?.SetActive(true);
        drawObjParent?.SetActive(true);
        if (castleList.Length > 0)
        {
            castleList[0].transform.parent?.gameObject.SetActive(true);
        }
        _stageNum--;
        ReInitialized();
    }

    private void SetRankPopupHidden(bool isHidden)
    {
        if (bannerHeightSketchBookTransforms.Length > 0)
        {
            bannerHeightSketchBookTransforms[0].gameObject.SetActive(!isHidden);
        }
        if (board?.painterCanvas is { } canvas)
        {
            canvas.gameObject.SetActive(!isHidden);
        }
        SetPopupHidden(isHidden, [3]);
    }

    /// <summary>The newly chosen row's player is shown.</summary>
    private void PickRankRow()
    {
        if (isRankUpdate && RankRowPictures.NewlyPicked(toggleRankGroup, _currentRankToggle) is { } picked)
        {
            _currentRankToggle = picked;
            account?.RowPicked(picked);
        }
    }

    /// <summary>A picked row's player: the hat of their stage and their avatar drawing on the rank character.</summary>
    private void ShowRankPlayer(BackendRow entry, BackendRow profile)
    {
        var row = int.TryParse(_currentRankToggle, out var picked) ? picked : 0;
        var stage = int.TryParse(entry["score"].text, out var score) ? score : 0;
        if (stage != _hatNum && _beforeRankHatItem is not null)
        {
            _beforeRankHatItem.SetActive(false);
        }
        _hatNum = stage;
        _beforeRankHatItem = WearHat(rankCharacterHatTransform, HatOfStage(stage), tint: true) ?? _beforeRankHatItem;
        if (RankRowPictures.PictureOf(_avatarTextureStrList, row, profile) is { } picture && partRankTexture is { } canvas)
        {
            canvas.ClearCanvas();
            canvas.LoadImageFitted(picture);
        }
        if (rankManHangulTransform is { childCount: > 0 } letters)
        {
            ScreenTools.ShowOneOf(letters, Random.Range(0, letters.childCount), letters.childCount);
        }
        PlaceRankPicture();
    }

    private void PlaceRankPicture()
    {
        if (partRankTexture is not null)
        {
            partRankTexture.transform.localPosition = _rankPicturePosition;
            partRankTexture.transform.localScale = _rankPictureScale;
        }
    }
}
