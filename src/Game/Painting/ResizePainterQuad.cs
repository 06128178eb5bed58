using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>Builds the quad a <see cref="Painter"/> on the same object is shown on (and hit through, with a mesh collider).</summary>
public sealed class ResizePainterQuad : Component
{
    private const float PIXELS_PER_UNIT = 100f;

    private bool _activated;
    private Mesh? _mesh;

    /// <summary>Hands the painter-sized quad to the mesh filter and, when present, the mesh collider; needs a painter and a mesh filter.</summary>
    public void ReiszeMesh()
    {
        if (GetComponent<Painter>() is not { } painter || GetComponent<MeshFilter>() is not { } filter)
        {
            return;
        }
        _mesh ??= Quad(painter.renderTexWidth, painter.renderTexHeight);
        filter.mesh = _mesh;
        if (GetComponent<MeshCollider>() is { } collider)
        {
            collider.sharedMesh = _mesh;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!_activated)
        {
            _activated = true;
            ReiszeMesh();
        }
    }

    /// <summary>The quad of W × H canvas pixels around the origin, built at run time and never saved with the scene.</summary>
    private Mesh Quad(int width, int height)
    {
        var (x, y) = (width / (2f * PIXELS_PER_UNIT), height / (2f * PIXELS_PER_UNIT));
        return new Mesh
        {
            name = name + " painter quad",
            vertices = [new(x, y, 0f), new(x, -y, 0f), new(-x, -y, 0f), new(-x, y, 0f)],
            uv = [new(1f, 1f), new(1f, 0f), new(0f, 0f), new(0f, 1f)],
            triangles = [0, 1, 2, 2, 3, 0],
        };
    }
}
