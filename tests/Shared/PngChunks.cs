using System.Buffers.Binary;

namespace Pellowick.Tests.Shared;

/// <summary>Puts right the checksum of every PNG chunk whose length still fits, so damage reaches the decoder instead of stopping at the first checksum.</summary>
internal static class PngChunks
{
    private const int SIGNATURE_LENGTH = 8;
    private static readonly uint[] _table = Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }
        return c;
    }).ToArray();

    /// <summary>Rewrites the checksums in place.</summary>
    public static void MendChecksums(byte[] png)
    {
        var at = SIGNATURE_LENGTH;
        while (at + 12 <= png.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            if (length > png.Length - at - 12)
            {
                return;
            }
            var typeAndData = png.AsSpan(at + 4, 4 + (int)length);
            BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(at + 8 + (int)length), Crc(typeAndData));
            at += 12 + (int)length;
        }
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c = _table[(c ^ b) & 0xFF] ^ (c >> 8);
        }
        return c ^ 0xFFFFFFFFu;
    }
}
