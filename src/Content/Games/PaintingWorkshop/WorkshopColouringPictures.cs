/*
 * Pairs each picture's closed areas with the detail drawn over them. The table holds two methods
 * per picture: one builds a fresh array of paths on each call, the other draws straight onto a
 * canvas with the caller's line paint. Both rely on matching literal coordinates, so moving an
 * area means moving its detail by hand. Where areas overlap, the front one comes later in the
 * array, so their order matters.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;

namespace Pellowick.Content;

/// <summary>
/// The colouring page's three pictures, drawn in a picture of <see cref="WIDTH"/> × <see cref="HEIGHT"/> (y down): the
/// areas a child colours in, and the lines drawn over them that are not areas of their own.
/// </summary>
internal static class WorkshopColouringPictures
{
    /// <summary>
    /// Mirrored and centred points follow this, but the other coordinates are literals that fit 600
    /// × 540, so a new value would pull the shapes apart.
    /// </summary>
    public const int WIDTH = 600;
    public const int HEIGHT = 540;

    private const float MID = WIDTH / 2f;

    /// <summary>A picture: its name, its areas (each outlined) and its extra lines.</summary>
    public sealed record Picture(string name, Func<SKPath[]> areas, Action<SKCanvas, SKPaint> lines);

    /// <summary>
    /// Holds the methods themselves, not their results: static fields initialise in textual order,
    /// so calling FishAreas here would still see an empty _fishBody.
    /// </summary>
    public static readonly Picture[] all = [new("Butterfly", ButterflyAreas, ButterflyLines), new("Fish", FishAreas, FishLines), new("House", HouseAreas, HouseLines)];

    /// <summary>
    /// Mirrors a left-hand x about MID on request: 288 becomes 312, while 300 stays put.
    /// </summary>
    private static float X(float x, bool right) => right ? WIDTH - x : x;

    private static SKPath[] ButterflyAreas()
    {
        var areas = new List<SKPath>();
        foreach (var right in new[] { false, true })
        {
            areas.Add(Path(b =>
            {
                b.MoveTo(X(288, right), 250);
                b.CubicTo(X(230, right), 70, X(70, right), 20, X(56, right), 140);
                b.CubicTo(X(46, right), 240, X(170, right), 280, X(288, right), 276);
                b.Close();
            }));
            areas.Add(Path(b =>
            {
                b.MoveTo(X(288, right), 290);
                b.CubicTo(X(190, right), 280, X(80, right), 330, X(112, right), 430);
                b.CubicTo(X(140, right), 510, X(262, right), 470, X(290, right), 330);
                b.Close();
            }));
            areas.Add(Circle(X(238, right), 52, 14));
        }
        // Spans x 276 to 324 and so overlaps the wings' inner edges near 288 and 312; it has to
        // follow them in the list, and the head follows it.
        areas.Add(Path(b => b.AddOval(new SKRect(MID - 24, 160, MID + 24, 470))));
        areas.Add(Circle(MID, 140, 32));
        return [.. areas];
    }

    private static void ButterflyLines(SKCanvas canvas, SKPaint line)
    {
        foreach (var right in new[] { false, true })
        {
            // Starts just inside the head's rim and ends about 12 from the centre of the tip
            // circle, whose radius is 14, so neither end leaves a gap.
            using var feeler = Path(b =>
            {
                b.MoveTo(X(286, right), 112);
                b.QuadTo(X(270, right), 60, X(244, right), 62);
            });
            canvas.DrawPath(feeler, line);
            canvas.DrawCircle(X(166, right), 150, 38, line);
            canvas.DrawCircle(X(110, right), 120, 16, line);
            canvas.DrawCircle(X(190, right), 396, 26, line);
        }
        Face(canvas, line, MID, 140, 0.8f);
        foreach (var y in new[] { 230f, 290f, 350f, 410f })
        {
            canvas.DrawLine(MID - 20, y, MID + 20, y, line);
        }
    }

    /// <summary>
    /// Centre (250, 260), radii 200 and 140; the body and both fins are cut from this one oval.
    /// </summary>
    private static readonly SKRect _fishBody = new(50, 120, 450, 400);

    // The fins grow out of the body along its own rim, so no line of theirs crosses it.
    private static SKPath[] FishAreas() =>
    [
        Path(b =>
        {
            b.MoveTo(444, 260);
            b.LineTo(560, 140);
            b.QuadTo(530, 250, 560, 370);
            b.Close();
        }),
        Path(b =>
        {
            // Angles run clockwise from the right, so 235 to 295 passes over the top. The arc
            // begins at about (135, 145), where the curve below returns; a new oval or angle needs
            // a new end point.
            b.ArcTo(_fishBody, 235, 60, true);
            b.CubicTo(300, 40, 170, 50, 135, 145);
            b.Close();
        }),
        Path(b =>
        {
            // The same along the belly: 60 degrees on the oval is about (350, 381), the curve's
            // end point.
            b.ArcTo(_fishBody, 60, 50, true);
            b.CubicTo(200, 470, 300, 470, 350, 381);
            b.Close();
        }),
        Path(b => b.AddOval(_fishBody)),
        Circle(520, 60, 22),
        Circle(478, 104, 14),
        Circle(88, 470, 30),
    ];

    private static void FishLines(SKCanvas canvas, SKPaint line)
    {
        canvas.DrawCircle(140, 220, 26, line);
        using var pupil = ArtBrushes.Fill(line.Color);
        canvas.DrawCircle(146, 222, 12, pupil);
        using var white = ArtBrushes.Fill(SKColors.White);
        canvas.DrawCircle(141, 216, 4, white);
        // A start of 300 equals the -60 below: both arcs sweep through 0 and bulge to the right.
        canvas.DrawArc(new SKRect(60, 270, 110, 320), 300, 120, false, line);
        canvas.DrawArc(new SKRect(170, 160, 260, 360), -60, 120, false, line);
        foreach (var (x, y) in new[] { (300f, 200f), (360f, 250f), (300f, 300f), (380f, 320f), (380f, 180f) })
        {
            canvas.DrawArc(new SKRect(x - 26, y - 26, x + 26, y + 26), -70, 140, false, line);
        }
        foreach (var y in new[] { 200f, 250f, 300f })
        {
            canvas.DrawLine(470, 250, 540, y, line);
        }
    }

    private static SKPath[] HouseAreas() =>
    [
        Path(b => b.AddRect(new SKRect(370, 70, 420, 170))),
        Path(b =>
        {
            // Follows the chimney to hide its foot: the slope passes x 370 at y 120 and x 420 at
            // about 163, above the chimney's end at 170.
            b.MoveTo(MID, 60);
            b.LineTo(510, 240);
            b.LineTo(90, 240);
            b.Close();
        }),
        Path(b => b.AddRect(new SKRect(130, 240, 470, 500))),
        Rounded(new SKRect(250, 350, 350, 500), 20),
        Path(b => b.AddRect(new SKRect(160, 290, 230, 360))),
        Path(b => b.AddRect(new SKRect(370, 290, 440, 360))),
        Circle(90, 80, 46),
        Path(b => b.AddRoundRect(new SKRect(30, 500, 570, 528), 14, 14)),
    ];

    private static void HouseLines(SKCanvas canvas, SKPaint line)
    {
        // The window centres: 195 ± 35 gives the pane's edges, 160 and 230.
        foreach (var x in new[] { 195f, 405f })
        {
            canvas.DrawLine(x, 290, x, 360, line);
            canvas.DrawLine(x - 35, 325, x + 35, 325, line);
        }
        using var knob = ArtBrushes.Fill(line.Color);
        canvas.DrawCircle(330, 430, 7, knob);
        canvas.DrawCircle(MID, 180, 24, line);
        // Eight rays, 45 degrees apart, from 58 to 74 out, leaving a gap of 12 round the sun's
        // radius of 46.
        for (var i = 0; i < 8; i++)
        {
            var turn = i * MathF.PI / 4f;
            canvas.DrawLine(90 + 58 * MathF.Cos(turn), 80 + 58 * MathF.Sin(turn), 90 + 74 * MathF.Cos(turn), 80 + 74 * MathF.Sin(turn), line);
        }
        Face(canvas, line, 90, 80, 1f);
    }

    /// <summary>Two dot eyes and a smile round a point.</summary>
    private static void Face(SKCanvas canvas, SKPaint line, float x, float y, float size)
    {
        using var dot = ArtBrushes.Fill(line.Color);
        canvas.DrawCircle(x - 11 * size, y - 6 * size, 5 * size, dot);
        canvas.DrawCircle(x + 11 * size, y - 6 * size, 5 * size, dot);
        // With y down, 20 to 160 degrees passes through the bottom of the oval, which makes a
        // smile. Size scales the shape but not the line's thickness.
        canvas.DrawArc(new SKRect(x - 12 * size, y - 4 * size, x + 12 * size, y + 14 * size), 20, 140, false, line);
    }
}
