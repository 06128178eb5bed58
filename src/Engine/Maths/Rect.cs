namespace Pellowick.Engine;

/// <summary>An axis-aligned rectangle of floats: corner (x, y), size (width, height).</summary>
public record struct Rect(float x, float y, float width, float height)
{
    /// <summary>The smaller x edge.</summary>
    public readonly float xMin => MathF.Min(x, x + width);

    /// <summary>The larger x edge.</summary>
    public readonly float xMax => MathF.Max(x, x + width);

    /// <summary>The smaller y edge.</summary>
    public readonly float yMin => MathF.Min(y, y + height);

    /// <summary>The larger y edge.</summary>
    public readonly float yMax => MathF.Max(y, y + height);

    /// <summary>The centre point.</summary>
    public readonly Vector2 center => new(x + width / 2f, y + height / 2f);

    /// <summary>The size.</summary>
    public readonly Vector2 size => new(width, height);

    /// <summary>True when the point lies inside (minimum edges included, maximum edges excluded).</summary>
    public readonly bool Contains(Vector2 p) => p.X >= xMin && p.X < xMax && p.Y >= yMin && p.Y < yMax;

    /// <summary>True when the two rectangles share area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;
}
