namespace Pellowick.Engine;

/// <summary>A texture whose pixels game code reads and writes; Apply hands the changes to the host.</summary>
public sealed class Texture2D : Texture
{
    private RectInt _pending;

    /// <summary>A transparent texture of the given size.</summary>
    public Texture2D(int width, int height) : base(width, height)
    {
    }

    /// <summary>A draw-only texture whose pixels the action paints into a clear buffer when first read or drawn, and paints again once the host has given them up.</summary>
    public Texture2D(int width, int height, Action<byte[]> paint) : base(width, height, paint)
    {
    }

    /// <summary>Sets one pixel (x from the left, y from the top); outside the texture nothing happens. Call Apply after.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            return;
        }
        var i = (y * width + x) * 4;
        pixels[i] = ToByte(color.r);
        pixels[i + 1] = ToByte(color.g);
        pixels[i + 2] = ToByte(color.b);
        pixels[i + 3] = ToByte(color.a);
        _pending = _pending.Union(new RectInt(x, y, 1, 1));
    }

    /// <summary>Replaces every pixel from an RGBA byte buffer of the same size. Call Apply after.</summary>
    public void SetPixelData(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != pixels.Length)
        {
            throw new ArgumentException($"expected {pixels.Length} bytes, got {rgba.Length}", nameof(rgba));
        }
        rgba.CopyTo(pixels);
        _pending = new RectInt(0, 0, width, height);
    }

    /// <summary>Changes the size; the pixels become transparent.</summary>
    public void Reinitialize(int newWidth, int newHeight)
    {
        Allocate(newWidth, newHeight);
        _pending = default;
    }

    /// <summary>Hands the pixels changed since the last Apply to the host.</summary>
    public void Apply()
    {
        MarkChanged(_pending.isEmpty ? new RectInt(0, 0, width, height) : _pending);
        _pending = default;
    }

    /// <inheritdoc />
    protected override bool hasUnappliedWrites => !_pending.isEmpty;

    /// <summary>A channel value 0..1 as a byte, rounded.</summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
