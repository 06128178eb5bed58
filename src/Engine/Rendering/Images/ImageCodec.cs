using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellowick.Engine;

/// <summary>Reads PNG and JPEG files into textures and writes textures as PNG files.</summary>
public static class ImageCodec
{
    /// <summary>Pictures wider or taller than this are refused rather than risking a huge allocation.</summary>
    public const int MAX_SIDE = 16384;

    /// <summary>Pictures of more pixels than this (64 MB of RGBA) are refused from their header, before any pixel is made: a few bytes of a hostile file could otherwise ask for a gigabyte.</summary>
    public const int MAX_PIXELS = 16 * 1024 * 1024;

    // Zlib level 1 with the Up filter alone: as fast as any library setting measured and the smallest of those (benchmarks/Images);
    // letting Skia try every filter on each row costs five times as long.
    private static readonly SKPngEncoderOptions _pngOptions = new(SKPngEncoderFilterFlags.Up, 1);

    /// <summary>A new texture with the picture in the bytes (RGBA, unpremultiplied, row 0 at the top), or null and an error line when they are not a picture.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> bytes)
    {
        var texture = new Texture2D(1, 1);
        return DecodeInto(texture, bytes) ? texture : null;
    }

    /// <summary>Replaces the texture's size and pixels with the picture in the bytes; false and an error line when they are not a picture (the texture is left as it was).</summary>
    internal static bool DecodeInto(Texture2D texture, ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            Debug.LogError("Image decode: no bytes given.");
            return false;
        }
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            Debug.LogError($"Image decode: {bytes.Length} bytes are not a PNG or JPEG picture.");
            return false;
        }
        return ReadPixels(codec, texture);
    }

    /// <summary>The texture's pixels as a PNG file: 8-bit RGBA (colour type 6), exact pixel for pixel.</summary>
    public static byte[] EncodePng(Texture texture)
    {
        var info = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pinned = GCHandle.Alloc(texture.pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, pinned.AddrOfPinnedObject(), info.RowBytes);
            using var png = pixmap.Encode(_pngOptions);
            if (png is null)
            {
                Debug.LogError($"Image encode: \"{texture.name}\" ({texture.width} × {texture.height}) could not be written as PNG.");
                return [];
            }
            return png.ToArray();
        }
        finally
        {
            pinned.Free();
        }
    }

    private static bool ReadPixels(SKCodec codec, Texture2D texture)
    {
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width < 1 || height < 1 || width > MAX_SIDE || height > MAX_SIDE || (long)width * height > MAX_PIXELS)
        {
            Debug.LogError($"Image decode: a {width} × {height} picture is outside 1..{MAX_SIDE} pixels a side or over {MAX_PIXELS} pixels.");
            return false;
        }
        // No colour space on the target: the file's bytes come through unconverted, so PNG round-trips stay exact.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        var result = codec.GetPixels(info, rgba);
        if (result != SKCodecResult.Success)
        {
            Debug.LogError($"Image decode: the {codec.EncodedFormat} picture could not be read ({result}).");
            return false;
        }
        texture.Reinitialize(width, height);
        texture.SetPixelData(rgba);
        texture.Apply();
        return true;
    }
}
