using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The battle templates: fighters and enemies of every kind and their berserkers, the skill shot, the aura and the poof.</summary>
public static class DefenceTemplates
{
    /// <summary>Where the unit templates live.</summary>
    public const string CHARACTER_PATH = EnemyFactory.CHARACTER_PATH;

    /// <summary>The aura template's path.</summary>
    public const string AURA_PATH = CHARACTER_PATH + "Skill2";

    /// <summary>The skill shot template's path.</summary>
    public const string SKILL_PATH = CHARACTER_PATH + "Skill3";

    /// <summary>The poof template's path.</summary>
    public const string BLOOD_PATH = CHARACTER_PATH + "Blood";

    /// <summary>Pixels of a fighter's sketch-book canvas.</summary>
    public static readonly (int width, int height) pageCanvas = (200, 160);

    private const float PAGE_SCALE = 50f;
    private const int UNIT_ORDER_SHIFT = -20;
    private const int PAGE_ORDER = 1;
    private const int AURA_ORDER = UnitLayout.AURA_ORDER + UNIT_ORDER_SHIFT;
    private const float ENEMY_BOOK_SCALE = 0.42f;
    private const float HIT_EFFECT_SCALE = 0.3f;
    private const float HIT_EFFECT_DISTANCE = 40f;
    private const int HIT_EFFECT_COUNT = 5;

    /// <summary>Registers the templates not registered yet.</summary>
    public static void Register(GameEngine engine)
    {
        Template(engine, AURA_PATH, Aura);
        Template(engine, SKILL_PATH, SkillShot);
        Template(engine, BLOOD_PATH, BattleEffectArt.Blood);
        foreach (var kind in UnitRig.kinds)
        {
            foreach (var isActor in new[] { true, false })
            {
                foreach (var isBerserker in new[] { false, true })
                {
                    var name = kind + "Man_" + (isActor ? "actor" : "enemy") + (isBerserker ? "_berserker" : "");
                    Template(engine, CHARACTER_PATH + name, () => Unit(kind, isActor, isBerserker));
                }
            }
        }
    }

    /// <summary>A unit made ready for battle: its components, its hats, its sketch book and its effects.</summary>
    public static GameObject Unit(string kind, bool isActor, bool isBerserker)
    {
        var root = UnitRig.Build(kind, isActor, isBerserker);
        var model = root.transform.GetChild(0);
        model.gameObject.AddComponent<AnimationSound>();
        var upper = model.GetChild(3);
        FillHats(upper.GetChild(0));
        var weapon = upper.GetChild(1).GetChild(0);
        weapon.gameObject.AddComponent<Weapon>();
        LetterWeapons.Attach(weapon, kind, isActor, isBerserker);
        if (isActor)
        {
            AddPage(upper.GetChild(3).GetChild(0));
        }
        else
        {
            FitBookForPictures(upper.GetChild(3));
        }
        LowerOrders(root);
        HitEffect(root.transform.GetChild(1).gameObject.AddComponent<Particles>(), Particles.EType.Spread);
        HitEffect(root.AddComponent<Particles>(), Particles.EType.SlowlyDown);
        Character unit = isActor ? root.AddComponent<Actor>() : root.AddComponent<Enemy>();
        unit.currentKind = Enum.Parse<Character.EKind>(kind);
        unit.enemyCharacter = isActor ? Character.ECharacter.enemy : Character.ECharacter.actor;
        unit.bloodTemplate = Resources.Load<GameObject>(BLOOD_PATH);
        if (unit is Actor fighter)
        {
            fighter.Skill2Template = Resources.Load<GameObject>(AURA_PATH);
            fighter.Skill3Template = Resources.Load<GameObject>(SKILL_PATH);
        }
        return root;
    }

    /// <summary>Every hat on the holder, the default one (1) shown.</summary>
    public static void FillHats(Transform holder)
    {
        for (var i = 0; i < HatCatalog.COUNT; i++)
        {
            var hat = HatCatalog.Build(i);
            hat.transform.SetParent(holder, worldPositionStays: false);
            hat.SetActive(i == HatCatalog.DEFAULT_HAT);
        }
    }

    private static void Template(GameEngine engine, string path, Func<GameObject> build)
    {
        if (!engine.assets.Contains(path))
        {
            engine.assets.RegisterTemplate(path, build);
        }
    }

    /// <summary>The glow a fighter holding a skill shot wears, behind its body like the berserkers' own.</summary>
    private static GameObject Aura()
    {
        var aura = BattleEffectArt.Aura();
        aura.GetComponent<SpriteRenderer>()!.sortingOrder = AURA_ORDER;
        return aura;
    }

    private static GameObject SkillShot()
    {
        var shot = BattleEffectArt.SkillProjectile();
        shot.AddComponent<Skill_3>();
        shot.AddComponent<ShotFlight>();
        return shot;
    }

    /// <summary>The canvas a drawing is loaded on, at that order over its book: a line canvas, which shows the drawing's own colours.</summary>
    public static RenderTexturePainter Page(GameObject page, int order)
    {
        var painter = page.AddComponent<RenderTexturePainter>();
        painter.paintType = RenderTexturePainter.PaintType.DrawLine;
        painter.sortingOrder = order;
        painter.m_canvasWidth = pageCanvas.width;
        painter.m_canvasHeight = pageCanvas.height;
        painter.isAutoInit = true;
        // An opaque pen: the painter draws loaded pictures at its pen's opacity.
        painter.m_penColor = Color.white;
        return painter;
    }

    /// <summary>The fighter's page, mirrored back, since fighters are turned round to face right.</summary>
    private static void AddPage(Transform page)
    {
        page.localScale = new Vector3(-PAGE_SCALE, PAGE_SCALE, 1f);
        // The painter makes its mesh renderer when it starts, after the unit's pictures were lowered: its own order stays.
        Page(page.gameObject, PAGE_ORDER);
    }

    /// <summary>
    /// The enemies' pictures come at a fixed scale: the book is made small enough to hold them, its own picture and
    /// children grown back to their size.
    /// </summary>
    private static void FitBookForPictures(Transform book)
    {
        book.localScale *= ENEMY_BOOK_SCALE;
        for (var i = 0; i < book.childCount; i++)
        {
            book.GetChild(i).localScale /= ENEMY_BOOK_SCALE;
            book.GetChild(i).localPosition /= ENEMY_BOOK_SCALE;
        }
        if (book.GetComponent<SpriteRenderer>() is { sprite: { } cover } renderer)
        {
            renderer.sprite = ArtCache.Resized(cover, cover.pixelsPerUnit * ENEMY_BOOK_SCALE);
        }
    }

    /// <summary>Moves every picture of a unit down the drawing order, so the pictures its enemies carry (order 1) lie on its book.</summary>
    private static void LowerOrders(GameObject unit)
    {
        foreach (var renderer in unit.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.sortingOrder += UNIT_ORDER_SHIFT;
        }
    }

    private static void HitEffect(Particles effect, Particles.EType type) =>
        effect.CreateParticle(type, "", HIT_EFFECT_DISTANCE, HIT_EFFECT_SCALE, HIT_EFFECT_COUNT, 0.6f, false);
}
