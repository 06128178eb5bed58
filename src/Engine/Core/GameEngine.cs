namespace Pellowick.Engine;

/// <summary>One running game: its clock, input, scenes, assets, routines and tweens, stepped a frame at a time by a host.</summary>
public sealed class GameEngine
{
    [ThreadStatic]
    private static GameEngine? _current;

    /// <summary>Creates an engine and makes it the current one on this thread.</summary>
    public GameEngine(int? seed = null)
    {
        random = new EngineRandom(seed);
        scenes = new SceneRegistry(this);
        assets = new AssetRegistry(this);
        lifecycle = new LifecycleController(this);
        routines = new RoutineRunner(this);
        destruction = new DestructionQueue(this);
        MakeCurrent();
    }

    /// <summary>The engine game code on this thread talks to.</summary>
    public static GameEngine Current => _current ?? throw new InvalidOperationException("No engine is running on this thread.");

    /// <summary>The clock.</summary>
    public TimeState time { get; } = new();

    /// <summary>Pointer, keys and typed text.</summary>
    public InputState input { get; } = new();

    /// <summary>The surface size in pixels.</summary>
    public ScreenState screen { get; } = new();

    /// <summary>The one random generator.</summary>
    public EngineRandom random { get; }

    /// <summary>Scene builders and the loaded scene.</summary>
    public SceneRegistry scenes { get; }

    /// <summary>Textures, sprites, templates, clips and data by path.</summary>
    public AssetRegistry assets { get; }

    /// <summary>The running tweens.</summary>
    public TweenManager tweens { get; } = new();

    /// <summary>Bodies, colliders, triggers and casts.</summary>
    public Physics2DWorld physics { get; } = new();

    /// <summary>The animators.</summary>
    public AnimationSystem animation { get; } = new();

    /// <summary>Audio sources, the listener volume and the device backend.</summary>
    public AudioSystem audio { get; } = new();

    /// <summary>Pointer delivery to UI elements.</summary>
    public UiEventSystem ui => field ??= new(this);

    /// <summary>Builds the frame's draw list (world sprites, then the canvases) and holds the text measurer.</summary>
    public DrawListBuilder drawing => field ??= new(this);

    /// <summary>What the host provides: device services, the native host bridge, the game backend.</summary>
    public PlatformServices services { get; } = new();

    /// <summary>Frame rate, vertical sync and quit requests for the host.</summary>
    public ApplicationState application { get; } = new();

    /// <summary>The persistent settings store, once the host has opened one.</summary>
    public SettingsStore? settings { get; set; }

    /// <summary>Called after LateUpdate each frame, where the host builds and draws the frame.</summary>
    public event Action? frameDrawing;

    internal string[] sortingLayerNames { get; set; } = ["Default"];

    internal LifecycleController lifecycle { get; }
    internal RoutineRunner routines { get; }
    internal DestructionQueue destruction { get; }

    /// <summary>Makes this engine the one game code on this thread talks to.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>Runs one frame of the given real length in seconds.</summary>
    public void Step(float realSeconds)
    {
        MakeCurrent();
        time.BeginFrame(realSeconds);
        input.Snapshot();
        ui.ProcessPointer();
        lifecycle.RunPendingStarts();
        while (time.TryBeginFixedStep())
        {
            lifecycle.RunPendingStarts();
            lifecycle.fixedUpdates.ForEachRunnable(c => c.CallFixedUpdate());
            physics.Step(time.fixedDeltaTime);
        }
        time.EndFixedSteps();
        lifecycle.RunPendingStarts();
        lifecycle.updates.ForEachRunnable(c => c.CallUpdate());
        routines.AdvanceAfterUpdate();
        tweens.Update(time.deltaTime, time.unscaledDeltaTime);
        animation.Update(time.deltaTime);
        lifecycle.lateUpdates.ForEachRunnable(c => c.CallLateUpdate());
        audio.Update(time.deltaTime, time.unscaledDeltaTime);
        frameDrawing?.Invoke();
        routines.AdvanceEndOfFrame();
        destruction.Process();
        scenes.ProcessPendingLoad();
    }
}
