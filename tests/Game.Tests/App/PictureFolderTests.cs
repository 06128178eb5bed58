/*
 * Checks how pictures are copied to a folder on disk, listed and read back as thumbnails. Each
 * test works in its own temporary directory, which Dispose deletes with everything in it.
 * DesktopPictureFolder writes in the background, so tests that add pictures wait on WhenWritten
 * before they look at the files. Solid makes plain test pictures, while PngHeader, with Crc32 and
 * BigEndian, builds a file that claims a huge size but holds no pixels.
 */
using Pellowick.Engine;
using Pellowick.Platform;

namespace Pellowick.Game.Tests.App;

/// <summary>The desktop's pictures folder: copies written whole under free names, once per change, failures told once; listed newest first; read back shrunk.</summary>
public sealed class PictureFolderTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes every file name predictable and puts all saves of a test into the same
    /// second, which forces name clashes.
    /// </summary>
    private static readonly DateTime _christmas = new(2026, 12, 25, 10, 30, 12);

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("pictures-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void ABurstOfSavesInOneSecondGivesEachPictureItsOwnFile()
    {
        // The subfolder doesn't exist yet, so this also shows that the folder is created when
        // needed.
        using var folder = new DesktopPictureFolder(Path.Combine(_root.FullName, "Pellowick"), () => _christmas);
        // Shades run from 10 to 230 in steps of 20, so no two pictures are alike and a file with
        // the wrong content is noticed.
        var pictures = Enumerable.Range(0, 12).Select(i => Solid(8, 6, (byte)(20 * i + 10))).ToList();
        for (var i = 0; i < pictures.Count; i++)
        {
            folder.Add("drawing-book", "DrawTexture" + i, pictures[i]);
        }
        Assert.True(SpinWait.SpinUntil(() => folder.WhenWritten().IsCompleted, TimeSpan.FromSeconds(30)), "the pictures were not written");

        var names = Directory.GetFiles(folder.folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // The first file has no number and the other eleven carry 2 to 12.
        string[] expected = ["drawing-book-2026-12-25-1030-12.png", .. Enumerable.Range(2, 11).Select(n => "drawing-book-2026-12-25-1030-12-" + n + ".png")];
        // Both sides are sorted by ordinal value, as directory order isn't guaranteed and "-10"
        // sorts before "-2".
        Assert.Equal(expected.Order(StringComparer.Ordinal), names);
        // Written in the order handed in, each whole and exact.
        for (var i = 0; i < pictures.Count; i++)
        {
            // The number passed is the attempt, counted from 1, and 1 gives the plain name.
            // Picture i must therefore sit under attempt i + 1, which proves the order of writing.
            var file = Path.Combine(folder.folder, PictureFileWriter.FileName("drawing-book", _christmas, i + 1));
            Assert.Equal(pictures[i].pixels, ImageCodec.Decode(File.ReadAllBytes(file))!.pixels);
        }
    }

    [Fact]
    public void ANameTakenByAnotherPictureIsNeverWrittenOver()
    {
        var path = Path.Combine(_root.FullName, PictureFileWriter.FileName("profile", _christmas));
        File.WriteAllText(path, "a parent's own file");

        var written = PictureFileWriter.Write(_root.FullName, "profile", _christmas, [1, 2, 3]);

        // The file already there keeps its content and the new bytes go under attempt 2. A count
        // of two also shows that no temporary file is left behind.
        Assert.Equal("a parent's own file", File.ReadAllText(path));
        Assert.Equal(PictureFileWriter.FileName("profile", _christmas, 2), Path.GetFileName(written));
        Assert.Equal(2, _root.GetFiles().Length);
    }

    [Fact]
    public void ADrawingIsCopiedAgainOnlyWhenItsPixelsChanged()
    {
        using var folder = new DesktopPictureFolder(_root.FullName, () => _christmas);
        var pad = Solid(8, 6, 90);
        folder.Add("painting-workshop", "Pad", pad);
        folder.Add("painting-workshop", "Pad", pad);
        // Another drawing may look the same and is still its own picture.
        folder.Add("painting-workshop", "Colouring", pad);
        // A part never painted is no picture.
        folder.Add("avatar-maker", "0Part3", new Texture2D(8, 6));
        Assert.True(SpinWait.SpinUntil(() => folder.WhenWritten().IsCompleted, TimeSpan.FromSeconds(30)), "the pictures were not written");
        // Four calls give two files: the repeated Pad and the blank part are skipped, while
        // Colouring counts as a drawing of its own although its pixels equal those of Pad.
        Assert.Equal(2, _root.GetFiles().Length);

        // One changed pixel is enough for the same drawing to be copied again, as a third file
        // beside the earlier ones.
        pad.SetPixel(3, 3, Color.FromBytes(200, 10, 10));
        pad.Apply();
        folder.Add("painting-workshop", "Pad", pad);
        Assert.True(SpinWait.SpinUntil(() => folder.WhenWritten().IsCompleted, TimeSpan.FromSeconds(30)), "the pictures were not written");
        Assert.Equal(3, _root.GetFiles().Length);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsLoggedOnceAndNothingIsThrown()
    {
        // Root may write anywhere, whatever the modes say; nothing can make a folder under a plain file.
        var blocker = Path.Combine(_root.FullName, "not-a-folder");
        File.WriteAllText(blocker, "");
        var unwritable = Path.Combine(blocker, "Pellowick");
        var lines = new List<string>();
        void Listen(LogLevel level, string line)
        {
            // The log is shared by the whole process, so lines are filtered by this test's own
            // path to keep out errors from tests running at the same time.
            if (level == LogLevel.Error && line.Contains(unwritable, StringComparison.Ordinal))
            {
                // Writing happens in the background, so the listener may be called on another
                // thread than the test's.
                lock (lines)
                {
                    lines.Add(line);
                }
            }
        }
        Debug.AddListener(Listen);
        try
        {
            using var folder = new DesktopPictureFolder(unwritable);
            for (var i = 0; i < 3; i++)
            {
                // The shades differ (50, 51, 52), so each picture is a real attempt to write; with
                // equal pictures a single log line would prove nothing.
                folder.Add("profile", "ProfileTexture", Solid(4, 4, (byte)(50 + i)));
            }
            // The task must complete even though every write failed, or callers waiting for it
            // would hang.
            Assert.True(SpinWait.SpinUntil(() => folder.WhenWritten().IsCompleted, TimeSpan.FromSeconds(30)), "the pictures were not written");
            Assert.Empty(folder.List());
        }
        finally
        {
            // The listener is registered globally and has to be removed even when an assertion
            // fails, or it would go on hearing later tests.
            Debug.RemoveListener(Listen);
        }
        Assert.Single(lines);
        Assert.Contains("profile", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void TheListHoldsThePictureFilesNewestFirst()
    {
        var now = DateTime.UtcNow;
        // Newest first, and in neither rising nor falling alphabetical order, so a list sorted by
        // name can't pass. The loop sets their times to now, 10 and 20 minutes ago.
        string[] byAge = ["profile-b.png", "drawing-book-a.png", "trace-drawing-c.png"];
        for (var i = 0; i < byAge.Length; i++)
        {
            var path = Path.Combine(_root.FullName, byAge[i]);
            File.WriteAllBytes(path, ImageCodec.EncodePng(Solid(2, 2, 9)));
            File.SetLastWriteTimeUtc(path, now.AddMinutes(-10 * i));
        }
        // Three files that must not be listed: one of another type, a picture file without content
        // and a hidden temporary file.
        File.WriteAllText(Path.Combine(_root.FullName, "notes.txt"), "not a picture");
        File.WriteAllBytes(Path.Combine(_root.FullName, "empty.png"), []);
        File.WriteAllBytes(Path.Combine(_root.FullName, ".profile-1234.tmp"), [1]);

        var listed = new DesktopPictureFolder(_root.FullName).List().Select(Path.GetFileName);

        Assert.Equal(byAge, listed);
    }

    [Fact]
    public void APictureIsReadBackShrunkByAWholeFactorWithItsColours()
    {
        // A tall drawing: a red top half over a clear bottom half.
        var drawing = new Texture2D(720, 1280);
        var red = Color.FromBytes(232, 60, 60);
        for (var y = 0; y < 640; y++)
        {
            for (var x = 0; x < 720; x++)
            {
                drawing.SetPixel(x, y, red);
            }
        }
        drawing.Apply();
        var path = Path.Combine(_root.FullName, "tall.png");
        File.WriteAllBytes(path, ImageCodec.EncodePng(drawing));

        var thumbnail = PictureThumbnail.Decode(path, 200)!;

        // 1280 / 200 is 6.4, so the factor is 6. The width becomes 720 / 6 = 120 and the height
        // 213.3, rounded up to 214 so that the last partial row is kept. The longer side may thus
        // exceed the 200 asked for.
        Assert.Equal((120, 214), (thumbnail.width, thumbnail.height));
        Assert.Equal(red, thumbnail.GetPixel(60, 20));
        Assert.Equal(0f, thumbnail.GetPixel(60, 200).a);
        // The edge between the halves is not darkened by the clear pixels it averages with.
        var edge = thumbnail.GetPixel(60, 106);
        Assert.Equal((red.r, red.g, red.b), (edge.r, edge.g, edge.b));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("huge header")]
    public async Task AFileThatIsNoReadablePictureGivesNoneAtOnce(string kind)
    {
        var path = Path.Combine(_root.FullName, "bad.png");
        switch (kind)
        {
            case "fifo":
                // Opening a pipe for reading waits for a writer that never comes.
                using (var made = System.Diagnostics.Process.Start("mkfifo", path)!)
                {
                    made.WaitForExit();
                }
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "text":
                File.WriteAllText(path, "no picture here");
                break;
            default:
                // At four bytes a pixel this size would need 1 GiB, so it has to be refused from
                // the header alone.
                File.WriteAllBytes(path, PngHeader(16384, 16384));
                break;
        }
        // Decoding runs on another thread with a time limit, so a read that blocks on the pipe
        // fails the test instead of hanging the run.
        var decoded = await Task.Run(() => PictureThumbnail.Decode(path, 200)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Null(decoded);
    }

    private static Texture2D Solid(int width, int height, byte shade)
    {
        var texture = new Texture2D(width, height);
        // Green falls as the shade rises, so pictures of different shades differ in two channels.
        var colour = Color.FromBytes(shade, (byte)(255 - shade), 120);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, colour);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>A PNG signature and header chunk claiming a size, with no pixels after it.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        // The chunk type is put in the same list as the data because the checksum covers both, but
        // not the length.
        var chunk = new List<byte> { 73, 72, 68, 82 };
        chunk.AddRange(BigEndian(width));
        chunk.AddRange(BigEndian(height));
        chunk.AddRange(new byte[] { 8, 6, 0, 0, 0 });
        var crc = Crc32(chunk);
        // The length of 13 counts width, height and the five bytes after them (4 + 4 + 5), without
        // the four of the type.
        return [.. signature, .. BigEndian(13), .. chunk, .. BigEndian((int)crc)];
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit: it starts with all bits set, takes the
    /// lowest bit first and is inverted at the end. A correct value means the file can't be turned
    /// down just for a bad checksum.
    /// </summary>
    private static uint Crc32(IEnumerable<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }
        return ~crc;
    }

    /// <summary>
    /// The casts keep the low eight bits of each shift, so a checksum that turned negative as an
    /// int still gives the right bytes. 16384 becomes 0, 0, 64, 0.
    /// </summary>
    private static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
