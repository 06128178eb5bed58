namespace Pellowick.Engine;

/// <summary>A collider along a closed outline of points; concave outlines are split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private List<Vector2[]>? _pieces;

    /// <summary>The outline's corners in the object's local units, in either winding (a copy each way).</summary>
    public Vector2[] points
    {
        get => [.. _points];
        set
        {
            if (value is null || value.Length < 3)
            {
                Debug.LogError("PolygonCollider2D on " + name + ": an outline needs at least 3 points; keeping the old one");
                return;
            }
            _points = [.. value];
            _pieces = null;
            MarkShapeChanged();
        }
    }

    internal override void AddOutlines(List<ShapeOutline> outlines)
    {
        _pieces ??= OutlineDecomposer.ConvexPieces(_points, this);
        foreach (var piece in _pieces)
        {
            outlines.Add(ShapeOutline.Polygon(piece.Select(p => p + offset).ToArray()));
        }
    }
}
