/*
 * Paints three covers and the three scenes behind them, each by a private method handed to Picture
 * with a name. The two public arrays are matched by index, so an entry added or moved in one needs
 * the same change in the other. Each painter works back to front on one canvas, so the order of
 * its calls decides what hides what. Scattered details come from random generators with fixed
 * seeds, which makes a picture come out the same each time it is drawn.
 */
using Pellowick.Engine;
using SkiaSharp;
using static Pellowick.Content.ArtPaint;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.WorkshopCardArt;

namespace Pellowick.Content;

/// <summary>
/// The wipe-away card's pairs, a cover over what lies behind it: frost on a window over a snowman's garden, mud over a
/// puppy and soap foam over a bath duck. Every cover is opaque over the whole card, so all of it must be wiped.
/// </summary>
public static class WorkshopEraseArt
{
    /// <summary>
    /// Floats for the drawing calls; the casts to int below are there because Random.Next takes
    /// whole numbers.
    /// </summary>
    private const float W = PICTURE_WIDTH;
    private const float H = PICTURE_HEIGHT;

    /// <summary>The covers, in turn.</summary>
    public static Texture[] Covers() =>
    [
        Picture("WorkshopFrost", Frost).texture,
        Picture("WorkshopMud", Mud).texture,
        Picture("WorkshopFoam", Foam).texture,
    ];

    /// <summary>What lies behind each cover.</summary>
    public static Sprite[] Behinds() =>
    [
        Picture("WorkshopSnowmanGarden", SnowmanGarden),
        Picture("WorkshopPuppy", Puppy),
        Picture("WorkshopBathDuck", BathDuck),
    ];

    private static void Frost(SKCanvas canvas)
    {
        // No colour positions are given, so the three spread evenly along the diagonal, with the
        // darkest in the middle.
        using var ice = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(W, H),
                [new SKColor(226, 244, 255), new SKColor(196, 226, 248), new SKColor(232, 246, 255)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, W, H, ice);
        // Flakes and sparkles draw from this one sequence, so an extra call, or a changed count in
        // the first loop, moves everything that comes after it.
        var random = new System.Random(11);
        using var crystal = ArtBrushes.Stroke(SKColors.White.WithAlpha(210), 5);
        crystal.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < 16; i++)
        {
            // Next leaves out its upper bound, so the radius is 22 to 51. A centre may lie 30 from
            // the edge, so long arms can run off the card and are cut there.
            Snowflake(canvas, crystal, random.Next(30, (int)W - 30), random.Next(30, (int)H - 30), random.Next(22, 52));
        }
        using var sparkle = ArtBrushes.Fill(SKColors.White);
        for (var i = 0; i < 24; i++)
        {
            using var star = ArtBrushes.Sparkle(random.Next(10, (int)W - 10), random.Next(10, (int)H - 10), random.Next(6, 14));
            canvas.DrawPath(star, sparkle);
        }
    }

    /// <summary>
    /// Draws six arms 60 degrees apart, each with a pair of twigs. With r = 40 the twigs leave the
    /// arm 24 out and are 14 long, reaching about 35 along it, so the arm's tip still stands clear.
    /// </summary>
    private static void Snowflake(SKCanvas canvas, SKPaint line, float x, float y, float r)
    {
        for (var k = 0; k < 6; k++)
        {
            var a = k * MathF.PI / 3f;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            canvas.DrawLine(x, y, x + dx * r, y + dy * r, line);
            var (mx, my) = (x + dx * r * 0.6f, y + dy * r * 0.6f);
            foreach (var side in new[] { -1f, 1f })
            {
                // Turns 0.7 radians, about 40 degrees, to either side of the arm's own direction,
                // so both twigs point outwards.
                var b = a + side * 0.7f;
                canvas.DrawLine(mx, my, mx + MathF.Cos(b) * r * 0.35f, my + MathF.Sin(b) * r * 0.35f, line);
            }
        }
    }

    private static void Mud(SKCanvas canvas)
    {
        using var mud = ArtBrushes.TopLit(new SKColor(150, 100, 60), 0, H);
        // Covers the whole card first, because the random blobs leave gaps between them.
        canvas.DrawRect(0, 0, W, H, mud);
        var random = new System.Random(5);
        SKColor[] shades = [new(120, 78, 44), new(170, 120, 74), new(134, 88, 52), new(186, 138, 90)];
        for (var i = 0; i < 40; i++)
        {
            using var blob = ArtBrushes.Fill(shades[i % shades.Length]);
            // Tuple items are evaluated from left to right, so x, y and r take their numbers in
            // that order; swapping them would change the picture.
            var (x, y, r) = (random.Next(0, (int)W), random.Next(0, (int)H), random.Next(18, 60));
            canvas.DrawOval(x, y, r, r * 0.75f, blob);
            // A splash at the blob's upper right: for r = 50 it sits 45 across and 30 up with a
            // radius of 11. Its centre is just outside the oval, but its edge reaches back over
            // it.
            canvas.DrawCircle(x + r * 0.9f, y - r * 0.6f, r * 0.22f, blob);
        }
        // Mostly transparent, so the shines lighten the blobs under them; they must come after the
        // blobs to be seen.
        using var shine = ArtBrushes.Fill(SKColors.White.WithAlpha(60));
        for (var i = 0; i < 14; i++)
        {
            canvas.DrawOval(random.Next(20, (int)W - 20), random.Next(20, (int)H - 20), 16, 7, shine);
        }
    }

    private static void Foam(SKCanvas canvas)
    {
        using var water = ArtBrushes.Fill(new SKColor(236, 246, 255));
        // Fills the card under the bubbles, since random placing cannot promise that they meet
        // everywhere.
        canvas.DrawRect(0, 0, W, H, water);
        var random = new System.Random(3);
        SKColor[] tints = [SKColors.White, new(226, 240, 255), new(255, 234, 246), new(234, 255, 244)];
        for (var i = 0; i < 170; i++)
        {
            // Centres may lie up to 10 outside the card, so bubbles cut by the edge carry the foam
            // right up to it.
            var (x, y, r) = (random.Next(-10, (int)W + 10), random.Next(-10, (int)H + 10), random.Next(20, 58));
            // Fill, rim and gleam are finished bubble by bubble, so a later bubble hides parts of
            // the earlier ones and the foam looks piled up. The path and its paints are disposed
            // at the end of each turn, not held for all 170.
            using var bubble = Circle(x, y, r);
            using var fill = ArtBrushes.Fill(tints[i % tints.Length]);
            canvas.DrawPath(bubble, fill);
            using var rim = ArtBrushes.Stroke(new SKColor(176, 206, 236), 3);
            canvas.DrawPath(bubble, rim);
            using var gleam = ArtBrushes.Stroke(SKColors.White, 4);
            // 200 to 260 degrees is the upper left with y down, at 0.7 of the radius, so the gleam
            // stays inside the rim.
            canvas.DrawArc(new SKRect(x - r * 0.7f, y - r * 0.7f, x + r * 0.7f, y + r * 0.7f), 200, 60, false, gleam);
        }
    }

    private static void SnowmanGarden(SKCanvas canvas)
    {
        Sky(canvas, "SkyBlue");
        using var sun = Circle(480, 110, 52);
        Lit(canvas, sun, Palette.pens["Yellow"], 4);
        using var hills = Path(b =>
        {
            b.MoveTo(0, 430);
            b.QuadTo(160, 360, 320, 420);
            // The control points on either side of (320, 420) lie almost on one line through it,
            // with slopes of 0.375 and 0.333, so the two hills join without a visible kink.
            b.QuadTo(470, 470, W, 400);
            b.LineTo(W, H);
            b.LineTo(0, H);
            b.Close();
        });
        Lit(canvas, hills, new SKColor(250, 252, 255), 4);
        Tree(canvas, 100, 430);
        Snowman(canvas, 360, 470);
        var random = new System.Random(2);
        using var snow = ArtBrushes.Fill(SKColors.White);
        for (var i = 0; i < 40; i++)
        {
            // Falls in front of the tree and the snowman because it is drawn last; centres stay
            // above y 380.
            canvas.DrawCircle(random.Next(0, (int)W), random.Next(0, 380), random.Next(4, 9), snow);
        }
    }

    private static void Tree(SKCanvas canvas, float x, float ground)
    {
        using var trunk = Path(b => b.AddRect(new SKRect(x - 14, ground - 40, x + 14, ground + 10)));
        Lit(canvas, trunk, Palette.pens["Brown"], 4);
        for (var k = 0; k < 3; k++)
        {
            // Layers are 120 tall but step down by 60, so each covers the lower half of the one
            // above. With ground at 430 the tops are 190, 250 and 310, and the last layer ends
            // exactly on the ground, leaving 10 of trunk below.
            var top = ground - 240 + k * 60;
            var half = 62 + k * 18;
            using var layer = Path(b =>
            {
                b.MoveTo(x, top);
                b.LineTo(x + half, top + 120);
                b.LineTo(x - half, top + 120);
                b.Close();
            });
            Lit(canvas, layer, Palette.pens["Green"], 4);
            using var snowCap = ArtBrushes.Fill(SKColors.White);
            // Lies along the layer's lower edge; the next layer then hides its middle, so the
            // upper two caps show at their ends while the lowest stays whole.
            canvas.DrawOval(x, top + 118, half * 0.8f, 9, snowCap);
        }
    }

    /// <summary>
    /// Here ground is an anchor inside the bottom ball, not where the snowman stands: that ball
    /// reaches ground + 140, level with the shadow's lower edge. The balls overlap by 34 and 20,
    /// and each higher one is drawn over the one below.
    /// </summary>
    private static void Snowman(SKCanvas canvas, float x, float ground)
    {
        var snow = new SKColor(255, 255, 255);
        Shadow(canvas, new SKRect(x - 120, ground + 110, x + 120, ground + 140), 50);
        using var bottom = Circle(x, ground + 40, 100);
        Lit(canvas, bottom, snow, 4);
        using var middle = Circle(x, ground - 100, 74);
        Lit(canvas, middle, snow, 4);
        using var head = Circle(x, ground - 210, 56);
        Lit(canvas, head, snow, 4);
        // Hides the joint of head and middle ball, which overlap between ground - 174 and ground -
        // 154.
        using var scarf = Rounded(new SKRect(x - 62, ground - 170, x + 62, ground - 148), 10);
        Lit(canvas, scarf, Palette.pens["Red"], 3.5f);
        using var tail = Rounded(new SKRect(x + 24, ground - 160, x + 48, ground - 100), 8);
        Lit(canvas, tail, Palette.pens["Red"], 3.5f);
        using var hatBrim = Rounded(new SKRect(x - 58, ground - 262, x + 58, ground - 248), 6);
        using var hatTop = Rounded(new SKRect(x - 38, ground - 330, x + 38, ground - 252), 8);
        // The crown goes first so that the brim covers its lower edge.
        Lit(canvas, hatTop, Palette.pens["Indigo"], 3.5f);
        Lit(canvas, hatBrim, Palette.pens["Indigo"], 3.5f);
        Eye(canvas, x - 20, ground - 222, 8);
        Eye(canvas, x + 20, ground - 222, 8);
        using var nose = Path(b =>
        {
            b.MoveTo(x - 2, ground - 212);
            b.LineTo(x + 40, ground - 200);
            b.LineTo(x - 2, ground - 196);
            b.Close();
        });
        Flat(canvas, nose, Palette.pens["Orange"], 3);
        Cheek(canvas, x - 34, ground - 196, 10);
        Cheek(canvas, x + 34, ground - 190, 10);
        Smile(canvas, x, ground - 200, 34);
        using var button = ArtBrushes.Fill(new SKColor(40, 36, 40));
        // Offsets from ground, all within the middle ball, which spans -174 to -26.
        foreach (var y in new[] { -120f, -90f, -60f })
        {
            canvas.DrawCircle(x, ground + y, 8, button);
        }
        using var arm = ArtBrushes.Stroke(Palette.pens["Brown"], 8);
        arm.StrokeCap = SKStrokeCap.Round;
        // Both arms start about 71 from the middle ball's centre, just inside its radius of 74, so
        // they join it without a gap.
        canvas.DrawLine(x - 70, ground - 110, x - 150, ground - 170, arm);
        canvas.DrawLine(x + 70, ground - 110, x + 150, ground - 160, arm);
    }

    private static void Puppy(SKCanvas canvas)
    {
        Sky(canvas, "SkyBlue");
        using var grass = Path(b =>
        {
            b.MoveTo(0, 470);
            b.QuadTo(300, 420, W, 470);
            b.LineTo(W, H);
            b.LineTo(0, H);
            b.Close();
        });
        Lit(canvas, grass, Palette.pens["LightGreen"], 4);
        // The head's anchor; body, face and paws are placed from it, so changing it moves the
        // whole puppy but not the grass.
        var (x, y) = (300f, 330f);
        var fur = new SKColor(236, 196, 140);
        Shadow(canvas, new SKRect(x - 170, y + 230, x + 170, y + 270), 60);
        using var body = Path(b => b.AddOval(new SKRect(x - 150, y + 80, x + 150, y + 260)));
        Lit(canvas, body, fur, 4);
        // Ears go between body and head: they start 102 from the centre and the head reaches 145,
        // so the head hides their inner edges.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Path(b => b.AddOval(new SKRect(x + side * 150 - 48, y - 110, x + side * 150 + 48, y + 60)));
            Lit(canvas, ear, Palette.pens["Brown"], 4);
        }
        using var head = Path(b => b.AddOval(new SKRect(x - 145, y - 150, x + 145, y + 120)));
        Lit(canvas, head, fur, 4);
        // Must come before the eyes, as the right one sits within it.
        using var patch = Path(b => b.AddOval(new SKRect(x + 20, y - 110, x + 110, y - 10)));
        Flat(canvas, patch, new SKColor(200, 150, 96), 0);
        using var muzzle = Path(b => b.AddOval(new SKRect(x - 72, y, x + 72, y + 100)));
        Lit(canvas, muzzle, new SKColor(255, 240, 220), 3.5f);
        Eye(canvas, x - 56, y - 40, 20);
        Eye(canvas, x + 56, y - 40, 20);
        using var nose = Path(b => b.AddOval(new SKRect(x - 26, y + 6, x + 26, y + 40)));
        Lit(canvas, nose, new SKColor(60, 44, 40), 0);
        Cheek(canvas, x - 98, y + 30, 20);
        Cheek(canvas, x + 98, y + 30, 20);
        using var tongue = Rounded(new SKRect(x - 18, y + 58, x + 18, y + 100), 16);
        Lit(canvas, tongue, Palette.pens["Red"], 3);
        // Follows the tongue so that the mouth's line stays on top.
        Smile(canvas, x, y + 40, 60);
        foreach (var side in new[] { -1f, 1f })
        {
            using var paw = Path(b => b.AddOval(new SKRect(x + side * 70 - 40, y + 215, x + side * 70 + 40, y + 262)));
            Lit(canvas, paw, new SKColor(255, 240, 220), 3.5f);
        }
        // Covers the head's lower edge at y + 120 and stays clear of the muzzle and tongue, which
        // end at y + 100. The tag's top, at y + 132, overlaps the collar by 2 and so seems to hang
        // from it.
        using var collar = Rounded(new SKRect(x - 100, y + 112, x + 100, y + 134), 10);
        Lit(canvas, collar, Palette.pens["Blue"], 3.5f);
        using var tag = Circle(x, y + 148, 16);
        Lit(canvas, tag, Palette.pens["Yellow"], 3);
    }

    private static void BathDuck(SKCanvas canvas)
    {
        using var tiles = ArtBrushes.Fill(Palette.Tint("SkyBlue", 0.6f));
        canvas.DrawRect(0, 0, W, H, tiles);
        using var grout = ArtBrushes.Stroke(SKColors.White.WithAlpha(200), 4);
        // The upright joints stop at 330 and the last level one is at 300; below that the wall is
        // plain down to the water.
        for (var t = 0f; t < W; t += 75)
        {
            canvas.DrawLine(t, 0, t, 330, grout);
        }
        for (var t = 0f; t < 330; t += 75)
        {
            canvas.DrawLine(0, t, W, t, grout);
        }
        // Only built here; it is filled after the duck, so that the duck sits in the water and not
        // in front of it.
        using var water = Path(b =>
        {
            b.MoveTo(0, 390);
            // Each turn adds a crest and a trough, 100 across, and ends back at 390. The curves
            // reach only halfway to their control points, so the surface moves between 380 and
            // 400. A width that is no multiple of 100 would end the last wave past the right edge.
            for (var x = 0f; x < W; x += 100)
            {
                b.QuadTo(x + 25, 370, x + 50, 390);
                b.QuadTo(x + 75, 410, x + 100, 390);
            }
            b.LineTo(W, H);
            b.LineTo(0, H);
            b.Close();
        });
        var (cx, cy) = (300f, 330f);
        using var body = Path(b => b.AddOval(new SKRect(cx - 160, cy - 20, cx + 140, cy + 150)));
        Lit(canvas, body, Palette.pens["Yellow"], 4);
        using var tail = Path(b =>
        {
            b.MoveTo(cx + 110, cy + 10);
            b.LineTo(cx + 180, cy - 40);
            b.LineTo(cx + 140, cy + 60);
            b.Close();
        });
        Lit(canvas, tail, Palette.pens["Yellow"], 4);
        using var head = Circle(cx - 70, cy - 90, 88);
        Lit(canvas, head, Palette.pens["Yellow"], 4);
        // Reaches 38 into the head, whose left edge is at cx - 158, and is drawn after it so that
        // the whole beak shows.
        using var beak = Path(b => b.AddOval(new SKRect(cx - 200, cy - 90, cx - 120, cy - 50)));
        Lit(canvas, beak, Palette.pens["Orange"], 3.5f);
        Eye(canvas, cx - 100, cy - 120, 14);
        Cheek(canvas, cx - 60, cy - 70, 16);
        using var wing = Path(b =>
        {
            b.MoveTo(cx - 20, cy + 40);
            b.QuadTo(cx + 40, cy + 10, cx + 90, cy + 50);
            b.QuadTo(cx + 40, cy + 100, cx - 20, cy + 40);
            b.Close();
        });
        Lit(canvas, wing, new SKColor(255, 196, 30), 3.5f);
        // The shading starts at 380, the height of the wave crests.
        using var sea = ArtBrushes.TopLit(Palette.pens["SkyBlue"], 380, H);
        // Goes over the duck's lower part, as the body reaches down to 480. The outline follows so
        // that the fill does not cover it.
        canvas.DrawPath(water, sea);
        Outline(canvas, water, 4);
        // The area starts at 400, the level of the troughs, which keeps it below the surface.
        Bubbles(canvas, 9, 10, new SKRectI(30, 400, (int)W - 30, (int)H - 30), 24);
    }
}
