namespace Pellowick.Engine;

/// <summary>The game's one random generator; seedable so a run can be replayed.</summary>
public sealed class EngineRandom
{
    private System.Random _random;

    /// <summary>A generator with the given seed, or a fresh seed when none is given.</summary>
    public EngineRandom(int? seed = null) => _random = seed is { } s ? new System.Random(s) : new System.Random();

    /// <summary>Starts the sequence again from a seed.</summary>
    public void InitState(int seed) => _random = new System.Random(seed);

    /// <summary>A whole number from min (included) to max (excluded); min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float from min to max, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A float from 0 to 1, both ends included.</summary>
    public float value => (float)(_random.Next() / (double)(int.MaxValue - 1));
}
