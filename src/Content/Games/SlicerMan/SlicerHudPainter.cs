using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>Paints the slicer-man's screen pieces: hearts, the fever gauge and button, the friend button and the friend's face.</summary>
internal static class SlicerHudPainter
{
    public const int HEART_SIZE = 64;
    public const int GAUGE_WIDTH = 560;
    public const int GAUGE_HEIGHT = 64;

    /// <summary>The gauge's window, where the fill shows: its width is the bar's whole slide.</summary>
    public const int WINDOW_WIDTH = 500;
    public const int WINDOW_HEIGHT = 28;
    public const int FEVER_SIZE = 132;
    public const int ROUND_SIZE = 120;

    private static readonly SKColor _gold = new(255, 196, 40);

    public static void Heart(SKCanvas canvas)
    {
        Shadow(canvas, new SKRect(12, 54, 52, 62), 50);
        using var heart = ArtBrushes.Heart(5, 6, 54, 48);
        Lit(canvas, heart, Palette.pens["Red"], 3.5f);
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(new SKRect(14, 14, 26, 24), shine);
    }

    /// <summary>A cream pill holding a dark window; a star at the left end says what fills it.</summary>
    public static void GaugeFrame(SKCanvas canvas)
    {
        Shadow(canvas, new SKRect(14, 52, GAUGE_WIDTH - 14, 62), 45);
        using var frame = Rounded(new SKRect(4, 6, GAUGE_WIDTH - 4, GAUGE_HEIGHT - 8), 25);
        Lit(canvas, frame, new SKColor(255, 246, 228), 4);
        using var window = Rounded(Window(), WINDOW_HEIGHT / 2f);
        Flat(canvas, window, Palette.Tint("Indigo", 0.55f), 3);
        using var star = ArtBrushes.Star(18, 31, 17, 0.48f);
        Lit(canvas, star, _gold, 2.5f);
    }

    /// <summary>The fill the window shows: a warm rainbow glowing from yellow to pink, with a gloss.</summary>
    public static void GaugeFill(SKCanvas canvas)
    {
        var box = new SKRect(0, 0, WINDOW_WIDTH, WINDOW_HEIGHT);
        using var bar = Rounded(box, WINDOW_HEIGHT / 2f);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(WINDOW_WIDTH, 0),
                [Palette.pens["Yellow"], Palette.pens["Orange"], Palette.pens["Pink"]], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(bar, fill);
        Gloss(canvas, new SKRect(12, 3, WINDOW_WIDTH - 12, 11), 4, 130);
    }

    /// <summary>A big golden button with a white star bursting out of it.</summary>
    public static void FeverButton(SKCanvas canvas)
    {
        const float c = FEVER_SIZE / 2f;
        Shadow(canvas, new SKRect(22, 112, 110, 128), 60);
        using var rays = ArtBrushes.Star(c, c - 4, 62, 0.72f, 12);
        Flat(canvas, rays, Palette.Tint("Orange", 0.2f), 3);
        using var disc = Circle(c, c - 4, 46);
        Lit(canvas, disc, _gold, 4);
        using var star = ArtBrushes.Star(c, c - 2, 32, 0.5f);
        Flat(canvas, star, SKColors.White, 3);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(140), 6);
        canvas.DrawArc(new SKRect(c - 36, c - 40, c + 36, c + 32), 200, 70, false, shine);
    }

    /// <summary>A purple round button with a friend's face and a little play badge: a friend comes after a video.</summary>
    public static void FriendButton(SKCanvas canvas)
    {
        const float c = ROUND_SIZE / 2f;
        Shadow(canvas, new SKRect(16, 98, 104, 116), 60);
        using var disc = Circle(c, 56, 50);
        Lit(canvas, disc, Palette.pens["Purple"], 4);
        FriendFace(canvas, c, 58, 30);
        using var badge = Circle(94, 26, 17);
        Lit(canvas, badge, Palette.pens["Red"], 3);
        using var play = Path(b =>
        {
            b.MoveTo(89, 18);
            b.LineTo(102, 26);
            b.LineTo(89, 34);
            b.Close();
        });
        Flat(canvas, play, SKColors.White, 0);
    }

    /// <summary>A friend's tile: a flat cream panel (the preview's picture shares its colour) on a sky-blue rim.</summary>
    public static void Tile(SKCanvas canvas, int width, int height)
    {
        Shadow(canvas, new SKRect(14, height - 20, width - 14, height - 4), 50);
        using var rim = Rounded(new SKRect(4, 4, width - 4, height - 12), 30);
        Lit(canvas, rim, Palette.Tint("SkyBlue", 0.3f), 4);
        using var panel = Rounded(new SKRect(16, 16, width - 16, height - 24), 22);
        Flat(canvas, panel, tilePanel, 0);
    }

    /// <summary>The colour inside a friend's tile.</summary>
    public static readonly SKColor tilePanel = new(255, 250, 240);

    /// <summary>A round paper face with a brown bob, big eyes with a highlight, rosy cheeks and a smile.</summary>
    private static void FriendFace(SKCanvas canvas, float x, float y, float r)
    {
        using var hair = Circle(x, y - r * 0.05f, r * 1.12f);
        Flat(canvas, hair, Palette.pens["Brown"], r * 0.08f);
        using var head = Circle(x, y + r * 0.1f, r);
        Lit(canvas, head, Palette.pens["Skin"], r * 0.08f);
        using var fringe = Path(b =>
        {
            b.MoveTo(x - r * 0.9f, y - r * 0.25f);
            b.QuadTo(x, y - r * 1.05f, x + r * 0.9f, y - r * 0.25f);
            b.QuadTo(x, y - r * 0.55f, x - r * 0.9f, y - r * 0.25f);
            b.Close();
        });
        Flat(canvas, fringe, Palette.pens["Brown"], r * 0.06f);
        using var eye = ArtBrushes.Fill(Palette.pens["Black"]);
        using var light = ArtBrushes.Fill(SKColors.White);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawCircle(x + side * r * 0.36f, y + r * 0.12f, r * 0.13f, eye);
            canvas.DrawCircle(x + side * r * 0.36f - r * 0.04f, y + r * 0.07f, r * 0.05f, light);
        }
        using var cheek = ArtBrushes.Fill(Palette.pens["Pink"].WithAlpha(150));
        canvas.DrawCircle(x - r * 0.58f, y + r * 0.42f, r * 0.14f, cheek);
        canvas.DrawCircle(x + r * 0.58f, y + r * 0.42f, r * 0.14f, cheek);
        using var smile = ArtBrushes.Stroke(Palette.outline, r * 0.08f);
        canvas.DrawArc(new SKRect(x - r * 0.28f, y + r * 0.2f, x + r * 0.28f, y + r * 0.6f), 20, 140, false, smile);
    }

    /// <summary>The window inside the gauge frame, in frame pixels.</summary>
    public static SKRect Window() => new((GAUGE_WIDTH - WINDOW_WIDTH) / 2f + 10, 17, (GAUGE_WIDTH + WINDOW_WIDTH) / 2f + 10, 17 + WINDOW_HEIGHT);
}
