namespace Pellowick.Engine;

/// <summary>One engine's assets by path ("Prefabs/DrawObj/17"): made on first load and kept.</summary>
public sealed class AssetRegistry
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    internal AssetRegistry(GameEngine engine) => _engine = engine;

    /// <summary>Registers an asset made on first load (a texture, sprite, clip or data object).</summary>
    public void Register(string path, Func<object> factory)
    {
        _factories[path] = factory;
        _loaded.Remove(path);
    }

    /// <summary>Registers an object template built on first load; Instantiate makes scene copies of it.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build) =>
        Register(path, () => _engine.scenes.BuildTemplate(build));

    /// <summary>True when something is registered at the path.</summary>
    public bool Contains(string path) => _factories.ContainsKey(path);

    /// <summary>Every registered path, in no fixed order.</summary>
    public IReadOnlyCollection<string> paths => _factories.Keys;

    /// <summary>The asset at the path, or null with one error line when it is missing or of another kind.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (!_loaded.TryGetValue(path, out var asset))
        {
            if (!_factories.TryGetValue(path, out var factory))
            {
                Debug.LogError("Asset not found: " + path);
                return null;
            }
            asset = Make(path, factory);
            if (asset is null)
            {
                return null;
            }
        }
        if (asset is not T typed)
        {
            Debug.LogError("Asset " + path + " is a " + asset.GetType().Name + ", not a " + typeof(T).Name);
            return null;
        }
        return typed;
    }

    private object? Make(string path, Func<object> factory)
    {
        try
        {
            var made = factory();
            _loaded[path] = made;
            return made;
        }
        catch (Exception e)
        {
            Debug.LogError("Asset could not be made: " + path + ": " + e.Message);
            return null;
        }
    }
}
