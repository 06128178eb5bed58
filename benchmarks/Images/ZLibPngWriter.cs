/*
 * Encodes raw RGBA pixels as a PNG built in memory: signature, header chunk, image data, end
 * chunk. Chunks with ready bytes go through one helper, while pixel rows are filtered and deflated
 * straight into the output. All steps share that stream's position and buffer, so they must append
 * in file order, each checksum directly after its data.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pellowick.Benchmarks.Images;

/// <summary>A PNG writer of our own, kept to measure against the library: 8-bit RGBA, one IDAT of Up-filtered rows deflated by ZLibStream at its fastest level.</summary>
public static class ZLibPngWriter
{
    private const byte FILTER_UP = 2;
    private const int COLOR_TYPE_RGBA = 6;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The PNG file of a width × height picture given as RGBA bytes, rows from the top.</summary>
    public static byte[] Write(ReadOnlySpan<byte> rgba, int width, int height)
    {
        using var output = new MemoryStream(rgba.Length / 8 + 1024);
        output.Write(Signature);
        WriteChunk(output, "IHDR"u8, Header(width, height));
        WriteImageData(output, rgba, width, height);
        WriteChunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static byte[] Header(int width, int height)
    {
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = COLOR_TYPE_RGBA;
        return header;
    }

    private static void WriteChunk(MemoryStream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        // The checksum covers type and data but not the length, so its start is taken here.
        var start = (int)output.Position;
        output.Write(type);
        output.Write(data);
        WriteCrc(output, start);
    }

    // The chunk's length is only known after deflating, so a placeholder is patched afterwards.
    private static void WriteImageData(MemoryStream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        var lengthAt = (int)output.Position;
        output.Write([0, 0, 0, 0]);
        output.Write("IDAT"u8);
        // Disposing the compressor writes its last bytes, so this block must end before the
        // position is read; leaveOpen keeps the output usable afterwards.
        using (var zlib = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            WriteFilteredRows(zlib, rgba, width * 4, height);
        }
        // The 8 is the length field plus the type: from lengthAt 33 to position 141, the data is
        // 100 bytes.
        var dataLength = (int)output.Position - lengthAt - 8;
        BinaryPrimitives.WriteInt32BigEndian(output.GetBuffer().AsSpan(lengthAt), dataLength);
        WriteCrc(output, lengthAt + 4);
    }

    private static void WriteFilteredRows(Stream zlib, ReadOnlySpan<byte> rgba, int stride, int height)
    {
        var line = new byte[stride + 1];
        line[0] = FILTER_UP;
        // Zeros serve as the row above the first, leaving its bytes unchanged.
        var previous = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * stride, stride);
            SubtractRows(row, y == 0 ? previous : rgba.Slice((y - 1) * stride, stride), line.AsSpan(1));
            zlib.Write(line);
        }
    }

    private static void SubtractRows(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
    {
        var i = 0;
        for (; i <= row.Length - Vector<byte>.Count; i += Vector<byte>.Count)
        {
            (new Vector<byte>(row[i..]) - new Vector<byte>(above[i..])).CopyTo(output[i..]);
        }
        // Handles the bytes left after the last full vector, wrapping as the vectors do: 5 below
        // 10 gives 251, and a decoder's 251 + 10 modulo 256 restores 5.
        for (; i < row.Length; i++)
        {
            output[i] = (byte)(row[i] - above[i]);
        }
    }

    private static void WriteCrc(MemoryStream output, int typeStart)
    {
        var covered = output.GetBuffer().AsSpan(typeStart, (int)output.Position - typeStart);
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(covered));
        output.Write(word);
    }
}
