using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Game.Tests.SlicerMan;

/// <summary>
/// The battle's frame with the real templates: a camera on the design area, the game screen's world root with the
/// controller (its battle operations still empty), the enemy holder with the spawner, the boss-weapon holder and the finger's cutter.
/// </summary>
internal sealed class EnemyBattle : IDisposable
{
    public static readonly Vector2 design = new(1280, 720);

    private const float DEFENCE_LINE = 500f;

    private EnemyBattle(SceneFixture fixture)
    {
        f = fixture;
        manager = EngineObject.FindObjectOfType<SlicerManGameManager>()!;
        factory = EngineObject.FindObjectOfType<PaperManEnemyFactory>()!;
        cutter = EngineObject.FindObjectOfType<SliceCutter>()!;
    }

    public SceneFixture f { get; }

    public SlicerManGameManager manager { get; }

    public PaperManEnemyFactory factory { get; }

    public SliceCutter cutter { get; }

    /// <summary>The game screen: the world root holding the stage.</summary>
    public GameObject screen => manager.gameObj!;

    /// <summary>A battle whose spawner sits on the game screen (or, when asked, beside it).</summary>
    public static EnemyBattle Start(bool spawnerOnScreen = true, string weaponKind = SlicerManGameManager.SWORD)
    {
        var fixture = new SceneFixture(() =>
        {
            SlicerManTemplates.Register(GameEngine.Current);
            WorldBuild.MainCamera(design);
            var world = new GameObject("World");
            var manager = world.AddComponent<SlicerManGameManager>();
            manager.gameObj = world;
            var enemies = new GameObject("Enemies");
            if (spawnerOnScreen)
            {
                enemies.transform.SetParent(world.transform, worldPositionStays: false);
            }
            manager.enemyTransform = enemies.transform;
            enemies.AddComponent<PaperManEnemyFactory>();
            manager.bossWeaponTransform = WorldBuild.Child(world.transform, "BossWeapons").transform;
            manager.sliceCutter = WorldBuild.Child(world.transform, "SliceCutter").AddComponent<SliceCutter>();
        }, design);
        Settings.SetString(SlicerManGameManager.WEAPON_KIND_KEY, weaponKind);
        return new EnemyBattle(fixture);
    }

    /// <summary>The enemies alive now.</summary>
    public List<PaperManEnemy> Enemies() =>
        [.. manager.enemyTransform!.Cast<Transform>().Select(t => t.GetComponent<PaperManEnemy>()).OfType<PaperManEnemy>().Where(e => !e.isDestroyed)];

    /// <summary>The thrown weapons still flying.</summary>
    public List<GameObject> Weapons() =>
        [.. manager.bossWeaponTransform!.Cast<Transform>().Select(t => t.gameObject).Where(w => !w.isDestroyed && w.activeSelf)];

    /// <summary>
    /// Steps frame by frame for that many seconds, noting every enemy that came out, in order. Defending, the men
    /// who come near the pair are struck down first, so three strikes cannot end the stage.
    /// </summary>
    public List<PaperManEnemy> Watch(float seconds, List<PaperManEnemy>? seen = null, bool defend = false)
    {
        seen ??= [];
        for (var frame = 0; frame < seconds / HeadlessHost.FRAME_SECONDS - 1e-3f; frame++)
        {
            seen.AddRange(Enemies().Where(e => !seen.Contains(e)));
            foreach (var near in defend ? Enemies().Where(e => !e.isDead && e.transform.localPosition.X < DEFENCE_LINE) : [])
            {
                near.Die(near.hp);
            }
            f.Step();
        }
        seen.AddRange(Enemies().Where(e => !seen.Contains(e)));
        return seen;
    }

    /// <summary>The first enemy of stage 1, held still in the middle of the field.</summary>
    public PaperManEnemy StillEnemy(float x = 700f)
    {
        factory.Setting(1);
        var enemy = Enemies()[0];
        factory.isPauseFactory = true;
        Tweens.Kill(enemy.transform);
        enemy.transform.localPosition = new Vector3(x, 125.2f, 0f);
        f.Step();
        return enemy;
    }

    /// <summary>A stage whose sixteen men are out already: its boss comes at the second tick, beside the first man.</summary>
    public PaperManEnemy Boss(int stage)
    {
        factory.Setting(stage);
        factory.enemyCnt = PaperManEnemyFactory.REGULAR_COUNT;
        Watch(PaperManEnemyFactory.SPAWN_TIME + 0.05f);
        return Enemies().Single(e => e.isBoss);
    }

    /// <summary>A straight swipe down through a point.</summary>
    public void SwipeDownThrough(Vector3 at) => f.Drag(new Vector2(at.X + 3f, at.Y + 80f), new Vector2(at.X - 3f, at.Y - 80f), frames: 6);

    /// <summary>The index of the one shown child of a holder.</summary>
    public static int Shown(Transform holder) => Enumerable.Range(0, holder.childCount).Single(k => holder.GetChild(k).gameObject.activeSelf);

    public void Dispose() => f.Dispose();
}
