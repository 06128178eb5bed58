namespace Pellowick.Engine;

/// <summary>A run of fragments on one pixel row, handed to a shader: the material, where the run starts, and its UV and vertex colour, which change linearly along it.</summary>
public readonly ref struct FragmentSpan
{
    internal FragmentSpan(Material material, int x, int y, Vector2 uvStart, Vector2 uvStep, Vector4 colorStart, Vector4 colorStep)
    {
        this.material = material;
        this.x = x;
        this.y = y;
        this.uvStart = uvStart;
        this.uvStep = uvStep;
        this.colorStart = colorStart;
        this.colorStep = colorStep;
    }

    /// <summary>The material being drawn with.</summary>
    public Material material { get; }

    /// <summary>The target pixel column of fragment 0; fragment i is at column x + i.</summary>
    public int x { get; }

    /// <summary>The target pixel row, from the top.</summary>
    public int y { get; }

    /// <summary>The UV of fragment 0.</summary>
    public Vector2 uvStart { get; }

    /// <summary>The change of UV from one fragment to the next.</summary>
    public Vector2 uvStep { get; }

    /// <summary>The vertex colour (r, g, b, a) of fragment 0.</summary>
    public Vector4 colorStart { get; }

    /// <summary>The change of vertex colour from one fragment to the next (zero for a flat colour).</summary>
    public Vector4 colorStep { get; }

    /// <summary>The UV of fragment i.</summary>
    public Vector2 UV(int i) => uvStart + uvStep * i;

    /// <summary>The vertex colour of fragment i.</summary>
    public Vector4 VertexColor(int i) => colorStart + colorStep * i;

    /// <summary>A sampler over the material's texture of that name (white when unset); fetch it once per run for speed.</summary>
    public TextureSampler Sampler(string name) => new(material.GetTexture(name));

    /// <summary>The material's texture of that name sampled at fragment i's UV.</summary>
    public Vector4 Sample(string name, int i) => Sampler(name).Sample(UV(i));

    /// <summary>The material's texture of that name sampled at every fragment's UV, into output (one colour per fragment): the fast way to read a texture.</summary>
    public void SampleRow(string name, Span<Vector4> output) => Sampler(name).SampleRow(uvStart, uvStep, output);

    /// <summary>The material's float of that name.</summary>
    public float GetFloat(string name) => material.GetFloat(name);

    /// <summary>The material's colour of that name as (r, g, b, a).</summary>
    public Vector4 GetColor(string name)
    {
        var color = material.GetColor(name);
        return new Vector4(color.r, color.g, color.b, color.a);
    }
}
