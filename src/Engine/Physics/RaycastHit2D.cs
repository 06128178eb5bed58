namespace Pellowick.Engine;

/// <summary>What a cast hit: the collider, the point and surface normal in world units, and how far along the cast.</summary>
/// <param name="collider">The collider hit, or null for no hit.</param>
/// <param name="point">Where the cast met the collider, in world units.</param>
/// <param name="normal">The surface direction at that point (against the ray when it started inside).</param>
/// <param name="distance">How far from the origin, in world units.</param>
public readonly record struct RaycastHit2D(Collider2D? collider, Vector2 point, Vector2 normal, float distance)
{
    /// <summary>The rigidbody the hit collider belongs to, or null.</summary>
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    /// <summary>The hit collider's transform, or null.</summary>
    public Transform? transform => collider?.transform;

    /// <summary>True when something was hit, so game code can write <c>if (hit)</c>.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
