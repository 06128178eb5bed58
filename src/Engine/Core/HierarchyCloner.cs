/*
 * Copies a hierarchy in two passes joined by _map, which leads from originals to their copies.
 * CopyTree builds the objects and components and records them in _map and _pairs; CopyFields then
 * fills the fields, so a reference to a part created later still finds its copy. Place comes last,
 * because joining a scene runs Awake, which must see the copied fields. Each Instantiate call uses
 * its own cloner, and only the static type tables are shared.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Pellowick.Engine;

/// <summary>Instantiate: deep copies of a hierarchy whose references into the hierarchy lead to the copies.</summary>
internal sealed class HierarchyCloner
{
    private static readonly ConcurrentDictionary<Type, bool> _ownDataCache = new();
    private static readonly HashSet<Type> _shallowCopyable = [typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>)];

    /// <summary>
    /// Keyed by identity, so two equal but separate data records get separate copies even where
    /// their class overrides Equals.
    /// </summary>
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component source, Component copy)> _pairs = [];

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject
    {
        var sourceObject = original as GameObject ?? (original as Component)?.gameObject
            ?? throw new ArgumentException("only scene objects and components can be instantiated", nameof(original));
        var engine = GameEngine.Current;
        var cloner = new HierarchyCloner();
        var copy = engine.scenes.BuildTemplate(() => cloner.CopyTree(sourceObject));
        cloner.CopyFields();
        copy.name = sourceObject.name + "(Clone)";
        Place(engine, sourceObject, copy, parent);
        return (T)cloner._map[original];
    }

    private static void Place(GameEngine engine, GameObject source, GameObject copy, Transform? parent)
    {
        if (parent is not null)
        {
            parent.AdoptChild(copy.transform);
        }
        else
        {
            // Without a parent, local and world values coincide, so the source's world pose goes
            // in: a source at local (1, 0) under an unrotated, unscaled parent at (5, 0) gives a
            // copy at (6, 0).
            copy.transform.localPosition = source.transform.position;
            copy.transform.localEulerAngles = source.transform.eulerAngles;
        }
        // On a copy that has no scene yet this only sets the activeInHierarchy flags; OnEnable
        // calls wait for the join below.
        engine.lifecycle.RefreshActive(copy);
        var scene = parent is null ? engine.scenes.SceneForNewObject() : parent.gameObject.scene;
        if (scene is null)
        {
            return;
        }
        if (parent is null)
        {
            scene.roots.Add(copy);
        }
        // Queues the whole copy for Awake; EndConstruction skips components already awoken, so
        // joining twice wakes nothing twice.
        engine.lifecycle.JoinScene(copy, scene);
    }

    private GameObject CopyTree(GameObject source)
    {
        var copy = new GameObject(source.name) { tag = source.tag, layer = source.layer };
        copy.SetActiveSilently(source.activeSelf);
        if (source.transform.GetType() != typeof(Transform))
        {
            // Replaces the copy's transform, so it must run before the transform is mapped and
            // children are adopted.
            copy.AddComponent(source.transform.GetType());
        }
        copy.transform.CopyLocals(source.transform);
        _map[source] = copy;
        _map[source.transform] = copy.transform;
        _pairs.Add((source.transform, copy.transform));
        foreach (var component in source.components)
        {
            // The transform is handled above. A component awaiting destruction gets no copy, so
            // references to it keep leading to the original.
            if (component is Transform || component.pendingDestroy)
            {
                continue;
            }
            var made = (Component)Activator.CreateInstance(component.GetType())!;
            // Attached directly, not through AddComponent, which would also report it to the
            // lifecycle; waking is left to JoinScene.
            copy.AttachComponent(made);
            // ComponentFields stops at Component, so this flag has to be carried over by hand.
            made.enabled = component.enabled;
            _map[component] = made;
            _pairs.Add((component, made));
        }
        foreach (var child in source.transform.children)
        {
            copy.transform.AdoptChild(CopyTree(child.gameObject).transform);
        }
        return copy;
    }

    private void CopyFields()
    {
        foreach (var (source, copy) in _pairs)
        {
            var copier = FieldCopier.For(source.GetType(), ComponentFields);
            copier.CopyValues(source, copy);
            foreach (var field in copier.references)
            {
                field.SetValue(copy, Clone(field.GetValue(source)));
            }
        }
    }

    private object? Clone(object? value)
    {
        switch (value)
        {
            case null:
            case string:
            case Delegate:
                return value;
            case EngineObject engineObject:
                // Objects inside the copied hierarchy turn into their copies; those outside it,
                // such as a shared target, stay as they are.
                return _map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case ICloneableField cloneable:
                return cloneable.CloneFor(Clone);
            case Array array:
                return CloneArray(array);
        }
        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>))
            {
                return CloneList((IList)value, type);
            }
            if (_shallowCopyable.Contains(definition))
            {
                // The new container holds the same items: keys and values do not pass through
                // Clone, so engine objects among them are not remapped.
                return Activator.CreateInstance(type, value)!;
            }
        }
        return _ownDataCache.GetOrAdd(type, IsOwnData) ? CloneRecord(value, type) : value;
    }

    // Looked up once a type: reading attributes by reflection was a good part of copying a particle.
    private static bool IsOwnData(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), false) && !type.IsAbstract && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    /// <summary>
    /// Arrays and lists are not entered in _map, unlike data records, so two fields sharing one
    /// array end up with an array each.
    /// </summary>
    private Array CloneArray(Array array)
    {
        var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
        if (array.GetType().GetElementType()!.IsPrimitive)
        {
            Array.Copy(array, copy, array.Length);
            return copy;
        }
        for (var i = 0; i < array.Length; i++)
        {
            copy.SetValue(Clone(array.GetValue(i)), i);
        }
        return copy;
    }

    private IList CloneList(IList list, Type type)
    {
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        foreach (var item in list)
        {
            copy.Add(Clone(item));
        }
        return copy;
    }

    /// <summary>Plain data marked serializable is copied field by field, once, keeping shared references shared.</summary>
    private object CloneRecord(object value, Type type)
    {
        if (_map.TryGetValue(value, out var done))
        {
            return done;
        }
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        // Registered before its fields are filled, so a cycle ends: when A holds B and B holds A,
        // cloning B finds A's copy here instead of recursing forever.
        _map[value] = copy;
        foreach (var field in AllInstanceFields(type, typeof(object)))
        {
            field.SetValue(copy, Clone(field.GetValue(value)));
        }
        return copy;
    }

    /// <summary>The fields a component copy takes over: those its own classes declare, not the engine's bookkeeping.</summary>
    private static FieldInfo[] ComponentFields(Type type) =>
        [.. AllInstanceFields(type, typeof(Transform).IsAssignableFrom(type) ? typeof(Transform) : typeof(Component))];

    private static IEnumerable<FieldInfo> AllInstanceFields(Type type, Type stopAt)
    {
        for (var t = type; t is not null && t != stopAt && t != typeof(object); t = t.BaseType)
        {
            // Reflection leaves out private fields of base classes, so each level is asked for its
            // own until stopAt, whose fields are excluded.
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                yield return field;
            }
        }
    }
}
