using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.UiShapes;

namespace Pellowick.Content;

/// <summary>The drawing book's paper: a child's sketch-book page in warm cream, its back a shade darker, and the ring binding at the spine.</summary>
internal static class BookPageArt
{
    private const float CORNER = 22f;
    private const float INSET = 3f;
    private const int RING_SPACING = 64;
    private static readonly SKColor _paper = new(255, 251, 238);
    private static readonly SKColor _paperBack = new(246, 236, 214);
    private static readonly SKColor _fleck = new(236, 222, 196, 120);
    private static readonly SKColor _ring = new(150, 150, 160);

    /// <summary>A page's front at that size: cream paper, a soft shadow at its binding side, rounded outer corners, a warm outline.</summary>
    public static Sprite Front(int width, int height) => ArtCache.Sprite("BookPageFront" + width + "x" + height, width, height, canvas =>
        Sheet(canvas, width, height, _paper, shadowAtLeft: true));

    /// <summary>A page's back: the same sheet a little darker, its binding on the other side.</summary>
    public static Sprite Back(int width, int height) => ArtCache.Sprite("BookPageBack" + width + "x" + height, width, height, canvas =>
        Sheet(canvas, width, height, _paperBack, shadowAtLeft: false));

    /// <summary>The ring binding down the spine: metal rings through punched holes.</summary>
    public static Sprite Spine(int height) => ArtCache.Sprite("BookSpine" + height, 48, height, canvas =>
    {
        using var hole = ArtBrushes.Fill(new SKColor(120, 96, 80, 160));
        using var ring = ArtBrushes.Stroke(_ring, 7f);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 2.5f);
        for (var y = RING_SPACING / 2; y < height; y += RING_SPACING)
        {
            canvas.DrawCircle(34, y, 6, hole);
            canvas.DrawArc(new SKRect(8, y - 14, 40, y + 14), 90, 220, false, ring);
            canvas.DrawArc(new SKRect(11, y - 11, 37, y + 11), 180, 60, false, shine);
        }
    });

    private static void Sheet(SKCanvas canvas, int width, int height, SKColor fill, bool shadowAtLeft)
    {
        var box = new SKRect(INSET, INSET, width - INSET, height - INSET);
        // Square at the binding, rounded at the free edge.
        using var sheet = Path(b =>
        {
            b.AddRoundRect(box, CORNER, CORNER);
            b.AddRect(shadowAtLeft ? new SKRect(box.Left, box.Top, box.Left + CORNER, box.Bottom) : new SKRect(box.Right - CORNER, box.Top, box.Right, box.Bottom));
        });
        using var simple = sheet.Simplify() ?? new SKPath(sheet);
        ArtPaint.Lit(canvas, simple, fill, 0f);
        ArtPaint.Inside(canvas, simple, () =>
        {
            var binding = shadowAtLeft ? box.Left : box.Right;
            using var shade = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(binding, 0), new SKPoint(binding + (shadowAtLeft ? 40 : -40), 0),
                    [new SKColor(120, 90, 60, 60), new SKColor(120, 90, 60, 0)], SKShaderTileMode.Clamp),
            };
            canvas.DrawRect(box, shade);
            // A few paper flecks, the same on every page.
            using var fleck = ArtBrushes.Fill(_fleck);
            var random = new System.Random(7);
            for (var i = 0; i < 40; i++)
            {
                canvas.DrawCircle(random.Next(width), random.Next(height), 1.5f + (float)random.NextDouble() * 2f, fleck);
            }
        });
        ArtPaint.Outline(canvas, simple, 3f);
    }
}
