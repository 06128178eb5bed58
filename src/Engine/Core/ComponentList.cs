namespace Pellowick.Engine;

/// <summary>Components that get one kind of per-frame call; entries that die are dropped after a pass.</summary>
internal sealed class ComponentList
{
    private readonly List<Component> _items = [];
    private bool _hasDead;

    public int Count => _items.Count;

    public void Add(Component component) => _items.Add(component);

    /// <summary>Calls the action for every started, enabled and active component that was in the list when the pass began.</summary>
    public void ForEachRunnable(Action<Component> call)
    {
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _items[i];
            if (c.isDestroyed)
            {
                _hasDead = true;
                continue;
            }
            if (c.started && !c.pendingDestroy && c.isActiveAndEnabled && !c.gameObject.pendingDestroy)
            {
                LifecycleController.Guard(c, call);
            }
        }
        if (_hasDead)
        {
            _items.RemoveAll(c => c.isDestroyed);
            _hasDead = false;
        }
    }
}
