namespace Pellowick.Engine;

/// <summary>A running tween or sequence: set it up with the chainable settings, then control it or wait for it.</summary>
public abstract class Tween
{
    // Frame times are floats; this much slack stops rounding from costing a tween its last frame.
    private protected const double EPSILON = 1e-6;

    private double _delay;
    private double _waited;
    private double _position;
    private bool _started;
    private bool _paused;
    private float _timeScale = 1f;

    private protected Tween(float duration, Ease defaultEase)
    {
        loopDuration = NonNegative(duration);
        ease = defaultEase;
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool isActive { get; private set; } = true;

    /// <summary>True while active and not paused.</summary>
    public bool isPlaying => isActive && !_paused;

    /// <summary>True once the tween has reached its end.</summary>
    public bool isComplete { get; private set; }

    /// <summary>Seconds one loop lasts; a speed-based tween knows it once it has started.</summary>
    public float duration => isSpeedBased && !_started ? 0f : (float)loopDuration;

    /// <summary>Seconds played since the tween started (after its delay), over all loops.</summary>
    public float elapsed => (float)_position;

    /// <summary>The object the tween animates, used to find, kill and stop it with that object.</summary>
    public object? target { get; internal set; }

    /// <summary>How fast this tween runs against the clock it follows: 0.5 is half speed, 0 holds it.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    internal Ease ease { get; set; }
    internal int loops { get; set; } = 1;
    internal LoopType loopType { get; set; }
    internal bool isRelative { get; set; }
    internal bool isSpeedBased { get; set; }
    internal bool ignoresTimeScale { get; set; }
    internal Action? onComplete { get; set; }
    internal Action? onUpdate { get; set; }
    internal Action? onKill { get; set; }

    /// <summary>The sequence that drives this tween, or null when it runs on its own.</summary>
    internal Sequence? parent { get; set; }

    /// <summary>True once any time has been spent on the tween, its delay included.</summary>
    internal bool hasRun => _started || _waited > 0;

    internal double delay
    {
        get => _delay;
        set => _delay = NonNegative((float)value);
    }

    /// <summary>Delay plus every loop: the room the tween takes in a sequence.</summary>
    internal double span => _delay + fullDuration;

    private protected double loopDuration { get; set; }

    private double fullDuration => loops < 0 ? double.PositiveInfinity : loopDuration * loops;

    /// <summary>Stops the tween; when asked it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive || IsDrivenBySequence())
        {
            return;
        }
        if (complete)
        {
            Complete();
            return;
        }
        End(notify: true);
    }

    /// <summary>Jumps to the end (the end of the current loop when looping forever), runs the completion, and stops.</summary>
    public void Complete()
    {
        if (!isActive || IsDrivenBySequence())
        {
            return;
        }
        if (IsTargetGone())
        {
            End(notify: false);
            return;
        }
        if (loops < 0)
        {
            loops = CurrentLoop() + 1;
        }
        SetPosition(fullDuration);
    }

    /// <summary>Holds the tween where it is.</summary>
    public void Pause()
    {
        if (!IsDrivenBySequence())
        {
            _paused = true;
        }
    }

    /// <summary>Lets a paused tween go on.</summary>
    public void Play()
    {
        if (!IsDrivenBySequence())
        {
            _paused = false;
        }
    }

    /// <summary>A wait for a timed routine that ends when the tween completes or is killed.</summary>
    public WaitUntil WaitForCompletion() => new(() => isComplete || !isActive);

    /// <summary>Runs a callback, logging rather than passing on what it throws.</summary>
    internal static void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogError("A tween callback failed: " + e);
        }
    }

    /// <summary>One frame of a tween running on its own.</summary>
    internal void Advance(double deltaTime)
    {
        if (!isActive)
        {
            return;
        }
        // A paused tween of a destroyed target ends too, or it would keep the target's objects alive.
        if (IsTargetGone())
        {
            End(notify: false);
            return;
        }
        if (_paused)
        {
            return;
        }
        deltaTime *= _timeScale;
        if (_waited + EPSILON < _delay)
        {
            _waited += deltaTime;
            if (_waited + EPSILON < _delay)
            {
                return;
            }
            deltaTime = Math.Max(0, _waited - _delay);
            _waited = _delay;
        }
        SetPosition(_position + deltaTime);
    }

    /// <summary>Puts a tween inside a sequence at a time on its own timeline, its delay included.</summary>
    internal void GotoTimeline(double time)
    {
        if (!isActive)
        {
            return;
        }
        if (IsTargetGone())
        {
            End(notify: false);
            return;
        }
        if (time < _delay)
        {
            if (_started)
            {
                SetPosition(0);
            }
            return;
        }
        SetPosition(time - _delay);
    }

    /// <summary>Deactivates the tween (and what it drives), running OnKill when it is not a silent end.</summary>
    internal void End(bool notify)
    {
        if (!isActive)
        {
            return;
        }
        isActive = false;
        EndChildren(notify);
        if (notify)
        {
            Invoke(onKill);
        }
    }

    /// <summary>Moves an incremental loop's values on by their change, that many times.</summary>
    internal virtual void ShiftLoops(int count)
    {
    }

    /// <summary>Takes the start values, the first time the tween plays.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at a time after its delay, counted over all loops.</summary>
    private protected abstract void Render(double position);

    private protected virtual void EndChildren(bool notify)
    {
    }

    /// <summary>The loop a time falls in and the progress through it in the direction it plays (1 at the very end).</summary>
    private protected (int loop, double progress) LoopAt(double position)
    {
        var loop = CurrentLoop(position);
        var time = position - loop * loopDuration;
        if (loopDuration <= 0 || (loops > 0 && loop >= loops))
        {
            loop = Math.Max(0, loops - 1);
            time = loopDuration;
        }
        var progress = loopDuration > 0 ? Math.Clamp(time / loopDuration, 0, 1) : 1;
        return (loop, loopType == LoopType.Yoyo && loop % 2 == 1 ? 1 - progress : progress);
    }

    private void SetPosition(double position)
    {
        if (!_started)
        {
            _started = true;
            Begin();
        }
        var full = loopDuration <= 0 ? 0 : fullDuration;
        var reached = position >= full - EPSILON;
        _position = reached ? full : position;
        Render(_position);
        if (!isActive)
        {
            return;
        }
        Invoke(onUpdate);
        if (!isActive)
        {
            return;
        }
        if (!reached)
        {
            isComplete = false;
        }
        else if (!isComplete)
        {
            Finish();
        }
    }

    private void Finish()
    {
        isComplete = true;
        Invoke(onComplete);
        if (parent is null)
        {
            End(notify: true);
        }
    }

    private int CurrentLoop() => CurrentLoop(_position);

    private int CurrentLoop(double position) =>
        loopDuration > 0 ? (int)Math.Min(int.MaxValue, Math.Floor(position / loopDuration)) : 0;

    private bool IsDrivenBySequence()
    {
        if (parent is null)
        {
            return false;
        }
        Debug.LogWarning("A tween inside a sequence is controlled through its sequence.");
        return true;
    }

    private bool IsTargetGone() => target switch
    {
        Component c => c.isDestroyed || c.pendingDestroy || !c.isAttached || c.gameObject.isDestroyed || c.gameObject.pendingDestroy,
        GameObject go => go.isDestroyed || go.pendingDestroy,
        EngineObject o => o.isDestroyed,
        _ => false,
    };

    private static double NonNegative(float value) => value > 0f ? value : 0;
}
