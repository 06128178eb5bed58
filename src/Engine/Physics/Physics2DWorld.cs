using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pellowick.Engine;

/// <summary>One engine's 2D physics: bodies, colliders, trigger events and casts.</summary>
public sealed class Physics2DWorld
{
    private readonly World _world = new(AVector2.Zero);
    private readonly Dictionary<Rigidbody2D, BodyBinding> _bodies = [];
    private readonly Dictionary<Collider2D, ColliderBinding> _colliders = [];
    private readonly ContactTracker _collisions = new(PhysicsEvent.EKind.CollisionEnter, null, PhysicsEvent.EKind.CollisionExit);
    private readonly ContactTracker _triggers = new(PhysicsEvent.EKind.TriggerEnter, PhysicsEvent.EKind.TriggerStay, PhysicsEvent.EKind.TriggerExit);
    private List<PhysicsEvent> _events = [];
    private List<PhysicsEvent> _delivering = [];
    private readonly ShapeQueries _queries;
    private int _nextColliderId;

    internal Physics2DWorld() => _queries = new ShapeQueries(_world);

    /// <summary>Gravity in design units per second squared (−9.81 m/s² at 100 units a metre), scaled per body by gravityScale.</summary>
    public Vector2 gravity { get; set; } = new(0f, -9.81f * Physics2D.UNITS_PER_METRE);

    /// <summary>The topmost live collider under a world point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.ALL_LAYERS)
    {
        SyncTransforms();
        return _queries.CollidersAt(point, layerMask).FirstOrDefault();
    }

    /// <summary>Every live collider under a world point, topmost first.</summary>
    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics2D.ALL_LAYERS)
    {
        SyncTransforms();
        return [.. _queries.CollidersAt(point, layerMask)];
    }

    /// <summary>The nearest collider along a ray (a zero direction asks what lies at the origin), or no hit.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.ALL_LAYERS)
    {
        SyncTransforms();
        return _queries.Raycast(origin, direction, distance, layerMask);
    }

    /// <summary>Brings bodies and fixtures up to date with transforms, colliders and rigidbodies as game code left them.</summary>
    internal void SyncTransforms()
    {
        foreach (var body in _bodies.Values)
        {
            body.FollowTransform();
        }
        foreach (var binding in _colliders.Values)
        {
            var rigidbody = FindRigidbody(binding.collider);
            binding.Sync(_world, rigidbody is null ? null : _bodies[rigidbody]);
        }
        foreach (var body in _bodies.Values)
        {
            if (body.massDirty)
            {
                body.ApplyMass();
            }
        }
    }

    internal void Step(float fixedDeltaTime)
    {
        if (fixedDeltaTime <= 0f)
        {
            return;
        }
        SyncTransforms();
        foreach (var body in _bodies.Values)
        {
            body.BeforeStep(gravity, fixedDeltaTime);
        }
        _world.Step(fixedDeltaTime);
        foreach (var body in _bodies.Values)
        {
            body.AfterStep();
        }
        ContactScanner.FindTouching(_world, _collisions);
        _collisions.Finish(_events);
        ContactScanner.FindTriggerOverlaps(_world, _colliders.Values, _triggers);
        _triggers.Finish(_events);
        DeliverEvents();
    }

    internal void Add(Rigidbody2D rigidbody)
    {
        var binding = new BodyBinding(_world, rigidbody.transform, rigidbody);
        rigidbody.Configure(binding.body);
        _bodies[rigidbody] = binding;
    }

    internal void Remove(Rigidbody2D rigidbody)
    {
        if (!_bodies.Remove(rigidbody, out var binding))
        {
            return;
        }
        foreach (var collider in _colliders.Values)
        {
            if (collider.owner == binding)
            {
                collider.Unbind();
            }
        }
        rigidbody.KeepMotion(binding.body);
        _world.Remove(binding.body);
    }

    internal void Add(Collider2D collider) => _colliders.TryAdd(collider, new ColliderBinding(collider, _nextColliderId++));

    internal void Remove(Collider2D collider)
    {
        if (_colliders.Remove(collider, out var binding))
        {
            binding.Release(_world);
        }
    }

    /// <summary>The solver body of an enabled rigidbody, or null.</summary>
    internal BodyBinding? BindingOf(Rigidbody2D rigidbody) => _bodies.GetValueOrDefault(rigidbody);

    /// <summary>The nearest enabled rigidbody on the collider's object or above it.</summary>
    internal Rigidbody2D? FindRigidbody(Collider2D collider)
    {
        for (var t = collider.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Rigidbody2D>() is { } rigidbody && _bodies.ContainsKey(rigidbody))
            {
                return rigidbody;
            }
        }
        return null;
    }

    internal bool Contains(Collider2D collider, Vector2 point)
    {
        SyncTransforms();
        return _colliders.TryGetValue(collider, out var binding) && ShapeQueries.Contains(binding, point);
    }

    private void DeliverEvents()
    {
        // Swapped, not copied: the step's events are delivered from one list while the next step's gather in the other.
        (_events, _delivering) = (_delivering, _events);
        foreach (var e in _delivering)
        {
            EventDispatcher.Deliver(e);
        }
        _delivering.Clear();
    }
}
