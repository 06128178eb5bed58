namespace Pellowick.Content;

/// <summary>White noise from a fixed seed (xorshift), so every clip comes out the same on every run and machine.</summary>
internal sealed class NoiseSource
{
    private uint _state;

    /// <summary>Noise seeded from a text (a stable hash, unlike string.GetHashCode).</summary>
    public NoiseSource(string seed)
    {
        var hash = 2166136261u;
        foreach (var c in seed)
        {
            hash = (hash ^ c) * 16777619u;
        }
        _state = hash == 0 ? 1u : hash;
    }

    /// <summary>The next sample, −1..1.</summary>
    public float Next() => Unit() * 2f - 1f;

    /// <summary>The next number in 0..1 (1 excluded).</summary>
    public float Unit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    /// <summary>A whole number from min to max inclusive.</summary>
    public int Range(int min, int max) => min + (int)(Unit() * (max - min + 1));
}
