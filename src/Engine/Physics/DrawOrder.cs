namespace Pellowick.Engine;

/// <summary>Orders colliders by how they are drawn: the topmost (the one a finger sees) first.</summary>
internal static class DrawOrder
{
    /// <summary>
    /// Topmost first, as the draw list orders them: each enclosing sorting group, from the outside in, is one unit among its
    /// neighbours; the collider's renderer (no renderer ranks lowest) is last. Each unit ranks by sort key, then later in the
    /// hierarchy first.
    /// </summary>
    public static void SortTopmostFirst(List<Collider2D> colliders)
    {
        if (colliders.Count < 2)
        {
            return;
        }
        var paths = colliders.ToDictionary(c => c, DrawPath);
        colliders.Sort((x, y) => Compare(paths[y], paths[x]));
    }

    /// <summary>The units the collider is drawn within, from the outside in: its sorting groups, then its renderer.</summary>
    private static List<Level> DrawPath(Collider2D collider)
    {
        var levels = new List<Level>();
        for (var t = collider.transform; t is not null; t = t.parent)
        {
            if (t.GetComponent<SortingGroup>() is { enabled: true } group)
            {
                levels.Insert(0, new Level(Renderer.SortKeyOf(group.sortingLayerName, group.sortingOrder), HierarchyPath(t), group));
            }
        }
        levels.Add(new Level(collider.GetComponentInParent<Renderer>()?.sortKey ?? long.MinValue, HierarchyPath(collider.transform), null));
        return levels;
    }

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

    private static int Compare(List<Level> a, List<Level> b)
    {
        var level = 0;
        while (level < a.Count - 1 && level < b.Count - 1 && a[level].group == b[level].group)
        {
            level++;
        }
        return Compare(a[level], b[level]);
    }

    private static int Compare(Level a, Level b)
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

    /// <summary>One unit a collider is drawn within: a sorting group, or (group null) the collider's own renderer.</summary>
    private readonly record struct Level(long sortKey, int[] path, SortingGroup? group);
}
