using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pellowick.Engine;

/// <summary>Splits a polygon outline (concave ones too) into the convex pieces the solver works with.</summary>
internal static class OutlineDecomposer
{
    /// <summary>Convex pieces covering the outline; an outline that crosses itself becomes its convex hull, with a warning.</summary>
    public static List<Vector2[]> ConvexPieces(Vector2[] outline, Component owner)
    {
        var vertices = new Vertices(outline.Select(p => new AVector2(p.X, p.Y)));
        if (!vertices.IsSimple())
        {
            Debug.LogWarning("PolygonCollider2D on " + owner.name + ": the outline crosses itself, so it collides as its convex hull");
            vertices = GiftWrap.GetConvexHull(vertices);
        }
        // Convex outlines go through too: the solver takes at most eight corners a piece.
        return Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit)
            .Select(piece => piece.Select(v => new Vector2(v.X, v.Y)).ToArray())
            .ToList();
    }
}
