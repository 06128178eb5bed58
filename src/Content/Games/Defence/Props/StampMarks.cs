/*
 * Draws the picture in the middle of each small sticker mark, after StampArt.Mark has painted the
 * badge and its ring on the same canvas. Paint picks the picture by index; simple ones are drawn
 * in place and the rest have their own method. Coordinates are fixed pixels around the centre (60,
 * 60), and shapes are stacked from back to front, so later ones hide the joins and loose ends of
 * earlier ones. Face is shared by the smile and the sun.
 */
using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>The pictures on the nine small marks, each drawn inside a 120 px badge centred at (60, 60).</summary>
internal static class StampMarks
{
    private static readonly SKColor _dark = new(70, 50, 44);

    /// <summary>
    /// The order must match the badge colours in StampArt, which are looked up by the same index.
    /// Anything outside 0 to 7 gets the medal; Mark has already limited the index to 0 to 8.
    /// </summary>
    public static void Paint(SKCanvas canvas, int index)
    {
        switch (index)
        {
            case 0:
            {
                using var star = ArtBrushes.Star(60, 63, 36, 0.5f);
                Lit(canvas, star, Palette.pens["Yellow"]);
                Dot(canvas, 52, 54, 4f, SKColors.White.WithAlpha(220));
                break;
            }
            case 1:
            {
                using var heart = ArtBrushes.Heart(28, 32, 64, 58);
                Lit(canvas, heart, Palette.pens["Pink"]);
                Dot(canvas, 42, 46, 5f, SKColors.White.WithAlpha(220));
                break;
            }
            case 2:
                Flower(canvas);
                break;
            case 3:
            {
                using var face = Circle(60, 60, 32);
                Lit(canvas, face, Palette.pens["Yellow"]);
                Face(canvas, 60, 60, 1f);
                break;
            }
            case 4:
                Crown(canvas);
                break;
            case 5:
                ThumbsUp(canvas);
                break;
            case 6:
                Rainbow(canvas);
                break;
            case 7:
                Sun(canvas);
                break;
            default:
                Medal(canvas);
                break;
        }
    }

    /// <summary>
    /// Offsets and radii grow with size around (cx, cy): at the sun's 0.8 the eyes sit 8 px to
    /// either side with a radius of 3.2.
    /// </summary>
    private static void Face(SKCanvas canvas, float cx, float cy, float size)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Dot(canvas, cx + side * 10 * size, cy - 5 * size, 4f * size, _dark);
            // Shifted left on both eyes rather than mirrored with side, so the light seems to come
            // from one direction. It has to follow the dark dot or it would be covered.
            Dot(canvas, cx + side * 10 * size - 1.2f, cy - 6.5f * size, 1.5f * size, SKColors.White);
            Dot(canvas, cx + side * 17 * size, cy + 5 * size, 4.5f * size, Palette.pens["Pink"].WithAlpha(150));
        }
        using var mouth = ArtBrushes.Stroke(_dark, 3f * size);
        // From 20 degrees the arc sweeps clockwise through the bottom to 160, which makes a smile.
        canvas.DrawArc(new SKRect(cx - 9 * size, cy - 4 * size, cx + 9 * size, cy + 12 * size), 20, 140, false, mouth);
    }

    private static void Flower(SKCanvas canvas)
    {
        for (var i = 0; i < 5; i++)
        {
            // Taking off 90 degrees puts the first petal straight up, at (60, 41), with the others
            // 72 degrees apart.
            var angle = (i * 72f - 90f) * MathF.PI / 180f;
            using var petal = Circle(60 + 19 * MathF.Cos(angle), 60 + 19 * MathF.Sin(angle), 14);
            Lit(canvas, petal, Palette.pens["Purple"]);
        }
        // Petals begin 19 - 14 = 5 px from the centre, so this disc of radius 12 covers their
        // overlapping inner ends.
        using var middle = Circle(60, 60, 12);
        Lit(canvas, middle, Palette.pens["Yellow"]);
    }

    private static void Crown(SKCanvas canvas)
    {
        using var crown = Path(b =>
        {
            b.MoveTo(28, 84);
            b.LineTo(26, 44);
            b.LineTo(44, 62);
            b.LineTo(60, 34);
            b.LineTo(76, 62);
            b.LineTo(94, 44);
            b.LineTo(92, 84);
            b.Close();
        });
        Lit(canvas, crown, Palette.pens["Yellow"]);
        // Each ball is centred 2 px above one of the crown's points and covers the tip. Moving a
        // point means moving its ball.
        foreach (var (x, y) in new[] { (26f, 42f), (60f, 32f), (94f, 42f) })
        {
            using var ball = Circle(x, y, 5);
            Lit(canvas, ball, Palette.pens["Orange"], 2.5f);
        }
        Dot(canvas, 60, 72, 6f, Palette.pens["Red"]);
        Dot(canvas, 40, 74, 4f, Palette.pens["SkyBlue"]);
        Dot(canvas, 80, 74, 4f, Palette.pens["SkyBlue"]);
    }

    private static void ThumbsUp(SKCanvas canvas)
    {
        var skin = Palette.pens["Skin"];
        using var thumb = Path(b =>
        {
            b.MoveTo(50, 60);
            b.LineTo(56, 34);
            b.QuadTo(60, 24, 68, 30);
            b.QuadTo(72, 40, 66, 60);
            b.Close();
        });
        Lit(canvas, thumb, skin);
        // Its top edge at 56 overlaps the thumb's foot at 60, hiding the outline there so that the
        // two read as one hand.
        using var fist = RoundRect(new SKRect(44, 56, 86, 92), 12);
        Lit(canvas, fist, skin);
        using var fold = ArtBrushes.Stroke(Darker(skin, 0.3f), 2.5f);
        foreach (var y in new[] { 67f, 78f })
        {
            canvas.DrawLine(70, y, 84, y, fold);
        }
        // Comes last to cover the fist's left edge, which it overlaps by 2 px.
        using var cuff = RoundRect(new SKRect(32, 58, 46, 94), 4);
        Lit(canvas, cuff, Palette.pens["Blue"]);
    }

    private static void Rainbow(SKCanvas canvas)
    {
        var pens = new[] { "Red", "Orange", "Yellow", "LightGreen", "SkyBlue" };
        // One wide dark arc under the bands serves as their outline: it reaches up to row 24,
        // while the red band stops near row 30.
        using var edge = ArtBrushes.Stroke(Palette.outline, 36f);
        // Flat ends keep the bow's feet level; a rounded cap on this width would stick out 18 px
        // below.
        edge.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawArc(new SKRect(37, 42, 83, 88), 180, 180, false, edge);
        for (var i = 0; i < pens.Length; i++)
        {
            // Outer radii step down by 7: 38, 31, 24, 17, 10. The box is inset by 3.5 to centre
            // the stroke in its band, and the width of 7.5 overlaps neighbours slightly so no dark
            // gap shows between them.
            var r = 38f - i * 7f;
            using var band = ArtBrushes.Stroke(Palette.pens[pens[i]], 7.5f);
            band.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(new SKRect(60 - r + 3.5f, 68 - r + 3.5f, 60 + r - 3.5f, 68 + r - 3.5f), 180, 180, false, band);
        }
        foreach (var x in new[] { 30f, 90f })
        {
            using var cloud = Fluff(x, 72, 12, 7, 0.3f);
            Lit(canvas, cloud, SKColors.White, 2.5f);
        }
    }

    private static void Sun(SKCanvas canvas)
    {
        for (var i = 0; i < 8; i++)
        {
            // Each ray is drawn upright and turned about the centre. Without the restore the turns
            // would add up, and the disc and face would come out tilted. The gradient turns too,
            // so each ray is lit from its tip.
            canvas.Save();
            canvas.RotateDegrees(i * 45f, 60, 60);
            using var ray = Path(b =>
            {
                b.MoveTo(54, 28);
                b.LineTo(60, 14);
                b.LineTo(66, 28);
                b.Close();
            });
            Lit(canvas, ray, Palette.pens["Orange"], 2.5f);
            canvas.Restore();
        }
        using var disc = Circle(60, 60, 27);
        Lit(canvas, disc, Palette.pens["Yellow"]);
        Face(canvas, 60, 60, 0.8f);
    }

    private static void Medal(SKCanvas canvas)
    {
        foreach (var (x, pen, lean) in new[] { (48f, "Blue", -1f), (72f, "Red", 1f) })
        {
            using var ribbon = Path(b =>
            {
                // The lean shifts only the top edge: blue runs from 47-65 at the top to 40-56 at
                // the bottom, red from 55-73 to 64-80. They overlap at the top and spread
                // downwards.
                b.MoveTo(x - 9 - lean * 8, 18);
                b.LineTo(x + 9 - lean * 8, 18);
                b.LineTo(x + 8, 60);
                b.LineTo(x - 8, 60);
                b.Close();
            });
            Lit(canvas, ribbon, Palette.pens[pen], 2.5f);
        }
        // At row 60 the disc spans about 39 to 81, just enough to hide both ribbon ends, which lie
        // between 40 and 80.
        using var disc = Circle(60, 72, 24);
        Lit(canvas, disc, new SKColor(255, 204, 60));
        using var star = ArtBrushes.Star(60, 73, 13, 0.5f);
        Lit(canvas, star, Palette.pens["Orange"], 2f);
    }
}
