namespace Pellowick.Engine;

/// <summary>The base of scene objects and components: a name, destruction and copying.</summary>
public abstract class EngineObject
{
    /// <summary>True once the engine has destroyed this object.</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>The object's name.</summary>
    public abstract string name { get; set; }

    /// <summary>Destroys a scene object or a component at the end of the frame, or after a delay in scaled seconds.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.isDestroyed)
        {
            return;
        }
        var engine = target.Engine;
        if (delay > 0f)
        {
            engine.destruction.DestroyLater(target, delay);
        }
        else
        {
            engine.destruction.Destroy(target);
        }
    }

    /// <summary>Copies a scene object (a template or a live one) with its children and components into the scene.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        HierarchyCloner.Instantiate(original, parent);

    /// <summary>Keeps a root scene object (or a component's root object) alive through scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is null)
        {
            return;
        }
        if (go.transform.parent is not null)
        {
            Debug.LogWarning("DontDestroyOnLoad only works for root objects: " + go.name);
            return;
        }
        go.survivesSceneLoad = true;
    }

    /// <summary>Every component of type T on active objects of the loaded scene (or on all objects when asked).</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component =>
        GameEngine.Current.scenes.FindComponents<T>(includeInactive);

    /// <summary>The first component of type T on an active object of the loaded scene, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        GameEngine.Current.scenes.FindComponents<T>(includeInactive).FirstOrDefault();

    internal abstract GameEngine Engine { get; }

    /// <inheritdoc />
    public override string ToString() => name;
}
