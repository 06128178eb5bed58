using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The drawing tools: the crayon pen toggle, the pencil cursor (body and tintable tip) and the eraser cursor.</summary>
internal static class DefenceUiCursors
{
    private static readonly SKColor _chalk = new(250, 250, 252);
    private static readonly SKColor _wrapper = new(226, 228, 234);
    private const float PENCIL_LENGTH = 72f;
    private const float PENCIL_HALF = 8f;
    private const float CONE = 20f;
    private const float LEAD = 8f;

    /// <summary>Light all over, so the game's tint paints it any pen colour; the paper wrapper a shade darker.</summary>
    public static void Crayon(SKCanvas canvas)
    {
        using var crayon = Path(b =>
        {
            b.MoveTo(8, 36);
            b.LineTo(17, 12);
            b.QuadTo(22, 3, 27, 12);
            b.LineTo(36, 36);
            b.LineTo(36, 110);
            b.QuadTo(36, 116, 30, 116);
            b.LineTo(14, 116);
            b.QuadTo(8, 116, 8, 110);
            b.Close();
        });
        Flat(canvas, crayon, _chalk, 0);
        using var wrapper = Path(b => b.AddRect(new SKRect(8, 48, 36, 102)));
        Inside(canvas, crayon, () =>
        {
            Flat(canvas, wrapper, _wrapper, 0);
            using var ridge = ArtBrushes.Stroke(Palette.outline.WithAlpha(90), 2);
            canvas.DrawLine(8, 56, 36, 56, ridge);
            canvas.DrawLine(8, 94, 36, 94, ridge);
            using var zigzag = Path(b =>
            {
                b.MoveTo(8, 75);
                for (var x = 8f; x < 36f; x += 7f)
                {
                    b.LineTo(x + 3.5f, 70);
                    b.LineTo(x + 7f, 75);
                }
            });
            canvas.DrawPath(zigzag, ridge);
            using var shine = ArtBrushes.Fill(SKColors.White);
            canvas.DrawRoundRect(new SKRect(12, 20, 16, 110), 2, 2, shine);
        });
        using var collar = ArtBrushes.Stroke(Palette.outline.WithAlpha(110), 2);
        canvas.DrawLine(9, 36, 35, 36, collar);
        Outline(canvas, crayon, 3);
    }

    /// <summary>A yellow pencil laid from the bottom left corner to the top right, pink rubber at the far end; its lead is left for the tip.</summary>
    public static void PencilBody(SKCanvas canvas)
    {
        PencilFrame(canvas, () =>
        {
            var leadHalf = PENCIL_HALF * LEAD / CONE;
            using var wood = Path(b =>
            {
                b.MoveTo(LEAD - 1, -leadHalf - 0.5f);
                b.LineTo(CONE, -PENCIL_HALF);
                b.LineTo(CONE, PENCIL_HALF);
                b.LineTo(LEAD - 1, leadHalf + 0.5f);
                b.Close();
            });
            Flat(canvas, wood, new SKColor(246, 210, 160), 3);
            using var body = Path(b => b.AddRect(new SKRect(CONE, -PENCIL_HALF, PENCIL_LENGTH - 14, PENCIL_HALF)));
            Lit(canvas, body, Palette.pens["Yellow"], 3);
            using var groove = ArtBrushes.Stroke(new SKColor(230, 170, 20), 2);
            canvas.DrawLine(CONE + 2, 2.5f, PENCIL_LENGTH - 16, 2.5f, groove);
            using var band = Path(b => b.AddRect(new SKRect(PENCIL_LENGTH - 14, -PENCIL_HALF, PENCIL_LENGTH - 8, PENCIL_HALF)));
            Flat(canvas, band, new SKColor(200, 204, 214), 3);
            using var rubber = Rounded(new SKRect(PENCIL_LENGTH - 10, -PENCIL_HALF, PENCIL_LENGTH, PENCIL_HALF), 4);
            Lit(canvas, rubber, Palette.pens["Pink"], 3);
        });
    }

    /// <summary>The pencil's lead in white, exactly where the body leaves it, so a tint gives the pen colour.</summary>
    public static void PencilTip(SKCanvas canvas)
    {
        PencilFrame(canvas, () =>
        {
            var leadHalf = PENCIL_HALF * LEAD / CONE;
            using var lead = Path(b =>
            {
                b.MoveTo(0, 0);
                b.LineTo(LEAD, -leadHalf);
                b.LineTo(LEAD, leadHalf);
                b.Close();
            });
            Flat(canvas, lead, SKColors.White, 2.5f);
        });
    }

    /// <summary>The pencil's own frame: the lead's point at the bottom left, the pencil running up and to the right.</summary>
    private static void PencilFrame(SKCanvas canvas, Action draw)
    {
        canvas.Save();
        canvas.Translate(3, 57);
        canvas.RotateDegrees(-45);
        draw();
        canvas.Restore();
    }

    /// <summary>A pink block rubber in a pale sleeve, tilted as if rubbing out.</summary>
    public static void Eraser(SKCanvas canvas)
    {
        canvas.Save();
        canvas.RotateDegrees(-35, 30, 30);
        var block = new SKRect(6, 19, 54, 41);
        using var rubber = Rounded(block, 6);
        Lit(canvas, rubber, Palette.pens["Pink"], 3);
        using var sleeve = Rounded(new SKRect(28, 17, 50, 43), 4);
        Lit(canvas, sleeve, Palette.Tint("SkyBlue", 0.7f), 3);
        using var stripe = ArtBrushes.Stroke(Palette.pens["SkyBlue"], 3);
        canvas.DrawLine(36, 22, 36, 38, stripe);
        canvas.DrawLine(42, 22, 42, 38, stripe);
        Gloss(canvas, new SKRect(10, 22, 24, 26), 2, 150);
        canvas.Restore();
    }
}
