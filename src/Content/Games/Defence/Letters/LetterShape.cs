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
    public const float BOX_SCALE = 7f;

    /// <summary>How far apart the outside points stand at the least.</summary>
    public const float RING_SPACING = 40f;

    // Beyond a tracing's reach (success range) and an outside point's own (fail range), this much more room.
    private const float RING_ROOM = 16f;
    private const int RING_DIRECTIONS = 24;
    private const float NEAREST_SLACK = 0.5f;
    private const float DESIGN_CENTRE = 50f;

    // A point nearer than this to the straight way past it is left out when measuring.
    private const float STRAIGHT = 0.05f;

    /// <summary>The strokes in writing order, each as its dense line of points.</summary>
    public readonly IReadOnlyList<IReadOnlyList<Vector2>> strokes;

    /// <summary>True for a stroke that ends where it starts.</summary>
    public readonly IReadOnlyList<bool> closed;

    // The strokes with their straight runs as single segments, for measuring distances quickly.
    private readonly List<List<Vector2>> _segments;

    public LetterShape(string paths)
    {
        var read = DrawPathReader.ReadPaths("Black", paths);
        strokes = [.. read.Select(s => (IReadOnlyList<Vector2>)[.. s.points.Select(ToBoard)])];
        closed = [.. read.Select(s => s.closed)];
        _segments = [.. strokes.Select(Straightened)];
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
    /// The outside points: round every stroke point, the places just past both ranges whose nearest stroke point is
    /// that one (around the letter and inside its open spaces), thinned to the ring spacing in stroke order.
    /// </summary>
    public List<Vector2> FailPoints(float successRange, float failRange)
    {
        var distance = successRange + failRange + RING_ROOM;
        var ring = new List<Vector2>();
        foreach (var (_, centre) in SuccessPoints())
        {
            for (var k = 0; k < RING_DIRECTIONS; k++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / RING_DIRECTIONS);
                var at = centre + new Vector2(cos, sin) * distance;
                if (Distance(at) >= distance - NEAREST_SLACK && ring.All(r => Vector2.Distance(r, at) >= RING_SPACING))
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
        foreach (var line in _segments)
        {
            for (var i = 1; i < line.Count; i++)
            {
                best = MathF.Min(best, SegmentDistance(at, line[i - 1], line[i]));
            }
        }
        return best;
    }

    /// <summary>The line without the points that lie on the straight way between their neighbours.</summary>
    private static List<Vector2> Straightened(IReadOnlyList<Vector2> line)
    {
        var kept = new List<Vector2> { line[0] };
        for (var i = 1; i < line.Count - 1; i++)
        {
            var from = kept[^1];
            var ahead = line[i + 1] - from;
            var side = ahead.X * (line[i].Y - from.Y) - ahead.Y * (line[i].X - from.X);
            if (MathF.Abs(side) > STRAIGHT * ahead.Length())
            {
                kept.Add(line[i]);
            }
        }
        kept.Add(line[^1]);
        return kept;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = Vector2.Dot(ab, ab);
        var t = length <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
