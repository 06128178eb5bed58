namespace Pellowick.Engine;

/// <summary>Plays a controller's states on its object, from the default state each time it is enabled, moving on by its transitions.</summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private float _speed = 1f;
    private readonly AnimatorParameters _parameters = new();
    private readonly AnimatorPlayback _playback = new();

    /// <summary>The states and transitions played; setting it starts its default state.</summary>
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _playback.Stop();
            if (isActiveAndEnabled)
            {
                PlayDefault();
            }
        }
    }

    /// <summary>Multiplies the time of every state: 0 stands the animator still, 2 plays twice as fast; below 0 counts as 0.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = value > 0f ? value : 0f;
    }

    /// <summary>Scaled game time (the default) or real time.</summary>
    public AnimatorUpdateMode updateMode { get; set; }

    internal AnimatorParameters parameters => _parameters;

    /// <summary>True while the animator may go on working this frame: enabled, active and not being destroyed.</summary>
    internal bool isRunning => isActiveAndEnabled && !pendingDestroy && !gameObject.pendingDestroy;

    /// <summary>Plays the named state from the given normalized time (0 = its start), also when it is playing already.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (_controller?.FindState(stateName) is not { } state)
        {
            Debug.LogWarning("Animator on " + name + " has no state " + stateName);
            return;
        }
        _playback.Enter(this, state, normalizedTime);
    }

    /// <summary>True when the controller has a state of that name.</summary>
    public bool HasState(string stateName) => _controller?.HasState(stateName) ?? false;

    /// <summary>The playing state's name, normalized time and clip length.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo() =>
        _playback.state is { } state
            ? new AnimatorStateInfo(state.name, _playback.normalizedTime, state.clip.length, state.clip.isLooping, state.speed)
            : new AnimatorStateInfo("", 0f, 0f, false, 0f);

    /// <summary>Sets a trigger; it stays set until a transition uses it up or it is reset.</summary>
    public void SetTrigger(string parameter)
    {
        Check(parameter, AnimatorParameterType.Trigger);
        _parameters.SetTrigger(parameter);
    }

    /// <summary>Clears a trigger that no transition has used yet.</summary>
    public void ResetTrigger(string parameter) => _parameters.ResetTrigger(parameter);

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string parameter, bool value) => Set(parameter, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>A bool parameter's value (false when never set).</summary>
    public bool GetBool(string parameter) => _parameters.Get(parameter) != 0f;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string parameter, float value) => Set(parameter, AnimatorParameterType.Float, value);

    /// <summary>A float parameter's value (0 when never set).</summary>
    public float GetFloat(string parameter) => _parameters.Get(parameter);

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string parameter, int value) => Set(parameter, AnimatorParameterType.Int, value);

    /// <summary>An integer parameter's value (0 when never set).</summary>
    public int GetInteger(string parameter) => (int)_parameters.Get(parameter);

    /// <inheritdoc />
    protected override void Awake() => Engine.animation.Add(this);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_playback.state is null)
        {
            PlayDefault();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => _playback.Stop();

    /// <summary>One frame of the engine's animation step.</summary>
    internal void Tick(float scaledDeltaTime)
    {
        var deltaTime = updateMode == AnimatorUpdateMode.UnscaledTime ? Engine.time.unscaledDeltaTime : scaledDeltaTime;
        _playback.Advance(this, deltaTime * _speed);
    }

    private void PlayDefault()
    {
        if (_controller?.defaultState is { } state)
        {
            _playback.Enter(this, state, 0f);
        }
    }

    private void Set(string parameter, AnimatorParameterType type, float value)
    {
        Check(parameter, type);
        _parameters.Set(parameter, value);
    }

    /// <summary>Reports once per animator a name the controller's conditions do not use that way (a typo, usually).</summary>
    private void Check(string parameter, AnimatorParameterType type)
    {
        if (_controller is null || _controller.ParameterType(parameter) == type || !_parameters.FirstReport(parameter))
        {
            return;
        }
        Debug.LogWarning("Animator on " + name + ": no " + type + " parameter " + parameter + " in its controller");
    }
}
