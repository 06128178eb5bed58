namespace Pellowick.Content;

/// <summary>The names of the paper figures' parts; the game finds the holders by child index, in this order.</summary>
public static class PaperManParts
{
    public const string MODEL = "Model";
    public const string ATTACK_PARTICLE = "AttackParticle";
    public const string SKIN = "Skin";
    public const string FACE = "Face";
    public const string HAIR = "Hair";
    public const string UPPER = "Upper";
    public const string GLASSES = "Glasses";
    public const string HAT_HOLDER = "HatHolder";
    public const string WEAPON_HOLDER = "WeaponHolder";
    public const string SKETCH_BOOK = "SketchBook";
    public const string PAGE = "Page";
    public const string SHADOW = "Shadow";
    public const string BODY = "Body";
    public const string CRAYON = "Crayon";
    public const string BUBBLES = "Bubbles";

    /// <summary>The model's children, in order.</summary>
    public static readonly string[] modelChildren = [SKIN, FACE, HAIR, UPPER, SHADOW];

    /// <summary>The sister's model children, in order.</summary>
    public static readonly string[] sisterModelChildren = [BODY, FACE, HAIR, UPPER, SHADOW];

    /// <summary>The sister's upper group, in order; her sketch book sits where the hero's does.</summary>
    public static readonly string[] sisterUpperChildren = [CRAYON, HAT_HOLDER, BUBBLES, SKETCH_BOOK];

    /// <summary>The upper group's children, in order: the sketch book is the model's fourth child's fourth child.</summary>
    public static readonly string[] upperChildren = [GLASSES, HAT_HOLDER, WEAPON_HOLDER, SKETCH_BOOK, BUBBLES];
}
