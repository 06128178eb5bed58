namespace Pellowick.Engine;

/// <summary>One engine's scenes: the registered builders, the loaded scene and the pending load.</summary>
public sealed class SceneRegistry
{
    /// <summary>The size a scene gets when none is given (portrait phone).</summary>
    public static readonly Vector2 defaultDesignSize = new(720, 1280);

    private readonly GameEngine _engine;
    private readonly Dictionary<string, SceneDefinition> _definitions = new(StringComparer.Ordinal);
    private int _templateDepth;
    private string? _pendingLoad;

    internal SceneRegistry(GameEngine engine)
    {
        _engine = engine;
        activeScene = new Scene("Untitled", defaultDesignSize);
    }

    /// <summary>The scene that is loaded now.</summary>
    public Scene activeScene { get; private set; }

    /// <summary>Why the last scene build failed, or null while every build has succeeded.</summary>
    public Exception? buildFailure { get; private set; }

    /// <summary>The name of the scene that loads after this frame, or null.</summary>
    public string? pendingLoad => _pendingLoad;

    /// <summary>Adds (or replaces) a scene builder by name.</summary>
    public void Register(SceneDefinition definition) => _definitions[definition.name] = definition;

    /// <summary>True when a scene of that name is registered.</summary>
    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    /// <summary>The registered scene names.</summary>
    public IReadOnlyCollection<string> names => _definitions.Keys;

    /// <summary>Asks for a scene load at the end of this frame.</summary>
    public void RequestLoad(string name)
    {
        if (!_definitions.ContainsKey(name))
        {
            Debug.LogError("Scene is not registered: " + name);
            return;
        }
        _pendingLoad = name;
    }

    /// <summary>Unloads the current scene (keeping survivors) and builds the named one now; false for an unknown name.</summary>
    public bool LoadNow(string name)
    {
        if (!_definitions.TryGetValue(name, out var definition))
        {
            Debug.LogError("Scene is not registered: " + name);
            return false;
        }
        _pendingLoad = null;
        var old = activeScene;
        var survivors = old.roots.Where(r => r.survivesSceneLoad && !r.isDestroyed).ToList();
        foreach (var root in old.roots.Except(survivors).ToList())
        {
            _engine.destruction.DestroyNow(root);
        }
        activeScene = new Scene(definition.name, definition.designSize);
        foreach (var survivor in survivors)
        {
            MoveToScene(survivor, activeScene);
        }
        _engine.lifecycle.BeginConstruction();
        try
        {
            definition.build();
        }
        catch (Exception e)
        {
            buildFailure = e;
            // The root cause leads: it is what a reader of the first line needs.
            Debug.LogError("Scene build failed: " + name + ": " + FirstLine(e.GetBaseException().Message) + "\n" + e);
        }
        finally
        {
            _engine.lifecycle.EndConstruction();
        }
        return true;
    }

    /// <summary>Ends the run: destroys every root of the active scene, those kept across loads too, so their disable and destroy calls run.</summary>
    public void CloseActiveScene()
    {
        _pendingLoad = null;
        foreach (var root in activeScene.roots.Where(r => !r.isDestroyed).ToList())
        {
            _engine.destruction.DestroyNow(root);
        }
    }

    private static string FirstLine(string text) => text.Split('\n', 2)[0].TrimEnd();

    /// <summary>Builds a template: objects created inside belong to no scene and get no lifecycle calls.</summary>
    public GameObject BuildTemplate(Func<GameObject> build)
    {
        _templateDepth++;
        try
        {
            return build();
        }
        finally
        {
            _templateDepth--;
        }
    }

    internal void ProcessPendingLoad()
    {
        if (_pendingLoad is { } name)
        {
            LoadNow(name);
        }
    }

    internal Scene? SceneForNewObject() => _templateDepth > 0 ? null : activeScene;

    internal void AddRoot(GameObject go) => go.scene?.roots.Add(go);

    internal void RemoveRoot(GameObject go) => go.scene?.roots.Remove(go);

    internal int RootIndex(GameObject go) => go.scene?.roots.IndexOf(go) ?? 0;

    internal void MoveRoot(GameObject go, int index)
    {
        if (go.scene is not { } scene)
        {
            return;
        }
        scene.roots.Remove(go);
        scene.roots.Insert(Math.Clamp(index, 0, scene.roots.Count), go);
    }

    internal T[] FindComponents<T>(bool includeInactive) where T : Component =>
        activeScene.roots.ToList()
            .SelectMany(r => r.GetComponentsInChildren<T>(includeInactive))
            .Where(c => !c.isDestroyed)
            .ToArray();

    internal GameObject? FindActive(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', 2);
        foreach (var root in activeScene.roots)
        {
            if (parts.Length == 2)
            {
                if (root.name == parts[0] && root.activeInHierarchy && root.transform.Find(parts[1]) is { gameObject.activeInHierarchy: true } hit)
                {
                    return hit.gameObject;
                }
                continue;
            }
            foreach (var go in root.transform.SelfAndDescendants())
            {
                if (go.activeInHierarchy && go.name == nameOrPath && !go.pendingDestroy)
                {
                    return go;
                }
            }
        }
        return null;
    }

    private static void MoveToScene(GameObject root, Scene scene)
    {
        scene.roots.Add(root);
        foreach (var go in root.transform.SelfAndDescendants())
        {
            go.scene = scene;
        }
    }
}
