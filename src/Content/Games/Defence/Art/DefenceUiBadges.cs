/*
 * Draws four small icons around the shared centre CX, CY, with offsets in pixels from that point.
 * Each public method lays a rim or white backing first, then its colours, and uses Inside where
 * shapes run past their border. Taegeuk and Eraser turn the canvas, so they pair Save with Restore
 * to hand it back unturned. Swirl and Stripe are the steps for Taegeuk and Crosses.
 */
using SkiaSharp;
using static Pellowick.Content.DefenceUiButtons;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The coloured icons of the defence buttons: the two language badges, the eraser and the framed picture.</summary>
internal static class DefenceUiBadges
{
    private const float BADGE = 27f;

    /// <summary>A white badge with a red and blue swirl and four little bar marks, a friendly nod to the Korean flag.</summary>
    public static void Taegeuk(SKCanvas canvas)
    {
        using var badge = Circle(CX, CY, BADGE);
        DefenceUiInk.Rim(canvas, badge);
        Flat(canvas, badge, SKColors.White, 0);
        canvas.Save();
        // Tilts the swirl and the bar marks together; the outer Restore undoes it.
        canvas.RotateDegrees(30, CX, CY);
        Swirl(canvas, 13);
        using var bars = ArtBrushes.Stroke(Palette.pens["Black"], 2.2f);
        bars.StrokeCap = SKStrokeCap.Butt;
        for (var corner = 0; corner < 4; corner++)
        {
            canvas.Save();
            // Adds to the 30 degrees already set, so the marks stand at 75, 165, 255 and 345
            // degrees. The inner Save and Restore stop the turns from piling up.
            canvas.RotateDegrees(45 + corner * 90, CX, CY);
            for (var i = -1; i <= 1; i++)
            {
                // With their thickness the three bars span about 15.7 to 24.3 from the centre,
                // between the swirl's outline at 14 and the badge's edge at 27.
                canvas.DrawLine(CX - 4, CY - 20 + i * 3.2f, CX + 4, CY - 20 + i * 3.2f, bars);
            }
            canvas.Restore();
        }
        canvas.Restore();
    }

    /// <summary>
    /// Builds the swirl from two half discs and two half-size circles. With r = 13 the circles sit
    /// 6.5 left and right of the centre: the red one bulges into the blue half and the blue one
    /// into the red. They must follow the halves, or the dividing line would stay straight.
    /// </summary>
    private static void Swirl(SKCanvas canvas, float r)
    {
        var red = Palette.pens["Red"];
        var blue = Palette.pens["Blue"];
        using var top = Path(b => b.AddArc(new SKRect(CX - r, CY - r, CX + r, CY + r), 180, 180));
        Flat(canvas, top, red, 0);
        using var bottom = Path(b => b.AddArc(new SKRect(CX - r, CY - r, CX + r, CY + r), 0, 180));
        Flat(canvas, bottom, blue, 0);
        using var redHead = Circle(CX - r / 2f, CY, r / 2f);
        Flat(canvas, redHead, red, 0);
        using var blueHead = Circle(CX + r / 2f, CY, r / 2f);
        Flat(canvas, blueHead, blue, 0);
        using var whole = Circle(CX, CY, r);
        Outline(canvas, whole, 2);
    }

    /// <summary>A round badge of crossed red and white stripes on blue, a friendly nod to the British flag.</summary>
    public static void Crosses(SKCanvas canvas)
    {
        using var badge = Circle(CX, CY, BADGE);
        DefenceUiInk.Rim(canvas, badge);
        Inside(canvas, badge, () =>
        {
            // Fills the whole clip, so it must stay within Inside; elsewhere it would flood the
            // canvas.
            canvas.DrawColor(Palette.pens["Blue"]);
            using var diagonals = Path(b =>
            {
                b.MoveTo(CX - BADGE, CY - BADGE);
                b.LineTo(CX + BADGE, CY + BADGE);
                b.MoveTo(CX + BADGE, CY - BADGE);
                b.LineTo(CX - BADGE, CY + BADGE);
            });
            using var cross = Path(b =>
            {
                b.MoveTo(CX, CY - BADGE);
                b.LineTo(CX, CY + BADGE);
                b.MoveTo(CX - BADGE, CY);
                b.LineTo(CX + BADGE, CY);
            });
            // The diagonals go first so that the upright cross lies over them. Their ends are
            // about 38 from the centre, beyond the radius of 27, and the clip rounds them off.
            Stripe(canvas, diagonals, 10, 4);
            Stripe(canvas, cross, 15, 8);
        });
        // Covers radius 23.5 to 27.5, which hides the clipped edge at 27.
        using var ring = ArtBrushes.Stroke(SKColors.White, 4);
        canvas.DrawCircle(CX, CY, BADGE - 1.5f, ring);
    }

    /// <summary>
    /// Strokes the same path twice, so white must be wider than red: 10 and 4 leave a white margin
    /// of 3 on each side.
    /// </summary>
    private static void Stripe(SKCanvas canvas, SKPath path, float white, float red)
    {
        using var wide = ArtBrushes.Stroke(SKColors.White, white);
        wide.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(path, wide);
        using var thin = ArtBrushes.Stroke(Palette.pens["Red"], red);
        thin.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(path, thin);
    }

    /// <summary>A pink rubber in a pale paper sleeve, laid at a slant.</summary>
    public static void Eraser(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-30, CX, CY);
        using var rubber = Rounded(new SKRect(CX - 27, CY - 13, CX + 10, CY + 13), 7);
        using var sleeve = Rounded(new SKRect(CX - 4, CY - 14, CX + 27, CY + 14), 5);
        // Both rims come before both bodies, so the sleeve's rim cannot mark the rubber. The
        // rubber runs 14 pixels under the sleeve, which hides its rounded end.
        DefenceUiInk.Rim(canvas, rubber);
        DefenceUiInk.Rim(canvas, sleeve);
        Lit(canvas, rubber, Palette.pens["Pink"], 0);
        Lit(canvas, sleeve, Palette.Tint("SkyBlue", 0.7f), 0);
        using var band = ArtBrushes.Stroke(Palette.pens["SkyBlue"], 3);
        canvas.DrawLine(CX + 6, CY - 8, CX + 6, CY + 8, band);
        canvas.DrawLine(CX + 13, CY - 8, CX + 13, CY + 8, band);
        Gloss(canvas, new SKRect(CX - 22, CY - 9, CX - 8, CY - 5), 2, 150);
        canvas.Restore();
    }

    /// <summary>A white frame round a little picture: sky, a sun and two green hills.</summary>
    public static void Picture(SKCanvas canvas)
    {
        using var frame = Rounded(new SKRect(CX - 27, CY - 22, CX + 27, CY + 22), 6);
        DefenceUiInk.WhiteShape(canvas, frame);
        using var view = Rounded(new SKRect(CX - 20, CY - 15, CX + 20, CY + 15), 3);
        // The hills reach 2 pixels past the view at the sides and 1 below, so the clip leaves no
        // sky showing along those edges.
        Inside(canvas, view, () =>
        {
            canvas.DrawColor(Palette.Tint("SkyBlue", 0.35f));
            using var sun = Circle(CX + 10, CY - 6, 5.5f);
            Flat(canvas, sun, Palette.pens["Yellow"], 0);
            using var hills = Path(b =>
            {
                b.MoveTo(CX - 22, CY + 16);
                b.LineTo(CX - 22, CY + 6);
                b.LineTo(CX - 8, CY - 7);
                b.LineTo(CX + 3, CY + 4);
                b.LineTo(CX + 9, CY - 1);
                b.LineTo(CX + 22, CY + 10);
                b.LineTo(CX + 22, CY + 16);
                b.Close();
            });
            Flat(canvas, hills, Palette.pens["Green"], 0);
            using var snow = Path(b =>
            {
                // The cap shares the left hill's peak at (-8, -7) and its base corners lie on or
                // just within the slopes, so it has to move with the hill.
                b.MoveTo(CX - 12, CY - 3);
                b.LineTo(CX - 8, CY - 7);
                b.LineTo(CX - 4, CY - 3);
                b.Close();
            });
            Flat(canvas, snow, SKColors.White, 0);
        });
        Outline(canvas, view, 2);
    }
}
