/*
 * Paints the round buttons and their icons on a canvas taken to be 120 × 120, with the coordinates
 * written as pixels of that square. RoundButton is the way in: it turns the icon's name into a pen
 * colour, lays down shadow, disc and shine, then calls one icon method to draw on top. Solid icons
 * finish through WhiteIcon and line icons through WhiteStroke, which give them the same
 * translucent rim. Pencil differs in taking its own place, length and angle, so it can also be
 * drawn elsewhere at other sizes.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The round buttons: a lit coloured disc standing on a small shadow, each with a bold friendly icon.</summary>
internal static class UiIcons
{
    /// <summary>
    /// The horizontal middle. The disc's vertical middle is 56, written out where needed, which
    /// leaves room for the shadow below.
    /// </summary>
    private const float C = 60f;

    public static void RoundButton(SKCanvas canvas, string icon)
    {
        // A new icon needs a case here and in the drawing switch below. "Close" has a colour here
        // but no case there, so it takes the default cross; "No" and any unlisted name get the
        // cross on red.
        var pen = icon switch
        {
            "Rank" => "Purple",
            "Name" => "Emerald",
            "Home" => "Orange",
            "Close" => "SkyBlue",
            "Yes" => "Green",
            "Pictures" => "Pink",
            _ => "Red",
        };
        Shadow(canvas, new SKRect(16, 98, 104, 116), 60);
        using var disc = Circle(C, 56, 50);
        Lit(canvas, disc, Palette.pens[pen], 4);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(120), 6);
        // Skia measures angles clockwise from the right, so 200 to 270 degrees runs from just
        // above the left side to the top, 12 pixels inside the disc's edge.
        canvas.DrawArc(new SKRect(22, 18, 98, 94), 200, 70, false, shine);
        switch (icon)
        {
            case "Rank": Trophy(canvas); break;
            case "Name": Pencil(canvas, C, 56, 62, -45); break;
            // The door takes the disc's own colour, so it looks like an opening cut through the
            // white house.
            case "Home": House(canvas, Palette.pens[pen]); break;
            case "Yes": Check(canvas); break;
            case "Pictures": FramedPicture(canvas); break;
            default: Cross(canvas); break;
        }
    }

    /// <summary>A yellow pencil with a pink rubber, laid at an angle round its middle (also used on the drawing app's icon).</summary>
    public static void Pencil(SKCanvas canvas, float x, float y, float length, float turn)
    {
        canvas.Save();
        // The parts below are laid out level with the tip to the right, and this turns them
        // together about (x, y). A turn of -45 points the tip up and to the right.
        canvas.RotateDegrees(turn, x, y);
        var half = length / 2f;
        // Half the pencil's thickness: a length of 62 gives about 8.7, so the body is some 17
        // pixels thick.
        var w = length * 0.14f;
        using var tip = Path(b =>
        {
            b.MoveTo(x + half - length * 0.22f, y - w);
            b.LineTo(x + half, y);
            b.LineTo(x + half - length * 0.22f, y + w);
            b.Close();
        });
        Flat(canvas, tip, new SKColor(246, 210, 160), 3);
        using var lead = Path(b =>
        {
            // At this distance from the point the wooden tip is 0.08 / 0.22, or about 0.36, of its
            // full height, so the lead's sides follow the wood's.
            b.MoveTo(x + half - length * 0.08f, y - w * 0.36f);
            b.LineTo(x + half, y);
            b.LineTo(x + half - length * 0.08f, y + w * 0.36f);
            b.Close();
        });
        Flat(canvas, lead, Palette.outline, 0);
        // For a length of 100 measured from the rubber's end, the rubber covers 0 to 12, the band
        // 10 to 18, the body 16 to 78 and the tip 78 to 100. Each later part overlaps the one
        // before by 2, hiding the joint, so the drawing order matters.
        using var body = Path(b => b.AddRect(new SKRect(x - half + length * 0.16f, y - w, x + half - length * 0.22f, y + w)));
        Lit(canvas, body, Palette.pens["Yellow"], 3);
        using var band = Path(b => b.AddRect(new SKRect(x - half + length * 0.1f, y - w, x - half + length * 0.18f, y + w)));
        Flat(canvas, band, new SKColor(200, 204, 214), 3);
        using var rubber = Path(b => b.AddRoundRect(new SKRect(x - half, y - w, x - half + length * 0.12f, y + w), w * 0.6f, w * 0.6f));
        Lit(canvas, rubber, Palette.pens["Pink"], 3);
        canvas.Restore();
    }

    private static void Trophy(SKCanvas canvas)
    {
        var gold = Palette.pens["Yellow"];
        using var handles = ArtBrushes.Stroke(Palette.outline, 11);
        using var handleGold = ArtBrushes.Stroke(gold, 5);
        // Handles come first so that the cup hides their inner ends. Each arc is the outer half of
        // its box, and the 5 pixel gold over the 11 pixel cocoa leaves a 3 pixel rim on both
        // sides.
        foreach (var side in new[] { -1, 1 })
        {
            var box = new SKRect(C + side * 22 - 11, 32, C + side * 22 + 11, 56);
            canvas.DrawArc(box, side < 0 ? 90 : -90, 180, false, handles);
            canvas.DrawArc(box, side < 0 ? 90 : -90, 180, false, handleGold);
        }
        // The stem runs from 60 to 74, and the foot and cup drawn after it cover its two ends.
        using var stem = Path(b => b.AddRect(new SKRect(C - 6, 60, C + 6, 74)));
        Lit(canvas, stem, gold, 3);
        using var foot = Rounded(new SKRect(C - 20, 72, C + 20, 84), 4);
        Lit(canvas, foot, new SKColor(230, 160, 40), 3);
        using var cup = Path(b =>
        {
            b.MoveTo(C - 24, 28);
            b.LineTo(C + 24, 28);
            b.CubicTo(C + 24, 54, C + 12, 64, C, 64);
            b.CubicTo(C - 12, 64, C - 24, 54, C - 24, 28);
            b.Close();
        });
        Lit(canvas, cup, gold, 3.5f);
        using var star = ArtBrushes.Star(C, 44, 9, 0.5f);
        using var white = ArtBrushes.Fill(SKColors.White);
        canvas.DrawPath(star, white);
    }

    private static void House(SKCanvas canvas, SKColor door)
    {
        using var house = Path(b =>
        {
            b.MoveTo(C, 28);
            b.LineTo(C + 28, 52);
            b.LineTo(C + 19, 52);
            b.LineTo(C + 19, 80);
            b.LineTo(C - 19, 80);
            b.LineTo(C - 19, 52);
            b.LineTo(C - 28, 52);
            b.Close();
        });
        WhiteIcon(canvas, house);
        using var entrance = Rounded(new SKRect(C - 7, 62, C + 7, 80), 5);
        Flat(canvas, entrance, door, 0);
    }

    /// <summary>A white frame holding a little picture: sky, sun and a green hill.</summary>
    private static void FramedPicture(SKCanvas canvas)
    {
        var outer = new SKRect(C - 30, 30, C + 30, 82);
        using var frame = Rounded(outer, 8);
        WhiteIcon(canvas, frame);
        var inner = SKRect.Inflate(outer, -7, -7);
        using var sky = Rounded(inner, 3);
        Flat(canvas, sky, Palette.pens["SkyBlue"], 0);
        // The hill is a circle centred 16 pixels below the picture with radius 26, so just its top
        // 10 pixels belong in view; Inside keeps the rest off the white frame.
        Inside(canvas, sky, () =>
        {
            using var sun = Circle(inner.Left + 13, inner.Top + 11, 6);
            Flat(canvas, sun, Palette.pens["Yellow"], 0);
            using var hill = Circle(inner.MidX + 8, inner.Bottom + 16, 26);
            Flat(canvas, hill, Palette.pens["LightGreen"], 0);
        });
    }

    private static void Check(SKCanvas canvas)
    {
        // Left open on purpose: closing the path would stroke a third line from the end back to
        // the start.
        using var tick = Path(b =>
        {
            b.MoveTo(C - 22, 56);
            b.LineTo(C - 6, 72);
            b.LineTo(C + 24, 38);
        });
        WhiteStroke(canvas, tick, 14);
    }

    private static void Cross(SKCanvas canvas)
    {
        // Both bars share one path so that the whole rim is drawn before any white; drawn one by
        // one, the second bar's rim would cut across the first.
        using var cross = Path(b =>
        {
            b.MoveTo(C - 18, 38);
            b.LineTo(C + 18, 74);
            b.MoveTo(C + 18, 38);
            b.LineTo(C - 18, 74);
        });
        WhiteStroke(canvas, cross, 14);
    }

    /// <summary>A white shape with rounded corners and a soft cocoa rim, the way every white icon sits on its disc.</summary>
    internal static void WhiteIcon(SKCanvas canvas, SKPath shape)
    {
        // The rim reaches 5.5 pixels beyond the shape and the white stroke below 2.5, so 3 pixels
        // of cocoa stay visible.
        using var rim = ArtBrushes.Stroke(Palette.outline.WithAlpha(170), 11);
        canvas.DrawPath(shape, rim);
        using var fill = ArtBrushes.Fill(SKColors.White);
        canvas.DrawPath(shape, fill);
        using var round = ArtBrushes.Stroke(SKColors.White, 5);
        canvas.DrawPath(shape, round);
    }

    private static void WhiteStroke(SKCanvas canvas, SKPath shape, float width)
    {
        // The extra 7 shows as a 3.5 pixel rim on each side of the white line.
        using var rim = ArtBrushes.Stroke(Palette.outline.WithAlpha(170), width + 7);
        canvas.DrawPath(shape, rim);
        using var white = ArtBrushes.Stroke(SKColors.White, width);
        canvas.DrawPath(shape, white);
    }
}
