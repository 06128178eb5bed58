/*
 * Paints the six stage backdrops, one method per theme, from the shared pieces in StageScenery
 * plus small motifs of its own. StageBackgroundArt.Background chooses the theme and hands it a
 * canvas of SIZE by SIZE. Each theme works from back to front: sky, clouds, distant scenery,
 * ground, then scattered details, and that order is what hides the lower part of each layer behind
 * the next. Pieces standing on the picture go through Wrapped, directly or inside a helper, so
 * whatever crosses one side edge continues on the other. Fixed seeds and positions give a
 * repainted stage the same layout.
 */
using SkiaSharp;
using static Pellowick.Content.StageScenery;

namespace Pellowick.Content;

/// <summary>The battlefields' themes, all in light tints so the drawn knights stand out in front.</summary>
internal static class StageThemes
{
    /// <summary>
    /// Slightly see-through, so the sky's gradient still shows in the clouds. Desert passes a
    /// thinner white of its own instead.
    /// </summary>
    private static readonly SKColor _cloud = SKColors.White.WithAlpha(210);

    /// <summary>
    /// Each Hills band is closed down to the picture's bottom, so the 410 band must follow the 360
    /// one and Ground must follow both; drawn earlier, a near layer would vanish under a far one.
    /// </summary>
    public static void Meadow(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("SkyBlue", 0.55f), Palette.Tint("SkyBlue", 0.85f));
        Clouds(canvas, _cloud);
        Hills(canvas, 360, [(2, 30f, 0.5f), (5, 14f, 2f)], Palette.Tint("Emerald", 0.72f));
        Hills(canvas, 410, [(3, 22f, 1.2f), (7, 8f, 0.3f)], Palette.Tint("LightGreen", 0.6f));
        Ground(canvas, Palette.Tint("LightGreen", 0.55f), Palette.Tint("Green", 0.62f), Palette.Tint("LightGreen", 0.72f));
        // Kinds run from 0 to 3 with equal chance: 0 is a tuft, 1 a pink blossom, 2 a yellow one
        // and 3 a white one. Raising the count of 70 keeps the earlier pieces in place and adds
        // more, while another seed moves them.
        Scatter(canvas, 11, 70, (c, x, y, kind) =>
        {
            if (kind == 0)
            {
                Tuft(c, x, y, Palette.Tint("Green", 0.45f));
            }
            else
            {
                Blossom(c, x, y, Palette.Tint(kind == 1 ? "Pink" : kind == 2 ? "Yellow" : "White", 0.35f));
            }
        });
    }

    public static void Beach(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("SkyBlue", 0.5f), Palette.Tint("SkyBlue", 0.85f));
        Clouds(canvas, _cloud);
        // The sea needs only a low swell of at most 3 + 2 = 5 px. Like the hills it runs to the
        // bottom row, and the sand drawn later covers it from about GROUND_TOP down.
        using var sea = Band(372, [(4, 3f, 0f), (9, 2f, 1f)]);
        // The gradient spans just the strip that stays visible, rows 372 to 460. Stretched over
        // the whole band, it would show only its first colour or so above the sand.
        using var water = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 372), new SKPoint(0, GROUND_TOP), [Palette.Tint("Blue", 0.55f), Palette.Tint("SkyBlue", 0.5f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(sea, water);
        using var foam = ArtBrushes.Stroke(SKColors.White.WithAlpha(170), 5f);
        // The foam swings between rows 425 and 435, clear of the sand, whose edge never rises
        // above 452. Its whole number of cycles, 10, makes the line meet itself at the side edges.
        using var foamLine = TopLine(GROUND_TOP - 30, [(10, 5f, 0f)]);
        canvas.DrawPath(foamLine, foam);
        Ground(canvas, Palette.Tint("Yellow", 0.62f), Palette.Tint("Orange", 0.72f), Palette.Tint("Yellow", 0.78f));
        // Kinds 2 and 3 both fall through to the pebble, so about half of the 46 pieces are
        // pebbles and a quarter each are stars and shells.
        Scatter(canvas, 23, 46, (c, x, y, kind) =>
        {
            if (kind == 0)
            {
                using var star = ArtBrushes.Star(x, y, 11, 0.5f, 5, x % 30);
                using var fill = ArtBrushes.Fill(Palette.Tint("Orange", 0.45f));
                c.DrawPath(star, fill);
            }
            else if (kind == 1)
            {
                Shell(c, x, y);
            }
            else
            {
                Pebble(c, x, y, Palette.Tint("Orange", 0.6f));
            }
        });
    }

    public static void Snow(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("SkyBlue", 0.6f), Palette.Tint("Indigo", 0.9f));
        Clouds(canvas, _cloud);
        Hills(canvas, 330, [(2, 60f, 0.8f), (4, 26f, 2.2f), (6, 10f, 0f)], Palette.Tint("SkyBlue", 0.72f));
        // Six pines 213.33 px apart fill 1280 px, so the gap across the side edge equals the
        // others. The remainders vary them: feet alternate between 430 and 440, and sizes cycle
        // through 0.9, 1.05 and 1.2.
        for (var i = 0; i < 6; i++)
        {
            Pine(canvas, 70 + i * 213.33f, 430 + (i % 2) * 10, 0.9f + 0.15f * (i % 3), Palette.Tint("Emerald", 0.55f), SKColors.White);
        }
        // Comes after the pines so that this nearer slope covers whatever part of the trunks lies
        // below its line.
        Hills(canvas, 420, [(3, 16f, 0.7f), (5, 8f, 1.6f)], Palette.Tint("SkyBlue", 0.86f));
        Ground(canvas, Palette.Tint("SkyBlue", 0.88f), Palette.Tint("SkyBlue", 0.72f), SKColors.White);
        Scatter(canvas, 37, 50, (c, x, y, kind) =>
        {
            if (kind == 0)
            {
                Pebble(c, x, y, Palette.Tint("SkyBlue", 0.7f));
            }
            else
            {
                using var sparkle = ArtBrushes.Sparkle(x, y, 7);
                using var fill = ArtBrushes.Fill(SKColors.White);
                c.DrawPath(sparkle, fill);
            }
        });
        // Painted last so the snow falls in front of the hills and pines.
        Flakes(canvas);
    }

    public static void Desert(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("Orange", 0.78f), Palette.Tint("Yellow", 0.86f));
        Clouds(canvas, SKColors.White.WithAlpha(170));
        Hills(canvas, 370, [(2, 34f, 1.8f), (3, 16f, 0.2f)], Palette.Tint("Orange", 0.66f));
        // Spaced 320 px, a quarter of the picture, to keep the rhythm across the side edge. The
        // bodies end at row 444 or 452, and the next hill's line never dips below 430 + 14 = 444,
        // so it hides their feet.
        for (var i = 0; i < 4; i++)
        {
            Cactus(canvas, 140 + i * 320, 440 + (i % 2) * 8, 0.9f + 0.2f * (i % 2));
        }
        Hills(canvas, 430, [(3, 10f, 2.5f), (8, 4f, 0f)], Palette.Tint("Yellow", 0.62f));
        Ground(canvas, Palette.Tint("Yellow", 0.55f), Palette.Tint("Orange", 0.6f), Palette.Tint("Yellow", 0.72f));
        Scatter(canvas, 41, 40, (c, x, y, kind) => Pebble(c, x, y, Palette.Tint(kind == 0 ? "Brown" : "Orange", 0.6f)));
    }

    public static void Forest(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("SkyBlue", 0.62f), Palette.Tint("LightGreen", 0.85f));
        Clouds(canvas, _cloud);
        // Ten trees at 128 px fill the width exactly. This back row is drawn first, with larger
        // sizes (1.1, 1.3, 1.5), so its crowns rise behind the front row.
        for (var i = 0; i < 10; i++)
        {
            RoundTree(canvas, i * 128f + 40, 420, 1.1f + 0.2f * (i % 3), Palette.Tint("Emerald", 0.68f), Palette.Tint("Brown", 0.65f));
        }
        // Seven trees at 182.86 px also fill 1280 px, but out of step with the ten behind, so the
        // two rows do not line up in pairs.
        for (var i = 0; i < 7; i++)
        {
            RoundTree(canvas, i * 182.86f + 100, 452, 0.9f + 0.15f * (i % 2), Palette.Tint("Green", 0.55f), Palette.Tint("Brown", 0.55f));
        }
        Ground(canvas, Palette.Tint("Green", 0.58f), Palette.Tint("Emerald", 0.62f), Palette.Tint("LightGreen", 0.62f));
        Scatter(canvas, 53, 60, (c, x, y, kind) =>
        {
            if (kind == 0)
            {
                Mushroom(c, x, y);
            }
            else if (kind == 1)
            {
                Blossom(c, x, y, Palette.Tint("Yellow", 0.4f));
            }
            else
            {
                Tuft(c, x, y, Palette.Tint("Green", 0.42f));
            }
        });
    }

    public static void Candy(SKCanvas canvas)
    {
        Sky(canvas, Palette.Tint("Pink", 0.8f), Palette.Tint("Purple", 0.88f));
        Clouds(canvas, _cloud);
        Hills(canvas, 370, [(2, 28f, 0.3f), (5, 14f, 1.1f)], Palette.Tint("Purple", 0.72f));
        // Five sweets at 256 px fill the width, and i also picks the colour, so the loop must not
        // outrun the five pens in Lollipop. Sticks end at row 444, below the lowest point of the
        // next hill, 420 + 19 = 439.
        for (var i = 0; i < 5; i++)
        {
            Lollipop(canvas, 60 + i * 256, 440, i);
        }
        Hills(canvas, 420, [(4, 14f, 2f), (10, 5f, 0f)], Palette.Tint("Pink", 0.7f));
        Ground(canvas, Palette.Tint("Pink", 0.6f), Palette.Tint("Purple", 0.72f), SKColors.White.WithAlpha(200));
        // Indexed directly by the kind from Scatter, which is 0 to 3, so the list needs at least
        // four names.
        string[] sprinkles = ["Yellow", "SkyBlue", "LightGreen", "Orange"];
        Scatter(canvas, 67, 90, (c, x, y, kind) =>
        {
            using var dash = ArtBrushes.Stroke(Palette.Tint(sprinkles[kind], 0.45f), 6f);
            // The copy beside the picture must lean the same way as the piece itself.
            var turn = (x + SIZE) % SIZE * 0.05f;
            // For a piece at 100 the copies arrive as -1180 and 1380, and each gives 100 * 0.05 =
            // 5 radians. Adding SIZE before the remainder matters because C# keeps the sign of a
            // negative left operand.
            c.DrawLine(x - 8 * MathF.Cos(turn), y - 8 * MathF.Sin(turn), x + 8 * MathF.Cos(turn), y + 8 * MathF.Sin(turn), dash);
        });
    }

    private static void Clouds(SKCanvas canvas, SKColor colour)
    {
        Cloud(canvas, 180, 120, 1.1f, colour);
        Cloud(canvas, 620, 210, 0.8f, colour);
        Cloud(canvas, 1040, 100, 1f, colour);
    }

    /// <summary>
    /// The point is the root on the ground; the three blades fan upwards from it.
    /// </summary>
    internal static void Tuft(SKCanvas canvas, float x, float y, SKColor colour)
    {
        using var blade = ArtBrushes.Stroke(colour, 4f);
        canvas.DrawLine(x, y, x - 7, y - 14, blade);
        canvas.DrawLine(x, y, x, y - 18, blade);
        canvas.DrawLine(x, y, x + 7, y - 14, blade);
    }

    /// <summary>
    /// Petals of radius 5 sit 6 px from the centre, so neighbours overlap into one flower, and the
    /// middle is drawn last to cover where they meet.
    /// </summary>
    internal static void Blossom(SKCanvas canvas, float x, float y, SKColor colour)
    {
        using var petal = ArtBrushes.Fill(colour);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * 2f * MathF.PI / 5f;
            canvas.DrawCircle(x + 6 * MathF.Cos(angle), y + 6 * MathF.Sin(angle), 5, petal);
        }
        using var middle = ArtBrushes.Fill(Palette.Tint("Yellow", 0.3f));
        canvas.DrawCircle(x, y, 4, middle);
    }

    internal static void Pebble(SKCanvas canvas, float x, float y, SKColor colour)
    {
        using var fill = ArtBrushes.Fill(colour);
        canvas.DrawOval(new SKRect(x - 12, y - 6, x + 12, y + 6), fill);
    }

    /// <summary>
    /// Angles run clockwise from the right, so 180 plus a sweep of 180 passes over the top: a half
    /// disc with its flat side on y. The ribs stop inside its radius of 12.
    /// </summary>
    private static void Shell(SKCanvas canvas, float x, float y)
    {
        using var fill = ArtBrushes.Fill(Palette.Tint("Pink", 0.5f));
        canvas.DrawArc(new SKRect(x - 12, y - 12, x + 12, y + 12), 180, 180, true, fill);
        using var rib = ArtBrushes.Stroke(Palette.Tint("Pink", 0.25f), 2f);
        canvas.DrawLine(x, y, x - 7, y - 8, rib);
        canvas.DrawLine(x, y, x, y - 11, rib);
        canvas.DrawLine(x, y, x + 7, y - 8, rib);
    }

    internal static void Mushroom(SKCanvas canvas, float x, float y)
    {
        using var stem = ArtBrushes.Fill(Palette.Tint("Skin", 0.3f));
        canvas.DrawRoundRect(new SKRect(x - 5, y - 12, x + 5, y + 2), 3, 3, stem);
        using var cap = ArtBrushes.Fill(Palette.Tint("Red", 0.5f));
        // Only the upper half of the box is filled, as in Shell, which gives a dome with a flat
        // underside.
        canvas.DrawArc(new SKRect(x - 14, y - 24, x + 14, y - 2), 180, 180, true, cap);
        using var spot = ArtBrushes.Fill(SKColors.White.WithAlpha(220));
        canvas.DrawCircle(x - 5, y - 17, 3, spot);
        canvas.DrawCircle(x + 6, y - 15, 2.5f, spot);
    }

    private static void Flakes(SKCanvas canvas)
    {
        var random = new Random(5);
        using var flake = ArtBrushes.Fill(SKColors.White.WithAlpha(200));
        for (var i = 0; i < 60; i++)
        {
            // The three values are drawn once per flake, before Wrapped, so the copies match.
            // Their order is part of the picture: swapping the calls would rearrange the snow.
            var x = (float)random.NextDouble() * SIZE;
            // Centres stay above row 420 and radii below 7, so no flake reaches the ground.
            var y = (float)random.NextDouble() * (GROUND_TOP - 40);
            var r = 3f + (float)random.NextDouble() * 4f;
            Wrapped(x, cx => canvas.DrawCircle(cx, y, r, flake));
        }
    }

    private static void Cactus(SKCanvas canvas, float x, float groundY, float size)
    {
        var green = Palette.Tint("Green", 0.52f);
        Wrapped(x, cx =>
        {
            using var fill = ArtBrushes.Fill(green);
            // The corner radius is half the body's width, which rounds the top into a full half
            // circle.
            canvas.DrawRoundRect(new SKRect(cx - 13 * size, groundY - 96 * size, cx + 13 * size, groundY + 4), 13 * size, 13 * size, fill);
            // Both arms start on the body's centre line and share its green, so their inner ends
            // merge into it.
            using var arm = ArtBrushes.Stroke(green, 16 * size);
            using var left = PropShapes.Path(b =>
            {
                b.MoveTo(cx, groundY - 44 * size);
                b.LineTo(cx - 28 * size, groundY - 44 * size);
                b.LineTo(cx - 28 * size, groundY - 70 * size);
            });
            canvas.DrawPath(left, arm);
            using var right = PropShapes.Path(b =>
            {
                b.MoveTo(cx, groundY - 60 * size);
                b.LineTo(cx + 26 * size, groundY - 60 * size);
                b.LineTo(cx + 26 * size, groundY - 82 * size);
            });
            canvas.DrawPath(right, arm);
        });
    }

    /// <summary>
    /// The index must lie in 0 to 4, or the lookup in pens throws.
    /// </summary>
    private static void Lollipop(SKCanvas canvas, float x, float groundY, int index)
    {
        string[] pens = ["Pink", "SkyBlue", "Yellow", "LightGreen", "Orange"];
        Wrapped(x, cx =>
        {
            using var stick = ArtBrushes.Stroke(SKColors.White, 8f);
            // The stick's top at groundY - 80 lies inside the disc, which reaches down to groundY
            // - 72, so the candy drawn next hides the end.
            canvas.DrawLine(cx, groundY + 4, cx, groundY - 80, stick);
            using var candy = ArtBrushes.Fill(Palette.Tint(pens[index], 0.55f));
            canvas.DrawCircle(cx, groundY - 110, 38, candy);
            using var swirl = ArtBrushes.Stroke(SKColors.White.WithAlpha(190), 7f);
            var cy = groundY - 110;
            // Two three-quarter rings suggest the swirl: the outer one is open at the upper right,
            // the inner one at the lower right.
            canvas.DrawArc(new SKRect(cx - 26, cy - 26, cx + 26, cy + 26), 0, 270, false, swirl);
            canvas.DrawArc(new SKRect(cx - 13, cy - 13, cx + 13, cy + 13), 90, 270, false, swirl);
        });
    }
}
