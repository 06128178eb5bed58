using System.Collections;
using System.Globalization;
using Pellowick.Engine;

namespace Pellowick.Game;

public sealed partial class SlicerManGameManager
{
    private const float GAUGE_EMPTY_X = -250f;
    private const float WALK_IN_FROM_X = -250f;
    private const float RUN_OFF_TO_X = 800f;
    private const float BUBBLE_SCALE = 0.5f;
    private const int STAGES_BETWEEN_ADVERTS = 3;
    private static readonly Vector3 _heroHome = new(215f, 125f, 0f);
    private static readonly Vector3 _feverBtnRest = new(204f, 388f, 0f);

    /// <summary>The hero's bubbles: 0 after the walk-in, 1 on failure, 3 running off after a win.</summary>
    private enum EActorBubble
    {
        Ready = 0,
        Fail = 1,
        Success = 3,
    }

    /// <summary>The sister's bubbles: 1 when hit, 2 at the win, 3 running off.</summary>
    private enum ESisterBubble
    {
        Hurt = 1,
        Win = 2,
        Success = 3,
    }

    /// <summary>The start button: leaves home and starts the next stage.</summary>
    public void GameStart()
    {
        Util.GetInstance.IsNotTouched = true;
        SoundGameManager.GetInstance?.StopSound("HomeBackground");
        homeObj?.SetActive(false);
        gameObj?.SetActive(true);
        ShowPlayButtons(false);
        if (actor is not null)
        {
            actor.transform.localPosition = _heroHome;
        }
        enemyFactory = enemyTransform?.GetComponent<PaperManEnemyFactory>();
        _enemyTransformSaved = [];
        sliceCutter?.ClearTrail();
        sister?.gameObject.SetActive(true);
        NextStage();
    }

    /// <summary>Sets up and starts the next stage: hearts, gauge, counter, background and music, the walk-in and the spawner.</summary>
    public void NextStage()
    {
        _heartCnt = MAX_HEARTS;
        foreach (var heart in Children(heartTransform))
        {
            heart.gameObject.SetActive(true);
        }
        ResetGauge();
        isGameEnd = false;
        NextBackground();
        if (_stageNum % STAGES_BETWEEN_ADVERTS == 1)
        {
            AndroidManager.GetInstance.CallFunction(AndroidManager.SHOW_AD_POPUP);
        }
        StartStageMusic();
        if (pairTransform is not null)
        {
            pairTransform.localPosition = new Vector3(WALK_IN_FROM_X, 0f, 0f);
        }
        HideBubble(actorBubbleTransform, (int)EActorBubble.Success);
        HideBubble(sisterBubbleTransform, (int)ESisterBubble.Success);
        StartCoroutine(CWalk());
        StartCoroutine(CStartStageText());
        enemyFactory?.Setting(_stageNum);
    }

    /// <summary>Ends a stage left or lost: spawner on again, the field cleared, the counter back one (a lost stage plays again).</summary>
    public void ResetStage(bool isHomeBack)
    {
        if (enemyFactory is not null)
        {
            enemyFactory.isPauseFactory = false;
        }
        DestroyChildren(enemyTransform);
        DestroyChildren(bossWeaponTransform);
        HideBubble(actorBubbleTransform, (int)EActorBubble.Fail);
        _currentStage--;
        _stageNum--;
        if (!isHomeBack)
        {
            NextStage();
        }
    }

    /// <summary>The home buttons: back to the home screen; an abandoned stage starts from its beginning next time.</summary>
    public void HomeReturn()
    {
        Util.GetInstance.IsNotTouched = true;
        StartCoroutine(CHomeReturn());
    }

    private IEnumerator CHomeReturn()
    {
        PlayPair(actorOnly: true, "Idle", 1f);
        yield return new WaitForSeconds(0.25f);
        LeaveForHome();
    }

    private void LeaveForHome()
    {
        StopAllCoroutines();
        // Routines cut short leave their marks: the touch trail's throttle and the sister's hurt face.
        _trail.Release();
        SisterFace(hurt: false);
        if (gameObj is { activeSelf: true })
        {
            ResetStage(isHomeBack: true);
            // Coins of an abandoned stage are kept: quitting at home must not lose them.
            Settings.SetInt(COIN_KEY, _coin);
        }
        _currentBackSound?.Stop();
        gameObj?.SetActive(false);
        gachaObj?.SetActive(false);
        homeObj?.SetActive(true);
        SoundGameManager.GetInstance?.StopSound("GachaBackground");
        SoundGameManager.GetInstance?.PlaySound("HomeBackground", 1f, isChangeVolume: true);
        Util.GetInstance.IsNotTouched = false;
    }

    /// <summary>The shop button of home: the gift-box screen with its tune over a quieter home tune.</summary>
    public void Shop()
    {
        homeObj?.SetActive(false);
        gachaObj?.SetActive(true);
        SoundGameManager.GetInstance?.PlaySound("HomeBackground", 0.75f, isChangeVolume: true);
        ScreenTools.PlaySound("GachaBackground");
    }

    private void ResetGauge()
    {
        _feverCnt = 0f;
        // An offer not taken before going home would otherwise stay up, hidden, and the gauge would never fill again.
        _isFever = false;
        if (feverGuageBar is not null)
        {
            Tweens.Kill(feverGuageBar);
            feverGuageBar.localPosition = new Vector3(GAUGE_EMPTY_X, 0f, 0f);
        }
        HideFeverButton();
    }

    private void HideFeverButton()
    {
        StopCoroutine(_feverBtnCoroutine);
        _feverBtnCoroutine = null;
        if (feverBtnTransform is not null)
        {
            Tweens.Kill(feverBtnTransform);
            feverBtnTransform.TweenScale(0f, 0.1f);
            feverBtnTransform.localPosition = _feverBtnRest;
        }
    }

    /// <summary>The counter and background go one on and the stage is stored; the backgrounds repeat in order.</summary>
    private void NextBackground()
    {
        if (_currentStage >= 0 && _currentStage < BackgroundCount())
        {
            stageTransform!.GetChild(_currentStage).gameObject.SetActive(false);
        }
        // A stored stage below 0 (none yet) plays the first stage, on the first background.
        _currentStage = Math.Max(_currentStage, -1) + 1;
        _stageNum = Math.Max(_stageNum, 0) + 1;
        Settings.SetInt(STAGE_KEY, _stageNum);
        if (_currentStage >= BackgroundCount())
        {
            _currentStage = 0;
        }
    }

    private void StartStageMusic()
    {
        _currentBackSound?.Stop();
        if (BackgroundCount() == 0)
        {
            return;
        }
        var background = stageTransform!.GetChild(_currentStage);
        background.gameObject.SetActive(true);
        _currentBackSound = background.GetComponent<AudioSource>();
        if (_currentBackSound is not null)
        {
            _currentBackSound.volume = 1f;
            _currentBackSound.Play();
        }
    }

    private int BackgroundCount() => stageTransform?.childCount ?? 0;

    private SpriteRenderer? BackgroundPicture() =>
        _currentStage >= 0 && _currentStage < BackgroundCount() && stageTransform!.GetChild(_currentStage).childCount > 0
            ? stageTransform.GetChild(_currentStage).GetChild(0).GetComponent<SpriteRenderer>()
            : null;

    /// <summary>The walk-in: out of black, the pair runs in, the first voice lines, a bubble; the finger is free after 4.5 s.</summary>
    private IEnumerator CWalk()
    {
        if (blackLayer is not null)
        {
            blackLayer.gameObject.SetActive(true);
            ScreenTools.FadeSprite(blackLayer, 0f, 1.5f);
        }
        yield return new WaitForSeconds(1.5f);
        if (!_isFirstGameStart)
        {
            ScreenTools.PlaySound("SpeechGameStartSnd");
        }
        pairTransform?.TweenLocalMoveX(0f, 3f).SetEase(Ease.Linear);
        PlayPair(actorOnly: false, "Run", 1f);
        yield return new WaitForSeconds(3f);
        Util.GetInstance.IsNotTouched = false;
        ShowPlayButtons(true);
        if (!_isFirstGameStart)
        {
            _isFirstGameStart = true;
            ScreenTools.PlaySound(Settings.GetString(WEAPON_KIND_KEY) == STAFF ? "SpeechWandSnd" : "SpeechSwordSnd");
        }
        PlayPair(actorOnly: false, "Idle", 1f);
        yield return new WaitForSeconds(1f);
        ShowBubble(actorBubbleTransform, (int)EActorBubble.Ready, 0.5f);
        yield return new WaitForSeconds(1f);
        HideBubble(actorBubbleTransform, (int)EActorBubble.Ready);
    }

    /// <summary>"Stage n" fades in and out.</summary>
    private IEnumerator CStartStageText()
    {
        Labels.Set(stageText, "Stage " + _stageNum.ToString(CultureInfo.InvariantCulture));
        yield return new WaitForSeconds(0.25f);
        ScreenTools.PlaySound("StageTxtSnd");
        if (stageText is not null)
        {
            Labels.FadeIn(stageText, 2f);
        }
        yield return new WaitForSeconds(2.5f);
        if (stageText is not null)
        {
            Labels.Fade(stageText, 0f, 2f);
        }
        yield return new WaitForSeconds(2f);
        stageText?.gameObject.SetActive(false);
    }

    /// <summary>A held finger leaves one sparkle every 0.02 s, cycling through the players.</summary>
    private void TouchTrail()
    {
        if (Input.GetMouseButtonDown(0))
        {
            ScreenTools.PlaySound("PenDownBtnSnd");
        }
        _trail.Follow(this, clickParticles, () => transform.InverseTransformPoint(Touch()));
    }

    private static Vector3 Touch()
    {
        var touch = Util.GetInstance.GetTouchPosition();
        return new Vector3(touch.X, touch.Y, 0f);
    }

    private void ShowPlayButtons(bool shown)
    {
        homeBtn?.SetActive(shown);
        friendBtn?.SetActive(shown);
    }

    private void PlayPair(bool actorOnly, string state, float speed)
    {
        Play(actor?.anim, state, speed);
        if (!actorOnly)
        {
            Play(sister?.anim, state, speed);
        }
    }

    private static void Play(Animator? animator, string state, float speed)
    {
        if (animator is not null)
        {
            animator.speed = speed;
            animator.Play(state);
        }
    }

    private static void ShowBubble(Transform? holder, int bubble, float seconds)
    {
        if (holder is null || bubble >= holder.childCount)
        {
            return;
        }
        holder.gameObject.SetActive(true);
        holder.GetChild(bubble).TweenScale(BUBBLE_SCALE, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Hides the holder and puts the bubble back to nothing.</summary>
    private static void HideBubble(Transform? holder, int bubble)
    {
        if (holder is not null && bubble < holder.childCount)
        {
            Tweens.Kill(holder.GetChild(bubble));
            holder.GetChild(bubble).localScale = Vector3.Zero;
        }
        holder?.gameObject.SetActive(false);
    }

    private static IEnumerable<Transform> Children(Transform? parent) => parent?.Cast<Transform>() ?? [];

    private static void DestroyChildren(Transform? parent)
    {
        foreach (var child in Children(parent).ToList())
        {
            Destroy(child.gameObject);
        }
    }
}
