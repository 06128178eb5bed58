namespace Pellowick.Engine;

/// <summary>A corner of a drawn triangle: a position in the target's pixels (y down), a texture UV and a colour.</summary>
public struct RasterVertex
{
    /// <summary>Pixels from the target's left edge (x) and top edge (y).</summary>
    public Vector2 position;

    /// <summary>Texture coordinates: (0, 0) is the texture's bottom left, (1, 1) its top right.</summary>
    public Vector2 uv;

    /// <summary>The colour the shader multiplies in, blended across the triangle.</summary>
    public Color color;

    /// <summary>A vertex with all three values.</summary>
    public RasterVertex(Vector2 position, Vector2 uv, Color color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}
