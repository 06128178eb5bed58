using Pellowick.Engine;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// A letter's strokes on the board (board units, centred, y up), the check points along them in writing order, and a
/// ring of outside points kept far enough from every stroke that a careful tracing never meets one.
/// </summary>
internal sealed class LetterShape
{
    /// <summary>Board units per unit of the definitions' 0..100 box.</summary>
    public const float BOX_SCALE = 6f;

    /// <summary>How far apart the outside points stand at the least.</summary>
    public const float RING_SPACING = 40f;

    // Beyond a tracing's reach (success range) and an outside point's own (fail range), this much more room.
    private const float RING_ROOM = 16f;
    private const float GRID = 6f;
    private const float DESIGN_CENTRE = 50f;

    /// <summary>The strokes in writing order, each as its dense line of points.</summary>
    public readonly IReadOnlyList<IReadOnlyList<Vector2>> strokes;

    /// <summary>True for a stroke that ends where it starts.</summary>
    public readonly IReadOnlyList<bool> closed;

    public LetterShape(string paths)
    {
        var read = DrawPathReader.ReadPaths("Black", paths);
        strokes = [.. read.Select(s => (IReadOnlyList<Vector2>)[.. s.points.Select(ToBoard)])];
        closed = [.. read.Select(s => s.closed)];
    }

    /// <summary>The board point of a definition point.</summary>
    public static Vector2 ToBoard(SKPoint p) => new((p.X - DESIGN_CENTRE) * BOX_SCALE, (DESIGN_CENTRE - p.Y) * BOX_SCALE);

    /// <summary>The check points: for every stroke in writing order, its points from start to end, evenly spaced.</summary>
    public IEnumerable<(int stroke, Vector2 position)> SuccessPoints()
    {
        for (var s = 0; s < strokes.Count; s++)
        {
            var line = strokes[s].Select(p => new SKPoint(p.X, p.Y)).ToList();
            foreach (var p in DrawPicture.Spaced(line, closed[s]))
            {
                yield return (s, new Vector2(p.X, p.Y));
            }
        }
    }

    /// <summary>
    /// The outside points: where the distance to the nearest stroke is just past both ranges, around the letter and
    /// inside its open spaces, thinned to the ring spacing.
    /// </summary>
    public List<Vector2> FailPoints(float successRange, float failRange)
    {
        var distance = successRange + failRange + RING_ROOM;
        var all = strokes.SelectMany(s => s).ToList();
        var min = new Vector2(all.Min(p => p.X), all.Min(p => p.Y)) - new Vector2(distance + GRID);
        var max = new Vector2(all.Max(p => p.X), all.Max(p => p.Y)) + new Vector2(distance + GRID);
        var ring = new List<Vector2>();
        for (var y = min.Y; y <= max.Y; y += GRID)
        {
            for (var x = min.X; x <= max.X; x += GRID)
            {
                var at = new Vector2(x, y);
                var d = Distance(at);
                if (d >= distance && d < distance + GRID && ring.All(r => Vector2.Distance(r, at) >= RING_SPACING))
                {
                    ring.Add(at);
                }
            }
        }
        return ring;
    }

    /// <summary>How far a board point is from the nearest stroke.</summary>
    public float Distance(Vector2 at)
    {
        var best = float.MaxValue;
        foreach (var line in strokes)
        {
            for (var i = 1; i < line.Count; i++)
            {
                best = MathF.Min(best, SegmentDistance(at, line[i - 1], line[i]));
            }
        }
        return best;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = Vector2.Dot(ab, ab);
        var t = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
