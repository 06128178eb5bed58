using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>
/// A gift-box screen: boxes fall, a cut one is bought and opens, its prize grows big in the middle with effects, then
/// shrinks onto the avatar at the left. Each game says what a box costs, what it holds and where the prize goes.
/// </summary>
public abstract class GiftBoxScreen : Component, IGiftBoxOpener
{
    /// <summary>How many box looks there are.</summary>
    public const int GIFT_BOX_LOOKS = 7;

    /// <summary>Boxes in one fall.</summary>
    public const int BOXES_PER_FALL = 8;

    /// <summary>The scale the prize holder grows to in the middle of the screen.</summary>
    public const float PRIZE_BIG_SCALE = 2.5f;

    /// <summary>The scale the prize holder has on reaching the avatar.</summary>
    public const float PRIZE_AVATAR_SCALE = 1f;

    private const float FALL_WAIT = 1f;
    private const float BOX_INTERVAL = 0.95f;
    private const float BOX_DROP_X = 640f;
    private const float BOX_DROP_Y = 1200f;
    private const int PRIZE_ORDER = 20;
    private const float BANNER_SHARE = 0.5f;

    /// <summary>How far below the view a box or piece has fallen when it goes.</summary>
    private const float FALLEN_BELOW_VIEW = 200f;
    private static readonly Vector3 _revealAt = new(640f, 360f, 0f);
    private static readonly Vector3 _avatarHead = new(165f, 180f, 0f);

    /// <summary>The hat pictures: child k = hat k of the shared numbering.</summary>
    public Transform? hatItemTransform;

    /// <summary>Full-screen celebration effects.</summary>
    public Particles[] fullParticles = [];

    /// <summary>The sparkle when the prize lands on the avatar.</summary>
    public Particles? blingParticle;

    /// <summary>Shows the money.</summary>
    public Text? coinTxt;

    /// <summary>The popup telling the player that the money is short.</summary>
    public GameObject? coinPopup;

    /// <summary>Parent of the falling boxes; the prize holders share its space.</summary>
    public Transform? giftBoxTransform;

    /// <summary>Lifted above the banner at the first showing.</summary>
    public Transform? addBannerHeightTransform;

    /// <summary>The screen's home button, hidden while a box opens.</summary>
    public GameObject? homeBtn;

    /// <summary>The finger's cutter of this screen.</summary>
    public SliceCutter? sliceCutter;

    /// <summary>Kind of prize: 0 a hat; a game may have more.</summary>
    protected int _partNum;

    /// <summary>The prize drawn.</summary>
    protected int _randItemNum;

    /// <summary>The prize picture holder.</summary>
    protected Transform? _currentItemTransform;

    private bool _isOpen;
    private bool _isLifted;
    private Coroutine? _fall;

    /// <summary>A box is being opened: every other cut is ignored.</summary>
    public bool isOpen => _isOpen;

    /// <summary>The prize of the last box opened.</summary>
    public int prize => _randItemNum;

    /// <summary>The price of one box.</summary>
    protected abstract int price { get; }

    /// <summary>The money the label shows.</summary>
    protected abstract int Money();

    /// <summary>Takes the price; false (nothing taken) when the money is short.</summary>
    protected abstract bool Spend(int amount);

    /// <summary>Draws the prize: sets the kind, the number and the holder.</summary>
    protected abstract void DrawPrize();

    /// <summary>Stores the prize as owned unless it is owned already.</summary>
    protected abstract void RecordPrize();

    /// <summary>Puts the prize on the avatar in place of what it wore.</summary>
    protected abstract void WearPrize();

    /// <summary>The picture drawn over the screen while the prize is big.</summary>
    protected virtual SpriteRenderer? PrizePicture() =>
        _currentItemTransform is { } holder && _randItemNum < holder.childCount && holder.GetChild(_randItemNum) is { childCount: > 0 } item
            ? item.GetChild(0).GetComponent<SpriteRenderer>()
            : null;

    /// <summary>Where the prize shrinks onto the avatar, in the prize holder's parent space.</summary>
    protected virtual Vector3 PrizeLanding(Transform holder) => _avatarHead + new Vector3(0f, BANNER_SHARE * BannerHeight(), 0f);

    /// <summary>The prize holder's scale on reaching the avatar.</summary>
    protected virtual float PrizeLandingScale(Transform holder) => PRIZE_AVATAR_SCALE;

    /// <summary>Whether the fall frees the finger after its first wait.</summary>
    protected virtual bool fallFreesTouch => true;

    /// <summary>Sets the cutter up for boxes: its line drawn, visual scale 30.</summary>
    protected virtual void SetUpCutter(SliceCutter cutter)
    {
        cutter.enabled = true;
        cutter.lineVisible = true;
        cutter.visualScale = 30f;
    }

    /// <summary>The money is short: the popup is about to show.</summary>
    protected virtual void OnShort()
    {
    }

    /// <summary>The screen waits for a cut again.</summary>
    protected virtual void OnWaiting()
    {
    }

    /// <inheritdoc />
    public void OpenGiftBox(GameObject piece)
    {
        if (_isOpen)
        {
            return;
        }
        _isOpen = true;
        Util.GetInstance.IsNotTouched = true;
        StopFall();
        if (!Spend(price))
        {
            ScreenTools.PlaySound("SpeechShopCoin");
            OnShort();
            coinPopup?.SetActive(true);
            return;
        }
        ShowMoney();
        ScreenTools.PlaySound("ClosetOpenSnd");
        DrawPrize();
        if (_currentItemTransform is not { } holder)
        {
            Debug.LogWarning("Gift box " + name + " has no prize pictures");
            Wait();
            return;
        }
        holder.localPosition = piece.transform.localPosition + new Vector3(0f, BANNER_SHARE * BannerHeight(), 0f);
        RecordPrize();
        for (var i = 0; i < holder.childCount; i++)
        {
            holder.GetChild(i).gameObject.SetActive(i == _randItemNum);
        }
        homeBtn?.SetActive(false);
        Settings.Save();
        StartCoroutine(COpenGiftBox(holder));
    }

    /// <summary>The coin popup's close button: the popup goes and the screen waits for a cut again.</summary>
    public void CloseCoinPopup()
    {
        coinPopup?.SetActive(false);
        Wait();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!_isLifted && addBannerHeightTransform is not null)
        {
            _isLifted = true;
            ScreenTools.LiftForBanner(addBannerHeightTransform, BannerHeight(), BANNER_SHARE);
        }
        ShowMoney();
        ScreenTools.PlaySound("SpeechShop");
        StartFall();
        if (sliceCutter is not null)
        {
            SetUpCutter(sliceCutter);
        }
    }

    /// <inheritdoc />
    /// <remarks>Leaving mid-opening or with the popup up hands the screen back to waiting, so it opens boxes when shown again.</remarks>
    protected override void OnDisable()
    {
        StopAllCoroutines();
        _fall = null;
        ClearBoxes();
        coinPopup?.SetActive(false);
        foreach (var holder in PrizeHolders())
        {
            Tweens.Kill(holder);
            holder.localScale = Vector3.Zero;
        }
        homeBtn?.SetActive(true);
        _isOpen = false;
    }

    /// <summary>Boxes and pieces that fell out of sight are gone for good: they go.</summary>
    protected override void Update()
    {
        if (giftBoxTransform is null || Camera.main is not { } camera)
        {
            return;
        }
        var bottom = camera.transform.position.Y - camera.orthographicSize - FALLEN_BELOW_VIEW;
        for (var i = giftBoxTransform.childCount - 1; i >= 0; i--)
        {
            if (giftBoxTransform.GetChild(i) is var box && box.position.Y < bottom)
            {
                Destroy(box.gameObject);
            }
        }
    }

    /// <summary>The prize picture holders; the hat pictures unless a game has more.</summary>
    protected virtual IEnumerable<Transform> PrizeHolders() => hatItemTransform is null ? [] : [hatItemTransform];

    /// <summary>Shows the money on the label.</summary>
    protected void ShowMoney() => Labels.Set(coinTxt, Money().ToString(System.Globalization.CultureInfo.InvariantCulture));

    private void Wait()
    {
        OnWaiting();
        Util.GetInstance.IsNotTouched = false;
        _isOpen = false;
        StartFall();
    }

    private void StartFall()
    {
        StopFall();
        _fall = StartCoroutine(CGiftDown());
    }

    private void StopFall()
    {
        StopCoroutine(_fall);
        _fall = null;
    }

    private IEnumerator CGiftDown()
    {
        yield return new WaitForSeconds(FALL_WAIT);
        if (fallFreesTouch)
        {
            Util.GetInstance.IsNotTouched = false;
        }
        for (var i = 0; i < BOXES_PER_FALL; i++)
        {
            DropBox();
            yield return new WaitForSeconds(BOX_INTERVAL);
            ScreenTools.PlaySound("DownJumpSnd");
        }
    }

    private void DropBox()
    {
        if (giftBoxTransform is null || Resources.Load<GameObject>(GiftBoxPath(Random.Range(0, GIFT_BOX_LOOKS))) is not { } look)
        {
            Debug.LogWarning("Gift box " + name + " has no box holder or box looks");
            return;
        }
        var box = Instantiate(look, giftBoxTransform);
        box.transform.localPosition = new Vector3(BOX_DROP_X + Random.Range(-200, 300), BOX_DROP_Y, 0f);
        if (box.GetComponent<GiftBoxSlicerEvent>() is { } slice)
        {
            slice.opener = this;
        }
    }

    /// <summary>The template of a box look, 0 to 6.</summary>
    public static string GiftBoxPath(int look) => "Prefabs/GiftBox/GiftBox" + look;

    /// <summary>Hidden boxes would only pile up out of sight: they go.</summary>
    private void ClearBoxes()
    {
        if (giftBoxTransform is null)
        {
            return;
        }
        for (var i = giftBoxTransform.childCount - 1; i >= 0; i--)
        {
            Destroy(giftBoxTransform.GetChild(i).gameObject);
        }
    }

    private IEnumerator COpenGiftBox(Transform holder)
    {
        yield return new WaitForSeconds(0.5f);
        if (PrizePicture() is { } picture)
        {
            picture.sortingOrder = PRIZE_ORDER;
        }
        ScreenTools.PlaySound("FadeDownSnd");
        holder.TweenScale(PRIZE_BIG_SCALE, 1f);
        holder.TweenLocalMove(_revealAt, 1f);
        yield return new WaitForSeconds(1f);
        ScreenTools.PlaySound("DrawSuccessSnd0");
        foreach (var effect in fullParticles)
        {
            effect.StartAction(Vector2.Zero);
        }
        yield return new WaitForSeconds(1.5f);
        ClearBoxes();
        ScreenTools.PlaySound("FadeDownSnd");
        holder.TweenScale(PrizeLandingScale(holder), 1f).SetEase(Ease.Linear);
        holder.TweenLocalMove(PrizeLanding(holder), 1f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(1f);
        ScreenTools.PlaySound("DrawSuccessSnd1");
        blingParticle?.StartAction(Vector2.Zero);
        holder.TweenScale(0f, 0.5f);
        yield return new WaitForSeconds(0.5f);
        WearPrize();
        homeBtn?.SetActive(true);
        Wait();
    }

    private static int BannerHeight() => AndroidManager.GetInstance.GetBannerRestHeight();
}
