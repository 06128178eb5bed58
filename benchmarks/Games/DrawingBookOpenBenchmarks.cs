using BenchmarkDotNet.Attributes;
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Benchmarks.Games;

/// <summary>
/// The drawing book with 300 finished pages (real PNG paintings in the settings store): the scene opened up to its first
/// frame, and the book's first frame when the lobby starts it. Each invocation is one opening.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1, 1)]
public class DrawingBookOpenBenchmarks
{
    private const int PAGES = 300;

    private SceneFixture _scene = null!;

    /// <summary>The live app with 300 stored pages, each painted.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _scene = LiveScene.Open(LiveScene.BOOT, InfinityDrawScene.designSize);
        StorePages();
    }

    /// <summary>Closes the app.</summary>
    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>Back to the empty scene before the scene is opened.</summary>
    [IterationSetup(Target = nameof(OpenScene))]
    public void Leave()
    {
        _scene.host.LoadScene(LiveScene.BOOT);
        _scene.Step();
    }

    /// <summary>The scene open on its lobby, before the book is started.</summary>
    [IterationSetup(Target = nameof(StartBook))]
    public void OpenLobby()
    {
        _scene.host.LoadScene(InfinityDrawScene.NAME);
        _scene.StepSeconds(0.5f);
    }

    /// <summary>The scene built and its first frame drawn.</summary>
    [Benchmark]
    public int OpenScene()
    {
        _scene.engine.MakeCurrent();
        _scene.host.LoadScene(InfinityDrawScene.NAME);
        _scene.Step();
        return _scene.engine.drawing.Build().items.Length;
    }

    /// <summary>The lobby's start: the book made of 301 papers, the pages around the newest decoded, its picture placed, and its first frame drawn.</summary>
    [Benchmark]
    public int StartBook()
    {
        _scene.engine.MakeCurrent();
        var manager = EngineObject.FindObjectOfType<InfinityDrawManager>()!;
        manager.GameStart();
        // Until the lobby's start shows the book itself.
        manager.homeMode!.SetActive(false);
        manager.gameDrawMode!.SetActive(true);
        _scene.Step();
        var book = EngineObject.FindObjectOfType<GameViewController>()!;
        if (book.book!.paperCount != PAGES + 1 || book.currentDrawObj is null)
        {
            throw new InvalidOperationException("the book did not open on its newest page");
        }
        return _scene.engine.drawing.Build().items.Length;
    }

    private static void StorePages()
    {
        var (width, height) = InfinityDrawBookLayout.canvasPixels;
        for (var i = 0; i < PAGES; i++)
        {
            var painting = new Texture2D(width, height);
            for (var y = 0; y < height; y += 2)
            {
                for (var x = (i + y) % 3; x < width; x += 3)
                {
                    painting.SetPixel(x, y, Color.FromBytes((byte)(i * 7), (byte)(x % 256), (byte)(y % 256)));
                }
            }
            painting.Apply();
            Settings.SetString(GameViewController.DRAW_TEXTURE_KEY + i, Convert.ToBase64String(ImageCodec.EncodePng(painting)));
            Settings.SetString(GameViewController.PAGE_SCORE_KEY + i, "Score : 75");
            Settings.SetInt(GameViewController.SCORE_KEY + i, 75);
            Settings.SetInt(GameViewController.PAGE_STAMP_KEY + i, i % GameViewController.STAMP_CHILD_CNT);
            Settings.SetInt(GameViewController.PAGE_OBJ_KEY + i, i);
            Settings.SetInt(GameViewController.DRAW_OBJ_NUM_KEY + i, 1);
        }
        Settings.SetInt(GameViewController.DRAW_PAGE_KEY, PAGES);
        Settings.Save();
    }
}
