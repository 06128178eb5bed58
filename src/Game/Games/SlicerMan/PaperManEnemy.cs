using System.Collections;
using System.Globalization;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>A paper man running at the pair with a sketch book to cut; as boss, a thrower of big pens.</summary>
public sealed class PaperManEnemy : Component
{
    /// <summary>HP bar units per HP point at an HP scale of 1: the full bar is 500 units.</summary>
    public const float HP_WIDTH = 5f;

    /// <summary>The folder of the boss's thrown weapons.</summary>
    public const string BOSS_WEAPON_FOLDER = "Prefabs/SlicerMan/";

    /// <summary>How many pens (and thrown weapon kinds) there are.</summary>
    public const int PEN_COUNT = 9;

    private const string BOSS_WEAPON_NAME = "bossWeapon_";
    private const string RUN = "Run";
    private const string JUMP = "Jump";
    private const string ATTACK = "Attack";
    private const string IDLE = "Idle";
    private const string DIE = "Type1_Die";
    private const float LANDING_Y = 135f;
    private const float DEAD_SCRAP_GRAVITY = 1.5f;
    private const float FIELD_LEFT = 400f;
    private const float FIELD_RIGHT = 1305f;
    private const float STRIKE_STEP = 0.25f;
    private const float BOSS_AIM = 0.2f;
    private const float BOSS_REST = 1.25f;
    private const float SLOW_MOTION = 0.1f;
    private const float SLOW_MOTION_TIME = 0.4f;
    private const float END_WATCH_STEP = 0.1f;
    private const float LABEL_TIME = 0.3f;

    private static readonly Vector3 _bossStop = new(1136f, 195f, 0f);

    private static readonly Vector3[] _throwPoints = [new(932f, 113f, 0f), new(932f, 171f, 0f), new(932f, 248f, 0f), new(932f, 348f, 0f), new(932f, 406f, 0f)];

    /// <summary>The lower throws turn further than the weapon's own angle: points 2, 3 and 4.</summary>
    private static readonly float[] _throwAngles = [float.NaN, float.NaN, 95f, 100f, 105f];

    private readonly Vector3 _actorPosition = new(216f, 127f, 0f);

    /// <summary>The enemy's collider.</summary>
    public Collider2D? collider;

    /// <summary>HP left.</summary>
    public float hp = 100f;

    /// <summary>100 over the starting HP.</summary>
    public float hpScale = 1f;

    /// <summary>Seconds of game time for the approach.</summary>
    public float duration;

    /// <summary>Walks to the middle and throws instead of striking.</summary>
    public bool isBoss;

    /// <summary>The HP bar (first child of the HP bar group).</summary>
    public Transform? hpBarTransform;

    /// <summary>The approach movement.</summary>
    public Tween? tween;

    /// <summary>The body's animation.</summary>
    public Animator? anim;

    /// <summary>Boss only: the throw points.</summary>
    public Vector3[] createPosList = [];

    /// <summary>The fever-death routine, started at most once.</summary>
    public Coroutine? skillDeadCoroutine;

    /// <summary>The hat catalogue.</summary>
    public Transform? hatTransform;

    /// <summary>The pen catalogue.</summary>
    public Transform? penTransform;

    /// <summary>The book a swipe cuts.</summary>
    public Sketchbook? sketchbook;

    /// <summary>The damage number template (hidden).</summary>
    public GlyphLabel? damageLabel;

    /// <summary>The strike's pop (hidden until the strike).</summary>
    public Transform? attackEffectTransform;

    private bool _isDead;
    private float _totalDamage;
    private int _penNum;
    private bool _isJump;
    private bool _isAttack;
    private bool _isEnd;

    /// <summary>HP reached 0.</summary>
    public bool isDead => _isDead;

    /// <summary>Damage taken in the sword fever, shown when it ends.</summary>
    public float totalDamage => _totalDamage;

    /// <summary>The pen shown; for the boss the kind of weapon thrown.</summary>
    public int penNum => _penNum;

    /// <summary>The final strike has begun: no cut hurts any more.</summary>
    public bool isAttack => _isAttack;

    /// <summary>On a jumping approach.</summary>
    public bool isJump => _isJump;

    /// <summary>Prepares a new enemy and starts its approach (a boss its walk).</summary>
    public void SettingEnemy(float tHp, float tDuration, bool tIsBoss, int hatNum)
    {
        ShowOnly(hatTransform, hatNum, "hat");
        hp = tHp;
        hpScale = 100f / tHp;
        duration = tDuration;
        isBoss = tIsBoss;
        _penNum = Random.Range(0, PEN_COUNT);
        ShowOnly(penTransform, _penNum, "pen");
        sketchbook?.ShowRandomPicture();
        // A staff's magic passes through; a sword lent later leaves the enemies already out as they are.
        if (collider is not null && Settings.GetString(SlicerManGameManager.WEAPON_KIND_KEY) == SlicerManGameManager.STAFF)
        {
            collider.isTrigger = true;
        }
        if (isBoss)
        {
            createPosList = [.. _throwPoints];
            StartCoroutine(CBossAction());
        }
        else
        {
            StartCoroutine(CAction());
        }
    }

    /// <summary>Ends the approach: a regular enemy strikes, the boss starts throwing.</summary>
    public void Attack()
    {
        if (_isDead)
        {
            return;
        }
        StartCoroutine(isBoss ? CBossAttack() : CStrike());
    }

    /// <summary>The template of the weapon the boss throws with a pen, 0 to 8.</summary>
    public static string BossWeaponPath(int pen) => BOSS_WEAPON_FOLDER + BOSS_WEAPON_NAME + pen;

    /// <summary>Takes a cut's damage.</summary>
    public void Die(float actorAttack)
    {
        var isFever = SlicerManGameManager.isSkill;
        if (_isAttack || (_isDead && !isFever))
        {
            return;
        }
        hp -= actorAttack;
        if (isFever)
        {
            _totalDamage += actorAttack;
        }
        else
        {
            StartCoroutine(CDamageTxtAction(actorAttack));
        }
        if (hpBarTransform is { } bar)
        {
            bar.localPosition -= new Vector3(actorAttack * HP_WIDTH * hpScale, 0f, 0f);
        }
        if (hp > 0f)
        {
            return;
        }
        if (!_isDead)
        {
            StartCoroutine(CCharacterDieAction());
            DropScraps();
        }
        _isDead = true;
        HideHpBar();
        if (isBoss)
        {
            BossDown(isFever);
        }
    }

    /// <summary>The scraps of earlier cuts, floating where they were cut, fall with their man.</summary>
    private void DropScraps()
    {
        foreach (var scrap in GetComponentsInChildren<Sketchbook>())
        {
            if (scrap.GetComponent<Rigidbody2D>() is { } body)
            {
                body.gravityScale = DEAD_SCRAP_GRAVITY;
                body.drag = 0f;
            }
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var at = transform.localPosition;
        if (_isJump && at.Y <= LANDING_Y && at.X >= FIELD_LEFT && at.X <= FIELD_RIGHT && !SlicerManGameManager.isStop && !_isDead
            && !Util.GetInstance.IsNotTouched)
        {
            ScreenTools.PlaySound("JumpSnd1");
        }
    }

    /// <summary>Runs or jumps at the pair, then strikes.</summary>
    private IEnumerator CAction()
    {
        if (Random.Range(0, 4) == 0)
        {
            anim?.Play(RUN);
            tween = transform.TweenLocalMove(_actorPosition, duration).SetEase(Ease.Linear);
        }
        else
        {
            _isJump = true;
            anim?.Play(JUMP);
            var height = Random.Range(200, 470) - 0.4f * AndroidManager.GetInstance.GetBannerRestHeight();
            tween = transform.TweenLocalJump(_actorPosition, height, Random.Range(1, 10), duration).SetEase(Ease.Linear);
        }
        var approach = tween;
        yield return approach.WaitForCompletion();
        _isJump = false;
        if (approach.isComplete)
        {
            Attack();
        }
    }

    private IEnumerator CStrike()
    {
        HideHpBar();
        _isAttack = true;
        anim?.Play(ATTACK);
        yield return new WaitForSeconds(STRIKE_STEP);
        if (attackEffectTransform is { } effect)
        {
            effect.gameObject.SetActive(true);
            if (effect.childCount > 0)
            {
                var burst = effect.GetChild(0);
                burst.TweenScale(0.5f, 0.1f);
                burst.ShakePosition(0.5f, new Vector3(0f, 0.15f, 0f), 5, 0f);
            }
        }
        yield return new WaitForSeconds(STRIKE_STEP);
        SlicerManGameManager.instance?.Hit();
        yield return new WaitForSeconds(STRIKE_STEP);
        Destroy(gameObject);
    }

    private IEnumerator CBossAction()
    {
        anim?.Play(RUN);
        var walk = tween = transform.TweenLocalMove(_bossStop, duration).SetEase(Ease.Linear);
        yield return walk.WaitForCompletion();
        if (walk.isComplete)
        {
            Attack();
        }
    }

    /// <summary>Throws a pen every 1.45 s while the boss lives and the stage goes on; a fever attack holds the throws.</summary>
    private IEnumerator CBossAttack()
    {
        while (!_isDead && SlicerManGameManager.instance is { isGameEnd: false } manager)
        {
            if (!SlicerManGameManager.isStop)
            {
                anim?.Play(ATTACK);
                yield return new WaitForSeconds(BOSS_AIM);
                if (!SlicerManGameManager.isStop && !manager.isGameEnd && !_isDead)
                {
                    Throw(manager);
                }
            }
            yield return new WaitForSeconds(BOSS_REST);
        }
    }

    private void Throw(SlicerManGameManager manager)
    {
        if (Resources.Load<GameObject>(BossWeaponPath(_penNum)) is not { } template)
        {
            Debug.LogError("PaperManEnemy: no boss weapon at " + BossWeaponPath(_penNum));
            return;
        }
        var weapon = Instantiate(template, manager.bossWeaponTransform);
        var point = Random.Range(0, createPosList.Length);
        weapon.transform.localPosition = createPosList[point];
        if (point < _throwAngles.Length && !float.IsNaN(_throwAngles[point]))
        {
            weapon.transform.localEulerAngles = new Vector3(0f, 0f, _throwAngles[point]);
        }
        weapon.SetActive(true);
        weapon.transform.TweenLocalMove(_actorPosition, Random.Range(2.5f, 6.5f)).SetEase(Ease.Linear).OnComplete(() =>
        {
            manager.Hit();
            weapon.SetActive(false);
        });
    }

    private void BossDown(bool isFever)
    {
        if (isFever)
        {
            if (!_isEnd)
            {
                _isEnd = true;
                StartCoroutine(CBossEndWatch());
            }
            return;
        }
        anim?.Play(IDLE);
        Finish();
    }

    /// <summary>A boss killed in the sword fever ends the stage once the fever is over.</summary>
    private IEnumerator CBossEndWatch()
    {
        while (SlicerManGameManager.isSkill)
        {
            yield return new WaitForSeconds(END_WATCH_STEP);
        }
        Finish();
    }

    /// <summary>The stage is won, in slow motion.</summary>
    private void Finish()
    {
        Tweens.Kill(transform);
        SlicerManGameManager.instance?.GameEnd(false);
        Time.timeScale = SLOW_MOTION;
    }

    private IEnumerator CCharacterDieAction()
    {
        var wasFever = SlicerManGameManager.isSkill;
        if (isBoss)
        {
            yield return new WaitForSeconds(SLOW_MOTION_TIME);
            // In the sword fever the fever keeps its half speed; the stage's end sets the slow motion later.
            if (!wasFever)
            {
                Time.timeScale = 1f;
            }
        }
        anim?.Play(DIE);
        if (SlicerManGameManager.isSkill)
        {
            SetMotion(0f, 0f);
            skillDeadCoroutine ??= StartCoroutine(CSkillDeadAction());
        }
        else
        {
            // The dead enemy keeps drifting slowly.
            SetMotion(0.075f, 0.2f);
        }
        SlicerManGameManager.instance?.CoinUp(isBoss ? 50 : 10);
        yield return new WaitForSeconds(2f);
        // Whoever did not hand over to the fever death goes now.
        if (skillDeadCoroutine is null)
        {
            if (anim is not null)
            {
                anim.speed = 0.1f;
            }
            yield return new WaitForSeconds(1f);
            Destroy(gameObject);
        }
    }

    private IEnumerator CSkillDeadAction()
    {
        while (SlicerManGameManager.isSkill)
        {
            yield return null;
        }
        StartCoroutine(CDamageTxtAction(_totalDamage));
        SetMotion(0.45f, 0.45f);
        yield return new WaitForSeconds(1f);
        Destroy(gameObject);
    }

    private IEnumerator CDamageTxtAction(float value)
    {
        if (damageLabel is null)
        {
            yield break;
        }
        var label = Instantiate(damageLabel, transform);
        label.gameObject.SetActive(true);
        label.text = "-" + value.ToString(CultureInfo.InvariantCulture);
        var at = label.transform.localPosition;
        label.transform.TweenLocalJump(at + new Vector3(Random.Range(-100, 100), Random.Range(0, 30), 0f), Random.Range(20, 100), 1, 0.4f);
        Tweens.To(() => label.alpha, a => label.alpha = a, 1f, LABEL_TIME).SetTarget(label);
        yield return new WaitForSeconds(LABEL_TIME);
        // Gone rather than hidden, so a long fight leaves no pile of spent labels.
        Destroy(label.gameObject);
    }

    private void SetMotion(float animationSpeed, float tweenSpeed)
    {
        if (anim is not null)
        {
            anim.speed = animationSpeed;
        }
        if (tween is not null)
        {
            tween.timeScale = tweenSpeed;
        }
    }

    private void HideHpBar() => hpBarTransform?.parent?.gameObject.SetActive(false);

    private void ShowOnly(Transform? holder, int index, string what)
    {
        if (holder is null)
        {
            return;
        }
        if (index < 0 || index >= holder.childCount)
        {
            Debug.LogWarning("PaperManEnemy: no " + what + " " + index + "; keeping the one shown");
            return;
        }
        for (var k = 0; k < holder.childCount; k++)
        {
            holder.GetChild(k).gameObject.SetActive(k == index);
        }
    }
}
