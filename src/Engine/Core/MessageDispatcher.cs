/*
 * Calls methods on an object's components by name through reflection. Send asks Pick for one
 * method per component, and Pick chooses from candidates cached by type and name. Each call runs
 * under LifecycleController.Guard, so a receiver that throws is logged, still counts as found and
 * does not keep the message from the rest.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellowick.Engine;

/// <summary>Calls methods on components by name, as the native host's messages and animation events do.</summary>
internal static class MessageDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> _methods = new();

    public static bool Send(GameObject target, string methodName, object? argument)
    {
        var found = false;
        // Iterates over a snapshot, because a called method may add or remove components.
        foreach (var component in target.components.ToList())
        {
            if (component is Transform || component.isDestroyed)
            {
                continue;
            }
            var method = Pick(component.GetType(), methodName, argument);
            if (method is null)
            {
                continue;
            }
            found = true;
            var args = method.GetParameters().Length == 0 ? [] : new[] { argument };
            LifecycleController.Guard(component, c => method.Invoke(c, args));
        }
        return found;
    }

    /// <summary>A method taking the argument's type is preferred, then one taking nothing.</summary>
    private static MethodInfo? Pick(Type type, string name, object? argument)
    {
        var candidates = _methods.GetOrAdd((type, name), key =>
            key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(m => m.Name == key.Item2 && m.GetParameters().Length <= 1)
                .ToArray());
        // With the argument 5, M(int) wins over M(). With null, M(int) cannot match, so M(string)
        // or else M() is taken.
        return candidates.FirstOrDefault(m => m.GetParameters() is [var p] && (argument is null ? !p.ParameterType.IsValueType : p.ParameterType.IsInstanceOfType(argument)))
            ?? candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
    }
}
