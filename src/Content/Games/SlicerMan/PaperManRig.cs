using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// Builds the slicer-man's paper figures. The game finds the parts by child index, so the order is fixed:
/// root (sorting group) → 0 Model [Skin, Face, Hair, Upper [Glasses, HatHolder, WeaponHolder, SketchBook [Page],
/// Bubbles], Shadow] → 1 AttackParticle → 2 Slashes [Slash0..3 [frames]] → 3 Lightnings [Lightning0..2 [frames]].
/// Each outfit holder has one child per catalogue entry (child k = item k), the first shown. Bubbles holds the four
/// speech bubbles (child k = bubble k at scale 0, the holder hidden). The effect frames are hidden; the hero moves a
/// bolt to where it strikes. The art faces -x; the hero stands mirrored by his root's scale, facing the enemies on
/// the right, and draws over them (sorting order 5).
/// </summary>
public static class PaperManRig
{
    public const string HERO_NAME = "PaperManActor";
    public const string SLASHES = "Slashes";
    public const string LIGHTNINGS = "Lightnings";
    public const int SLASH_COUNT = 4;
    public const int LIGHTNING_COUNT = 3;
    public const string SISTER_NAME = "PaperManSister";

    /// <summary>The sister's face holder: a blink, her content face (shown) and her hurt face.</summary>
    public static readonly string[] sisterFaces = ["Blink", "Normal", "Hurt"];

    private const float SHADOW_SCALE = 0.6f;

    /// <summary>Each slash sweeps at its own slant: across, rising, falling, steep.</summary>
    private static readonly float[] _slashTilts = [0f, 35f, -35f, 70f];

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
            Part(weapons, "Weapon" + k, new Vector2(0f, PaperWeaponArt.GRIP_BELOW_CENTRE), PaperWeaponArt.Sprite(k), PaperManLayout.HELD_BEHIND_ORDER).SetActive(k == 0);
        }
        SketchBook(upper, "Red");
        Bubbles(Part(upper, PaperManParts.BUBBLES, Vector2.Zero).transform, PaperBubbleArt.hero);
        Shadow(model);
        // Added last: the animator ties its tracks to the parts when it starts.
        model.gameObject.AddComponent<Animator>().controller = PaperManClips.Figure(_heroMoving, PaperManParts.UPPER + "/" + PaperManParts.WEAPON_HOLDER);
        Part(root.transform, PaperManParts.ATTACK_PARTICLE, Vector2.Zero);
        var slashes = Effects(root.transform, SLASHES, SLASH_COUNT, PaperEffectArt.SLASH_FRAMES, new Vector2(PaperManLayout.SLASH_X, PaperManLayout.SLASH_Y),
            (k, f) => PaperEffectArt.Slash(k, f));
        for (var k = 0; k < SLASH_COUNT; k++)
        {
            slashes.GetChild(k).localEulerAngles = new Vector3(0f, 0f, _slashTilts[k]);
        }
        Effects(root.transform, LIGHTNINGS, LIGHTNING_COUNT, PaperEffectArt.LIGHTNING_FRAMES, Vector2.Zero, (k, f) => PaperEffectArt.Lightning(k, f));
        root.GetComponent<SortingGroup>()!.sortingOrder = PaperManLayout.HERO_GROUP_ORDER;
        return root;
    }

    /// <summary>
    /// The hero's sister, smaller, in a dress and bunches: root → 0 Model [Body, Face [Blink, Normal, Hurt], Hair,
    /// Upper [Crayon, HatHolder, Bubbles, SketchBook [Page]], Shadow] → 1 AttackParticle. She wears the hero's hat,
    /// and sits down with a bump ("Type1_Die") when a stage is lost.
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
        Bubbles(Part(upper, PaperManParts.BUBBLES, Vector2.Zero).transform, PaperBubbleArt.sister);
        SketchBook(upper, "Blue");
        Shadow(model);
        model.gameObject.AddComponent<Animator>().controller = PaperManClips.Sister(_sisterMoving, PaperManParts.UPPER + "/" + PaperManParts.CRAYON);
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

    /// <summary>
    /// The four speech bubbles above the head, at scale 0 until the game grows one; the holder undoes the figure's
    /// mirror, so each bubble's tail points down to its speaker.
    /// </summary>
    private static void Bubbles(Transform holder, PaperBubbleArt.EBubble[] bubbles)
    {
        holder.localPosition = new Vector3(PaperManLayout.BUBBLE_X, PaperManLayout.BUBBLE_Y, 0f);
        holder.localScale = new Vector3(-1f, 1f, 1f);
        for (var k = 0; k < bubbles.Length; k++)
        {
            Part(holder, "Bubble" + k, Vector2.Zero, PaperBubbleArt.Bubble(bubbles[k]), PaperManLayout.BUBBLE_ORDER).transform.localScale = Vector3.Zero;
        }
        holder.gameObject.SetActive(false);
    }

    /// <summary>A holder of effect sets (child k = set k), each set's frames hidden on top of one another.</summary>
    private static Transform Effects(Transform root, string name, int sets, int frames, Vector2 at, Func<int, int, Sprite> frame)
    {
        var holder = Part(root, name, Vector2.Zero).transform;
        for (var k = 0; k < sets; k++)
        {
            var set = Part(holder, name.TrimEnd('s') + k, at).transform;
            for (var f = 0; f < frames; f++)
            {
                Part(set, "Frame" + f, Vector2.Zero, frame(k, f), PaperManLayout.EFFECT_ORDER).SetActive(false);
            }
        }
        return holder;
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
