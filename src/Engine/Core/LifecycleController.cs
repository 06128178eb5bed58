namespace Pellowick.Engine;

/// <summary>Runs the components' lifecycle calls: Awake, OnEnable, Start, the per-frame calls and OnDisable.</summary>
internal sealed class LifecycleController
{
    private readonly GameEngine _engine;
    private readonly List<Component> _awakeQueue = [];
    private List<Component> _startQueue = [];
    private List<Component> _startSwap = [];
    private int _constructionDepth;

    public readonly ComponentList updates = new();
    public readonly ComponentList fixedUpdates = new();
    public readonly ComponentList lateUpdates = new();

    public LifecycleController(GameEngine engine) => _engine = engine;

    /// <summary>Calls game code, logging what it throws so one faulty component never stops the frame.</summary>
    public static void Guard(Component component, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Debug.LogError(component.GetType().Name + " on " + SafeName(component) + ": " + e);
        }
    }

    /// <summary>Calls game code with a value to pass on, guarded as above, without a closure made for each call.</summary>
    public static void Guard<TState>(Component component, TState state, Action<Component, TState> call)
    {
        try
        {
            call(component, state);
        }
        catch (Exception e)
        {
            Debug.LogError(component.GetType().Name + " on " + SafeName(component) + ": " + e);
        }
    }

    /// <summary>Holds Awake calls back until the scene or copy being built is complete.</summary>
    public void BeginConstruction() => _constructionDepth++;

    /// <summary>Ends a construction; the outermost one wakes everything created inside it, in creation order.</summary>
    public void EndConstruction()
    {
        if (--_constructionDepth > 0)
        {
            return;
        }
        while (_awakeQueue.Count > 0)
        {
            var batch = _awakeQueue.ToList();
            _awakeQueue.Clear();
            foreach (var c in batch)
            {
                if (c.isAttached && !c.isDestroyed && !c.awoken)
                {
                    Awaken(c);
                }
            }
        }
    }

    public void OnComponentAdded(Component component)
    {
        if (!component.gameObject.isLive)
        {
            return;
        }
        if (_constructionDepth > 0)
        {
            _awakeQueue.Add(component);
        }
        else
        {
            Awaken(component);
        }
    }

    /// <summary>Queues the components of objects that joined a scene for their Awake.</summary>
    public void QueueAwake(IEnumerable<Component> components) => _awakeQueue.AddRange(components);

    public void OnEnabledChanged(Component component, bool wasActive)
    {
        if (!component.awoken || component.isDestroyed)
        {
            return;
        }
        var isActive = component.isActiveAndEnabled;
        if (isActive && !wasActive)
        {
            Enable(component);
        }
        else if (!isActive && wasActive)
        {
            Guard(component, c => c.CallOnDisable());
        }
    }

    /// <summary>Recomputes the hierarchy's active state below an object, calling OnEnable/OnDisable where it changes.</summary>
    public void RefreshActive(GameObject go)
    {
        var parentActive = go.transform.parent?.gameObject.activeInHierarchy ?? true;
        Propagate(go, parentActive);
    }

    public void OnReparented(GameObject go)
    {
        if (!go.isLive && go.transform.parent?.gameObject is { isLive: true } liveParent)
        {
            JoinScene(go, liveParent.scene!);
        }
        RefreshActive(go);
    }

    /// <summary>Puts the components that have not started yet through Start, once each.</summary>
    public void RunPendingStarts()
    {
        if (_startQueue.Count == 0)
        {
            return;
        }
        (_startQueue, _startSwap) = (_startSwap, _startQueue);
        foreach (var c in _startSwap)
        {
            if (c.started || c.isDestroyed || c.pendingDestroy || !c.isActiveAndEnabled)
            {
                continue;
            }
            c.started = true;
            Guard(c, x => x.CallStart());
        }
        _startSwap.Clear();
    }

    /// <summary>Marks a detached hierarchy as part of a scene and wakes it.</summary>
    public void JoinScene(GameObject root, Scene scene)
    {
        BeginConstruction();
        foreach (var go in root.transform.SelfAndDescendants())
        {
            go.scene = scene;
            QueueAwake(go.components);
        }
        EndConstruction();
    }

    private void Awaken(Component c)
    {
        c.awoken = true;
        if (c is Transform)
        {
            return;
        }
        if (c.hooks.update)
        {
            updates.Add(c);
        }
        if (c.hooks.fixedUpdate)
        {
            fixedUpdates.Add(c);
        }
        if (c.hooks.lateUpdate)
        {
            lateUpdates.Add(c);
        }
        Guard(c, x => x.CallAwake());
        if (c.isActiveAndEnabled && !c.pendingDestroy)
        {
            Enable(c);
        }
    }

    private void Enable(Component c)
    {
        Guard(c, x => x.CallOnEnable());
        if (!c.started)
        {
            _startQueue.Add(c);
        }
    }

    private void Propagate(GameObject go, bool parentActive)
    {
        var now = go.activeSelf && parentActive;
        if (now != go.activeInHierarchy)
        {
            go.activeInHierarchy = now;
            if (go.isLive)
            {
                NotifyActiveChange(go, now);
            }
        }
        foreach (var child in go.transform.children.ToList())
        {
            Propagate(child.gameObject, now);
        }
    }

    private void NotifyActiveChange(GameObject go, bool active)
    {
        foreach (var c in go.components.ToList())
        {
            if (!c.awoken || !c.enabled || c.isDestroyed || c is Transform)
            {
                continue;
            }
            if (active)
            {
                Enable(c);
            }
            else
            {
                _engine.routines.StopAll(c);
                Guard(c, x => x.CallOnDisable());
            }
        }
    }

    private static string SafeName(Component c) => c.isAttached ? c.name : "(detached)";
}
