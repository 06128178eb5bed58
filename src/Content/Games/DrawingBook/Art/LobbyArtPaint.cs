/*
 * Paints the lobby's title book, picture shadow and name plate straight onto the canvases that
 * LobbyArt sizes. Coordinates are plain pixels for those sizes (560 × 240, 260 × 44 and 600 ×
 * 150), so changing a size there means moving the shapes here. Each picture is built back to
 * front, later shapes covering earlier ones.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>Paints the drawing book lobby's pictures.</summary>
internal static class LobbyArtPaint
{
    /// <summary>
    /// Palette names from the outermost band inward.
    /// </summary>
    private static readonly string[] _rainbow = ["Red", "Orange", "Yellow", "LightGreen", "SkyBlue", "Purple"];
    private static readonly SKColor _paper = new(255, 252, 244);
    private static readonly SKColor _paperShade = new(240, 228, 210);

    /// <summary>A crayon rainbow rising from an open book, two crayons leaning on its right, sparkles about.</summary>
    public static void TitleBook(SKCanvas canvas)
    {
        // Painted first so that the book hides the rainbow's lower ends.
        Rainbow(canvas, 280f, 200f);
        Shadow(canvas, new SKRect(60, 212, 500, 236), 50);
        Book(canvas);
        Crayon(canvas, 500f, 150f, -28f, "Blue");
        Crayon(canvas, 520f, 165f, -12f, "Pink");
        foreach (var (x, y, r, pen) in new[] { (48f, 60f, 16f, "Yellow"), (92f, 24f, 10f, "Pink"), (480f, 36f, 13f, "SkyBlue") })
        {
            using var star = ArtBrushes.Sparkle(x, y, r);
            Flat(canvas, star, Palette.pens[pen], 2.5f);
        }
    }

    /// <summary>A soft dark ellipse.</summary>
    public static void PictureShadow(SKCanvas canvas)
    {
        // The oval stays 14 pixels from the sides and 10 from the top and bottom, giving the blur
        // room to fade inside the picture.
        using var shade = ArtBrushes.Fill(Palette.outline.WithAlpha(70));
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
        canvas.DrawOval(new SKRect(14, 10, 246, 34), shade);
    }

    /// <summary>A cream board, softly outlined, a dotted pencil line under the name's place.</summary>
    public static void NamePlate(SKCanvas canvas)
    {
        Shadow(canvas, new SKRect(14, 128, 586, 148), 45);
        using var board = Rounded(new SKRect(6, 6, 594, 138), 36);
        Lit(canvas, board, _paper, 3);
        using var dots = ArtBrushes.Stroke(Palette.Tint("Orange", 0.35f), 4);
        dots.PathEffect = SKPathEffect.CreateDash([2f, 12f], 0);
        dots.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(60, 78, 540, 78, dots);
    }

    private static void Rainbow(SKCanvas canvas, float cx, float cy)
    {
        const float BAND = 15f;
        for (var i = 0; i < _rainbow.Length; i++)
        {
            // The radius of the band's middle line, from 190 down to 115. Strokes are 16 wide but
            // 15 apart, and the overlap of 1 keeps seams from showing.
            var r = 190f - i * BAND;
            using var band = ArtBrushes.Stroke(Palette.Tint(_rainbow[i], 0.15f), BAND + 1f);
            band.StrokeCap = SKStrokeCap.Round;
            // Sweeps clockwise from 190 to 350 degrees, over the top at 270. The outermost band
            // ends near row 167, behind the book's cover.
            canvas.DrawArc(new SKRect(cx - r, cy - r, cx + r, cy + r), 190, 160, false, band);
        }
    }

    /// <summary>Two pages lying open, curving up to the spine, with faint lines.</summary>
    private static void Book(SKCanvas canvas)
    {
        using var cover = Path(b =>
        {
            b.MoveTo(40, 120);
            b.QuadTo(160, 106, 280, 128);
            b.QuadTo(400, 106, 520, 120);
            b.LineTo(530, 218);
            b.QuadTo(400, 204, 280, 226);
            b.QuadTo(160, 204, 30, 218);
            b.Close();
        });
        Lit(canvas, cover, Palette.pens["Red"], 3.5f);
        foreach (var (from, to) in new[] { (52f, 272f), (288f, 508f) })
        {
            // Picks the side: the spine edge runs from row 130 to 214 and the outer edge from 112
            // to 204, its lower corner 8 further out.
            var left = from < 200f;
            using var page = Path(b =>
            {
                b.MoveTo(from, left ? 112 : 130);
                b.QuadTo((from + to) / 2f, left ? 92 : 108, to, left ? 130 : 112);
                b.LineTo(left ? to : to + 8f, left ? 214 : 204);
                b.QuadTo((from + to) / 2f, 192, left ? from - 8f : from, left ? 204 : 214);
                b.Close();
            });
            // Both pages use the same rows for the shading, so their light matches.
            using var fill = ArtBrushes.TopLit(_paper, 92, 214);
            canvas.DrawPath(page, fill);
            Outline(canvas, page, 3);
        }
        using var spine = ArtBrushes.Stroke(_paperShade, 5);
        canvas.DrawLine(280, 130, 280, 222, spine);
    }

    private static void Crayon(SKCanvas canvas, float x, float y, float turn, string pen)
    {
        canvas.Save();
        // Turns about (x, y), a point inside the body. The negative angles used lean the crayons
        // left: the blue tip lands near (454, 63). Restore must follow, or the next shape would be
        // turned too.
        canvas.RotateDegrees(turn, x, y);
        using var body = Rounded(new SKRect(x - 13, y - 70, x + 13, y + 40), 6);
        Lit(canvas, body, Palette.pens[pen], 3);
        using var tip = Path(b =>
        {
            b.MoveTo(x - 11, y - 70);
            b.LineTo(x, y - 98);
            b.LineTo(x + 11, y - 70);
            b.Close();
        });
        Flat(canvas, tip, Palette.pens[pen], 3);
        using var wrap = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 5);
        canvas.DrawLine(x - 11, y - 40, x + 11, y - 40, wrap);
        canvas.DrawLine(x - 11, y + 20, x + 11, y + 20, wrap);
        canvas.Restore();
    }
}
