using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

public sealed partial class SlicerManGameManager
{
    private const float FEVER_FULL = 100f;
    private const float FEVER_PER_CUT = 5f;
    private const float GAUGE_PER_CUT = 25f;
    private const float SWORD_FEVER_SECONDS = 5f;
    private const float MAGIC_FEVER_SECONDS = 10f;
    private const float SWORD_FEVER_TIME_SCALE = 0.5f;
    private const float MAGIC_VISUAL_SCALE = 15f;
    private const float MAGIC_TAP_RADIUS = 24f;
    private const float SWORD_VISUAL_SCALE = 30f;
    private const float CUT_DEBOUNCE = 0.01f;
    private static readonly Color _feverTint = new(0.2f, 0.2f, 0.2f, 1f);

    /// <summary>A cut piece of an enemy's sketch book: damage, the gauge and the hero's strike.</summary>
    public void EnemyDie(GameObject enemySketchbook)
    {
        // Outside the sword fever only the first piece of a cut counts.
        if (isGameEnd || (_isAttacked && !isSkill))
        {
            return;
        }
        // A piece of an enemy already gone (its death routine ended) has nobody left to hurt.
        if (enemySketchbook.GetComponent<Sketchbook>()?.enemy is not { } enemy || !enemy.IsAlive())
        {
            return;
        }
        StartCoroutine(CIsAttacked());
        enemy.Die(actor?.attackValue ?? 0f);
        // The boss's last cut ends the stage and withdraws the gauge: it adds nothing then.
        if (!_isFever && !isGameEnd)
        {
            _feverCnt += FEVER_PER_CUT;
            if (feverGuageBar is not null)
            {
                feverGuageBar.localPosition += new Vector3(GAUGE_PER_CUT, 0f, 0f);
            }
            if (_feverCnt >= FEVER_FULL)
            {
                FeverTime();
            }
        }
        if (_isSkill)
        {
            _enemyTransformSaved.Add(enemy.transform);
            if (_attackCoroutine is null)
            {
                Util.GetInstance.IsNotTouched = true;
                _attackCoroutine = StartCoroutine(CDelayAndAttack());
            }
        }
        else
        {
            actor?.Attack(enemy.transform);
        }
    }

    /// <summary>A cut piece of a thrown weapon: the hero strikes at it.</summary>
    public void BossWeaponAttack(GameObject weapon) => actor?.Attack(weapon.transform);

    /// <summary>The fever button: freezes the battle and starts the sword's or the staff's fever for its time.</summary>
    public void Skill()
    {
        if (Util.GetInstance.IsNotTouched)
        {
            return;
        }
        ShowPlayButtons(false);
        StartCoroutine(CFeverBtnOff());
        if (BackgroundPicture() is { } picture)
        {
            picture.color = _feverTint;
        }
        FreezeBattle(frozen: true);
        float duration;
        if (Settings.GetString(WEAPON_KIND_KEY) == STAFF)
        {
            isMagicSkill = true;
            if (sliceCutter is not null)
            {
                sliceCutter.enabled = true;
                sliceCutter.lineVisible = false;
                sliceCutter.mode = SliceMode.Polygon;
                sliceCutter.visualScale = MAGIC_VISUAL_SCALE;
                // A tap must take a bite out of a sketch book, not enclose it whole (which cuts nothing).
                sliceCutter.tapRadius = MAGIC_TAP_RADIUS;
            }
            duration = MAGIC_FEVER_SECONDS;
        }
        else
        {
            Time.timeScale = SWORD_FEVER_TIME_SCALE;
            isSkill = true;
            _isSkill = true;
            if (sliceCutter is not null)
            {
                sliceCutter.mode = SliceMode.FreePath;
            }
            duration = SWORD_FEVER_SECONDS;
        }
        _skillTimeCoroutine = StartCoroutine(CSkillTime(duration));
    }

    /// <summary>Ends the fever attack: the battle goes on, the gauge empties, the hero stands at home.</summary>
    public void StopSkill()
    {
        ShowPlayButtons(true);
        StopCoroutine(_feverBtnCoroutine);
        _feverBtnCoroutine = null;
        _feverCnt = 0f;
        if (BackgroundPicture() is { } picture)
        {
            picture.color = Color.white;
        }
        _isFever = false;
        if (feverGuageBar is not null)
        {
            Tweens.Kill(feverGuageBar);
            feverGuageBar.localPosition = new Vector3(GAUGE_EMPTY_X, 0f, 0f);
        }
        Time.timeScale = 1f;
        isSkill = false;
        isMagicSkill = false;
        _isSkill = false;
        _attackCoroutine = null;
        // A fever the dash ended early leaves its timer running, which would end the next fever before its time.
        StopCoroutine(_skillTimeCoroutine);
        _skillTimeCoroutine = null;
        FreezeBattle(frozen: false);
        if (Settings.GetString(WEAPON_KIND_KEY) == STAFF)
        {
            if (sliceCutter is not null)
            {
                sliceCutter.enabled = false;
            }
        }
        else if (sliceCutter is not null)
        {
            sliceCutter.ClearTrail();
            sliceCutter.mode = SliceMode.StraightTrail;
        }
        Util.GetInstance.IsNotTouched = false;
        if (actor is not null)
        {
            Play(actor.anim, "Idle", 1f);
            actor.GoHome();
        }
    }

    /// <summary>Stops the fever timer and the gauge's slide without ending the fever.</summary>
    public void SkillTimeBreak()
    {
        StopCoroutine(_skillTimeCoroutine);
        _skillTimeCoroutine = null;
        if (feverGuageBar is not null)
        {
            Tweens.Kill(feverGuageBar);
        }
    }

    /// <summary>An enemy or a thrown weapon reached the pair: a heart is lost.</summary>
    public void Hit() => StartCoroutine(CHit());

    /// <summary>Ends the stage once, lost or won.</summary>
    public void GameEnd(bool isFail)
    {
        if (isGameEnd)
        {
            return;
        }
        if (_isFriend)
        {
            StartCoroutine(CFriendEnd());
        }
        ShowPlayButtons(false);
        Util.GetInstance.IsNotTouched = true;
        isGameEnd = true;
        GameEndInitialized();
        StartCoroutine(isFail ? CFailGameEnd() : CGameEnd());
    }

    private void GameEndInitialized()
    {
        Settings.SetInt(COIN_KEY, _coin);
        HideFeverButton();
        _isFever = false;
        sliceCutter?.ClearTrail();
    }

    private IEnumerator CIsAttacked()
    {
        _isAttacked = true;
        yield return new WaitForSeconds(CUT_DEBOUNCE);
        _isAttacked = false;
    }

    /// <summary>The gauge is full: the fever button pops up and keeps hopping.</summary>
    private void FeverTime()
    {
        _isFever = true;
        if (feverBtnTransform is not null)
        {
            feverBtnTransform.TweenScale(0.85f, 0.5f).SetEase(Ease.OutBack);
            _feverBtnCoroutine = StartCoroutine(CFeverBtnAction(feverBtnTransform));
        }
    }

    private static IEnumerator CFeverBtnAction(Transform button)
    {
        while (true)
        {
            button.TweenLocalJump(button.localPosition, 20f, 1, 2f).SetEase(Ease.Linear);
            yield return new WaitForSeconds(2f);
        }
    }

    private IEnumerator CFeverBtnOff()
    {
        ScreenTools.PlaySound("JumpSnd1");
        StopCoroutine(_feverBtnCoroutine);
        _feverBtnCoroutine = null;
        if (feverBtnTransform is null)
        {
            yield break;
        }
        Tweens.Kill(feverBtnTransform);
        feverBtnTransform.localPosition = _feverBtnRest;
        feverBtnTransform.TweenScale(1.15f, 0.1f).SetEase(Ease.InCirc);
        yield return new WaitForSeconds(0.1f);
        feverBtnTransform.TweenScale(0f, 0.1f);
        feverBtnTransform.localPosition = _feverBtnRest;
    }

    private IEnumerator CSkillTime(float duration)
    {
        feverGuageBar?.TweenLocalMoveX(GAUGE_EMPTY_X, duration).SetEase(Ease.Linear);
        yield return new WaitForSeconds(duration);
        StopSkill();
    }

    /// <summary>The sword fever's dash: the hero strikes the cut enemies in random order, one every 0.05 s, then the fever ends.</summary>
    private IEnumerator CDelayAndAttack()
    {
        AttackFirstSaved();
        while (true)
        {
            yield return new WaitForSeconds(isGameEnd ? 0.08f : 0.05f);
            if (_enemyTransformSaved.Count == 0)
            {
                StopSkill();
                yield break;
            }
            if (isGameEnd && Time.timeScale == 1f)
            {
                yield break;
            }
            AttackFirstSaved();
            _enemyTransformSaved.RemoveAt(0);
        }
    }

    private void AttackFirstSaved()
    {
        Util.GetInstance.Shuffle(_enemyTransformSaved);
        if (_enemyTransformSaved.Count > 0)
        {
            actor?.Attack(_enemyTransformSaved[0]);
        }
    }

    /// <summary>Holds or frees the spawner, the enemies and the thrown weapons.</summary>
    private void FreezeBattle(bool frozen)
    {
        if (enemyFactory is not null)
        {
            enemyFactory.isPauseFactory = frozen;
        }
        isStop = frozen;
        foreach (var enemy in Enemies())
        {
            if (enemy.anim is not null)
            {
                enemy.anim.speed = frozen ? 0f : 1f;
            }
            PauseTweens(enemy.transform, frozen);
            PauseTween(enemy.tween, frozen);
        }
        foreach (var weapon in Children(bossWeaponTransform))
        {
            PauseTweens(weapon, frozen);
        }
    }

    private IEnumerable<PaperManEnemy> Enemies() =>
        Children(enemyTransform).Select(child => child.GetComponent<PaperManEnemy>()).OfType<PaperManEnemy>();

    private static void PauseTweens(Transform target, bool paused)
    {
        if (paused)
        {
            Tweens.Pause(target);
        }
        else
        {
            Tweens.Play(target);
        }
    }

    private static void PauseTween(Tween? tween, bool paused)
    {
        if (paused)
        {
            tween?.Pause();
        }
        else
        {
            tween?.Play();
        }
    }

    /// <summary>The sister is hurt, a heart shakes and goes; the last heart ends the stage.</summary>
    private IEnumerator CHit()
    {
        if (isGameEnd)
        {
            yield break;
        }
        ScreenTools.PlaySound("PunchSnd");
        SisterFace(hurt: true);
        sister?.transform.PunchPosition(new Vector3(-25f, 0f, 0f), 0.5f, 4, 1f);
        ShowBubble(sisterBubbleTransform, (int)ESisterBubble.Hurt, 0.25f);
        _heartCnt--;
        if (_heartCnt <= 0)
        {
            GameEnd(isFail: true);
        }
        var heart = heartTransform is not null && _heartCnt >= 0 && _heartCnt < heartTransform.childCount ? heartTransform.GetChild(_heartCnt) : null;
        heart?.ShakePosition(0.15f, new Vector3(10f, 10f, 0f), 6, 30f);
        yield return new WaitForSeconds(0.15f);
        heart?.gameObject.SetActive(false);
        yield return new WaitForSeconds(0.35f);
        SisterFace(hurt: false);
        HideBubble(sisterBubbleTransform, (int)ESisterBubble.Hurt);
    }

    private void SisterFace(bool hurt)
    {
        if (sisterFaceTransform is { childCount: > 2 } faces)
        {
            faces.GetChild(1).gameObject.SetActive(!hurt);
            faces.GetChild(2).gameObject.SetActive(hurt);
        }
    }

    /// <summary>The win, after the boss's slow-motion fall: cheers, confetti, the pair runs off, black, the next stage.</summary>
    private IEnumerator CGameEnd()
    {
        ScreenTools.PlaySound("SpeechSuccess");
        ShowBubble(sisterBubbleTransform, (int)ESisterBubble.Win, 0.5f);
        yield return new WaitForSeconds(1f);
        sisterBubbleTransform?.gameObject.SetActive(false);
        Time.timeScale = 1f;
        ScreenTools.PlaySound("StageSuccessSnd");
        foreach (var effect in fullSuccessParticles)
        {
            effect.StartAction(Vector2.Zero);
        }
        DestroyChildren(bossWeaponTransform);
        yield return new WaitForSeconds(3f);
        ShowBubble(actorBubbleTransform, (int)EActorBubble.Success, 0.5f);
        ShowBubble(sisterBubbleTransform, (int)ESisterBubble.Success, 0.5f);
        pairTransform?.TweenLocalMoveX(RUN_OFF_TO_X, 4f).SetEase(Ease.Linear);
        PlayPair(actorOnly: false, "Run", 1.5f);
        yield return new WaitForSeconds(2.5f);
        FadeInBlack();
        yield return new WaitForSeconds(1.5f);
        NextStage();
    }

    /// <summary>The loss: slow motion, the sister falls, rain, "Game Over", black, the same stage again.</summary>
    private IEnumerator CFailGameEnd()
    {
        Time.timeScale = 0.25f;
        FreezeBattle(frozen: true);
        isStop = false;
        foreach (var weapon in Children(bossWeaponTransform))
        {
            if (weapon.GetComponent<SpriteRenderer>() is { } sprite)
            {
                ScreenTools.FadeSprite(sprite, 0f, 1f);
            }
        }
        Play(sister?.anim, "Type1_Die", 1f);
        ShowBubble(actorBubbleTransform, (int)EActorBubble.Fail, 0.5f);
        if (_currentBackSound is { } music)
        {
            Tweens.To(() => music.volume, v => music.volume = v, 0.3f, 1f).SetTarget(music);
        }
        ScreenTools.PlaySound("FailSnd");
        foreach (var effect in fullFailParticles)
        {
            effect.StartAction(Vector2.Zero);
        }
        ScreenTools.PlaySound("SpeechFail");
        yield return new WaitForSeconds(0.5f);
        Time.timeScale = 1f;
        yield return new WaitForSeconds(1.5f);
        ScreenTools.PlaySound("FailSndTxt");
        if (gameoverText is not null)
        {
            Labels.FadeIn(gameoverText, 1.5f);
        }
        yield return new WaitForSeconds(3f);
        if (gameoverText is not null)
        {
            Tweens.Kill(gameoverText);
            gameoverText.color = gameoverText.color.WithAlpha(0f);
            gameoverText.gameObject.SetActive(false);
        }
        AndroidManager.GetInstance.CallFunction(AndroidManager.SHOW_AD_POPUP);
        Settings.SetInt(STAGE_KEY, _stageNum);
        FadeInBlack();
        yield return new WaitForSeconds(1.5f);
        ResetStage(isHomeBack: false);
    }

    private void FadeInBlack()
    {
        if (blackLayer is not null)
        {
            blackLayer.gameObject.SetActive(true);
            ScreenTools.FadeSprite(blackLayer, 1f, 1.5f);
        }
    }
}
