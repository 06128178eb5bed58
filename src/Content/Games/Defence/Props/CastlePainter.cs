/*
 * Draws a whole castle from a CastleLook, and the bar, mask and frame of its health bar, as
 * callbacks that CastleArt hands to ArtCache. Castle works from back to front, and each step
 * relies on the next to hide its rough edges: roofs cover flagpole feet and the wall covers the
 * lower part of the towers. Coordinates are pixels with y growing downwards, laid out around the
 * middle column x = 180. The bar pieces take their sizes from CastleArt, so bar, mask and frame
 * stay aligned when centred on one point.
 */
using SkiaSharp;
using static Pellowick.Content.PropShapes;

namespace Pellowick.Content;

/// <summary>Paints a castle (360 × 520, front view) and the pieces of its health bar.</summary>
internal static class CastlePainter
{
    /// <summary>
    /// The frame is 24 px longer and 24 px higher than the 500 × 40 bar, which leaves 12 px on each
    /// side when both share a centre. A change to the bar's size in CastleArt needs the same change
    /// here.
    /// </summary>
    public const int FRAME_WIDTH = 524;
    public const int FRAME_HEIGHT = 64;

    private static readonly SKColor _frameRim = new(255, 246, 232);
    private static readonly SKColor _frameTrough = new(112, 88, 94);
    private static readonly SKColor _gold = new(255, 204, 60);

    /// <summary>Faint brick outlines, the same on both castles: (left, top) of 26 × 14 bricks.</summary>
    private static readonly (float x, float y)[] _bricks =
    [
        (84, 262), (246, 270), (96, 352), (238, 348), (84, 444), (256, 440), (150, 250), (190, 276),
        (26, 200), (62, 226), (30, 320), (64, 452), (272, 206), (306, 300), (276, 420), (140, 120), (190, 250),
    ];

    public static void Castle(SKCanvas canvas, CastleLook look)
    {
        // The order is the depth: the shadow lies under everything, the centre tower stands behind
        // the side towers, and the wall goes in front of all three.
        Shadow(canvas, 180, 506, 176, 14);
        CentreTower(canvas, look);
        foreach (var cx in new[] { 59f, 301f })
        {
            SideTower(canvas, look, cx);
        }
        // The wall spans x 70 to 290 and so hides the inner part of each side tower, such as x 70
        // to 104 of the left one, and the centre tower below its top edge.
        Wall(canvas, look);
        Bricks(canvas, look);
        Gate(canvas, look);
        Emblem(canvas, look);
        if (look.spooky)
        {
            Vines(canvas);
            // The bats' pupils sit slightly right of centre, so the left bat looks right, and the
            // mirrored one on the right looks left, back at it.
            Bat(canvas, 118, 52, 1f);
            Bat(canvas, 298, 40, -0.8f);
        }
        else
        {
            Bushes(canvas);
        }
    }

    private static void CentreTower(SKCanvas canvas, CastleLook look)
    {
        // The pole's foot at y 54 is 2 px below the roof's tip, so the roof painted afterwards
        // covers its end. SideTower keeps the same 2 px, with 92 against 90.
        Flag(canvas, 180, 54, look.flag, 1f);
        using var tower = RoundRect(new SKRect(124, 104, 236, 320), 12);
        Lit(canvas, tower, look.towerStone);
        Roof(canvas, 180, 52, 72, 114, look.roof);
        RoundWindow(canvas, 180, 168, 22, look.window);
    }

    private static void SideTower(SKCanvas canvas, CastleLook look, float cx)
    {
        Flag(canvas, cx, 92, look.sideFlag, 0.9f);
        using var tower = RoundRect(new SKRect(cx - 45, 168, cx + 45, 500), 14);
        Lit(canvas, tower, look.towerStone);
        Roof(canvas, cx, 90, 57, 176, look.sideRoof);
        // Moves the windows away from the wall, which is painted later from x 70 to 290. On the
        // left tower the upper window centres on 59 - 10 = 49 and its sill ends at 49 + 13 + 5 =
        // 67, just clear of the wall; unshifted it would reach 77 and be cut.
        var outwards = cx < 180f ? -10f : 10f;
        ArchWindow(canvas, cx + outwards, 236, 26, 40, look.window);
        ArchWindow(canvas, cx + outwards, 360, 24, 36, look.window);
    }

    private static void Roof(SKCanvas canvas, float cx, float tipY, float halfWidth, float baseY, SKColor colour)
    {
        using var roof = Path(b =>
        {
            // Both slopes curve inwards and meet in a rounded tip. For the centre tower (tip 52,
            // half width 72, base 114) the left slope runs from (108, 114) to (176, 56), bending
            // towards (154.8, 86.1). The eave's control point is 14 px below the base, so the eave
            // sags 7 px in the middle.
            b.MoveTo(cx - halfWidth, baseY);
            b.QuadTo(cx - halfWidth * 0.35f, baseY - (baseY - tipY) * 0.45f, cx - 4, tipY + 4);
            b.QuadTo(cx, tipY - 2, cx + 4, tipY + 4);
            b.QuadTo(cx + halfWidth * 0.35f, baseY - (baseY - tipY) * 0.45f, cx + halfWidth, baseY);
            b.QuadTo(cx, baseY + 14, cx - halfWidth, baseY);
            b.Close();
        });
        Lit(canvas, roof, colour, 3.5f);
        canvas.Save();
        // The tile arcs are wider than the roof and are cut to its shape here. The roof is already
        // painted, outline included, so the clip can't trim its outer edge.
        canvas.ClipPath(roof, SKClipOperation.Intersect, true);
        using var tiles = ArtBrushes.Stroke(Darker(colour, 0.18f).WithAlpha(110), 3f);
        for (var row = 1; row <= 2; row++)
        {
            // Puts the two rows a third and two thirds of the way down, plus 6 px: 78.7 and 99.3
            // for the centre tower. The arc from 40 to 140 degrees is the lower side of the oval,
            // so the rows sag like the eave.
            var y = tipY + (baseY - tipY) * row / 3f + 6;
            canvas.DrawArc(new SKRect(cx - halfWidth * 1.4f, y - 40, cx + halfWidth * 1.4f, y + 12), 40, 100, false, tiles);
        }
        Gloss(canvas, new SKRect(cx - halfWidth * 0.8f, tipY + 20, cx + halfWidth * 0.4f, baseY + 60), 200, 40, 5f, 110);
        canvas.Restore();
    }

    private static void Flag(SKCanvas canvas, float cx, float poleFoot, SKColor colour, float size)
    {
        // Only the length scales with size: the centre flag's pole rises 40 px from 54 to 14, a
        // side flag's 36 px from 92 to 56. The cloth hangs to the right on both side towers, as
        // nothing here mirrors it.
        var top = poleFoot - 40 * size;
        using var pole = ArtBrushes.Stroke(Palette.outline, 4f);
        canvas.DrawLine(cx, poleFoot, cx, top, pole);
        using var flag = Path(b =>
        {
            b.MoveTo(cx + 2, top + 2);
            b.QuadTo(cx + 20 * size, top - 4 * size, cx + 40 * size, top + 8 * size);
            b.QuadTo(cx + 24 * size, top + 14 * size, cx + 34 * size, top + 24 * size);
            b.QuadTo(cx + 18 * size, top + 18 * size, cx + 2, top + 24 * size);
            b.Close();
        });
        Lit(canvas, flag, colour);
        Dot(canvas, cx, top - 2, 4.5f, _gold);
    }

    private static void ArchWindow(SKCanvas canvas, float cx, float top, float width, float height, SKColor glow)
    {
        var half = width / 2f;
        using var window = Path(b =>
        {
            b.MoveTo(cx - half, top + height);
            b.LineTo(cx - half, top + half);
            // The arc's box is a square as wide as the window, and the sweep runs from its left
            // side over the top to its right. For a width of 26 and top of 236 the straight sides
            // begin at 249. The height must be at least half the width, or the sides would fold
            // back upwards.
            b.ArcTo(new SKRect(cx - half, top, cx + half, top + width), 180, 180, false);
            b.LineTo(cx + half, top + height);
            b.Close();
        });
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, top + height * 0.6f), height,
                [ArtBrushes.Lighter(glow, 0.5f), Darker(glow, 0.2f)], SKShaderTileMode.Clamp),
        };
        Outlined(canvas, window, fill);
        using var bar = ArtBrushes.Stroke(Palette.outline.WithAlpha(150), 2.5f);
        canvas.DrawLine(cx, top + 4, cx, top + height, bar);
        // Painted last, so the sill covers the window's lower edge and the foot of the bar.
        using var sill = RoundRect(new SKRect(cx - half - 5, top + height - 2, cx + half + 5, top + height + 7), 3);
        Lit(canvas, sill, new SKColor(220, 210, 200));
    }

    private static void RoundWindow(SKCanvas canvas, float cx, float cy, float radius, SKColor glow)
    {
        using var window = Circle(cx, cy, radius);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy + 4), radius,
                [ArtBrushes.Lighter(glow, 0.5f), Darker(glow, 0.15f)], SKShaderTileMode.Clamp),
        };
        Outlined(canvas, window, fill);
        using var bar = ArtBrushes.Stroke(Palette.outline.WithAlpha(150), 2.5f);
        canvas.DrawLine(cx - radius, cy, cx + radius, cy, bar);
        canvas.DrawLine(cx, cy - radius, cx, cy + radius, bar);
    }

    private static void Wall(SKCanvas canvas, CastleLook look)
    {
        // Six merlons, at x 72, 110, 148, 186, 224 and 262; the last ends at 288, inside the
        // wall's right edge of 290. Each reaches down to 244, 8 px past the wall's top, so the
        // wall painted next hides their rounded feet.
        for (var x = 72f; x < 290f; x += 38f)
        {
            using var merlon = RoundRect(new SKRect(x, 214, x + 26, 244), 6);
            Lit(canvas, merlon, look.stone);
        }
        using var wall = RoundRect(new SKRect(70, 236, 290, 500), 12);
        Lit(canvas, wall, look.stone);
        ArchWindow(canvas, 104, 282, 22, 32, look.window);
        ArchWindow(canvas, 256, 282, 22, 32, look.window);
    }

    private static void Bricks(SKCanvas canvas, CastleLook look)
    {
        // One faint stroke serves the whole list, though some bricks lie on the towers, whose
        // stone differs. This must run after the wall and towers, which would otherwise paint over
        // it.
        using var brick = ArtBrushes.Stroke(Darker(look.stone, 0.2f).WithAlpha(90), 2.5f);
        foreach (var (x, y) in _bricks)
        {
            canvas.DrawRoundRect(new SKRect(x, y, x + 26, y + 14), 4, 4, brick);
        }
    }

    private static void Gate(SKCanvas canvas, CastleLook look)
    {
        using var door = Path(b =>
        {
            b.MoveTo(138, 500);
            b.LineTo(138, 418);
            b.QuadTo(138, 372, 180, 372);
            b.QuadTo(222, 372, 222, 418);
            b.LineTo(222, 500);
            b.Close();
        });
        using var arch = ArtBrushes.Stroke(Darker(look.stone, 0.12f), 14f);
        // The 14 px stroke is centred on the door's edge, so 7 px show outside as the stone arch,
        // and the door painted later covers the inner 7.
        canvas.DrawPath(door, arch);
        using var archLine = ArtBrushes.Outline(3f);
        using var outer = Path(b =>
        {
            // The door's outline moved out by those 7 px, 138 to 131, 372 to 365 and 222 to 229,
            // so a change to the door or the arch's width must be repeated here. The path stays
            // open, which leaves no line along the ground.
            b.MoveTo(131, 500);
            b.LineTo(131, 418);
            b.QuadTo(131, 365, 180, 365);
            b.QuadTo(229, 365, 229, 418);
            b.LineTo(229, 500);
        });
        canvas.DrawPath(outer, archLine);
        Lit(canvas, door, look.door);
        canvas.Save();
        // Planks and bands are drawn larger than the door and cut here: the outer planks start at
        // 376, above the curve of the arch, and the bands overshoot each side by 2 px. Without the
        // Restore below, later painting would be confined to the door as well.
        canvas.ClipPath(door, SKClipOperation.Intersect, true);
        using var plank = ArtBrushes.Stroke(Darker(look.door, 0.25f).WithAlpha(140), 3f);
        foreach (var x in new[] { 159f, 180f, 201f })
        {
            canvas.DrawLine(x, 376, x, 500, plank);
        }
        using var band = ArtBrushes.Stroke(Darker(look.door, 0.35f), 6f);
        canvas.DrawLine(136, 420, 224, 420, band);
        canvas.DrawLine(136, 470, 224, 470, band);
        canvas.Restore();
        using var ring = ArtBrushes.Stroke(_gold, 3.5f);
        canvas.DrawCircle(196, 446, 6, ring);
    }

    private static void Emblem(SKCanvas canvas, CastleLook look)
    {
        using var shield = Path(b =>
        {
            b.MoveTo(156, 312);
            b.LineTo(204, 312);
            b.QuadTo(206, 342, 180, 356);
            b.QuadTo(154, 342, 156, 312);
            b.Close();
        });
        Lit(canvas, shield, look.sideRoof);
        if (look.spooky)
        {
            using var disc = Circle(180, 331, 12);
            using var bite = Circle(186, 326, 10);
            // Cutting a circle of radius 10 from one of radius 12 leaves a crescent because their
            // centres are about 7.8 px apart, more than the 2 px difference in radius. With closer
            // centres the cut would stay inside and leave a ring.
            using var moon = disc.Op(bite, SKPathOp.Difference);
            if (moon is not null)
            {
                Lit(canvas, moon, look.window, 2.5f);
            }
        }
        else
        {
            using var heart = ArtBrushes.Heart(168, 320, 24, 22);
            Lit(canvas, heart, look.flag, 2.5f);
        }
    }

    private static void Bushes(SKCanvas canvas)
    {
        // The bushes stand 68 px either side of the middle, at the feet of the gate's arch.
        foreach (var cx in new[] { 112f, 248f })
        {
            using var bush = Fluff(cx, 488, 18, 7, 0.3f);
            Lit(canvas, bush, Palette.pens["LightGreen"]);
            foreach (var (dx, dy) in new[] { (-8f, -6f), (7f, -2f), (-1f, 8f) })
            {
                // Pink petals first, then the smaller yellow centre on top.
                Dot(canvas, cx + dx, 488 + dy, 4f, Palette.pens["Pink"]);
                Dot(canvas, cx + dx, 488 + dy, 1.6f, Palette.pens["Yellow"]);
            }
        }
    }

    private static void Vines(SKCanvas canvas)
    {
        using var vine = ArtBrushes.Stroke(Palette.pens["Green"], 4f);
        using var leaf = ArtBrushes.Fill(Palette.pens["LightGreen"]);
        foreach (var x in new[] { 22f, 338f })
        {
            using var stem = Path(b =>
            {
                b.MoveTo(x, 500);
                b.CubicTo(x + 14, 460, x - 12, 420, x + 6, 380);
                // Continues in nearly the direction the first curve ends in, up and slightly
                // right, so the stem shows no sharp bend at y 380.
                b.CubicTo(x + 18, 350, x - 6, 330, x + 4, 300);
            });
            canvas.DrawPath(stem, vine);
            foreach (var y in new[] { 470f, 420f, 370f, 320f })
            {
                canvas.DrawOval(new SKRect(x - 2, y - 5, x + 12, y + 5), leaf);
            }
        }
    }

    /// <summary>A round little bat with big friendly eyes; a negative size faces it the other way.</summary>
    private static void Bat(SKCanvas canvas, float cx, float cy, float size)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        // Only the horizontal scale keeps the sign, so a negative size mirrors the bat without
        // turning it upside down: -0.8 gives a mirrored bat at 80 percent size.
        canvas.Scale(size, MathF.Abs(size));
        var colour = new SKColor(90, 70, 120);
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = Path(b =>
            {
                // Multiplying each x by side makes the second wing a mirror image of the first.
                // The wings start 8 px from the centre, inside the body's radius of 12, so the
                // body painted next hides the joints.
                b.MoveTo(side * 8, -4);
                b.QuadTo(side * 24, -18, side * 34, -6);
                b.QuadTo(side * 28, 0, side * 30, 8);
                b.QuadTo(side * 22, 2, side * 18, 8);
                b.QuadTo(side * 14, 2, side * 8, 6);
                b.Close();
            });
            Lit(canvas, wing, colour, 2.5f);
        }
        using var body = Oval(new SKRect(-12, -12, 12, 12));
        Lit(canvas, body, colour, 2.5f);
        foreach (var ex in new[] { -4.5f, 4.5f })
        {
            Dot(canvas, ex, -2, 3.6f, SKColors.White);
            Dot(canvas, ex + 0.6f, -1.4f, 1.8f, new SKColor(50, 40, 50));
        }
        Dot(canvas, -8, 4, 2f, Palette.pens["Pink"].WithAlpha(160));
        Dot(canvas, 8, 4, 2f, Palette.pens["Pink"].WithAlpha(160));
        canvas.Restore();
    }

    public static void Bar(SKCanvas canvas, SKColor colour)
    {
        // The 2 px inset leaves room for the outline within the picture. The shine below starts at
        // 18, where the 16 px corner ends.
        using var bar = RoundRect(new SKRect(2, 2, CastleArt.BAR_WIDTH - 2, CastleArt.BAR_HEIGHT - 2), 16);
        Lit(canvas, bar, colour, 2.5f);
        using var shine = ArtBrushes.Stroke(SKColors.White.WithAlpha(130), 5f);
        canvas.DrawLine(18, 12, CastleArt.BAR_WIDTH - 18, 12, shine);
    }

    /// <summary>
    /// Fills the entire picture, so the mask is a plain rectangle as large as the bar. With the
    /// bar's centre moved from local x 250 to 0, it covers -250 to 250 and only the half from 0 to
    /// 250 shows.
    /// </summary>
    public static void MaskWindow(SKCanvas canvas) => canvas.Clear(SKColors.White);

    public static void Frame(SKCanvas canvas)
    {
        using var rim = RoundRect(new SKRect(2, 2, FRAME_WIDTH - 2, FRAME_HEIGHT - 2), 28);
        Lit(canvas, rim, _frameRim);
        // The trough is 504 × 44, 2 px larger than the bar on each side. The frame sorts below the
        // bar, so the trough shows wherever the bar has slid away.
        using var trough = RoundRect(new SKRect(10, 10, FRAME_WIDTH - 10, FRAME_HEIGHT - 10), 22);
        using var fill = ArtBrushes.Fill(_frameTrough);
        canvas.DrawPath(trough, fill);
    }
}
