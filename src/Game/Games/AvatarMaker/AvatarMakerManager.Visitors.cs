using System.Collections;
using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game;

public sealed partial class AvatarMakerManager
{
    /// <summary>The visitor template's path.</summary>
    public const string AVATAR_PATH = "Prefabs/AvatarMaker/Avatar";

    /// <summary>Where a visitor comes in, by the door, in the holder's space.</summary>
    public static readonly Vector3 visitorStart = new(-257f, 220f, 0f);

    /// <summary>The highest score.</summary>
    public const int MAX_SCORE = 100;

    private const float VISITOR_BANNER_SHARE = 0.6f;
    private const float PALE_BACKDROP = 0.05f;
    private const float POSE_STEP_OUT = 270f;
    private const float WALK_OFF = 600f;
    private const float SPECTRUM_STEP = 0.35f;
    private const float SCORE_STEP = 0.05f;
    private const float MONEY_STEP = 0.015f;
    private static readonly Color _photoBackdrop = Color.FromBytes(50, 50, 50);

    private Color[] _colorspectrum = [];
    private Color[] _colorspectrum2 = [];
    private Coroutine? _gradientCoroutine;

    /// <summary>The visitor being served, or null before the first.</summary>
    public GameObject? servedAvatar => avatarList.Count > 0 ? avatarList[^1] : null;

    /// <summary>Finishes the part being drawn; ignored while the view moves.</summary>
    public void NextPart()
    {
        if (Util.GetInstance.IsNotTouched)
        {
            return;
        }
        if (completeParBtnTransform is { } button)
        {
            Tweens.Kill(button, complete: true);
            button.ShakeScale(0.25f, new Vector3(0.5f, 0.2f, 0f), 8, 90f, fadeOut: true).SetTarget(button);
        }
        servedAvatar?.GetComponent<CustomManager>()?.NextPart();
        Util.GetInstance.IsNotTouched = true;
    }

    /// <summary>Starts the visitor's finishing sequence once the last part is painted.</summary>
    public void CompleteAvatar()
    {
        if (backImg is { } back)
        {
            ScreenTools.FadeSprite(back, 1f, 1f);
        }
        if (avatarDrawController is not null)
        {
            avatarDrawController.currentDrawNum = -1;
        }
        StartCoroutine(CCompleteAvatar());
    }

    /// <summary>The next visitor comes in by the door; every second one brings an advert.</summary>
    private void NextAvatar()
    {
        Util.GetInstance.IsNotTouched = true;
        currentAvatar++;
        if (currentAvatar % 2 == 1)
        {
            AndroidManager.GetInstance.CallFunction(AndroidManager.SHOW_AD_POPUP);
        }
        if (Resources.Load<GameObject>(AVATAR_PATH) is not { } template || avatarTransform is null)
        {
            Debug.LogError("Avatar maker: no visitor template at " + AVATAR_PATH);
            return;
        }
        var avatar = Instantiate(template, avatarTransform);
        avatarList.Add(avatar);
        if (avatar.GetComponent<CustomManager>() is { } custom)
        {
            custom.avatarDrawController = avatarDrawController;
        }
        avatar.transform.localPosition = visitorStart;
        StartCoroutine(CDrawSetting());
    }

    /// <summary>The door opens; once the visitor stands, the shop pales and the tools come out.</summary>
    private IEnumerator CDrawSetting()
    {
        ScreenTools.PlaySound("OpenDoorSnd");
        ScreenTools.PlaySound("DoorBellSnd");
        yield return new WaitForSeconds(5.8f);
        if (backImg is { } back)
        {
            ScreenTools.FadeSprite(back, PALE_BACKDROP, 1f);
        }
        yield return new WaitForSeconds(1f);
        avatarDrawMode?.SetActive(true);
        moneyUIObj?.SetActive(false);
    }

    /// <summary>The photo pose, the score, the payment and the walk out; then the next visitor.</summary>
    private IEnumerator CCompleteAvatar()
    {
        var visitor = servedAvatar;
        var animator = visitor?.GetComponentInChildren<Animator>();
        moneyUIObj?.SetActive(true);
        avatarDrawMode?.SetActive(false);
        SetSpeed(animator, 1f);
        yield return new WaitForSeconds(1f);
        _gradientCoroutine = StartCoroutine(CGradientColorChange());
        Play(animator, "Hi1");
        yield return new WaitForSeconds(0.5f);
        ScreenTools.PlaySound("CameraSnd");
        yield return new WaitForSeconds(0.5f);
        StartCoroutine(CScore());
        yield return new WaitForSeconds(1.183f);
        Play(animator, "Idle2");
        yield return new WaitForSeconds(3.367f);
        Play(animator, "Idle3");
        yield return new WaitForSeconds(3.367f);
        EndGradientShow();
        Play(animator, "Walk");
        WalkBy(visitor, POSE_STEP_OUT, 2f);
        yield return new WaitForSeconds(2f);
        SetSpeed(animator, 0.5f);
        Play(animator, "Agree");
        ScreenTools.PlaySound("CoinDropSnd");
        moneyObj?.SetActive(true);
        yield return new WaitForSeconds(1.967f);
        SetSpeed(animator, 1f);
        ScreenTools.PlaySound("CoinGetSnd");
        moneyObj?.SetActive(false);
        StartCoroutine(CMoney());
        Play(animator, "Walk");
        WalkBy(visitor, WALK_OFF, 4f);
        yield return new WaitForSeconds(4f);
        SendOff(visitor);
        NextAvatar();
    }

    /// <summary>The shop darkens and rays of colour turn behind the pose, the score taking each colour in turn, until the show ends.</summary>
    private IEnumerator CGradientColorChange()
    {
        if (triangleGradient is not { } gradient)
        {
            yield break;
        }
        gradient.gameObject.SetActive(true);
        if (backImg is { } back)
        {
            TweenColor(back, _photoBackdrop, 1f);
        }
        ScreenTools.FadeSprite(gradient, 1f, 1f);
        yield return new WaitForEndOfFrame();
        for (var k = 0; ; k = (k + 1) % _colorspectrum.Length)
        {
            if (scoreTxt is { } label)
            {
                Tweens.To(() => label.color, c => label.color = c, _colorspectrum2[k], SPECTRUM_STEP).SetTarget(label);
            }
            TweenColor(gradient, _colorspectrum[k], SPECTRUM_STEP);
            yield return new WaitForSeconds(SPECTRUM_STEP);
        }
    }

    /// <summary>The shop back to white, the score and the rays put away.</summary>
    private void EndGradientShow()
    {
        if (_gradientCoroutine is not null)
        {
            StopCoroutine(_gradientCoroutine);
            _gradientCoroutine = null;
        }
        if (backImg is { } back)
        {
            Tweens.Kill(back);
            back.color = Color.white;
        }
        if (scoreTxt is { } label)
        {
            Tweens.Kill(label);
            label.gameObject.SetActive(false);
        }
        if (triangleGradient is { } gradient)
        {
            Tweens.Kill(gradient);
            gradient.gameObject.SetActive(false);
            gradient.color = gradient.color.WithAlpha(0f);
        }
    }

    /// <summary>Two points a press, at most 100, counted up on the label; then the presses start again from none.</summary>
    private IEnumerator CScore()
    {
        scoreTxt?.gameObject.SetActive(true);
        var presses = avatarDrawController?.drawCnt ?? 0;
        score = Math.Min(2 * presses, MAX_SCORE);
        // A visitor painted with no press scored nothing: the label must not keep the last one's score.
        Labels.Set(scoreTxt, "0");
        for (var i = 1; i <= score; i++)
        {
            Labels.Set(scoreTxt, i.ToString(CultureInfo.InvariantCulture));
            ScreenTools.PlaySound("ScoreUpSnd");
            yield return new WaitForSeconds(SCORE_STEP);
        }
        scoreTxt?.transform.PunchScale(new Vector3(1.05f, 1.05f, 0f), 1f, 0, 1f);
        if (avatarDrawController is not null)
        {
            avatarDrawController.drawCnt = 0;
        }
    }

    /// <summary>The score paid into the wallet, stored first so that leaving mid-count loses nothing, then counted up on the label.</summary>
    private IEnumerator CMoney()
    {
        var money = Settings.GetInt(IcecreamShopManager.MONEY_KEY);
        Settings.SetInt(IcecreamShopManager.MONEY_KEY, money + score);
        for (var i = 1; i <= score; i++)
        {
            Labels.Set(moneyTxt, (money + i).ToString(CultureInfo.InvariantCulture));
            ScreenTools.PlaySound("CoinUpSnd");
            yield return new WaitForSeconds(MONEY_STEP);
        }
    }

    /// <summary>A visitor out of the door is gone for good: its paintings released and the figure destroyed.</summary>
    private void SendOff(GameObject? visitor)
    {
        if (visitor is null)
        {
            return;
        }
        avatarList.Remove(visitor);
        foreach (var painter in visitor.GetComponentsInChildren<RenderTexturePainter>(includeInactive: true))
        {
            painter.Dispose();
        }
        Destroy(visitor);
    }

    private static void WalkBy(GameObject? visitor, float distance, float seconds)
    {
        if (visitor is not null)
        {
            var t = visitor.transform;
            t.TweenLocalMoveX(t.localPosition.X + distance, seconds).SetEase(Ease.Linear);
        }
    }

    private static void Play(Animator? animator, string state) => animator?.Play(state);

    private static void SetSpeed(Animator? animator, float speed)
    {
        if (animator is not null)
        {
            animator.speed = speed;
        }
    }

    private static void TweenColor(SpriteRenderer sprite, Color colour, float seconds) =>
        Tweens.To(() => sprite.color, c => sprite.color = c, colour, seconds).SetTarget(sprite);
}
