/*
 * Draws a fixed scene straight onto the caller's canvas, from back to front, with Paint as the way
 * in. Later layers hide the loose ends of earlier ones: the posts stand over the shelf, the awning
 * covers their tops, and the cone stand goes last, over the counter front. Nothing is kept between
 * calls. The shared layout sits in the constants, partly measured up from the bottom edge, while
 * some details use plain coordinates that do not follow them.
 */
using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// Paints the shop seen from behind its counter (1024 × 768): awning, side posts, the counter with its shelf and the
/// cone stand; the window between the posts stays clear for the sky and the customers.
/// </summary>
internal static class IcecreamFoodShop
{
    private const int WIDTH = 1024;
    private const int HEIGHT = 768;
    /// <summary>
    /// Works out at 438, with SHELF_BOTTOM at 470; the counter front, the scallops and the feet of
    /// the posts are all placed from these two.
    /// </summary>
    private const float SHELF_TOP = HEIGHT - 330;
    private const float SHELF_BOTTOM = HEIGHT - 298;
    private const float POST_WIDTH = 40;
    private const float AWNING_BOTTOM = 92;

    public static void Paint(SKCanvas canvas)
    {
        Counter(canvas);
        Post(canvas, 0);
        Post(canvas, WIDTH - POST_WIDTH);
        Awning(canvas);
        ConeStand(canvas, WIDTH / 2f, HEIGHT - 150);
    }

    private static void Counter(SKCanvas canvas)
    {
        var front = new SKRect(0, SHELF_BOTTOM, WIDTH, HEIGHT);
        using (var fill = ArtBrushes.TopLit(Palette.Tint("Pink", 0.86f), front.Top, front.Bottom))
        {
            canvas.DrawRect(front, fill);
        }
        using (var stripe = ArtBrushes.Fill(Palette.Tint("Pink", 0.72f).WithAlpha(110)))
        {
            // Bands and gaps are both 64 wide. Starting at 32, the last band covers 928 to 992, so
            // the same margin of 32 is left at both sides.
            for (var x = 32f; x < WIDTH; x += 128)
            {
                canvas.DrawRect(x, front.Top, 64, front.Height, stripe);
            }
        }
        using (var scallop = ArtBrushes.Fill(Palette.Tint("Pink", 0.55f)))
        {
            for (var x = 0f; x < WIDTH; x += 32)
            {
                // Each oval spans y 462 to 482, but the shelf painted next covers it down to 470,
                // so just the lower part hangs out as a trim.
                canvas.DrawOval(new SKRect(x, SHELF_BOTTOM - 8, x + 32, SHELF_BOTTOM + 12), scallop);
            }
        }
        // Runs 10 past both sides so that the rounded corners and end outlines fall off the
        // canvas.
        var shelf = new SKRect(-10, SHELF_TOP, WIDTH + 10, SHELF_BOTTOM);
        using (var wood = ArtBrushes.TopLit(new SKColor(226, 186, 140), shelf.Top, shelf.Bottom))
        {
            IcecreamFoodShapes.OutlinedRoundRect(canvas, shelf, 10, wood, 3f);
        }
        using var grain = ArtBrushes.Stroke(new SKColor(196, 150, 104, 120), 2f);
        // These heights, 444 to 460, are absolute and lie inside the shelf's 438 to 470; they need
        // moving by hand if the shelf moves.
        foreach (var (x, y, length) in new[] { (80f, 452f, 140f), (340f, 446f, 90f), (600f, 456f, 160f), (860f, 448f, 110f), (200f, 460f, 70f), (730f, 444f, 60f) })
        {
            canvas.DrawLine(x, y, x + length, y, grain);
        }
        using var edge = ArtBrushes.Stroke(SKColors.White.WithAlpha(120), 3f);
        canvas.DrawLine(12, SHELF_TOP + 5, WIDTH - 12, SHELF_TOP + 5, edge);
    }

    /// <summary>A cream post wound with a soft pink stripe.</summary>
    private static void Post(SKCanvas canvas, float left)
    {
        // The top at 40 is hidden by the awning, which reaches down to at least 72, and the foot
        // overlaps the shelf by 6 so no gap shows.
        var post = new SKRect(left, 40, left + POST_WIDTH, SHELF_TOP + 6);
        using var fill = IcecreamFoodShapes.SideLit(new SKColor(255, 246, 232), post.Left, post.Right);
        canvas.DrawRect(post, fill);
        canvas.Save();
        // The slanted stripes run 4 past each side and are cut here. The clip is lifted before the
        // outline, which would otherwise lose its outer half.
        canvas.ClipRect(post);
        using var stripe = ArtBrushes.Stroke(Palette.Tint("Pink", 0.5f), 12f);
        for (var y = post.Top - 40; y < post.Bottom + 40; y += 48)
        {
            canvas.DrawLine(post.Left - 4, y + 30, post.Right + 4, y, stripe);
        }
        canvas.Restore();
        using var line = ArtBrushes.Outline(3f);
        canvas.DrawRect(post, line);
    }

    /// <summary>Pink and white stripes with a scalloped lower edge and a valance bar along the top.</summary>
    private static void Awning(SKCanvas canvas)
    {
        const float STRIPE = 64;
        const float HEM = AWNING_BOTTOM - 20;
        using var pink = ArtBrushes.TopLit(Palette.pens["Pink"], 0, AWNING_BOTTOM);
        using var white = ArtBrushes.TopLit(new SKColor(255, 250, 246), 0, AWNING_BOTTOM);
        using var line = ArtBrushes.Outline(3f);
        for (var i = 0; i * STRIPE < WIDTH; i++)
        {
            var x = i * STRIPE;
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, 0);
            builder.LineTo(x + STRIPE, 0);
            builder.LineTo(x + STRIPE, HEM);
            // The oval spans y 52 to 92, so its middle is at HEM, 72. The arc therefore starts
            // exactly where the right edge ended, swings through the bottom and ends at the left
            // edge, which Close then draws.
            builder.ArcTo(new SKRect(x, HEM - 20, x + STRIPE, AWNING_BOTTOM), 0, 180, false);
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, i % 2 == 0 ? pink : white);
            canvas.DrawPath(path, line);
        }
        var bar = new SKRect(-10, -10, WIDTH + 10, 22);
        using var barFill = ArtBrushes.TopLit(IcecreamFoodShapes.Darker(Palette.pens["Pink"], 0.08f), bar.Top, bar.Bottom);
        IcecreamFoodShapes.OutlinedRoundRect(canvas, bar, 8, barFill, 3f);
        using var dot = ArtBrushes.Fill(SKColors.White.WithAlpha(220));
        // Starts half a stripe in and steps by a whole one, so a dot sits over the middle of each
        // awning stripe.
        for (var x = 32f; x < WIDTH; x += 64)
        {
            canvas.DrawCircle(x, 10, 4, dot);
        }
    }

    /// <summary>A round plate on a short foot, where the ice cream is built.</summary>
    private static void ConeStand(SKCanvas canvas, float cx, float cy)
    {
        IcecreamFoodShapes.Shadow(canvas, cx, cy + 58, 70, 12);
        var color = new SKColor(236, 244, 252);
        using var foot = ArtBrushes.TopLit(ArtBrushes.Lighter(Palette.pens["SkyBlue"], 0.55f), cy + 40, cy + 64);
        IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(cx - 54, cy + 42, cx + 54, cy + 64), foot);
        using var stem = IcecreamFoodShapes.SideLit(ArtBrushes.Lighter(Palette.pens["SkyBlue"], 0.5f), cx - 16, cx + 16);
        // Painted after the foot and before the plate: its lower end overlaps the foot, and its
        // top, at cy + 6, disappears under the plate, which reaches cy + 20.
        IcecreamFoodShapes.OutlinedRoundRect(canvas, new SKRect(cx - 16, cy + 6, cx + 16, cy + 52), 8, stem);
        using var rim = ArtBrushes.TopLit(color, cy - 18, cy + 20);
        IcecreamFoodShapes.OutlinedOval(canvas, new SKRect(cx - 86, cy - 16, cx + 86, cy + 20), rim);
        using var well = ArtBrushes.Fill(Palette.Tint("SkyBlue", 0.72f));
        canvas.DrawOval(new SKRect(cx - 62, cy - 8, cx + 62, cy + 12), well);
        using var shine = ArtBrushes.Stroke(SKColors.White, 3f);
        // Angles run clockwise from the right, so 190 to 240 is the upper left, on the strip
        // between the well and the plate's edge.
        canvas.DrawArc(new SKRect(cx - 80, cy - 12, cx + 80, cy + 16), 190, 50, false, shine);
    }
}
