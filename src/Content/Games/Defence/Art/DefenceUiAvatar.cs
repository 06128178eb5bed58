/*
 * Draws three fixed-size pictures whose coordinates are written out for the canvases DefenceUiArt
 * asks for: 200 × 200 for Frame, 180 × 180 for Placeholder and 60 × 50 for RowPick. Nothing
 * scales, so a new canvas size means new numbers here. Shapes are layered from back to front, and
 * Face belongs to Placeholder alone.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The player's picture pieces: the wooden frame, the empty face placeholder and the small pick button.</summary>
internal static class DefenceUiAvatar
{
    private static readonly SKColor _wood = new(204, 132, 70);

    /// <summary>A warm wooden frame with gold studs in its corners; the middle 180 × 180 stays see-through.</summary>
    public static void Frame(SKCanvas canvas)
    {
        using var ring = Path(b =>
        {
            // Even-odd filling leaves the area inside both rectangles empty, which makes the hole.
            // With the default winding rule the two would fill as one solid tile. The band left
            // between them is 8.5 wide.
            b.FillType = SKPathFillType.EvenOdd;
            b.AddRoundRect(new SKRect(1.5f, 1.5f, 198.5f, 198.5f), 34, 34);
            b.AddRoundRect(new SKRect(10, 10, 190, 190), 26, 26);
        });
        Lit(canvas, ring, _wood, 3);
        using var grain = ArtBrushes.Stroke(ArtBrushes.Lighter(_wood, 0.45f).WithAlpha(200), 2);
        canvas.DrawRoundRect(new SKRect(5.5f, 5.5f, 194.5f, 194.5f), 30, 30, grain);
        // At 13 the stud's centre falls on the band's rounded corner: it is about 31.8 from the
        // outer arc's centre, within its radius of 34.
        foreach (var x in new[] { 13f, 187f })
        {
            foreach (var y in new[] { 13f, 187f })
            {
                using var stud = ArtBrushes.Star(x, y, 7.5f, 0.5f);
                Flat(canvas, stud, Palette.pens["Yellow"], 2);
            }
        }
    }

    /// <summary>A soft grey-blue tile with a smiling head and shoulders in a lighter tone and a small plus badge.</summary>
    public static void Placeholder(SKCanvas canvas)
    {
        var box = new SKRect(2, 2, 178, 178);
        using var tile = Rounded(box, 26);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [new SKColor(214, 226, 240), new SKColor(178, 196, 220)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(tile, fill);
        var figure = new SKColor(238, 244, 251);
        Inside(canvas, tile, () =>
        {
            // The oval runs down to y = 226, past the tile's end at 178, so Inside trims it to the
            // rounded edge.
            using var shoulders = Path(b => b.AddOval(new SKRect(28, 126, 152, 226)));
            Flat(canvas, shoulders, figure, 0);
            using var head = Circle(90, 78, 36);
            Flat(canvas, head, figure, 0);
            Face(canvas, new SKColor(150, 170, 200));
        });
        // Stroked outside the clip, which would cut off its outer half. The 2-pixel inset of the
        // box leaves room for that 1.5.
        using var line = ArtBrushes.Stroke(Palette.outline.WithAlpha(110), 3);
        canvas.DrawPath(tile, line);
        using var badge = Circle(146, 146, 19);
        Lit(canvas, badge, Palette.pens["SkyBlue"], 3);
        using var plus = Path(b =>
        {
            b.MoveTo(146, 136);
            b.LineTo(146, 156);
            b.MoveTo(136, 146);
            b.LineTo(156, 146);
        });
        DefenceUiInk.WhiteLine(canvas, plus, 6);
    }

    /// <summary>
    /// Fits only the head at (90, 78) with radius 36: eyes and cheeks lie 12 and 21 either side of
    /// x = 90. Angles run clockwise from the right, so the arc from 20 to 160 degrees passes
    /// through the bottom and smiles.
    /// </summary>
    private static void Face(SKCanvas canvas, SKColor ink)
    {
        using var eye = ArtBrushes.Fill(ink);
        canvas.DrawOval(new SKRect(74, 70, 82, 80), eye);
        canvas.DrawOval(new SKRect(98, 70, 106, 80), eye);
        using var smile = ArtBrushes.Stroke(ink, 4);
        canvas.DrawArc(new SKRect(78, 78, 102, 98), 20, 140, false, smile);
        using var cheek = ArtBrushes.Fill(Palette.Tint("Pink", 0.6f).WithAlpha(150));
        canvas.DrawOval(new SKRect(64, 82, 74, 88), cheek);
        canvas.DrawOval(new SKRect(106, 82, 116, 88), cheek);
    }

    /// <summary>A small orange disc on a shadow with a white head-and-shoulders icon.</summary>
    public static void RowPick(SKCanvas canvas)
    {
        Shadow(canvas, new SKRect(12, 38, 48, 48), 55);
        using var disc = Circle(30, 23, 20);
        Lit(canvas, disc, Palette.pens["Orange"], 3);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(120), 3.5f);
        canvas.DrawArc(new SKRect(15, 8, 45, 38), 200, 70, false, shine);
        using var person = Path(b =>
        {
            b.AddCircle(30, 18, 6);
            b.MoveTo(19, 34);
            b.QuadTo(20, 25, 30, 25);
            b.QuadTo(40, 25, 41, 34);
            b.Close();
        });
        // The 6-wide rim goes first and the white fill covers its inner half, leaving a 3-pixel
        // halo. In the other order the rim would eat into the small figure.
        using var rim = ArtBrushes.Stroke(Palette.outline.WithAlpha(150), 6);
        canvas.DrawPath(person, rim);
        using var white = ArtBrushes.Fill(SKColors.White);
        canvas.DrawPath(person, white);
    }
}
