using System.Runtime.InteropServices;

namespace Pellowick.Engine;

/// <summary>
/// A texture drawn into on the CPU. Drawing positions are pixels from the left and top edges (y down); pixel (i, j) has
/// its centre at (i + 0.5, j + 0.5) and is drawn when that centre is covered. Each call marks only the pixels it touched.
/// </summary>
public sealed class RenderTexture : Texture
{
    private Vector4[] _fragments;
    private Material? _drawMaterial;
    private Material? _copyMaterial;
    private RectInt _drawn;

    /// <summary>A transparent render texture of the given size.</summary>
    public RenderTexture(int width, int height) : base(width, height)
    {
        ReportBadSize(width, height);
        _fragments = new Vector4[this.width];
    }

    /// <summary>One row of shaded colours, reused by every draw.</summary>
    internal Span<Vector4> fragmentBuffer => _fragments;

    /// <summary>Changes the size; the pixels become transparent.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        ReportBadSize(newWidth, newHeight);
        Allocate(newWidth, newHeight);
        _fragments = new Vector4[width];
    }

    /// <summary>Sets every pixel to the colour.</summary>
    public void Clear(Color color)
    {
        MemoryMarshal.Cast<byte, uint>(pixels.AsSpan()).Fill(RgbaPixel.ToBytes(new Vector4(color.r, color.g, color.b, color.a)));
        Touched(Whole());
    }

    /// <summary>Sets the pixels of the area (y from the top, cut to the texture) to the colour.</summary>
    public void Clear(Color color, RectInt area)
    {
        var inside = area.ClampTo(width, height);
        var rows = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        var value = RgbaPixel.ToBytes(new Vector4(color.r, color.g, color.b, color.a));
        for (var row = inside.y; row < inside.y + inside.height; row++)
        {
            rows.Slice(row * width + inside.x, inside.width).Fill(value);
        }
        Touched(inside);
    }

    /// <summary>The area drawn since the last call (empty when nothing was), and forgets it: what a composite of this texture has to cover.</summary>
    public RectInt TakeDrawnArea()
    {
        var drawn = _drawn;
        _drawn = default;
        return drawn;
    }

    /// <summary>Records that the area's pixels (y from the top) were written straight into <see cref="Texture.pixels"/>, so that they are shown.</summary>
    public void MarkWritten(RectInt area) => Touched(area);

    /// <summary>Covers the whole texture with the source: a plain copy (stretched when the sizes differ), or drawn through the material, which gets the source as its main texture.</summary>
    public void Blit(Texture source, Material? material = null)
    {
        if (material is not null)
        {
            // Reading the pixels being drawn would smear them, so a texture blitted onto itself is read from a copy.
            material.mainTexture = source == this ? Snapshot() : source;
            DrawRect(new Rect(0, 0, width, height), material, Whole());
            material.mainTexture = source;
        }
        else if (source == this)
        {
            return;
        }
        else if (source.width == width && source.height == height)
        {
            source.pixels.CopyTo(pixels, 0);
            Touched(Whole());
        }
        else
        {
            var copy = _copyMaterial ??= CreateCopyMaterial();
            copy.mainTexture = source;
            DrawRect(new Rect(0, 0, width, height), copy, Whole());
        }
    }

    /// <summary>Draws the texture stretched over the pixel rectangle (row 0 of the texture at its top edge) with the material (default: the unlit one, alpha over); the texture becomes the material's main texture.</summary>
    public void DrawTexture(Rect rect, Texture texture, Material? material = null) =>
        DrawTexture(rect, texture, material, Whole());

    /// <summary>Draws only the pixels inside the clip (y from the top) of what DrawTexture(rect, texture, material) draws, each the same.</summary>
    public void DrawTexture(Rect rect, Texture texture, Material? material, RectInt clip)
    {
        var drawWith = material ?? DefaultMaterial();
        drawWith.mainTexture = texture;
        DrawRect(rect, drawWith, clip);
    }

    /// <summary>Draws triangles (i, i + 1, i + 2) of a strip, whatever their winding, with the material (default: the unlit one, alpha over).</summary>
    public void DrawTriangleStrip(ReadOnlySpan<RasterVertex> vertices, Material? material = null)
    {
        var pass = new DrawPass(this, material ?? DefaultMaterial());
        var refused = 0;
        for (var i = 0; i + 2 < vertices.Length; i++)
        {
            refused += TriangleRasterizer.Fill(ref pass, vertices[i], vertices[i + 1], vertices[i + 2]) ? 0 : 1;
        }
        Finish(pass, refused, nameof(DrawTriangleStrip));
    }

    /// <summary>Draws quads of 4 vertices each (triangles 0-1-2 and 2-3-0) with the material (default: the unlit one, alpha over).</summary>
    public void DrawQuads(ReadOnlySpan<RasterVertex> vertices, Material? material = null)
    {
        if (vertices.Length % 4 != 0)
        {
            Debug.LogError($"RenderTexture \"{name}\" DrawQuads: {vertices.Length} vertices are not whole quads of 4; the last {vertices.Length % 4} are left out.");
        }
        var pass = new DrawPass(this, material ?? DefaultMaterial());
        var refused = 0;
        for (var i = 0; i + 3 < vertices.Length; i += 4)
        {
            refused += TriangleRasterizer.Fill(ref pass, vertices[i], vertices[i + 1], vertices[i + 2]) ? 0 : 1;
            refused += TriangleRasterizer.Fill(ref pass, vertices[i + 2], vertices[i + 3], vertices[i]) ? 0 : 1;
        }
        Finish(pass, refused, nameof(DrawQuads));
    }

    /// <summary>A new texture with a copy of all the pixels.</summary>
    public Texture2D ReadPixels() => ReadPixels(new RectInt(0, 0, width, height));

    /// <summary>A new texture with a copy of the pixels in the area (y from the top), cut to the texture; an area outside it logs an error and gives a 1 × 1 clear texture.</summary>
    public Texture2D ReadPixels(RectInt area)
    {
        var inside = area.ClampTo(width, height);
        if (inside.isEmpty)
        {
            Debug.LogError($"RenderTexture \"{name}\" ReadPixels: {area} has no pixels inside {width} × {height}.");
            return new Texture2D(1, 1);
        }
        var copy = new Texture2D(inside.width, inside.height);
        var rowBytes = inside.width * 4;
        for (var row = 0; row < inside.height; row++)
        {
            pixels.AsSpan(((inside.y + row) * width + inside.x) * 4, rowBytes).CopyTo(copy.pixels.AsSpan(row * rowBytes));
        }
        copy.Apply();
        return copy;
    }

    private Texture2D Snapshot()
    {
        var copy = ReadPixels();
        copy.filterMode = filterMode;
        return copy;
    }

    private RectInt Whole() => new(0, 0, width, height);

    private void DrawRect(Rect rect, Material material, RectInt clip)
    {
        var pass = new DrawPass(this, material);
        if (!RectRasterizer.Fill(ref pass, rect, clip))
        {
            Debug.LogError($"RenderTexture \"{name}\": cannot draw over {rect}, a value is not a number.");
        }
        Touched(pass.touched);
    }

    private void Finish(in DrawPass pass, int refused, string call)
    {
        if (refused > 0)
        {
            Debug.LogError($"RenderTexture \"{name}\" {call}: {refused} triangles left out, a corner is not a number or beyond ±{SubPixel.LIMIT} pixels.");
        }
        Touched(pass.touched);
    }

    private void Touched(RectInt area)
    {
        MarkChanged(area);
        _drawn = _drawn.Union(area.ClampTo(width, height));
    }

    // Each texture keeps its own default materials, so engines on other threads never share one. Shapes drawn
    // without a material are untextured, whatever texture an earlier DrawTexture left on it.
    private Material DefaultMaterial()
    {
        var material = _drawMaterial ??= new Material(Shader.unlit);
        material.mainTexture = null;
        return material;
    }

    private static Material CreateCopyMaterial()
    {
        var copy = new Material(Shader.unlit);
        copy.SetFloat(BlendFactors.SOURCE_NAME, BlendFactors.ONE);
        copy.SetFloat(BlendFactors.TARGET_NAME, BlendFactors.ZERO);
        return copy;
    }

    private static void ReportBadSize(int width, int height)
    {
        if (width < 1 || height < 1)
        {
            Debug.LogError($"RenderTexture: a {width} × {height} size has no pixels; using at least 1 × 1.");
        }
    }
}
