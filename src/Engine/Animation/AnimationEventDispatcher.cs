using System.Collections.Concurrent;
using System.Reflection;

namespace Pellowick.Engine;

/// <summary>Delivers animation events to every component (not the transform) of an object that has the named method, looked up once per type.</summary>
internal static class AnimationEventDispatcher
{
    private const BindingFlags INSTANCE_METHODS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type component, string name, Type? argument), (MethodInfo method, bool takesArgument)?> _methods = new();

    /// <summary>Calls the event's method on each component of the object that has one; false when none has it.</summary>
    public static bool Send(GameObject target, AnimationEvent animationEvent)
    {
        var found = false;
        foreach (var component in target.GetComponents<Component>())
        {
            if (component is Transform || component.isDestroyed || component.pendingDestroy || MethodFor(component.GetType(), animationEvent) is not { } call)
            {
                continue;
            }
            found = true;
            Invoke(component, call.method, call.takesArgument ? animationEvent.arguments : []);
        }
        return found;
    }

    private static (MethodInfo method, bool takesArgument)? MethodFor(Type type, AnimationEvent animationEvent) =>
        _methods.GetOrAdd((type, animationEvent.functionName, animationEvent.argument?.GetType()), key => Find(key.component, key.name, key.argument));

    /// <summary>A method taking the event's argument if there is one, else one taking nothing.</summary>
    private static (MethodInfo, bool)? Find(Type type, string name, Type? argument)
    {
        var candidates = MethodsNamed(type, name).ToList();
        var withArgument = argument is null ? null : candidates.FirstOrDefault(m => TakesOne(m, argument));
        if (withArgument is not null)
        {
            return (withArgument, true);
        }
        var withoutArgument = candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        return withoutArgument is null ? null : (withoutArgument, false);
    }

    private static bool TakesOne(MethodInfo method, Type argument)
    {
        var parameters = method.GetParameters();
        return parameters.Length == 1 && parameters[0].ParameterType.IsAssignableFrom(argument);
    }

    /// <summary>The type's own methods of that name first, then its bases', so an override wins.</summary>
    private static IEnumerable<MethodInfo> MethodsNamed(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(INSTANCE_METHODS))
            {
                if (method.Name == name && !method.IsGenericMethodDefinition)
                {
                    yield return method;
                }
            }
        }
    }

    private static void Invoke(Component component, MethodInfo method, object?[] arguments)
    {
        try
        {
            method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception e)
        {
            Debug.LogError("Animation event " + method.Name + " on " + component.GetType().Name + " of " + component.name + ": " + e);
        }
    }
}
