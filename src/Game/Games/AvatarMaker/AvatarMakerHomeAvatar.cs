using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>The home avatar's life: it idles, waves, talks and nods at random, and walks or runs from one end of its stretch to the other.</summary>
public sealed class AvatarMakerHomeAvatar : Component
{
    /// <summary>The left end of the walk, in the parent's parent's space.</summary>
    public const float LEFT_X = 624f;

    /// <summary>The right end of the walk.</summary>
    public const float RIGHT_X = 1055f;

    private const float WALK_SECONDS = 5f;
    private const float RUN_SECONDS = 3f;

    /// <summary>Each pose the avatar strikes and how long it holds it; the last two cross the stretch.</summary>
    private static readonly (string state, float seconds)[] _acts =
    [
        ("Idle1", 3.367f), ("Idle2", 3.367f), ("Idle3", 3.367f), ("Idle4", 3.017f), ("Hi1", 2.183f), ("Hi2", 2.267f),
        ("Talk1", 2.2f), ("Talk2", 3.367f), ("Agree", 1.967f), ("Walk", WALK_SECONDS), ("Run", RUN_SECONDS),
    ];

    /// <summary>The home avatar's animation state machine.</summary>
    public Animator? animator;

    /// <summary>True at the left end of the walk.</summary>
    public bool isLeft;

    private bool _isCrossing;

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(CLife());

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Hidden mid-walk (the exit question), it arrives at once, so it faces the right way when shown again.
        if (_isCrossing && transform.parent is { } parent)
        {
            Tweens.Complete(parent);
            TurnAround();
        }
    }

    private IEnumerator CLife()
    {
        while (true)
        {
            var r = Random.Range(0, _acts.Length);
            var (state, seconds) = _acts[r];
            animator?.Play(state);
            _isCrossing = r >= _acts.Length - 2 && transform.parent is not null;
            if (_isCrossing)
            {
                transform.parent!.TweenLocalMoveX(isLeft ? RIGHT_X : LEFT_X, seconds).SetEase(Ease.Linear);
            }
            yield return new WaitForSeconds(seconds);
            if (_isCrossing)
            {
                TurnAround();
            }
        }
    }

    private void TurnAround()
    {
        if (transform.parent is { } parent)
        {
            parent.localScale = isLeft ? Vector3.One : new Vector3(-1f, 1f, 1f);
        }
        isLeft = !isLeft;
        _isCrossing = false;
    }
}
