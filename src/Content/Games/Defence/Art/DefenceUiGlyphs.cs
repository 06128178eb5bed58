/*
 * Builds each icon as a path around CX, CY and hands it to DefenceUiInk, which strokes a wide
 * cocoa rim and then the white over it. WhiteShape suits closed outlines: the white swells by 2
 * units and the rim reaches 5. WhiteLine suits open strokes and shows 3.5 units of rim on each
 * side. Parts in one path share one rim, while a part inked later lays its rim over what is
 * already there, so the order of calls shows.
 */
using SkiaSharp;
using static Pellowick.Content.DefenceUiButtons;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The plain white icons of the defence buttons, centred on the button's disc.</summary>
internal static class DefenceUiGlyphs
{
    /// <summary>A speaker with sound waves, or with a small cross when the sound is off.</summary>
    public static void Speaker(SKCanvas canvas, bool loud)
    {
        using var speaker = Path(b =>
        {
            b.MoveTo(CX - 24, CY - 9);
            b.LineTo(CX - 14, CY - 9);
            b.LineTo(CX + 1, CY - 22);
            b.LineTo(CX + 1, CY + 22);
            b.LineTo(CX - 14, CY + 9);
            b.LineTo(CX - 24, CY + 9);
            b.Close();
        });
        DefenceUiInk.WhiteShape(canvas, speaker);
        using var marks = Path(b =>
        {
            if (loud)
            {
                b.AddArc(new SKRect(CX - 8, CY - 12, CX + 16, CY + 12), -50, 100);
                b.AddArc(new SKRect(CX - 12, CY - 24, CX + 24, CY + 24), -50, 100);
            }
            else
            {
                b.MoveTo(CX + 10, CY - 9);
                b.LineTo(CX + 26, CY + 7);
                b.MoveTo(CX + 26, CY - 9);
                b.LineTo(CX + 10, CY + 7);
            }
        });
        DefenceUiInk.WhiteLine(canvas, marks, 6);
    }

    public static void Star(SKCanvas canvas)
    {
        using var star = ArtBrushes.Star(CX, CY + 2, 27, 0.5f);
        DefenceUiInk.WhiteShape(canvas, star);
    }

    /// <summary>An open door with an arrow walking out of it.</summary>
    public static void Door(SKCanvas canvas, SKColor disc)
    {
        using var frame = Rounded(new SKRect(CX - 24, CY - 26, CX + 2, CY + 26), 4);
        DefenceUiInk.WhiteShape(canvas, frame);
        using var opening = Path(b =>
        {
            b.MoveTo(CX - 18, CY - 20);
            b.LineTo(CX - 4, CY - 16);
            b.LineTo(CX - 4, CY + 24);
            b.LineTo(CX - 18, CY + 20);
            b.Close();
        });
        // Painted over the white frame in a lighter tone of the disc, so it looks like a way
        // through; the white knob must come after it.
        Flat(canvas, opening, ArtBrushes.Lighter(disc, 0.2f), 0);
        using var knob = Circle(CX - 8, CY + 3, 2.5f);
        Flat(canvas, knob, SKColors.White, 0);
        using var arrow = Path(b =>
        {
            b.MoveTo(CX + 4, CY);
            b.LineTo(CX + 26, CY);
            b.MoveTo(CX + 17, CY - 10);
            b.LineTo(CX + 27, CY);
            b.LineTo(CX + 17, CY + 10);
        });
        DefenceUiInk.WhiteLine(canvas, arrow, 7);
    }

    public static void Grid(SKCanvas canvas)
    {
        using var dots = Path(b =>
        {
            foreach (var x in new[] { CX - 22, CX + 5 })
            {
                foreach (var y in new[] { CY - 22, CY + 5 })
                {
                    // The squares run from 5 to 22 units either side of the centre. Their gap of
                    // 10 shrinks to 6 once the white swells, and the rims fill it.
                    b.AddRoundRect(new SKRect(x, y, x + 17, y + 17), 6, 6);
                }
            }
        });
        DefenceUiInk.WhiteShape(canvas, dots);
    }

    /// <summary>A rubbish bin with a lid and a handle, grooves down its side.</summary>
    public static void Bin(SKCanvas canvas, SKColor disc)
    {
        using var bin = Path(b =>
        {
            b.MoveTo(CX - 17, CY - 10);
            b.LineTo(CX + 17, CY - 10);
            b.LineTo(CX + 13, CY + 25);
            b.LineTo(CX - 13, CY + 25);
            b.Close();
            b.AddRoundRect(new SKRect(CX - 23, CY - 20, CX + 23, CY - 12), 4, 4);
            b.AddRoundRect(new SKRect(CX - 7, CY - 27, CX + 7, CY - 19), 3, 3);
        });
        DefenceUiInk.WhiteShape(canvas, bin);
        using var grooves = ArtBrushes.Stroke(disc, 3.5f);
        foreach (var x in new[] { -8f, 0f, 8f })
        {
            // The factor 0.85 follows the body's taper: its half-width is 16.2 at CY - 3 and 13.8
            // at CY + 18, so the outer grooves go from 8 to 6.8.
            canvas.DrawLine(CX + x, CY - 3, CX + x * 0.85f, CY + 18, grooves);
        }
    }

    public static void Check(SKCanvas canvas)
    {
        using var tick = Path(b =>
        {
            b.MoveTo(CX - 23, CY + 1);
            b.LineTo(CX - 7, CY + 18);
            b.LineTo(CX + 24, CY - 16);
        });
        DefenceUiInk.WhiteLine(canvas, tick, 14);
    }

    public static void BackArrow(SKCanvas canvas)
    {
        using var arrow = Path(b =>
        {
            b.MoveTo(CX + 22, CY);
            b.LineTo(CX - 20, CY);
            b.MoveTo(CX - 4, CY - 17);
            b.LineTo(CX - 22, CY);
            b.LineTo(CX - 4, CY + 17);
        });
        DefenceUiInk.WhiteLine(canvas, arrow, 12);
    }

    public static void Play(SKCanvas canvas)
    {
        using var triangle = Path(b =>
        {
            // Reaches 24 right but only 14 left, which puts the triangle's centre of mass within 2
            // units of CX; centring its box instead would put it about 6 to the left.
            b.MoveTo(CX - 14, CY - 24);
            b.LineTo(CX + 24, CY);
            b.LineTo(CX - 14, CY + 24);
            b.Close();
        });
        DefenceUiInk.WhiteShape(canvas, triangle);
    }

    /// <summary>A round arrow: going round to the start again.</summary>
    public static void Restart(SKCanvas canvas)
    {
        // Leaves a gap of 70 degrees, from 230 round to 300 (the same as -60), for the head to
        // point into.
        using var ring = Path(b => b.AddArc(new SKRect(CX - 22, CY - 22, CX + 22, CY + 22), -60, 290));
        DefenceUiInk.WhiteLine(canvas, ring, 11);
        // The head at the ring's open end, pointing on round it (backwards: round to the start).
        var a = -60f * MathF.PI / 180f;
        // With a at -60 degrees, end is about (66, 32) and along about (-0.87, -0.5): up and left,
        // against the arc's direction. The angle must match the arc's start, or the head leaves
        // the ring.
        var end = new SKPoint(CX + 22 * MathF.Cos(a), CY + 22 * MathF.Sin(a));
        var along = new SKPoint(MathF.Sin(a), -MathF.Cos(a));
        var across = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        using var head = Path(b =>
        {
            b.MoveTo(end.X + along.X * 16, end.Y + along.Y * 16);
            b.LineTo(end.X + across.X * 13 - along.X * 4, end.Y + across.Y * 13 - along.Y * 4);
            b.LineTo(end.X - across.X * 13 - along.X * 4, end.Y - across.Y * 13 - along.Y * 4);
            b.Close();
        });
        DefenceUiInk.WhiteShape(canvas, head);
    }

    /// <summary>An arrow that turns back on itself, its head pointing left (undo), or mirrored to point right (redo).</summary>
    public static void TurnArrow(SKCanvas canvas, bool forward)
    {
        canvas.Save();
        if (forward)
        {
            // Mirrors about x = CX, so the head's tip goes from CX - 30 to CX + 30; Save and
            // Restore keep the flip from reaching later drawing.
            canvas.Scale(-1f, 1f, CX, CY);
        }
        using var shaft = Path(b =>
        {
            b.MoveTo(CX - 14, CY - 9);
            b.LineTo(CX + 4, CY - 9);
            // The line before ends at the arc's top, CY - 9, so false carries on the same contour;
            // the half circle of radius 15 comes down to CY + 21.
            b.ArcTo(new SKRect(CX - 11, CY - 9, CX + 19, CY + 21), -90, 180, false);
            b.LineTo(CX - 12, CY + 21);
        });
        DefenceUiInk.WhiteLine(canvas, shaft, 11);
        using var head = Path(b =>
        {
            b.MoveTo(CX - 30, CY - 9);
            b.LineTo(CX - 12, CY - 25);
            b.LineTo(CX - 12, CY + 7);
            b.Close();
        });
        DefenceUiInk.WhiteShape(canvas, head);
        canvas.Restore();
    }
}
