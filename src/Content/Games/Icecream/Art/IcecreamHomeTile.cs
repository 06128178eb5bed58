using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>
/// The home screen's pale candy sky. Every shape is also painted one tile height above and below its place, so
/// anything crossing an edge comes back on the other one and stacked copies join without a seam.
/// </summary>
internal static class IcecreamHomeTile
{
    public const int WIDTH = 1024;
    public const int HEIGHT = 1828;

    // Farther than any part of a 90-size cone, turned, with its outline, reaches from its place.
    private const float CONE_REACH = 100f;

    private static readonly string[] _candy = ["Pink", "SkyBlue", "Yellow", "LightGreen", "Purple", "Orange"];

    public static void Draw(SKCanvas canvas)
    {
        Sky(canvas);
        var random = new Random(1828);
        foreach (var (x, y) in Scatter(random, 5, 3, 140))
        {
            var scale = 0.8f + (float)random.NextDouble() * 0.6f;
            Wrapped(canvas, y, dy => Cloud(canvas, x, y + dy, scale));
        }
        foreach (var (x, y) in Scatter(random, 8, 14, 20))
        {
            var pen = _candy[random.Next(_candy.Length)];
            var turn = random.Next(180);
            Wrapped(canvas, y, dy => Sprinkle(canvas, x, y + dy, turn, pen));
        }
        foreach (var (x, y) in Scatter(random, 5, 6, 40))
        {
            var big = 10 + random.Next(10);
            var pen = _candy[random.Next(_candy.Length)];
            var star = random.Next(2) == 0;
            Wrapped(canvas, y, dy => Twinkle(canvas, x, y + dy, big, pen, star));
        }
        foreach (var (x, y) in Scatter(random, 3, 4, 80))
        {
            var pen = _candy[random.Next(_candy.Length)];
            var turn = random.Next(-20, 21);
            Wrapped(canvas, y, dy => IceCream(canvas, x, y + dy, turn, pen));
        }
    }

    /// <summary>Candy sky: mint-blue at the edges, blush pink in the middle, so the top and bottom rows match.</summary>
    private static void Sky(SKCanvas canvas)
    {
        var edge = Palette.Tint("SkyBlue", 0.78f);
        var middle = Palette.Tint("Pink", 0.86f);
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, HEIGHT),
                [edge, Palette.Tint("Purple", 0.88f), middle, Palette.Tint("Yellow", 0.86f), edge],
                [0f, 0.25f, 0.5f, 0.75f, 1f], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, WIDTH, HEIGHT, sky);
    }

    /// <summary>Points on a jittered grid, so shapes spread evenly without lining up.</summary>
    private static IEnumerable<(float x, float y)> Scatter(Random random, int columns, int rows, float margin)
    {
        var cellW = (WIDTH - 2 * margin) / columns;
        var cellH = (float)HEIGHT / rows;
        var points = new List<(float, float)>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var x = margin + (column + 0.15f + (float)random.NextDouble() * 0.7f) * cellW;
                var y = (row + 0.1f + (float)random.NextDouble() * 0.8f) * cellH;
                points.Add((x, y));
            }
        }
        return points;
    }

    private static void Wrapped(SKCanvas canvas, float y, Action<float> draw)
    {
        draw(0f);
        if (y < 220f)
        {
            draw(HEIGHT);
        }
        if (y > HEIGHT - 220f)
        {
            draw(-HEIGHT);
        }
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float scale)
    {
        using var puff = Path(b =>
        {
            b.AddRoundRect(new SKRect(x - 90 * scale, y - 10 * scale, x + 90 * scale, y + 34 * scale), 22 * scale, 22 * scale);
            b.AddCircle(x - 42 * scale, y - 4 * scale, 34 * scale);
            b.AddCircle(x + 10 * scale, y - 22 * scale, 44 * scale);
            b.AddCircle(x + 56 * scale, y + 2 * scale, 30 * scale);
        });
        using var fill = ArtBrushes.Fill(SKColors.White.WithAlpha(150));
        canvas.DrawPath(puff, fill);
    }

    private static void Sprinkle(SKCanvas canvas, float x, float y, float turn, string pen)
    {
        canvas.Save();
        canvas.RotateDegrees(turn, x, y);
        using var fill = ArtBrushes.Fill(Palette.Tint(pen, 0.45f).WithAlpha(150));
        canvas.DrawRoundRect(new SKRect(x - 11, y - 3.5f, x + 11, y + 3.5f), 3.5f, 3.5f, fill);
        canvas.Restore();
    }

    private static void Twinkle(SKCanvas canvas, float x, float y, float radius, string pen, bool star)
    {
        using var shape = star ? ArtBrushes.Star(x, y, radius, 0.5f) : ArtBrushes.Sparkle(x, y, radius);
        using var fill = ArtBrushes.Fill(star ? Palette.Tint(pen, 0.55f).WithAlpha(150) : SKColors.White.WithAlpha(200));
        canvas.DrawPath(shape, fill);
    }

    /// <summary>A faded little cone, painted through a see-through layer so its parts stay pale as one.</summary>
    private static void IceCream(SKCanvas canvas, float x, float y, float turn, string pen)
    {
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha(75) };
        // The layer only as large as the turned cone: a layer of the whole tall tile costs ~5 ms a cone.
        canvas.SaveLayer(new SKRect(x - CONE_REACH, y - CONE_REACH, x + CONE_REACH, y + CONE_REACH), fade);
        canvas.RotateDegrees(turn, x, y);
        Cone(canvas, x, y, 90, Palette.Tint(pen, 0.3f), 3f);
        canvas.Restore();
    }
}
