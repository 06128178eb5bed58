using System.Collections;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>A battle unit: walks, fights the first opponent it meets, takes hits and dies. Fighters and enemies build on it.</summary>
public abstract class Character : Component
{
    /// <summary>The unit's default health.</summary>
    public const float DEFAULT_HP = 500f;

    /// <summary>Units walk this many units a second.</summary>
    public const float WALK_SPEED = 100f;

    /// <summary>A berserker's weapon hits this much harder (units only).</summary>
    public const float BERSERKER_FACTOR = 1.4f;

    /// <summary>The effect picture the home units' hits show.</summary>
    public const string HOME_HIT_PICTURE = "DrawPage_Profile";

    private const float HIT_TIME = 0.2f;
    private const float HOME_PUNCH_TIME = 0.5f;
    private const float HOME_PUSH = 70f;
    private const float BLOOD_SCALE = 100f;
    private const float CASTLE_SPACING = 70f;
    private const int CASTLE_PLACES = 3;

    private static readonly float[] _lettersFighterDamage = [25f, 35f, 45f, 55f, 65f];
    private static readonly float[] _knightFighterDamage = [10f, 15f, 20f, 25f, 30f];

    /// <summary>Damage an enemy takes per hit, by the attacker's kind.</summary>
    protected static readonly float[] enemyDamage = [25f, 35f, 45f, 55f, 65f];

    /// <summary>Which defence game the unit belongs to.</summary>
    public enum EGameKind
    {
        KnightDrawing = 0,
        HangulWarrior = 1,
        EnglishWarrior = 2,
    }

    /// <summary>A side of the battle.</summary>
    public enum ECharacter
    {
        actor = 0,
        enemy = 1,
    }

    /// <summary>A unit's strength class.</summary>
    public enum EKind
    {
        Easy = 0,
        Normal = 1,
        Hard = 2,
        VeryHard = 3,
        God = 4,
    }

    /// <summary>What a unit is doing.</summary>
    public enum EState
    {
        Idle = 0,
        Walk = 1,
        Attack = 2,
        Die = 3,
        Hit = 4,
    }

    /// <summary>The game the unit is in.</summary>
    public EGameKind gameKind;

    /// <summary>The letter set (letter games).</summary>
    public GameObject? hangul;

    /// <summary>The side of this unit's opponents.</summary>
    public ECharacter enemyCharacter;

    /// <summary>The unit's strength class.</summary>
    public EKind currentKind;

    /// <summary>The template shown at death.</summary>
    public GameObject? bloodTemplate;

    /// <summary>A decoration on the home screen: fights forever, takes no damage.</summary>
    public bool isHomeCharacter;

    /// <summary>Played when this unit's weapon hits.</summary>
    public Particles? hitParticles;

    /// <summary>Where the unit's picture is shown.</summary>
    public Transform? sketchBookTransform;

    /// <summary>The health bar (slides left as health drops).</summary>
    public Transform? hpBarTransform;

    /// <summary>The body's animations.</summary>
    public Animator? anim;

    /// <summary>The walk.</summary>
    public Tween? moveTween;

    /// <summary>What the unit is doing.</summary>
    public EState state = EState.Idle;

    /// <summary>The opponent being fought.</summary>
    public GameObject? currentTarget;

    /// <summary>Image name for the hit effects.</summary>
    public string selectedObjImgName = "";

    /// <summary>The weapon.</summary>
    public Collider2D? weaponCollider;

    /// <summary>Letter weapons, one per letter (letter games).</summary>
    public GameObject? weaponHangul;

    /// <summary>The hats; child 1 is the default hat.</summary>
    public Transform? hatParentTransform;

    /// <summary>Reference point for the footstep volume.</summary>
    public Transform? footDistancetransform;

    /// <summary>Health.</summary>
    public float hp = DEFAULT_HP;

    /// <summary>The animated body.</summary>
    protected GameObject? _model;

    private float? _castleStopX;

    /// <summary>Starts walking, unless already walking.</summary>
    public virtual void Walk() => Run();

    /// <summary>Starts attacking, unless already attacking.</summary>
    public virtual void Attack()
    {
        if (state != EState.Attack)
        {
            StartCoroutine(CAttack());
        }
    }

    /// <summary>Flinches for a moment, unless already flinching.</summary>
    public virtual void Hit()
    {
        if (state != EState.Hit)
        {
            StartCoroutine(CHit());
        }
    }

    /// <summary>Stops the walk and swings the weapon again and again.</summary>
    public IEnumerator CAttack()
    {
        state = EState.Attack;
        if (isHomeCharacter)
        {
            moveTween?.Kill();
        }
        else
        {
            moveTween?.Pause();
        }
        yield return new WaitForEndOfFrame();
        anim?.Play("Attack");
    }

    /// <summary>The damage a fighter takes from an attacker of that kind.</summary>
    public static float FighterDamage(EGameKind game, EKind attacker) =>
        (game == EGameKind.KnightDrawing ? _knightFighterDamage : _lettersFighterDamage)[(int)attacker];

    /// <inheritdoc />
    protected override void Start()
    {
        _model = transform.GetChild(0).gameObject;
        hitParticles = transform.GetChild(1).GetComponent<Particles>();
        var upper = _model.transform.GetChild(3);
        sketchBookTransform = upper.GetChild(3);
        hpBarTransform = _model.transform.GetChild(6).GetChild(0);
        anim = _model.GetComponent<Animator>();
        var weapon = upper.GetChild(1).GetChild(0);
        weaponCollider = weapon.GetComponent<Collider2D>();
        weaponHangul = LetterWeapons();
        if (weapon.GetComponent<Weapon>() is { } hits)
        {
            hits.character = this;
        }
        hatParentTransform = upper.GetChild(0);
        Walk();
    }

    /// <summary>The letter weapons of this unit's letter game (the weapon's child 0 Korean, child 1 English); none in the knight game.</summary>
    public GameObject? LetterWeapons()
    {
        if (weaponHangul is not null || gameKind == EGameKind.KnightDrawing)
        {
            return weaponHangul;
        }
        var weapon = transform.GetChild(0).GetChild(3).GetChild(1).GetChild(0);
        return weapon.childCount > 1 ? weapon.GetChild(gameKind == EGameKind.HangulWarrior ? 0 : 1).gameObject : null;
    }

    /// <summary>
    /// At the opposing castle. The first to arrive attacks where it meets the castle; each later one walks on past those
    /// already there before it attacks, so the attackers stand apart instead of in one heap.
    /// </summary>
    protected void ReachCastle()
    {
        var x = transform.localPosition.X;
        if (_castleStopX is null)
        {
            var there = transform.parent is { } side ? side.GetComponentsInChildren<Character>().Count(c => c != this && c._castleStopX is not null && c.state != EState.Die) : 0;
            var step = Math.Sign(walkEndX - x) * (there % CASTLE_PLACES) * CASTLE_SPACING;
            _castleStopX = Math.Abs(step) < Math.Abs(walkEndX - x) ? x + step : walkEndX;
        }
        // Reached or passed its place: no nearer the walk's end than it.
        if (Math.Abs(walkEndX - x) <= Math.Abs(walkEndX - _castleStopX.Value))
        {
            Attack();
        }
    }

    /// <summary>Subtracts the damage from health and the bar; at no health the unit dies.</summary>
    protected void TakeDamage(float damage)
    {
        hp -= damage;
        if (hpBarTransform is not null)
        {
            hpBarTransform.localPosition -= new Vector3(damage, 0f, 0f);
        }
        if (hp <= 0f)
        {
            Die();
        }
    }

    /// <summary>Dies: the unit's own ending after the common one.</summary>
    public abstract void Die();

    /// <summary>What every death shares: the bar goes, colliders switch off, the fall plays and the poof shows.</summary>
    protected void DieCommon()
    {
        hpBarTransform?.gameObject.SetActive(false);
        state = EState.Die;
        if (GetComponent<Collider2D>() is { } body)
        {
            body.enabled = false;
        }
        if (weaponCollider is not null)
        {
            weaponCollider.enabled = false;
        }
        anim?.Play(name.Contains("_berserker") ? "Die" : "Type1_Die");
        if (bloodTemplate is not null)
        {
            var blood = Instantiate(bloodTemplate, transform);
            blood.transform.localPosition = Vector3.Zero;
            if (blood.transform.childCount > 0)
            {
                blood.transform.GetChild(0).localScale = new Vector3(BLOOD_SCALE, BLOOD_SCALE, 1f);
            }
        }
    }

    /// <summary>A home unit's answer to a hit: a punch, a flinch and a push back, then it walks on.</summary>
    protected void HomeHitReaction(float punchDegrees, float pushX)
    {
        transform.PunchRotation(new Vector3(0f, 0f, punchDegrees), HOME_PUNCH_TIME, 0, 1f).SetEase(Ease.OutBack);
        Hit();
        transform.TweenLocalMoveX(pushX * HOME_PUSH, WALK_SPEED).SetRelative().SetSpeedBased().SetEase(Ease.OutBack).OnComplete(ReWalk);
    }

    /// <summary>Plays this unit's own hit effect with its image at its centre.</summary>
    protected void PlayOwnHitEffect()
    {
        if (GetComponent<Particles>() is not { } effect)
        {
            return;
        }
        if (gameKind != EGameKind.KnightDrawing)
        {
            effect.Scale = gameKind == EGameKind.HangulWarrior ? 60f : 45f;
        }
        effect.SetImageName(selectedObjImgName);
        effect.StartAction(Vector2.Zero);
    }

    /// <summary>Walks on after a fight: home units start a new walk, others carry on the paused one.</summary>
    public void ReWalk()
    {
        if (isHomeCharacter)
        {
            moveTween = WalkTween();
        }
        else
        {
            moveTween?.Play();
        }
        Run();
        currentTarget = null;
    }

    /// <summary>Plays the run, unless already walking.</summary>
    private void Run()
    {
        if (state == EState.Walk)
        {
            return;
        }
        anim?.Play("Run");
        state = EState.Walk;
    }

    /// <summary>Where the unit's walk ends.</summary>
    protected abstract float walkEndX { get; }

    /// <summary>The walk to the unit's end, at the walking speed.</summary>
    protected Tween WalkTween() => transform.TweenLocalMoveX(walkEndX, WALK_SPEED).SetSpeedBased().SetEase(Ease.Linear);

    /// <summary>Follows the target: when it has died, the unit walks on.</summary>
    protected override void LateUpdate()
    {
        if (currentTarget is null || state == EState.Die)
        {
            return;
        }
        if (!currentTarget.IsAlive() || currentTarget.GetComponent<Character>() is { state: EState.Die })
        {
            ReWalk();
        }
    }

    /// <summary>Hit sounds are muted while a popup is open.</summary>
    protected static void PlayHitSound(string name)
    {
        if (!Util.GetInstance.IsPopup)
        {
            ScreenTools.PlaySound(name);
        }
    }

    private IEnumerator CHit()
    {
        state = EState.Hit;
        anim?.Play("Hit");
        yield return new WaitForSeconds(HIT_TIME);
        anim?.Play("Idle");
    }
}
