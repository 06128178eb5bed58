using System.Diagnostics;
using Pellowick.Engine;
using EngineTexture = Pellowick.Engine.Texture;

namespace Pellowick.Desktop;

/// <summary>
/// GPU mirrors of the engine's textures: made on first use, then updated by their changed rectangle only. A draw-only
/// texture's CPU pixels are dropped once uploaded and read back from the GPU when read, or before its GPU copy goes.
/// </summary>
internal sealed class TextureCache(IGpuTextures gpu) : IDisposable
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
            Release(texture, entry);
            _entries.Remove(texture);
        }
    }

    /// <summary>
    /// Brings every texture the list draws up to date in one pass. Run before the frame's first draw: a texture changed after
    /// draws were issued makes the driver wait for them.
    /// </summary>
    public void UploadChanged(DrawList list)
    {
        foreach (ref readonly var item in list.items)
        {
            if (item.texture is { } texture)
            {
                IdOf(texture);
            }
        }
    }

    /// <summary>The GPU texture id for an engine texture, uploading what changed since the last use.</summary>
    public uint IdOf(EngineTexture texture)
    {
        _entries.TryGetValue(texture, out var entry);
        if (entry is null || entry.version != texture.version || entry.width != texture.width || entry.height != texture.height)
        {
            var started = Stopwatch.GetTimestamp();
            entry = Refresh(texture, entry);
            if (texture.drawOnly)
            {
                var id = entry.id;
                texture.DropPixels(() => gpu.ReadBack(id, texture));
            }
            uploadTime += Stopwatch.GetElapsedTime(started);
        }
        entry.lastUsed = _frame;
        return entry.id;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var (texture, entry) in _entries)
        {
            Release(texture, entry);
        }
        _entries.Clear();
    }

    /// <summary>Gives up a GPU copy; a texture whose pixels lived there alone gets them back first, unless it can paint them again.</summary>
    private void Release(EngineTexture texture, Entry entry)
    {
        texture.KeepPixelsFromGpu();
        gpu.Release(entry.id);
    }

    private Entry Refresh(EngineTexture texture, Entry? entry)
    {
        if (entry is not null && entry.width == texture.width && entry.height == texture.height)
        {
            var area = texture.TakeChanges();
            if (!area.isEmpty)
            {
                gpu.Update(entry.id, texture, area);
            }
            entry.version = texture.version;
            return entry;
        }
        if (entry is not null)
        {
            gpu.Release(entry.id);
        }
        entry = new Entry(gpu.Create(texture), texture.width, texture.height, texture.version);
        texture.TakeChanges();
        _entries[texture] = entry;
        return entry;
    }

    private sealed class Entry(uint id, int width, int height, int version)
    {
        public readonly uint id = id;
        public readonly int width = width;
        public readonly int height = height;
        public int version = version;
        public int lastUsed;
    }
}
