/*
 * Holds the object names UnitRig gives a unit's parts and the slash-joined paths to the nested
 * ones. The weapon's own name is absent because it varies by side and berserker, and comes from
 * UnitLook.weaponName.
 */
namespace Pellowick.Content;

/// <summary>The names of a unit's parts; the game finds most of them by child index, the clips by these paths.</summary>
internal static class UnitParts
{
    public const string MODEL = "Model";
    public const string HIT_EFFECT = "HitEffect";
    public const string LEGS = "Legs";
    public const string LEG_BACK = "LegBack";
    public const string LEG_FRONT = "LegFront";
    public const string BODY = "Body";
    public const string HEAD = "Head";
    public const string UPPER = "Upper";
    public const string HAT_HOLDER = "HatHolder";
    public const string WEAPON_HOLDER = "WeaponHolder";
    public const string ARM = "Arm";
    public const string SKETCH_BOOK = "SketchBook";
    public const string PAGE = "Page";
    public const string SHADOW = "Shadow";
    public const string AURA = "Aura";
    public const string HP_BAR_GROUP = "HpBarGroup";
    public const string BAR = "Bar";
    public const string BAR_MASK = "BarMask";
    public const string BAR_FRAME = "BarFrame";

    /// <summary>
    /// Paths start below Model, where UnitRig puts the Animator, so they leave out its name. Each
    /// is joined from the part names, so a rename carries through, but moving a part to another
    /// parent means changing its path here too.
    /// </summary>
    public const string LEG_BACK_PATH = LEGS + "/" + LEG_BACK;
    public const string LEG_FRONT_PATH = LEGS + "/" + LEG_FRONT;
    public const string WEAPON_HOLDER_PATH = UPPER + "/" + WEAPON_HOLDER;
    public const string ARM_PATH = UPPER + "/" + ARM;
    public const string SKETCH_BOOK_PATH = UPPER + "/" + SKETCH_BOOK;
}
