namespace Pellowick.Engine;

/// <summary>A world position in design units and a 2D angle in degrees, as a body sees its transform.</summary>
internal readonly record struct Pose(Vector2 position, float angle)
{
    /// <summary>The transform's world position and its z angle.</summary>
    public static Pose Of(Transform transform)
    {
        var p = transform.position;
        return new Pose(new Vector2(p.X, p.Y), transform.eulerAngles.Z);
    }

    /// <summary>Turns world points into points relative to this pose (no scale).</summary>
    public Matrix4x4 worldToPose =>
        Matrix4x4.CreateTranslation(-position.X, -position.Y, 0f) * Matrix4x4.CreateRotationZ(-angle * Mathf.DEG2RAD);
}
