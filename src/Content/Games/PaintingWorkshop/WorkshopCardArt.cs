using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.ArtPaint;
using static Pellowick.Content.UiShapes;

namespace Pellowick.Content;

/// <summary>
/// What the workshop's two cards share in pictures: the card's shape, its frame, the round finger pen, the big round
/// "again" button and the progress bar's track and fill.
/// </summary>
public static class WorkshopCardArt
{
    /// <summary>The size of a card's pictures and painting, in pixels (one a design unit).</summary>
    public const int PICTURE_WIDTH = 600;

    /// <summary>The height of a card's pictures and painting.</summary>
    public const int PICTURE_HEIGHT = 660;

    /// <summary>The round corners of a card's pictures.</summary>
    public const float PICTURE_CORNER = 40f;

    /// <summary>The side of the square pen picture.</summary>
    public const int PEN_SIZE = 64;

    /// <summary>The side of the round button.</summary>
    public const int BUTTON_SIZE = 160;

    /// <summary>The progress track's size around the bar of the erase screen's full width.</summary>
    public const int TRACK_WIDTH = 320;

    /// <summary>The progress track's height.</summary>
    public const int TRACK_HEIGHT = 44;

    /// <summary>The bar's height inside the track.</summary>
    public const int BAR_HEIGHT = 28;

    private const int FRAME_MARGIN = 22;

    /// <summary>The card's shape over a picture of its size: everything painted on a card stays inside it.</summary>
    public static SKPath Shape() => Rounded(new SKRect(0, 0, PICTURE_WIDTH, PICTURE_HEIGHT), PICTURE_CORNER);

    /// <summary>A white round pen; strokes take its size, not its edge.</summary>
    public static Texture2D Pen() => ArtCache.Sprite("WorkshopCardPen", PEN_SIZE, PEN_SIZE, canvas =>
    {
        using var white = ArtBrushes.Fill(SKColors.White);
        canvas.DrawCircle(PEN_SIZE / 2f, PEN_SIZE / 2f, PEN_SIZE / 2f, white);
    }).texture;

    /// <summary>A picture of the card's size and shape painted by the action (clipped to the shape).</summary>
    public static Sprite Picture(string name, Action<SKCanvas> paint) =>
        ArtCache.Sprite(name, PICTURE_WIDTH, PICTURE_HEIGHT, canvas =>
        {
            using var shape = Shape();
            Inside(canvas, shape, () => paint(canvas));
        });

    /// <summary>The frame a card sits in, in a pen colour, with a soft shadow; its middle is where the picture lies.</summary>
    public static Sprite Frame(string pen) =>
        ArtCache.Sprite("WorkshopCardFrame" + pen, PICTURE_WIDTH + 2 * FRAME_MARGIN, PICTURE_HEIGHT + 2 * FRAME_MARGIN + 10, canvas =>
        {
            var (w, h) = (PICTURE_WIDTH + 2f * FRAME_MARGIN, PICTURE_HEIGHT + 2f * FRAME_MARGIN);
            Shadow(canvas, new SKRect(16, h - 20, w - 16, h + 8), 70);
            using var frame = Rounded(new SKRect(3, 3, w - 3, h - 3), PICTURE_CORNER + FRAME_MARGIN - 4);
            Lit(canvas, frame, Palette.pens[pen], 5);
            using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(130), 6);
            canvas.DrawLine(PICTURE_CORNER + 20, 11, w - PICTURE_CORNER - 20, 11, shine);
            using var rim = ArtBrushes.Outline(4);
            canvas.DrawRoundRect(new SKRect(FRAME_MARGIN - 2, FRAME_MARGIN - 2, w - FRAME_MARGIN + 2, h - FRAME_MARGIN + 2), PICTURE_CORNER + 2, PICTURE_CORNER + 2, rim);
            using var dots = ArtBrushes.Fill(SKColors.White.WithAlpha(150));
            foreach (var (x, y) in new[] { (12f, h / 2f), (w - 12f, h / 2f), (w / 2f, h - 11f) })
            {
                canvas.DrawCircle(x, y, 4.5f, dots);
            }
        });

    /// <summary>The big round button that brings the next card: a lit disc in the pen colour with a white turning arrow.</summary>
    public static Sprite AgainButton(string pen) => ArtCache.Sprite("WorkshopAgainButton" + pen, BUTTON_SIZE, BUTTON_SIZE, canvas =>
    {
        const float c = BUTTON_SIZE / 2f;
        Shadow(canvas, new SKRect(22, 132, 138, 154), 60);
        using var disc = Circle(c, 74, 66);
        Lit(canvas, disc, Palette.pens[pen], 5);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(130), 8);
        canvas.DrawArc(new SKRect(28, 22, 132, 126), 200, 70, false, shine);
        TurningArrow(canvas, c, 74, 34);
    });

    /// <summary>The progress bar's track: a pale pill with a warm outline.</summary>
    public static Sprite Track() => ArtCache.Sprite("WorkshopProgressTrack", TRACK_WIDTH, TRACK_HEIGHT, canvas =>
    {
        using var track = Rounded(new SKRect(3, 3, TRACK_WIDTH - 3, TRACK_HEIGHT - 3), (TRACK_HEIGHT - 6) / 2f);
        Flat(canvas, track, new SKColor(255, 250, 240), 4);
    });

    /// <summary>The progress bar's fill: a glossy pill in the pen colour, stretched to the progress.</summary>
    public static Sprite Fill(string pen) => ArtCache.Sprite("WorkshopProgressFill" + pen, (int)EraseWidth, BAR_HEIGHT, canvas =>
    {
        using var fill = Rounded(new SKRect(0, 0, EraseWidth, BAR_HEIGHT), BAR_HEIGHT / 2f);
        Lit(canvas, fill, Palette.pens[pen], 0);
        Gloss(canvas, new SKRect(14, 4, EraseWidth - 14, BAR_HEIGHT * 0.4f), 5, 110);
    });

    private static float EraseWidth => Game.EarseController.BAR_FULL_WIDTH;

    /// <summary>A white arrow turning most of the way round a centre, with its head at the end.</summary>
    private static void TurningArrow(SKCanvas canvas, float x, float y, float radius)
    {
        using var arc = Path(b => b.AddArc(new SKRect(x - radius, y - radius, x + radius, y + radius), -60, 280));
        using var rim = ArtBrushes.Stroke(Palette.outline.WithAlpha(170), 22);
        canvas.DrawPath(arc, rim);
        // The arc runs clockwise from -60° over 280°; the head sits at its end, pointing on along it.
        var end = 220f * MathF.PI / 180f;
        var (radial, ahead) = (new SKPoint(MathF.Cos(end), MathF.Sin(end)), new SKPoint(-MathF.Sin(end), MathF.Cos(end)));
        var at = new SKPoint(x + radius * radial.X, y + radius * radial.Y);
        using var head = Path(b =>
        {
            b.MoveTo(at.X + radial.X * 21, at.Y + radial.Y * 21);
            b.LineTo(at.X - radial.X * 21, at.Y - radial.Y * 21);
            b.LineTo(at.X + ahead.X * 24, at.Y + ahead.Y * 24);
            b.Close();
        });
        using var headRim = ArtBrushes.Stroke(Palette.outline.WithAlpha(170), 7);
        headRim.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(head, headRim);
        using var white = ArtBrushes.Stroke(SKColors.White, 15);
        white.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(arc, white);
        using var fill = ArtBrushes.Fill(SKColors.White);
        canvas.DrawPath(head, fill);
    }

    /// <summary>A round dark eye with one white highlight.</summary>
    internal static void Eye(SKCanvas canvas, float x, float y, float r)
    {
        using var dark = ArtBrushes.Fill(new SKColor(40, 36, 40));
        canvas.DrawCircle(x, y, r, dark);
        using var white = ArtBrushes.Fill(SKColors.White);
        canvas.DrawCircle(x - r * 0.3f, y - r * 0.35f, r * 0.36f, white);
    }

    /// <summary>A rosy cheek.</summary>
    internal static void Cheek(SKCanvas canvas, float x, float y, float r)
    {
        using var rosy = ArtBrushes.Fill(Palette.pens["Pink"].WithAlpha(150));
        canvas.DrawOval(x, y, r, r * 0.65f, rosy);
    }

    /// <summary>A small smiling mouth, an arc under a point.</summary>
    internal static void Smile(SKCanvas canvas, float x, float y, float width)
    {
        using var mouth = ArtBrushes.Stroke(Palette.outline, 5);
        mouth.StrokeCap = SKStrokeCap.Round;
        canvas.DrawArc(new SKRect(x - width / 2f, y - width / 2f, x + width / 2f, y + width / 2f), 20, 140, false, mouth);
    }

    /// <summary>See-through bubbles scattered over an area, the same ones for the same seed.</summary>
    internal static void Bubbles(SKCanvas canvas, int seed, int count, SKRectI area, int largest)
    {
        var random = new System.Random(seed);
        for (var i = 0; i < count; i++)
        {
            using var bubble = Circle(random.Next(area.Left, area.Right), random.Next(area.Top, area.Bottom), random.Next(10, largest));
            Flat(canvas, bubble, SKColors.White.WithAlpha(160), 3);
        }
    }

    /// <summary>A sky from a pen's tint at the top to a paler one lower down.</summary>
    internal static void Sky(SKCanvas canvas, string pen)
    {
        using var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, PICTURE_HEIGHT),
                [Palette.Tint(pen, 0.25f), Palette.Tint(pen, 0.75f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, PICTURE_WIDTH, PICTURE_HEIGHT, sky);
    }
}
