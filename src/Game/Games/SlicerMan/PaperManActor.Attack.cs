using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>The hero's strikes: the sword's dash and slash, the staff's lightning in the fever, and the magic a tap throws.</summary>
public sealed partial class PaperManActor
{
    /// <summary>The template of the thrown magic.</summary>
    public const string MAGIC_SLICER_PATH = "Prefabs/SlicerMan/MagicSlicer";

    /// <summary>Where the hero stands in the pair, facing right.</summary>
    public static readonly Vector3 homePosition = new(215f, 124.9f, 0f);

    /// <summary>How far in front of him the magic leaves his hand, in x.</summary>
    public const float MAGIC_HAND_X = 85f;

    /// <summary>The push towards the touch, per unit of distance.</summary>
    public const float MAGIC_PUSH = 80f;

    private const float SLASH_FRAME_TIME = 0.025f;
    private const float LIGHTNING_FRAME_TIME = 0.025f;
    private const float STRIKE_WAIT = 0.05f;
    private const float RETURN_WAIT = 0.45f;
    private const float SWORD_SPEED = 3.5f;
    private const float FEVER_SWORD_SPEED = 5f;
    private const float THROW_SPEED = 3f;
    private const float THROW_SOUND_WAIT = 0.15f;
    private const float MAGIC_LIFE_AFTER_SOUND = 0.85f;
    private const int SLASH_KINDS = 4;
    private const int CUT_SOUNDS = 4;
    private const float BANNER_SHARE = 0.4f;

    /// <summary>A lightning strike falls from this far above the touch.</summary>
    private const float LIGHTNING_DROP = 285f;
    private const float LIGHTNING_SHIFT_X = -2.5f;

    /// <summary>Each strike slows an enemy's approach this much, while it still runs at least at the floor.</summary>
    private const float LIGHTNING_SLOW = 0.15f;
    private const float LIGHTNING_FLOOR = 0.3f;

    private static readonly Vector3 _lightningRest = new(-500f, -500f, 0f);

    /// <summary>Where the hero lands by a target: offset from it, facing and tilt; the fever picks any, else the first.</summary>
    private static readonly (Vector2 offset, float facing, float tilt)[] _placements =
    [
        (new Vector2(110f, 0f), -1f, 0f),
        (new Vector2(-110f, 0f), 1f, 0f),
        (new Vector2(110f, -50f), -1f, -40f),
        (new Vector2(-110f, -50f), 1f, 40f),
    ];

    private Transform? _enemyTransform;
    private Coroutine? _attackCoroutine;

    /// <summary>Stops a running attack and strikes at the target.</summary>
    public void Attack(Transform? enemyTransform)
    {
        if (_attackCoroutine is not null)
        {
            StopCoroutine(_attackCoroutine);
            _attackCoroutine = null;
        }
        _enemyTransform = enemyTransform;
        _attackCoroutine = StartCoroutine(CAttackAction());
    }

    /// <summary>Throws one magic spark from the hand towards the touch point.</summary>
    public void MagicArrow()
    {
        PlayAttack(THROW_SPEED);
        if (Stage() is not { } stage || Resources.Load<GameObject>(MAGIC_SLICER_PATH) is not { } template)
        {
            return;
        }
        var hero = stage.InverseTransformPoint(transform.position);
        var touch = Util.GetInstance.GetTouchLocalPosition(stage);
        var angle = MathF.Atan2(hero.X - touch.X, hero.Y - touch.Y);
        var magic = Instantiate(template, MagicHolder(stage));
        var hand = hero + new Vector3(MAGIC_HAND_X, BANNER_SHARE * BannerHeight(), 0f);
        magic.transform.position = stage.TransformPoint(new Vector3(hand.X, hand.Y, 0f));
        magic.transform.localEulerAngles = new Vector3(0f, 0f, angle * 180f / -MathF.PI - 90f);
        var push = -new Vector2(hero.X + MAGIC_HAND_X - touch.X, hero.Y - touch.Y) * MAGIC_PUSH;
        magic.GetComponent<Rigidbody2D>()?.AddForce(push);
        StartCoroutine(CMagicDestroy(magic));
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!isHomeCharacter && _isStaff && !Util.GetInstance.IsNotTouched && Input.GetMouseButtonDown(0)
            && !SlicerManGameManager.isMagicSkill && SlicerManGameManager.instance?.gameObj is { activeInHierarchy: true })
        {
            MagicArrow();
        }
    }

    private IEnumerator CAttackAction()
    {
        var target = _enemyTransform;
        if (!target.IsAlive())
        {
            yield break;
        }
        if (_isStaff && !SlicerManGameManager.isMagicSkill)
        {
            ScreenTools.PlaySound("MagicCuttingSnd");
        }
        else
        {
            PlayAttack(SlicerManGameManager.isSkill ? FEVER_SWORD_SPEED : SWORD_SPEED);
        }
        if (_isStaff)
        {
            StartCoroutine(CMagicAction(target));
        }
        else
        {
            ScreenTools.PlaySound("CutSnd" + Random.Range(0, CUT_SOUNDS));
            LandBy(target, SlicerManGameManager.isSkill ? Random.Range(0, _placements.Length) : 0);
        }
        yield return new WaitForSeconds(STRIKE_WAIT);
        if (!_isStaff)
        {
            StartCoroutine(CSwordAttackEffect());
            attackParticle?.StartAction(new Vector2(Random.Range(-50, 10), Random.Range(-50, 50)));
        }
        yield return new WaitForSeconds(RETURN_WAIT);
        if (!_isStaff || SlicerManGameManager.isMagicSkill)
        {
            PlayIdle();
        }
        GoHome();
        _attackCoroutine = null;
    }

    /// <summary>One of the first four slashes, frame by frame.</summary>
    private IEnumerator CSwordAttackEffect()
    {
        var kinds = Math.Min(SLASH_KINDS, attackEffectTransform.Length);
        if (kinds == 0)
        {
            yield break;
        }
        yield return Frames(attackEffectTransform[Random.Range(0, kinds)], SLASH_FRAME_TIME);
    }

    /// <summary>In the magic fever: a lightning strike at the touch that slows the enemy's approach.</summary>
    private IEnumerator CMagicAction(Transform target)
    {
        if (!SlicerManGameManager.isMagicSkill)
        {
            yield break;
        }
        ScreenTools.PlaySound("LightningSnd");
        if (target.IsAlive() && target.GetComponentInParent<PaperManEnemy>() is { tween: { isActive: true } approach }
            && approach.timeScale >= LIGHTNING_FLOOR)
        {
            approach.timeScale -= LIGHTNING_SLOW;
        }
        if (magicEffectTransform.Length == 0 || Stage() is not { } stage)
        {
            yield break;
        }
        var bolt = magicEffectTransform[Random.Range(0, magicEffectTransform.Length)];
        var touch = Util.GetInstance.GetTouchLocalPosition(stage);
        var strike = stage.TransformPoint(new Vector3(touch.X, touch.Y, 0f));
        bolt.position = stage.TransformPoint(new Vector3(touch.X + LIGHTNING_SHIFT_X, touch.Y + BANNER_SHARE * BannerHeight() + LIGHTNING_DROP, 0f));
        if (attackParticle is { } burst)
        {
            var at = burst.transform.InverseTransformPoint(strike);
            burst.StartAction(new Vector2(at.X, at.Y));
        }
        yield return Frames(bolt, LIGHTNING_FRAME_TIME);
        bolt.localPosition = _lightningRest;
    }

    /// <summary>After the throw the hero rests; the spark lives a second.</summary>
    private IEnumerator CMagicDestroy(GameObject magic)
    {
        yield return new WaitForSeconds(THROW_SOUND_WAIT);
        ScreenTools.PlaySound("FireArrowSnd0");
        PlayIdle();
        yield return new WaitForSeconds(MAGIC_LIFE_AFTER_SOUND);
        if (magic.IsAlive())
        {
            Destroy(magic);
        }
    }

    /// <summary>Shows the holder's children one after another, each for a frame time.</summary>
    private static IEnumerator Frames(Transform holder, float frameTime)
    {
        for (var i = 0; i < holder.childCount; i++)
        {
            var frame = holder.GetChild(i).gameObject;
            frame.SetActive(true);
            yield return new WaitForSeconds(frameTime);
            frame.SetActive(false);
        }
    }

    /// <summary>The hero jumps beside the target: its place in his parent's frame minus the placement's offset.</summary>
    private void LandBy(Transform target, int placement)
    {
        var (offset, facing, tilt) = _placements[placement];
        var at = transform.parent is { } parent ? parent.InverseTransformPoint(target.position) : target.position;
        transform.localPosition = new Vector3(at.X - offset.X, at.Y - offset.Y, 0f);
        transform.localScale = new Vector3(facing, 1f, 1f);
        transform.localEulerAngles = new Vector3(0f, 0f, tilt);
    }

    /// <summary>Back at his place beside his sister, facing the enemies, upright.</summary>
    internal void GoHome()
    {
        transform.localScale = new Vector3(-1f, 1f, 1f);
        transform.localPosition = homePosition;
        transform.localEulerAngles = Vector3.Zero;
    }

    private void PlayAttack(float speed)
    {
        if (anim is null)
        {
            return;
        }
        anim.Play("Attack", 0f);
        anim.speed = speed;
    }

    private void PlayIdle()
    {
        if (anim is null)
        {
            return;
        }
        anim.speed = 1f;
        anim.Play("Idle");
    }

    /// <summary>The stage the pair stands on: the hero's grandparent, whose frame the touch and the magic use.</summary>
    private Transform? Stage()
    {
        if (transform.parent?.parent is { } stage)
        {
            return stage;
        }
        Debug.LogWarning("Paper hero " + name + " stands on no stage; no magic");
        return null;
    }

    /// <summary>The thrown magic's holder: the scene's, else one made on the stage at its first throw.</summary>
    private Transform MagicHolder(Transform stage)
    {
        if (!magicEffectParentTransform.IsAlive())
        {
            var holder = new GameObject("MagicEffects");
            holder.transform.SetParent(stage, worldPositionStays: false);
            magicEffectParentTransform = holder.transform;
        }
        return magicEffectParentTransform;
    }

    private static int BannerHeight() => AndroidManager.GetInstance.GetBannerRestHeight();
}
