using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Platform;

/// <summary>
/// Decodes a picture file shrunk for a square: the codec's own scaling where it has one (JPEG), then boxes of pixels
/// averaged, so a thumbnail holds only the pixels it shows.
/// </summary>
public static class PictureThumbnail
{
    /// <summary>The picture shrunk by the largest whole factor that keeps its long side at least maxSide (never enlarged); null with a log line when the file is not a readable picture or is over the gallery's size limit.</summary>
    public static Texture2D? Decode(string path, int maxSide)
    {
        try
        {
            using var file = RegularFile.OpenRead(path);
            using var codec = SKCodec.Create(file);
            if ((codec is null ? "it is not a picture" : GalleryPicture.SizeRefusal(codec.Info)) is { } refusal)
            {
                Debug.LogWarning("My pictures: " + path + " is shown empty: " + refusal + ".");
                return null;
            }
            return Read(codec!, maxSide, path);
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
