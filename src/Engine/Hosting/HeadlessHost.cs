namespace Pellowick.Engine;

/// <summary>Runs an engine with no window and no audio device, at fixed 1/60 s steps, with a scripted pointer.</summary>
public sealed class HeadlessHost
{
    /// <summary>The length of one headless frame.</summary>
    public const float FRAME_SECONDS = 1f / 60f;

    /// <summary>A host with a new engine (seeded when asked) and the given scenes registered.</summary>
    public HeadlessHost(IEnumerable<SceneDefinition> scenes, int? seed = null)
    {
        engine = new GameEngine(seed);
        foreach (var scene in scenes)
        {
            engine.scenes.Register(scene);
        }
    }

    /// <summary>The engine being run.</summary>
    public GameEngine engine { get; }

    /// <summary>Loads a scene at once and sizes the screen to its design size; false for an unknown name.</summary>
    public bool LoadScene(string name)
    {
        engine.MakeCurrent();
        var loaded = engine.scenes.LoadNow(name);
        FitScreenToScene();
        return loaded;
    }

    /// <summary>Runs frames at 1/60 s each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            engine.Step(FRAME_SECONDS);
            FitScreenToScene();
        }
    }

    /// <summary>Runs as many frames as the given seconds of real time take.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FRAME_SECONDS - 1e-4f)));

    /// <summary>Presses the pointer at a point in the scene's design coordinates (origin bottom left, y up).</summary>
    public void PointerDown(Vector2 design) => engine.input.SetPointer(DesignToScreen(design), true);

    /// <summary>Moves the pointer to a point in design coordinates.</summary>
    public void PointerMove(Vector2 design) => engine.input.MovePointer(DesignToScreen(design));

    /// <summary>Releases the pointer at a point in design coordinates.</summary>
    public void PointerUp(Vector2 design) => engine.input.SetPointer(DesignToScreen(design), false);

    /// <summary>Presses the pointer at a point in screen pixels.</summary>
    public void PointerDownAtPixel(Vector2 pixel) => engine.input.SetPointer(pixel, true);

    /// <summary>Releases the pointer at a point in screen pixels.</summary>
    public void PointerUpAtPixel(Vector2 pixel) => engine.input.SetPointer(pixel, false);

    /// <summary>A point in design coordinates as screen pixels (the same numbers while the screen has the design size).</summary>
    public Vector2 DesignToScreen(Vector2 design)
    {
        var size = engine.scenes.activeScene.designSize;
        return new Vector2(design.X * engine.screen.width / size.X, design.Y * engine.screen.height / size.Y);
    }

    private void FitScreenToScene()
    {
        var size = engine.scenes.activeScene.designSize;
        engine.screen.width = (int)size.X;
        engine.screen.height = (int)size.Y;
    }
}
