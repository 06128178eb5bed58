using System.Collections;

namespace Pellowick.Engine;

/// <summary>Position, rotation and scale of a scene object, and its place among its parent's children.</summary>
public class Transform : Component, IEnumerable<Transform>
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Vector3 _localEulerAngles;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;

    /// <summary>The parent transform, or null at the root.</summary>
    public Transform? parent { get; private set; }

    /// <summary>The topmost transform above this one (itself at the root).</summary>
    public Transform root => parent?.root ?? this;

    /// <summary>Number of children.</summary>
    public int childCount => _children.Count;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent in degrees; z is the 2D rotation, x and y are kept.</summary>
    public Vector3 localEulerAngles
    {
        get => _localEulerAngles;
        set
        {
            _localEulerAngles = value;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Position in world space.</summary>
    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>Rotation in world space in degrees (the parents' angles added up).</summary>
    public Vector3 eulerAngles
    {
        get => parent is null ? _localEulerAngles : parent.eulerAngles + _localEulerAngles;
        set => localEulerAngles = parent is null ? value : value - parent.eulerAngles;
    }

    /// <summary>Scale in world space (the parents' scales multiplied).</summary>
    public Vector3 lossyScale => parent is null ? _localScale : parent.lossyScale * _localScale;

    /// <summary>The world direction of the local x axis.</summary>
    public Vector3 right
    {
        get
        {
            var z = eulerAngles.Z * Mathf.DEG2RAD;
            return new Vector3(MathF.Cos(z), MathF.Sin(z), 0f);
        }
    }

    /// <summary>The world direction of the local y axis.</summary>
    public Vector3 up
    {
        get
        {
            var z = eulerAngles.Z * Mathf.DEG2RAD;
            return new Vector3(-MathF.Sin(z), MathF.Cos(z), 0f);
        }
    }

    /// <summary>Local to world matrix (row vectors: world = local × matrix).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_dirty)
            {
                var local = LocalMatrix();
                _localToWorld = parent is null ? local : local * parent.localToWorldMatrix;
                _dirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>World to local matrix.</summary>
    public Matrix4x4 worldToLocalMatrix =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    /// <summary>A world point in local space; a collapsed (zero-scale) transform gives its offset from the origin.</summary>
    public Vector3 InverseTransformPoint(Vector3 point) =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse)
            ? Vector3.Transform(point, inverse)
            : point - localToWorldMatrix.Translation;

    /// <summary>Moves this transform under a new parent (null: to the root), keeping its world values or its local ones.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }
        if (newParent is not null && newParent.IsInside(this))
        {
            Debug.LogError("SetParent would make a loop: " + name + " under " + newParent.name);
            return;
        }
        var worldPosition = position;
        var worldEuler = eulerAngles;
        var worldScale = lossyScale;

        Unlink();
        parent = newParent;
        if (newParent is null)
        {
            Engine.scenes.AddRoot(gameObject);
        }
        else
        {
            newParent._children.Add(this);
        }
        if (worldPositionStays)
        {
            position = worldPosition;
            eulerAngles = worldEuler;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Ratio(worldScale.X, parentScale.X), Ratio(worldScale.Y, parentScale.Y), Ratio(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        Engine.lifecycle.OnReparented(gameObject);
    }

    /// <summary>The child at that index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The index of this transform among its siblings (or among the scene's roots).</summary>
    public int GetSiblingIndex() => parent is null ? Engine.scenes.RootIndex(gameObject) : parent._children.IndexOf(this);

    /// <summary>Moves this transform to that index among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            Engine.scenes.MoveRoot(gameObject, index);
            return;
        }
        var siblings = parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Moves this transform to the end of its siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves this transform to the start of its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The descendant at the path "a/b" (children by name, inactive ones included), or null.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    /// <summary>True when this transform is the given one or lies below it.</summary>
    public bool IsChildOf(Transform other) => IsInside(other);

    /// <summary>The children, in sibling order (a snapshot).</summary>
    public IEnumerator<Transform> GetEnumerator() => _children.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal IReadOnlyList<Transform> children => _children;

    /// <summary>This object and every object below it, parents before children.</summary>
    internal IEnumerable<GameObject> SelfAndDescendants()
    {
        var stack = new Stack<Transform>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.gameObject;
            for (var i = t._children.Count - 1; i >= 0; i--)
            {
                stack.Push(t._children[i]);
            }
        }
    }

    /// <summary>Takes the place of another transform on the same object (a UI object getting a RectTransform).</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localEulerAngles = old._localEulerAngles;
        _localScale = old._localScale;
        parent = old.parent;
        if (parent is not null)
        {
            parent._children[parent._children.IndexOf(old)] = this;
        }
        foreach (var child in old._children)
        {
            child.parent = this;
            _children.Add(child);
        }
        old._children.Clear();
        old.parent = null;
        MarkDirty();
    }

    /// <summary>Copies local values from another transform.</summary>
    internal void CopyLocals(Transform source)
    {
        _localPosition = source._localPosition;
        _localEulerAngles = source._localEulerAngles;
        _localScale = source._localScale;
        MarkDirty();
    }

    /// <summary>Removes this transform from its parent's children (or the scene's roots).</summary>
    internal void Unlink()
    {
        if (parent is null)
        {
            Engine.scenes.RemoveRoot(gameObject);
        }
        else
        {
            parent._children.Remove(this);
        }
        parent = null;
    }

    /// <summary>Adds a child without any of the bookkeeping of SetParent (for copies being assembled).</summary>
    internal void AdoptChild(Transform child)
    {
        child.parent = this;
        _children.Add(child);
        child.MarkDirty();
    }

    private Transform? FindChild(string childName)
    {
        foreach (var child in _children)
        {
            if (child.gameObject.name == childName)
            {
                return child;
            }
        }
        return null;
    }

    private bool IsInside(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    private void MarkDirty()
    {
        // A dirty transform always has dirty children, so an already dirty one has nothing left to mark.
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private Matrix4x4 LocalMatrix()
    {
        var e = _localEulerAngles * Mathf.DEG2RAD;
        var rotation = Matrix4x4.CreateRotationZ(e.Z);
        if (e.X != 0f || e.Y != 0f)
        {
            rotation = rotation * Matrix4x4.CreateRotationX(e.X) * Matrix4x4.CreateRotationY(e.Y);
        }
        return Matrix4x4.CreateScale(_localScale) * rotation * Matrix4x4.CreateTranslation(_localPosition);
    }

    private static float Ratio(float value, float by) => by == 0f ? value : value / by;
}
