using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The drawing mathematics both painters share: vector segments (two discs joined by a quad), stamped segments, the
/// palette drift and the canvas-to-target pixel scale. Points are canvas pixels (x from the left, y from the top).
/// </summary>
internal static class StrokeDrawing
{
    /// <summary>More stamps than this in one segment means a step too small to be meant.</summary>
    public const int MAX_STAMPS_PER_SEGMENT = 100_000;

    private const float RIM_STEP = 0.2f;

    /// <summary>The rim directions of a vector stroke's discs: for each angle step, (sin a, cos a) then (sin(a + 0.2), cos(a + 0.2)).</summary>
    private static readonly Vector2[] _rim = RimDirections();

    /// <summary>Canvas pixels to a target's pixels: the pixel view of a W × H canvas covers the whole target, whatever its size.</summary>
    public static Vector2 ProjectionScale(RenderTexture target, int canvasWidth, int canvasHeight) =>
        new(target.width / (float)canvasWidth, target.height / (float)canvasHeight);

    /// <summary>Draws a stroke of width 2r with round ends from a to b, in target pixels; nothing for a zero-length segment.</summary>
    public static void DrawVectorSegment(RenderTexture target, Material? pen, Color color, Vector2 a, Vector2 b, Vector2 radius)
    {
        var centre = new Vector2(0.5f, 0.5f);
        Span<RasterVertex> strip = stackalloc RasterVertex[_rim.Length * 3];
        for (var i = 0; i < _rim.Length; i += 2)
        {
            var v = i * 3;
            strip[v] = new RasterVertex(a, centre, color);
            strip[v + 1] = new RasterVertex(a + radius * _rim[i], centre, color);
            strip[v + 2] = new RasterVertex(a + radius * _rim[i + 1], centre, color);
            strip[v + 3] = new RasterVertex(b, centre, color);
            strip[v + 4] = new RasterVertex(b + radius * _rim[i], centre, color);
            strip[v + 5] = new RasterVertex(b + radius * _rim[i + 1], centre, color);
        }
        target.DrawTriangleStrip(strip, pen);
        var n = Vector2.Normalize(b - a);
        var offset = new Vector2(-n.Y, n.X) * radius;
        ReadOnlySpan<RasterVertex> quad =
        [
            new(a + offset, centre, color),
            new(a - offset, centre, color),
            new(b - offset, centre, color),
            new(b + offset, centre, color),
        ];
        target.DrawQuads(quad, pen);
    }

    /// <summary>
    /// Pen stamps of the pen size every step canvas pixels from one point towards the other, leaving the one at the end to
    /// the next segment; stamps off the canvas are skipped unless drawOutside. Points are canvas pixels.
    /// </summary>
    public static void DrawStampedSegment(RenderTexture target, Texture pen, Material? material, Stamping stamping, Vector2 from, Vector2 to)
    {
        var distance = Vector2.Distance(from, to);
        var (size, scale) = (stamping.penSize, stamping.scale);
        // Whole steps counted, not summed: adding a tiny step to a large distance could stop adding anything.
        for (var i = 0; (double)i * stamping.step < distance; i++)
        {
            var centre = from + (float)(i * (double)stamping.step / distance) * (to - from);
            var stamp = new Rect(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
            if (stamping.drawOutside || stamp.Overlaps(stamping.canvas))
            {
                target.DrawTexture(new Rect(stamp.x * scale.X, stamp.y * scale.Y, size.X * scale.X, size.Y * scale.Y), pen, material);
            }
        }
    }

    /// <summary>True when a stamp step is above 0 and not so small that the segment would take an endless run of stamps.</summary>
    public static bool IsUsableStep(float step, float distance) => step > 0f && distance / step <= MAX_STAMPS_PER_SEGMENT;

    /// <summary>The square of side 2r around a point overlaps the canvas: the end disc of a vector segment can show.</summary>
    public static bool DiscReaches(Vector2 point, float radius, Rect canvas) =>
        new Rect(point.X - radius, point.Y - radius, 2f * radius, 2f * radius).Overlaps(canvas);

    /// <summary>A canvas UV (origin bottom left) as a canvas pixel point (y down).</summary>
    public static Vector2 UVToPixel(Vector2 uv, int width, int height) => new(uv.X * width, height - uv.Y * height);

    private static Vector2[] RimDirections()
    {
        var directions = new List<Vector2>();
        for (var a = -RIM_STEP; a < 6.28318f; a += RIM_STEP)
        {
            directions.Add(new Vector2(MathF.Sin(a), MathF.Cos(a)));
            directions.Add(new Vector2(MathF.Sin(a + RIM_STEP), MathF.Cos(a + RIM_STEP)));
        }
        return [.. directions];
    }
}
