using BenchmarkDotNet.Attributes;
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Benchmarks.Games;

/// <summary>
/// Frames of the slicer-man's sword fever at its busiest: the real scene, sixteen paper men and the boss on the field,
/// every one of them cut into pieces, the battle frozen and time at half speed; each frame is a step with its draw list.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SlicerFeverFrameBenchmarks
{
    private const int ENEMIES = 16;
    private const int FRAMES = 60;
    private const float TOUGH = 1_000_000f;

    private SceneFixture _scene = null!;

    /// <summary>Builds the scene, starts the first stage, fills the field, cuts every enemy and starts the sword fever.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _scene = LiveScene.Open(SlicerManScene.NAME, SlicerManScene.designSize);
        var manager = SlicerManGameManager.instance!;
        manager.GameStart();
        _scene.StepSeconds(5f);
        var enemies = manager.enemyTransform!;
        for (var i = 0; i < enemies.childCount; i++)
        {
            EngineObject.Destroy(enemies.GetChild(i).gameObject);
        }
        _scene.Step();
        for (var i = 0; i < ENEMIES; i++)
        {
            Enemy(enemies, 420f + i * 50f, 125.2f, 1f);
        }
        Enemy(enemies, 1136f, 195f, 2f);
        manager.enemyFactory!.isPauseFactory = true;
        _scene.Step();
        Cut(manager, enemies);
        manager.Skill();
        // The fever holds for as long as the benchmark runs.
        manager.SkillTimeBreak();
        _scene.Step();
        if (!SlicerManGameManager.isSkill)
        {
            throw new InvalidOperationException("the fever did not start");
        }
        if (enemies.GetComponentsInChildren<MeshFilter>().Length < 2 * (ENEMIES + 1))
        {
            throw new InvalidOperationException("the books were not cut: " + enemies.GetComponentsInChildren<MeshFilter>().Length + " pieces");
        }
    }

    /// <summary>Closes the scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>Sixty frames of the fever; the figure is one frame.</summary>
    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void Frame()
    {
        _scene.engine.MakeCurrent();
        for (var i = 0; i < FRAMES; i++)
        {
            _scene.Step();
            _scene.engine.drawing.Build();
        }
    }

    private static void Enemy(Transform parent, float x, float y, float scale)
    {
        var enemy = EngineObject.Instantiate(Resources.Load<GameObject>(SlicerManTemplates.ENEMY_PATH)!, parent);
        enemy.transform.localPosition = new Vector3(x, y, 0f);
        enemy.transform.localScale = new Vector3(scale, scale, 1f);
        enemy.GetComponent<PaperManEnemy>()!.hp = TOUGH;
    }

    /// <summary>Fills the gauge, then one swipe down through every sketch book.</summary>
    private void Cut(SlicerManGameManager manager, Transform enemies)
    {
        var books = Enumerable.Range(0, enemies.childCount).Select(i => enemies.GetChild(i).GetComponentInChildren<Sketchbook>()!).ToList();
        while (!manager.isFever)
        {
            manager.EnemyDie(books[^1].gameObject);
            _scene.Step();
        }
        foreach (var book in books)
        {
            var at = Camera.main!.WorldToDesignPoint(book.transform.position);
            _scene.Drag(at + new Vector2(-20f, 110f), at + new Vector2(20f, -110f), 4);
            _scene.Step(2);
        }
        _scene.StepSeconds(0.6f);
    }
}
