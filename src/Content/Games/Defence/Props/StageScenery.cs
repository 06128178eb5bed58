using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>Scenery pieces for the battlefields. Everything repeats every picture width, so copies laid side by side join without a seam.</summary>
internal static class StageScenery
{
    private const byte SKY_TOP_ALPHA = 70;

    public const int SIZE = 1280;

    /// <summary>The row (from the top) where the walking ground begins: 820 px above the picture's bottom.</summary>
    public const float GROUND_TOP = SIZE - 820f;

    private const float STEP = 8f;

    /// <summary>A height along the picture made of whole sine cycles: (cycles across the picture, amplitude, phase).</summary>
    public static float Wave(float x, (int cycles, float amplitude, float phase)[] waves)
    {
        var y = 0f;
        foreach (var (cycles, amplitude, phase) in waves)
        {
            y += amplitude * MathF.Sin(2f * MathF.PI * cycles * x / SIZE + phase);
        }
        return y;
    }

    /// <summary>The sky, thin at the top so the changing colour behind the picture shows through, full at the horizon.</summary>
    public static void Sky(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, GROUND_TOP), [top.WithAlpha(SKY_TOP_ALPHA), bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, SIZE, SIZE, sky);
    }

    /// <summary>The wavy top line from left to right, closed down to the bottom row.</summary>
    public static SKPath Band(float baseY, (int cycles, float amplitude, float phase)[] waves) => Path(b =>
    {
        b.MoveTo(-STEP, SIZE);
        for (var x = -STEP; x <= SIZE + STEP; x += STEP)
        {
            b.LineTo(x, baseY + Wave(x, waves));
        }
        b.LineTo(SIZE + STEP, SIZE);
        b.Close();
    });

    /// <summary>The wavy line alone, for strokes along a band's top.</summary>
    public static SKPath TopLine(float baseY, (int cycles, float amplitude, float phase)[] waves) => Path(b =>
    {
        b.MoveTo(-STEP, baseY + Wave(-STEP, waves));
        for (var x = 0f; x <= SIZE + STEP; x += STEP)
        {
            b.LineTo(x, baseY + Wave(x, waves));
        }
    });

    /// <summary>A band filled flat with a soft line of its own darker colour along the top.</summary>
    public static void Hills(SKCanvas canvas, float baseY, (int cycles, float amplitude, float phase)[] waves, SKColor colour)
    {
        using var hills = Band(baseY, waves);
        using var fill = ArtBrushes.Fill(colour);
        canvas.DrawPath(hills, fill);
        using var rim = ArtBrushes.Stroke(Darker(colour, 0.08f), 3f);
        using var top = TopLine(baseY, waves);
        canvas.DrawPath(top, rim);
    }

    /// <summary>The walking ground from a row down to the picture's bottom: a gentle gradient, a lighter lip along its top edge.</summary>
    public static void Ground(SKCanvas canvas, SKColor top, SKColor bottom, SKColor lip, float groundTop = GROUND_TOP, float pictureBottom = SIZE)
    {
        (int, float, float)[] waves = [(3, 5f, 0.4f), (7, 3f, 1.9f)];
        using var ground = Band(groundTop, waves);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, groundTop), new SKPoint(0, pictureBottom), [top, bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(ground, fill);
        using var edge = ArtBrushes.Stroke(lip, 14f);
        using var line = TopLine(groundTop + 6, waves);
        canvas.Save();
        canvas.ClipPath(ground, SKClipOperation.Intersect, true);
        canvas.DrawPath(line, edge);
        canvas.Restore();
        using var rim = ArtBrushes.Stroke(Darker(top, 0.1f), 3f);
        using var topLine = TopLine(groundTop, waves);
        canvas.DrawPath(topLine, rim);
    }

    /// <summary>Paints a piece at x and at its copies one picture to either side, so pieces crossing an edge come back on the other.</summary>
    public static void Wrapped(float x, Action<float> paint)
    {
        paint(x - SIZE);
        paint(x);
        paint(x + SIZE);
    }

    public static void Cloud(SKCanvas canvas, float x, float y, float size, SKColor colour)
    {
        Wrapped(x, cx =>
        {
            using var fill = ArtBrushes.Fill(colour);
            canvas.DrawOval(new SKRect(cx - 70 * size, y - 8 * size, cx + 70 * size, y + 24 * size), fill);
            canvas.DrawCircle(cx - 30 * size, y, 30 * size, fill);
            canvas.DrawCircle(cx + 14 * size, y - 12 * size, 38 * size, fill);
            canvas.DrawCircle(cx + 48 * size, y + 4 * size, 24 * size, fill);
        });
    }

    /// <summary>Scattered small pieces over the ground, the same places every time for a given seed.</summary>
    public static void Scatter(SKCanvas canvas, int seed, int count, Action<SKCanvas, float, float, int> paint)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (float)random.NextDouble() * SIZE;
            var depth = (float)random.NextDouble();
            var y = GROUND_TOP + 50 + depth * depth * (SIZE - GROUND_TOP - 90);
            var kind = random.Next(4);
            Wrapped(x, cx => paint(canvas, cx, y, kind));
        }
    }

    public static void RoundTree(SKCanvas canvas, float x, float groundY, float size, SKColor leaves, SKColor trunk)
    {
        Wrapped(x, cx =>
        {
            using var bark = ArtBrushes.Fill(trunk);
            canvas.DrawRoundRect(new SKRect(cx - 8 * size, groundY - 60 * size, cx + 8 * size, groundY + 4), 5, 5, bark);
            using var crown = Fluff(cx, groundY - 84 * size, 42 * size, 9, 0.18f);
            using var fill = ArtBrushes.Fill(leaves);
            canvas.DrawPath(crown, fill);
            using var rim = ArtBrushes.Stroke(Darker(leaves, 0.08f), 3f);
            canvas.DrawPath(crown, rim);
        });
    }

    public static void Pine(SKCanvas canvas, float x, float groundY, float size, SKColor needles, SKColor snow)
    {
        Wrapped(x, cx =>
        {
            using var fill = ArtBrushes.Fill(needles);
            using var cap = ArtBrushes.Fill(snow);
            using var bark = ArtBrushes.Fill(Darker(needles, 0.25f));
            canvas.DrawRect(new SKRect(cx - 6 * size, groundY - 20 * size, cx + 6 * size, groundY + 2), bark);
            for (var tier = 0; tier < 3; tier++)
            {
                var bottom = groundY - 14 * size - tier * 34 * size;
                var half = (46 - tier * 11) * size;
                using var layer = Path(b =>
                {
                    b.MoveTo(cx - half, bottom);
                    b.LineTo(cx, bottom - 58 * size);
                    b.LineTo(cx + half, bottom);
                    b.Close();
                });
                canvas.DrawPath(layer, fill);
                using var snowCap = Path(b =>
                {
                    b.MoveTo(cx - half * 0.45f, bottom - 58 * size * 0.55f);
                    b.LineTo(cx, bottom - 58 * size);
                    b.LineTo(cx + half * 0.45f, bottom - 58 * size * 0.55f);
                    b.QuadTo(cx, bottom - 58 * size * 0.45f, cx - half * 0.45f, bottom - 58 * size * 0.55f);
                    b.Close();
                });
                canvas.DrawPath(snowCap, cap);
            }
        });
    }
}
