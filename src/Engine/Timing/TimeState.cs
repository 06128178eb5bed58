namespace Pellowick.Engine;

/// <summary>One engine's clock: frame times, the global time scale and the fixed step.</summary>
public sealed class TimeState
{
    /// <summary>The longest scaled frame the engine will simulate, so a stall does not fast-forward the game.</summary>
    public const float MAXIMUM_DELTA_TIME = 1f / 3f;

    private float _timeScale = 1f;
    private int _holds;

    /// <summary>Scaled seconds of the current frame (the fixed step inside FixedUpdate).</summary>
    public float deltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float unscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of game time; 0 stands everything scaled still.</summary>
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>True while the program around the game holds it: scaled time stands still whatever the time scale.</summary>
    public bool isHeld => _holds > 0;

    /// <summary>Seconds of one fixed step.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds since the engine started, as a double for exact comparisons.</summary>
    public double timeAsDouble { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public float time => (float)timeAsDouble;

    /// <summary>Real seconds since the engine started, as a double.</summary>
    public double unscaledTimeAsDouble { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public float unscaledTime => (float)unscaledTimeAsDouble;

    /// <summary>Real seconds since start-up (the engine's own clock, stepped by the host).</summary>
    public float realtimeSinceStartup => (float)unscaledTimeAsDouble;

    /// <summary>Frames begun since the engine started; the first frame is 1.</summary>
    public int frameCount { get; private set; }

    /// <summary>True while the engine is running fixed steps.</summary>
    public bool inFixedTimeStep { get; private set; }

    private float _frameDeltaTime;
    private double _fixedAccumulator;

    /// <summary>
    /// Holds scaled time still until a matching <see cref="Release"/>, as a phone stops an app behind a screen of its own;
    /// the game's time scale is left as it is.
    /// </summary>
    public void Hold() => _holds++;

    /// <summary>Ends one <see cref="Hold"/>.</summary>
    public void Release()
    {
        if (_holds == 0)
        {
            Debug.LogWarning("TimeState.Release without a Hold; ignored");
            return;
        }
        _holds--;
    }

    internal void BeginFrame(float realSeconds)
    {
        frameCount++;
        unscaledDeltaTime = MathF.Max(0f, realSeconds);
        unscaledTimeAsDouble += unscaledDeltaTime;
        _frameDeltaTime = isHeld ? 0f : MathF.Min(unscaledDeltaTime, MAXIMUM_DELTA_TIME) * _timeScale;
        deltaTime = _frameDeltaTime;
        timeAsDouble += _frameDeltaTime;
        _fixedAccumulator += _frameDeltaTime;
    }

    /// <summary>Takes one fixed step from the accumulated scaled time if enough has gathered.</summary>
    internal bool TryBeginFixedStep()
    {
        if (fixedDeltaTime <= 0f || _fixedAccumulator + 1e-9 < fixedDeltaTime)
        {
            return false;
        }
        _fixedAccumulator -= fixedDeltaTime;
        inFixedTimeStep = true;
        deltaTime = fixedDeltaTime;
        return true;
    }

    internal void EndFixedSteps()
    {
        inFixedTimeStep = false;
        deltaTime = _frameDeltaTime;
    }
}
