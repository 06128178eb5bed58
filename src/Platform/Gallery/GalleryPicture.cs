using System.Runtime.InteropServices;
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Platform;

/// <summary>
/// The gallery's reading of picture files: regular files only, the header first, pictures over the size limit refused,
/// and thumbnails sampled down as they are read. A JPEG is scaled by its decoder and read a row at a time; a PNG, which
/// this Skia reads only whole, is held whole while it is sampled, which the size limit bounds.
/// </summary>
public static class GalleryPicture
{
    /// <summary>The longest side a picture may have.</summary>
    public const int MAX_SIDE = 8192;

    /// <summary>The most a picture's decoded pixels may take, at 4 bytes a pixel: what the engine's decoder takes at most.</summary>
    public const long MAX_PIXEL_BYTES = ImageCodec.MAX_PIXELS * (long)BYTES_PER_PIXEL;

    private const int BYTES_PER_PIXEL = 4;

    /// <summary>True when the file is a regular file whose header describes a picture, of any size.</summary>
    public static bool HasPictureHeader(string path)
    {
        try
        {
            using var file = RegularFile.OpenRead(path);
            using var codec = SKCodec.Create(file);
            return codec is not null && codec.Info.Width > 0 && codec.Info.Height > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// The picture sampled down to between size and twice size on its longer side (a smaller picture whole), or null and
    /// the reason it cannot be opened: not a regular file, not a picture, over the size limit, or undecodable.
    /// </summary>
    public static (SKBitmap? Picture, string? Refusal) Thumbnail(string path, int size)
    {
        try
        {
            using var file = RegularFile.OpenRead(path);
            using var codec = SKCodec.Create(file);
            if (codec is null)
            {
                return (null, "it is not a picture");
            }
            if (SizeRefusal(codec.Info) is { } refusal)
            {
                return (null, refusal);
            }
            return Sampled(codec, size) is { } picture ? (picture, null) : (null, "it could not be decoded");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>Why a picture of this header is too big to open; null when it is within the limit.</summary>
    public static string? SizeRefusal(SKImageInfo header)
    {
        var (width, height) = (header.Width, header.Height);
        return width < 1 || height < 1 || width > MAX_SIDE || height > MAX_SIDE || (long)width * height * BYTES_PER_PIXEL > MAX_PIXEL_BYTES
            ? $"it is {width} × {height} pixels, over the {MAX_SIDE} a side and {MAX_PIXEL_BYTES / (1024 * 1024)} MB of pixels a picture may have"
            : null;
    }

    private static SKBitmap? Sampled(SKCodec codec, int size)
    {
        // JPEG decodes at 1/2, 1/4 or 1/8 of its size by itself; the rest is whole-pixel sampling.
        var decoded = codec.GetScaledDimensions(Math.Min(1f, size / (float)Math.Max(codec.Info.Width, codec.Info.Height)));
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var step = Math.Max(1, Math.Max(info.Width, info.Height) / size);
        var target = new SKImageInfo((info.Width + step - 1) / step, (info.Height + step - 1) / step, SKColorType.Rgba8888, SKAlphaType.Premul);
        var sampled = new byte[target.BytesSize];
        var read = codec.StartScanlineDecode(info) == SKCodecResult.Success
            ? ReadByRows(codec, info, step, target, sampled)
            : ReadWhole(codec, info, step, target, sampled);
        if (!read)
        {
            return null;
        }
        var picture = new SKBitmap(target);
        Marshal.Copy(sampled, 0, picture.GetPixels(), sampled.Length);
        return picture;
    }

    private static bool ReadByRows(SKCodec codec, SKImageInfo info, int step, SKImageInfo target, byte[] sampled)
    {
        var row = new byte[info.RowBytes];
        var pinned = GCHandle.Alloc(row, GCHandleType.Pinned);
        try
        {
            var rows = 0;
            // A file cut short keeps the rows it has; the rest of the thumbnail stays empty.
            while (rows < info.Height && codec.GetScanlines(pinned.AddrOfPinnedObject(), 1, info.RowBytes) == 1)
            {
                var y = codec.GetOutputScanline(rows++);
                if (y % step == 0)
                {
                    SampleRow(row, y / step, step, target, sampled);
                }
            }
            return rows > 0;
        }
        finally
        {
            pinned.Free();
        }
    }

    // For pictures Skia cannot read row by row (PNG, WebP); the size limit bounds the whole picture held at once.
    private static bool ReadWhole(SKCodec codec, SKImageInfo info, int step, SKImageInfo target, byte[] sampled)
    {
        var pixels = new byte[info.BytesSize];
        var result = codec.GetPixels(info, pixels);
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            return false;
        }
        for (var y = 0; y < info.Height; y += step)
        {
            SampleRow(pixels.AsSpan(y * info.RowBytes, info.RowBytes), y / step, step, target, sampled);
        }
        return true;
    }

    private static void SampleRow(ReadOnlySpan<byte> row, int targetY, int step, SKImageInfo target, byte[] sampled)
    {
        var at = targetY * target.RowBytes;
        for (var x = 0; x < target.Width; x++, at += BYTES_PER_PIXEL)
        {
            row.Slice(x * step * BYTES_PER_PIXEL, BYTES_PER_PIXEL).CopyTo(sampled.AsSpan(at, BYTES_PER_PIXEL));
        }
    }
}
