using nkast.Aether.Physics2D.Dynamics;

namespace Pellowick.Engine;

/// <summary>
/// Makes its object a body: dynamic ones fall and are pushed, and write their place back to the transform after each
/// fixed step; kinematic and static ones follow their transform. Colliders on the object and below it move with it.
/// Speeds are in design units a second and degrees a second. Disabling it leaves its colliders static.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private const float MIN_MASS = 1e-4f;
    private const float UNITS_SQUARED_PER_METRE_SQUARED = Physics2D.UNITS_PER_METRE * Physics2D.UNITS_PER_METRE;

    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _simulated = true;
    private RigidbodyConstraints2D _constraints;
    private Vector2 _velocity;
    private float _angularVelocity;

    /// <summary>Dynamic, kinematic or static.</summary>
    public RigidbodyType2D bodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            if (binding is { } b)
            {
                b.body.BodyType = ToSolver(value);
                b.ApplyMass();
            }
        }
    }

    /// <summary>The mass, spread over the solid colliders by area.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            _mass = PhysicsInput.AtLeast(value, MIN_MASS, nameof(mass), this);
            binding?.ApplyMass();
        }
    }

    /// <summary>How strongly gravity pulls this body (0 floats, negative rises).</summary>
    public float gravityScale { get; set; } = 1f;

    /// <summary>The velocity in design units a second.</summary>
    public Vector2 velocity
    {
        get => body is { } b ? PhysicsUnits.ToUnits(b.LinearVelocity) : _velocity;
        set
        {
            _velocity = value;
            if (body is { } b)
            {
                b.LinearVelocity = PhysicsUnits.ToMetres(value);
            }
        }
    }

    /// <summary>The turning speed in degrees a second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => body is { } b ? b.AngularVelocity * Mathf.RAD2DEG : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (body is { } b)
            {
                b.AngularVelocity = value * Mathf.DEG2RAD;
            }
        }
    }

    /// <summary>How quickly the velocity dies away by itself.</summary>
    public float drag
    {
        get => _drag;
        set
        {
            _drag = PhysicsInput.AtLeast(value, 0f, nameof(drag), this);
            if (body is { } b)
            {
                b.LinearDamping = _drag;
            }
        }
    }

    /// <summary>How quickly the turning dies away by itself.</summary>
    public float angularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = PhysicsInput.AtLeast(value, 0f, nameof(angularDrag), this);
            if (body is { } b)
            {
                b.AngularDamping = _angularDrag;
            }
        }
    }

    /// <summary>When false the body and its colliders leave the physics (no contacts, triggers or casts) until set again.</summary>
    public bool simulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            if (body is { } b)
            {
                b.Enabled = value;
            }
        }
    }

    /// <summary>Axes the body may not move or turn along.</summary>
    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (binding is { } b)
            {
                b.body.FixedRotation = value.HasFlag(RigidbodyConstraints2D.FreezeRotation);
                b.ApplyMass();
            }
        }
    }

    /// <summary>Whether the body never turns (the FreezeRotation constraint).</summary>
    public bool freezeRotation
    {
        get => _constraints.HasFlag(RigidbodyConstraints2D.FreezeRotation);
        set => constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>Pushes the body through its centre of mass: a force over the next fixed step, or an impulse that changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (SyncedBody() is not { } b)
        {
            if (mode == ForceMode2D.Impulse && _bodyType == RigidbodyType2D.Dynamic)
            {
                _velocity += force / _mass;
            }
            return;
        }
        var metres = PhysicsUnits.ToMetres(force);
        if (mode == ForceMode2D.Impulse)
        {
            b.ApplyLinearImpulse(metres);
        }
        else
        {
            b.ApplyForce(metres, b.WorldCenter);
        }
    }

    /// <summary>Turns the body (counter-clockwise positive), in mass × units² a second squared, or per second for an impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        var metres = torque / UNITS_SQUARED_PER_METRE_SQUARED;
        if (mode == ForceMode2D.Impulse)
        {
            SyncedBody()?.ApplyAngularImpulse(metres);
        }
        else
        {
            SyncedBody()?.ApplyTorque(metres);
        }
    }

    /// <summary>Gives a new solver body this component's settings.</summary>
    internal void Configure(Body solverBody)
    {
        solverBody.BodyType = ToSolver(_bodyType);
        solverBody.LinearDamping = _drag;
        solverBody.AngularDamping = _angularDrag;
        solverBody.FixedRotation = freezeRotation;
        solverBody.Enabled = _simulated;
        solverBody.LinearVelocity = PhysicsUnits.ToMetres(_velocity);
        solverBody.AngularVelocity = _angularVelocity * Mathf.DEG2RAD;
    }

    /// <summary>Keeps the motion of a solver body that is going away, for reading and for the next one.</summary>
    internal void KeepMotion(Body solverBody)
    {
        _velocity = PhysicsUnits.ToUnits(solverBody.LinearVelocity);
        _angularVelocity = solverBody.AngularVelocity * Mathf.RAD2DEG;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Engine.physics.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Engine.physics.Remove(this);

    private BodyBinding? binding => Engine.physics.BindingOf(this);

    private Body? body => binding?.body;

    /// <summary>The solver body with colliders and mass up to date, so a push made right after set-up meets the right mass.</summary>
    private Body? SyncedBody()
    {
        if (body is null)
        {
            return null;
        }
        Engine.physics.SyncTransforms();
        return body;
    }

    private static BodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };
}
