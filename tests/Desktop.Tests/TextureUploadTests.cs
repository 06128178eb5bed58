using Pellowick.Engine;
using EngineTexture = Pellowick.Engine.Texture;

namespace Pellowick.Desktop.Tests;

public class TextureUploadTests
{
    [Fact]
    public void ATexturePaintedDuringUpdateIsUploadedBeforeTheFirstDrawAndOnlyOnce()
    {
        // The two sizes differ so that the log tells the textures apart.
        var still = new Texture2D(4, 4);
        var painted = new Texture2D(8, 8);
        var host = new HeadlessHost([new SceneDefinition("Paint", SceneRegistry.defaultDesignSize, () => Build(still, painted))]);
        host.LoadScene("Paint");
        var gpu = new RecordingGpuTextures();
        using var cache = new TextureCache(gpu);
        // As the window's renderer does: the upload pass, then the draws, each asking for its texture's id.
        host.engine.frameDrawing += () =>
        {
            var list = host.engine.drawing.Build();
            cache.NextFrame();
            cache.UploadChanged(list);
            gpu.log.Add("first draw");
            foreach (var item in list.items)
            {
                if (item.texture is { } texture)
                {
                    cache.IdOf(texture);
                }
            }
        };

        host.Step();
        // The brush skips the first frame, so both textures are only created. Both lines stand
        // before "first draw", which shows that the upload pass did the work and IdOf found the
        // textures ready.
        Assert.Equal(["create 4x4", "create 8x8", "first draw"], gpu.log);
        gpu.log.Clear();
        host.Step();
        // The brush has now set pixel (2, 3), so just that 1x1 area is sent again; the unchanged
        // 4x4 texture logs nothing.
        Assert.Equal(["update 8x8 at (2, 3) 1x1", "first draw"], gpu.log);
    }

    [Fact]
    public void ADrawOnlyTextureLivesOnTheGpuAloneAndReadsBackRightWhenReadOrEvicted()
    {
        var gpu = new RecordingGpuTextures();
        using var cache = new TextureCache(gpu);
        var art = Pattern(drawOnly: true);
        var painted = Pattern(drawOnly: false);
        var unapplied = Pattern(drawOnly: true);
        // SetPixel without Apply leaves a change that is not yet handed over, so this texture must
        // keep its pixels even though it is draw-only.
        unapplied.SetPixel(0, 0, Color.white);

        var id = cache.IdOf(art);
        cache.IdOf(painted);
        cache.IdOf(unapplied);
        Assert.Equal((true, false, false), (art.pixelsDropped, painted.pixelsDropped, unapplied.pixelsDropped));
        // GetPixel on a dropped texture fetches the pixels back from the GPU copy first. Pattern
        // gives pixel (3, 1) the bytes (3, 1, 2, 255).
        Assert.Equal(Color.FromBytes(3, 1, 2, 255), art.GetPixel(3, 1));
        Assert.False(art.pixelsDropped);
        Assert.Equal(Pattern(drawOnly: true).pixels, art.pixels);

        // Once read it keeps its pixels: drawn again unchanged, it is neither uploaded nor dropped again.
        gpu.log.Clear();
        Assert.Equal(id, cache.IdOf(art));
        Assert.Empty(gpu.log);
        Assert.False(art.pixelsDropped);

        // When a dropped texture's GPU copy goes unused, the pixels come back first.
        var unread = Pattern(drawOnly: true);
        var unreadId = cache.IdOf(unread);
        // 720 frames without an IdOf call are enough for the cache to give the texture up.
        for (var frame = 0; frame < 720; frame++)
        {
            cache.NextFrame();
        }
        // The filter keeps the lines that end in this texture's id and leaves out those of other
        // textures. The leading space stops id 4 from matching 14, and "create 4x4" does not match
        // either.
        Assert.Equal(["read back " + unreadId, "release " + unreadId], gpu.log.Where(l => l.EndsWith(" " + unreadId, StringComparison.Ordinal)));
        Assert.Equal(Pattern(drawOnly: true).pixels, unread.pixels);

        // And when the window closes.
        var closing = Pattern(drawOnly: true);
        cache.IdOf(closing);
        // The using declaration disposes the cache once more at the end of the test, so Dispose
        // has to bear a second call.
        cache.Dispose();
        Assert.Equal(Pattern(drawOnly: true).pixels, closing.pixels);
    }

    [Fact]
    public void APaintedTextureIsPaintedForItsFirstUploadAndNeverReadBackWhenItsGpuCopyGoes()
    {
        var gpu = new RecordingGpuTextures();
        var cache = new TextureCache(gpu);
        var paints = 0;
        // The callback can make the pixels again at any time, so nothing needs saving when the GPU
        // copy goes. The counter shows how often that happens.
        var art = new Texture2D(4, 4, pixels =>
        {
            paints++;
            pixels.AsSpan().Fill(5);
        });

        var id = cache.IdOf(art);
        Assert.Equal((1, true), (paints, art.pixelsDropped));
        for (var frame = 0; frame < 720; frame++)
        {
            cache.NextFrame();
        }
        // No "read back" line stands before the release, unlike for a draw-only texture without a
        // callback.
        Assert.Equal(["create 4x4", "release " + id], gpu.log);
        Assert.True(art.pixelsDropped);

        // Drawn again, it is painted again; the window closing gives it up the same way.
        var again = cache.IdOf(art);
        cache.Dispose();
        Assert.Equal(["create 4x4", "release " + id, "create 4x4", "release " + again], gpu.log);
        Assert.Equal(2, paints);
        // The cache is gone by now, so reading a pixel runs the callback a third time.
        Assert.Equal(Color.FromBytes(5, 5, 5, 5), art.GetPixel(3, 3));
        Assert.Equal(3, paints);
    }

    /// <summary>A 4 × 4 texture whose pixel (x, y) is (x, y, 2, 255), handed to the host.</summary>
    private static Texture2D Pattern(bool drawOnly)
    {
        var texture = new Texture2D(4, 4) { drawOnly = drawOnly };
        var rgba = new byte[4 * 4 * 4];
        for (var i = 0; i < 16; i++)
        {
            // The index runs row by row: i = 7 gives x = 7 % 4 = 3 and y = 7 / 4 = 1.
            rgba[i * 4] = (byte)(i % 4);
            rgba[i * 4 + 1] = (byte)(i / 4);
            rgba[i * 4 + 2] = 2;
            rgba[i * 4 + 3] = 255;
        }
        texture.SetPixelData(rgba);
        texture.Apply();
        return texture;
    }

    private static void Build(Texture2D still, Texture2D painted)
    {
        new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        new GameObject("Still").AddComponent<SpriteRenderer>().sprite = Sprite.Create(still);
        var brush = new GameObject("Painted").AddComponent<SpriteRenderer>();
        brush.sprite = Sprite.Create(painted);
        brush.gameObject.AddComponent<Brush>().texture = painted;
    }

    /// <summary>Paints one pixel a frame from the second frame on, as a pen does in Update.</summary>
    private sealed class Brush : Component
    {
        private int _frames;

        public Texture2D? texture { get; set; }

        protected override void Update()
        {
            // The counter is compared before it goes up, so the first Update sees 0 and leaves the
            // texture alone.
            if (_frames++ > 0)
            {
                texture!.SetPixel(2, 3, Color.white);
                texture.Apply();
            }
        }
    }

    private sealed class RecordingGpuTextures : IGpuTextures
    {
        private readonly Dictionary<uint, byte[]> _gpuPixels = [];
        private uint _next;

        public List<string> log { get; } = [];

        public uint Create(EngineTexture texture)
        {
            log.Add($"create {texture.width}x{texture.height}");
            // Ids start at 1. The clone keeps the stored copy independent of later painting or
            // dropping in the texture.
            _gpuPixels[++_next] = (byte[])texture.pixels.Clone();
            return _next;
        }

        public void Update(uint id, EngineTexture texture, RectInt area)
        {
            log.Add($"update {texture.width}x{texture.height} at ({area.x}, {area.y}) {area.width}x{area.height}");
            // The log names the changed area, but the whole picture is stored, so a later ReadBack
            // returns all of it.
            _gpuPixels[id] = (byte[])texture.pixels.Clone();
        }

        public byte[] ReadBack(uint id, EngineTexture texture)
        {
            log.Add("read back " + id);
            // An id that was already released throws here, so the cache has to read back before it
            // releases.
            return (byte[])_gpuPixels[id].Clone();
        }

        public void Release(uint id)
        {
            log.Add("release " + id);
            _gpuPixels.Remove(id);
        }
    }
}
