/*
 * Works through the input a byte at a time with a table built once for the type; empty input gives
 * 0, as inverting the untouched start value clears it.
 */
namespace Pellowick.Benchmarks.Images;

/// <summary>The CRC-32 that PNG chunks carry (polynomial 0xEDB88320, reflected).</summary>
public static class Crc32
{
    private static readonly uint[] _table = BuildTable();

    /// <summary>The checksum of the bytes.</summary>
    public static uint Compute(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = _table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return ~crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // For n = 128, seven shifts bring c to 1 and the eighth leaves 0xEDB88320.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
