namespace Pellowick.Engine;

/// <summary>Positions snapped to 1/256 pixel so coverage is decided in exact integers, the same way for every triangle sharing an edge.</summary>
internal static class SubPixel
{
    /// <summary>Steps in one pixel.</summary>
    public const int ONE = 256;

    /// <summary>Steps to a pixel's centre.</summary>
    public const int HALF = 128;

    /// <summary>The farthest coordinate drawn: beyond it the exact edge sums could overflow.</summary>
    public const float LIMIT = 1 << 20;

    /// <summary>True when the point is finite and within the limit.</summary>
    public static bool InRange(Vector2 point) => InRange(point.X) && InRange(point.Y);

    /// <summary>True when the coordinate is finite and within the limit.</summary>
    public static bool InRange(float coordinate) => float.IsFinite(coordinate) && MathF.Abs(coordinate) <= LIMIT;

    /// <summary>The coordinate in steps, rounded.</summary>
    public static long Snap(float coordinate) => (long)Math.Round(coordinate * (double)ONE);

    /// <summary>The first pixel whose centre lies at or past the snapped edge.</summary>
    public static long FirstCentreFrom(long edge) => CeilDiv(edge - HALF, ONE);

    /// <summary>The last pixel whose centre lies at or before the snapped edge.</summary>
    public static long LastCentreUpTo(long edge) => FloorDiv(edge - HALF, ONE);

    /// <summary>n / d rounded down, for d above 0.</summary>
    public static long FloorDiv(long n, long d)
    {
        var quotient = n / d;
        return n % d != 0 && n < 0 ? quotient - 1 : quotient;
    }

    /// <summary>n / d rounded up, for d above 0.</summary>
    public static long CeilDiv(long n, long d) => -FloorDiv(-n, d);
}
