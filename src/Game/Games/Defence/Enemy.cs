using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>An enemy: walks left carrying a random picture, fights fighters and the player's castle.</summary>
public sealed class Enemy : Character, ITriggerHandler2D
{
    /// <summary>How much harder the skill projectile hits.</summary>
    public const float SKILL_FACTOR = 4f;

    private const int DEFAULT_HAT = 1;
    private const int PICTURE_ORDER = 1;
    private const float DIE_WAIT = 0.66f;
    private static readonly Vector3 _pictureScale = new(0.42f, 0.5f, 1f);

    private bool _isSkillAttacked;

    /// <summary>The hat child it wears.</summary>
    public int hatNum;

    /// <summary>Already hit by a skill projectile (a later one does nothing).</summary>
    public bool isSkillAttacked => _isSkillAttacked;

    /// <inheritdoc />
    public override void Walk()
    {
        if (!isHomeCharacter)
        {
            WearHat();
        }
        ShowPicture();
        base.Walk();
        moveTween = WalkTween();
    }

    /// <summary>Takes a hit from an attacker of that kind: four times as hard from the skill shot, 1.4 from a berserker.</summary>
    public void Attacked(EKind attackerKind, bool isSkill, bool isBerserker)
    {
        if (isHomeCharacter)
        {
            return;
        }
        TakeDamage(enemyDamage[(int)attackerKind] * (isSkill ? SKILL_FACTOR : 1f) * (isBerserker ? BERSERKER_FACTOR : 1f));
    }

    /// <inheritdoc />
    public override void Die()
    {
        DieCommon();
        StartCoroutine(CDieAction());
    }

    /// <summary>Meeting a fighter or the player's castle starts a fight.</summary>
    public void OnTriggerStay2D(Collider2D other)
    {
        if (state != EState.Walk || currentTarget is not null)
        {
            return;
        }
        if (other.name.Contains("Man_actor"))
        {
            currentTarget = other.gameObject;
            Attack();
        }
        else if (other.name == "Castle_actor")
        {
            ReachCastle();
        }
    }

    /// <summary>A skill projectile or a fighter's weapon leaving the body is a hit.</summary>
    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.name.Contains("Skill_3"))
        {
            if (state != EState.Die && !_isSkillAttacked)
            {
                PlayHitSound("BombSnd");
                _isSkillAttacked = true;
                Attacked(other.GetComponentInParent<Actor>()?.currentKind ?? EKind.Easy, isSkill: true, isBerserker: false);
            }
            return;
        }
        if (!other.name.Contains("Weapon_actor") || state is EState.Die or EState.Hit)
        {
            return;
        }
        PlayHitSound("PunchSnd");
        var isBerserker = other.name.Contains("berserker");
        if (isHomeCharacter)
        {
            HomeHitReaction(-30f, 1f);
        }
        PlayOwnHitEffect();
        var attacker = other.GetComponent<Weapon>()?.character ?? other.GetComponentInParent<Character>();
        Attacked(attacker?.currentKind ?? EKind.Easy, isSkill: false, isBerserker);
    }

    /// <summary>Lies a moment after the fall, then goes.</summary>
    public IEnumerator CDieAction()
    {
        yield return new WaitForSeconds(DIE_WAIT);
        Destroy(gameObject);
    }

    /// <inheritdoc />
    protected override float walkEndX => 0f;

    private void WearHat()
    {
        if (hatParentTransform is not { } hats || hatNum < 0 || hatNum >= hats.childCount)
        {
            return;
        }
        hats.GetChild(DEFAULT_HAT).gameObject.SetActive(false);
        hats.GetChild(hatNum).gameObject.SetActive(true);
    }

    /// <summary>A random picture on the sketch book: a drawing object, or in the letter games a letter.</summary>
    private void ShowPicture()
    {
        if (sketchBookTransform is null)
        {
            return;
        }
        if (gameKind == EGameKind.KnightDrawing)
        {
            var template = Resources.Load<GameObject>(DefenceDrawController.DRAW_OBJ_PATH + Random.Range(0, DefenceDrawController.DRAW_OBJ_TOTAL_CNT));
            if (template is null)
            {
                return;
            }
            var picture = Instantiate(template, sketchBookTransform);
            picture.transform.localPosition = Vector3.Zero;
            picture.transform.localScale = _pictureScale;
            var sprite = picture.transform.GetChild(0);
            selectedObjImgName = sprite.GetComponent<SpriteRenderer>()?.sprite?.name ?? sprite.name;
            if (sprite.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.sortingOrder = PICTURE_ORDER;
            }
            picture.SetActive(true);
        }
        else if (hangul is { } letters && letters.transform.childCount > 0)
        {
            var index = Random.Range(0, letters.transform.childCount);
            var letter = Instantiate(letters.transform.GetChild(index).gameObject, sketchBookTransform);
            letter.transform.localScale = Vector3.One;
            selectedObjImgName = letters.transform.GetChild(index).name;
            if (letter.transform.childCount > 4)
            {
                letter.transform.GetChild(1).gameObject.SetActive(false);
                letter.transform.GetChild(4).localScale = gameKind == EGameKind.HangulWarrior ? new Vector3(0.4f, 0.4f, 1f) : new Vector3(0.35f, 0.4f, 1f);
            }
            if (weaponHangul is not null && index < weaponHangul.transform.childCount)
            {
                weaponHangul.transform.GetChild(index).gameObject.SetActive(true);
            }
            letter.SetActive(true);
        }
    }
}
