using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// The page score's characters: rosy sticker letters with the warm outline. They are painted twice as tall as they
/// look, because the score label stands on a page at half its height.
/// </summary>
internal static class BookScoreArt
{
    /// <summary>Every character the score label writes.</summary>
    public const string CHARACTERS = "Score :0123456789";

    public const int WIDTH = 44;
    public const int HEIGHT = 120;

    /// <summary>The characters stand this far apart along the label.</summary>
    public const float ADVANCE = 30f;

    private const float FONT_SIZE = 46f;
    private const float OUTLINE = 7f;
    private static readonly SKColor _ink = new(232, 60, 90);

    /// <summary>One picture per character, in <see cref="CHARACTERS"/> order.</summary>
    public static Sprite[] Glyphs() => [.. CHARACTERS.Select(Glyph)];

    private static Sprite Glyph(char character) => ArtCache.Sprite("BookScore" + (int)character, WIDTH, HEIGHT, canvas =>
    {
        if (character == ' ')
        {
            return;
        }
        using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, FONT_SIZE);
        using var glyph = font.GetTextPath(character.ToString(), new SKPoint(0, 0));
        using var figure = font.GetTextPath("0", new SKPoint(0, 0));
        // Every character on the figures' baseline, stretched to twice its height.
        canvas.Translate(WIDTH / 2f, HEIGHT / 2f);
        canvas.Scale(1f, 2f);
        canvas.Translate(-glyph.TightBounds.MidX, -figure.TightBounds.MidY);
        using var rim = ArtBrushes.Outline(OUTLINE);
        canvas.DrawPath(glyph, rim);
        using var fill = ArtBrushes.Fill(_ink);
        canvas.DrawPath(glyph, fill);
    });
}
