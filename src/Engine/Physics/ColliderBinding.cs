using nkast.Aether.Physics2D.Dynamics;

namespace Pellowick.Engine;

/// <summary>A registered collider's fixtures and the body they sit on, rebuilt when its shape or its place on the body changes.</summary>
internal sealed class ColliderBinding
{
    // How far the collider may drift on its body (rounding after write-backs) before its fixtures are rebuilt.
    private const float AXIS_TOLERANCE = 1e-4f;
    private const float OFFSET_TOLERANCE_UNITS = 1e-2f;

    private readonly List<Fixture> _fixtures = [];
    private readonly List<ShapeOutline> _outlines = [];
    private BodyBinding? _ownBody;
    private bool _built;
    private int _builtVersion;
    private Matrix4x4 _builtLocalToBody;

    public ColliderBinding(Collider2D collider, int id)
    {
        this.collider = collider;
        this.id = id;
    }

    /// <summary>The component.</summary>
    public Collider2D collider { get; }

    /// <summary>A number unique in its world, new each time the collider is enabled, that keys contact pairs.</summary>
    public int id { get; }

    /// <summary>The body the fixtures sit on: the rigidbody's, or the collider's own static one.</summary>
    public BodyBinding? owner { get; private set; }

    /// <summary>The rigidbody the collider moves with, or null.</summary>
    public Rigidbody2D? rigidbody => owner?.rigidbody;

    /// <summary>The solver fixtures (several for a concave outline, none for a collapsed one).</summary>
    public IReadOnlyList<Fixture> fixtures => _fixtures;

    /// <summary>True while the collider takes part in contacts and casts: built, simulated and not being destroyed.</summary>
    public bool isLive =>
        _fixtures.Count > 0 && owner!.body.Enabled && !collider.pendingDestroy && !collider.gameObject.pendingDestroy;

    /// <summary>Puts the fixtures on the right body (the rigidbody's, or the collider's own) with the current shape.</summary>
    public void Sync(World world, BodyBinding? rigidbodyOwner)
    {
        var target = rigidbodyOwner ?? (_ownBody ??= new BodyBinding(world, collider.transform, null));
        if (target != owner)
        {
            RemoveFixtures();
            owner = target;
        }
        if (_ownBody is not null && target != _ownBody)
        {
            world.Remove(_ownBody.body);
            _ownBody = null;
        }
        _ownBody?.FollowTransform();
        var localToBody = collider.transform.localToWorldMatrix * target.pose.worldToPose;
        if (!_built || _builtVersion != collider.shapeVersion || !Near(localToBody, _builtLocalToBody))
        {
            Rebuild(localToBody);
        }
    }

    /// <summary>Takes the fixtures off their body (before that body goes away); the next sync finds a new one.</summary>
    public void Unbind()
    {
        RemoveFixtures();
        owner = null;
    }

    /// <summary>Removes everything this collider put in the solver.</summary>
    public void Release(World world)
    {
        Unbind();
        if (_ownBody is not null)
        {
            world.Remove(_ownBody.body);
            _ownBody = null;
        }
    }

    private void Rebuild(Matrix4x4 localToBody)
    {
        RemoveFixtures();
        _outlines.Clear();
        collider.AddOutlines(_outlines);
        foreach (var outline in _outlines)
        {
            if (ShapeFactory.Create(outline, localToBody) is { } shape)
            {
                _fixtures.Add(CreateFixture(shape));
            }
        }
        _built = true;
        _builtVersion = collider.shapeVersion;
        _builtLocalToBody = localToBody;
        owner!.massDirty = true;
    }

    private Fixture CreateFixture(nkast.Aether.Physics2D.Collision.Shapes.Shape shape)
    {
        var fixture = owner!.body.CreateFixture(shape);
        fixture.Tag = this;
        fixture.Friction = collider.friction;
        fixture.Restitution = collider.bounciness;
        fixture.IsSensor = collider.isTrigger;
        if (collider.isTrigger)
        {
            // The solver makes no contacts for triggers; the world finds their overlaps itself, static pairs included.
            fixture.CollidesWith = Category.None;
        }
        return fixture;
    }

    private void RemoveFixtures()
    {
        if (owner is not null)
        {
            foreach (var fixture in _fixtures)
            {
                owner.body.Remove(fixture);
            }
            owner.massDirty = true;
        }
        _fixtures.Clear();
        _built = false;
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        var axes = AXIS_TOLERANCE * (1f + MathF.Abs(b.M11) + MathF.Abs(b.M12) + MathF.Abs(b.M21) + MathF.Abs(b.M22));
        return MathF.Abs(a.M11 - b.M11) < axes && MathF.Abs(a.M12 - b.M12) < axes &&
            MathF.Abs(a.M21 - b.M21) < axes && MathF.Abs(a.M22 - b.M22) < axes &&
            MathF.Abs(a.M41 - b.M41) < OFFSET_TOLERANCE_UNITS && MathF.Abs(a.M42 - b.M42) < OFFSET_TOLERANCE_UNITS;
    }
}
