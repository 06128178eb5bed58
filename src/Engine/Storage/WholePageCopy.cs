using System.Buffers.Binary;

namespace Pellowick.Engine;

/// <summary>
/// A copy of a damaged SQLite file cut to its whole pages, with its WAL, in a folder of its own. SQLite reads the
/// missing part of a cut-off page as zeros, which would turn a half-kept value into a wrong one; a missing page is an
/// error it stops at instead.
/// </summary>
internal sealed class WholePageCopy : IDisposable
{
    private const int PAGE_SIZE_OFFSET = 16;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pellowick-salvage-" + Guid.NewGuid().ToString("N"));

    /// <summary>Copies the file and its WAL, if any.</summary>
    public WholePageCopy(string path)
    {
        Directory.CreateDirectory(_folder);
        this.path = Path.Combine(_folder, Path.GetFileName(path));
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(this.path, bytes.AsSpan(0, WholePages(bytes)));
        if (File.Exists(path + "-wal"))
        {
            // WAL frames carry checksums, so SQLite itself drops any that are damaged.
            File.Copy(path + "-wal", this.path + "-wal");
        }
    }

    /// <summary>The copy.</summary>
    public string path { get; }

    /// <summary>Deletes the copy.</summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The header's page size (1 means 65536); a header without a valid one is kept whole for SQLite to refuse.
    private static int WholePages(byte[] bytes)
    {
        if (bytes.Length < PAGE_SIZE_OFFSET + 2)
        {
            return bytes.Length;
        }
        var pageSize = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(PAGE_SIZE_OFFSET));
        var size = pageSize == 1 ? 65536 : pageSize;
        return size >= 512 && (size & (size - 1)) == 0 ? bytes.Length / size * size : bytes.Length;
    }
}
