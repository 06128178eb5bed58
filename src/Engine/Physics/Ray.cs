namespace Pellowick.Engine;

/// <summary>A half-line in world space: where it starts and the direction it runs in.</summary>
/// <param name="origin">The start in world units.</param>
/// <param name="direction">The direction; it need not be of unit length.</param>
public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    /// <summary>The point a distance along the normalised direction.</summary>
    public Vector3 GetPoint(float distance) => origin + Vector3.Normalize(direction) * distance;
}
