/*
 * Feeds damaged PNG, JPEG and Base64 data to the picture decoders, which must answer with a
 * picture inside the size limits or with nothing, and must not throw. Each test encodes the small
 * Sample picture once and mutates that good copy afresh for every case. The three tests cover
 * decoding from memory, thumbnails of gallery files and pictures saved as text.
 */
using Pellowick.Engine;
using Pellowick.Platform;
using Pellowick.Tests.Shared;
using SkiaSharp;

namespace Pellowick.Game.Tests.Fuzz;

public sealed class PictureFuzzTests
{
    public static TheoryData<string> Formats => new() { "png", "jpeg" };

    [Theory]
    [MemberData(nameof(Formats))]
    public void DamagedPictureFilesDecodeToAPictureOrToNothing(string format)
    {
        var good = format == "png" ? ImageCodec.EncodePng(Sample()) : Jpeg(Sample());
        FuzzRun.Cases(2500, seed: format.Length, (mutator, _) =>
        {
            var damaged = mutator.Mutate(good);
            // A changed byte usually breaks a chunk checksum, and the decoder can refuse the file
            // on that alone. Mending the checksums in about half the cases lets the damage reach
            // the deeper decoding steps.
            if (format == "png" && mutator.Next(2) == 0)
            {
                PngChunks.MendChecksums(damaged);
            }
            if (ImageCodec.Decode(damaged) is { } picture)
            {
                Assert.InRange(picture.width, 1, ImageCodec.MAX_SIDE);
                Assert.InRange(picture.height, 1, ImageCodec.MAX_SIDE);
                // Four bytes per pixel, so a buffer cut short by damaged sizes shows up here.
                Assert.Equal(picture.width * picture.height, picture.pixels.Length / 4);
            }
        });
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void DamagedGalleryFilesGiveAThumbnailOrARefusal(string format)
    {
        var good = format == "png" ? ImageCodec.EncodePng(Sample()) : Jpeg(Sample());
        var file = Path.Combine(Directory.CreateTempSubdirectory("pellowick-gallery-").FullName, "photo." + format);
        try
        {
            // The seed is 9 for png and 12 for jpeg, so the two formats get different damage.
            FuzzRun.Cases(1000, seed: 3 * format.Length, (mutator, _) =>
            {
                var damaged = mutator.Mutate(good);
                if (format == "png")
                {
                    PngChunks.MendChecksums(damaged);
                }
                File.WriteAllBytes(file, damaged);
                // The answer doesn't matter for a damaged file; the call only has to return
                // without throwing.
                GalleryPicture.HasPictureHeader(file);
                var (picture, refusal) = GalleryPicture.Thumbnail(file, 160);
                using (picture)
                {
                    // Exactly one of the two may be null.
                    Assert.True(picture is null != (refusal is null), "a thumbnail and a refusal at once, or neither");
                    // The thumbnail may be wider than the 160 asked for, but by no more than
                    // double.
                    Assert.True(picture is null || picture.Width is > 0 and <= 320, "an unbounded thumbnail");
                }
            });
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    [Fact]
    public void DamagedSavedPictureTextsRestoreAPictureOrNothing()
    {
        var good = Convert.ToBase64String(ImageCodec.EncodePng(Sample()));
        FuzzRun.Cases(2500, seed: 64, (mutator, i) =>
        {
            // Even cases damage the text, which may then not be Base64 at all. Odd cases damage
            // the PNG bytes and encode them again, so the text is valid and the fault lies in the
            // picture.
            var text = i % 2 == 0 ? mutator.Mutate(good) : Convert.ToBase64String(mutator.Mutate(Convert.FromBase64String(good)));
            if (SavedPicture.FromBase64(text) is { } picture)
            {
                Assert.InRange(picture.width * picture.height, 1, ImageCodec.MAX_PIXELS);
            }
        });
    }

    // Stripes and a gradient, so the encoders use several filters and real entropy coding.
    private static Texture2D Sample()
    {
        var texture = new Texture2D(48, 32);
        for (var y = 0; y < texture.height; y++)
        {
            for (var x = 0; x < texture.width; x++)
            {
                // The values stay within a byte: x * 5 reaches 235 at x 47, and alpha runs from
                // 255 down to 224. The green stripes change every four rows.
                texture.SetPixel(x, y, Color.FromBytes((byte)(x * 5), (byte)(y % 8 < 4 ? 240 : 20), (byte)(x ^ y), (byte)(255 - y)));
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Goes through PNG because the bitmap class reads encoded files, not the engine's texture.
    /// </summary>
    private static byte[] Jpeg(Texture2D texture)
    {
        var png = ImageCodec.EncodePng(texture);
        using var bitmap = SKBitmap.Decode(png);
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 80);
        return data.ToArray();
    }
}
