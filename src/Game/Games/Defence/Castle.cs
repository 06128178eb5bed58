using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>A castle: the opposing side's weapons wear it down; when it falls it tells the game and sinks, then stands again for the next stage.</summary>
public sealed class Castle : Component, ITriggerHandler2D
{
    /// <summary>A castle's full health.</summary>
    public const float FULL_HP = 500f;

    private const float SINK_INTERVAL = 0.04f;
    private const float SINK_STEP = 4f;
    private const float SUNK_Y = 530f;
    private const int SHAKE_VIBRATO = 5;

    private static readonly float[] _enemyCastleDamage = [5f, 7f, 10f, 13f, 17f];
    private static readonly float[] _playerCastleDamage = [2f, 4f, 7f, 10f, 15f];

    /// <summary>The side whose weapons damage it: "actor" on the enemy castle, "enemy" on the player's.</summary>
    public string hitCharacter = "";

    /// <summary>Raised when the enemy castle falls.</summary>
    public UiEvent GameCompleteEvent { get; } = new();

    /// <summary>Raised when the player's castle falls.</summary>
    public UiEvent GameOverEvent { get; } = new();

    /// <summary>Health.</summary>
    public float hp = FULL_HP;

    /// <summary>The castle has fallen and not yet stood up again.</summary>
    public bool isGameEnd;

    private Transform? _hpBarTransform;

    /// <summary>The health bar.</summary>
    public Transform? hpBar => _hpBarTransform;

    /// <summary>A weapon of the opposing side entered: the castle takes its wielder's hit.</summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.name.Contains("Weapon_" + hitCharacter) && other.GetComponentInParent<Character>() is { } attacker)
        {
            Attacked(attacker.currentKind);
        }
    }

    /// <summary>Takes a hit from an attacker of that kind; at no health the castle falls, once.</summary>
    public void Attacked(Character.EKind attackerKind)
    {
        var damage = (hitCharacter == "actor" ? _enemyCastleDamage : _playerCastleDamage)[(int)attackerKind];
        hp -= damage;
        if (_hpBarTransform is not null)
        {
            _hpBarTransform.localPosition -= new Vector3(damage, 0f, 0f);
        }
        if (hp > 0f || isGameEnd)
        {
            return;
        }
        isGameEnd = true;
        (hitCharacter == "actor" ? GameCompleteEvent : GameOverEvent).Invoke();
        _hpBarTransform?.parent?.gameObject.SetActive(false);
        StartCoroutine(CCastleBrokenAction());
    }

    /// <summary>Starts the collapse at once.</summary>
    public void TestAction() => StartCoroutine(CCastleBrokenAction());

    /// <summary>The fall: the castle shakes and sinks with a rumble, then is made whole for the next stage.</summary>
    public IEnumerator CCastleBrokenAction()
    {
        var sound = SoundGameManager.GetInstance;
        sound?.PlaySound("EarthquakeSnd");
        while (true)
        {
            yield return new WaitForSeconds(SINK_INTERVAL);
            transform.localPosition -= new Vector3(0f, SINK_STEP, 0f);
            if (transform.localPosition.Y < SUNK_Y)
            {
                sound?.StopSound("EarthquakeSnd");
                if (hitCharacter == "enemy")
                {
                    transform.parent?.gameObject.SetActive(false);
                }
                hp = FULL_HP;
                isGameEnd = false;
                yield break;
            }
            transform.ShakePosition(SINK_INTERVAL, new Vector3(Random.Range(-12, 12), 0f, 0f), SHAKE_VIBRATO, 0f, false, true);
        }
    }

    /// <inheritdoc />
    protected override void Awake() => _hpBarTransform = transform.childCount > 0 && transform.GetChild(0).childCount > 0 ? transform.GetChild(0).GetChild(0) : null;
}
