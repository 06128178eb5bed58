namespace Pellowick.Engine;

/// <summary>A scene object: a name, an active flag, a transform, children and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly GameEngine _engine;
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal bool pendingDestroy;
    internal bool survivesSceneLoad;

    /// <summary>Creates an object in the current scene (or in the template being built) with the given components.</summary>
    public GameObject(string name = "GameObject", params Type[] components)
    {
        _engine = GameEngine.Current;
        this.name = name;
        scene = _engine.scenes.SceneForNewObject();
        transform = new Transform();
        AttachComponent(transform);
        activeInHierarchy = true;
        _engine.scenes.AddRoot(this);
        foreach (var type in components)
        {
            AddComponent(type);
        }
    }

    /// <summary>The object's name.</summary>
    public override string name { get; set; }

    /// <summary>A label games compare against ("Untagged" by default).</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>A layer number for masks and casts.</summary>
    public int layer { get; set; }

    /// <summary>The object's transform (a RectTransform on UI objects).</summary>
    public Transform transform { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool activeInHierarchy { get; internal set; }

    /// <summary>The scene this object lives in; null for a template that only serves as an original.</summary>
    public Scene? scene { get; internal set; }

    internal override GameEngine Engine => _engine;

    internal IReadOnlyList<Component> components => _components;

    /// <summary>True when the object belongs to a scene and gets lifecycle calls.</summary>
    internal bool isLive => scene is not null;

    /// <summary>Sets the object's own active flag; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        _engine.lifecycle.RefreshActive(this);
    }

    /// <summary>Adds a component of type T.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of the given type; a Transform subtype replaces the object's transform.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException("not a component type: " + type.Name, nameof(type));
        }
        var component = (Component)Activator.CreateInstance(type)!;
        if (component is Transform replacement)
        {
            ReplaceTransform(replacement);
            return replacement;
        }
        AttachComponent(component);
        _engine.lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.pendingDestroy)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The first component of the given type, or null.</summary>
    public Component? GetComponent(Type type) =>
        _components.FirstOrDefault(c => type.IsInstanceOfType(c) && !c.pendingDestroy);

    /// <summary>Every component of type T.</summary>
    public T[] GetComponents<T>() where T : class =>
        _components.Where(c => !c.pendingDestroy).OfType<T>().ToArray();

    /// <summary>The first component of type T on this object or below it (active objects only unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in transform.SelfAndDescendants())
        {
            if (!includeInactive && !go.activeInHierarchy)
            {
                continue;
            }
            if (go.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type T on this object and below it, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        transform.SelfAndDescendants()
            .Where(go => includeInactive || go.activeInHierarchy)
            .SelectMany(go => go.GetComponents<T>())
            .ToArray();

    /// <summary>The first component of type T on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Calls the named method on every component of this object that has one (with the argument when it takes one); false when none has.</summary>
    public bool SendMessage(string methodName, object? argument = null) => MessageDispatcher.Send(this, methodName, argument);

    /// <summary>True when the tag equals the given one.</summary>
    public bool CompareTag(string value) => tag == value;

    /// <summary>The active scene object with that name (or path "a/b" from a root), or null.</summary>
    public static GameObject? Find(string nameOrPath) => GameEngine.Current.scenes.FindActive(nameOrPath);

    internal void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    private void ReplaceTransform(Transform replacement)
    {
        var old = transform;
        replacement.Attach(this);
        replacement.TakeOver(old);
        _components[_components.IndexOf(old)] = replacement;
        old.Detach();
        transform = replacement;
    }
}
