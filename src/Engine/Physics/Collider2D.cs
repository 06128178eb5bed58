namespace Pellowick.Engine;

/// <summary>
/// A 2D shape on a scene object for contacts, triggers and casts. It belongs to the nearest enabled Rigidbody2D on
/// its object or above it; without one it is a static collider that follows its own transform. Its shape scales
/// with the object's lossy scale.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;
    private int _shapeVersion;

    /// <summary>A trigger reports overlaps (OnTriggerEnter2D and the rest) and never pushes anything.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The shape's centre relative to the object, in its local units.</summary>
    public Vector2 offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkShapeChanged();
        }
    }

    /// <summary>How much the surface resists sliding (0 is ice).</summary>
    public float friction
    {
        get => _friction;
        set
        {
            _friction = PhysicsInput.AtLeast(value, 0f, nameof(friction), this);
            MarkShapeChanged();
        }
    }

    /// <summary>How much of its speed a body keeps when it bounces off this surface (0 to 1).</summary>
    public float bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Mathf.Clamp01(PhysicsInput.AtLeast(value, 0f, nameof(bounciness), this));
            MarkShapeChanged();
        }
    }

    /// <summary>The enabled rigidbody this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => Engine.physics.FindRigidbody(this);

    /// <summary>True when the world point lies inside this enabled collider.</summary>
    public bool OverlapPoint(Vector2 point) => Engine.physics.Contains(this, point);

    /// <summary>Changes whenever the shape's settings change, so the world knows to rebuild it.</summary>
    internal int shapeVersion => _shapeVersion;

    /// <summary>Adds the collider's convex pieces in its object's local units, offset included.</summary>
    internal abstract void AddOutlines(List<ShapeOutline> outlines);

    private protected void MarkShapeChanged() => _shapeVersion++;

    /// <inheritdoc />
    protected override void OnEnable() => Engine.physics.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Engine.physics.Remove(this);
}
