namespace Pellowick.Engine;

/// <summary>A UI transform: a rectangle laid out against its parent's rectangle by anchors, a size delta and a pivot.</summary>
/// <remarks>The local position is the truth; the anchored position is read from it, and a parent's resize moves children to keep theirs.</remarks>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 _half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = _half;
    private Vector2 _anchorMax = _half;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _pivot = _half;

    /// <summary>The lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set => ChangeLayout(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set => ChangeLayout(ref _anchorMax, value);
    }

    /// <summary>The size beyond the span between the anchors (the whole size when the anchors meet).</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set => ChangeLayout(ref _sizeDelta, value);
    }

    /// <summary>The point the rectangle is positioned and rotated by, as a fraction of its size from the bottom left.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set => ChangeLayout(ref _pivot, value);
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get => AnchoredIn(ParentRect());
        set => PlaceAt(ParentRect(), value);
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect => RectIn(ParentRect());

    /// <summary>Fills four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 })
        {
            Debug.LogError("GetWorldCorners needs an array of at least 4 corners on " + name);
            return;
        }
        var r = rect;
        corners[0] = TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>True when a world point, taken into local space, lies inside the rectangle; a rectangle shrunk to nothing holds none.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var scale = lossyScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return false;
        }
        var local = InverseTransformPoint(new Vector3(world, 0f));
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>
    /// A screen pixel point as a point of this rectangle's plane in local space (as the UI event system maps points); false
    /// when the plane is seen edge-on or collapsed. The point may lie off the rectangle.
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screen, out Vector2 local)
    {
        local = default;
        var design = ScreenFit.Of(Engine).ScreenToDesign(screen);
        if (!Matrix4x4.Invert(localToWorldMatrix, out var toLocal))
        {
            return false;
        }
        var near = Vector3.Transform(new Vector3(design, 0f), toLocal);
        var along = Vector3.Transform(new Vector3(design, 1f), toLocal) - near;
        if (MathF.Abs(along.Z) < 1e-6f)
        {
            return false;
        }
        var onPlane = near - along * (near.Z / along.Z);
        local = new Vector2(onPlane.X, onPlane.Y);
        return true;
    }

    /// <summary>The object's RectTransform, replacing its plain transform first when it has none.</summary>
    internal static RectTransform Ensure(GameObject go) => go.transform as RectTransform ?? go.AddComponent<RectTransform>();

    /// <summary>Sizes and places a top canvas so its rectangle covers the design area; changes nothing when it already does.</summary>
    internal void FitAsCanvas(Vector2 size, float scale, Vector2 designCenter)
    {
        anchorMin = _half;
        anchorMax = _half;
        pivot = _half;
        sizeDelta = size;
        var wantScale = new Vector3(scale, scale, 1f);
        if (localScale != wantScale)
        {
            localScale = wantScale;
        }
        var at = new Vector3(designCenter, position.Z);
        if (Vector3.DistanceSquared(position, at) > 1e-6f)
        {
            position = at;
        }
    }

    private void ChangeLayout(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        var parentRect = ParentRect();
        var anchored = AnchoredIn(parentRect);
        var oldRect = RectIn(parentRect);
        field = value;
        PlaceAt(parentRect, anchored);
        RelayoutChildren(oldRect, RectIn(parentRect));
    }

    /// <summary>The parent's rectangle changed: keep the anchored position against the new one, and pass the change down.</summary>
    private void FollowParent(Rect oldParentRect, Rect newParentRect)
    {
        var anchored = AnchoredIn(oldParentRect);
        PlaceAt(newParentRect, anchored);
        RelayoutChildren(RectIn(oldParentRect), RectIn(newParentRect));
    }

    private void RelayoutChildren(Rect oldRect, Rect newRect)
    {
        if (oldRect == newRect)
        {
            return;
        }
        for (var i = 0; i < childCount; i++)
        {
            if (GetChild(i) is RectTransform child)
            {
                child.FollowParent(oldRect, newRect);
            }
        }
    }

    /// <summary>A parent without a rectangle counts as an empty one at its origin.</summary>
    private Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    private Vector2 AnchoredIn(Rect parentRect)
    {
        var local = localPosition;
        return new Vector2(local.X, local.Y) - AnchorReference(parentRect);
    }

    private void PlaceAt(Rect parentRect, Vector2 anchored)
    {
        var xy = AnchorReference(parentRect) + anchored;
        var local = localPosition;
        if (local.X != xy.X || local.Y != xy.Y)
        {
            localPosition = new Vector3(xy, local.Z);
        }
    }

    /// <summary>The point in the parent's space the anchored position is measured from: between the anchors, by the pivot.</summary>
    private Vector2 AnchorReference(Rect parentRect)
    {
        var fraction = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(parentRect.x, parentRect.y) + fraction * parentRect.size;
    }

    private Rect RectIn(Rect parentRect)
    {
        var size = (_anchorMax - _anchorMin) * parentRect.size + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }
}
