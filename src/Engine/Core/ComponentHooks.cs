/*
 * Finds by reflection which of Update, FixedUpdate and LateUpdate a component type overrides, and
 * caches the answer per type, so For repeats no lookup for later components of that type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellowick.Engine;

/// <summary>Which per-frame methods a component type overrides, so the engine calls only those.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> _cache = new();

    public bool update { get; private init; }
    public bool fixedUpdate { get; private init; }
    public bool lateUpdate { get; private init; }

    public static ComponentHooks For(Type type) => _cache.GetOrAdd(type, t => new ComponentHooks
    {
        update = Overrides(t, "Update"),
        fixedUpdate = Overrides(t, "FixedUpdate"),
        lateUpdate = Overrides(t, "LateUpdate"),
    });

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a class between Component and the type counts too; only
        // Component's own empty method gives false.
        return info is not null && info.DeclaringType != typeof(Component);
    }
}
