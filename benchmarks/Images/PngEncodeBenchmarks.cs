using System.Runtime.InteropServices;
using BenchmarkDotNet.Attributes;
using Pellowick.Engine;
using SkiaSharp;
using StbImageWriteSharp;

namespace Pellowick.Benchmarks.Images;

/// <summary>Saving a 720 × 1280 drawing as PNG: the engine's SkiaSharp settings against other Skia filters, StbImageWriteSharp and a ZLibStream writer of our own.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PngEncodeBenchmarks
{
    private Texture2D _picture = null!;

    /// <summary>Draws the picture once and prints each encoder's file size.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _picture = DrawingPicture.Make(720, 1280);
        Console.WriteLine($"// PNG bytes: engine {EngineSkiaUp().Length}, skia-sub {SkiaSubFilter().Length}, skia-all {SkiaAllFilters().Length}, stb {Stb().Length}, zlibstream {ZLibStreamUp().Length}");
    }

    /// <summary>What the engine saves with: SkiaSharp, Up filter only, zlib level 1.</summary>
    [Benchmark(Baseline = true)]
    public byte[] EngineSkiaUp() => ImageCodec.EncodePng(_picture);

    /// <summary>SkiaSharp, Sub filter only, zlib level 1.</summary>
    [Benchmark]
    public byte[] SkiaSubFilter() => EncodeWithSkia(SKPngEncoderFilterFlags.Sub);

    /// <summary>SkiaSharp trying every filter per row (its default), zlib level 1.</summary>
    [Benchmark]
    public byte[] SkiaAllFilters() => EncodeWithSkia(SKPngEncoderFilterFlags.AllFilters);

    /// <summary>StbImageWriteSharp with its default settings.</summary>
    [Benchmark]
    public byte[] Stb()
    {
        using var output = new MemoryStream();
        new ImageWriter().WritePng(_picture.pixels, _picture.width, _picture.height, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    /// <summary>Our own writer: Up filter, ZLibStream at CompressionLevel.Fastest.</summary>
    [Benchmark]
    public byte[] ZLibStreamUp() => ZLibPngWriter.Write(_picture.pixels, _picture.width, _picture.height);

    private byte[] EncodeWithSkia(SKPngEncoderFilterFlags filters)
    {
        var info = new SKImageInfo(_picture.width, _picture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pinned = GCHandle.Alloc(_picture.pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pinned.AddrOfPinnedObject(), info.RowBytes);
            using var png = pixmap.Encode(new SKPngEncoderOptions(filters, 1)) ?? throw new InvalidOperationException("Skia wrote no PNG");
            return png.ToArray();
        }
        finally
        {
            pinned.Free();
        }
    }
}
