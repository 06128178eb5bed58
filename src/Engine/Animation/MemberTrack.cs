/*
 * Lets a clip drive a component member known only by name. Bind finds the object, takes the first
 * component that passes both the type test and the setter lookup, and returns a closure that
 * evaluates the curve and writes the result. Reflection and compilation happen while binding, so
 * sampling a frame only calls delegates.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Pellowick.Engine;

/// <summary>Writes a public member of a component found by member name (and type name if given), so clips drive picture components the engine does not know.</summary>
internal sealed class MemberTrack<T> : AnimationTrack
{
    /// <summary>
    /// Static in a generic type, so each T has its own cache; null is stored too, and a type
    /// without a fitting member is not searched again on later binds.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type type, string member), Action<Component, T>?> _setters = new();

    private readonly string? _componentType;
    private readonly string _member;
    private readonly KeyframeCurve<T> _curve;

    public MemberTrack(string path, string? componentType, string member, (float time, T value)[] keys, Func<T, T, float, T>? blend)
        : base(path)
    {
        _componentType = componentType;
        _member = member;
        _curve = new KeyframeCurve<T>(keys, blend);
    }

    /// <inheritdoc />
    public override string description =>
        "a " + (_componentType ?? "component") + " with a settable '" + _member + "' on " + shownPath;

    /// <inheritdoc />
    public override TrackBinding? Bind(Transform root)
    {
        if (FindTarget(root) is not { } target)
        {
            return null;
        }
        foreach (var component in target.gameObject.GetComponents<Component>())
        {
            if (IsWanted(component.GetType()) && SetterFor(component.GetType()) is { } set)
            {
                return new TrackBinding(component, time => set(component, _curve.Evaluate(time)));
            }
        }
        return null;
    }

    /// <summary>
    /// Compares simple type names up the base chain, so a track naming a base class also matches
    /// components derived from it; with no name given the loop is skipped and any type passes.
    /// </summary>
    private bool IsWanted(Type type)
    {
        for (var t = type; _componentType is not null && t is not null; t = t.BaseType)
        {
            if (t.Name == _componentType)
            {
                return true;
            }
        }
        return _componentType is null;
    }

    private Action<Component, T>? SetterFor(Type type) => _setters.GetOrAdd((type, _member), key => MakeSetter(key.type, key.member));

    private static Action<Component, T>? MakeSetter(Type type, string member)
    {
        var property = type.GetProperty(member, BindingFlags.Instance | BindingFlags.Public);
        var field = type.GetField(member, BindingFlags.Instance | BindingFlags.Public);
        var memberType = property?.SetMethod is { IsPublic: true } ? property.PropertyType : field is { IsInitOnly: false } ? field.FieldType : null;
        // Assignability includes no numeric widening: a float track fits a float or object member
        // but not a double one, which then counts as missing.
        if (memberType is null || !memberType.IsAssignableFrom(typeof(T)))
        {
            return null;
        }
        var component = Expression.Parameter(typeof(Component));
        var value = Expression.Parameter(typeof(T));
        var access = Expression.PropertyOrField(Expression.Convert(component, type), member);
        var body = Expression.Assign(access, Expression.Convert(value, memberType));
        return Expression.Lambda<Action<Component, T>>(body, component, value).Compile();
    }
}
