namespace Pellowick.Engine;

/// <summary>A collider made of a mesh's triangles, for 3D ray casts that report the texture coordinate of the hit.</summary>
public sealed class MeshCollider : Component
{
    private const float PARALLEL = 1e-9f;

    /// <summary>The mesh whose triangles are hit, in this object's local space; none hits nothing.</summary>
    public Mesh? sharedMesh { get; set; }

    /// <summary>The nearest hit of the ray on this mesh's triangles (either winding) within the distance, or false.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!enabled || sharedMesh is not { } mesh || ray.direction == Vector3.Zero)
        {
            return false;
        }
        var toWorld = transform.localToWorldMatrix;
        var direction = Vector3.Normalize(ray.direction);
        var (vertices, uv, triangles) = (mesh.vertices, mesh.uv, mesh.triangles);
        var best = maxDistance;
        var found = false;
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (i0, i1, i2) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            if ((uint)i0 >= vertices.Length || (uint)i1 >= vertices.Length || (uint)i2 >= vertices.Length)
            {
                continue;
            }
            var a = Vector3.Transform(vertices[i0], toWorld);
            var b = Vector3.Transform(vertices[i1], toWorld);
            var c = Vector3.Transform(vertices[i2], toWorld);
            if (Intersect(ray.origin, direction, a, b, c, out var t, out var weights) && t <= best)
            {
                best = t;
                found = true;
                var texture = uv.Length == vertices.Length
                    ? uv[i0] * (1f - weights.X - weights.Y) + uv[i1] * weights.X + uv[i2] * weights.Y
                    : Vector2.Zero;
                hit = new RaycastHit(this, ray.origin + direction * t, t, texture);
            }
        }
        return found;
    }

    /// <summary>Möller–Trumbore: the distance along a unit direction and the weights of the second and third corners.</summary>
    private static bool Intersect(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t, out Vector2 weights)
    {
        t = 0f;
        weights = default;
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(direction, ac);
        var det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < PARALLEL)
        {
            return false;
        }
        var inverse = 1f / det;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
        {
            return false;
        }
        var q = Vector3.Cross(s, ab);
        var v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }
        t = Vector3.Dot(ac, q) * inverse;
        weights = new Vector2(u, v);
        return t >= 0f;
    }
}
