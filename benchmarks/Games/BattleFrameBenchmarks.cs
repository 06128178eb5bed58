using BenchmarkDotNet.Attributes;
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Benchmarks.Games;

/// <summary>
/// Frames of the knight-drawing game in a busy battle: the real scene, eight fighters and eight enemies fighting in
/// pairs while the board waits for a tracing; each frame is a step with its draw list.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleFrameBenchmarks
{
    private const int PAIRS = 8;
    private const int FRAMES = 60;

    private SceneFixture _scene = null!;

    /// <summary>Builds the scene, starts the first stage and sets the pairs fighting.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _scene = LiveScene.Open(DefenceDrawScene.NAME, DefenceLayout.designSize);
        DefenceGameManager.instance!.GameStart();
        _scene.StepSeconds(3.5f);
        var manager = DefenceGameManager.instance!;
        for (var i = 0; i < PAIRS; i++)
        {
            Unit(manager.defenceDrawController!.actorFactoryTransform!, "HardMan_actor", 200f + i * 120f, 850f).GetComponent<Actor>()!.hp = 100000f;
            Unit(manager.enemyFactory!.transform, "HardMan_enemy", 300f + i * 120f, 866.5f).GetComponent<Enemy>()!.hp = 100000f;
        }
        _scene.StepSeconds(3f);
        if (manager.enemyFactory!.transform.childCount < PAIRS)
        {
            throw new InvalidOperationException("the battle did not start");
        }
    }

    /// <summary>Closes the scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>Sixty frames of the battle; the figure is one frame.</summary>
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

    private static GameObject Unit(Transform parent, string template, float x, float y)
    {
        var unit = EngineObject.Instantiate(Resources.Load<GameObject>(DefenceTemplates.CHARACTER_PATH + template)!, parent);
        unit.transform.localPosition = new Vector3(x, y, 0f);
        return unit;
    }
}
