/*
 * Runs an endless loop while the component is enabled: OnEnable starts it and keeps its handle,
 * and OnDisable stops it through that handle. Each pass hands a random number to Act, which starts
 * the animation with its sounds or jumps and returns at once. The loop alone sets the pace, so an
 * action should fit into one interval.
 */
using System.Collections;
using Pellowick.Engine;
using Random = Pellowick.Engine.Random;

namespace Pellowick.Game;

/// <summary>The rank popup's dancing character: every 2 s it attacks, jumps, sits, guards or rests.</summary>
public sealed class MainRankCharacter : Component
{
    private const float ACTION_INTERVAL = 2f;
    private const float JUMP_HEIGHT = 100f;
    private const float JUMP_TIME = 1f;
    private const int ATTACK_SOUNDS = 4;
    private const float ATTACK_SOUND_WAIT = 0.15f;
    private const float ATTACK_SOUND_INTERVAL = 0.45f;

    /// <summary>The character's animations (its child 0's).</summary>
    public Animator? anim;

    private Coroutine? _acting;

    /// <summary>Picks an action every 2 s.</summary>
    public IEnumerator CCharacterAction()
    {
        // The loop has no exit of its own; acting before waiting makes the character move as soon
        // as it is shown.
        while (true)
        {
            // The upper bound is exclusive, so 0 to 4 come up, and 4 reaches the default case,
            // rest.
            Act(Random.Range(0, 5));
            yield return new WaitForSeconds(ACTION_INTERVAL);
        }
    }

    /// <summary>Four sword sounds to the attack.</summary>
    public IEnumerator CAttackSnd()
    {
        // Sounds fall at 0.15, 0.6, 1.05 and 1.5 s; the routine ends at 1.95 s, just inside the 2
        // s interval.
        yield return new WaitForSeconds(ATTACK_SOUND_WAIT);
        for (var i = 0; i < ATTACK_SOUNDS; i++)
        {
            ScreenTools.PlaySound("AttackSnd_3");
            yield return new WaitForSeconds(ATTACK_SOUND_INTERVAL);
        }
    }

    /// <summary>Plays one of the five actions: 0 attack, 1 jump twice, 2 sit, 3 guard, 4 rest.</summary>
    public void Act(int action)
    {
        switch (action)
        {
            case 0:
                anim?.Play("Attack");
                StartCoroutine(CAttackSnd());
                break;
            case 1:
                anim?.Play("Jump");
                ScreenTools.PlaySound("JumpSnd0");
                // The second jump starts when the first completes; two of 1 s fill the interval.
                Jump().OnComplete(() =>
                {
                    ScreenTools.PlaySound("JumpSnd0");
                    Jump();
                });
                break;
            case 2:
                anim?.Play("Sit");
                ScreenTools.PlaySound("AttackSnd_1");
                break;
            case 3:
                anim?.Play("Guard");
                break;
            default:
                anim?.Play("Idle");
                break;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => _acting = StartCoroutine(CCharacterAction());

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopCoroutine(_acting);
        _acting = null;
    }

    private Tween Jump() => transform.TweenLocalJump(transform.localPosition, JUMP_HEIGHT, 1, JUMP_TIME).SetEase(Ease.OutBack);
}
