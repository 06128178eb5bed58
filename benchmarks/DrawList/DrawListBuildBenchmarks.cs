/*
 * Times the draw-list build alone: Setup loads and steps the scene once, and the benchmark then
 * rebuilds the list from that same host with no step in between. BuildScene is handed to the scene
 * definition as a callback and makes a camera, the textured sprites and 200 groups that parent
 * them. Its random choices come from one generator with a fixed seed, so adding, removing or
 * reordering a call changes what follows and makes timings hard to compare.
 */
using BenchmarkDotNet.Attributes;
using Pellowick.Engine;

namespace Pellowick.Benchmarks.DrawList;

/// <summary>Building one frame's draw list for 5,000 sprites over 300 textures on three sorting layers with mixed orders.</summary>
[MemoryDiagnoser]
public class DrawListBuildBenchmarks
{
    private const int SPRITES = 5000;
    private const int TEXTURES = 300;
    private const int SPRITES_PER_GROUP = 25;

    private static readonly string[] _layers = ["Back", "Default", "Front"];

    private HeadlessHost _host = null!;

    /// <summary>Builds the scene once and builds a first list so its buffers have grown.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost([new SceneDefinition("Sprites", SceneRegistry.defaultDesignSize, BuildScene)], seed: 1);
        _host.LoadScene("Sprites");
        _host.Step();
        _host.engine.drawing.Build();
    }

    /// <summary>One build; returns the item count so nothing is optimised away.</summary>
    [Benchmark]
    public int Build() => _host.engine.drawing.Build().items.Length;

    private static void BuildScene()
    {
        // The layer names are defined before any renderer below refers to one of them.
        SortingLayer.Define(_layers);
        var random = new EngineRandom(7);
        var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        var sprites = new Sprite[TEXTURES];
        for (var t = 0; t < TEXTURES; t++)
        {
            sprites[t] = Sprite.Create(new Texture2D(64, 64) { name = "T" + t }, pixelsPerUnit: 64f);
        }
        Transform? group = null;
        for (var i = 0; i < SPRITES; i++)
        {
            // A new group starts at each multiple of 25, beginning with i = 0, so group is set
            // before its first use; i = 50 makes Group2.
            if (i % SPRITES_PER_GROUP == 0)
            {
                group = new GameObject("Group" + i / SPRITES_PER_GROUP).transform;
                group.position = new Vector3(random.Range(-3f, 3f), random.Range(-5f, 5f), 0);
            }
            var go = new GameObject("Sprite" + i);
            go.transform.SetParent(group, false);
            // Set after parenting, so the offset is relative to the group: a group at x = 3 can
            // hold sprites from about 2 to 4.
            go.transform.localPosition = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), 0);
            go.transform.localEulerAngles = new Vector3(0, 0, random.Range(0f, 360f));
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.sprite = sprites[random.Range(0, TEXTURES)];
            renderer.sortingLayerName = _layers[random.Range(0, _layers.Length)];
            renderer.sortingOrder = random.Range(-10, 10);
            renderer.flipX = i % 7 == 0;
        }
    }
}
