namespace Pellowick.Content;

/// <summary>
/// Where the avatar's pieces rest, in figure units (y up). The figure stands on its feet 2 units below its origin, its
/// body's centre line <see cref="BODY_X"/> left of it, so that each zoom of the part sequence brings that part into the
/// drawing area; about 3.9 units tall, a zoom of 80–200 makes it 310–780 pixels. "Right" and "left" are as the child sees them.
/// </summary>
internal static class AvatarFigureLayout
{
    public const float PIXELS_PER_UNIT = 200f;

    /// <summary>The painters show 100 canvas pixels a unit; halved, one canvas pixel is one screen pixel at the closest zoom.</summary>
    public const float CANVAS_SCALE = 100f / PIXELS_PER_UNIT;

    /// <summary>The template's scale: a visitor walks in, poses and leaves at this size.</summary>
    public const float STAND_SCALE = 80f;

    public const float BODY_X = -1.165f;
    public const float FEET_Y = -2f;

    public const float HEAD_Y = 1.22f;
    public const float HEAD_RADIUS = 0.48f;
    public const float EYE_Y = 1.2f;
    public const float EYE_X = 0.17f;
    public const float BROW_Y = 1.37f;
    public const float MOUTH_Y = 0.98f;
    public const float CHEEK_Y = 1.04f;
    public const float CHEEK_X = 0.28f;

    /// <summary>The shoulders, where the arms turn; the arms hang a little outwards.</summary>
    public const float SHOULDER_X = 0.42f;
    public const float SHOULDER_Y = 0.5f;
    public const float ARM_REST_ANGLE = 7f;
    public const float ARM_LENGTH = 0.95f;
    public const float HAND_RADIUS = 0.12f;

    /// <summary>The shared hat anchor and the scale that fits the catalogue's hats (made for a head of radius 50) to this head.</summary>
    public const float HAT_Y = HEAD_Y + 0.68f * HEAD_RADIUS;
    public const float HAT_SCALE = HEAD_RADIUS / 50f;

    /// <summary>The sparkle players work in design-sized units: a hundredth of a figure unit.</summary>
    public const float EFFECT_SCALE = 0.01f;

    /// <summary>
    /// Drawing orders inside the figure, back to front. Each part's white paper piece lies just under its canvas (the
    /// part's own order, <see cref="AvatarFigurePart.order"/>); the home avatar's ready-made clothes cover the paper pieces.
    /// </summary>
    public const int SHADOW_ORDER = 1;
    public const int BODY_ORDER = 2;
    public const int SOCKS_ORDER = 3;
    public const int CLOTHES_ORDER = 4;
    public const int BASE_CLOTHES_ORDER = 22;
    public const int HAND_ORDER = 24;
    public const int BASE_SLEEVE_ORDER = 26;
    public const int EMOTION_ORDER = 30;
    public const int EYE_ORDER = 31;
    public const int BROW_ORDER = 32;
    public const int MOUTH_ORDER = 32;
    public const int HAIR_ORDER = 36;
    public const int BASE_BOW_ORDER = 43;

    /// <summary>The catalogue's hats are raised by this much, over the hair bow.</summary>
    public const int HAT_ORDER_SHIFT = 30;
    public const int HINT_ORDER = 60;

    /// <summary>The picture frames of the head's items.</summary>
    public static readonly AvatarFigureFrame hairFrame = new(-0.7f, 0.45f, 0.7f, 1.95f);
    public static readonly AvatarFigureFrame eyeFrame = new(-0.36f, 1.04f, 0.36f, 1.36f);
    public static readonly AvatarFigureFrame browFrame = new(-0.36f, 1.28f, 0.36f, 1.48f);
    public static readonly AvatarFigureFrame mouthFrame = new(-0.22f, 0.84f, 0.22f, 1.1f);
    public static readonly AvatarFigureFrame cheekFrame = new(-0.44f, 0.92f, 0.44f, 1.16f);

    /// <summary>The body's picture frame (without the arms) and an arm's, in the arm's own frame from its shoulder.</summary>
    public static readonly AvatarFigureFrame bodyFrame = new(-0.62f, -2.08f, 0.62f, 1.78f);
    public static readonly AvatarFigureFrame armFrame = new(-0.2f, -1.2f, 0.2f, 0.14f);
}
