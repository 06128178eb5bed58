namespace Pellowick.Engine.Tests.Rendering.Raster;

/// <summary>Byte-level looks at textures and small pictures for the drawing tests.</summary>
internal static class Pixels
{
    /// <summary>The four bytes of one pixel (x from the left, y from the top).</summary>
    public static (byte r, byte g, byte b, byte a) At(Texture texture, int x, int y)
    {
        var i = (y * texture.width + x) * 4;
        var p = texture.pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>A texture whose pixels are given row by row, top row first.</summary>
    public static Texture2D Picture(int width, FilterMode filter, params (byte r, byte g, byte b, byte a)[] pixels)
    {
        var texture = new Texture2D(width, pixels.Length / width) { filterMode = filter };
        texture.SetPixelData(pixels.SelectMany(p => new[] { p.r, p.g, p.b, p.a }).ToArray());
        return texture;
    }

    /// <summary>A render texture cleared to one colour given as bytes, with its change record emptied.</summary>
    public static RenderTexture Canvas(int width, int height, (byte r, byte g, byte b, byte a) fill = default)
    {
        var canvas = new RenderTexture(width, height);
        canvas.Clear(Color.FromBytes(fill.r, fill.g, fill.b, fill.a));
        canvas.TakeChanges();
        return canvas;
    }

    /// <summary>An unlit material with the colour and blend factors.</summary>
    public static Material Blending(Color color, float source, float target)
    {
        var material = new Material(Shader.unlit) { color = color };
        material.SetFloat("_BlendSrc", source);
        material.SetFloat("_BlendDst", target);
        return material;
    }

    /// <summary>The pixels with any byte above zero.</summary>
    public static HashSet<(int x, int y)> Lit(Texture texture)
    {
        var lit = new HashSet<(int x, int y)>();
        for (var y = 0; y < texture.height; y++)
        {
            for (var x = 0; x < texture.width; x++)
            {
                if (At(texture, x, y) != default)
                {
                    lit.Add((x, y));
                }
            }
        }
        return lit;
    }
}
