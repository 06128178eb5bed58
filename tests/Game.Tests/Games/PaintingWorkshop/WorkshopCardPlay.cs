using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.PaintingWorkshop;

/// <summary>The finger on the workshop's cards: scrubbing them row by row, reading the painting under a design point, counting celebrations.</summary>
internal static class WorkshopCardPlay
{
    public const int ERASE_CORNER = 1;
    public const int SCRATCH_CORNER = 2;
    private const float CARD_TOP = 790f + WorkshopCardArt.PICTURE_HEIGHT / 2f;
    private const float CARD_BOTTOM = 790f - WorkshopCardArt.PICTURE_HEIGHT / 2f;
    private const float CARD_LEFT = 360f - WorkshopCardArt.PICTURE_WIDTH / 2f;
    private const string DONE_LINE = "[log] soundfilename == " + WorkshopCard.DONE_SOUND;

    /// <summary>Design points over the card, a grid inside its round corners, rows from the top down to a height.</summary>
    public static IEnumerable<Vector2> Samples(float downTo = CARD_BOTTOM + 50f)
    {
        for (var y = CARD_TOP - 50f; y >= downTo; y -= 70f)
        {
            for (var x = CARD_LEFT + 50f; x <= 610f; x += 70f)
            {
                yield return new Vector2(x, y);
            }
        }
    }

    /// <summary>The painting's pixel under a design point of the card.</summary>
    public static Color PixelAt(Painter painter, Vector2 design) => painter.renderTexture!.GetPixel((int)(design.X - CARD_LEFT), (int)(CARD_TOP - design.Y));

    public static Color PictureAt(Texture picture, Vector2 design) => picture.GetPixel((int)(design.X - CARD_LEFT), (int)(CARD_TOP - design.Y));

    /// <summary>
    /// Scrubs the card row by row from one height down to another, 36 units between rows and 150 a frame, running past its
    /// sides; the checkers sample every half pen along a frame's segment and cover points within 3/8 of the pen (29 and
    /// more units), so no point between rows is missed.
    /// </summary>
    public static void Scrub(WorkshopSession s, float fromY, float toY)
    {
        var f = s.fixture;
        var left = true;
        f.Press(40f, fromY);
        for (var y = fromY; y >= toY; y -= 36f)
        {
            for (var x = 40f; x <= 740f; x += 150f)
            {
                f.Move(left ? x : 720f - x, y);
            }
            left = !left;
        }
        f.Release(360f, toY);
    }

    public static int Celebrations(WorkshopSession s) => s.fixture.lines.Count(l => l == DONE_LINE);

    public static void TapAgain(WorkshopSession s) => s.fixture.Tap(WorkshopCardBuilder.buttonAt.X, WorkshopCardBuilder.buttonAt.Y);
}
