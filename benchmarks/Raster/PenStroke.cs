using Pellowick.Engine;

namespace Pellowick.Benchmarks.Raster;

/// <summary>The pieces of a painter's stroke for the drawing benchmarks: a soft round pen and a wavy path across a portrait canvas.</summary>
public static class PenStroke
{
    /// <summary>A white pen of the given size whose alpha falls off smoothly to its rim.</summary>
    public static Texture2D Pen(int size)
    {
        var pen = new Texture2D(size, size);
        var rgba = new byte[size * size * 4];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius, radius)) / radius;
                var i = (y * size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(255 * Math.Clamp((1f - distance) * 3f, 0f, 1f));
            }
        }
        pen.SetPixelData(rgba);
        pen.Apply();
        return pen;
    }

    /// <summary>Point t (0..1) of a wavy path from the top left to the bottom right of a 720 × 1280 canvas.</summary>
    public static Vector2 PathPoint(float t) => new(60f + 600f * t + 80f * MathF.Sin(t * 9f), 80f + 1120f * t);

    /// <summary>The path's direction at t, unit length.</summary>
    public static Vector2 PathDirection(float t) => Vector2.Normalize(PathPoint(t + 0.001f) - PathPoint(t));
}
