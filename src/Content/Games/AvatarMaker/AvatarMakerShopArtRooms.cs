/*
 * Paints two 1280 × 720 backdrops onto a canvas given by the caller; AvatarMakerShopArt passes
 * Shop and Home to ArtCache as the painters. Both lay the wall, then the floor, and set the
 * furniture on top, so the order of calls is the depth order from back to front. FLOOR_TOP is the
 * line that ties wall, floor and furniture together. The helpers keep no state between calls:
 * positions come from their arguments and the constants, colours mostly from Palette.
 */
using SkiaSharp;
using static Pellowick.Content.UnitShapes;

namespace Pellowick.Content;

/// <summary>Paints the avatar maker's two rooms (1280 × 720): the tailor's shop with its door, fabric shelves and bunting, and the home room with its window and rug.</summary>
internal static class AvatarMakerShopArtRooms
{
    private const int WIDTH = AvatarMakerShopArt.ROOM_WIDTH;
    private const int HEIGHT = AvatarMakerShopArt.ROOM_HEIGHT;
    /// <summary>
    /// The floor takes the lowest 170 pixels, so the wall meets it at y = 550. The number of plank
    /// rows in Floor depends on this depth.
    /// </summary>
    private const float FLOOR_TOP = HEIGHT - 170;

    /// <summary>
    /// Shelves reads indexes 0 to 7 as two rows of four, so it needs at least eight names, each a
    /// key of Palette.pens. Bunting wraps by the array's length instead.
    /// </summary>
    private static readonly string[] _fabrics = ["Red", "Yellow", "SkyBlue", "Pink", "LightGreen", "Purple", "Orange", "Emerald"];

    /// <summary>
    /// The door leaf hangs 20 pixels below the floor line and the table's legs stand on the planks,
    /// so a floor painted later would cover them.
    /// </summary>
    public static void Shop(SKCanvas canvas)
    {
        Wall(canvas, Palette.Tint("Purple", 0.86f), Palette.Tint("Purple", 0.8f));
        Floor(canvas, new SKColor(222, 178, 128));
        Door(canvas, 30, 190);
        Shelves(canvas, 940, 110);
        Bunting(canvas);
        Table(canvas, 1010, FLOOR_TOP - 60);
    }

    public static void Home(SKCanvas canvas)
    {
        Wall(canvas, Palette.Tint("SkyBlue", 0.84f), Palette.Tint("SkyBlue", 0.76f));
        Floor(canvas, new SKColor(214, 170, 122));
        Window(canvas, 760, 80);
        using var rug = Oval(840, FLOOR_TOP + 95, 330, 52);
        ArtPaint.Flat(canvas, rug, Palette.Tint("Pink", 0.45f), 3f);
        // Shares the rug's centre but is 40 and 14 smaller, so the dashed stitching runs inside
        // the rug's edge.
        using var rugInside = Oval(840, FLOOR_TOP + 95, 290, 38);
        using var stitch = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 3f);
        stitch.PathEffect = SKPathEffect.CreateDash([12f, 10f], 0f);
        canvas.DrawPath(rugInside, stitch);
        // The pot's base is at y = 570, 20 below the foot of the wall, which stands it on the
        // planks.
        Plant(canvas, 1210, FLOOR_TOP + 20);
    }

    /// <summary>The wall, top-lit, with soft wallpaper stripes.</summary>
    private static void Wall(SKCanvas canvas, SKColor wall, SKColor stripe)
    {
        using (var fill = ArtBrushes.TopLit(wall, 0, FLOOR_TOP))
        {
            canvas.DrawRect(0, 0, WIDTH, FLOOR_TOP, fill);
        }
        using var stripes = ArtBrushes.Fill(stripe.WithAlpha(150));
        for (var x = 20f; x < WIDTH; x += 80)
        {
            canvas.DrawRect(x, 0, 28, FLOOR_TOP, stripes);
        }
        // Comes after the stripes so that it lies over their lowest 18 pixels, y = 532 to 550.
        using var skirting = ArtBrushes.Fill(SKColors.White.WithAlpha(220));
        canvas.DrawRect(0, FLOOR_TOP - 18, WIDTH, 18, skirting);
    }

    /// <summary>Wooden planks from the wall to the bottom edge.</summary>
    private static void Floor(SKCanvas canvas, SKColor wood)
    {
        using (var fill = ArtBrushes.TopLit(wood, FLOOR_TOP, HEIGHT))
        {
            canvas.DrawRect(0, FLOOR_TOP, WIDTH, HEIGHT - FLOOR_TOP, fill);
        }
        using var seam = ArtBrushes.Stroke(new SKColor(170, 120, 76, 120), 2.5f);
        // Seams fall at y = 592, 634, 676 and 718: four full rows and 2 pixels over. The joint
        // loop below repeats the 42 and the count of 4, so a new plank height or floor depth must
        // be changed in both.
        for (var y = FLOOR_TOP + 42; y < HEIGHT; y += 42)
        {
            canvas.DrawLine(0, y, WIDTH, y, seam);
        }
        for (var x = 90f; x < WIDTH; x += 260)
        {
            for (var row = 0; row < 4; row++)
            {
                // Reads as (row % 2) * 130, half the 260 spacing. For x = 90 the joints stand at
                // 90, 220, 90 and 220, so neighbouring rows are staggered.
                var sx = x + row % 2 * 130;
                canvas.DrawLine(sx, FLOOR_TOP + row * 42, sx, FLOOR_TOP + (row + 1) * 42, seam);
            }
        }
    }

    /// <summary>The shop's door standing open on the garden, a bell above it.</summary>
    private static void Door(SKCanvas canvas, float left, float top)
    {
        var bottom = FLOOR_TOP;
        using var frame = Round(left - 14, top - 14, left + 194, bottom, 14);
        ArtPaint.Lit(canvas, frame, new SKColor(190, 130, 84));
        using var opening = Round(left, top, left + 180, bottom, 8);
        using (var sky = ArtBrushes.TopLit(Palette.Tint("SkyBlue", 0.4f), top, bottom))
        {
            canvas.DrawPath(opening, sky);
        }
        // The grass oval is centred 30 pixels below the threshold and reaches past the opening, so
        // Inside keeps it off the frame and the floor.
        ArtPaint.Inside(canvas, opening, () =>
        {
            using var grass = Oval(left + 90, bottom + 30, 160, 90);
            ArtPaint.Flat(canvas, grass, Palette.Tint("LightGreen", 0.2f), 0f);
        });
        // Hinged on the opening's right side; the free edge is 60 further right and sits lower, so
        // the leaf seems to swing into the room, ending at y = 570.
        using var leaf = Path(b =>
        {
            b.MoveTo(left + 180, top);
            b.LineTo(left + 240, top + 30);
            b.LineTo(left + 240, bottom + 20);
            b.LineTo(left + 180, bottom);
            b.Close();
        });
        ArtPaint.Lit(canvas, leaf, Palette.pens["Emerald"]);
        using var knob = Oval(left + 222, (top + bottom) / 2f, 8, 8);
        ArtPaint.Flat(canvas, knob, Palette.pens["Yellow"], 2f);
        using var bell = Path(b =>
        {
            b.MoveTo(left + 70, top - 20);
            // Both control points lie 40 above the base, and such a curve rises three quarters of
            // that: with top = 190 the crown is at y = 140, not 130.
            b.CubicTo(left + 72, top - 60, left + 108, top - 60, left + 110, top - 20);
            b.Close();
        });
        ArtPaint.Lit(canvas, bell, Palette.pens["Yellow"]);
    }

    /// <summary>Two shelves of fabric rolls in every pen colour, a spool at each end.</summary>
    private static void Shelves(SKCanvas canvas, float left, float top)
    {
        const float width = 300;
        for (var shelf = 0; shelf < 2; shelf++)
        {
            var y = top + shelf * 130;
            for (var i = 0; i < 4; i++)
            {
                var colour = Palette.pens[_fabrics[shelf * 4 + i]];
                // Rolls are 58 wide on a step of 68, so the fourth ends at left + 282, within the
                // 300 board. They stand on the board's top at y + 96.
                using var roll = Round(left + 20 + i * 68, y, left + 78 + i * 68, y + 96, 18);
                ArtPaint.Lit(canvas, roll, colour);
                using var fold = ArtBrushes.Stroke(ArtBrushes.Lighter(colour, 0.4f), 3f);
                canvas.DrawLine(left + 36 + i * 68, y + 14, left + 36 + i * 68, y + 82, fold);
            }
            using var board = Round(left, y + 96, left + width, y + 114, 6);
            ArtPaint.Lit(canvas, board, new SKColor(200, 146, 96));
        }
    }

    /// <summary>Triangle flags across the top of the shop.</summary>
    private static void Bunting(SKCanvas canvas)
    {
        using var cord = ArtBrushes.Stroke(Palette.outline, 3f);
        canvas.DrawLine(240, 40, WIDTH - 360, 40, cord);
        var i = 0;
        for (var x = 260f; x < WIDTH - 380; x += 70, i++)
        {
            // Steps of 70 from 260 give ten flags, and the ninth starts the colours again at Red.
            // The lambda captures the loop's shared x, so the path must be built within its own
            // pass.
            using var flag = Path(b =>
            {
                b.MoveTo(x, 40);
                b.LineTo(x + 50, 40);
                b.LineTo(x + 25, 96);
                b.Close();
            });
            ArtPaint.Flat(canvas, flag, Palette.Tint(_fabrics[i % _fabrics.Length], 0.25f), 2.5f);
        }
    }

    /// <summary>The cutting table with a measuring tape and a spool.</summary>
    private static void Table(SKCanvas canvas, float left, float top)
    {
        using var legs = ArtBrushes.Fill(new SKColor(160, 108, 66));
        // The top cancels out, so the legs end at HEIGHT - 30 = 690 wherever the table top is.
        // They begin 10 above the board's lower edge, and the board drawn next hides the joint.
        canvas.DrawRect(left + 30, top + 30, 22, HEIGHT - top - 60, legs);
        canvas.DrawRect(WIDTH - 60, top + 30, 22, HEIGHT - top - 60, legs);
        // Runs 20 past the canvas, so the rounded right corners are cut off and the table seems to
        // go on beyond the view.
        using var board = Round(left, top, WIDTH + 20, top + 40, 10);
        ArtPaint.Lit(canvas, board, new SKColor(212, 160, 108));
        using var tape = ArtBrushes.Stroke(Palette.pens["Yellow"], 10f);
        canvas.DrawLine(left + 60, top + 20, left + 210, top + 20, tape);
        // A spool's foot is 46 below its centre, so top - 44 sets it 2 pixels into the board, with
        // no gap.
        AvatarMakerShopArt.Spool(canvas, left + 200, top - 44, Palette.pens["Pink"]);
    }

    /// <summary>A window on a sunny sky with two clouds.</summary>
    private static void Window(SKCanvas canvas, float left, float top)
    {
        using var frame = Round(left - 14, top - 14, left + 374, top + 254, 18);
        ArtPaint.Lit(canvas, frame, SKColors.White);
        using var glass = Round(left, top, left + 360, top + 240, 10);
        using (var sky = ArtBrushes.TopLit(Palette.Tint("SkyBlue", 0.3f), top, top + 240))
        {
            canvas.DrawPath(glass, sky);
        }
        ArtPaint.Inside(canvas, glass, () =>
        {
            using var sun = Oval(left + 290, top + 60, 34, 34);
            ArtPaint.Flat(canvas, sun, Palette.pens["Yellow"], 0f);
            foreach (var (cx, cy) in new[] { (left + 90f, top + 80f), (left + 210f, top + 160f) })
            {
                using var cloud = Path(b =>
                {
                    b.AddOval(new SKRect(cx - 50, cy - 18, cx + 50, cy + 22));
                    b.AddOval(new SKRect(cx - 26, cy - 40, cx + 22, cy + 6));
                });
                ArtPaint.Flat(canvas, cloud, SKColors.White, 0f);
            }
        });
        // Drawn after the view so that the bars cross in front of the second cloud; the outline
        // comes last and covers the bars' ends.
        using var bars = ArtBrushes.Stroke(SKColors.White, 10f);
        canvas.DrawLine(left + 180, top, left + 180, top + 240, bars);
        canvas.DrawLine(left, top + 120, left + 360, top + 120, bars);
        ArtPaint.Outline(canvas, glass, 3f);
    }

    /// <summary>A round-leaved plant in a pot standing on the floor.</summary>
    private static void Plant(SKCanvas canvas, float x, float bottom)
    {
        foreach (var (dx, dy, r) in new[] { (-30f, -170f, 34f), (28f, -190f, 38f), (0f, -230f, 34f), (-4f, -140f, 30f) })
        {
            using var leaf = Oval(x + dx, bottom + dy, r, r * 0.8f);
            ArtPaint.Lit(canvas, leaf, Palette.pens["Green"]);
        }
        using var pot = Path(b =>
        {
            b.MoveTo(x - 50, bottom - 110);
            b.LineTo(x + 50, bottom - 110);
            b.LineTo(x + 36, bottom);
            b.LineTo(x - 36, bottom);
            b.Close();
        });
        ArtPaint.Lit(canvas, pot, Palette.pens["Orange"]);
    }
}
