/*
 * Paints six 1280 × 720 landscapes, one per method, for SlicerStageArt.Background to wrap as
 * sprites. Each method works from back to front: Sky covers the whole canvas, so it must run
 * first, then come the far pieces, and Ground covers whatever they left below row 638. Small
 * details follow the ground. Random placement uses fixed seeds, so a repainted picture comes out
 * the same, and changing a seed or a count rearranges or extends its details.
 */
using SkiaSharp;
using static Pellowick.Content.SlicerStageScenery;

namespace Pellowick.Content;

/// <summary>The slicer-man's six landscapes, pale and low so the paper figures and their cut pieces stand out in front.</summary>
internal static class SlicerStageThemes
{
    /// <summary>
    /// Alpha 215 of 255 lets a little sky through. SunsetField mixes its own pink cloud colour
    /// instead.
    /// </summary>
    private static readonly SKColor _cloud = SKColors.White.WithAlpha(215);

    public static void Meadow(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("SkyBlue", 0.5f), Palette.Tint("SkyBlue", 0.85f));
        Sun(canvas, 1120, 90, 46, Palette.Tint("Yellow", 0.45f));
        Clouds(canvas, _cloud);
        StageScenery.Hills(canvas, 500, [(2, 34f, 0.5f), (5, 12f, 2f)], Palette.Tint("Emerald", 0.74f));
        // Trees stand at x = 120, 460, 800 and 1140, with scales alternating between 0.8 and 0.95.
        // They go between the two Hills calls so that the nearer hill paints over them where they
        // meet.
        for (var i = 0; i < 4; i++)
        {
            StageScenery.RoundTree(canvas, 120 + i * 340, 585, 0.8f + 0.15f * (i % 2), Palette.Tint("Green", 0.6f), Palette.Tint("Brown", 0.6f));
        }
        StageScenery.Hills(canvas, 570, [(3, 14f, 1.2f), (7, 6f, 0.3f)], Palette.Tint("LightGreen", 0.62f));
        Ground(canvas, Palette.Tint("LightGreen", 0.5f), Palette.Tint("Green", 0.6f), Palette.Tint("LightGreen", 0.7f));
        // Edging passes a kind from 0 to 3, so the discard arm is kind 3, and each blossom lands
        // in rows 644 to 656.
        Edging(canvas, 11, 40, (c, x, y, kind) => StageThemes.Blossom(c, x, y, Palette.Tint(kind switch { 0 => "Pink", 1 => "Yellow", 2 => "White", _ => "SkyBlue" }, 0.3f)));
    }

    public static void Beach(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("SkyBlue", 0.45f), Palette.Tint("SkyBlue", 0.85f));
        Sun(canvas, 160, 100, 44, Palette.Tint("Yellow", 0.5f));
        Clouds(canvas, _cloud);
        using var sea = StageScenery.Band(520, [(4, 3f, 0f), (9, 2f, 1f)]);
        // The gradient ends at GROUND_TOP because the sand hides everything lower.
        using var water = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 520), new SKPoint(0, GROUND_TOP), [Palette.Tint("Blue", 0.58f), Palette.Tint("SkyBlue", 0.5f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(sea, water);
        // Boats follow the water so their hulls sit on it; this one's sail tip is at 540 - 60 =
        // 480, 40 px above the sea's row.
        Boat(canvas, 900, 540, SKColors.White);
        Boat(canvas, 420, 555, Palette.Tint("Red", 0.55f));
        using var foam = ArtBrushes.Stroke(SKColors.White.WithAlpha(180), 5f);
        // The foam runs near row 620, just before the sand starts at 638.
        using var foamLine = StageScenery.TopLine(GROUND_TOP - 18, [(10, 4f, 0f)]);
        canvas.DrawPath(foamLine, foam);
        Ground(canvas, Palette.Tint("Yellow", 0.6f), Palette.Tint("Orange", 0.7f), Palette.Tint("Yellow", 0.78f));
        Edging(canvas, 23, 26, (c, x, y, kind) =>
        {
            // Of the four equally likely kinds, 0 is a starfish, 1 a pink pebble, and both 2 and 3
            // orange pebbles.
            if (kind == 0)
            {
                // Deriving the last argument from x makes stars differ while staying repeatable.
                using var star = ArtBrushes.Star(x, y, 10, 0.5f, 5, x % 30);
                using var fill = ArtBrushes.Fill(Palette.Tint("Orange", 0.45f));
                c.DrawPath(star, fill);
            }
            else
            {
                StageThemes.Pebble(c, x, y, Palette.Tint(kind == 1 ? "Pink" : "Orange", 0.55f));
            }
        });
    }

    public static void Forest(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("SkyBlue", 0.6f), Palette.Tint("LightGreen", 0.85f));
        Clouds(canvas, _cloud);
        // Round trees form the back row, in scales 1, 1.2 and 1.4; the pines are painted later and
        // so overlap them.
        for (var i = 0; i < 9; i++)
        {
            StageScenery.RoundTree(canvas, i * 150f + 40, 580, 1f + 0.2f * (i % 3), Palette.Tint("Emerald", 0.7f), Palette.Tint("Brown", 0.68f));
        }
        for (var i = 0; i < 7; i++)
        {
            StageScenery.Pine(canvas, i * 190f + 110, 618, 0.9f + 0.12f * (i % 2), Palette.Tint("Green", 0.6f), Palette.Tint("LightGreen", 0.75f));
        }
        Ground(canvas, Palette.Tint("Green", 0.58f), Palette.Tint("Emerald", 0.62f), Palette.Tint("LightGreen", 0.62f));
        Edging(canvas, 53, 24, (c, x, y, kind) =>
        {
            if (kind == 0)
            {
                StageThemes.Mushroom(c, x, y);
            }
            else
            {
                StageThemes.Tuft(c, x, y, Palette.Tint("Green", 0.4f));
            }
        });
    }

    public static void Street(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("SkyBlue", 0.55f), Palette.Tint("Pink", 0.88f));
        Clouds(canvas, _cloud);
        // Walls and roofs pair up by index and the loop counts walls, so roofs needs at least as
        // many entries.
        string[] walls = ["Yellow", "Pink", "SkyBlue", "LightGreen", "Orange", "Purple"];
        string[] roofs = ["Red", "Purple", "Blue", "Green", "Brown", "Pink"];
        var x = 20f;
        for (var i = 0; i < walls.Length; i++)
        {
            // Widths cycle 150, 175, 200 while heights cycle 135, 160, 110, so the widest house is
            // the lowest. Left edges fall at 20, 230, 465, 725, 935 and 1170.
            var width = 150f + 25f * (i % 3);
            House(canvas, x, width, 110f + 25f * ((i + 1) % 3), Palette.Tint(walls[i], 0.8f), Palette.Tint(roofs[i], 0.68f));
            x += width + 60f;
        }
        Ground(canvas, Palette.Tint("Grey", 0.7f), Palette.Tint("Grey", 0.55f), Palette.Tint("Grey", 0.85f));
        using var kerb = ArtBrushes.Stroke(SKColors.White.WithAlpha(150), 6f);
        // Dashes are 60 px long with 60 px gaps, along row 708; the last starts at 1230 and the
        // canvas edge cuts it.
        for (var dash = 30f; dash < WIDTH; dash += 120f)
        {
            canvas.DrawLine(dash, HEIGHT - 12, dash + 60, HEIGHT - 12, kerb);
        }
    }

    public static void SnowyHill(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("SkyBlue", 0.55f), Palette.Tint("Indigo", 0.9f));
        Clouds(canvas, _cloud);
        StageScenery.Hills(canvas, 470, [(2, 50f, 0.8f), (4, 20f, 2.2f)], Palette.Tint("SkyBlue", 0.8f));
        for (var i = 0; i < 6; i++)
        {
            StageScenery.Pine(canvas, 70 + i * 213.33f, 590 + (i % 2) * 10, 0.8f + 0.15f * (i % 3), Palette.Tint("Emerald", 0.55f), SKColors.White);
        }
        Ground(canvas, Palette.Tint("SkyBlue", 0.9f), Palette.Tint("SkyBlue", 0.76f), SKColors.White);
        // Each flake takes x, y and radius from the generator in that order, so an extra draw
        // would shift all later flakes. Centres stay above row 538 and radii below 7, which keeps
        // the ground clear of snow.
        var random = new Random(5);
        using var flake = ArtBrushes.Fill(SKColors.White.WithAlpha(200));
        for (var i = 0; i < 50; i++)
        {
            canvas.DrawCircle((float)random.NextDouble() * WIDTH, (float)random.NextDouble() * (HORIZON - 60), 3f + (float)random.NextDouble() * 4f, flake);
        }
    }

    public static void SunsetField(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("Purple", 0.7f), Palette.Tint("Orange", 0.7f));
        // The disc reaches down to row 590, and the hills painted afterwards cover its lower part,
        // so it appears to be setting.
        Sun(canvas, 900, 520, 70, Palette.Tint("Orange", 0.35f));
        Clouds(canvas, Palette.Tint("Pink", 0.75f).WithAlpha(200));
        StageScenery.Hills(canvas, 540, [(2, 26f, 1.8f), (3, 12f, 0.2f)], Palette.Tint("Purple", 0.62f));
        StageScenery.Hills(canvas, 585, [(3, 10f, 2.5f), (8, 4f, 0f)], Palette.Tint("Orange", 0.55f));
        Ground(canvas, Palette.Tint("Yellow", 0.5f), Palette.Tint("Orange", 0.55f), Palette.Tint("Yellow", 0.7f));
        // The kind is ignored here, yet Edging still draws it from the generator.
        Edging(canvas, 67, 36, (c, x, y, _) => StageThemes.Tuft(c, x, y, Palette.Tint("Orange", 0.3f)));
    }
}
