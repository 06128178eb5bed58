using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Holds a figure's animation state machine and steps through a list of its states.</summary>
public sealed class AnimationManager : Component
{
    /// <summary>The figure's animation state machine.</summary>
    public Animator? animator;

    /// <summary>The states stepped through, in order.</summary>
    public string[] aniName = [];

    /// <summary>Index of the state last played through <see cref="PlayAni"/>.</summary>
    public int ani;

    /// <summary>Plays the next (flag true) or previous state of <see cref="aniName"/>; at either end the same one again.</summary>
    public void PlayAni(bool flag)
    {
        if (flag && ani < aniName.Length - 1)
        {
            ani++;
        }
        else if (!flag && ani > 0)
        {
            ani--;
        }
        if (ani >= 0 && ani < aniName.Length)
        {
            animator?.Play(aniName[ani]);
        }
    }

    /// <summary>Plays a state by name at a speed.</summary>
    public void Play(string state, float speed)
    {
        if (animator is null)
        {
            Debug.LogError("No animator on " + name + " to play " + state);
            return;
        }
        animator.speed = speed;
        animator.Play(state);
    }
}
