using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>
/// Builds the defence game's battle units: picture-book fighters and cute monsters, rigged from parts and animated
/// by code-built clips. The game finds the parts by child index, so the order below is fixed:
/// root (trigger box, sorting group) → 0 Model (Animator: Legs, Body, Head, Upper [HatHolder, WeaponHolder [Weapon [the letter weapons]], Arm,
/// SketchBook [Page]], Shadow, Aura, HpBarGroup [Bar, BarMask, BarFrame]) → 1 HitEffect.
/// The art faces -x; fighters are mirrored by the root's scale so they face right.
/// </summary>
public static class UnitRig
{
    public static readonly string[] kinds = ["Easy", "Normal", "Hard", "VeryHard", "God"];

    /// <summary>A unit of the kind for a side; the root is named kind + "Man_actor" or kind + "Man_enemy", followed by "_berserker" for the berserker.</summary>
    public static GameObject Build(string kind, bool isActor, bool isBerserker)
    {
        var look = UnitLook.For(kind, isActor, isBerserker);
        var root = new GameObject(look.rootName);
        root.transform.localScale = isActor ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        // Units pass one another: each draws whole, its parts, hats, book and page ordered inside it.
        root.AddComponent<SortingGroup>();
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(UnitLayout.COLLIDER_WIDTH, UnitLayout.COLLIDER_HEIGHT) * look.scale;
        box.offset = new Vector2(0f, UnitLayout.COLLIDER_Y * look.scale);

        var model = Part(root.transform, UnitParts.MODEL, Vector2.Zero);
        model.transform.localScale = new Vector3(look.scale, look.scale, 1f);
        BuildLegs(model.transform, look);
        Part(model.transform, UnitParts.BODY, new Vector2(0f, UnitLayout.BODY_Y), UnitBodyArt.Body(look), UnitLayout.BODY_ORDER);
        Part(model.transform, UnitParts.HEAD, new Vector2(0f, UnitLayout.HEAD_Y), UnitHeadArt.Sprite(look), UnitLayout.HEAD_ORDER);
        BuildUpper(model.transform, look);
        Part(model.transform, UnitParts.SHADOW, new Vector2(0f, UnitLayout.FEET_Y), UnitPropArt.Shadow(), UnitLayout.SHADOW_ORDER);
        Part(model.transform, UnitParts.AURA, new Vector2(0f, -5f), UnitPropArt.Aura(), UnitLayout.AURA_ORDER).SetActive(isBerserker);
        BuildHpBar(model.transform, look);
        // Added last: the animator ties its tracks to the parts when it starts.
        model.AddComponent<Animator>().controller = UnitClips.Controller(look);

        Part(root.transform, UnitParts.HIT_EFFECT, new Vector2(0f, -20f * look.scale));
        return root;
    }

    private static void BuildLegs(Transform model, UnitLook look)
    {
        var legs = Part(model, UnitParts.LEGS, new Vector2(0f, UnitLayout.HIP_Y)).transform;
        var leg = UnitBodyArt.Leg(look);
        Part(legs, UnitParts.LEG_BACK, new Vector2(UnitLayout.LEG_X, 0f), leg, UnitLayout.LEG_BACK_ORDER);
        Part(legs, UnitParts.LEG_FRONT, new Vector2(-UnitLayout.LEG_X, 0f), leg, UnitLayout.LEG_FRONT_ORDER);
    }

    private static void BuildUpper(Transform model, UnitLook look)
    {
        var upper = Part(model, UnitParts.UPPER, new Vector2(0f, UnitLayout.UPPER_Y)).transform;
        Part(upper, UnitParts.HAT_HOLDER, new Vector2(0f, UnitLayout.HAT_Y));
        var holder = Part(upper, UnitParts.WEAPON_HOLDER, new Vector2(-UnitLayout.SHOULDER_X, UnitLayout.SHOULDER_Y),
            UnitBodyArt.Arm(look, -1), UnitLayout.WEAPON_ARM_ORDER);
        BuildWeapon(holder.transform, look);
        Part(upper, UnitParts.ARM, new Vector2(UnitLayout.SHOULDER_X, UnitLayout.SHOULDER_Y), UnitBodyArt.Arm(look, 1), UnitLayout.ARM_ORDER);
        var book = Part(upper, UnitParts.SKETCH_BOOK, new Vector2(UnitLayout.BOOK_X, UnitLayout.BOOK_Y), UnitPropArt.Book(look.isActor), UnitLayout.BOOK_ORDER);
        Part(book.transform, UnitParts.PAGE, new Vector2(0f, UnitLayout.PAGE_Y));
    }

    /// <summary>The weapon leans forward from the hand, its grip in the fist; the trigger box covers the blade or head.</summary>
    private static void BuildWeapon(Transform holder, UnitLook look)
    {
        var measures = UnitWeapon.Of(look.weapon);
        var growth = UnitWeaponArt.Growth(look);
        var weapon = Part(holder, look.weaponName, UnitWeaponArt.Mount(look, UnitLayout.WEAPON_REST_ANGLE), UnitWeaponArt.Sprite(look), UnitLayout.WEAPON_ORDER);
        weapon.transform.localEulerAngles = new Vector3(0f, 0f, UnitLayout.WEAPON_REST_ANGLE);
        var blade = weapon.AddComponent<BoxCollider2D>();
        blade.isTrigger = true;
        blade.size = new Vector2(measures.bladeWidth, measures.length - measures.bladeStart) * growth;
        blade.offset = new Vector2(measures.bladeX, measures.bladeStart / 2f) * growth;
    }

    /// <summary>A 500-unit bar behind a window of the same size, shown at a quarter; fighters start empty and fill when summoned.</summary>
    internal static void BuildHpBar(Transform model, UnitLook look)
    {
        var group = Part(model, UnitParts.HP_BAR_GROUP, new Vector2(0f, UnitLayout.HP_BAR_Y)).transform;
        group.localScale = new Vector3(UnitLayout.HP_BAR_SCALE, UnitLayout.HP_BAR_SCALE, 1f);
        var bar = Part(group, UnitParts.BAR, new Vector2(look.isActor ? -UnitLayout.HP_BAR_WIDTH : 0f, 0f), UnitPropArt.Bar(look.isActor), UnitLayout.HP_BAR_ORDER);
        bar.GetComponent<SpriteRenderer>()!.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Part(group, UnitParts.BAR_MASK, Vector2.Zero).AddComponent<SpriteMask>().sprite = UnitPropArt.Mask();
        Part(group, UnitParts.BAR_FRAME, Vector2.Zero, UnitPropArt.Frame(), UnitLayout.HP_FRAME_ORDER);
    }

    private static GameObject Part(Transform parent, string name, Vector2 position, Sprite? sprite = null, int order = 0)
    {
        var part = new GameObject(name);
        part.transform.SetParent(parent, false);
        part.transform.localPosition = new Vector3(position, 0f);
        if (sprite is not null)
        {
            var renderer = part.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = order;
        }
        return part;
    }
}
