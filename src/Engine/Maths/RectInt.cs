namespace Pellowick.Engine;

/// <summary>An axis-aligned rectangle of whole pixels: corner (x, y), size (width, height).</summary>
public record struct RectInt(int x, int y, int width, int height)
{
    /// <summary>True when the rectangle covers no pixel.</summary>
    public readonly bool isEmpty => width <= 0 || height <= 0;

    /// <summary>The smallest rectangle covering both (an empty one adds nothing).</summary>
    public readonly RectInt Union(RectInt other)
    {
        if (other.isEmpty)
        {
            return this;
        }
        if (isEmpty)
        {
            return other;
        }
        var left = Math.Min(x, other.x);
        var top = Math.Min(y, other.y);
        var right = Math.Max(x + width, other.x + other.width);
        var bottom = Math.Max(y + height, other.y + other.height);
        return new RectInt(left, top, right - left, bottom - top);
    }

    /// <summary>The part of this rectangle inside 0..width × 0..height.</summary>
    public readonly RectInt ClampTo(int areaWidth, int areaHeight)
    {
        var left = Math.Clamp(x, 0, areaWidth);
        var top = Math.Clamp(y, 0, areaHeight);
        var right = Math.Clamp(x + width, 0, areaWidth);
        var bottom = Math.Clamp(y + height, 0, areaHeight);
        return new RectInt(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
