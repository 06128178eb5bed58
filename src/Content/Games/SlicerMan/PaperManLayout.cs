namespace Pellowick.Content;

/// <summary>
/// Where the paper figures' parts rest, in the figure's frame (origin at the waist, art facing -x). The body, face,
/// hair and glasses pictures share one canvas centred on the origin, so every variant of a part fits without a shift.
/// </summary>
internal static class PaperManLayout
{
    public const int CANVAS_WIDTH = 200;
    public const int CANVAS_HEIGHT = 240;

    public const float FEET_Y = -95f;
    public const float HEAD_Y = 40f;
    public const float HEAD_RADIUS = 36f;

    /// <summary>The face turns this far towards the front.</summary>
    public const float FACE_TURN = -6f;

    /// <summary>The eyes sit a little above the head's middle, either side of where the face turns to.</summary>
    public const float EYE_Y = HEAD_Y + 2f;
    public const float EYE_GAP = 13f;
    public const float MOUTH_Y = HEAD_Y - 14f;

    /// <summary>The shared hat anchor: where a hat's base rests, and the scale that fits the defence hats to this head.</summary>
    public const float HAT_Y = HEAD_Y + 0.68f * HEAD_RADIUS;
    public const float HAT_SCALE = HEAD_RADIUS / 50f;

    /// <summary>The weapon hand, forward of the body, and how far the weapon leans forward at rest.</summary>
    public const float HAND_X = -34f;
    public const float HAND_Y = -22f;
    public const float WEAPON_REST_ANGLE = 24f;

    public const float BOOK_X = 6f;
    public const float BOOK_Y = -18f;
    public const int BOOK_WIDTH = 66;
    public const int BOOK_HEIGHT = 56;

    /// <summary>The sister is the smaller of the pair.</summary>
    public const float SISTER_SCALE = 0.82f;

    /// <summary>The speech bubbles float above the head, towards the front (figure frame, before the sister's scale).</summary>
    public const float BUBBLE_X = -44f;
    public const float BUBBLE_Y = 182f;

    /// <summary>The slash sweeps in front of the hero, where his target stands.</summary>
    public const float SLASH_X = -90f;
    public const float SLASH_Y = 10f;

    /// <summary>The hero draws over the enemies he lands beside, under the pieces and thrown pens (30).</summary>
    public const int HERO_GROUP_ORDER = 5;

    /// <summary>Sorting orders within a figure, back to front; hats use 25 and 26.</summary>
    public const int SHADOW_ORDER = 1;

    /// <summary>The hero's weapon is held behind him, so the raised blade of the wind-up passes behind his head.</summary>
    public const int HELD_BEHIND_ORDER = 5;
    public const int SKIN_ORDER = 10;
    public const int FACE_ORDER = 12;
    public const int HAIR_ORDER = 14;
    public const int GLASSES_ORDER = 16;
    public const int BOOK_ORDER = 18;
    public const int PAGE_ORDER = 19;
    public const int WEAPON_ORDER = 22;
    public const int BUBBLE_ORDER = 30;
    public const int EFFECT_ORDER = 40;

    /// <summary>The figure x of the eye on this side (−1 the front eye, 1 the back one).</summary>
    public static float EyeX(int side) => FACE_TURN + side * EYE_GAP;
}
