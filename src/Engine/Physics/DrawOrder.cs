namespace Pellowick.Engine;

/// <summary>Orders colliders by how they are drawn: the topmost (the one a finger sees) first.</summary>
internal static class DrawOrder
{
    /// <summary>Highest renderer sort key first (no renderer ranks lowest), then later in the hierarchy first.</summary>
    public static void SortTopmostFirst(List<Collider2D> colliders)
    {
        if (colliders.Count < 2)
        {
            return;
        }
        var keys = colliders.ToDictionary(c => c, c => (sortKey: SortKey(c), path: HierarchyPath(c.transform)));
        colliders.Sort((x, y) => Compare(keys[y], keys[x]));
    }

    private static long SortKey(Collider2D collider) => collider.GetComponentInParent<Renderer>()?.sortKey ?? long.MinValue;

    /// <summary>Sibling indices from the root down: comparing them gives hierarchy (draw) order.</summary>
    private static int[] HierarchyPath(Transform transform)
    {
        var path = new List<int>();
        for (var t = transform; t is not null; t = t.parent)
        {
            path.Add(t.GetSiblingIndex());
        }
        path.Reverse();
        return [.. path];
    }

    private static int Compare((long sortKey, int[] path) a, (long sortKey, int[] path) b)
    {
        var bySortKey = a.sortKey.CompareTo(b.sortKey);
        if (bySortKey != 0)
        {
            return bySortKey;
        }
        for (var i = 0; i < Math.Min(a.path.Length, b.path.Length); i++)
        {
            if (a.path[i] != b.path[i])
            {
                return a.path[i].CompareTo(b.path[i]);
            }
        }
        // A parent is drawn before its children.
        return a.path.Length.CompareTo(b.path.Length);
    }
}
