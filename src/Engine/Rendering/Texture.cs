namespace Pellowick.Engine;

/// <summary>A picture in memory: RGBA pixels, 8 bits a channel, row 0 at the top; the host mirrors it on the GPU.</summary>
public abstract class Texture
{
    private RectInt _changed;
    private byte[]? _pixels;
    private Func<byte[]>? _readBack;

    /// <summary>A transparent texture of the given size (at least 1 × 1).</summary>
    protected Texture(int width, int height) => Allocate(width, height);

    /// <summary>A name for logs.</summary>
    public string name { get; set; } = "";

    /// <summary>Width in pixels.</summary>
    public int width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int height { get; private set; }

    /// <summary>The pixels: 4 bytes (r, g, b, a) each, rows from the top, width × 4 bytes a row.</summary>
    public byte[] pixels => _pixels ?? ReadBack();

    /// <summary>Mostly only drawn: once on the GPU the host may drop the CPU pixels, and a later read fetches them back.</summary>
    public bool drawOnly { get; set; }

    /// <summary>Whether the CPU pixels are dropped and live on the GPU only.</summary>
    public bool pixelsDropped => _pixels is null;

    /// <summary>Bumped whenever changed pixels are ready for the host to upload.</summary>
    public int version { get; private set; }

    /// <summary>Sampling: smooth (bilinear) or pixelated.</summary>
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>The colour of one pixel (x from the left, y from the top); outside the texture, clear.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            return Color.clear;
        }
        var i = (y * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Host: the area changed since the last call (empty when nothing did), and forgets it.</summary>
    public RectInt TakeChanges()
    {
        var changed = _changed;
        _changed = default;
        return changed;
    }

    /// <summary>Host: drops the CPU pixels of a draw-only texture whose changes are all uploaded; readBack fetches them again.</summary>
    public void DropPixels(Func<byte[]> readBack)
    {
        if (!drawOnly || !_changed.isEmpty || _pixels is null || hasUnappliedWrites)
        {
            return;
        }
        _pixels = null;
        _readBack = readBack;
    }

    /// <summary>Records that an area changed and is ready for upload.</summary>
    protected void MarkChanged(RectInt area)
    {
        var clamped = area.ClampTo(width, height);
        if (clamped.isEmpty)
        {
            return;
        }
        _changed = _changed.Union(clamped);
        version++;
    }

    /// <summary>Gives the texture a new, transparent pixel buffer of another size.</summary>
    protected void Allocate(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
        _pixels = new byte[width * height * 4];
        _readBack = null;
        _changed = default;
        MarkChanged(new RectInt(0, 0, width, height));
    }

    /// <summary>Pixels written but not yet handed to the host: they must not be dropped.</summary>
    protected virtual bool hasUnappliedWrites => false;

    private byte[] ReadBack()
    {
        var read = _readBack!();
        if (read.Length != width * height * 4)
        {
            throw new InvalidOperationException($"texture '{name}' read back {read.Length} bytes for {width} x {height}");
        }
        _pixels = read;
        _readBack = null;
        return read;
    }
}
