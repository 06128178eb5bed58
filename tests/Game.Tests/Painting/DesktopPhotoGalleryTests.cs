/*
 * Covers the desktop picture gallery from the file listing to the pen it yields. Some tests go
 * through the drawing screen: GalleryImageLoad opens the card, thumbnails arrive from another
 * thread, and a tap on one replaces the painter's pen. Others call GalleryPicture.Thumbnail
 * directly and look at the picture or the refusal. A test has to run StepUntilShown before it taps
 * a thumbnail or reads its sprite, as tiles start out as waiting ones. PngClaiming, Chunk and
 * Crc32 build small files that claim huge sizes.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using Pellowick.Engine;
using Pellowick.Platform;
using SkiaSharp;

namespace Pellowick.Game.Tests.Painting;

public class DesktopPhotoGalleryTests
{
    [Fact]
    public void TheDesktopGalleryShowsTheReadablePngsAndATappedOneBecomesThePenWhileCloseCancels()
    {
        var (f, screen) = ProfileDrawControllerTests.Open();
        using var _ = f;
        var folder = Directory.CreateDirectory(Path.Combine(f.dataDirectory, "Pictures")).FullName;
        var picked = ProfileDrawControllerTests.PngFile(folder, "cat.png", 900, 300);
        // This one has the right extension but the wrong content, and the next has the wrong
        // extension; neither may be listed.
        File.WriteAllText(Path.Combine(folder, "broken.png"), "not a picture");
        ProfileDrawControllerTests.PngFile(folder, "dog.jpg.txt", 4, 4);
        f.engine.services.photoGallery = new DesktopPhotoGallery(folder);
        var pen = screen.painterCanvas!.penTex;

        screen.GalleryImageLoad();
        f.Step();
        var close = f.Find("PhotoGalleryCard/Card/Close").transform.position;
        f.Tap(close.X, close.Y);
        f.Step();
        Assert.Null(f.TryFind("PhotoGalleryCard"));
        // Closing must leave the very same pen texture in place, not an equal copy.
        Assert.Same(pen, screen.painterCanvas.penTex);

        screen.GalleryImageLoad();
        var grid = f.Find("PhotoGalleryCard/Card/Grid").transform;
        // The tiles carry their file names as soon as the card opens, before any thumbnail has
        // been read.
        Assert.Equal(["cat.png"], grid.Cast<Transform>().Select(t => t.name));
        StepUntilShown(f, grid);
        var thumb = grid.GetChild(0).position;
        f.Tap(thumb.X, thumb.Y);
        f.Step();

        Assert.Null(f.TryFind("PhotoGalleryCard"));
        // The longer side is brought down to 512 and the other follows: 300 × 512 / 900 = 170.67,
        // rounded to 171.
        Assert.Equal((512, 171), (screen.painterCanvas.penTex!.width, screen.painterCanvas.penTex.height));
        Assert.Equal(["cat.png"], DesktopPhotoGallery.PictureFiles(folder, "image/png").Select(Path.GetFileName));
        Assert.Equal(Path.GetFileName(picked), Path.GetFileName(DesktopPhotoGallery.PictureFiles(folder, "image/png")[0]));
    }

    [Fact]
    public void HugePicturesShowAsCantOpenTilesAndAFifoNeverStopsTheList()
    {
        var (f, screen) = ProfileDrawControllerTests.Open();
        using var _ = f;
        var folder = Directory.CreateDirectory(Path.Combine(f.dataDirectory, "Pictures")).FullName;
        ProfileDrawControllerTests.PngFile(folder, "cat.png", 900, 300);
        // Both files are tiny on disk; only the claimed size, 16384 × 16384 here and 5000 × 4000
        // below, can get them refused.
        File.WriteAllBytes(Path.Combine(folder, "giant.png"), PngClaiming(16384, 16384));
        File.WriteAllBytes(Path.Combine(folder, "poster.png"), PngClaiming(5000, 4000));
        // Opening a FIFO for reading blocks until something writes to it. The wait makes sure that
        // it exists before the listing starts.
        Process.Start("mkfifo", Path.Combine(folder, "pipe.png")).WaitForExit();

        // On a thread of its own, so that a listing stuck on the FIFO fails the test instead of hanging it.
        IReadOnlyList<string> files = [];
        var listing = new Thread(() => files = DesktopPhotoGallery.PictureFiles(folder, "image/png")) { IsBackground = true };
        listing.Start();
        Assert.True(listing.Join(TimeSpan.FromSeconds(10)), "the listing is stuck");
        // The oversized pictures are still listed, since they are refused only when their
        // thumbnails are read; the FIFO is left out already here.
        Assert.Equal(["cat.png", "giant.png", "poster.png"], files.Select(Path.GetFileName));

        f.engine.services.photoGallery = new DesktopPhotoGallery(folder);
        var pen = screen.painterCanvas!.penTex;
        screen.GalleryImageLoad();
        var grid = f.Find("PhotoGalleryCard/Card/Grid").transform;
        StepUntilShown(f, grid);
        Assert.Equal(["GalleryThumb cat.png", "GalleryCantOpen", "GalleryCantOpen"], grid.Cast<Transform>().Select(t => t.GetComponent<Image>()!.sprite!.name));
        foreach (var refused in new[] { "giant.png", "poster.png" })
        {
            // Exactly one log line for each refused file, so a refusal is neither silent nor
            // repeated on every frame.
            Assert.Single(f.lines, l => l.Contains("cannot open", StringComparison.Ordinal) && l.Contains(refused, StringComparison.Ordinal));
        }

        var giant = grid.GetChild(1).position;
        f.Tap(giant.X, giant.Y);
        f.Step();
        // A tap on a refused tile does nothing: the card stays open with the old pen, and the
        // readable picture can still be picked afterwards.
        Assert.NotNull(f.TryFind("PhotoGalleryCard"));
        Assert.Same(pen, screen.painterCanvas.penTex);
        var cat = grid.GetChild(0).position;
        f.Tap(cat.X, cat.Y);
        f.Step();
        Assert.Null(f.TryFind("PhotoGalleryCard"));
        Assert.Equal((512, 171), (screen.painterCanvas.penTex!.width, screen.painterCanvas.penTex.height));
    }

    [Fact]
    public void TurningPagesWhileThumbnailsAreReadShowsEachPageWhole()
    {
        var (f, screen) = ProfileDrawControllerTests.Open();
        using var _ = f;
        var folder = Directory.CreateDirectory(Path.Combine(f.dataDirectory, "Pictures")).FullName;
        // One file more than a page holds, named a.png, b.png and so on, so the second page has a
        // single tile and the expected order is plain.
        var names = Enumerable.Range(0, PhotoGalleryCard.PAGE_SIZE + 1).Select(i => (char)('a' + i) + ".png").ToList();
        names.ForEach(name => ProfileDrawControllerTests.PngFile(folder, name, 640, 480));
        f.engine.services.photoGallery = new DesktopPhotoGallery(folder);
        screen.GalleryImageLoad();
        var card = f.Find("PhotoGalleryCard").GetComponent<PhotoGalleryCard>()!;
        var grid = f.Find("PhotoGalleryCard/Card/Grid").transform;

        foreach (var (by, shown) in new[] { (1, names.Skip(PhotoGalleryCard.PAGE_SIZE)), (-1, names.Take(PhotoGalleryCard.PAGE_SIZE)) })
        {
            // The first turn comes right after opening, with no wait, so thumbnails of page one
            // may still be in progress and must not land on page two.
            card.TurnPage(by);
            f.Step();
            StepUntilShown(f, grid);
            Assert.Equal(shown.Select(n => "GalleryThumb " + n), grid.Cast<Transform>().Select(t => t.GetComponent<Image>()!.sprite!.name));
        }
        Assert.Empty(f.errors);
    }

    [Theory]
    [InlineData("png")]
    [InlineData("jpeg")]
    // Not readable row by row: decoded whole within the size limit, then sampled.
    [InlineData("webp")]
    public void AThumbnailIsSampledDownAsItIsReadKeepingItsColours(string format)
    {
        // Red on the left, blue on the right: rows and columns sampled in place, channels in order.
        using var temp = new TempPictures();
        using var source = new SKBitmap(2400, 1200);
        using (var canvas = new SKCanvas(source))
        {
            canvas.Clear(SKColors.Red);
            // The right half is painted over the red, which puts the edge between the colours at x
            // = 1200.
            using var blue = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(1200, 0, 1200, 1200, blue);
        }
        var path = temp.File("two." + format);
        using (var data = source.Encode(Enum.Parse<SKEncodedImageFormat>(format, ignoreCase: true), 95))
        {
            File.WriteAllBytes(path, data.ToArray());
        }

        var (picture, refusal) = GalleryPicture.Thumbnail(path, 160);

        Assert.Null(refusal);
        using var thumb = picture!;
        // The width may not fall below the 160 asked for but stays under twice that, which leaves
        // room for sampling by whole steps: 2400 / 15 = 160.
        Assert.InRange(thumb.Width, 160, 319);
        Assert.Equal(thumb.Width / 2f, thumb.Height, 1f);
        // The probes sit at a quarter and three quarters of the width, far from the middle, where
        // sampling or lossy encoding may blend the colours.
        Assert.True(IsNear(thumb.GetPixel(thumb.Width / 4, thumb.Height / 2), SKColors.Red), "left is " + thumb.GetPixel(thumb.Width / 4, thumb.Height / 2));
        Assert.True(IsNear(thumb.GetPixel(thumb.Width * 3 / 4, thumb.Height / 2), SKColors.Blue), "right is " + thumb.GetPixel(thumb.Width * 3 / 4, thumb.Height / 2));
    }

    [Fact]
    public void ARefusedFileSaysWhy()
    {
        using var temp = new TempPictures();
        File.WriteAllBytes(temp.File("giant.png"), PngClaiming(16384, 16384));
        File.WriteAllText(temp.File("note.png"), "not a picture");
        Process.Start("mkfifo", temp.File("pipe.png")).WaitForExit();

        // The last name is never created, so a missing file also has to come back as a refusal and
        // not as an exception.
        var reasons = new[] { "giant.png", "note.png", "pipe.png", "missing.png" }.Select(name => GalleryPicture.Thumbnail(temp.File(name), 160)).ToList();

        Assert.All(reasons, r => Assert.Null(r.Picture));
        // Collection needs as many reasons as checks, in the same order as the names above.
        Assert.Collection(
            reasons.Select(r => r.Refusal!),
            giant => Assert.Contains("16384 × 16384", giant),
            note => Assert.Contains("not a picture", note),
            pipe => Assert.Contains("not a regular file", pipe),
            missing => Assert.Contains("missing.png", missing));
    }

    /// <summary>Steps the card until no thumbnail is still being read, in real time, as the reading is off the main thread.</summary>
    private static void StepUntilShown(SceneFixture f, Transform grid)
    {
        // The deadline turns a reader that never finishes into a failure at the assertion below
        // instead of an endless loop.
        var until = DateTime.UtcNow.AddSeconds(30);
        while (grid.Cast<Transform>().Any(t => t.GetComponent<Image>()!.sprite!.name == "GalleryWaiting") && DateTime.UtcNow < until)
        {
            f.Step();
            Thread.Sleep(5);
        }
        Assert.DoesNotContain(grid.Cast<Transform>(), t => t.GetComponent<Image>()!.sprite!.name == "GalleryWaiting");
    }

    /// <summary>
    /// Lossy formats shift colours a little, so each channel may be off by up to 23, but the first
    /// colour must be fully opaque.
    /// </summary>
    private static bool IsNear(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) < 24 && Math.Abs(a.Green - b.Green) < 24 && Math.Abs(a.Blue - b.Blue) < 24 && a.Alpha == 255;

    /// <summary>A PNG whose header claims the size, followed by a single row's worth of data: what a hostile file looks like to a header reader.</summary>
    private static byte[] PngClaiming(int width, int height)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The PNG header chunk: width and height as big-endian integers, then 8 bits a channel and
        // colour type 6, RGBA. The three bytes left at zero mean default compression and filtering
        // and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        // The stream has to be closed before the bytes are taken, as closing writes the end of the
        // compressed data.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // One row is a filter byte and four bytes a pixel: 20,001 bytes for a width of 5000.
            zlib.Write(new byte[1 + width * 4]);
        }
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Writes a PNG chunk: length, type, data, checksum. The length counts the data alone, so it is
    /// 0 for IEND, while the checksum covers type and data; a mismatch could get the file refused
    /// as corrupt instead of for its size.
    /// </summary>
    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        file.Write(crc);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, worked out bit by bit without a table. It starts from all ones and
    /// is inverted at the end, and bits leave from the low end, which is why the polynomial is in
    /// its reflected form.
    /// </summary>
    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
            }
        }
        return ~crc;
    }
}
