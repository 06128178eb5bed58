using Pellowick.Engine;
using Pellowick.Game;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>The damage numbers' characters: chunky red sticker figures with the warm outline, one picture each.</summary>
internal static class DamageDigitArt
{
    public const int WIDTH = 34;
    public const int HEIGHT = 46;

    /// <summary>The figures sit this far apart in a number.</summary>
    public const float ADVANCE = 25f;

    private const float FONT_SIZE = 42f;
    private const float OUTLINE = 7f;

    /// <summary>One picture per character the label can write, in its order.</summary>
    public static Sprite[] Glyphs() => [.. GlyphLabel.DIGITS.Select(Glyph)];

    private static Sprite Glyph(char character) => ArtCache.Sprite("SlicerDamage" + (int)character, WIDTH, HEIGHT, canvas =>
    {
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, FONT_SIZE);
        using var glyph = font.GetTextPath(character.ToString(), new SKPoint(0, 0));
        using var figure = font.GetTextPath("0", new SKPoint(0, 0));
        // Every character stands on the figures' baseline, so the point sits low and the minus in the middle.
        canvas.Translate(WIDTH / 2f - glyph.TightBounds.MidX, HEIGHT / 2f - figure.TightBounds.MidY);
        using var rim = ArtBrushes.Outline(OUTLINE);
        canvas.DrawPath(glyph, rim);
        using var fill = ArtBrushes.Fill(Palette.pens["Red"]);
        canvas.DrawPath(glyph, fill);
    });
}
