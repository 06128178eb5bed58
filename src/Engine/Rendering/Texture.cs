namespace Pellowick.Engine;

/// <summary>A picture in memory: RGBA pixels, 8 bits a channel, row 0 at the top; the host mirrors it on the GPU.</summary>
public abstract class Texture
{
    private readonly Lock _fetching = new();
    private RectInt _changed;
    private byte[]? _pixels;
    private Func<byte[]>? _readBack;
    private Action<byte[]>? _paint;

    /// <summary>A transparent texture of the given size (at least 1 × 1).</summary>
    protected Texture(int width, int height) => Allocate(width, height);

    /// <summary>A draw-only texture whose pixels the action paints into a clear buffer when they are first needed.</summary>
    protected Texture(int width, int height, Action<byte[]> paint)
    {
        SetSize(width, height);
        drawOnly = true;
        MarkChanged(new RectInt(0, 0, this.width, this.height));
        _paint = paint;
    }

    /// <summary>A name for logs.</summary>
    public string name { get; set; } = "";

    /// <summary>Width in pixels.</summary>
    public int width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int height { get; private set; }

    /// <summary>The pixels: 4 bytes (r, g, b, a) each, rows from the top, width × 4 bytes a row.</summary>
    public byte[] pixels => _pixels ?? Fetch();

    /// <summary>Mostly only drawn: once on the GPU the host may drop the CPU pixels, and a later read fetches them back.</summary>
    public bool drawOnly { get; set; }

    /// <summary>Whether there are no CPU pixels: they live on the GPU only, or are still to be painted.</summary>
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

    /// <summary>Host: its GPU copy is going; pixels that lived there alone are read back first, unless they can be painted again.</summary>
    public void KeepPixelsFromGpu()
    {
        if (_pixels is not null)
        {
            return;
        }
        if (_paint is not null)
        {
            _readBack = null;
            return;
        }
        _ = Fetch();
    }

    /// <summary>Paints pixels still to be painted now, so a worker can make them ready before they are first drawn.</summary>
    public void PaintAhead()
    {
        // Checked under the lock: pixels that went to the GPU meanwhile are read back by the host's thread alone.
        lock (_fetching)
        {
            if (_pixels is null && _readBack is null && _paint is not null)
            {
                _ = Fetch();
            }
        }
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
        // Changed since painted: painting again would lose the change.
        if (_paint is not null)
        {
            PaintAhead();
            _paint = null;
        }
    }

    /// <summary>Gives the texture a new, transparent pixel buffer of another size.</summary>
    protected void Allocate(int newWidth, int newHeight)
    {
        SetSize(newWidth, newHeight);
        _pixels = new byte[width * height * 4];
        _readBack = null;
        _paint = null;
        _changed = default;
        MarkChanged(new RectInt(0, 0, width, height));
    }

    /// <summary>Pixels written but not yet handed to the host: they must not be dropped.</summary>
    protected virtual bool hasUnappliedWrites => false;

    private void SetSize(int newWidth, int newHeight)
    {
        width = Math.Max(1, newWidth);
        height = Math.Max(1, newHeight);
    }

    /// <summary>The pixels read back from the GPU, or painted; a worker painting ahead and the game may ask at once.</summary>
    private byte[] Fetch()
    {
        lock (_fetching)
        {
            if (_pixels is { } fetched)
            {
                return fetched;
            }
            if (_readBack is { } readBack)
            {
                fetched = readBack();
                if (fetched.Length != width * height * 4)
                {
                    throw new InvalidOperationException($"texture '{name}' read back {fetched.Length} bytes for {width} x {height}");
                }
                _readBack = null;
            }
            else
            {
                fetched = new byte[width * height * 4];
                _paint!(fetched);
            }
            _pixels = fetched;
            return fetched;
        }
    }
}
