using BenchmarkDotNet.Attributes;
using Pellowick.Benchmarks.Images;
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Benchmarks.Games;

/// <summary>
/// The shop's "My pictures" card over a folder of 500 drawings (720 × 1280 PNG files): the tap that opens it up to its
/// next frame, and the time until the first page's thumbnails have all come. Each invocation is one opening.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[InvocationCount(1, 1)]
public class MyPicturesCardBenchmarks
{
    private const int PICTURES = 500;

    private DirectoryInfo _folder = null!;
    private SceneFixture _scene = null!;
    private MyPicturesCard _card = null!;

    /// <summary>The folder filled with 500 drawings and the shop's home open over it.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Debug.writeToStandardError = false;
        _folder = Directory.CreateTempSubdirectory("my-pictures-bench-");
        var png = ImageCodec.EncodePng(DrawingPicture.Make(720, 1280));
        var now = DateTime.UtcNow;
        for (var i = 0; i < PICTURES; i++)
        {
            var path = Path.Combine(_folder.FullName, PictureFileWriter.FileName("drawing-book", now, i + 1));
            File.WriteAllBytes(path, png);
            File.SetLastWriteTimeUtc(path, now.AddSeconds(-i));
        }
        _scene = LiveScene.Open(LiveScene.BOOT, IcecreamShopScene.designSize);
        _scene.engine.services.pictureFolder = new DesktopPictureFolder(_folder.FullName);
        _scene.host.LoadScene(IcecreamShopScene.NAME);
        _scene.StepSeconds(0.5f);
        _card = _scene.Find("Canvas/Root/MyPicturesPopup").GetComponent<MyPicturesCard>()!;
    }

    /// <summary>Closes the shop and removes the folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _scene.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>The card closed again before the next opening.</summary>
    [IterationCleanup]
    public void CloseCard()
    {
        _scene.engine.MakeCurrent();
        _card.Close();
        _scene.StepSeconds(0.5f);
    }

    /// <summary>The tap on the button and the frame after it: the folder listed, the first page laid, its decodes started.</summary>
    [Benchmark]
    public int Open()
    {
        _scene.engine.MakeCurrent();
        _scene.Tap(IcecreamShopHome.picturesButtonCentre.X, IcecreamShopHome.picturesButtonCentre.Y);
        return _card.files.Count;
    }

    /// <summary>From the tap until every thumbnail of the first page shows its picture.</summary>
    [Benchmark]
    public int OpenUntilThumbnails()
    {
        _scene.engine.MakeCurrent();
        _scene.Tap(IcecreamShopHome.picturesButtonCentre.X, IcecreamShopHome.picturesButtonCentre.Y);
        var pictures = Enumerable.Range(0, MyPicturesCard.PAGE_SIZE)
            .Select(i => _card.transform.Find("Grid/Thumb" + i + "/Picture")!.GetComponent<RawImage>()!)
            .ToList();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (pictures.Any(p => p.texture is null))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(30))
            {
                throw new TimeoutException("the first page's thumbnails did not come");
            }
            _scene.Step();
        }
        return pictures.Count;
    }
}
