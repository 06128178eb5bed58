/*
 * Rebuilds one mesh from a stroke's points on each Show and toggles the renderer to show or hide
 * it; the object, mesh and 1×1 white texture are made once in the constructor and reused.
 */
namespace Pellowick.Engine;

/// <summary>The drawn line of a cutter's stroke: a strip of quads along the points, on a child object of the cutter.</summary>
internal sealed class CutLine
{
    private const int SORTING_ORDER = 1000;

    private readonly GameObject _holder;
    private readonly MeshRenderer _renderer;
    private readonly Mesh _mesh = new() { name = "cut line" };
    private readonly Texture2D _texture = new(1, 1) { name = "cut line" };

    public CutLine(Transform cutter)
    {
        _holder = new GameObject("CutLine");
        _holder.transform.SetParent(cutter, false);
        _holder.AddComponent<MeshFilter>().mesh = _mesh;
        _texture.SetPixel(0, 0, Color.white);
        _texture.Apply();
        _renderer = _holder.AddComponent<MeshRenderer>();
        _renderer.material = new Material(Shader.unlit) { mainTexture = _texture };
        _renderer.sortingOrder = SORTING_ORDER;
    }

    /// <summary>Draws the world points as a line of that width.</summary>
    public void Show(IReadOnlyList<Vector2> points, float width, Color color)
    {
        // Points arrive in world space but vertices are relative to the holder, so this cancels
        // the cutter's own position, rotation and scale.
        var toLocal = _holder.transform.worldToLocalMatrix;
        var vertices = new List<Vector3>(points.Count * 4);
        var triangles = new List<int>(points.Count * 6);
        for (var i = 1; i < points.Count; i++)
        {
            var along = points[i] - points[i - 1];
            // Points under 0.0001 apart give no usable direction, and normalizing a zero vector
            // would put NaN into the vertices.
            if (along.LengthSquared() < 1e-8f)
            {
                continue;
            }
            // Half the width to each side: from (0,0) to (10,0) with width 4, side is (0,2) and
            // the corners run (0,-2), (10,-2), (10,2), (0,2).
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2f);
            var first = vertices.Count;
            foreach (var corner in new[] { points[i - 1] - side, points[i] - side, points[i] + side, points[i - 1] + side })
            {
                vertices.Add(Vector3.Transform(new Vector3(corner, 0f), toLocal));
            }
            triangles.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
        }
        _mesh.vertices = [.. vertices];
        // All zeros suffices, as the texture has a single texel.
        _mesh.uv = new Vector2[vertices.Count];
        _mesh.triangles = [.. triangles];
        _renderer.material!.color = color;
        // Fewer than two distinct points yield no quad, so the line stays hidden.
        _renderer.enabled = triangles.Count > 0;
    }

    /// <summary>Draws nothing until the next Show.</summary>
    public void Hide() => _renderer.enabled = false;
}
