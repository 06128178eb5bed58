namespace Pellowick.Engine;

/// <summary>A live scene for tests: build it, step frames, drive the pointer, find objects, read the error lines.</summary>
public sealed class SceneFixture : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "pellowick-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>A fixture over one scene built by the given action, loaded at once.</summary>
    public SceneFixture(Action build, Vector2? designSize = null, int seed = 1)
        : this([new SceneDefinition("TestScene", designSize ?? SceneRegistry.defaultDesignSize, build)], "TestScene", seed)
    {
    }

    /// <summary>A fixture over registered scenes, starting in the named one.</summary>
    public SceneFixture(IEnumerable<SceneDefinition> scenes, string startScene, int seed = 1)
    {
        host = new HeadlessHost(scenes, seed);
        engine.settings = new SettingsStore(Path.Combine(_dataDirectory, "settings.db"));
        host.LoadScene(startScene);
    }

    /// <summary>The host running the scene.</summary>
    public HeadlessHost host { get; }

    /// <summary>The engine running the scene.</summary>
    public GameEngine engine => host.engine;

    /// <summary>Error lines logged on this test's thread since the fixture was made.</summary>
    public IReadOnlyList<string> errors => _log.errors;

    /// <summary>Every log line (any level) logged on this test's thread.</summary>
    public IReadOnlyList<string> lines => _log.lines;

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1) => host.Step(frames);

    /// <summary>Runs frames for that many seconds.</summary>
    public void StepSeconds(float seconds) => host.StepSeconds(seconds);

    /// <summary>A press, then a frame.</summary>
    public void Press(float x, float y)
    {
        host.PointerDown(new Vector2(x, y));
        Step();
    }

    /// <summary>A move, then a frame.</summary>
    public void Move(float x, float y)
    {
        host.PointerMove(new Vector2(x, y));
        Step();
    }

    /// <summary>A release, then a frame.</summary>
    public void Release(float x, float y)
    {
        host.PointerUp(new Vector2(x, y));
        Step();
    }

    /// <summary>Press, release, one frame each.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    /// <summary>Press at the start, move in even steps over the given frames, release at the end.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from.X, from.Y);
        for (var i = 1; i <= frames; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)frames);
            Move(p.X, p.Y);
        }
        Release(to.X, to.Y);
    }

    /// <summary>The object at a path from a root ("Root/Child/Leaf"), inactive ones included; fails the test when missing.</summary>
    public GameObject Find(string path) =>
        TryFind(path) ?? throw new InvalidOperationException("No object at " + path + " in " + engine.scenes.activeScene.name);

    /// <summary>The object at a path from a root, or null.</summary>
    public GameObject? TryFind(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var root in engine.scenes.activeScene.roots)
        {
            if (root.name != parts[0] || root.isDestroyed)
            {
                continue;
            }
            if (parts.Length == 1)
            {
                return root;
            }
            if (root.transform.Find(parts[1]) is { } found)
            {
                return found.gameObject;
            }
        }
        return null;
    }

    /// <summary>The fixture's own data folder (settings store and anything else a test keeps), removed on dispose.</summary>
    public string dataDirectory => _dataDirectory;

    /// <summary>Closes and reopens the settings store, as a restart of the program would.</summary>
    public void ReopenSettings()
    {
        engine.settings?.Dispose();
        engine.settings = new SettingsStore(Path.Combine(_dataDirectory, "settings.db"));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _log.Dispose();
        engine.settings?.Dispose();
        try
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A test that left a file open keeps its folder; the temp folder is cleaned by the system.
        }
    }
}
