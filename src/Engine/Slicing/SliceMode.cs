namespace Pellowick.Engine;

/// <summary>How a slice cutter turns the finger's stroke into a cut.</summary>
public enum SliceMode
{
    /// <summary>The segment from the press to the current point cuts what it crosses.</summary>
    StraightTrail,

    /// <summary>The drawn path, of any shape, cuts everything it crosses.</summary>
    FreePath,

    /// <summary>The closed shape drawn (a small one around a tap) cuts out what it encloses.</summary>
    Polygon,
}
