namespace Pellowick.Engine;

/// <summary>What a 3D ray hit: the mesh collider, the point in world units, how far along the ray and the texture coordinate there.</summary>
/// <param name="collider">The collider hit, or null for no hit.</param>
/// <param name="point">Where the ray met the mesh, in world units.</param>
/// <param name="distance">How far from the ray's origin, in world units.</param>
/// <param name="textureCoord">The mesh's texture coordinate at the point, blended from the hit triangle's corners.</param>
public readonly record struct RaycastHit(MeshCollider? collider, Vector3 point, float distance, Vector2 textureCoord)
{
    /// <summary>The hit collider's transform, or null.</summary>
    public Transform? transform => collider?.transform;

    /// <summary>True when something was hit, so game code can write <c>if (hit)</c>.</summary>
    public static implicit operator bool(RaycastHit hit) => hit.collider is not null;
}
