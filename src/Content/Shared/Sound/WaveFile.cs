using System.Buffers.Binary;
using System.Text;

namespace Pellowick.Content;

/// <summary>Mono 32-bit float WAV files: the sound cache's format, which every audio tool reads.</summary>
public static class WaveFile
{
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
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            return null;
        }
        var formatFits = false;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + 8;
            if (size < 0 || size > bytes.Length - body)
            {
                return null;
            }
            if (id.SequenceEqual("fmt "u8))
            {
                formatFits = size >= 16 && FormatFits(bytes.Slice(body, size), frequency);
            }
            else if (id.SequenceEqual("data"u8))
            {
                return formatFits && size % 4 == 0 && size > 0 ? Samples(bytes.Slice(body, size)) : null;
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

    private static bool FormatFits(ReadOnlySpan<byte> format, int frequency) =>
        BinaryPrimitives.ReadInt16LittleEndian(format) == FLOAT_FORMAT
        && BinaryPrimitives.ReadInt16LittleEndian(format[2..]) == 1
        && BinaryPrimitives.ReadInt32LittleEndian(format[4..]) == frequency
        && BinaryPrimitives.ReadInt16LittleEndian(format[14..]) == BITS;

    private static float[] Samples(ReadOnlySpan<byte> data)
    {
        var samples = new float[data.Length / 4];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
        }
        return samples;
    }
}
