using Pellowick.Engine;
using EngineTexture = Pellowick.Engine.Texture;

namespace Pellowick.Desktop.Tests;

public class TextureUploadTests
{
    [Fact]
    public void ATexturePaintedDuringUpdateIsUploadedBeforeTheFirstDrawAndOnlyOnce()
    {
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
        Assert.Equal(["create 4x4", "create 8x8", "first draw"], gpu.log);
        gpu.log.Clear();
        host.Step();
        Assert.Equal(["update 8x8 at (2, 3) 1x1", "first draw"], gpu.log);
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
            if (_frames++ > 0)
            {
                texture!.SetPixel(2, 3, Color.white);
                texture.Apply();
            }
        }
    }

    private sealed class RecordingGpuTextures : IGpuTextures
    {
        private uint _next;

        public List<string> log { get; } = [];

        public uint Create(EngineTexture texture)
        {
            log.Add($"create {texture.width}x{texture.height}");
            return ++_next;
        }

        public void Update(uint id, EngineTexture texture, RectInt area) =>
            log.Add($"update {texture.width}x{texture.height} at ({area.x}, {area.y}) {area.width}x{area.height}");

        public void Release(uint id) => log.Add("release " + id);
    }
}
