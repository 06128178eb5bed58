using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// The six customers. Every picture is 220 × 320 pixels, one pixel per design unit, pivot at the centre, and the
/// body and its faces share that frame, so a face drawn over its body sits on the head. The head's centre is 70 px
/// above the sprite's centre; the counter hides everything lower than 104 px below the centre.
/// </summary>
public static class IcecreamCharacterArt
{
    /// <summary>How many customers there are.</summary>
    public const int CHARACTERS = 6;

    /// <summary>The moods a face shows: 0 content, 1 displeased, 2 angry.</summary>
    public const int MOODS = 3;

    /// <summary>A customer's figure without its face features: head, ears or hair, body and arms.</summary>
    public static Sprite Body(int character) => ArtCache.Sprite("IcecreamCustomer" + character, 220, 320, canvas =>
    {
        using var fill = ArtBrushes.Fill(Palette.pens["Skin"]);
        canvas.DrawCircle(110, 90, 70, fill);
        canvas.DrawRoundRect(new SKRect(40, 150, 180, 320), 30, 30, fill);
    });

    /// <summary>The face features of one mood, on transparency: eyes, brows, mouth and cheeks.</summary>
    public static Sprite Face(int character, int mood) => ArtCache.Sprite("IcecreamCustomer" + character + "Face" + mood, 220, 320, canvas =>
    {
        using var ink = ArtBrushes.Fill(Palette.outline);
        canvas.DrawCircle(85, 85, 8, ink);
        canvas.DrawCircle(135, 85, 8, ink);
        canvas.DrawRect(90, 120 + mood * 5, 40, 6, ink);
    });
}
