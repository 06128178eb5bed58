using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// The picture of a letter's word, from a subject's lines painted as a picture-book sticker: every loop filled in its
/// colour with the top light and the warm outline, every open line a thick outlined stroke.
/// </summary>
internal static class WordPicture
{
    /// <summary>The picture's side in pixels.</summary>
    public const int SIZE = 360;

    private const float CONTENT = 326f;
    private const float DESIGN_BOX = 100f;
    private const float LINE_WIDTH = 9f;
    private const float OUTLINE_WIDTH = 5f;

    private static readonly Dictionary<string, DrawSubject> _subjects =
        DrawSubjects.all.Concat(WordSubjects.all).ToDictionary(s => s.name, StringComparer.Ordinal);

    /// <summary>True when a subject of that name can be painted.</summary>
    public static bool Has(string subject) => _subjects.ContainsKey(subject);

    /// <summary>The subject's picture, painted once per process.</summary>
    public static Sprite Sprite(string subject) =>
        ArtCache.Sprite("LetterWord/" + subject, SIZE, SIZE, canvas => Paint(canvas, _subjects[subject].strokes));

    private static void Paint(SKCanvas canvas, IReadOnlyList<DrawStroke> strokes)
    {
        var scale = CONTENT / DESIGN_BOX;
        var offset = (SIZE - CONTENT) / 2f;
        var filled = new List<(string pen, SKPath path)>();
        foreach (var stroke in strokes)
        {
            var points = stroke.points.Select(p => new SKPoint(offset + p.X * scale, offset + p.Y * scale)).ToList();
            var path = LetterArt.Path(points, stroke.closed);
            var colour = Palette.pens[stroke.pen];
            if (stroke.closed)
            {
                ArtPaint.Lit(canvas, path, colour, OUTLINE_WIDTH);
                filled.Add((stroke.pen, path));
                continue;
            }
            using var line = path;
            if (filled.Any(f => f.pen == stroke.pen && points.All(p => f.path.Contains(p.X, p.Y))))
            {
                // A line inside a shape of its own colour is a detail on it (wool, a fold): a thin outline stroke.
                ArtPaint.Outline(canvas, line, OUTLINE_WIDTH);
                continue;
            }
            using var edge = ArtBrushes.Outline(LINE_WIDTH + OUTLINE_WIDTH * 2f);
            canvas.DrawPath(line, edge);
            using var ink = ArtBrushes.Stroke(colour, LINE_WIDTH);
            canvas.DrawPath(line, ink);
        }
        filled.ForEach(f => f.path.Dispose());
    }
}
