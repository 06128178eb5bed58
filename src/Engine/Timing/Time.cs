namespace Pellowick.Engine;

/// <summary>The current engine's clock, as game code reads it.</summary>
public static class Time
{
    private static TimeState State => GameEngine.Current.time;

    /// <summary>Scaled seconds of this frame.</summary>
    public static float deltaTime => State.deltaTime;

    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime => State.unscaledDeltaTime;

    /// <summary>The global time scale.</summary>
    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = value;
    }

    /// <summary>Seconds of one fixed step.</summary>
    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public static float time => State.time;

    /// <summary>Real seconds since start.</summary>
    public static float unscaledTime => State.unscaledTime;

    /// <summary>Real seconds since start-up.</summary>
    public static float realtimeSinceStartup => State.realtimeSinceStartup;

    /// <summary>Frames begun since start.</summary>
    public static int frameCount => State.frameCount;
}
