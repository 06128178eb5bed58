/*
 * Turns the subjects' drawing text into pen strokes made of closely spaced points. Read cuts the
 * text into lines and checks their pens, ReadPaths cuts a line into paths, and ReadPath runs one
 * path's commands in order, each appending to a shared point list through the shape helpers below.
 * Curves and shapes are all flattened to points here, so DrawPicture only scales, joins and
 * respaces them. Nothing is kept between calls; malformed text ends in an exception, not a partial
 * result.
 */
using System.Globalization;
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// Reads the subjects' compact line text. Lines are split by ';', each starts with its pen name, and paths in the same pen
/// are split by '/'. Path commands (0..100 box, y down, angles in degrees clockwise from the right):
/// M x y, L x y.., Q cx cy x y.., C ax ay bx by x y.., Z close; shapes: O cx cy r circle, E cx cy rx ry ellipse,
/// A cx cy rx ry from to arc (joined to the path so far), R x y w h r rounded box, H cx cy w heart, S cx cy r inner n star, P cx cy r n petal ring,
/// W cx cy r turns spiral out from the centre, Y cx cy from to n rays (each its own line).
/// </summary>
internal static class DrawPathReader
{
    /// <summary>
    /// Target gap between points in design-box units; at DrawPicture's full size and a size factor
    /// of 1 a unit is 4.6 pixels, so this is about 3.7 pixels.
    /// </summary>
    private const float STEP = 0.8f;
    /// <summary>
    /// Share of the radius lost between two petals: a ring of radius 10 dips to 6.5.
    /// </summary>
    private const float PETAL_DEPTH = 0.35f;

    /// <summary>
    /// Order matters to the caller: DrawSubject takes the first stroke's pen as the main colour. A
    /// space must follow each pen name.
    /// </summary>
    public static List<DrawStroke> Read(string text)
    {
        var strokes = new List<DrawStroke>();
        foreach (var line in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var space = line.IndexOf(' ');
            var pen = line[..space];
            // Painting looks pens up in the same palette, so a misspelt name is stopped here, with
            // its line quoted.
            if (!Palette.pens.ContainsKey(pen))
            {
                throw new FormatException("Unknown pen " + pen + " in: " + line);
            }
            strokes.AddRange(ReadPaths(pen, line[(space + 1)..]));
        }
        return strokes;
    }

    /// <summary>Paths split by '/', all in one pen, in their order.</summary>
    public static List<DrawStroke> ReadPaths(string pen, string paths)
    {
        // The pen is not checked here; a direct caller must pass one the palette holds.
        var strokes = new List<DrawStroke>();
        foreach (var path in paths.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            strokes.AddRange(ReadPath(pen, path));
        }
        return strokes;
    }

    /// <summary>
    /// Gives one stroke for everything drawn into the point list, plus one for each ray; a path of
    /// rays alone gives just the rays.
    /// </summary>
    private static List<DrawStroke> ReadPath(string pen, string path)
    {
        var tokens = path.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var points = new List<SKPoint>();
        var extra = new List<DrawStroke>();
        var closed = false;
        var i = 0;
        // Each call consumes a token, and C# evaluates arguments left to right, so the order of
        // the calls below is the order of the numbers in the text. The invariant culture keeps the
        // decimal point the same on every machine.
        float Next() => float.Parse(tokens[i++], CultureInfo.InvariantCulture);
        // Lets L, Q and C repeat without their letter: "L 10 0 10 10" draws two segments.
        bool More() => i < tokens.Length && !char.IsLetter(tokens[i][0]);
        SKPoint Point() => new(Next(), Next());
        SKPoint Last() => points[^1];
        while (i < tokens.Length)
        {
            var command = tokens[i++];
            switch (command)
            {
                // Valid only as a path's start; a later M falls to the default case and throws,
                // because a new line needs '/'.
                case "M" when points.Count == 0:
                    points.Add(Point());
                    break;
                case "L":
                    do { Line(points, Last(), Point()); } while (More());
                    break;
                case "Q":
                    do { Quad(points, Last(), Point(), Point()); } while (More());
                    break;
                case "C":
                    do { Bezier(points, Last(), Point(), Point(), Point()); } while (More());
                    break;
                case "Z":
                    // Samples the way back to the start, so the last point equals the first, as a
                    // closed stroke promises.
                    Line(points, Last(), points[0]);
                    closed = true;
                    break;
                case "O":
                    {
                        var (x, y, r) = (Next(), Next(), Next());
                        Arc(points, x, y, r, r, -90, 270);
                        closed = true;
                        break;
                    }
                case "E":
                    Arc(points, Next(), Next(), Next(), Next(), -90, 270);
                    closed = true;
                    break;
                case "A":
                    Arc(points, Next(), Next(), Next(), Next(), Next(), Next());
                    break;
                case "R":
                    RoundBox(points, Next(), Next(), Next(), Next(), Next());
                    closed = true;
                    break;
                case "H":
                    Heart(points, Next(), Next(), Next());
                    closed = true;
                    break;
                case "S":
                    Star(points, Next(), Next(), Next(), Next(), (int)Next());
                    closed = true;
                    break;
                case "P":
                    Petals(points, Next(), Next(), Next(), (int)Next());
                    closed = true;
                    break;
                case "W":
                    Spiral(points, Next(), Next(), Next(), Next());
                    break;
                case "Y":
                    // Rays stay out of the point list, since joining them would draw lines between
                    // them.
                    extra.AddRange(Rays(pen, Next(), Next(), Next(), Next(), (int)Next()));
                    break;
                default:
                    throw new FormatException("Unexpected command " + command + " in: " + path);
            }
        }
        if (points.Count > 0)
        {
            // The path's own stroke goes ahead of its rays, wherever Y stood among the commands.
            extra.Insert(0, new DrawStroke(pen, points, closed));
        }
        return extra;
    }

    /// <summary>
    /// Leaves out the start, which must already be in the list; adding it again would double the
    /// joint. Bezier does the same.
    /// </summary>
    private static void Line(List<SKPoint> points, SKPoint from, SKPoint to)
    {
        var steps = Steps(SKPoint.Distance(from, to));
        for (var s = 1; s <= steps; s++)
        {
            points.Add(Lerp(from, to, s / (float)steps));
        }
    }

    /// <summary>
    /// The exact cubic form of a quadratic curve: each inner control lies two thirds of the way to
    /// the single one. Along one axis, 0, 30, 60 becomes 0, 20, 40, 60.
    /// </summary>
    private static void Quad(List<SKPoint> points, SKPoint from, SKPoint control, SKPoint to) =>
        Bezier(points, from, Lerp(from, control, 2f / 3f), Lerp(to, control, 2f / 3f), to);

    private static void Bezier(List<SKPoint> points, SKPoint a, SKPoint b, SKPoint c, SKPoint d)
    {
        // The control polygon is never shorter than the curve, so the average gap stays within
        // STEP.
        var steps = Steps(SKPoint.Distance(a, b) + SKPoint.Distance(b, c) + SKPoint.Distance(c, d));
        for (var s = 1; s <= steps; s++)
        {
            var t = s / (float)steps;
            var u = 1 - t;
            points.Add(new SKPoint(
                u * u * u * a.X + 3 * u * u * t * b.X + 3 * u * t * t * c.X + t * t * t * d.X,
                u * u * u * a.Y + 3 * u * u * t * b.Y + 3 * u * t * t * c.Y + t * t * t * d.Y));
        }
    }

    /// <summary>
    /// Unlike Line it adds its start too, so after earlier points the gap is bridged by one
    /// straight segment. With y down, growing angles run clockwise, and -90 is the top. A circle of
    /// radius 10 is 62.8 long and gets 79 steps, 80 points.
    /// </summary>
    private static void Arc(List<SKPoint> points, float cx, float cy, float rx, float ry, float from, float to)
    {
        var steps = Steps(MathF.Abs(to - from) * MathF.PI / 180f * MathF.Max(rx, ry));
        for (var s = 0; s <= steps; s++)
        {
            var a = (from + (to - from) * s / steps) * MathF.PI / 180f;
            points.Add(new SKPoint(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a)));
        }
    }

    /// <summary>
    /// Four corner arcs clockwise from the top right; the right, bottom and left sides are just the
    /// gaps between them, and the final Line draws the top. That Line aims at the list's first
    /// point, so the box must open its path.
    /// </summary>
    private static void RoundBox(List<SKPoint> points, float x, float y, float w, float h, float r)
    {
        Arc(points, x + w - r, y + r, r, r, -90, 0);
        Arc(points, x + w - r, y + h - r, r, r, 0, 90);
        Arc(points, x + r, y + h - r, r, r, 90, 180);
        Arc(points, x + r, y + r, r, r, 180, 270);
        Line(points, points[^1], points[0]);
    }

    private static void Heart(List<SKPoint> points, float cx, float cy, float w)
    {
        SKPoint P(float x, float y) => new(cx + x * w, cy + y * w);
        // The notch is added by hand because Bezier skips its start; the curves then run clockwise
        // through the right side, the bottom tip and the left side back to it.
        points.Add(P(0, -0.22f));
        Bezier(points, P(0, -0.22f), P(0.06f, -0.48f), P(0.5f, -0.5f), P(0.5f, -0.15f));
        Bezier(points, P(0.5f, -0.15f), P(0.5f, 0.1f), P(0.2f, 0.26f), P(0, 0.45f));
        Bezier(points, P(0, 0.45f), P(-0.2f, 0.26f), P(-0.5f, 0.1f), P(-0.5f, -0.15f));
        Bezier(points, P(-0.5f, -0.15f), P(-0.5f, -0.5f), P(-0.06f, -0.48f), P(0, -0.22f));
    }

    private static void Star(List<SKPoint> points, float cx, float cy, float r, float inner, int tips)
    {
        SKPoint Corner(int k)
        {
            // Even corners are tips and odd ones inner; with 5 tips they lie 36 degrees apart, and
            // corner 10 is back at the top.
            var a = (-90f + k * 180f / tips) * MathF.PI / 180f;
            var radius = k % 2 == 0 ? r : r * inner;
            return new SKPoint(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }
        points.Add(Corner(0));
        for (var k = 1; k <= tips * 2; k++)
        {
            Line(points, points[^1], Corner(k));
        }
    }

    private static void Petals(List<SKPoint> points, float cx, float cy, float r, int petals)
    {
        var steps = Steps(2 * MathF.PI * r);
        for (var s = 0; s <= steps; s++)
        {
            var t = 2 * MathF.PI * s / steps;
            // The absolute cosine peaks once per petal, the first at the top: with 5 petals the
            // radius is full at 0 and 72 degrees and smallest at 36.
            var radius = r * (1 - PETAL_DEPTH + PETAL_DEPTH * MathF.Abs(MathF.Cos(petals * t / 2)));
            points.Add(new SKPoint(cx + radius * MathF.Sin(t), cy - radius * MathF.Cos(t)));
        }
    }

    private static void Spiral(List<SKPoint> points, float cx, float cy, float r, float turns)
    {
        var end = turns * 2 * MathF.PI;
        // The radius grows evenly from 0 to r, so the length is about the total angle times r / 2.
        // Turns must not be zero, as the radius is divided by that angle.
        var steps = Steps(end * r / 2);
        for (var s = 0; s <= steps; s++)
        {
            var t = end * s / steps;
            var radius = r * t / end;
            points.Add(new SKPoint(cx + radius * MathF.Cos(t), cy + radius * MathF.Sin(t)));
        }
    }

    private static IEnumerable<DrawStroke> Rays(string pen, float cx, float cy, float from, float to, int count)
    {
        for (var k = 0; k < count; k++)
        {
            var a = 2 * MathF.PI * k / count;
            var direction = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var ray = new List<SKPoint> { new(cx + direction.X * from, cy + direction.Y * from) };
            Line(ray, ray[0], new SKPoint(cx + direction.X * to, cy + direction.Y * to));
            yield return new DrawStroke(pen, ray, false);
        }
    }

    /// <summary>
    /// At least 2 steps, so callers never divide by zero even for a zero length; a length of 10
    /// gives 13.
    /// </summary>
    private static int Steps(float length) => Math.Max(2, (int)MathF.Ceiling(length / STEP));

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
