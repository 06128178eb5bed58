using System.Buffers;
using System.Diagnostics;
using Raylib_cs;
using EngineTexture = Pellowick.Engine.Texture;
using GpuTexture = Raylib_cs.Texture2D;

namespace Pellowick.Desktop;

/// <summary>GPU mirrors of the engine's textures: made on first use, then updated by their changed rectangle only.</summary>
internal sealed class TextureCache : IDisposable
{
    private const int FRAMES_KEPT_UNUSED = 600;

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    /// <summary>Time spent this frame making and updating GPU textures, waits on the driver included.</summary>
    public TimeSpan uploadTime { get; private set; }

    /// <summary>Call once a frame: textures unused for a while are released.</summary>
    public void NextFrame()
    {
        _frame++;
        uploadTime = TimeSpan.Zero;
        if (_frame % 120 != 0)
        {
            return;
        }
        foreach (var (texture, entry) in _entries.Where(e => _frame - e.Value.lastUsed > FRAMES_KEPT_UNUSED).ToList())
        {
            Raylib.UnloadTexture(entry.gpu);
            _entries.Remove(texture);
        }
    }

    /// <summary>The GPU texture id for an engine texture, uploading what changed since the last use.</summary>
    public uint IdOf(EngineTexture texture)
    {
        _entries.TryGetValue(texture, out var entry);
        if (entry is null || entry.version != texture.version || entry.gpu.Width != texture.width || entry.gpu.Height != texture.height)
        {
            var started = Stopwatch.GetTimestamp();
            entry = Refresh(texture, entry);
            uploadTime += Stopwatch.GetElapsedTime(started);
        }
        entry.lastUsed = _frame;
        return entry.gpu.Id;
    }

    private Entry Refresh(EngineTexture texture, Entry? entry)
    {
        if (entry is not null && entry.gpu.Width == texture.width && entry.gpu.Height == texture.height)
        {
            Upload(entry.gpu, texture, texture.TakeChanges());
            entry.version = texture.version;
            return entry;
        }
        if (entry is not null)
        {
            Raylib.UnloadTexture(entry.gpu);
        }
        entry = new Entry(Create(texture), texture.version);
        texture.TakeChanges();
        _entries[texture] = entry;
        return entry;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.gpu);
        }
        _entries.Clear();
    }

    private static unsafe GpuTexture Create(EngineTexture texture)
    {
        fixed (byte* pixels = texture.pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, texture.filterMode == Pellowick.Engine.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            return gpu;
        }
    }

    private static void Upload(GpuTexture gpu, EngineTexture texture, Pellowick.Engine.RectInt area)
    {
        if (area.isEmpty)
        {
            return;
        }
        var rowBytes = area.width * 4;
        var buffer = ArrayPool<byte>.Shared.Rent(rowBytes * area.height);
        try
        {
            for (var row = 0; row < area.height; row++)
            {
                Buffer.BlockCopy(texture.pixels, ((area.y + row) * texture.width + area.x) * 4, buffer, row * rowBytes, rowBytes);
            }
            Raylib.UpdateTextureRec(gpu, new Rectangle(area.x, area.y, area.width, area.height), new ReadOnlySpan<byte>(buffer, 0, rowBytes * area.height));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private sealed class Entry(GpuTexture gpu, int version)
    {
        public readonly GpuTexture gpu = gpu;
        public int version = version;
        public int lastUsed;
    }
}
