using System.Runtime.CompilerServices;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>One registered component per engine, so engines side by side (tests) never see each other's.</summary>
internal sealed class PerEngine<T> where T : Component
{
    private readonly ConditionalWeakTable<GameEngine, T> _instances = [];

    /// <summary>The current engine's registered component, or null when none is registered or it was destroyed.</summary>
    public T? current => _instances.TryGetValue(GameEngine.Current, out var found) && found.IsAlive() ? found : null;

    /// <summary>Registers the component for the current engine.</summary>
    public void Set(T component) => _instances.AddOrUpdate(GameEngine.Current, component);
}
