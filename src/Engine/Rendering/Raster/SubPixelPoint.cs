namespace Pellowick.Engine;

/// <summary>A position in 1/256 pixel steps.</summary>
internal readonly record struct SubPixelPoint(long x, long y)
{
    /// <summary>The point snapped from pixels.</summary>
    public static SubPixelPoint From(Vector2 pixels) => new(SubPixel.Snap(pixels.X), SubPixel.Snap(pixels.Y));

    /// <summary>The point in pixels.</summary>
    public Vector2 ToPixels() => new(x / (float)SubPixel.ONE, y / (float)SubPixel.ONE);

    /// <summary>Twice the signed area of the triangle a, b, c; above 0 when it turns clockwise on the y-down target.</summary>
    public static long Cross(SubPixelPoint a, SubPixelPoint b, SubPixelPoint c) => (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x);
}
