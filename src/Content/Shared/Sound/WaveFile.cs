using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Pellowick.Content;

/// <summary>Mono 32-bit float WAV files: the sound cache's format, which every audio tool reads; also read from the speech synthesizer's 16-bit files.</summary>
public static class WaveFile
{
    private const short PCM_FORMAT = 1;
    private const short FLOAT_FORMAT = 3;
    private const short BITS = 32;
    private const int FORMAT_BYTES = 18;
    private const int DATA_OFFSET = 12 + 8 + FORMAT_BYTES + 8 + 4 + 8;

    /// <summary>The samples as a WAV file's bytes.</summary>
    public static byte[] Encode(float[] samples, int frequency)
    {
        var bytes = new byte[DATA_OFFSET + samples.Length * 4];
        var span = bytes.AsSpan();
        var at = Chunk(span, 0, "RIFF", bytes.Length - 8);
        Encoding.ASCII.GetBytes("WAVE", span[at..]);
        at = Chunk(span, at + 4, "fmt ", FORMAT_BYTES);
        BinaryPrimitives.WriteInt16LittleEndian(span[at..], FLOAT_FORMAT);
        BinaryPrimitives.WriteInt16LittleEndian(span[(at + 2)..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 4)..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 8)..], frequency * 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[(at + 12)..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[(at + 14)..], BITS);
        at = Chunk(span, at + FORMAT_BYTES, "fact", 4);
        BinaryPrimitives.WriteInt32LittleEndian(span[at..], samples.Length);
        at = Chunk(span, at + 4, "data", samples.Length * 4);
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(span[(at + i * 4)..], samples[i]);
        }
        return bytes;
    }

    /// <summary>The samples of a mono float WAV at that frequency, or null for anything else (another layout, a cut-off file).</summary>
    public static float[]? Decode(ReadOnlySpan<byte> bytes, int frequency)
    {
        if (Find(bytes, streamed: false) is not var (format, data, length) || length == 0 || length % 4 != 0)
        {
            return null;
        }
        var fmt = bytes.Slice(format, 16);
        return Tag(fmt) == FLOAT_FORMAT && Channels(fmt) == 1 && Rate(fmt) == frequency && Bits(fmt) == BITS
            ? Floats(bytes.Slice(data, length))
            : null;
    }

    /// <summary>
    /// The samples of a mono WAV of 16-bit PCM or 32-bit float at any rate, resampled to the frequency, or null for
    /// anything else. A data chunk said to be longer than the file (a WAV written to a pipe, whose length was not
    /// known yet) is read to the end.
    /// </summary>
    public static float[]? DecodeAnyRate(ReadOnlySpan<byte> bytes, int frequency)
    {
        if (Find(bytes, streamed: true) is not var (format, data, length))
        {
            return null;
        }
        var fmt = bytes.Slice(format, 16);
        var body = bytes.Slice(data, length);
        float[]? samples = (Tag(fmt), Bits(fmt)) switch
        {
            (FLOAT_FORMAT, BITS) => Floats(body[..(length / 4 * 4)]),
            (PCM_FORMAT, 16) => Shorts(body[..(length / 2 * 2)]),
            _ => null,
        };
        return samples is { Length: > 0 } && Channels(fmt) == 1 && Rate(fmt) > 0 ? Resample(samples, Rate(fmt), frequency) : null;
    }

    /// <summary>Where the format chunk's body and the data start, and the data's length; null when the file is not a WAV with both.</summary>
    private static (int format, int data, int length)? Find(ReadOnlySpan<byte> bytes, bool streamed)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            return null;
        }
        var format = -1;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + 8;
            if (streamed && id.SequenceEqual("data"u8) && size > bytes.Length - body)
            {
                size = bytes.Length - body;
            }
            if (size < 0 || size > bytes.Length - body)
            {
                return null;
            }
            if (id.SequenceEqual("fmt "u8))
            {
                format = size >= 16 ? body : -1;
            }
            else if (id.SequenceEqual("data"u8))
            {
                return format >= 0 ? (format, body, size) : null;
            }
            at = body + size + (size & 1);
        }
        return null;
    }

    private static int Chunk(Span<byte> span, int at, string id, int size)
    {
        Encoding.ASCII.GetBytes(id, span[at..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 4)..], size);
        return at + 8;
    }

    private static short Tag(ReadOnlySpan<byte> format) => BinaryPrimitives.ReadInt16LittleEndian(format);

    private static short Channels(ReadOnlySpan<byte> format) => BinaryPrimitives.ReadInt16LittleEndian(format[2..]);

    private static int Rate(ReadOnlySpan<byte> format) => BinaryPrimitives.ReadInt32LittleEndian(format[4..]);

    private static short Bits(ReadOnlySpan<byte> format) => BinaryPrimitives.ReadInt16LittleEndian(format[14..]);

    private static float[] Floats(ReadOnlySpan<byte> data)
    {
        var whole = data[..(data.Length / 4 * 4)];
        if (BitConverter.IsLittleEndian)
        {
            // The file's byte order is the machine's: the samples are copied as they are, the sound cache's music at once.
            return MemoryMarshal.Cast<byte, float>(whole).ToArray();
        }
        var samples = new float[whole.Length / 4];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadSingleLittleEndian(whole[(i * 4)..]);
        }
        return samples;
    }

    private static float[] Shorts(ReadOnlySpan<byte> data)
    {
        var samples = new float[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
        }
        return samples;
    }

    /// <summary>The samples at another rate, by linear interpolation (speech has little above the lower rate's band).</summary>
    private static float[] Resample(float[] samples, int from, int to)
    {
        if (from == to)
        {
            return samples;
        }
        var result = new float[Math.Max(1, (int)((long)samples.Length * to / from))];
        for (var i = 0; i < result.Length; i++)
        {
            var position = (double)i * from / to;
            var k = Math.Min((int)position, samples.Length - 1);
            var next = Math.Min(k + 1, samples.Length - 1);
            var t = (float)(position - k);
            result[i] = samples[k] + (samples[next] - samples[k]) * t;
        }
        return result;
    }
}
