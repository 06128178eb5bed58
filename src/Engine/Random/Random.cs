namespace Pellowick.Engine;

/// <summary>The current engine's random generator, as game code calls it.</summary>
public static class Random
{
    private static EngineRandom Generator => GameEngine.Current.random;

    /// <summary>Starts the sequence again from a seed.</summary>
    public static void InitState(int seed) => Generator.InitState(seed);

    /// <summary>A whole number from min (included) to max (excluded).</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);

    /// <summary>A float from min to max, both ends included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    /// <summary>A float from 0 to 1, both ends included.</summary>
    public static float value => Generator.value;
}
