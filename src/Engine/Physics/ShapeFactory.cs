using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Pellowick.Engine;

/// <summary>Turns a collider's local outlines into solver shapes placed on its body, in metres.</summary>
internal static class ShapeFactory
{
    // Pieces thinner than this (a collider tweened down to nothing) get no shape rather than a broken one.
    private const float MIN_AREA_UNITS = 0.01f;
    private const float MIN_RADIUS_UNITS = 0.05f;

    /// <summary>The shape of the outline once moved by the local-to-body matrix, or null when it has collapsed.</summary>
    public static Shape? Create(ShapeOutline outline, Matrix4x4 localToBody) =>
        outline.polygon is { } points ? CreatePolygon(points, localToBody) : CreateCircle(outline, localToBody);

    private static PolygonShape? CreatePolygon(Vector2[] points, Matrix4x4 localToBody)
    {
        var vertices = new Vertices(points.Select(p => PhysicsUnits.ToMetres(Vector2.Transform(p, localToBody))));
        if (vertices.GetArea() < PhysicsUnits.ToMetres(PhysicsUnits.ToMetres(MIN_AREA_UNITS)))
        {
            return null;
        }
        // A mirrored object turns the winding round; the solver's polygon takes either winding.
        return new PolygonShape(vertices, 0f);
    }

    private static CircleShape? CreateCircle(ShapeOutline outline, Matrix4x4 localToBody)
    {
        var axisScale = MathF.Max(new Vector2(localToBody.M11, localToBody.M12).Length(), new Vector2(localToBody.M21, localToBody.M22).Length());
        var radius = outline.radius * axisScale;
        if (radius < MIN_RADIUS_UNITS)
        {
            return null;
        }
        return new CircleShape(PhysicsUnits.ToMetres(radius), 0f)
        {
            Position = PhysicsUnits.ToMetres(Vector2.Transform(outline.center, localToBody)),
        };
    }
}
