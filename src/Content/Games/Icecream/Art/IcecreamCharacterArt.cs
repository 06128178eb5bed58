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
    /// <summary>Where every customer's head is centred, from the figure's centre.</summary>
    public static readonly Vector2 headCentre = new(0f, 70f);

    /// <summary>The radius round <see cref="headCentre"/> that holds the widest head with its hair.</summary>
    public const float HEAD_RADIUS = 72f;

    /// <summary>How many customers there are.</summary>
    public const int CHARACTERS = 6;

    /// <summary>The moods a face shows: 0 content, 1 displeased, 2 angry.</summary>
    public const int MOODS = 3;

    /// <summary>A customer's figure without its face features: head, ears or hair, body and arms (0 a girl with pigtails, 1 a boy in a cap, 2 a bear, 3 a bunny, 4 a cat, 5 a penguin).</summary>
    public static Sprite Body(int character) => ArtCache.Sprite("IcecreamCustomer" + character, 220, 320,
        canvas => IcecreamCharacterBodies.Draw(canvas, character));

    /// <summary>The face features of one mood, on transparency: eyes, brows, mouth and cheeks.</summary>
    public static Sprite Face(int character, int mood) => ArtCache.Sprite("IcecreamCustomer" + character + "Face" + mood, 220, 320,
        canvas => IcecreamCharacterFaces.Draw(canvas, character, mood));
}
