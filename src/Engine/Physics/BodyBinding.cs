using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pellowick.Engine;

/// <summary>A solver body and the transform it follows: a Rigidbody2D's, or a lone static collider's own.</summary>
internal sealed class BodyBinding
{
    private Pose _pose;
    private AVector2 _writtenPosition;
    private float _writtenRotation;
    private AVector2 _heldPosition;

    public BodyBinding(World world, Transform transform, Rigidbody2D? rigidbody)
    {
        this.transform = transform;
        this.rigidbody = rigidbody;
        _pose = Pose.Of(transform);
        body = world.CreateBody(PhysicsUnits.ToMetres(_pose.position), _pose.angle * Mathf.DEG2RAD, BodyType.Static);
        // Scenes are small; a sleeping body would hang in the air once its shelf is gone or its gravity changes.
        body.SleepingAllowed = false;
        RememberWritten();
    }

    /// <summary>The solver body.</summary>
    public Body body { get; }

    /// <summary>The transform the body follows and, when it moves by itself, writes back to.</summary>
    public Transform transform { get; }

    /// <summary>The component behind the body, or null for a lone static collider.</summary>
    public Rigidbody2D? rigidbody { get; }

    /// <summary>Where the transform and the body last agreed.</summary>
    public Pose pose => _pose;

    /// <summary>Set when fixtures came or went, so the mass is spread again before the next step.</summary>
    public bool massDirty { get; set; } = true;

    /// <summary>Teleports the body to its transform when game code or a tween moved the transform since they last agreed.</summary>
    public void FollowTransform()
    {
        var now = Pose.Of(transform);
        if (now == _pose)
        {
            return;
        }
        _pose = now;
        body.SetTransform(PhysicsUnits.ToMetres(now.position), now.angle * Mathf.DEG2RAD);
        RememberWritten();
    }

    /// <summary>Gravity by the body's own scale, and no speed along frozen axes.</summary>
    public void BeforeStep(Vector2 gravity, float deltaTime)
    {
        if (!IsSimulatedDynamic())
        {
            return;
        }
        var velocity = body.LinearVelocity + PhysicsUnits.ToMetres(gravity * (rigidbody!.gravityScale * deltaTime));
        body.LinearVelocity = WithoutFrozenAxes(velocity);
        _heldPosition = body.Position;
    }

    /// <summary>Puts frozen axes back and writes the body's new place into its transform.</summary>
    public void AfterStep()
    {
        if (IsSimulatedDynamic())
        {
            HoldFrozenAxes();
        }
        if (rigidbody is not null && body.BodyType != BodyType.Static && body.Enabled)
        {
            WriteBack();
        }
    }

    /// <summary>Spreads the rigidbody's mass over its solid fixtures by area, so the inertia matches the shapes.</summary>
    public void ApplyMass()
    {
        massDirty = false;
        if (rigidbody is null || body.BodyType != BodyType.Dynamic)
        {
            return;
        }
        var area = 0f;
        foreach (var fixture in body.FixtureList)
        {
            if (!fixture.IsSensor)
            {
                // The solver works a polygon's area out only once it has a density.
                fixture.Shape.Density = 1f;
                area += fixture.Shape.MassData.Area;
            }
        }
        foreach (var fixture in body.FixtureList)
        {
            fixture.Shape.Density = fixture.IsSensor || area <= 0f ? 0f : rigidbody.mass / area;
        }
        body.ResetMassData();
        if (area <= 0f)
        {
            body.Mass = rigidbody.mass;
        }
    }

    private bool IsSimulatedDynamic() => rigidbody is not null && body.BodyType == BodyType.Dynamic && body.Enabled;

    private AVector2 WithoutFrozenAxes(AVector2 velocity)
    {
        var constraints = rigidbody!.constraints;
        return new AVector2(
            constraints.HasFlag(RigidbodyConstraints2D.FreezePositionX) ? 0f : velocity.X,
            constraints.HasFlag(RigidbodyConstraints2D.FreezePositionY) ? 0f : velocity.Y);
    }

    private void HoldFrozenAxes()
    {
        var constraints = rigidbody!.constraints;
        if ((constraints & RigidbodyConstraints2D.FreezePosition) == 0)
        {
            return;
        }
        var position = body.Position;
        var held = new AVector2(
            constraints.HasFlag(RigidbodyConstraints2D.FreezePositionX) ? _heldPosition.X : position.X,
            constraints.HasFlag(RigidbodyConstraints2D.FreezePositionY) ? _heldPosition.Y : position.Y);
        body.LinearVelocity = WithoutFrozenAxes(body.LinearVelocity);
        if (held != position)
        {
            body.SetTransformIgnoreContacts(ref held, body.Rotation);
        }
    }

    private void WriteBack()
    {
        if (body.Position == _writtenPosition && body.Rotation == _writtenRotation)
        {
            return;
        }
        var position = PhysicsUnits.ToUnits(body.Position);
        transform.position = new Vector3(position, transform.position.Z);
        var euler = transform.eulerAngles;
        transform.eulerAngles = new Vector3(euler.X, euler.Y, body.Rotation * Mathf.RAD2DEG);
        _pose = Pose.Of(transform);
        RememberWritten();
    }

    private void RememberWritten()
    {
        _writtenPosition = body.Position;
        _writtenRotation = body.Rotation;
    }
}
