using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pellowick.Engine;

/// <summary>Point and ray casts against live colliders (triggers included), filtered by layer mask.</summary>
internal sealed class ShapeQueries
{
    // An endless ray stops here: far beyond any scene, short enough for the solver's tree.
    private const float MAX_RAY_UNITS = 1e6f;
    private const float POINT_BOX_METRES = 1e-4f;

    private readonly World _world;

    public ShapeQueries(World world) => _world = world;

    /// <summary>Every live collider under the point, topmost first.</summary>
    public List<Collider2D> CollidersAt(Vector2 point, int layerMask)
    {
        var found = new List<Collider2D>();
        var p = PhysicsUnits.ToMetres(point);
        var box = new AABB(p - new AVector2(POINT_BOX_METRES), p + new AVector2(POINT_BOX_METRES));
        _world.QueryAABB(fixture =>
        {
            var binding = (ColliderBinding)fixture.Tag;
            if (binding.isLive && InMask(binding.collider, layerMask) && !found.Contains(binding.collider) && fixture.TestPoint(ref p))
            {
                found.Add(binding.collider);
            }
            return true;
        }, ref box);
        DrawOrder.SortTopmostFirst(found);
        return found;
    }

    /// <summary>True when the point lies in one of the binding's fixtures.</summary>
    public static bool Contains(ColliderBinding binding, Vector2 point)
    {
        var p = PhysicsUnits.ToMetres(point);
        return binding.isLive && binding.fixtures.Any(f => f.TestPoint(ref p));
    }

    /// <summary>The nearest hit along the ray; a ray that starts inside colliders hits the topmost of them at distance 0.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!float.IsFinite(origin.X + origin.Y + direction.X + direction.Y) || !(distance >= 0f))
        {
            Debug.LogError("Physics2D.Raycast needs a finite origin and direction and a distance of 0 or more; got " + origin + ", " + direction + ", " + distance);
            return default;
        }
        var length = direction.Length();
        var unit = length > 0f ? direction / length : Vector2.Zero;
        if (CollidersAt(origin, layerMask) is [var inside, ..])
        {
            return new RaycastHit2D(inside, origin, -unit, 0f);
        }
        return length > 0f && distance > 0f ? NearestAlong(origin, unit, MathF.Min(distance, MAX_RAY_UNITS), layerMask) : default;
    }

    private RaycastHit2D NearestAlong(Vector2 origin, Vector2 unit, float reach, int layerMask)
    {
        RaycastHit2D nearest = default;
        _world.RayCast((fixture, point, normal, fraction) =>
        {
            var binding = (ColliderBinding)fixture.Tag;
            if (!binding.isLive || !InMask(binding.collider, layerMask))
            {
                return -1f;
            }
            nearest = new RaycastHit2D(binding.collider, PhysicsUnits.ToUnits(point), new Vector2(normal.X, normal.Y), fraction * reach);
            return fraction;
        }, PhysicsUnits.ToMetres(origin), PhysicsUnits.ToMetres(origin + unit * reach));
        return nearest;
    }

    private static bool InMask(Collider2D collider, int layerMask) => (layerMask & (1 << collider.gameObject.layer)) != 0;
}
