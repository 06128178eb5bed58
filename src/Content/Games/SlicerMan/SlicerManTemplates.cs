using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Content;

/// <summary>The slicer-man's templates: the paper hero, his sister, the staff's magic, the paper-man enemy and the boss's thrown pens so far.</summary>
public static class SlicerManTemplates
{
    public const string FOLDER = "Prefabs/SlicerMan/";

    /// <summary>The paper hero, dressed in the first entry of each outfit list.</summary>
    public const string HERO_PATH = FOLDER + PaperManRig.HERO_NAME;

    /// <summary>The hero's sister.</summary>
    public const string SISTER_PATH = FOLDER + PaperManRig.SISTER_NAME;

    /// <summary>The paper-man enemy, in the shared character folder.</summary>
    public const string ENEMY_PATH = PaperManEnemyFactory.ENEMY_PATH;

    /// <summary>The spark a staff throws; it cuts what it flies through.</summary>
    public const string MAGIC_SLICER_PATH = PaperManActor.MAGIC_SLICER_PATH;

    private const string BOSS_WEAPON_NAME = "bossWeapon_";

    /// <summary>The spark falls a little over its short flight, as a thrown thing would.</summary>
    private const float MAGIC_GRAVITY = 0.15f;
    private const float MAGIC_RADIUS = 16f;
    private const int MAGIC_ORDER = 30;

    /// <summary>A thrown pen is this much bigger than the one an enemy holds.</summary>
    private const float BOSS_WEAPON_SCALE = 1.6f;

    /// <summary>Thrown pens fly tip first towards the pair on the left; the throw turns the lower ones a little further.</summary>
    private const float BOSS_WEAPON_ANGLE = 90f;

    private const int BOSS_WEAPON_ORDER = 30;

    /// <summary>Registers the templates not registered yet.</summary>
    public static void Register(GameEngine engine)
    {
        // The pair's books show tracing pictures: the figures need them wherever they are made.
        DrawObjectCatalog.Register(engine);
        Template(engine, HERO_PATH, PaperManFigures.Hero);
        Template(engine, SISTER_PATH, PaperManFigures.Sister);
        Template(engine, MAGIC_SLICER_PATH, MagicSlicer);
        Template(engine, ENEMY_PATH, PaperEnemyRig.Build);
        for (var pen = 0; pen < PaperPenArt.COUNT; pen++)
        {
            var kind = pen;
            Template(engine, BossWeaponPath(pen), () => BossWeapon(kind));
        }
    }

    /// <summary>The boss's thrown weapon of a pen kind, 0 to 8.</summary>
    public static string BossWeaponPath(int pen) => PaperManEnemy.BossWeaponPath(pen);

    /// <summary>A big felt pen the swipe can cut: its picture on the root, where the cutter finds it.</summary>
    private static GameObject BossWeapon(int pen)
    {
        var weapon = new GameObject(BOSS_WEAPON_NAME + pen);
        var renderer = weapon.AddComponent<SpriteRenderer>();
        renderer.sprite = PaperPenArt.Pen(pen);
        renderer.sortingOrder = BOSS_WEAPON_ORDER;
        weapon.transform.localScale = new Vector3(BOSS_WEAPON_SCALE, BOSS_WEAPON_SCALE, 1f);
        weapon.transform.localEulerAngles = new Vector3(0f, 0f, BOSS_WEAPON_ANGLE);
        weapon.AddComponent<BoxCollider2D>().isTrigger = true;
        weapon.AddComponent<Sliceable>();
        weapon.AddComponent<BossWeapon>();
        weapon.AddComponent<EnemyWeaponSliceEvent>();
        return weapon;
    }

    /// <summary>A glowing spark on a light body that passes through what it meets (a trigger) and cuts it with its blade.</summary>
    private static GameObject MagicSlicer()
    {
        var magic = new GameObject("MagicSlicer");
        var renderer = magic.AddComponent<SpriteRenderer>();
        renderer.sprite = PaperEffectArt.Spark();
        renderer.sortingOrder = MAGIC_ORDER;
        magic.AddComponent<Rigidbody2D>().gravityScale = MAGIC_GRAVITY;
        var circle = magic.AddComponent<CircleCollider2D>();
        circle.radius = MAGIC_RADIUS;
        circle.isTrigger = true;
        magic.AddComponent<SliceBlade>();
        return magic;
    }

    private static void Template(GameEngine engine, string path, Func<GameObject> build)
    {
        if (!engine.assets.Contains(path))
        {
            engine.assets.RegisterTemplate(path, build);
        }
    }
}
