/*
 * Paints the scratch card's silver cover and the four pictures under it in code, with Skia. Cover
 * and Pictures pass a name and a private painter method to Picture and hand back the resulting
 * sprite or textures. Each painter works from back to front on the canvas it is given, so the
 * order of the draws decides which shape hides which joint. The class keeps no state of its own,
 * and the scattered sparkles and stars come from fixed seeds, so the painters draw from constants
 * alone.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.ArtPaint;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.WorkshopCardArt;

namespace Pellowick.Content;

/// <summary>The scratch card: its silver cover with a rainbow shimmer and sparkles, and the pictures hidden under it (a cat, a rocket, a fish and a flower).</summary>
public static class WorkshopScratchArt
{
    /// <summary>
    /// Backgrounds and scatter ranges follow W and H, but the figures mostly stand at fixed
    /// coordinates, the cat around (300, 300) for one. A new card size would stretch the backdrops
    /// and leave the figures where they are.
    /// </summary>
    private const float W = PICTURE_WIDTH;
    private const float H = PICTURE_HEIGHT;

    /// <summary>The silver cover, the card's shape.</summary>
    public static Sprite Cover() => Picture("WorkshopScratchCover", PaintCover);

    /// <summary>The hidden pictures, in turn; each fills the card.</summary>
    public static Texture[] Pictures() =>
    [
        Picture("WorkshopHiddenCat", Cat).texture,
        Picture("WorkshopHiddenRocket", Rocket).texture,
        Picture("WorkshopHiddenFish", Fish).texture,
        Picture("WorkshopHiddenFlower", Flower).texture,
    ];

    /// <summary>
    /// Layers the cover from back to front: silver, rainbow bands, sparkles, three see-through
    /// stars and the coin on top.
    /// </summary>
    private static void PaintCover(SKCanvas canvas)
    {
        // The four greys spread evenly from the top left corner to the bottom right, light and
        // dark in turn, which gives the metal its sheen.
        using var silver = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(W, H),
                [new SKColor(226, 228, 236), new SKColor(184, 188, 202), new SKColor(234, 236, 244), new SKColor(176, 180, 196)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, W, H, silver);
        string[] rainbow = ["Red", "Orange", "Yellow", "LightGreen", "SkyBlue", "Purple"];
        for (var i = 0; i < rainbow.Length; i++)
        {
            using var band = ArtBrushes.Stroke(Palette.pens[rainbow[i]].WithAlpha(60), 34);
            // Each band moves right by its own width, 0 for the first up to 170 for the sixth. As
            // the lines slant, the gap measured across them is under 34, so neighbours overlap a
            // little and no silver shows between. Both ends lie 40 beyond the top and bottom
            // edges, which keeps the cut ends out of sight.
            var shift = i * 34f;
            canvas.DrawLine(-100 + shift, H + 40, W * 0.6f + shift, -40, band);
        }
        // The fixed seed repeats the same scatter at each painting. Every sparkle takes three
        // draws in the order x, y, size, so an added or swapped draw moves all the later ones.
        var random = new System.Random(4);
        using var white = ArtBrushes.Fill(SKColors.White.WithAlpha(230));
        for (var i = 0; i < 26; i++)
        {
            // The upper bound of Next is exclusive: sizes run from 10 to 25, and centres stay at
            // least 24 from the edges.
            using var sparkle = ArtBrushes.Sparkle(random.Next(24, (int)W - 24), random.Next(24, (int)H - 24), random.Next(10, 26));
            canvas.DrawPath(sparkle, white);
        }
        foreach (var (x, y, r, pen) in new[] { (150f, 180f, 44f, "Yellow"), (450f, 300f, 36f, "Pink"), (230f, 500f, 40f, "SkyBlue") })
        {
            using var star = ArtBrushes.Star(x, y, r, 0.5f);
            Flat(canvas, star, Palette.pens[pen].WithAlpha(170), 3);
        }
        Coin(canvas, 480, 560);
    }

    /// <summary>A gold coin, the scratching tool, resting in a corner.</summary>
    private static void Coin(SKCanvas canvas, float x, float y)
    {
        // Painted before the coin, whose lower edge is at y + 48, so only the part of the shadow
        // down to y + 56 shows beneath it.
        Shadow(canvas, new SKRect(x - 50, y + 36, x + 50, y + 56), 60);
        using var coin = Circle(x, y, 48);
        Lit(canvas, coin, new SKColor(255, 200, 60), 4);
        using var inner = ArtBrushes.Stroke(new SKColor(226, 160, 40), 5);
        canvas.DrawCircle(x, y, 34, inner);
        using var star = ArtBrushes.Star(x, y, 20, 0.5f);
        Flat(canvas, star, new SKColor(255, 232, 120), 2.5f);
    }

    /// <summary>
    /// Body and tail come first, then the ears, then the head over the joints, and the face last.
    /// Points are offsets from (x, y), so changing that pair moves the whole cat.
    /// </summary>
    private static void Cat(SKCanvas canvas)
    {
        Sky(canvas, "Pink");
        var (x, y) = (300f, 300f);
        var fur = Palette.pens["Orange"];
        Shadow(canvas, new SKRect(x - 170, y + 300, x + 170, y + 340), 60);
        using var body = Path(b => b.AddOval(new SKRect(x - 140, y + 90, x + 140, y + 330)));
        Lit(canvas, body, fur, 4);
        // The tail is one open curve stroked twice: 40 wide in the outline colour, then 32 wide in
        // fur, which leaves a rim of 4 on either side. Swapping the two would hide the fur.
        using var tail = ArtBrushes.Stroke(Palette.outline, 40);
        tail.StrokeCap = SKStrokeCap.Round;
        using var tailPath = Path(b =>
        {
            b.MoveTo(x + 120, y + 280);
            b.QuadTo(x + 250, y + 260, x + 220, y + 130);
        });
        canvas.DrawPath(tailPath, tail);
        using var tailFur = ArtBrushes.Stroke(fur, 32);
        tailFur.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(tailPath, tailFur);
        // The side factor mirrors the ear about x. Both lower corners fall inside the head's oval,
        // so the head drawn afterwards hides the ear's base.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Path(b =>
            {
                b.MoveTo(x + side * 140, y - 40);
                b.LineTo(x + side * 130, y - 190);
                b.LineTo(x + side * 40, y - 110);
                b.Close();
            });
            Lit(canvas, ear, fur, 4);
            using var inner = Path(b =>
            {
                b.MoveTo(x + side * 122, y - 70);
                b.LineTo(x + side * 118, y - 160);
                b.LineTo(x + side * 64, y - 112);
                b.Close();
            });
            Flat(canvas, inner, Palette.pens["Pink"], 0);
        }
        using var head = Path(b => b.AddOval(new SKRect(x - 160, y - 140, x + 160, y + 130)));
        Lit(canvas, head, fur, 4);
        using var stripe = ArtBrushes.Stroke(new SKColor(220, 110, 30), 10);
        stripe.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(x, y - 130, x, y - 90, stripe);
        canvas.DrawLine(x - 30, y - 126, x - 24, y - 94, stripe);
        canvas.DrawLine(x + 30, y - 126, x + 24, y - 94, stripe);
        Eye(canvas, x - 60, y - 20, 22);
        Eye(canvas, x + 60, y - 20, 22);
        using var nose = Path(b =>
        {
            b.MoveTo(x - 14, y + 20);
            b.LineTo(x + 14, y + 20);
            b.LineTo(x, y + 36);
            b.Close();
        });
        Flat(canvas, nose, Palette.pens["Pink"], 3);
        // Two small smiles, 16 to either side of the middle, form the muzzle under the nose.
        Smile(canvas, x - 16, y + 30, 32);
        Smile(canvas, x + 16, y + 30, 32);
        Cheek(canvas, x - 100, y + 40, 22);
        Cheek(canvas, x + 100, y + 40, 22);
        using var whisker = ArtBrushes.Stroke(Palette.outline, 4);
        foreach (var side in new[] { -1f, 1f })
        {
            canvas.DrawLine(x + side * 70, y + 40, x + side * 200, y + 20, whisker);
            canvas.DrawLine(x + side * 70, y + 56, x + side * 200, y + 66, whisker);
        }
    }

    /// <summary>
    /// The sky, stars and planet are painted upright, and only the rocket itself is tilted.
    /// </summary>
    private static void Rocket(SKCanvas canvas)
    {
        using var night = ArtBrushes.TopLit(Palette.pens["Indigo"], 0, H);
        canvas.DrawRect(0, 0, W, H, night);
        // Seeded for a repeatable sky, with x, y and size drawn in that order for each star; sizes
        // run from 5 to 11.
        var random = new System.Random(8);
        using var starLight = ArtBrushes.Fill(new SKColor(255, 240, 160));
        for (var i = 0; i < 30; i++)
        {
            using var star = ArtBrushes.Star(random.Next(20, (int)W - 20), random.Next(20, (int)H - 20), random.Next(5, 12), 0.45f);
            canvas.DrawPath(star, starLight);
        }
        using var planet = Circle(110, 130, 60);
        Lit(canvas, planet, Palette.pens["Pink"], 4);
        using var ring = ArtBrushes.Stroke(Palette.pens["Yellow"], 8);
        // The ring's half width of 92 against the planet's radius of 60 lets it stick out 32 on
        // each side. It is drawn whole, across the planet's front.
        canvas.DrawOval(110, 130, 92, 20, ring);
        canvas.Save();
        // Turns everything up to Restore by 20 degrees clockwise about (320, 330), so the rocket's
        // points below can be written as if it stood upright.
        canvas.RotateDegrees(20, 320, 330);
        using var flame = Path(b =>
        {
            b.MoveTo(280, 480);
            b.QuadTo(320, 640, 360, 480);
            b.Close();
        });
        Lit(canvas, flame, Palette.pens["Orange"], 3);
        // One shape makes both fins: the body covers its middle and leaves the two sides showing.
        // It reaches y 490, so it also hides the flat top of the flame at 480.
        using var fins = Path(b =>
        {
            b.MoveTo(250, 380);
            b.LineTo(190, 490);
            b.LineTo(450, 490);
            b.LineTo(390, 380);
            b.Close();
        });
        Lit(canvas, fins, Palette.pens["Red"], 4);
        using var body = Path(b =>
        {
            b.MoveTo(320, 110);
            b.CubicTo(420, 200, 410, 380, 390, 480);
            b.LineTo(250, 480);
            b.CubicTo(230, 380, 220, 200, 320, 110);
            b.Close();
        });
        Lit(canvas, body, new SKColor(240, 242, 250), 4);
        // Starts at the body's own tip (320, 110) and is about as wide as the body at y 200, so
        // the red cap sits on the hull. Move the two together.
        using var nose = Path(b =>
        {
            b.MoveTo(320, 110);
            b.CubicTo(360, 140, 380, 170, 385, 200);
            b.LineTo(255, 200);
            b.CubicTo(260, 170, 280, 140, 320, 110);
            b.Close();
        });
        Lit(canvas, nose, Palette.pens["Red"], 4);
        using var window = Circle(320, 290, 48);
        Lit(canvas, window, Palette.pens["SkyBlue"], 5);
        Eye(canvas, 304, 284, 9);
        Eye(canvas, 336, 284, 9);
        Smile(canvas, 320, 298, 22);
        // Pairs with Save above; without it, whatever is drawn on this canvas next would be tilted
        // too.
        canvas.Restore();
    }

    /// <summary>
    /// The fish faces left: tail and fin go under the body, and the eye, cheek and mouth sit at its
    /// left end.
    /// </summary>
    private static void Fish(SKCanvas canvas)
    {
        Sky(canvas, "Blue");
        using var sand = Path(b =>
        {
            b.MoveTo(0, 570);
            b.QuadTo(300, 530, W, 580);
            b.LineTo(W, H);
            b.LineTo(0, H);
            b.Close();
        });
        Lit(canvas, sand, new SKColor(250, 222, 160), 4);
        foreach (var x in new[] { 80f, 520f })
        {
            using var weed = ArtBrushes.Stroke(Palette.pens["Green"], 18);
            weed.StrokeCap = SKStrokeCap.Round;
            using var stem = Path(b =>
            {
                // The stem is rooted at y 600, below the sand's upper edge, and its two curves
                // bend left and then right for a swaying S.
                b.MoveTo(x, 600);
                b.QuadTo(x - 40, 500, x, 420);
                b.QuadTo(x + 40, 360, x, 300);
            });
            canvas.DrawPath(stem, weed);
        }
        var (cx, cy) = (290f, 320f);
        using var tail = Path(b =>
        {
            // The tail's point at cx + 140 lies inside the body, which reaches cx + 170, so the
            // body painted later covers the join.
            b.MoveTo(cx + 140, cy);
            b.LineTo(cx + 250, cy - 100);
            b.QuadTo(cx + 220, cy, cx + 250, cy + 100);
            b.Close();
        });
        Lit(canvas, tail, Palette.pens["Orange"], 4);
        using var fin = Path(b =>
        {
            b.MoveTo(cx - 40, cy - 120);
            b.QuadTo(cx + 40, cy - 210, cx + 100, cy - 100);
            b.Close();
        });
        Lit(canvas, fin, Palette.pens["Orange"], 4);
        using var body = Path(b => b.AddOval(new SKRect(cx - 190, cy - 140, cx + 170, cy + 140)));
        Lit(canvas, body, Palette.pens["Yellow"], 4);
        Inside(canvas, body, () =>
        {
            using var stripe = ArtBrushes.Stroke(Palette.pens["Orange"], 26);
            // The arc runs from -70 to 70 degrees, bulging right. Its ends reach about 160 above
            // and below cy while the body stops at 140, so it is drawn inside the body's shape to
            // trim them.
            canvas.DrawArc(new SKRect(cx - 80, cy - 170, cx + 60, cy + 170), -70, 140, false, stripe);
        });
        // Comes after the stripe, which runs across the body's edge and would otherwise cover part
        // of the line there.
        Outline(canvas, body, 4);
        Eye(canvas, cx - 100, cy - 30, 26);
        Cheek(canvas, cx - 90, cy + 40, 20);
        Smile(canvas, cx - 150, cy + 30, 36);
        Bubbles(canvas, 6, 8, new SKRectI(40, 40, 220, 200), 26);
    }

    /// <summary>
    /// Stem and leaves lie lowest, then the petals and the yellow centre with its face; the bee is
    /// a separate figure at fixed coordinates.
    /// </summary>
    private static void Flower(SKCanvas canvas)
    {
        Sky(canvas, "LightGreen");
        var (x, y) = (300f, 270f);
        using var stem = ArtBrushes.Stroke(Palette.pens["Green"], 22);
        stem.StrokeCap = SKStrokeCap.Round;
        canvas.DrawLine(x, y + 100, x, H - 40, stem);
        foreach (var side in new[] { -1f, 1f })
        {
            using var leaf = Path(b =>
            {
                b.MoveTo(x, 520);
                b.QuadTo(x + side * 130, 420, x + side * 170, 500);
                b.QuadTo(x + side * 100, 570, x, 520);
                b.Close();
            });
            Lit(canvas, leaf, Palette.pens["Green"], 4);
        }
        // Eight petals stand 45 degrees apart; k = 2 is straight below the centre, as y grows
        // downwards, and hides the stem's top. Neighbouring centres are about 92 apart with a
        // radius of 72, so each petal overlaps the one before. The even count keeps pink and red
        // alternating where the last meets the first.
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4f;
            using var petal = Circle(x + MathF.Cos(a) * 120, y + MathF.Sin(a) * 120, 72);
            Lit(canvas, petal, k % 2 == 0 ? Palette.pens["Pink"] : Palette.pens["Red"], 4);
        }
        // The petals reach in to 48 from the middle, so this radius of 96 covers their inner ends
        // and must be drawn after them.
        using var centre = Circle(x, y, 96);
        Lit(canvas, centre, Palette.pens["Yellow"], 4);
        Eye(canvas, x - 34, y - 14, 16);
        Eye(canvas, x + 34, y - 14, 16);
        Cheek(canvas, x - 58, y + 26, 16);
        Cheek(canvas, x + 58, y + 26, 16);
        Smile(canvas, x, y + 14, 46);
        using var bee = Path(b => b.AddOval(new SKRect(470, 80, 540, 130)));
        Lit(canvas, bee, Palette.pens["Yellow"], 3.5f);
        using var band = ArtBrushes.Stroke(new SKColor(40, 36, 40), 8);
        // The bands stand 10 to either side of the bee's middle at 505, where the oval spans about
        // y 81 to 129, so they end just inside it.
        canvas.DrawLine(495, 82, 495, 128, band);
        canvas.DrawLine(515, 82, 515, 128, band);
        using var wings = ArtBrushes.Fill(SKColors.White.WithAlpha(200));
        canvas.DrawOval(500, 70, 16, 22, wings);
        canvas.DrawOval(522, 70, 14, 20, wings);
    }
}
