/*
 * Paints into a plain RGBA byte array and hands it to a texture only once the strokes are done.
 * Make passes one seeded generator through the strokes in turn; each stroke is a wandering line of
 * round stamps, and each stamp blends its covered pixels over what is already there. Later strokes
 * therefore lie on top, and the same arguments repeat the same sequence of random draws, which
 * depends on the order of the calls.
 */
using Pellowick.Engine;

namespace Pellowick.Benchmarks.Images;

/// <summary>A deterministic picture like a child's drawing: white paper with soft-edged coloured strokes.</summary>
public static class DrawingPicture
{
    private static readonly Color[] _palette =
    [
        new(0.91f, 0.22f, 0.25f), new(0.18f, 0.45f, 0.87f), new(0.98f, 0.78f, 0.16f),
        new(0.24f, 0.70f, 0.35f), new(0.58f, 0.32f, 0.75f), new(0.10f, 0.10f, 0.12f),
    ];

    /// <summary>A width × height texture with strokes from a fixed seed.</summary>
    public static Texture2D Make(int width, int height, int strokes = 24, int seed = 2024)
    {
        var random = new EngineRandom(seed);
        var rgba = new byte[width * height * 4];
        // Makes the paper white and opaque in one go; Blend changes just the first three bytes of
        // a pixel, so alpha stays 255.
        rgba.AsSpan().Fill(255);
        for (var s = 0; s < strokes; s++)
        {
            DrawStroke(rgba, width, height, random);
        }
        var texture = new Texture2D(width, height);
        texture.SetPixelData(rgba);
        texture.Apply();
        return texture;
    }

    private static void DrawStroke(byte[] rgba, int width, int height, EngineRandom random)
    {
        var color = _palette[random.Range(0, _palette.Length)];
        var radius = random.Range(4f, 28f);
        var point = new Vector2(random.Range(0f, width), random.Range(0f, height));
        var heading = random.Range(0f, MathF.Tau);
        for (var step = 0; step < 160; step++)
        {
            heading += random.Range(-0.25f, 0.25f);
            // Moving about a third of the radius per step makes neighbouring stamps overlap into a
            // continuous line.
            point += new Vector2(MathF.Cos(heading), MathF.Sin(heading)) * radius * 0.35f;
            Stamp(rgba, width, height, point, radius, color);
        }
    }

    private static void Stamp(byte[] rgba, int width, int height, Vector2 centre, float radius, Color color)
    {
        // The box is cut to the picture, since a stroke may wander outside. With a centre at x =
        // -50 and radius 10, right is -39 and left is 0, so the loop draws nothing.
        var left = Math.Max(0, (int)(centre.X - radius - 1));
        var right = Math.Min(width - 1, (int)(centre.X + radius + 1));
        var top = Math.Max(0, (int)(centre.Y - radius - 1));
        var bottom = Math.Min(height - 1, (int)(centre.Y + radius + 1));
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                // Coverage falls from 1 to 0 over the outer 1.5 pixels: at radius 10, a distance
                // of 8.5 or less gives 1, 9.25 gives 0.5 and 10 gives 0.
                var coverage = Math.Clamp((radius - distance) / 1.5f, 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(rgba.AsSpan((y * width + x) * 4, 4), color, coverage);
                }
            }
        }
    }

    private static void Blend(Span<byte> pixel, Color color, float coverage)
    {
        pixel[0] = Mix(pixel[0], color.r, coverage);
        pixel[1] = Mix(pixel[1], color.g, coverage);
        pixel[2] = Mix(pixel[2], color.b, coverage);
    }

    private static byte Mix(byte under, float over, float coverage) => (byte)MathF.Round(under + (over * 255f - under) * coverage);
}
