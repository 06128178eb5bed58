using BenchmarkDotNet.Attributes;
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Benchmarks.Images;

/// <summary>
/// Copying a 720 × 1280 drawing into the pictures folder: what the game's frame pays (taking the pixels) and what the
/// background writer does (encode, write a hidden file, move it under a free name).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PictureExportBenchmarks
{
    private static readonly DateTime _moment = new(2026, 12, 25, 10, 30, 12);

    private DirectoryInfo _folder = null!;
    private DesktopPictureFolder _pictures = null!;
    private Texture2D _drawing = null!;

    /// <summary>A child's drawing and an empty folder; the folder has seen the drawing once, so later hand-ins are not written again.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("picture-export-");
        _drawing = DrawingPicture.Make(720, 1280);
        _pictures = new DesktopPictureFolder(_folder.FullName, () => _moment);
        _pictures.Add("drawing-book", "DrawTexture0", _drawing);
        _pictures.WhenWritten().Wait();
    }

    /// <summary>Removes the folder.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        _pictures.Dispose();
        _folder.Delete(recursive: true);
    }

    /// <summary>The frame's part: the pixels taken and the write queued.</summary>
    [Benchmark]
    public void HandIn() => _pictures.Add("drawing-book", "DrawTexture0", _drawing);

    /// <summary>The background part: PNG encode and the whole-or-nothing write under a free name.</summary>
    [Benchmark]
    public void EncodeAndWrite()
    {
        var path = PictureFileWriter.Write(_folder.FullName, "drawing-book", _moment, ImageCodec.EncodePng(_drawing));
        File.Delete(path);
    }
}
