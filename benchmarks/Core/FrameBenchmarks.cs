using BenchmarkDotNet.Attributes;
using Pellowick.Engine;

namespace Pellowick.Benchmarks;

/// <summary>One engine frame of a busy scene: 2,000 objects with an Update each and 500 running tweens.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int OBJECTS = 2000;
    private const int TWEENS = 500;

    private HeadlessHost _host = null!;

    /// <summary>Builds the scene once and lets every component start.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost([new SceneDefinition("Busy", SceneRegistry.defaultDesignSize, Build)], seed: 1);
        _host.LoadScene("Busy");
        _host.Step(2);
    }

    /// <summary>One frame.</summary>
    [Benchmark]
    public void Frame() => _host.Step();

    private static void Build()
    {
        for (var i = 0; i < OBJECTS; i++)
        {
            var go = new GameObject("Unit" + i);
            go.AddComponent<Drifter>();
            if (i < TWEENS)
            {
                go.transform.TweenMove(new Vector3(i, 400f, 0f), 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
        }
    }

    /// <summary>A component that does a little work every frame, like a game unit.</summary>
    private sealed class Drifter : Component
    {
        private float _phase;

        protected override void Update()
        {
            _phase += Time.deltaTime;
            if (_phase > 1f)
            {
                _phase -= 1f;
            }
        }
    }
}
