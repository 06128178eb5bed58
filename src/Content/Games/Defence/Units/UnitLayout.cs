namespace Pellowick.Content;

/// <summary>Where a unit's parts rest in the model's frame (feet at the bottom, art facing -x), before its kind's scale.</summary>
internal static class UnitLayout
{
    public const float FEET_Y = -120f;
    public const float HIP_Y = -90f;
    public const float LEG_X = 13f;
    public const float BODY_Y = -44f;
    public const float HEAD_Y = 58f;
    public const float HEAD_RADIUS = 50f;

    /// <summary>The upper group sits at the chest; its children are placed from there.</summary>
    public const float UPPER_Y = -20f;
    public const float SHOULDER_X = 38f;
    public const float SHOULDER_Y = 20f;

    /// <summary>Where a hand ends, from its shoulder, on the weapon side (the other arm mirrors it).</summary>
    public const float HAND_X = -10f;
    public const float HAND_Y = -34f;

    /// <summary>The weapon leans forward from straight up by this many degrees at rest.</summary>
    public const float WEAPON_REST_ANGLE = 22f;

    public const float BOOK_X = -2f;
    public const float BOOK_Y = -20f;
    public const int BOOK_WIDTH = 114;
    public const int BOOK_HEIGHT = 98;

    /// <summary>The page's centre from the book's centre: the rings take the top strip.</summary>
    public const float PAGE_Y = -5f;

    /// <summary>A hat's base, in the upper group: where a 90-unit-wide brim rests on the head.</summary>
    public const float HAT_Y = 112f;

    public const float HP_BAR_Y = 178f;
    public const float HP_BAR_SCALE = 0.25f;
    public const int HP_BAR_WIDTH = 500;
    public const int HP_BAR_HEIGHT = 40;

    public const float COLLIDER_WIDTH = 110f;
    public const float COLLIDER_HEIGHT = 220f;
    public const float COLLIDER_Y = -8f;

    /// <summary>Sorting orders within a unit, back to front; hats use 25.</summary>
    public const int SHADOW_ORDER = 5;
    public const int AURA_ORDER = 6;
    public const int LEG_BACK_ORDER = 10;
    public const int LEG_FRONT_ORDER = 11;
    public const int BODY_ORDER = 13;
    public const int HEAD_ORDER = 15;
    public const int BOOK_ORDER = 17;
    public const int ARM_ORDER = 20;
    public const int WEAPON_ARM_ORDER = 21;
    public const int WEAPON_ORDER = 22;
    public const int HP_FRAME_ORDER = 28;
    public const int HP_BAR_ORDER = 29;
}
