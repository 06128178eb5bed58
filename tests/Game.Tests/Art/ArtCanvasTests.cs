/*
 * Checks that the project's own conversion from premultiplied to straight alpha matches Skia's
 * byte for byte. One test feeds StraightAlpha.Convert a table of premultiplied values, the other
 * compares a whole painting made by ArtCanvas.PaintInto. In both, ReadStraight supplies the
 * expected bytes by letting Skia convert while it reads a surface back.
 */
using Pellowick.Content;
using SkiaSharp;

namespace Pellowick.Game.Tests.Art;

public class ArtCanvasTests
{
    [Fact]
    public void EveryPremultipliedValueTurnsStraightAsSkiaReadsItBack()
    {
        // Pixel (channel, alpha): red the channel, green what alpha leaves, blue the channel again, so each row holds every channel up to its alpha.
        var premultiplied = new byte[256 * 256 * 4];
        for (var alpha = 0; alpha < 256; alpha++)
        {
            for (var channel = 0; channel < 256; channel++)
            {
                // A premultiplied channel can't exceed its alpha, so it is capped: in row 2,
                // column 5 holds 2, not 5.
                var value = (byte)Math.Min(channel, alpha);
                // Alpha picks the row and channel the column, four bytes each: alpha 2, channel 5
                // starts at (512 + 5) * 4 = 2068.
                var at = ((alpha << 8) + channel) * 4;
                (premultiplied[at], premultiplied[at + 1], premultiplied[at + 2], premultiplied[at + 3]) = (value, (byte)(alpha - value), value, (byte)alpha);
            }
        }
        using var bitmap = new SKBitmap(new SKImageInfo(256, 256, SKColorType.Rgba8888, SKAlphaType.Premul));
        premultiplied.CopyTo(bitmap.GetPixelSpan());
        // The surface draws on the bitmap's own memory, so the bitmap must outlive it; using
        // declarations dispose in reverse order and ensure that.
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        var expected = ReadStraight(surface);

        // Convert works in place, so it gets a copy.
        var converted = (byte[])premultiplied.Clone();
        StraightAlpha.Convert(converted);

        Assert.Equal(Convert.ToHexString(expected), Convert.ToHexString(converted));
    }

    [Fact]
    public void PaintedArtIsWhatSkiaReadsBackAsStraightAlpha()
    {
        // One painter serves both sides, so any difference comes from the conversion. The fading
        // gradient, the translucent colours and the antialiased edges give many partial alphas,
        // where rounding matters.
        static void Paint(SKCanvas canvas)
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(97, 0),
                [new SKColor(255, 40, 90, 0), new SKColor(20, 200, 255, 255)], SKShaderTileMode.Clamp);
            using var gradient = new SKPaint { Shader = shader };
            canvas.DrawRect(0, 0, 97, 30, gradient);
            using var soft = new SKPaint { Color = new SKColor(120, 60, 200, 140), IsAntialias = true };
            canvas.DrawCircle(40, 45, 26, soft);
            using var line = new SKPaint { Color = new SKColor(250, 220, 30, 230), IsAntialias = true, IsStroke = true, StrokeWidth = 3.3f };
            canvas.DrawLine(3, 70, 90, 52, line);
        }
        var painted = new byte[97 * 73 * 4];

        ArtCanvas.PaintInto(painted, 97, 73, Paint);

        Assert.Equal(Convert.ToHexString(SkiaReadBack(97, 73, Paint)), Convert.ToHexString(painted));
    }

    private static byte[] SkiaReadBack(int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        return ReadStraight(surface);
    }

    /// <summary>
    /// The Unpremul target makes Skia divide by alpha during ReadPixels. The size comes from the
    /// canvas's clip bounds, so a painter that leaves a clip behind would shrink the result.
    /// </summary>
    private static byte[] ReadStraight(SKSurface surface)
    {
        var size = surface.Canvas.DeviceClipBounds.Size;
        using var straight = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.True(surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0));
        return straight.GetPixelSpan().ToArray();
    }
}
