namespace Pellowick.Engine;

/// <summary>One frame's drawing, in order, in the scene's design coordinates (origin bottom left, y up); valid until the next build.</summary>
/// <remarks>
/// A host walks the items back to front: Clear fills the design area and empties the stencil; MaskShape writes its fan into
/// the stencil, discarding texels with alpha at or below the cut-off and drawing no colour; Fan draws textured triangles
/// (colour times texture, straight alpha, blended, no culling), where the stencil is set for Inside and unset for Outside;
/// Text draws each run from its top-left corner. <see cref="ScreenFit"/> maps design coordinates to the window.
/// </remarks>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private DrawTextRun[] _runs = new DrawTextRun[64];
    private int _itemCount;
    private int _vertexCount;
    private int _runCount;
    private int _textStart = -1;

    /// <summary>The design size every position is relative to; the host fits it into the window with <see cref="ScreenFit"/>.</summary>
    public Vector2 designSize { get; private set; }

    /// <summary>The items, back to front.</summary>
    public ReadOnlySpan<DrawItem> items => new(_items, 0, _itemCount);

    /// <summary>Every item's vertices.</summary>
    public ReadOnlySpan<DrawVertex> vertices => new(_vertices, 0, _vertexCount);

    /// <summary>Every text item's runs.</summary>
    public ReadOnlySpan<DrawTextRun> textRuns => new(_runs, 0, _runCount);

    /// <summary>The vertices of a fan or mask shape.</summary>
    public ReadOnlySpan<DrawVertex> VerticesOf(in DrawItem item) => new(_vertices, item.first, item.count);

    /// <summary>The runs of a text item.</summary>
    public ReadOnlySpan<DrawTextRun> RunsOf(in DrawItem item) => new(_runs, item.first, item.count);

    internal int itemCount => _itemCount;

    /// <summary>The items from an index on, writable, for reordering them in place.</summary>
    internal Span<DrawItem> ItemsFrom(int start) => new(_items, start, _itemCount - start);

    internal void Reset(Vector2 size)
    {
        designSize = size;
        Array.Clear(_items, 0, _itemCount);
        Array.Clear(_runs, 0, _runCount);
        _itemCount = 0;
        _vertexCount = 0;
        _runCount = 0;
    }

    internal void AddClear(Color color) => AddItem(new DrawItem(DrawItem.EKind.Clear, null, color, 0, 0, DrawItem.EMask.None, 0f));

    /// <summary>Adds a fan (or mask shape) of that many vertices and hands back its vertices to fill.</summary>
    internal Span<DrawVertex> AddFan(DrawItem.EKind kind, Texture? texture, Color color, DrawItem.EMask mask, float alphaCutoff, int vertexCount)
    {
        if (_vertexCount + vertexCount > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertexCount));
        }
        AddItem(new DrawItem(kind, texture, color, _vertexCount, vertexCount, mask, alphaCutoff));
        var span = new Span<DrawVertex>(_vertices, _vertexCount, vertexCount);
        _vertexCount += vertexCount;
        return span;
    }

    /// <summary>Adds a local rectangle taken through a matrix to design coordinates, corners bottom-left, top-left, top-right, bottom-right.</summary>
    internal void AddQuad(DrawItem.EKind kind, Texture? texture, Color color, DrawItem.EMask mask, float alphaCutoff,
        in Matrix4x4 toDesign, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var v = AddFan(kind, texture, color, mask, alphaCutoff, 4);
        v[0] = new DrawVertex(Transform2D(min.X, min.Y, toDesign), uvMin);
        v[1] = new DrawVertex(Transform2D(min.X, max.Y, toDesign), new Vector2(uvMin.X, uvMax.Y));
        v[2] = new DrawVertex(Transform2D(max.X, max.Y, toDesign), uvMax);
        v[3] = new DrawVertex(Transform2D(max.X, min.Y, toDesign), new Vector2(uvMax.X, uvMin.Y));
    }

    internal void BeginText() => _textStart = _runCount;

    internal void AddRun(in DrawTextRun run)
    {
        if (_runCount == _runs.Length)
        {
            Array.Resize(ref _runs, _runs.Length * 2);
        }
        _runs[_runCount++] = run;
    }

    /// <summary>Closes the runs added since BeginText into one text item (none when there were no runs).</summary>
    internal void EndText()
    {
        if (_runCount > _textStart)
        {
            AddItem(new DrawItem(DrawItem.EKind.Text, null, Color.white, _textStart, _runCount - _textStart, DrawItem.EMask.None, 0f));
        }
        _textStart = -1;
    }

    private static Vector2 Transform2D(float x, float y, in Matrix4x4 m) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    private void AddItem(in DrawItem item)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }
        _items[_itemCount++] = item;
    }
}
