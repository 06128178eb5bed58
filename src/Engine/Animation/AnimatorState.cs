namespace Pellowick.Engine;

/// <summary>A named state of an animator controller: the clip it plays, its speed and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private float _speed;

    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        this.name = name;
        this.clip = clip;
        this.speed = speed;
    }

    /// <summary>The state's name, as Play and IsName use it.</summary>
    public string name { get; }

    /// <summary>The clip the state plays.</summary>
    public AnimationClip clip { get; }

    /// <summary>How fast the clip plays in this state (multiplied by the animator's speed); below 0 counts as 0.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = value > 0f ? value : 0f;
    }

    internal IReadOnlyList<AnimatorTransition> transitions => _transitions;

    internal void AddTransition(AnimatorTransition transition) => _transitions.Add(transition);
}
