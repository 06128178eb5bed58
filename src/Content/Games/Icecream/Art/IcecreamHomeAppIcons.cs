/*
 * Draws a game's icon as a shadow, a coloured rounded tile with a gloss streak, and then a picture
 * on top. Draw chooses both the tile's colour and the picture from the icon's name, and hands the
 * canvas to one private method for the picture. Those methods use fixed coordinates that fit the
 * tile, which spans 6 to 104 across and 5 to 100 down. They paint from back to front, so the order
 * of their steps decides what covers what. Where a method turns the canvas it restores it before
 * going on.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The other games' icons: a lit rounded square in the game's colour with its tool on it.</summary>
internal static class IcecreamHomeAppIcons
{
    public static void Draw(SKCanvas canvas, string icon)
    {
        // This switch and the one below must be kept in step: a name added to just one of them
        // gets the Emerald tile or the knight's picture. "Knight" itself has no case and relies on
        // both defaults.
        var pen = icon switch
        {
            "Paint" => "Pink",
            "Magic" => "Indigo",
            "Draw" => "SkyBlue",
            "Hangul" => "Orange",
            "English" => "Purple",
            "Speak" => "Red",
            "Workshop" => "LightGreen",
            _ => "Emerald",
        };
        Shadow(canvas, new SKRect(10, 94, 100, 108), 55);
        var box = new SKRect(6, 5, 104, 100);
        using var tile = Rounded(box, 26);
        Lit(canvas, tile, Palette.pens[pen], 4);
        Gloss(canvas, new SKRect(20, 10, 90, 22), 6, 70);
        switch (icon)
        {
            case "Paint": Paint(canvas); break;
            case "Magic": Magic(canvas); break;
            case "Draw": Sketch(canvas); break;
            case "Speak": SpeakingBook(canvas); break;
            case "Workshop": Easel(canvas); break;
            case "Hangul": Letter(canvas, [(30, 30), (80, 30), (80, 86)]); break;
            case "English": Letter(canvas, [(28, 86), (55, 24), (82, 86)], ((38, 66), (72, 66))); break;
            default: Knight(canvas); break;
        }
    }

    /// <summary>A cream palette with four blobs of paint and a brush leaning across it.</summary>
    private static void Paint(SKCanvas canvas)
    {
        using var palette = Path(b =>
        {
            b.MoveTo(26, 60);
            b.CubicTo(20, 30, 72, 18, 88, 40);
            b.CubicTo(98, 56, 84, 62, 74, 60);
            // This curve bites a notch into the right side, reaching in to about x 66 between the
            // ends at 74 and 70.
            b.CubicTo(64, 60, 64, 76, 70, 80);
            b.CubicTo(56, 92, 30, 84, 26, 60);
            b.Close();
        });
        Lit(canvas, palette, new SKColor(255, 240, 214), 3.5f);
        foreach (var (x, y, pen) in new[] { (40f, 48f, "Red"), (56f, 38f, "Yellow"), (74f, 40f, "Blue"), (42f, 70f, "Green") })
        {
            using var blob = Circle(x, y, 7);
            Flat(canvas, blob, Palette.pens[pen], 2.5f);
        }
        canvas.Save();
        // The brush is laid out flat, from x 44 to 110 along y 66, and the turn stands it up. Its
        // tip lands near (94, 32) and its handle's end near (52, 83). It comes after the blobs so
        // that it lies over them.
        canvas.RotateDegrees(-50, 66, 66);
        using var handle = Rounded(new SKRect(44, 62, 84, 70), 4);
        Lit(canvas, handle, Palette.pens["Brown"], 3);
        // One unit taller than the handle above and below, and its right edge at x 92 is where the
        // bristles begin, so a change to one needs the other.
        using var ferrule = Path(b => b.AddRect(new SKRect(84, 61, 92, 71)));
        Flat(canvas, ferrule, new SKColor(200, 204, 214), 3);
        using var bristles = Path(b =>
        {
            b.MoveTo(92, 61);
            b.QuadTo(108, 62, 110, 66);
            b.QuadTo(108, 70, 92, 71);
            b.Close();
        });
        Flat(canvas, bristles, Palette.pens["Purple"], 3);
        canvas.Restore();
    }

    /// <summary>A starry wand with sparkles flying off it.</summary>
    private static void Magic(SKCanvas canvas)
    {
        // The wand is three strokes over one line: the 12-wide outline leaves 3 showing on both
        // sides of the 6-wide stick, and the white end covers its lowest part. The star comes
        // later to hide the upper end at (62, 50).
        using var stick = ArtBrushes.Stroke(Palette.outline, 12);
        canvas.DrawLine(30, 84, 62, 50, stick);
        using var black = ArtBrushes.Stroke(new SKColor(60, 52, 66), 6);
        canvas.DrawLine(30, 84, 62, 50, black);
        using var tipWhite = ArtBrushes.Stroke(SKColors.White, 6);
        canvas.DrawLine(30, 84, 35, 79, tipWhite);
        using var star = ArtBrushes.Star(66, 44, 22, 0.5f, turnDegrees: 10);
        Lit(canvas, star, Palette.pens["Yellow"], 3.5f);
        using var white = ArtBrushes.Fill(SKColors.White);
        foreach (var (x, y, r) in new[] { (30f, 28f, 9f), (88f, 70f, 8f), (86f, 22f, 6f), (50f, 24f, 5f) })
        {
            using var sparkle = ArtBrushes.Sparkle(x, y, r);
            canvas.DrawPath(sparkle, white);
        }
    }

    /// <summary>A sheet of paper with a rainbow squiggle, a pencil lying across its corner.</summary>
    private static void Sketch(SKCanvas canvas)
    {
        canvas.Save();
        // The turn holds for the paper and the lines on it, so they tilt together.
        canvas.RotateDegrees(-8, 52, 52);
        using var paper = Rounded(new SKRect(24, 20, 78, 86), 6);
        Flat(canvas, paper, SKColors.White, 3.5f);
        foreach (var (pen, dy) in new[] { ("Red", 0f), ("Yellow", 8f), ("SkyBlue", 16f) })
        {
            using var line = ArtBrushes.Stroke(Palette.pens[pen], 5);
            // Equal arcs over the upper half of a circle, each 8 lower than the last. With strokes
            // 5 wide, a gap of 3 stays between them at the top.
            canvas.DrawArc(new SKRect(34, 40 + dy, 68, 74 + dy), 200, 140, false, line);
        }
        canvas.Restore();
        // Drawn after Restore, so the paper's tilt does not add to the pencil's own placing.
        UiIcons.Pencil(canvas, 70, 64, 54, 130);
    }

    /// <summary>An open picture book with a speech bubble rising from it.</summary>
    private static void SpeakingBook(SKCanvas canvas)
    {
        foreach (var isLeft in new[] { true, false })
        {
            // The sign mirrors one page about the spine at x 55: the outer edges fall at 17 and
            // 93.
            var side = isLeft ? -1f : 1f;
            using var page = Path(b =>
            {
                b.MoveTo(55, 88);
                b.QuadTo(55 + side * 20, 80, 55 + side * 38, 86);
                b.LineTo(55 + side * 38, 56);
                b.QuadTo(55 + side * 20, 50, 55, 58);
                b.Close();
            });
            Flat(canvas, page, SKColors.White, 3.5f);
        }
        // Painted after the pages, so the tail, whose tip is at (44, 54), lies over the left
        // page's top edge.
        using var bubble = Path(b =>
        {
            b.AddRoundRect(new SKRect(36, 14, 86, 44), 14, 14);
            b.MoveTo(50, 42);
            b.LineTo(44, 54);
            b.LineTo(60, 43);
            b.Close();
        });
        Flat(canvas, bubble, Palette.pens["Yellow"], 3.5f);
        using var dot = ArtBrushes.Fill(Palette.outline);
        // The dots are centred in the bubble, which spans 36 to 86 and 14 to 44: the middle is
        // (61, 29), with the others 11 to either side.
        foreach (var x in new[] { 50f, 61f, 72f })
        {
            canvas.DrawCircle(x, 29, 3.5f, dot);
        }
    }

    /// <summary>A wooden easel holding a picture of a sun over a hill.</summary>
    private static void Easel(SKCanvas canvas)
    {
        using var leg = ArtBrushes.Stroke(Palette.outline, 9);
        using var wood = ArtBrushes.Stroke(Palette.pens["Brown"], 5);
        foreach (var (x0, x1) in new[] { (44f, 30f), (66f, 80f), (55f, 55f) })
        {
            // Each leg gets its 9-wide outline and then 5-wide wood, leaving a rim of 2 on both
            // sides. The legs start at y 30, behind the board that is painted next.
            canvas.DrawLine(x0, 30, x1, 92, leg);
            canvas.DrawLine(x0, 30, x1, 92, wood);
        }
        using var board = Rounded(new SKRect(26, 18, 84, 66), 5);
        Flat(canvas, board, SKColors.White, 3.5f);
        Inside(canvas, board, () =>
        {
            // The circle's top is at 86 - 30 = 56 and the board ends at 66, so a low strip 10 high
            // is all that shows as the hill. Without the board as its bound the rest would run
            // down over the legs.
            using var hill = Circle(50, 86, 30);
            Flat(canvas, hill, Palette.pens["Green"], 2.5f);
        });
        using var sun = Circle(68, 34, 8);
        Flat(canvas, sun, Palette.pens["Yellow"], 2.5f);
        // Starts where the board ends, at y 66, and is wider by 4 on both sides, so it covers the
        // board's lower rim.
        using var tray = Rounded(new SKRect(22, 66, 88, 73), 3);
        Lit(canvas, tray, Palette.pens["Brown"], 3);
    }

    /// <summary>A little shield with a golden cross and a sword standing behind it.</summary>
    /// <summary>A fat crayon letter: a dark rim, then the white stroke, along the points (and a bar across, if any).</summary>
    private static void Letter(SKCanvas canvas, (float x, float y)[] stroke, ((float x, float y) from, (float x, float y) to)? bar = null)
    {
        // The whole letter is laid in the dark colour before any white. Doing both colours segment
        // by segment would let a later dark line cut across white already painted at a corner. The
        // widths leave a rim of (22 - 14) / 2 = 4.
        foreach (var (colour, width) in new[] { (Palette.outline, 22f), (SKColors.White, 14f) })
        {
            using var pen = ArtBrushes.Stroke(colour, width);
            // The segments are separate lines, so round caps are what fill the corners where two
            // of them meet.
            pen.StrokeCap = SKStrokeCap.Round;
            // Joins each point to the one before it, so a list of fewer than two points draws no
            // stroke, just the bar if one is given.
            for (var i = 1; i < stroke.Length; i++)
            {
                canvas.DrawLine(stroke[i - 1].x, stroke[i - 1].y, stroke[i].x, stroke[i].y, pen);
            }
            if (bar is { } across)
            {
                canvas.DrawLine(across.from.x, across.from.y, across.to.x, across.to.y, pen);
            }
        }
    }

    /// <summary>
    /// The sword is drawn upright and then turned 45 degrees clockwise about (55, 54), which takes
    /// its tip from (55, 2) to about (92, 17) and the grip's end to about (22, 86). The shield
    /// follows after Restore, so it stands straight and hides the middle of the sword.
    /// </summary>
    private static void Knight(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(45, 55, 54);
        using var blade = Path(b =>
        {
            b.MoveTo(49, 74);
            b.LineTo(49, 14);
            b.LineTo(55, 2);
            b.LineTo(61, 14);
            b.LineTo(61, 74);
            b.Close();
        });
        Lit(canvas, blade, new SKColor(220, 226, 236), 3);
        using var guard = Rounded(new SKRect(36, 74, 74, 82), 4);
        Lit(canvas, guard, Palette.pens["Yellow"], 3);
        using var grip = Rounded(new SKRect(50, 82, 60, 100), 3);
        Lit(canvas, grip, Palette.pens["Brown"], 3);
        canvas.Restore();
        using var shield = Path(b =>
        {
            b.MoveTo(30, 30);
            b.QuadTo(44, 26, 55, 20);
            b.QuadTo(66, 26, 80, 30);
            b.CubicTo(80, 60, 70, 78, 55, 88);
            b.CubicTo(40, 78, 30, 60, 30, 30);
            b.Close();
        });
        Lit(canvas, shield, Palette.pens["Blue"], 3.5f);
        Inside(canvas, shield, () =>
        {
            using var gold = ArtBrushes.Fill(Palette.pens["Yellow"]);
            canvas.DrawRect(50, 18, 10, 72, gold);
            // The crossbar runs from 28 to 82, past the shield's widest span of 30 to 80, so it
            // meets the rim on both sides once it is trimmed to the shield.
            canvas.DrawRect(28, 44, 54, 10, gold);
        });
        // The cross paints over the inner part of the rim, so the outline is drawn again on top.
        Outline(canvas, shield, 3.5f);
    }
}
