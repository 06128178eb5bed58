using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>
/// Builds the paper-man enemy. The game finds the parts by child index, so the order is fixed:
/// root (collider, sorting group, enemy) → 0 Model [Body, Face, Upper [HatHolder, PenHolder, SketchBook [Page]]] → 1 Shadow
/// → 2 HpBarGroup [Bar, BarMask, BarFrame] → 3 DamageLabel → 4 AttackEffect [Burst]. The sketch book is the part a
/// swipe cuts; it is three levels below the root and shows one of a dozen drawn books (its page child stays empty).
/// The art faces -x, towards the pair on the left.
/// </summary>
public static class PaperEnemyRig
{
    public const string NAME = "EasyPaperMan_enemy";
    public const string PEN_HOLDER = "PenHolder";
    public const string DAMAGE_LABEL = "DamageLabel";
    public const string ATTACK_EFFECT = "AttackEffect";
    public const string HP_BAR_GROUP = "HpBarGroup";

    /// <summary>The root's children, in order.</summary>
    public static readonly string[] rootChildren = [PaperManParts.MODEL, PaperManParts.SHADOW, HP_BAR_GROUP, DAMAGE_LABEL, ATTACK_EFFECT];

    /// <summary>The upper group's children, in order.</summary>
    public static readonly string[] upperChildren = [PaperManParts.HAT_HOLDER, PEN_HOLDER, PaperManParts.SKETCH_BOOK];

    /// <summary>The parts that move as one card puppet.</summary>
    private static readonly string[] _moving = [PaperManParts.BODY, PaperManParts.FACE, PaperManParts.UPPER];

    private const float COLLIDER_WIDTH = 90f;
    private const float COLLIDER_HEIGHT = 190f;
    private const float HP_BAR_Y = 150f;
    private const float DAMAGE_LABEL_Y = 110f;
    private const int DAMAGE_LABEL_ORDER = 40;
    private const int DRAWN_BOOKS = 12;
    private const string BOOK_COVER = "Grey";

    /// <summary>The enemy in hat 0 with pen 0, its HP bar full.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(NAME);
        // Enemies pass one another: each draws whole.
        root.AddComponent<SortingGroup>();
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(COLLIDER_WIDTH, COLLIDER_HEIGHT);
        var model = WorldBuild.Child(root.transform, PaperManParts.MODEL);
        WorldBuild.Sprite(model.transform, PaperManParts.BODY, Vector2.Zero, PaperManBodyArt.Enemy(), PaperManLayout.SKIN_ORDER);
        WorldBuild.Sprite(model.transform, PaperManParts.FACE, Vector2.Zero, PaperManHeadArt.EnemyFace(), PaperManLayout.FACE_ORDER);
        var upper = WorldBuild.Child(model.transform, PaperManParts.UPPER).transform;
        PaperManRig.HatHolder(upper);
        var pens = WorldBuild.Child(upper, PEN_HOLDER, new Vector2(PaperManLayout.HAND_X, PaperManLayout.HAND_Y)).transform;
        pens.localEulerAngles = new Vector3(0f, 0f, PaperManLayout.WEAPON_REST_ANGLE);
        for (var k = 0; k < PaperPenArt.COUNT; k++)
        {
            WorldBuild.Sprite(pens, "Pen" + k, new Vector2(0f, 20f), PaperPenArt.Pen(k), PaperManLayout.WEAPON_ORDER).SetActive(k == 0);
        }
        var book = PaperManRig.SketchBook(upper, BOOK_COVER);
        book.AddComponent<Sliceable>();
        var sketchbook = book.AddComponent<Sketchbook>();
        sketchbook.pictures = DrawnBooks();
        book.AddComponent<PaperManSliceEvent>();
        var animator = model.AddComponent<Animator>();
        animator.controller = PaperManClips.Enemy(_moving, PaperManParts.UPPER + "/" + PEN_HOLDER);
        PaperManRig.Shadow(root.transform);
        // The defence enemies' bar: 500 units behind a window of the same size, shown at a quarter.
        UnitRig.BuildHpBar(root.transform, UnitLook.For(UnitRig.kinds[0], false, false));
        root.transform.GetChild(2).localPosition = new Vector3(0f, HP_BAR_Y, 0f);
        var label = DamageLabel(root.transform);
        var effect = WorldBuild.Child(root.transform, ATTACK_EFFECT, new Vector2(-60f, 0f));
        WorldBuild.Sprite(effect.transform, "Burst", Vector2.Zero, PaperBookArt.Burst(), PaperManLayout.WEAPON_ORDER + 1);
        effect.SetActive(false);
        var enemy = root.AddComponent<PaperManEnemy>();
        enemy.collider = box;
        enemy.hpBarTransform = root.transform.GetChild(2).GetChild(0);
        enemy.anim = animator;
        enemy.hatTransform = upper.GetChild(0);
        enemy.penTransform = pens;
        enemy.sketchbook = sketchbook;
        enemy.damageLabel = label;
        enemy.attackEffectTransform = effect.transform;
        return root;
    }

    /// <summary>The books the enemies carry, each with one of the first tracing pictures on its page.</summary>
    public static Sprite[] DrawnBooks() => [.. Enumerable.Range(0, DRAWN_BOOKS).Select(n => PaperBookArt.DrawnBook(BOOK_COVER, n))];

    /// <summary>The hidden template of the damage numbers, above the head; each starts clear and fades in.</summary>
    private static GlyphLabel DamageLabel(Transform root)
    {
        var holder = WorldBuild.Child(root, DAMAGE_LABEL, new Vector2(0f, DAMAGE_LABEL_Y));
        var label = holder.AddComponent<GlyphLabel>();
        label.glyphs = DamageDigitArt.Glyphs();
        label.advance = DamageDigitArt.ADVANCE;
        label.sortingOrder = DAMAGE_LABEL_ORDER;
        label.alpha = 0f;
        holder.SetActive(false);
        return label;
    }
}
