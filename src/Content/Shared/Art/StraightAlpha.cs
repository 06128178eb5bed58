using System.Runtime.InteropServices;

namespace Pellowick.Content;

/// <summary>
/// Turns Skia's premultiplied RGBA bytes into straight alpha in place, rounding as Skia's own conversion does, so art
/// painted into memory is byte for byte what reading it back as straight alpha gives; clear and opaque pixels, most of
/// any picture, stay as they are.
/// </summary>
public static class StraightAlpha
{
    // Straight channel by alpha and premultiplied channel: alpha × 256 + channel.
    private static readonly Lazy<byte[]> _table = new(MakeTable);

    /// <summary>Converts every pixel of the bytes (four a pixel, alpha last) from premultiplied to straight alpha.</summary>
    public static void Convert(Span<byte> rgba)
    {
        var table = _table.Value;
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        for (var i = 0; i < pixels.Length; i++)
        {
            var pixel = pixels[i];
            var alpha = pixel >> 24;
            if (alpha is 0 or 255)
            {
                continue;
            }
            var row = (int)alpha << 8;
            pixels[i] = table[row + (int)(pixel & 0xFF)]
                | (uint)table[row + (int)((pixel >> 8) & 0xFF)] << 8
                | (uint)table[row + (int)((pixel >> 16) & 0xFF)] << 16
                | pixel & 0xFF000000;
        }
    }

    /// <summary>Skia's straight value of a premultiplied channel: both in 0..1, the channel divided by alpha, rounded half to even.</summary>
    private static byte Straight(int channel, int alpha)
    {
        if (alpha == 0)
        {
            return 0;
        }
        var value = channel * (1f / 255f) * (1f / (alpha * (1f / 255f))) * 255f;
        return (byte)Math.Min(MathF.Round(value, MidpointRounding.ToEven), 255f);
    }

    private static byte[] MakeTable()
    {
        var table = new byte[256 * 256];
        for (var alpha = 0; alpha < 256; alpha++)
        {
            for (var channel = 0; channel < 256; channel++)
            {
                table[(alpha << 8) + channel] = Straight(channel, alpha);
            }
        }
        return table;
    }
}
