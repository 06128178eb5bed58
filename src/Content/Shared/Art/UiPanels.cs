/*
 * Paints boards, cards and buttons that fill a canvas area of the given width and height, starting
 * at (0, 0). Each method works from back to front: a shadow where there is one, the body, then the
 * details laid over it. Margins, shadow offsets and line widths are mostly fixed pixels, so the
 * bodies stretch with the size while their edges keep the same weight. UiArt wraps StartButton,
 * Card, Pill and RankRow as cached sprites. Pen names are looked up in Palette.pens, which throws
 * for a name it lacks.
 */
using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The games' boards and buttons: the start button, the sign, the popup card, pills and rank rows.</summary>
internal static class UiPanels
{
    private static readonly SKColor _cream = new(255, 251, 242);

    /// <summary>A chunky green button standing on its darker edge, a rounded white play triangle on its face.</summary>
    public static void StartButton(SKCanvas canvas, int width, int height)
    {
        Shadow(canvas, new SKRect(14, height - 22, width - 14, height - 2), 55);
        var face = new SKRect(8, 6, width - 8, height - 24);
        // At height 150 the face spans 6 to 126 and this darker slab 22 to 140. Drawn first, it
        // shows as a 14 pixel lip below the face.
        var edge = new SKRect(face.Left, face.Top + 16, face.Right, face.Bottom + 14);
        using var bottom = Rounded(edge, 40);
        Flat(canvas, bottom, Palette.pens["Green"], 4);
        using var top = Rounded(face, 40);
        Lit(canvas, top, Palette.pens["LightGreen"], 4);
        Gloss(canvas, new SKRect(face.Left + 24, face.Top + 8, face.Right - 24, face.Top + 30), 11, 110);
        // A triangle's weight lies towards its flat side, so its box is pushed right. At width 260
        // cx is 136 and the triangle's centroid lands near 130.7, close to the button's middle.
        var cx = width / 2f + 6;
        var cy = face.MidY + 2;
        using var play = Path(b =>
        {
            b.MoveTo(cx - 24, cy - 32);
            b.LineTo(cx + 32, cy);
            b.LineTo(cx - 24, cy + 32);
            b.Close();
        });
        using var round = ArtBrushes.Stroke(Palette.pens["Green"].WithAlpha(120), 12);
        canvas.Save();
        // The green stroke is as wide as the white one drawn later, so moving it down 4 pixels
        // leaves it showing just along the lower edges.
        canvas.Translate(0, 4);
        canvas.DrawPath(play, round);
        canvas.Restore();
        using var white = ArtBrushes.Fill(SKColors.White);
        // Widens the triangle by 6 pixels all round and softens its corners.
        using var soft = ArtBrushes.Stroke(SKColors.White, 12);
        canvas.DrawPath(play, white);
        canvas.DrawPath(play, soft);
    }

    /// <summary>A wooden board with a cream panel and pink icing dripping over its top; the middle stays plain for the name.</summary>
    public static void StoreSign(SKCanvas canvas, int width, int height)
    {
        Shadow(canvas, new SKRect(20, height - 16, width - 20, height - 2), 45);
        var board = new SKRect(6, 10, width - 6, height - 10);
        using var wood = Rounded(board, 30);
        Lit(canvas, wood, new SKColor(214, 150, 92), 4);
        var panel = new SKRect(board.Left + 14, board.Top + 12, board.Right - 14, board.Bottom - 12);
        using var cream = Rounded(panel, 20);
        Lit(canvas, cream, _cream, 3);
        using var icing = Path(b =>
        {
            b.AddRoundRect(new SKRect(board.Left, board.Top, board.Right, board.Top + 22), 11, 11);
            for (var x = board.Left + 34f; x < board.Right - 30f; x += 46f)
            {
                // Gives drips of 10 to 22 pixels that look irregular but come out the same on each
                // paint. The first, at x = 40, gets 10 + 280 % 13 = 17, and the next, at 86, gets
                // 14.
                var drop = 10 + (int)(x * 7) % 13;
                b.AddRoundRect(new SKRect(x - 7, board.Top + 10, x + 7, board.Top + 22 + drop), 7, 7);
            }
        });
        // The icing bar has tighter corners than the board, so it is confined to the wood or it
        // would stick out at the top corners.
        Inside(canvas, wood, () => Flat(canvas, icing, Palette.Tint("Pink", 0.25f), 0));
        using var sprinkles = ArtBrushes.Stroke(SKColors.White, 3.5f);
        // The 37 pixel step differs from the drips' 46, so the sprinkles do not fall in line with
        // them.
        for (var x = board.Left + 22f; x < board.Right - 20f; x += 37f)
        {
            canvas.DrawLine(x, board.Top + 8, x + 6, board.Top + 12, sprinkles);
        }
        foreach (var x in new[] { panel.Left + 26, panel.Right - 26 })
        {
            using var star = ArtBrushes.Star(x, panel.MidY + 8, 13, 0.5f);
            Flat(canvas, star, Palette.pens["Yellow"], 2.5f);
        }
    }

    /// <summary>A warm white card with a soft outline and shadow, pink and white candy stripes along its top.</summary>
    public static void Card(SKCanvas canvas, int width, int height)
    {
        // A fifth of the shorter side, up to 40: a side of 100 gives 20, and from 200 upwards it
        // stays at 40.
        var radius = MathF.Min(40f, MathF.Min(width, height) * 0.2f);
        // The deeper bottom margin is for the shadow, which ends 7 pixels above the canvas edge
        // and needs that space for its blur to fade.
        var box = new SKRect(6, 6, width - 6, height - 14);
        using (var shade = ArtBrushes.Fill(Palette.outline.WithAlpha(45)))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawRoundRect(new SKRect(box.Left + 2, box.Top + 8, box.Right - 2, box.Bottom + 7), radius, radius, shade);
        }
        using var card = Rounded(box, radius);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [new SKColor(255, 253, 247), new SKColor(255, 243, 226)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(card, fill);
        // 12% of the box's height, up to 34. A 200 pixel card has a 180 pixel box and a band of
        // 21.6; a 400 pixel card reaches the limit.
        var band = MathF.Min(34f, box.Height * 0.12f);
        Inside(canvas, card, () =>
        {
            using var pink = ArtBrushes.Fill(Palette.Tint("Pink", 0.4f));
            using var white = ArtBrushes.Fill(SKColors.White);
            canvas.DrawRect(box.Left, box.Top, box.Width, band, white);
            // Stripes are 20 wide and repeat every 40, leaning right by the band's height.
            // Starting one band to the left lets the first stripe's top reach the card's left
            // edge.
            for (var x = box.Left - band; x < box.Right + band; x += 40)
            {
                // Path runs this action at once, so capturing the loop's changing x is harmless;
                // keeping the action for later would not be.
                using var stripe = Path(b =>
                {
                    b.MoveTo(x, box.Top + band);
                    b.LineTo(x + band, box.Top);
                    b.LineTo(x + band + 20, box.Top);
                    b.LineTo(x + 20, box.Top + band);
                    b.Close();
                });
                canvas.DrawPath(stripe, pink);
            }
            using var edge = ArtBrushes.Stroke(Palette.outline.WithAlpha(110), 2.5f);
            canvas.DrawLine(box.Left, box.Top + band, box.Right, box.Top + band, edge);
        });
        // Drawn after the stripes and outside the clip, so the full width of the line shows and
        // covers their ends.
        using var line = ArtBrushes.Outline(4);
        line.Color = Palette.outline.WithAlpha(170);
        canvas.DrawPath(card, line);
    }

    /// <summary>A candy pill: the pen's colour lit from above, a gloss on top, an outline and a small shadow.</summary>
    public static void Pill(SKCanvas canvas, int width, int height, string pen)
    {
        var box = new SKRect(4, 4, width - 4, height - 9);
        var radius = box.Height / 2f;
        using (var shade = ArtBrushes.Fill(Palette.outline.WithAlpha(55)))
        {
            canvas.DrawRoundRect(new SKRect(box.Left + 2, box.Top + 6, box.Right - 2, box.Bottom + 5), radius, radius, shade);
        }
        using var pill = Rounded(box, radius);
        Lit(canvas, pill, Palette.pens[pen], 4);
        // On a narrow pill the 20% limit takes over, so the gloss keeps at least 60% of the box's
        // width. A 200 × 69 pill has a radius of 28 and an inset of 16.8.
        var inset = MathF.Min(radius * 0.6f, box.Width * 0.2f);
        Gloss(canvas, new SKRect(box.Left + inset, box.Top + 5, box.Right - inset, box.Top + box.Height * 0.34f), box.Height * 0.15f, 100);
    }

    /// <summary>A light rounded row in a pale tint of the pen, softly outlined.</summary>
    public static void RankRow(SKCanvas canvas, int width, int height, string pen)
    {
        var box = new SKRect(3, 3, width - 3, height - 3);
        using var row = Rounded(box, box.Height / 2f);
        // A higher tint is nearer white, so the row is palest at the top and deepens slightly
        // downwards.
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [Palette.Tint(pen, 0.86f), Palette.Tint(pen, 0.72f)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(row, fill);
        using var line = ArtBrushes.Stroke(Palette.outline.WithAlpha(110), 2.5f);
        canvas.DrawPath(row, line);
    }
}
