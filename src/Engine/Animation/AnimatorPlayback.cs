namespace Pellowick.Engine;

/// <summary>An animator's running state (state, clip time, tracks tied to objects); a copied animator gets a fresh one so it never writes to the original's objects.</summary>
internal sealed class AnimatorPlayback : ICloneableField
{
    private readonly HashSet<AnimationTrack> _missingTracks = [];
    private readonly HashSet<string> _missingEvents = new(StringComparer.Ordinal);
    private AnimatorState? _state;
    private double _time;
    private bool _entryEventsDue;
    private int _entries;
    private TrackBinding?[]? _bindings;

    /// <summary>The state playing, or null before the first start and after a disable.</summary>
    public AnimatorState? state => _state;

    /// <summary>Passes of the state's clip played so far.</summary>
    public float normalizedTime => _state is null ? 0f : (float)(_time / _state.clip.length);

    /// <summary>Starts a state at a normalized time and poses its objects at once (once the animator is awake and its hierarchy built).</summary>
    public void Enter(Animator animator, AnimatorState next, float normalizedTime)
    {
        _state = next;
        _time = (normalizedTime > 0f ? normalizedTime : 0f) * (double)next.clip.length;
        _entryEventsDue = true;
        _entries++;
        _bindings = null;
        if (animator.awoken)
        {
            Sample(animator);
        }
    }

    /// <summary>Forgets the playing state, so the default state plays on the next start.</summary>
    public void Stop()
    {
        _state = null;
        _entries++;
        _bindings = null;
    }

    /// <summary>One frame: transitions that are due, the clip time moved on, its events, then the pose.</summary>
    public void Advance(Animator animator, float deltaTime)
    {
        TryTransition(animator);
        if (_state is null)
        {
            return;
        }
        var entries = _entries;
        var from = _time;
        _time += deltaTime * (double)_state.speed;
        FireEvents(animator, from, _time);
        if (entries != _entries || !animator.isRunning)
        {
            return;
        }
        if (!TryTransition(animator))
        {
            Sample(animator);
        }
    }

    /// <inheritdoc />
    public object CloneFor(Func<object?, object?> remap) => new AnimatorPlayback();

    private bool TryTransition(Animator animator)
    {
        if (_state is null || animator.controller is not { } controller)
        {
            return false;
        }
        var next = FirstAllowed(controller.anyStateTransitions, animator.parameters) ?? FirstAllowed(_state.transitions, animator.parameters);
        if (next?.target is null)
        {
            return false;
        }
        next.ConsumeTriggers(animator.parameters);
        Enter(animator, next.target, 0f);
        return true;
    }

    private AnimatorTransition? FirstAllowed(IReadOnlyList<AnimatorTransition> transitions, AnimatorParameters parameters)
    {
        foreach (var transition in transitions)
        {
            if (transition.Allows(_state!, normalizedTime, parameters))
            {
                return transition;
            }
        }
        return null;
    }

    /// <summary>Fires the events in (from, to] pass by pass (on entry from itself too), stopping once an event switches or ends the animator.</summary>
    private void FireEvents(Animator animator, double from, double to)
    {
        if (to <= from)
        {
            return;
        }
        var includeFrom = _entryEventsDue;
        _entryEventsDue = false;
        var clip = _state!.clip;
        if (clip.events.Count == 0)
        {
            return;
        }
        var length = (double)clip.length;
        // One pass back covers rounding in the division at a wrap.
        var firstPass = clip.isLooping ? Math.Max(0L, (long)Math.Floor(from / length) - 1) : 0L;
        var lastPass = clip.isLooping ? (long)Math.Floor(to / length) : 0L;
        var entries = _entries;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var animationEvent in clip.events)
            {
                var at = pass * length + animationEvent.time;
                if (at > to)
                {
                    return;
                }
                if (at < from || (at == from && !includeFrom))
                {
                    continue;
                }
                Dispatch(animator, animationEvent);
                if (entries != _entries || !animator.isRunning)
                {
                    return;
                }
            }
        }
    }

    private void Dispatch(Animator animator, AnimationEvent animationEvent)
    {
        if (!AnimationEventDispatcher.Send(animator.gameObject, animationEvent) && _missingEvents.Add(animationEvent.functionName))
        {
            var takes = animationEvent.argument is { } argument ? "a " + argument.GetType().Name : "nothing";
            Debug.LogWarning("Animation event " + animationEvent.functionName + " of clip " + _state!.clip.name + " on " + animator.name + ": no component has that method taking " + takes);
        }
    }

    /// <summary>Ties the state's tracks to the objects below the animator; a missing one is reported once and skipped.</summary>
    private TrackBinding?[] Bind(Animator animator)
    {
        var tracks = _state!.clip.tracks;
        var bindings = new TrackBinding?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
        {
            bindings[i] = tracks[i].Bind(animator.transform);
            if (bindings[i] is null && _missingTracks.Add(tracks[i]))
            {
                Debug.LogWarning("Animation clip " + _state.clip.name + " on " + animator.name + ": " + tracks[i].description + " is missing; that track is skipped");
            }
        }
        return bindings;
    }

    private void Sample(Animator animator)
    {
        var clip = _state!.clip;
        var time = (float)(clip.isLooping ? _time % clip.length : Math.Min(_time, clip.length));
        _bindings ??= Bind(animator);
        foreach (var binding in _bindings)
        {
            if (binding is { } bound && !bound.target.isDestroyed)
            {
                bound.apply(time);
            }
        }
    }
}
