/*
 * Destroys objects in two stages: Destroy marks the target as pending, which ends its per-frame
 * calls, and queues it; Process later carries the destruction out. DestroyLater only records a due
 * time, so its target runs on unmarked until Process finds it due, hands it to Destroy and
 * destroys it in that same call. DestroyNow skips the queue and ignores a target already
 * destroyed, such as a queued child whose parent went first.
 */
namespace Pellowick.Engine;

/// <summary>Destruction at the end of the frame and after delays.</summary>
internal sealed class DestructionQueue
{
    private readonly GameEngine _engine;
    private readonly List<EngineObject> _queue = [];
    private readonly List<(EngineObject target, double at)> _later = [];

    public DestructionQueue(GameEngine engine) => _engine = engine;

    /// <summary>Marks the target so it gets no more per-frame calls, and destroys it at the end of the frame.</summary>
    public void Destroy(EngineObject target)
    {
        switch (target)
        {
            case GameObject go when !go.isLive:
                DestroyNow(go);
                return;
            case GameObject go:
                if (go.pendingDestroy)
                {
                    return;
                }
                // The per-frame pass checks the flags of a component and its own object, not of
                // parents, so the whole subtree is marked although only its root is queued.
                foreach (var member in go.transform.SelfAndDescendants())
                {
                    member.pendingDestroy = true;
                }
                break;
            case Transform:
                Debug.LogError("A Transform cannot be destroyed on its own: " + target.name);
                return;
            case Component c:
                if (c.pendingDestroy)
                {
                    return;
                }
                c.pendingDestroy = true;
                break;
        }
        _queue.Add(target);
    }

    /// <summary>Destroys the target after that many seconds of scaled time.</summary>
    public void DestroyLater(EngineObject target, float delay) =>
        _later.Add((target, _engine.time.timeAsDouble + delay));

    /// <summary>The end-of-frame step: due delayed destructions, then everything queued (also what OnDestroy queues).</summary>
    public void Process()
    {
        var now = _engine.time.timeAsDouble;
        // Going backwards, RemoveAt shifts only entries already visited; targets due together are
        // queued last added first.
        for (var i = _later.Count - 1; i >= 0; i--)
        {
            if (_later[i].at <= now)
            {
                var target = _later[i].target;
                _later.RemoveAt(i);
                Destroy(target);
            }
        }
        while (_queue.Count > 0)
        {
            // The copy lets OnDestroy add to _queue during the loop; the outer loop then takes
            // another batch until nothing is left.
            var batch = _queue.ToList();
            _queue.Clear();
            foreach (var target in batch)
            {
                DestroyNow(target);
            }
        }
    }

    /// <summary>Destroys at once: OnDisable where enabled, OnDestroy, and removal from the hierarchy.</summary>
    public void DestroyNow(EngineObject target)
    {
        if (target.isDestroyed)
        {
            return;
        }
        if (target is GameObject go)
        {
            DestroyObject(go);
        }
        else if (target is Component c)
        {
            DestroyComponent(c);
        }
    }

    private void DestroyObject(GameObject go)
    {
        var members = go.transform.SelfAndDescendants().ToList();
        foreach (var member in members)
        {
            member.pendingDestroy = true;
        }
        if (go.activeInHierarchy && go.isLive)
        {
            // Switching off comes before the loop below, so the lifecycle refresh runs before any
            // member's OnDestroy.
            go.SetActiveSilently(false);
            _engine.lifecycle.RefreshActive(go);
        }
        foreach (var member in members)
        {
            foreach (var c in member.components.ToList())
            {
                _engine.routines.StopAll(c);
                // A component that never awoke gets no OnDestroy. The destroyed flag is set only
                // after the callback.
                if (c.awoken && c is not Transform)
                {
                    LifecycleController.Guard(c, x => x.CallOnDestroy());
                }
                c.isDestroyed = true;
            }
            member.isDestroyed = true;
        }
        go.transform.Unlink();
    }

    private void DestroyComponent(Component c)
    {
        // isActiveAndEnabled is false once isDestroyed is set, so this test must come first.
        // Removal comes last because the callbacks may still need gameObject, which throws on an
        // unattached component.
        if (c.isActiveAndEnabled && c.awoken)
        {
            LifecycleController.Guard(c, x => x.CallOnDisable());
        }
        _engine.routines.StopAll(c);
        if (c.awoken)
        {
            LifecycleController.Guard(c, x => x.CallOnDestroy());
        }
        c.isDestroyed = true;
        c.gameObject.RemoveComponent(c);
    }
}
