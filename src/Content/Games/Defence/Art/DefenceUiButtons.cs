/*
 * Paints one round button in fixed coordinates: Draw lays down a coloured disc, then the picture
 * for the icon's name on top. Disc colour and picture come from two switches over the same
 * strings, and a name in neither gets a blue disc with a back arrow. Disc can also be called alone
 * for a button with no picture. DefenceUiGlyphs writes its points as offsets from CX and CY.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The defence game's round buttons: a lit disc on a small shadow with a gloss arc, the same family as the shop's.</summary>
internal static class DefenceUiButtons
{
    /// <summary>
    /// Changing the centre moves the disc, gloss and glyphs together, but not the shadow, whose
    /// rectangle in Disc is in plain numbers.
    /// </summary>
    public const float CX = 55f;
    public const float CY = 51f;
    private const float RADIUS = 46f;

    public static void Draw(SKCanvas canvas, string icon)
    {
        Disc(canvas, DiscColor(icon));
        Glyph(canvas, icon);
    }

    /// <summary>The button without its glyph: a lit disc of that colour on its shadow, with a gloss arc.</summary>
    public static void Disc(SKCanvas canvas, SKColor colour)
    {
        // Comes first so the disc, which reaches down to y 97 (51 + 46), covers its upper part.
        Shadow(canvas, new SKRect(15, 88, 95, 106), 60);
        using var disc = Circle(CX, CY, RADIUS);
        Lit(canvas, disc, colour, 4);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(120), 6);
        // Angles run clockwise from the right, so 200 plus 70 goes from just above the left side
        // to the top.
        canvas.DrawArc(new SKRect(CX - 35, CY - 35, CX + 35, CY + 35), 200, 70, false, shine);
    }

    private static SKColor DiscColor(string icon) => icon switch
    {
        "Sound" => Palette.pens["SkyBlue"],
        "Mute" => Palette.pens["Grey"],
        "Korean" => Palette.pens["Indigo"],
        "English" => Palette.pens["Pink"],
        "Review" => Palette.pens["Purple"],
        "Exit" => Palette.pens["Red"],
        "More" => new SKColor(240, 182, 24),
        "Eraser" => Palette.pens["Emerald"],
        "Clear" => new SKColor(176, 120, 78),
        "Gallery" => Palette.pens["Orange"],
        "Complete" or "Continue" => Palette.pens["Green"],
        "Restart" => Palette.pens["Orange"],
        "Undo" or "Redo" => Palette.pens["SkyBlue"],
        _ => Palette.pens["Blue"],
    };

    private static void Glyph(SKCanvas canvas, string icon)
    {
        switch (icon)
        {
            case "Sound": DefenceUiGlyphs.Speaker(canvas, true); break;
            case "Mute": DefenceUiGlyphs.Speaker(canvas, false); break;
            case "Korean": DefenceUiBadges.Taegeuk(canvas); break;
            case "English": DefenceUiBadges.Crosses(canvas); break;
            case "Review": DefenceUiGlyphs.Star(canvas); break;
            // The door and the bin need the disc's colour for the details they draw over their
            // white.
            case "Exit": DefenceUiGlyphs.Door(canvas, DiscColor(icon)); break;
            case "More": DefenceUiGlyphs.Grid(canvas); break;
            case "Eraser": DefenceUiBadges.Eraser(canvas); break;
            case "Clear": DefenceUiGlyphs.Bin(canvas, DiscColor(icon)); break;
            case "Gallery": DefenceUiBadges.Picture(canvas); break;
            case "Complete": DefenceUiGlyphs.Check(canvas); break;
            case "Continue": DefenceUiGlyphs.Play(canvas); break;
            case "Restart": DefenceUiGlyphs.Restart(canvas); break;
            case "Undo": DefenceUiGlyphs.TurnArrow(canvas, false); break;
            case "Redo": DefenceUiGlyphs.TurnArrow(canvas, true); break;
            default: DefenceUiGlyphs.BackArrow(canvas); break;
        }
    }
}
