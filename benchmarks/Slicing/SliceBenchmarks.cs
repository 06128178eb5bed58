using BenchmarkDotNet.Attributes;
using Pellowick.Engine;

namespace Pellowick.Benchmarks;

/// <summary>Sprite slicing: one 512 × 512 picture cut in two, and one free path through ten pictures, pieces and bodies ready.</summary>
public class SliceBenchmarks
{
    private const int PICTURE = 512;
    private const int ROW = 10;
    private const float ROW_SIZE = 90f;

    private static readonly Vector2 _design = new(1024, 768);

    private HeadlessHost _host = null!;
    private Texture2D _texture = null!;
    private Texture2D _small = null!;

    /// <summary>An empty scene with a camera; the pictures are made before each cut.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _texture = Filled(PICTURE);
        _small = Filled((int)ROW_SIZE);
        _host = new HeadlessHost([new SceneDefinition("Slicing", _design, () => { })], seed: 1);
        _host.LoadScene("Slicing");
        _host.Step();
    }

    /// <summary>A fresh 512 × 512 picture for the single cut.</summary>
    [IterationSetup(Target = nameof(CutOnePicture))]
    public void OnePicture() => Picture(_texture, new Vector2(512, 384));

    /// <summary>A fresh row of ten pictures for the free path.</summary>
    [IterationSetup(Target = nameof(FreePathThroughTen))]
    public void TenPictures()
    {
        for (var i = 0; i < ROW; i++)
        {
            Picture(_small, new Vector2(60 + i * 100, 384));
        }
    }

    /// <summary>Clears the pieces away.</summary>
    [IterationCleanup]
    public void Cleanup()
    {
        foreach (var sliceable in EngineObject.FindObjectsOfType<Sliceable>(includeInactive: true))
        {
            EngineObject.Destroy(sliceable.gameObject);
        }
        _host.Step();
    }

    /// <summary>One cut across the picture, then the frame that gives the pieces their bodies and colliders.</summary>
    [Benchmark]
    public int CutOnePicture()
    {
        var made = new SliceStroke().CutAlong([new Vector2(200, 700), new Vector2(820, 60)]);
        _host.Step();
        return made.Count;
    }

    /// <summary>One zigzag path through the ten pictures, then the frame that gives the pieces their bodies and colliders.</summary>
    [Benchmark]
    public int FreePathThroughTen()
    {
        var path = Enumerable.Range(0, 2 * ROW + 1).Select(i => new Vector2(10 + i * 50, i % 2 == 0 ? 300 : 470)).ToList();
        var made = new SliceStroke().CutAlong(path);
        _host.Step();
        return made.Count;
    }

    private static void Picture(Texture2D texture, Vector2 at)
    {
        var go = new GameObject("Picture");
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<SpriteRenderer>().sprite = Sprite.Create(texture, pixelsPerUnit: 1f);
        go.AddComponent<Sliceable>();
    }

    private static Texture2D Filled(int size)
    {
        var texture = new Texture2D(size, size);
        var rgba = new byte[size * size * 4];
        Array.Fill(rgba, (byte)200);
        texture.SetPixelData(rgba);
        return texture;
    }
}
