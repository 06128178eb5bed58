/*
 * Supplies the two pictures HatCatalog stacks for a hat: the coloured main picture and the white
 * piece the game tints. Main and Trim ask ArtCache for a picture by name and pass a callback that
 * sends the shape to one of four painter classes. Both pictures use the same frame and base row,
 * so one offset places them both.
 */
using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>Paints hat pictures on one shared frame, so a hat's picture and its tinted piece line up without offsets.</summary>
internal static class HatPainter
{
    public const int WIDTH = 130;
    public const int HEIGHT = 140;

    /// <summary>The row (from the top) where the hat meets the head.</summary>
    public const float BASE_Y = 128f;

    /// <summary>
    /// The column hats are centred on: 65.
    /// </summary>
    public const float MIDDLE_X = WIDTH / 2f;

    /// <summary>Pure black reads as a hole at hat size; the book's black is a soft ink.</summary>
    private static readonly SKColor _softBlack = new(70, 62, 80);

    public static Sprite Main(HatShape shape, string colour) =>
        ArtCache.Sprite("DefenceHat" + shape + colour, WIDTH, HEIGHT, canvas => PaintMain(canvas, shape, ColourOf(colour)));

    /// <summary>
    /// The name leaves the colour out because the trim doesn't depend on it, so the colours of a
    /// shape share one trim.
    /// </summary>
    public static Sprite Trim(HatShape shape) =>
        ArtCache.Sprite("DefenceHatTrim" + shape, WIDTH, HEIGHT, canvas => PaintTrim(canvas, shape));

    /// <summary>
    /// Only Black is swapped; other names must exist in Palette.pens.
    /// </summary>
    private static SKColor ColourOf(string pen) => pen == "Black" ? _softBlack : Palette.pens[pen];

    private static void PaintMain(SKCanvas canvas, HatShape shape, SKColor colour)
    {
        switch (shape)
        {
            case HatShape.TopHat or HatShape.PartyCone or HatShape.Wizard or HatShape.Chef or HatShape.Witch or HatShape.Santa or HatShape.GradCap:
                HatsTall.Main(canvas, shape, colour);
                break;
            case HatShape.Crown or HatShape.Tiara or HatShape.Cowboy or HatShape.Pirate or HatShape.Sombrero:
                HatsWide.Main(canvas, shape, colour);
                break;
            case HatShape.FlowerCrown or HatShape.Bow or HatShape.BunnyEars or HatShape.CatEars or HatShape.HeadbandStar:
                HatsHeadbands.Main(canvas, shape, colour);
                break;
            // Takes the nine shapes not named above, and would take a new one too. PaintTrim must
            // group shapes the same way, or a hat would get its trim from another painter.
            default:
                HatsDomed.Main(canvas, shape, colour);
                break;
        }
    }

    private static void PaintTrim(SKCanvas canvas, HatShape shape)
    {
        switch (shape)
        {
            case HatShape.TopHat or HatShape.PartyCone or HatShape.Wizard or HatShape.Chef or HatShape.Witch or HatShape.Santa or HatShape.GradCap:
                HatsTall.Trim(canvas, shape);
                break;
            case HatShape.Crown or HatShape.Tiara or HatShape.Cowboy or HatShape.Pirate or HatShape.Sombrero:
                HatsWide.Trim(canvas, shape);
                break;
            case HatShape.FlowerCrown or HatShape.Bow or HatShape.BunnyEars or HatShape.CatEars or HatShape.HeadbandStar:
                HatsHeadbands.Trim(canvas, shape);
                break;
            default:
                HatsDomed.Trim(canvas, shape);
                break;
        }
    }
}
