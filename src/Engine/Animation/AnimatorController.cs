namespace Pellowick.Engine;

/// <summary>States and transitions built in code, shared by every animator that plays them.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyStateTransitions = [];
    private readonly Dictionary<string, AnimatorParameterType> _parameters = new(StringComparer.Ordinal);

    /// <summary>The state animators play when they start; the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>Adds a state playing the clip at a speed; the first one added becomes the default.</summary>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (_states.TryGetValue(name, out var existing))
        {
            Debug.LogWarning("Animator controller already has a state " + name + "; the first one is kept");
            return existing;
        }
        var state = new AnimatorState(name, clip, speed);
        _states.Add(name, state);
        defaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition between two states by name; chain conditions onto it.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = StateOrReport(from);
        var transition = new AnimatorTransition(this, source, StateOrReport(to));
        source?.AddTransition(transition);
        return transition;
    }

    /// <summary>Adds a transition to the state that can fire whatever state is playing; checked before the playing state's own.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var transition = new AnimatorTransition(this, null, StateOrReport(to));
        _anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>True when there is a state of that name.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    internal AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    internal IReadOnlyList<AnimatorTransition> anyStateTransitions => _anyStateTransitions;

    /// <summary>The kind of parameter the conditions use under that name, or null when none uses it.</summary>
    internal AnimatorParameterType? ParameterType(string name) =>
        _parameters.TryGetValue(name, out var type) ? type : null;

    internal void Declare(string name, AnimatorParameterType type)
    {
        if (!_parameters.TryAdd(name, type) && _parameters[name] != type)
        {
            Debug.LogWarning("Animator parameter " + name + " is used as a " + _parameters[name] + " and as a " + type + "; it stays a " + _parameters[name]);
        }
    }

    private AnimatorState? StateOrReport(string name)
    {
        var state = FindState(name);
        if (state is null)
        {
            Debug.LogError("Animator controller has no state " + name + " for a transition; the transition never fires");
        }
        return state;
    }
}
