namespace Pellowick.Engine;

/// <summary>One stroke of a cutter: cuts the scene's sliceable objects, each at most once, and never the pieces it made.</summary>
internal sealed class SliceStroke
{
    private readonly HashSet<GameObject> _done = [];

    /// <summary>A stroke that never cuts the given object (the cutter's own).</summary>
    public SliceStroke(GameObject? spare = null)
    {
        if (spare is not null)
        {
            _done.Add(spare);
        }
    }

    /// <summary>Cuts every sliceable object the world path runs right through (and, until the stroke ends, has left).</summary>
    public List<SliceResult> CutAlong(IReadOnlyList<Vector2> path, bool strokeEnded = false) => Cut(path, strokeEnded, OutlineCutter.AlongPath);

    /// <summary>Cuts out of every sliceable object what the closed world shape encloses.</summary>
    public List<SliceResult> CutOut(IReadOnlyList<Vector2> shape) => Cut(shape, true, (outline, local, minArea, _) => OutlineCutter.ByShape(outline, local, minArea));

    private List<SliceResult> Cut(IReadOnlyList<Vector2> worldPoints, bool strokeEnded, Func<Vector2[], IReadOnlyList<Vector2>, float, bool, List<Vector2[]>> split)
    {
        var results = new List<SliceResult>();
        if (worldPoints.Count < 2)
        {
            return results;
        }
        var (pathMin, pathMax) = OutlineCutter.Bounds(worldPoints);
        foreach (var target in EngineObject.FindObjectsOfType<Sliceable>())
        {
            if (!target.isActiveAndEnabled || _done.Contains(target.gameObject) || target.picture is not { } picture
                || target.CurrentOutline() is not { } outline)
            {
                continue;
            }
            var toWorld = target.transform.localToWorldMatrix;
            var (min, max) = OutlineCutter.Bounds(outline.Select(p => Vector2.Transform(p, toWorld)).ToList());
            if (max.X < pathMin.X || max.Y < pathMin.Y || min.X > pathMax.X || min.Y > pathMax.Y)
            {
                continue;
            }
            var toLocal = target.transform.worldToLocalMatrix;
            var local = worldPoints.Select(p => Vector2.Transform(p, toLocal)).ToList();
            var scale = target.transform.lossyScale;
            var minArea = target.minPieceArea / Math.Max(Math.Abs(scale.X * scale.Y), 1e-6f);
            var pieces = split(outline, local, minArea, strokeEnded);
            if (pieces.Count == 0)
            {
                continue;
            }
            _done.Add(target.gameObject);
            var result = PieceMaker.Replace(target, pieces, picture);
            _done.UnionWith(result.pieces);
            results.Add(result);
        }
        return results;
    }
}
