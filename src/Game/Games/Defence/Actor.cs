using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>The player's fighter: walks right carrying the child's drawing, fights enemies and the enemy castle.</summary>
public sealed class Actor : Character, ITriggerHandler2D
{
    /// <summary>Where a fighter walks to.</summary>
    public const float WALK_END_X = 3200f;

    private const float AURA_INTERVAL = 0.5f;
    private const float AURA_SCALE = 50f;
    private const float SKILL_SCALE = 70f;
    private const float SKILL_DAMAGE = 20f;
    private const float SKILL_BACK_OFFSET = 1.5f;
    private const float SKILL_DROP = 0.2f;
    private const float DIE_WAIT = 0.6f;
    private const float CAMERA_CHECK_INTERVAL = 0.01f;
    private const float CAMERA_MOVE_TIME = 0.5f;
    private const string CAMERA_NAME = "Main Camera";

    /// <summary>The board that summoned this fighter.</summary>
    public DefenceDrawController? defenceDrawController;

    /// <summary>The letter board that summoned this fighter (letter games).</summary>
    public HangulDrawController? hangulDrawController;

    /// <summary>The first skill effect.</summary>
    public GameObject? Skill1Template { get; set; }

    /// <summary>The aura shown while a skill shot is held.</summary>
    public GameObject? Skill2Template { get; set; }

    /// <summary>The skill projectile.</summary>
    public GameObject? Skill3Template { get; set; }

    /// <summary>The fighter holds a skill shot.</summary>
    public bool isSkill;

    /// <inheritdoc />
    public override void Walk()
    {
        if (isHomeCharacter && gameKind != EGameKind.KnightDrawing)
        {
            ShowRandomLetterWeapon();
        }
        if (isSkill)
        {
            StartCoroutine(CEffect());
        }
        base.Walk();
        moveTween = WalkTween();
    }

    /// <summary>Fires the skill projectile ahead.</summary>
    public void Skill()
    {
        ScreenTools.PlaySound("SkillSnd");
        isSkill = false;
        if (Skill3Template is null)
        {
            return;
        }
        var shot = Instantiate(Skill3Template, transform);
        shot.transform.localScale = new Vector3(SKILL_SCALE, SKILL_SCALE, 1f);
        var at = transform.position;
        shot.transform.position = new Vector3(at.X - SKILL_BACK_OFFSET * transform.localScale.X, at.Y - SKILL_DROP, at.Z);
        shot.GetComponent<Skill_3>()?.Fire(-transform.localScale.X * transform.right, SKILL_DAMAGE);
    }

    /// <summary>Takes a hit from an attacker of that kind.</summary>
    public void Attacked(EKind attackerKind, bool isBerserker)
    {
        if (isHomeCharacter)
        {
            return;
        }
        TakeDamage(FighterDamage(gameKind, attackerKind) * (isBerserker ? BERSERKER_FACTOR : 1f));
    }

    /// <inheritdoc />
    public override void Die()
    {
        DieCommon();
        StartCoroutine(CDieAction());
    }

    /// <summary>Keeps an aura round the fighter while it holds a skill shot.</summary>
    public IEnumerator CEffect()
    {
        while (isSkill)
        {
            if (Skill2Template is not null)
            {
                var aura = Instantiate(Skill2Template, transform);
                aura.transform.position = transform.position;
                aura.transform.localScale = new Vector3(AURA_SCALE, AURA_SCALE, 1f);
            }
            yield return new WaitForSeconds(AURA_INTERVAL);
        }
    }

    /// <summary>Meeting an enemy or the enemy castle starts a fight.</summary>
    public void OnTriggerStay2D(Collider2D other)
    {
        if (state != EState.Walk || currentTarget is not null)
        {
            return;
        }
        if (other.name.Contains("Man_enemy"))
        {
            if (isSkill)
            {
                Skill();
            }
            currentTarget = other.gameObject;
            Attack();
        }
        else if (other.name == "Castle_enemy")
        {
            ReachCastle();
        }
    }

    /// <summary>An enemy weapon leaving the body is a hit.</summary>
    public void OnTriggerExit2D(Collider2D other)
    {
        if (!other.name.Contains("Weapon_enemy") || state is EState.Die or EState.Hit)
        {
            return;
        }
        PlayHitSound("PunchSnd");
        var isBerserker = other.name.Contains("berserker");
        if (isHomeCharacter)
        {
            HomeHitReaction(30f, -1f);
            // The letter games grow hit effects for letter pictures: the knight game's page would cover the screen.
            if (gameKind == EGameKind.KnightDrawing)
            {
                selectedObjImgName = HOME_HIT_PICTURE;
            }
        }
        PlayOwnHitEffect();
        var attacker = other.GetComponent<Weapon>()?.character ?? other.GetComponentInParent<Character>();
        Attacked(attacker?.currentKind ?? EKind.Easy, isBerserker);
    }

    /// <summary>Waits for the fall, hands the camera on, then waits for it to leave before going.</summary>
    public IEnumerator CDieAction()
    {
        yield return new WaitForSeconds(DIE_WAIT);
        HandOverCamera();
        yield return new WaitForEndOfFrame();
        StartCoroutine(CCheckedMainCamera());
    }

    /// <summary>Goes once the camera is no longer on this fighter.</summary>
    public IEnumerator CCheckedMainCamera()
    {
        while (true)
        {
            if (transform.Find(CAMERA_NAME) is null)
            {
                Destroy(gameObject);
                yield break;
            }
            HandOverCamera();
            yield return new WaitForSeconds(CAMERA_CHECK_INTERVAL);
        }
    }

    /// <inheritdoc />
    protected override float walkEndX => WALK_END_X;

    /// <summary>A home fighter of a letter game swings a random letter, whose name its hits show.</summary>
    private void ShowRandomLetterWeapon()
    {
        if (hangul is not { transform.childCount: > 0 } letters || weaponHangul is not { } weapons)
        {
            return;
        }
        var index = Random.Range(0, letters.transform.childCount);
        if (index < weapons.transform.childCount)
        {
            var shown = weapons.transform.GetChild(index);
            shown.gameObject.SetActive(true);
            selectedObjImgName = shown.name;
        }
    }

    /// <summary>The camera goes to the next fighter, or home when none is left.</summary>
    private void HandOverCamera()
    {
        IDefenceBoard? board = defenceDrawController is not null ? defenceDrawController : hangulDrawController;
        var camera = Camera.main?.transform;
        if (board?.actorFactoryTransform is not { } fighters || camera is null)
        {
            return;
        }
        if (fighters.childCount < 2)
        {
            board.isCameraParentCharacter = false;
            camera.SetParent(board.cameraParentTransform);
            camera.localPosition = new Vector3(0f, camera.localPosition.Y, camera.localPosition.Z);
        }
        else
        {
            camera.SetParent(fighters.GetChild(1));
            camera.TweenLocalMoveX(0f, CAMERA_MOVE_TIME);
        }
    }
}
