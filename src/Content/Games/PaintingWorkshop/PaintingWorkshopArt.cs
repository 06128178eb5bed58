/*
 * Paints the workshop's backdrop and its round tabs in code and hands them out as sprites through
 * ArtCache, each under its own name. The tab name is joined to its key, so the four tabs are kept
 * apart. Coordinates are pixels from the top left with y downwards, and later calls paint over
 * earlier ones, so the order of the drawing calls is the stacking order.
 */
using SkiaSharp;
using Pellowick.Engine;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The workshop's shared pictures: the backdrop (a cream wall with paint spots, bunting and a wooden shelf) and the round tabs.</summary>
public static class PaintingWorkshopArt
{
    /// <summary>
    /// Sizes the picture only: the icon painters use fixed coordinates within a 140 pixel square,
    /// so a new value here would not scale them.
    /// </summary>
    private const int TAB_SIZE = 140;
    private const float TAB_CENTRE = TAB_SIZE / 2f;

    /// <summary>The backdrop, the size of the design screen.</summary>
    public static Sprite Backdrop() => ArtCache.Sprite("WorkshopBackdrop", 720, 1280, PaintBackdrop);

    /// <summary>A round tab with the tool of a corner: "Brush", "Sponge", "Scratch" or "Crayon".</summary>
    public static Sprite Tab(string icon) => ArtCache.Sprite("WorkshopTab" + icon, TAB_SIZE, TAB_SIZE, canvas => PaintTab(canvas, icon));

    private static void PaintBackdrop(SKCanvas canvas)
    {
        using var wall = ArtBrushes.TopLit(new SKColor(255, 246, 230), 0, 1280);
        canvas.DrawRect(0, 0, 720, 1280, wall);
        // The fixed seed gives the same spots at each painting. Each spot takes x, y and radius in
        // that order, so an extra or swapped draw moves the spots after it. A low spot can reach y
        // 1142 (1109 + 33); the shelf, painted later from y 1112, covers that part.
        var spots = new System.Random(7);
        string[] pens = ["Red", "Yellow", "SkyBlue", "LightGreen", "Pink", "Purple", "Orange"];
        for (var i = 0; i < 26; i++)
        {
            using var spot = ArtBrushes.Fill(Palette.pens[pens[i % pens.Length]].WithAlpha(46));
            canvas.DrawCircle(spots.Next(0, 720), spots.Next(120, 1110), spots.Next(10, 34), spot);
        }
        Bunting(canvas, pens);
        // Runs past the left, right and bottom of the picture, so only the shelf's top edge shows.
        using var shelf = Rounded(new SKRect(-10, 1112, 730, 1300), 18);
        Lit(canvas, shelf, new SKColor(222, 170, 118), 5);
        using var grain = ArtBrushes.Stroke(new SKColor(186, 130, 84, 120), 4);
        foreach (var y in new[] { 1150f, 1196f, 1240f })
        {
            canvas.DrawLine(30, y, 690, y + 6, grain);
        }
    }

    private static void Bunting(SKCanvas canvas, string[] pens)
    {
        using var cord = ArtBrushes.Stroke(Palette.outline, 4);
        // The oval's centre is (360, -8), and 20° to 160° is its lower side: the cord sags to y 24
        // in the middle, and both ends lie outside the picture.
        canvas.DrawArc(new SKRect(-40, -40, 760, 24), 20, 140, false, cord);
        for (var i = 0; i < 9; i++)
        {
            var x = 40f + i * 80f;
            // Follows the cord's sag: about 8 for the outer flags (x 40 and 680) and 18 for the
            // middle one (x 360), a few pixels above the cord so that each flag covers it. Change
            // the two curves together.
            var y = 6f + 12f * MathF.Sin(MathF.PI * (x / 720f));
            using var flag = Path(b =>
            {
                b.MoveTo(x - 20, y);
                b.LineTo(x + 20, y);
                b.LineTo(x, y + 30);
                b.Close();
            });
            Flat(canvas, flag, Palette.pens[pens[i % pens.Length]], 3);
        }
    }

    private static void PaintTab(SKCanvas canvas, string icon)
    {
        // An unlisted name gets pink here and the crayon in the switch below, so a new tool needs
        // a case in both.
        var pen = icon switch
        {
            "Brush" => "SkyBlue",
            "Sponge" => "LightGreen",
            "Scratch" => "Purple",
            _ => "Pink",
        };
        // The disc ends at y 126, which leaves the shadow's lowest 8 pixels showing under it.
        Shadow(canvas, new SKRect(18, 112, 122, 134), 60);
        using var disc = Circle(TAB_CENTRE, 66, 60);
        Lit(canvas, disc, Palette.pens[pen], 5);
        using var ring = ArtBrushes.Stroke(SKColors.White.WithAlpha(150), 7);
        canvas.DrawArc(new SKRect(20, 16, 120, 116), 200, 70, false, ring);
        switch (icon)
        {
            case "Brush": Brush(canvas); break;
            case "Sponge": Sponge(canvas); break;
            case "Scratch": Scratch(canvas); break;
            default: Crayon(canvas); break;
        }
    }

    /// <summary>A fat brush laid across the tab with a red blob of paint under its tip.</summary>
    private static void Brush(SKCanvas canvas)
    {
        using var blob = Path(b => b.AddOval(new SKRect(30, 74, 74, 100)));
        Flat(canvas, blob, Palette.pens["Red"], 3);
        canvas.Save();
        // The brush is laid out flat along y 66 and turned anticlockwise about the disc's centre,
        // which takes its tip from (24, 66) to about (37, 99), on the blob. The blob is painted
        // before the turn and keeps its place.
        canvas.RotateDegrees(-45, TAB_CENTRE, 66);
        using var handle = Rounded(new SKRect(70, 58, 118, 74), 7);
        Lit(canvas, handle, Palette.pens["Yellow"], 3.5f);
        using var ferrule = Path(b => b.AddRect(new SKRect(56, 57, 72, 75)));
        Flat(canvas, ferrule, new SKColor(200, 204, 214), 3.5f);
        using var bristles = Path(b =>
        {
            b.MoveTo(56, 57);
            b.QuadTo(30, 58, 24, 66);
            b.QuadTo(30, 74, 56, 75);
            b.Close();
        });
        Flat(canvas, bristles, Palette.pens["Red"], 3.5f);
        canvas.Restore();
    }

    /// <summary>A yellow sponge with holes and two soap bubbles.</summary>
    private static void Sponge(SKCanvas canvas)
    {
        using var sponge = Rounded(new SKRect(30, 50, 106, 96), 14);
        Lit(canvas, sponge, Palette.pens["Yellow"], 3.5f);
        using var hole = ArtBrushes.Fill(new SKColor(226, 176, 40));
        foreach (var (x, y, r) in new[] { (46f, 66f, 5f), (66f, 80f, 6f), (88f, 64f, 5f), (92f, 86f, 4f), (50f, 86f, 3.5f) })
        {
            canvas.DrawCircle(x, y, r, hole);
        }
        foreach (var (x, y, r) in new[] { (44f, 36f, 11f), (66f, 26f, 7f) })
        {
            using var bubble = Circle(x, y, r);
            Flat(canvas, bubble, SKColors.White.WithAlpha(200), 3);
        }
    }

    /// <summary>A silver card with a star showing where a coin has scratched it.</summary>
    private static void Scratch(SKCanvas canvas)
    {
        using var card = Rounded(new SKRect(26, 34, 106, 98), 10);
        Lit(canvas, card, new SKColor(196, 200, 212), 3.5f);
        using var star = ArtBrushes.Star(60, 66, 22, 0.5f);
        Flat(canvas, star, Palette.pens["Yellow"], 3);
        // Centred near the card's top right corner and painted after it, so the coin overlaps the
        // edge.
        using var coin = Circle(98, 40, 16);
        Lit(canvas, coin, new SKColor(255, 200, 60), 3.5f);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(180), 4);
        canvas.DrawArc(new SKRect(88, 30, 108, 50), 200, 80, false, shine);
    }

    /// <summary>A crayon over a coloured-in heart.</summary>
    private static void Crayon(SKCanvas canvas)
    {
        using var heart = ArtBrushes.Heart(24, 32, 64, 58);
        Flat(canvas, heart, Palette.pens["Red"], 3.5f);
        canvas.Save();
        // Turns about a point on the crayon's own midline, swinging the tip from (56, 72) down to
        // about (67, 97), over the heart.
        canvas.RotateDegrees(-50, 88, 72);
        using var body = Rounded(new SKRect(70, 64, 118, 80), 4);
        Lit(canvas, body, Palette.pens["Blue"], 3.5f);
        using var tip = Path(b =>
        {
            b.MoveTo(70, 64);
            b.LineTo(56, 72);
            b.LineTo(70, 80);
            b.Close();
        });
        Flat(canvas, tip, Palette.pens["Blue"], 3.5f);
        using var band = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 3);
        canvas.DrawLine(84, 66, 84, 78, band);
        canvas.Restore();
    }
}
