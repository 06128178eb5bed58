using BenchmarkDotNet.Attributes;
using Pellowick.Content;
using Pellowick.Engine;

namespace Pellowick.Benchmarks;

/// <summary>The sound bank: synthesizing every clip on a first start, against reading them from the cache on later starts.</summary>
[MemoryDiagnoser]
public class SoundBankBenchmarks
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "pellowick-sound-bench-" + Guid.NewGuid().ToString("N"));

    /// <summary>Fills the cache once, so the load benchmark reads files only.</summary>
    [GlobalSetup]
    public void Setup() => LoadCachedBank();

    /// <summary>Removes the cache folder.</summary>
    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataDirectory, recursive: true);

    /// <summary>Every clip of the bank synthesized afresh.</summary>
    [Benchmark]
    public int GenerateBank() => SoundBank.names.Sum(n => SoundBank.Generate(n).Length);

    /// <summary>A later start: every clip registered and loaded from the cache in a new engine.</summary>
    [Benchmark]
    public int LoadCachedBank()
    {
        var engine = new GameEngine();
        SoundBank.Register(engine, _dataDirectory);
        return SoundBank.names.Sum(n => engine.assets.Load<AudioClip>(SoundBank.PATH_PREFIX + n)!.samples);
    }
}
