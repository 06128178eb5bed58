using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// A letter's pictures: the tracing guide (a broad pale track as wide as a tracing's reach, a dashed middle line, a
/// numbered badge where each stroke starts and an arrow its way), and the bold sticker glyph of the effects and weapons.
/// </summary>
internal static class LetterArt
{
    /// <summary>The guide's side in pixels; one pixel is two board units.</summary>
    public const int GUIDE_SIZE = 420;

    /// <summary>Board units per guide pixel.</summary>
    public const float GUIDE_UNITS_PER_PIXEL = 2f;

    /// <summary>The glyph's side in pixels.</summary>
    public const int GLYPH_SIZE = 128;

    private const float GLYPH_CONTENT = 92f;
    private const float GLYPH_WIDTH = 15f;
    private const float GLYPH_OUTLINE = 7f;
    private const float BADGE_RADIUS = 14f;
    private const float BADGE_GAP = 5f;
    private const float ARROW_AT = 44f;
    private const float ARROW_SIZE = 9f;
    private const float DASH = 9f;
    private const float LIGHT = 170f;

    // The digits of the badges, drawn as lines in a 0..100 box like the letters.
    private static readonly string[] _digits =
    [
        "M 36 28 L 56 14 L 56 86",
        "M 28 32 Q 30 12 50 12 Q 72 12 72 32 Q 72 48 28 88 L 74 88",
        "M 28 20 Q 48 6 66 18 Q 78 34 50 48 Q 80 54 72 74 Q 60 94 28 82",
        "M 62 88 L 62 12 L 24 64 L 80 64",
    ];

    /// <summary>The tracing guide of a letter in its pen colour.</summary>
    public static Sprite Guide(string letter, LetterShape shape, string pen, float reach) =>
        ArtCache.Resized(ArtCache.Sprite("LetterGuide/" + letter, GUIDE_SIZE, GUIDE_SIZE, canvas => PaintGuide(canvas, shape, pen, reach)),
            1f / GUIDE_UNITS_PER_PIXEL);

    /// <summary>The letter as a bold sticker glyph, one unit a pixel.</summary>
    public static Sprite Glyph(string letter, LetterShape shape, string pen) =>
        ArtCache.Sprite("LetterGlyph/" + letter, GLYPH_SIZE, GLYPH_SIZE, canvas => PaintGlyph(canvas, shape, pen));

    private static void PaintGuide(SKCanvas canvas, LetterShape shape, string pen, float reach)
    {
        SKPoint Pixel(Vector2 board) => new(GUIDE_SIZE / 2f + board.X / GUIDE_UNITS_PER_PIXEL, GUIDE_SIZE / 2f - board.Y / GUIDE_UNITS_PER_PIXEL);
        var paths = shape.strokes.Select((s, i) => Path(s.Select(Pixel), shape.closed[i])).ToList();
        var track = 2f * reach / GUIDE_UNITS_PER_PIXEL;
        using var edge = ArtBrushes.Stroke(Palette.outline.WithAlpha(110), track + 5f);
        using var pale = ArtBrushes.Stroke(Palette.Tint(pen, 0.6f), track);
        using var dashes = ArtBrushes.Stroke(Palette.Tint(pen, 0.25f), 3.5f);
        dashes.PathEffect = SKPathEffect.CreateDash([DASH, DASH], 0f);
        foreach (var paint in new[] { edge, pale, dashes })
        {
            foreach (var path in paths)
            {
                canvas.DrawPath(path, paint);
            }
        }
        var lines = shape.strokes.Select(s => s.Select(Pixel).ToList()).ToList();
        var badges = new List<SKPoint>();
        for (var s = 0; s < lines.Count; s++)
        {
            Arrow(canvas, lines[s], pen);
            badges.Add(Badge(canvas, lines, s, pen, badges));
        }
        paths.ForEach(p => p.Dispose());
    }

    /// <summary>A chevron a little way along the stroke, pointing the way to go.</summary>
    private static void Arrow(SKCanvas canvas, List<SKPoint> line, string pen)
    {
        var (at, direction) = Along(line, ARROW_AT);
        var side = new SKPoint(-direction.Y, direction.X);
        using var builder = new SKPathBuilder();
        builder.MoveTo(at - Scale(direction, ARROW_SIZE) + Scale(side, ARROW_SIZE));
        builder.LineTo(at);
        builder.LineTo(at - Scale(direction, ARROW_SIZE) - Scale(side, ARROW_SIZE));
        using var path = builder.Detach();
        using var chevron = ArtBrushes.Stroke(Palette.pens[pen], 4.5f);
        canvas.DrawPath(path, chevron);
    }

    /// <summary>
    /// The stroke's number in a round badge at its start, so the finger knows where to begin: behind the start, or
    /// beside it, wherever it is clear of the other badges and, where strokes start together, nearer its own stroke's
    /// way than theirs. Returns where the badge went.
    /// </summary>
    private static SKPoint Badge(SKCanvas canvas, List<List<SKPoint>> lines, int stroke, string pen, List<SKPoint> earlier)
    {
        var line = lines[stroke];
        var (_, direction) = Along(line, 6f);
        var side = new SKPoint(-direction.Y, direction.X);
        var away = BADGE_RADIUS + BADGE_GAP;
        SKPoint[] places =
        [
            Scale(direction, -away), Scale(side, away), Scale(side, -away),
            Scale(direction, -2f * away), Scale(side, 2f * away), Scale(side, -2f * away),
            Scale(direction - side, -away), Scale(direction + side, -away),
        ];
        var own = Along(line, ARROW_AT).at;
        var others = lines.Where((l, i) => i != stroke && SKPoint.Distance(l[0], line[0]) < 2f * away).Select(l => Along(l, ARROW_AT).at).ToList();
        float Score(SKPoint c) => others.Count == 0 ? 0f : SKPoint.Distance(c, own) - others.Min(o => SKPoint.Distance(c, o));
        var clear = places.Select(p => line[0] + p).Where(c => Clear(c, earlier)).ToList();
        var centre = clear.Count > 0 ? clear.MinBy(Score) : places.Select(p => line[0] + p).MaxBy(c => earlier.Min(b => SKPoint.Distance(b, c)));
        using var disc = UiShapes.Circle(centre.X, centre.Y, BADGE_RADIUS);
        ArtPaint.Flat(canvas, disc, Palette.pens[pen], 3f);
        var digit = DrawPathReader.ReadPaths("White", _digits[Math.Min(stroke, _digits.Length - 1)])[0];
        var box = BADGE_RADIUS * 1.1f;
        using var number = Path(digit.points.Select(p => new SKPoint(centre.X + (p.X - 50f) / 100f * box, centre.Y + (p.Y - 50f) / 100f * box)), false);
        // White reads on a strong badge; a light one (yellow, sky blue) takes the dark outline colour.
        using var ink = ArtBrushes.Stroke(IsLight(pen) ? Palette.outline : SKColors.White, 3.5f);
        canvas.DrawPath(number, ink);
        return centre;
    }

    private static void PaintGlyph(SKCanvas canvas, LetterShape shape, string pen)
    {
        var scale = GLYPH_CONTENT / (100f * LetterShape.BOX_SCALE);
        SKPoint Pixel(Vector2 board) => new(GLYPH_SIZE / 2f + board.X * scale, GLYPH_SIZE / 2f - board.Y * scale);
        var paths = shape.strokes.Select((s, i) => Path(s.Select(Pixel), shape.closed[i])).ToList();
        var colour = Palette.pens[pen];
        using var edge = ArtBrushes.Outline(GLYPH_WIDTH + 2f * GLYPH_OUTLINE);
        using var body = ArtBrushes.Stroke(colour, GLYPH_WIDTH);
        using var shine = ArtBrushes.Stroke(ArtBrushes.Lighter(colour, 0.55f), GLYPH_WIDTH * 0.28f);
        foreach (var paint in new[] { edge, body })
        {
            paths.ForEach(p => canvas.DrawPath(p, paint));
        }
        canvas.Save();
        canvas.Translate(-GLYPH_WIDTH * 0.18f, -GLYPH_WIDTH * 0.18f);
        paths.ForEach(p => canvas.DrawPath(p, shine));
        canvas.Restore();
        paths.ForEach(p => p.Dispose());
    }

    /// <summary>The point that far along a line and the line's direction there.</summary>
    private static (SKPoint at, SKPoint direction) Along(List<SKPoint> line, float distance)
    {
        var walked = 0f;
        for (var i = 1; i < line.Count; i++)
        {
            var step = SKPoint.Distance(line[i - 1], line[i]);
            if (step <= 0f)
            {
                continue;
            }
            var direction = Scale(line[i] - line[i - 1], 1f / step);
            if (walked + step >= distance || i == line.Count - 1)
            {
                return (line[i - 1] + Scale(direction, Math.Min(distance - walked, step)), direction);
            }
            walked += step;
        }
        return (line[0], new SKPoint(1f, 0f));
    }

    private static bool Clear(SKPoint centre, List<SKPoint> earlier) =>
        earlier.All(b => SKPoint.Distance(b, centre) >= 2f * BADGE_RADIUS + BADGE_GAP)
        && centre.X >= BADGE_RADIUS && centre.Y >= BADGE_RADIUS && centre.X <= GUIDE_SIZE - BADGE_RADIUS && centre.Y <= GUIDE_SIZE - BADGE_RADIUS;

    private static bool IsLight(string pen)
    {
        var c = Palette.pens[pen];
        return 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue > LIGHT;
    }

    private static SKPoint Scale(SKPoint p, float by) => new(p.X * by, p.Y * by);

    /// <summary>A path through the points, closed for a loop.</summary>
    public static SKPath Path(IEnumerable<SKPoint> points, bool closed)
    {
        using var builder = new SKPathBuilder();
        var first = true;
        foreach (var p in points)
        {
            if (first)
            {
                builder.MoveTo(p);
                first = false;
            }
            else
            {
                builder.LineTo(p);
            }
        }
        if (closed)
        {
            builder.Close();
        }
        return builder.Detach();
    }
}
