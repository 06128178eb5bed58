using Pellowick.Engine;
using Pellowick.Game;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>One tracing picture: a subject's lines in one set of pens at one size, painted and sampled into check points.</summary>
internal sealed class DrawPicture
{
    /// <summary>The picture's side in pixels (the board is 720 wide).</summary>
    public const int SIZE = 520;

    /// <summary>The hit effects' copy: its side in pixels.</summary>
    public const int SMALL_SIZE = 160;

    // Check points lie about this far apart along each line, never farther than the most, in pixels.
    private const float POINT_SPACING = 25f;
    private const float MOST_SPACING = 30f;
    private const string CACHE_PREFIX = "DrawObj/";
    private const float CONTENT = 460f;
    private const float DESIGN_BOX = 100f;
    private const float STROKE_WIDTH = 10f;
    private const float SMALL_STROKE_WIDTH = 6f;
    private const float HALO = 4f;
    private const byte PALE = 170;
    private const float TINT = 0.82f;
    private const byte TINT_ALPHA = 120;

    // Brush scale by difficulty, Easy first: simpler pictures take a thicker brush.
    private static readonly float[] _penScales = [0.45f, 0.4f, 0.35f, 0.3f, 0.25f];

    /// <summary>The picture's unique name: its sprite's and its image object's name.</summary>
    public readonly string imageName;

    /// <summary>How hard it is, by its colours, lines and check points.</summary>
    public readonly DrawObject.EDifficulty difficulty;

    private readonly IReadOnlyList<DrawStroke> _strokes;
    private readonly float _size;

    public DrawPicture(string imageName, IReadOnlyList<DrawStroke> strokes, float size)
    {
        this.imageName = imageName;
        _strokes = strokes;
        _size = size;
        difficulty = DrawDifficulty.Of(strokes.Select(s => s.pen).Distinct().Count(), strokes.Count, CheckPoints().Count());
    }

    /// <summary>How many lines the picture has.</summary>
    public int strokeCount => _strokes.Count;

    /// <summary>The brush size: simpler pictures take a thicker brush.</summary>
    public float penScale => _penScales[(int)difficulty];

    /// <summary>The full-size picture, painted once per process and named by the image name.</summary>
    public Sprite Sprite() => Named(ArtCache.Sprite(CACHE_PREFIX + imageName, SIZE, SIZE, canvas => Paint(canvas, SIZE, STROKE_WIDTH)));

    /// <summary>The small copy the hit effects show.</summary>
    public Sprite SmallSprite() =>
        Named(ArtCache.Sprite(CACHE_PREFIX + "Small/" + imageName, SMALL_SIZE, SMALL_SIZE, canvas => Paint(canvas, SMALL_SIZE, SMALL_STROKE_WIDTH)));

    // The cache is shared by every picture of the build, so the keys carry a prefix; the sprites keep the plain image name.
    private Sprite Named(Sprite sprite)
    {
        sprite.name = imageName;
        return sprite;
    }

    /// <summary>The check points: pen name and position relative to the picture's centre (y up), evenly spaced along every line, both ends included.</summary>
    public IEnumerable<(string pen, Vector2 position)> CheckPoints()
    {
        foreach (var stroke in _strokes)
        {
            foreach (var p in Spaced(Pixels(stroke, SIZE), stroke.closed))
            {
                yield return (stroke.pen, new Vector2(p.X - SIZE / 2f, SIZE / 2f - p.Y));
            }
        }
    }

    /// <summary>Paints the picture into a square of that side at the canvas origin, its lines at that width.</summary>
    public void Paint(SKCanvas canvas, int side, float width)
    {
        var paths = _strokes.Select(s => (stroke: s, path: Path(Pixels(s, side), s.closed))).ToList();
        foreach (var (stroke, path) in paths.Where(p => p.stroke.closed))
        {
            // A pale pen tinted further would vanish into the paper, so its loop is filled with the pen itself.
            var fill = IsPale(stroke.pen) ? Palette.pens[stroke.pen] : Palette.Tint(stroke.pen, TINT);
            using var tint = ArtBrushes.Fill(fill.WithAlpha(TINT_ALPHA));
            canvas.DrawPath(path, tint);
        }
        foreach (var (stroke, path) in paths)
        {
            // A pale line gets a dark edge as broad as itself: the faded guide must still show where to trace.
            using var halo = ArtBrushes.Outline(width + (IsPale(stroke.pen) ? width : HALO));
            canvas.DrawPath(path, halo);
        }
        foreach (var (stroke, path) in paths)
        {
            using var line = ArtBrushes.Stroke(Palette.pens[stroke.pen], width);
            canvas.DrawPath(path, line);
            path.Dispose();
        }
    }

    private static bool IsPale(string pen)
    {
        var c = Palette.pens[pen];
        return Math.Min(c.Red, Math.Min(c.Green, c.Blue)) >= PALE;
    }

    private List<SKPoint> Pixels(DrawStroke stroke, int side)
    {
        var scale = CONTENT / DESIGN_BOX * _size * side / SIZE;
        return [.. stroke.points.Select(p => new SKPoint(side / 2f + (p.X - DESIGN_BOX / 2) * scale, side / 2f + (p.Y - DESIGN_BOX / 2) * scale))];
    }

    private static SKPath Path(List<SKPoint> points, bool closed)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        foreach (var p in points.Skip(1))
        {
            builder.LineTo(p);
        }
        if (closed)
        {
            builder.Close();
        }
        return builder.Detach();
    }

    /// <summary>Points at equal steps of arc length near the spacing; a loop's end is its start, so it is left out.</summary>
    internal static List<SKPoint> Spaced(List<SKPoint> points, bool closed)
    {
        var lengths = new float[points.Count];
        for (var i = 1; i < points.Count; i++)
        {
            lengths[i] = lengths[i - 1] + SKPoint.Distance(points[i - 1], points[i]);
        }
        var total = lengths[^1];
        var steps = Math.Max(1, Math.Max((int)MathF.Round(total / POINT_SPACING), (int)MathF.Ceiling(total / MOST_SPACING)));
        var spaced = new List<SKPoint>();
        var segment = 1;
        for (var k = 0; k <= (closed ? steps - 1 : steps); k++)
        {
            var at = total * k / steps;
            while (segment < points.Count - 1 && lengths[segment] < at)
            {
                segment++;
            }
            var span = lengths[segment] - lengths[segment - 1];
            var t = span <= 0 ? 0 : Math.Clamp((at - lengths[segment - 1]) / span, 0, 1);
            var a = points[segment - 1];
            var b = points[segment];
            spaced.Add(new SKPoint(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t));
        }
        return spaced;
    }
}
