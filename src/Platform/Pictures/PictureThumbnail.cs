using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Platform;

/// <summary>
/// Decodes a picture file shrunk for a square: the codec's own scaling where it has one (JPEG), then boxes of pixels
/// averaged, so a thumbnail holds only the pixels it shows.
/// </summary>
public static class PictureThumbnail
{
    /// <summary>Files larger than this are not opened.</summary>
    public const long MOST_BYTES = 64L * 1024 * 1024;

    /// <summary>Pictures longer than this on a side are refused by their header.</summary>
    public const int MOST_SIDE = 8192;

    /// <summary>Pictures whose decoded pixels would take more than this are refused by their header.</summary>
    public const long MOST_PIXEL_BYTES = 64L * 1024 * 1024;

    /// <summary>The picture shrunk by the largest whole factor that keeps its long side at least maxSide (never enlarged); null with a log line when the file is not a readable picture.</summary>
    public static Texture2D? Decode(string path, int maxSide)
    {
        var file = new FileInfo(path);
        // Pipes and devices have no size: opening one could wait forever.
        if (!file.Exists || file.Length == 0 || file.Length > MOST_BYTES)
        {
            Debug.LogWarning("My pictures: " + path + " is not a picture file of 1 byte to 64 MB; it is shown empty.");
            return null;
        }
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec is null || codec.Info.Width is < 1 or > MOST_SIDE || codec.Info.Height is < 1 or > MOST_SIDE
                || 4L * codec.Info.Width * codec.Info.Height > MOST_PIXEL_BYTES)
            {
                Debug.LogWarning("My pictures: " + path + " is not a picture of at most 8192 a side and 64 MB of pixels; it is shown empty.");
                return null;
            }
            return Read(codec, maxSide, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("My pictures: " + path + " could not be read: " + e.Message);
            return null;
        }
    }

    private static Texture2D? Read(SKCodec codec, int maxSide, string path)
    {
        var full = codec.Info;
        var scale = Math.Min(1f, (float)maxSide / Math.Max(full.Width, full.Height));
        var scaled = codec.GetScaledDimensions(scale);
        var info = new SKImageInfo(scaled.Width, scaled.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var decoded = new byte[info.BytesSize];
        if (codec.GetPixels(info, decoded) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            Debug.LogWarning("My pictures: " + path + " could not be decoded; it is shown empty.");
            return null;
        }
        // The largest whole box that keeps the long side at least maxSide: the GPU scales the rest smoothly.
        var box = Math.Max(1, Math.Max(scaled.Width, scaled.Height) / maxSide);
        var (width, height) = ((scaled.Width + box - 1) / box, (scaled.Height + box - 1) / box);
        var target = new byte[width * height * 4];
        var sums = new long[width * 4];
        var weights = new int[width];
        for (var y = 0; y < scaled.Height; y++)
        {
            AddRow(decoded.AsSpan(y * info.RowBytes, info.RowBytes), scaled.Width, box, sums, weights);
            if ((y + 1) % box == 0 || y == scaled.Height - 1)
            {
                EmitRow(target, y / box, sums, weights);
            }
        }
        var texture = new Texture2D(width, height) { name = Path.GetFileName(path) };
        texture.SetPixelData(target);
        texture.Apply();
        return texture;
    }

    /// <summary>Adds a row into the box sums, colours weighted by their alpha so clear pixels do not darken the edges.</summary>
    private static void AddRow(ReadOnlySpan<byte> row, int sourceWidth, int box, long[] sums, int[] weights)
    {
        for (var x = 0; x < sourceWidth; x++)
        {
            var (i, o) = (x * 4, x / box * 4);
            var a = row[i + 3];
            sums[o] += row[i] * a;
            sums[o + 1] += row[i + 1] * a;
            sums[o + 2] += row[i + 2] * a;
            sums[o + 3] += a;
            weights[x / box]++;
        }
    }

    private static void EmitRow(byte[] target, int y, long[] sums, int[] weights)
    {
        var width = weights.Length;
        for (var x = 0; x < width; x++)
        {
            var (o, t) = (x * 4, (y * width + x) * 4);
            var alpha = sums[o + 3];
            if (alpha > 0 && weights[x] > 0)
            {
                target[t] = (byte)(sums[o] / alpha);
                target[t + 1] = (byte)(sums[o + 1] / alpha);
                target[t + 2] = (byte)(sums[o + 2] / alpha);
                target[t + 3] = (byte)(alpha / weights[x]);
            }
        }
        Array.Clear(sums);
        Array.Clear(weights);
    }
}
