using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>
/// Pieces of the slicer-man's stage pictures, 1280 × 720 seen from the side: a sky, far scenery kept low and pale, and a
/// calm ground band along the bottom where the figures stand (their feet 30 px above the bottom edge).
/// </summary>
internal static class SlicerStageScenery
{
    public const int WIDTH = 1280;
    public const int HEIGHT = 720;

    /// <summary>The row (from the top) where the ground band begins: 82 px above the bottom.</summary>
    public const float GROUND_TOP = HEIGHT - 82f;

    /// <summary>The row of the far horizon behind the ground.</summary>
    public const float HORIZON = GROUND_TOP - 40f;

    /// <summary>The sky from top to horizon in one soft gradient.</summary>
    public static void Sky(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, GROUND_TOP), [top, bottom], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, WIDTH, HEIGHT, sky);
    }

    /// <summary>The ground band from its row down to the bottom edge.</summary>
    public static void Ground(SKCanvas canvas, SKColor top, SKColor bottom, SKColor lip) =>
        StageScenery.Ground(canvas, top, bottom, lip, GROUND_TOP, HEIGHT);

    /// <summary>Small pieces along the ground's top edge only, so the strip the figures stand on stays calm.</summary>
    public static void Edging(SKCanvas canvas, int seed, int count, Action<SKCanvas, float, float, int> paint)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (float)random.NextDouble() * WIDTH;
            var y = GROUND_TOP + 6 + (float)random.NextDouble() * 12;
            paint(canvas, x, y, random.Next(4));
        }
    }

    /// <summary>Three soft clouds high in the sky.</summary>
    public static void Clouds(SKCanvas canvas, SKColor colour)
    {
        StageScenery.Cloud(canvas, 190, 110, 1f, colour);
        StageScenery.Cloud(canvas, 700, 70, 0.75f, colour);
        StageScenery.Cloud(canvas, 1090, 140, 0.9f, colour);
    }

    /// <summary>A round sun with a pale glow.</summary>
    public static void Sun(SKCanvas canvas, float x, float y, float radius, SKColor colour)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), radius * 2.2f, [colour.WithAlpha(120), colour.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(x, y, radius * 2.2f, glow);
        using var disc = ArtBrushes.Fill(colour);
        canvas.DrawCircle(x, y, radius, disc);
    }

    /// <summary>A little house of the street: walls, a roof, a door and two windows, standing on the ground's top.</summary>
    public static void House(SKCanvas canvas, float x, float width, float height, SKColor wall, SKColor roof)
    {
        var bottom = GROUND_TOP + 4;
        var body = new SKRect(x, bottom - height, x + width, bottom);
        using var walls = RoundRect(body, 6);
        ArtPaint.Flat(canvas, walls, wall, 0f);
        using var soft = ArtBrushes.Stroke(Darker(wall, 0.18f), 2.5f);
        canvas.DrawPath(walls, soft);
        using var top = Path(b =>
        {
            b.MoveTo(x - 12, body.Top + 4);
            b.LineTo(x + width / 2f, body.Top - width * 0.42f);
            b.LineTo(x + width + 12, body.Top + 4);
            b.Close();
        });
        ArtPaint.Flat(canvas, top, roof, 0f);
        canvas.DrawPath(top, soft);
        var glass = Palette.Tint("SkyBlue", 0.55f);
        var pane = width * 0.22f;
        foreach (var wx in new[] { x + width * 0.16f, x + width * 0.62f })
        {
            using var window = RoundRect(new SKRect(wx, body.Top + height * 0.18f, wx + pane, body.Top + height * 0.18f + pane), 4);
            ArtPaint.Flat(canvas, window, glass, 0f);
            canvas.DrawPath(window, soft);
        }
        using var door = RoundRect(new SKRect(x + width * 0.4f, bottom - height * 0.42f, x + width * 0.6f, bottom), 5);
        ArtPaint.Flat(canvas, door, Darker(wall, 0.12f), 0f);
    }

    /// <summary>A small sailing boat far out on the water.</summary>
    public static void Boat(SKCanvas canvas, float x, float y, SKColor sail)
    {
        using var hull = Path(b =>
        {
            b.MoveTo(x - 34, y);
            b.LineTo(x + 34, y);
            b.LineTo(x + 22, y + 14);
            b.LineTo(x - 22, y + 14);
            b.Close();
        });
        ArtPaint.Flat(canvas, hull, Palette.Tint("Brown", 0.45f), 2f);
        using var cloth = Path(b =>
        {
            b.MoveTo(x, y - 4);
            b.LineTo(x, y - 60);
            b.LineTo(x + 30, y - 4);
            b.Close();
        });
        ArtPaint.Flat(canvas, cloth, sail, 2f);
    }
}
