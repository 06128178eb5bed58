/*
 * Paints the logo's sprites with Skia: one padded sticker per letter, and a ribbon whose words are
 * drawn straight onto it. LogoScene first calls Measure to find the font size that fits the word,
 * then Letter for each character, stepping its pen by the returned advance, and finally Ribbon.
 * Letter hands its glyph path to DrawSticker, which stacks the layers from back to front. Nothing
 * is kept between calls, and LogoScene may run them on a worker task.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The pieces of the "Pellowick" wordmark: chunky sticker letters in pen colours, and a "Playroom" ribbon.</summary>
internal static class LogoArt
{
    private const float BORDER = 11f;
    private const float OUTLINE = 4f;
    /// <summary>
    /// Room on each side of the glyph for what DrawSticker paints outside it: the strokes reach 11
    /// + 4 = 15 pixels, and the shadow 8 more downwards, leaving 7 below for its blur. Raise it
    /// when the border or outline grows.
    /// </summary>
    private const float PAD = 30f;

    /// <summary>One sticker letter at the font size, and where its centre sits from its pen position on the baseline (y up).</summary>
    public static (Sprite sprite, Vector2 centre, float advance) Letter(char letter, string pen, float fontSize)
    {
        using var typeface = Typeface();
        using var font = new SKFont(typeface, fontSize);
        using var glyph = font.GetTextPath(letter.ToString(), new SKPoint(0, 0));
        var bounds = glyph.TightBounds;
        var width = (int)MathF.Ceiling(bounds.Width + 2 * PAD);
        var height = (int)MathF.Ceiling(bounds.Height + 2 * PAD);
        var sprite = ArtCanvas.PaintSprite("Logo_" + letter, width, height, canvas =>
        {
            canvas.Translate(PAD - bounds.Left, PAD - bounds.Top);
            DrawSticker(canvas, glyph, bounds, Palette.pens[pen]);
        });
        // Skia's y runs down and the scene's runs up, so MidY changes sign: ink from -140 to 0 has
        // MidY -70, giving a centre 70 above the baseline.
        var centre = new Vector2(bounds.MidX, -bounds.MidY);
        return (sprite, centre, font.MeasureText(letter.ToString()));
    }

    /// <summary>The width the word takes at the font size.</summary>
    public static float Measure(string word, float fontSize)
    {
        using var typeface = Typeface();
        using var font = new SKFont(typeface, fontSize);
        // Width grows in step with font size, so a caller can scale from one measurement: 1000
        // wide at size 200 means size 120 for 600.
        return font.MeasureText(word);
    }

    /// <summary>A rounded ribbon with white sticker letters.</summary>
    public static Sprite Ribbon(string words, int width, int height, string pen) => ArtCanvas.PaintSprite("Logo_Ribbon", width, height, canvas =>
    {
        // The deeper bottom margin leaves room for the shadow, which drops 6: at height 96 the box
        // ends at 86 and the shadow at 92.
        var box = new SKRect(6, 6, width - 6, height - 10);
        var radius = box.Height / 2f;
        using var shadow = Paint(Palette.outline.WithAlpha(50));
        canvas.DrawRoundRect(new SKRect(box.Left, box.Top + 6, box.Right, box.Bottom + 6), radius, radius, shadow);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [Palette.Tint(pen, 0.35f), Palette.pens[pen]], SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(box, radius, radius, fill);
        using var line = Stroke(Palette.outline, OUTLINE);
        canvas.DrawRoundRect(box, radius, radius, line);
        using var typeface = Typeface();
        using var font = new SKFont(typeface, box.Height * 0.62f);
        var textWidth = font.MeasureText(words);
        // GetTextPath takes the left end of the baseline, so half the text width centres it
        // across, and 0.36 of the font size lowers the baseline until the letters look centred.
        using var glyphs = font.GetTextPath(words, new SKPoint(box.MidX - textWidth / 2f, box.MidY + font.Size * 0.36f));
        using var edge = Stroke(Palette.outline, 7f);
        canvas.DrawPath(glyphs, edge);
        using var white = Paint(SKColors.White);
        canvas.DrawPath(glyphs, white);
    });

    /// <summary>The shape with a soft shadow, a cocoa outline, a white sticker border, a top-lit fill and a gloss.</summary>
    private static void DrawSticker(SKCanvas canvas, SKPath shape, SKRect bounds, SKColor color)
    {
        using (var shadow = Stroke(Palette.outline.WithAlpha(60), 2 * (BORDER + OUTLINE)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.Save();
            canvas.Translate(0, 8);
            canvas.DrawPath(shape, shadow);
            canvas.Restore();
        }
        // A stroke straddles its path, so only half its width shows outside. Widths of 30 and then
        // 22 leave 15 and 11, so 4 pixels of outline remain round the white; the fill then covers
        // the inner halves.
        using (var outline = Stroke(Palette.outline, 2 * (BORDER + OUTLINE)))
        {
            canvas.DrawPath(shape, outline);
        }
        using (var border = Stroke(SKColors.White, 2 * BORDER))
        {
            canvas.DrawPath(shape, border);
        }
        using (var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
                [Lighten(color, 0.35f), color], SKShaderTileMode.Clamp),
        })
        {
            canvas.DrawPath(shape, fill);
        }
        canvas.Save();
        // The gloss oval starts above the shape and is wider than it; the clip keeps just the part
        // over the letter, and Restore lifts it.
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var gloss = Paint(SKColors.White.WithAlpha(95)))
        {
            canvas.DrawOval(new SKRect(bounds.Left - bounds.Width * 0.1f, bounds.Top - bounds.Height * 0.25f, bounds.Right + bounds.Width * 0.1f, bounds.Top + bounds.Height * 0.32f), gloss);
        }
        canvas.Restore();
    }

    /// <summary>The rounded bold face of the picture book; Skia gives its default face when the font is missing.</summary>
    private static SKTypeface Typeface() => SKTypeface.FromFamilyName("NanumSquareRound", SKFontStyle.Bold) ?? SKTypeface.Default;

    /// <summary>
    /// Moves each channel part of the way to 255: 100 at 0.35 becomes 154. Keep the fraction within
    /// 0 to 1; the result is opaque.
    /// </summary>
    private static SKColor Lighten(SKColor c, float towardsWhite)
    {
        byte Mix(byte v) => (byte)(v + (255 - v) * towardsWhite);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue));
    }

    private static SKPaint Paint(SKColor color) => new() { Color = color, IsAntialias = true };

    private static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };
}
