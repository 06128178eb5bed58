/*
 * Tests the image codec through bytes in memory: PNG round trips, JPEG decoding, refusal of bad or
 * oversized input, and loading into an existing texture. Pictures come from seeded noise or are
 * encoded here with SkiaSharp, so no image files are needed. Failure cases expect a null or false
 * result together with exactly one logged error, which is why the log capture is opened before the
 * decoding call.
 */
using System.Buffers.Binary;
using Pellowick.Tests.Shared;
using SkiaSharp;

namespace Pellowick.Engine.Tests.Rendering.Images;

public class ImageCodecTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(37, 23, false)]
    [InlineData(300, 4, false)]
    [InlineData(16, 16, true)]
    public void PngRoundTripsExactlyAsEightBitRgba(int width, int height, bool opaque)
    {
        var picture = NoisePicture(width, height, opaque);

        var png = ImageCodec.EncodePng(picture);

        // The PNG signature takes 8 bytes, and the header chunk's length and type take 8 more, so
        // width starts at byte 16 and height at 20, both big-endian. Byte 24 is the bit depth and
        // byte 25 the colour type, where 6 means RGBA, expected even for the opaque picture.
        Assert.Equal([137, 80, 78, 71, 13, 10, 26, 10], png[..8]);
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Equal((byte)8, png[24]);
        Assert.Equal((byte)6, png[25]);
        var back = ImageCodec.Decode(png)!;
        Assert.Equal((width, height), (back.width, back.height));
        Assert.Equal(picture.pixels, back.pixels);
    }

    [Fact]
    public void JpegDecodesAtItsOwnSizeWithRowZeroAtTheTop()
    {
        // The colour changes between rows 3 and 4. Rows 1 and 6 are read to stay clear of the
        // edge, where JPEG compression smears colours.
        var jpeg = EncodeJpeg(16, 8, (x, y) => y < 4 ? SKColors.Red : SKColors.Blue);

        var picture = ImageCodec.Decode(jpeg)!;

        Assert.Equal((16, 8), (picture.width, picture.height));
        AssertNear(SKColors.Red, picture.GetPixel(8, 1));
        AssertNear(SKColors.Blue, picture.GetPixel(8, 6));
    }

    /// <summary>
    /// Ranges from no bytes at all to a real PNG cut in half, whose valid header means the failure
    /// only shows up once the pixel data runs out.
    /// </summary>
    public static TheoryData<byte[]> NotPictures()
    {
        var png = ImageCodec.EncodePng(NoisePicture(40, 40));
        return new TheoryData<byte[]>
        {
            Array.Empty<byte>(),
            "hello, this is text"u8.ToArray(),
            png[..8],
            png[..(png.Length / 2)],
            Enumerable.Range(0, 500).Select(i => (byte)(i * 37)).ToArray(),
        };
    }

    [Theory]
    [MemberData(nameof(NotPictures))]
    public void BytesThatAreNotAPictureGiveNullAndOneErrorLine(byte[] bytes)
    {
        using var log = new LogCapture();

        Assert.Null(ImageCodec.Decode(bytes));
        Assert.Single(log.errors);
    }

    /// <summary>
    /// 16384 × 1025 is one row more than 16384 × 1024 = 16,777,216 pixels, while 16384 × 16384
    /// would need 1 GiB as RGBA.
    /// </summary>
    [Theory]
    [InlineData(16384, 16384)]
    [InlineData(16384, 1025)]
    [InlineData(20000, 20000)]
    public void AHeaderClaimingAHugePictureIsRefusedBeforeAnythingIsMadeForIt(int width, int height)
    {
        var png = ImageCodec.EncodePng(NoisePicture(2, 2));
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        // Each PNG chunk carries a checksum over its contents. Without mending it, the edited
        // header could be rejected as damaged and the size check would go untested.
        PngChunks.MendChecksums(png);
        using var log = new LogCapture();

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(ImageCodec.Decode(png));
        // Counts managed allocations on this thread only. The limit is 1 MiB, while even the
        // smallest of these sizes would need about 67 million bytes for its pixels.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, 0, 1 << 20);
        Assert.Contains(width + " × " + height, Assert.Single(log.errors));
    }

    [Fact]
    public void LoadImageResizesTheTextureAndLeavesItAloneOnBadBytes()
    {
        using var log = new LogCapture();
        var source = new RenderTexture(5, 3);
        source.Clear(new Color(1f, 0f, 0f, 0.5f));
        var texture = new Texture2D(2, 2);

        // The texture starts at 2 × 2, so success requires it to take on the PNG's 5 × 3 size. The
        // half-transparent source also shows that alpha survives.
        Assert.True(texture.LoadImage(source.EncodeToPNG()));
        Assert.Equal((5, 3), (texture.width, texture.height));
        Assert.Equal(source.pixels, texture.pixels);

        Assert.False(texture.LoadImage([1, 2, 3]));
        Assert.Equal(source.pixels, texture.pixels);
        Assert.Single(log.errors);
    }

    private static Texture2D NoisePicture(int width, int height, bool opaque = false)
    {
        // The seed depends only on the size, so a failing picture comes out the same on the next
        // run.
        var random = new EngineRandom(width * 1000 + height);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i++)
        {
            // Every fourth byte is alpha, which an opaque picture holds at 255.
            rgba[i] = opaque && i % 4 == 3 ? (byte)255 : (byte)random.Range(0, 256);
        }
        if (!opaque)
        {
            // A clear pixel that still carries colour must survive too: nothing may premultiply on the way.
            rgba[3] = 0;
        }
        var picture = new Texture2D(width, height);
        picture.SetPixelData(rgba);
        return picture;
    }

    private static byte[] EncodeJpeg(int width, int height, Func<int, int, SKColor> colorAt)
    {
        using var bitmap = new SKBitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                bitmap.SetPixel(x, y, colorAt(x, y));
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 95);
        return data.ToArray();
    }

    /// <summary>
    /// JPEG is lossy, so each colour channel may be off by 12 of 255. Alpha must be exactly 1,
    /// because JPEG stores none.
    /// </summary>
    private static void AssertNear(SKColor expected, Color actual)
    {
        Assert.InRange(actual.r * 255f, expected.Red - 12, expected.Red + 12);
        Assert.InRange(actual.g * 255f, expected.Green - 12, expected.Green + 12);
        Assert.InRange(actual.b * 255f, expected.Blue - 12, expected.Blue + 12);
        Assert.Equal(1f, actual.a);
    }
}
