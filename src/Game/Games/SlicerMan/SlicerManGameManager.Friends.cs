using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

public sealed partial class SlicerManGameManager
{
    /// <summary>Friends' hats and weapons are drawn from entry 2 on: the first two are the plain ones everybody has.</summary>
    private const int FIRST_FRIEND_ITEM = 2;

    private const float CHANGE_EFFECT_SECONDS = 0.667f;
    private const float BANNER_LIFT = 0.4f;

    /// <summary>The friend button: the advert offer, over a paused battle.</summary>
    public void ADPopupOpen()
    {
        ScreenTools.PlaySound("SpeechADPopup");
        Util.GetInstance.IsNotTouched = true;
        adPopup?.SetActive(true);
        ShowEnemyParts(false);
        Time.timeScale = 0f;
    }

    /// <summary>The offer's buttons: watch the advert (true; paused until the host answers) or not (false).</summary>
    public void ADPopupClosed(bool isAd)
    {
        adPopup?.SetActive(false);
        if (isAd)
        {
            AndroidManager.GetInstance.CallFunction(AndroidManager.REWARD_AD);
            return;
        }
        ResumeAfterPopup();
    }

    /// <summary>The host: the advert was watched; three random friends are offered.</summary>
    public void ADRewardPopup()
    {
        ScreenTools.PlaySound("SpeechSelectFriend");
        friendPopup?.SetActive(true);
        for (var j = 0; j < Math.Min(FRIENDS, skinTransform.Length); j++)
        {
            _skinNum[j] = ShowRandom(skinTransform[j], 0, 0);
            _faceNum[j] = ShowRandom(faceTransform[j], 0, 0);
            _hairNum[j] = ShowRandom(hairTransform[j], 0, 0);
            _glassesNum[j] = ShowRandom(glassesTransform[j], 0, 0);
            // One hat at a time: the catalogue's first hats are hats too, not bare heads.
            _hatNum[j] = ShowRandom(hatTransform[j], 0, FIRST_FRIEND_ITEM);
            _weaponNum[j] = ShowRandom(weaponTransform[j], 0, FIRST_FRIEND_ITEM);
        }
        ShowEnemyParts(false);
        Util.GetInstance.IsNotTouched = true;
        Time.timeScale = 0f;
    }

    /// <summary>The host: the advert gave no reward; play goes on.</summary>
    public void ADRewardFail() => ResumeAfterPopup();

    /// <summary>The friend buttons: friend 0 to 2 lends the hero an outfit until the stage ends.</summary>
    public void FriendSelect(int num)
    {
        if (num < 0 || num >= FRIENDS || actor is null)
        {
            return;
        }
        _isFriend = true;
        StartCoroutine(CFriendChangeEffect());
        friendPopup?.SetActive(false);
        Wear(actor.hairTransform, _hairNum[num], 0);
        Wear(actor.faceTransform, _faceNum[num], 0);
        Wear(actor.skinTransform, _skinNum[num], 0);
        Wear(actor.glassesTransform, _glassesNum[num], 0);
        Wear(actor.weaponTransform, _weaponNum[num], 0);
        Wear(actor.hatTransform, _hatNum[num], 0);
        actor.SetWeapon(_weaponNum[num]);
        ResumeAfterPopup();
    }

    private void ResumeAfterPopup()
    {
        ShowEnemyParts(true);
        Util.GetInstance.IsNotTouched = false;
        Time.timeScale = 1f;
    }

    /// <summary>One after the stage ends, the hero's own outfit comes back.</summary>
    private IEnumerator CFriendEnd()
    {
        yield return new WaitForSeconds(1f);
        StartCoroutine(CFriendChangeEffect());
        actor?.AvatarSetting();
        _isFriend = false;
    }

    private IEnumerator CFriendChangeEffect()
    {
        ScreenTools.PlaySound("ChangeCharacterSnd");
        if (friendChangeEffect is null || actor is null)
        {
            yield break;
        }
        friendChangeEffect.transform.position = actor.transform.position + new Vector3(0f, BANNER_LIFT * AndroidManager.GetInstance.GetBannerRestHeight(), 0f);
        friendChangeEffect.SetActive(true);
        yield return new WaitForSeconds(CHANGE_EFFECT_SECONDS);
        friendChangeEffect.SetActive(false);
    }

    /// <summary>Hides the holder's entries from one index on, then shows one drawn at random from another; its index.</summary>
    private static int ShowRandom(Transform? holder, int hideFrom, int drawFrom)
    {
        if (holder is null || holder.childCount <= drawFrom)
        {
            return drawFrom;
        }
        for (var k = hideFrom; k < holder.childCount; k++)
        {
            holder.GetChild(k).gameObject.SetActive(false);
        }
        var drawn = Random.Range(drawFrom, holder.childCount);
        holder.GetChild(drawn).gameObject.SetActive(true);
        return drawn;
    }

    /// <summary>Shows only the entry worn among the holder's entries from the first kept on.</summary>
    private static void Wear(Transform? holder, int worn, int first)
    {
        if (holder is null)
        {
            return;
        }
        for (var k = first; k < holder.childCount; k++)
        {
            holder.GetChild(k).gameObject.SetActive(k == worn);
        }
    }

    /// <summary>The enemies' hats, pens and HP bars: hidden under the popups, shown again after.</summary>
    private void ShowEnemyParts(bool shown)
    {
        foreach (var enemy in Enemies())
        {
            var upper = enemy.transform.Find("Model/Upper");
            upper?.Find("HatHolder")?.gameObject.SetActive(shown);
            upper?.Find("PenHolder")?.gameObject.SetActive(shown);
            enemy.hpBarTransform?.gameObject.SetActive(shown);
        }
    }
}
