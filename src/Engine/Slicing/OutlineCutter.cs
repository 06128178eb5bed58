using Clipper2Lib;

namespace Pellowick.Engine;

/// <summary>Cuts one outline (local units) along a path or by a closed shape into hole-free pieces, slivers left out.</summary>
internal static class OutlineCutter
{
    private const int PRECISION = 4;

    /// <summary>Half the width of the gap a path leaves; small enough that the pieces' areas still add up to the whole.</summary>
    private const double GAP_HALF_WIDTH = 0.001;

    /// <summary>
    /// The pieces of the outline on either side of the path; empty unless the path runs right through it and, while the
    /// stroke goes on, has left the outline's bounds, so a stroke across a concave picture cuts it once, in all its parts.
    /// </summary>
    public static List<Vector2[]> AlongPath(Vector2[] outline, IReadOnlyList<Vector2> path, float minArea, bool strokeEnded)
    {
        if (path.Count < 2 || !strokeEnded && IsWithinBounds(outline, path[^1]))
        {
            return [];
        }
        var subject = new PathsD { ToPath(outline) };
        var gap = Clipper.InflatePaths(new PathsD { ToPath(path) }, GapWidth(outline), JoinType.Round, EndType.Round, 2.0, PRECISION);
        var pieces = Whole(Clipper.Difference(subject, gap, FillRule.NonZero, PRECISION), minArea);
        return pieces.Count >= 2 ? pieces : [];
    }

    /// <summary>The part of the outline inside the closed shape, then the parts outside; empty unless both are there.</summary>
    public static List<Vector2[]> ByShape(Vector2[] outline, IReadOnlyList<Vector2> shape, float minArea)
    {
        if (shape.Count < 3)
        {
            return [];
        }
        var subject = new PathsD { ToPath(outline) };
        var clip = new PathsD { ToPath(shape) };
        var inside = Whole(Clipper.Intersect(subject, clip, FillRule.NonZero, PRECISION), minArea);
        var outside = Whole(Clipper.Difference(subject, clip, FillRule.NonZero, PRECISION), minArea);
        return inside.Count > 0 && outside.Count > 0 ? [.. inside, .. outside] : [];
    }

    /// <summary>The outline's triangles as corner indices (counter-clockwise); empty when it cannot be triangulated.</summary>
    public static (Vector2[] corners, int[] triangles) Triangulate(Vector2[] outline)
    {
        if (Clipper.Triangulate(new PathsD { ToPath(outline) }, PRECISION, out var triangles, true) != TriangulateResult.success)
        {
            return ([], []);
        }
        var corners = new List<Vector2>(outline.Length);
        var indices = new List<int>(triangles.Count * 3);
        var seen = new Dictionary<(double, double), int>();
        foreach (var triangle in triangles)
        {
            foreach (var p in triangle)
            {
                if (!seen.TryGetValue((p.x, p.y), out var index))
                {
                    index = corners.Count;
                    seen[(p.x, p.y)] = index;
                    corners.Add(new Vector2((float)p.x, (float)p.y));
                }
                indices.Add(index);
            }
        }
        return ([.. corners], [.. indices]);
    }

    /// <summary>The outline's area in its own units (either winding).</summary>
    public static float Area(Vector2[] outline) => (float)Math.Abs(Clipper.Area(ToPath(outline)));

    private static bool IsWithinBounds(Vector2[] outline, Vector2 point)
    {
        var (min, max) = Bounds(outline);
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    /// <summary>The smallest box around the points.</summary>
    public static (Vector2 min, Vector2 max) Bounds(IReadOnlyList<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>The gap scales with the outline so that large and small pictures lose the same share.</summary>
    private static double GapWidth(Vector2[] outline)
    {
        var (min, max) = Bounds(outline);
        return Math.Max(GAP_HALF_WIDTH * Math.Max(max.X - min.X, max.Y - min.Y), Math.Pow(10, -PRECISION + 1));
    }

    /// <summary>The outer paths without holes: a piece with a hole is split through the hole, so every piece has one outline.</summary>
    private static List<Vector2[]> Whole(PathsD paths, float minArea)
    {
        for (var round = 0; round < 8 && paths.Any(p => !Clipper.IsPositive(p)); round++)
        {
            var hole = paths.First(p => !Clipper.IsPositive(p));
            var bounds = Clipper.GetBounds(hole);
            var x = (bounds.left + bounds.right) / 2;
            var line = new PathsD { new PathD { new(x, -1e6), new(x, 1e6) } };
            var gap = Clipper.InflatePaths(line, Math.Pow(10, -PRECISION + 1), JoinType.Square, EndType.Butt, 2.0, PRECISION);
            paths = Clipper.Difference(paths, gap, FillRule.NonZero, PRECISION);
        }
        return paths.Where(p => Clipper.IsPositive(p) && Math.Abs(Clipper.Area(p)) >= minArea)
            .Select(p => p.Select(q => new Vector2((float)q.x, (float)q.y)).ToArray())
            .ToList();
    }

    private static PathD ToPath(IEnumerable<Vector2> points)
    {
        var path = new PathD();
        foreach (var p in points)
        {
            path.Add(new PointD(p.X, p.Y));
        }
        return path;
    }
}
