namespace Pellowick.Engine;

/// <summary>One convex piece of a collider in its object's local units: a polygon, or a circle when polygon is null.</summary>
internal readonly record struct ShapeOutline(Vector2[]? polygon, Vector2 center, float radius)
{
    public static ShapeOutline Polygon(Vector2[] points) => new(points, Vector2.Zero, 0f);

    public static ShapeOutline Circle(Vector2 center, float radius) => new(null, center, radius);
}
