namespace Pellowick.Engine;

/// <summary>3D ray casts against the active mesh colliders of the loaded scenes.</summary>
public static class Physics
{
    /// <summary>The nearest mesh collider hit by the ray within the distance, or false.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        foreach (var collider in EngineObject.FindObjectsOfType<MeshCollider>())
        {
            if (collider.Raycast(ray, out var candidate, maxDistance) && (!hit || candidate.distance < hit.distance))
            {
                hit = candidate;
            }
        }
        return hit;
    }
}
