using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// Builds the slicer-man's paper figures. The game finds the parts by child index, so the order is fixed:
/// root (sorting group) → 0 Model [Skin, Face, Hair, Upper [Glasses, HatHolder, WeaponHolder, SketchBook [Page]], Shadow]
/// → 1 AttackParticle. Each outfit holder has one child per catalogue entry (child k = item k), the first shown.
/// The art faces -x; the hero stands mirrored by his root's scale, facing the enemies on the right.
/// </summary>
public static class PaperManRig
{
    public const string HERO_NAME = "PaperManActor";
    public const string SISTER_NAME = "PaperManSister";

    /// <summary>The sister's face holder: a blink, her content face (shown) and her hurt face.</summary>
    public static readonly string[] sisterFaces = ["Blink", "Normal", "Hurt"];

    private const float SHADOW_SCALE = 0.6f;

    /// <summary>The parts that move as one card puppet (the shadow stays on the ground).</summary>
    private static readonly string[] _heroMoving = [PaperManParts.SKIN, PaperManParts.FACE, PaperManParts.HAIR, PaperManParts.UPPER];
    private static readonly string[] _sisterMoving = [PaperManParts.BODY, PaperManParts.FACE, PaperManParts.HAIR, PaperManParts.UPPER];

    /// <summary>The hero with every outfit part: hair, skin, face and weapon 0 shown, no glasses, hat 0.</summary>
    public static GameObject Hero()
    {
        var root = Root(HERO_NAME);
        var model = Part(root.transform, PaperManParts.MODEL, Vector2.Zero).transform;
        Holder(model, PaperManParts.SKIN, PaperManOutfits.SKIN_COUNT, k => PaperManBodyArt.Hero(k), PaperManLayout.SKIN_ORDER, 0);
        Holder(model, PaperManParts.FACE, PaperManOutfits.FACE_COUNT, k => PaperManHeadArt.Face(k), PaperManLayout.FACE_ORDER, 0);
        Holder(model, PaperManParts.HAIR, PaperManOutfits.HAIR_COUNT, k => PaperManHeadArt.Hair(k), PaperManLayout.HAIR_ORDER, 0);
        var upper = Part(model, PaperManParts.UPPER, Vector2.Zero).transform;
        Holder(upper, PaperManParts.GLASSES, PaperManOutfits.GLASSES_COUNT, k => PaperManHeadArt.Glasses(k), PaperManLayout.GLASSES_ORDER, -1);
        HatHolder(upper);
        var weapons = Part(upper, PaperManParts.WEAPON_HOLDER, new Vector2(PaperManLayout.HAND_X, PaperManLayout.HAND_Y)).transform;
        weapons.localEulerAngles = new Vector3(0f, 0f, PaperManLayout.WEAPON_REST_ANGLE);
        for (var k = 0; k < WeaponCatalog.COUNT; k++)
        {
            Part(weapons, "Weapon" + k, new Vector2(0f, PaperWeaponArt.GRIP_BELOW_CENTRE), PaperWeaponArt.Sprite(k), PaperManLayout.WEAPON_ORDER).SetActive(k == 0);
        }
        SketchBook(upper, "Red");
        Shadow(model);
        // Added last: the animator ties its tracks to the parts when it starts.
        model.gameObject.AddComponent<Animator>().controller = PaperManClips.Figure(_heroMoving, PaperManParts.UPPER + "/" + PaperManParts.WEAPON_HOLDER);
        Part(root.transform, PaperManParts.ATTACK_PARTICLE, Vector2.Zero);
        return root;
    }

    /// <summary>
    /// The hero's sister, smaller, in a dress and bunches: root → 0 Model [Body, Face [Blink, Normal, Hurt], Hair,
    /// Upper [Crayon, HatHolder, Bubbles, SketchBook [Page]], Shadow] → 1 AttackParticle. She wears the hero's hat.
    /// </summary>
    public static GameObject Sister()
    {
        var root = Root(SISTER_NAME);
        var model = Part(root.transform, PaperManParts.MODEL, Vector2.Zero).transform;
        model.localScale = new Vector3(PaperManLayout.SISTER_SCALE, PaperManLayout.SISTER_SCALE, 1f);
        Part(model, PaperManParts.BODY, Vector2.Zero, PaperManBodyArt.Sister(), PaperManLayout.SKIN_ORDER);
        var faces = Part(model, PaperManParts.FACE, Vector2.Zero).transform;
        Part(faces, sisterFaces[0], Vector2.Zero, PaperManHeadArt.SisterFace(PaperManHeadArt.ESisterFace.Blink), PaperManLayout.FACE_ORDER).SetActive(false);
        Part(faces, sisterFaces[1], Vector2.Zero, PaperManHeadArt.SisterFace(PaperManHeadArt.ESisterFace.Normal), PaperManLayout.FACE_ORDER);
        Part(faces, sisterFaces[2], Vector2.Zero, PaperManHeadArt.SisterFace(PaperManHeadArt.ESisterFace.Hurt), PaperManLayout.FACE_ORDER).SetActive(false);
        Part(model, PaperManParts.HAIR, Vector2.Zero, PaperManHeadArt.SisterHair(), PaperManLayout.HAIR_ORDER);
        var upper = Part(model, PaperManParts.UPPER, Vector2.Zero).transform;
        var crayon = Part(upper, PaperManParts.CRAYON, new Vector2(PaperManLayout.HAND_X, PaperManLayout.HAND_Y), PaperBookArt.Crayon(), PaperManLayout.WEAPON_ORDER);
        crayon.transform.localEulerAngles = new Vector3(0f, 0f, PaperManLayout.WEAPON_REST_ANGLE);
        HatHolder(upper);
        Part(upper, PaperManParts.BUBBLES, Vector2.Zero);
        SketchBook(upper, "Blue");
        Shadow(model);
        model.gameObject.AddComponent<Animator>().controller = PaperManClips.Figure(_sisterMoving, PaperManParts.UPPER + "/" + PaperManParts.CRAYON);
        Part(root.transform, PaperManParts.ATTACK_PARTICLE, Vector2.Zero);
        return root;
    }

    /// <summary>A figure's root, mirrored to face the enemies on the right.</summary>
    private static GameObject Root(string name)
    {
        var root = new GameObject(name);
        root.transform.localScale = new Vector3(-1f, 1f, 1f);
        // The pair stands among enemies and pieces: each figure draws whole, its parts ordered inside it.
        root.AddComponent<SortingGroup>();
        return root;
    }

    /// <summary>Every hat of the shared catalogue on the shared anchor, sized to the paper head; hat 0 shown.</summary>
    internal static void HatHolder(Transform upper)
    {
        var holder = Part(upper, PaperManParts.HAT_HOLDER, new Vector2(0f, PaperManLayout.HAT_Y)).transform;
        holder.localScale = new Vector3(PaperManLayout.HAT_SCALE, PaperManLayout.HAT_SCALE, 1f);
        DefenceTemplates.FillHats(holder);
        for (var k = 0; k < holder.childCount; k++)
        {
            holder.GetChild(k).gameObject.SetActive(k == 0);
        }
    }

    internal static GameObject SketchBook(Transform upper, string cover)
    {
        var book = Part(upper, PaperManParts.SKETCH_BOOK, new Vector2(PaperManLayout.BOOK_X, PaperManLayout.BOOK_Y), PaperBookArt.Book(cover), PaperManLayout.BOOK_ORDER);
        Part(book.transform, PaperManParts.PAGE, Vector2.Zero);
        return book;
    }

    internal static void Shadow(Transform model)
    {
        var shadow = Part(model, PaperManParts.SHADOW, new Vector2(0f, PaperManLayout.FEET_Y), UnitPropArt.Shadow(), PaperManLayout.SHADOW_ORDER);
        shadow.transform.localScale = new Vector3(SHADOW_SCALE, SHADOW_SCALE, 1f);
    }

    /// <summary>A holder with one picture per catalogue entry, only entry shown visible (none for −1).</summary>
    private static void Holder(Transform parent, string name, int count, Func<int, Sprite> picture, int order, int shown)
    {
        var holder = Part(parent, name, Vector2.Zero).transform;
        for (var k = 0; k < count; k++)
        {
            Part(holder, name + k, Vector2.Zero, picture(k), order).SetActive(k == shown);
        }
    }

    private static GameObject Part(Transform parent, string name, Vector2 position, Sprite? sprite = null, int order = 0) =>
        sprite is null ? WorldBuild.Child(parent, name, position) : WorldBuild.Sprite(parent, name, position, sprite, order);
}
