using SkiaSharp;
using static Pellowick.Content.UiShapes;
using static Pellowick.Content.ArtPaint;

namespace Pellowick.Content;

/// <summary>The home screen's boards: the experience bar's track and fill and the title ribbon.</summary>
internal static class DefenceUiBoards
{
    private static readonly SKColor _royal = new(96, 82, 190);
    private static readonly SKColor _royalDeep = new(74, 60, 158);
    private static readonly SKColor _royalFold = new(48, 38, 112);

    /// <summary>A sunken plum track: darker at the top, as if the fill sits in a groove.</summary>
    public static void ExpTrack(SKCanvas canvas)
    {
        var box = new SKRect(2, 2, 328, 32);
        using var track = Rounded(box, box.Height / 2f);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [new SKColor(72, 56, 92), new SKColor(108, 88, 132)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(track, fill);
        using var lip = ArtBrushes.Stroke(SKColors.White.WithAlpha(60), 2);
        canvas.DrawLine(20, 29, 310, 29, lip);
        Outline(canvas, track, 3);
    }

    /// <summary>A bright honey bar with a white shine along its top.</summary>
    public static void ExpFill(SKCanvas canvas)
    {
        var box = new SKRect(1.5f, 1.5f, 308.5f, 20.5f);
        using var bar = Rounded(box, box.Height / 2f);
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [new SKColor(255, 232, 90), new SKColor(255, 156, 28)], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(bar, fill);
        Gloss(canvas, new SKRect(10, 4, 300, 9), 2.5f, 150);
        Outline(canvas, bar, 2);
    }

    /// <summary>A white name box with a small pencil at its right end, so it reads as a place to write.</summary>
    public static void NameBox(SKCanvas canvas)
    {
        var box = new SKRect(3, 3, 257, 59);
        using var face = Rounded(box, 18);
        Flat(canvas, face, SKColors.White, 3);
        Gloss(canvas, new SKRect(box.Left + 16, box.Top + 5, box.Right - 16, box.Top + 14), 4, 60);
        canvas.Save();
        canvas.RotateDegrees(-40, 236, 31);
        using var body = Rounded(new SKRect(224, 25, 254, 37), 3);
        Flat(canvas, body, Palette.pens["Yellow"], 2);
        using var tip = Path(b =>
        {
            b.MoveTo(224, 25);
            b.LineTo(214, 31);
            b.LineTo(224, 37);
            b.Close();
        });
        Flat(canvas, tip, Palette.pens["Skin"], 2);
        canvas.Restore();
    }

    /// <summary>A royal ribbon banner: folded tails behind, a lit board with gold stitching and stars at its ends.</summary>
    public static void TitleBoard(SKCanvas canvas)
    {
        Shadow(canvas, new SKRect(70, 124, 490, 146), 50);
        foreach (var side in new[] { -1, 1 })
        {
            Tail(canvas, side);
        }
        var board = new SKRect(44, 12, 516, 128);
        using var face = Rounded(board, 30);
        Lit(canvas, face, _royal, 4);
        using var stitch = ArtBrushes.Stroke(Palette.pens["Yellow"].WithAlpha(220), 3);
        stitch.PathEffect = SKPathEffect.CreateDash([10, 7], 0);
        canvas.DrawRoundRect(new SKRect(board.Left + 10, board.Top + 10, board.Right - 10, board.Bottom - 10), 22, 22, stitch);
        Gloss(canvas, new SKRect(board.Left + 30, board.Top + 6, board.Right - 30, board.Top + 26), 10, 70);
        foreach (var x in new[] { board.Left + 34, board.Right - 34 })
        {
            using var star = ArtBrushes.Star(x, board.MidY + 2, 14, 0.5f);
            Flat(canvas, star, Palette.pens["Yellow"], 2.5f);
        }
    }

    /// <summary>One swallow-tailed ribbon end peeking out below the board, with its darker fold.</summary>
    private static void Tail(SKCanvas canvas, int side)
    {
        var mid = 280f;
        float X(float fromMiddle) => mid + side * fromMiddle;
        using var tail = Path(b =>
        {
            b.MoveTo(X(206), 58);
            b.LineTo(X(276), 58);
            b.LineTo(X(254), 101);
            b.LineTo(X(276), 144);
            b.LineTo(X(206), 144);
            b.Close();
        });
        Lit(canvas, tail, _royalDeep, 4);
        using var fold = Path(b =>
        {
            b.MoveTo(X(206), 126);
            b.LineTo(X(236), 144);
            b.LineTo(X(236), 126);
            b.Close();
        });
        Flat(canvas, fold, _royalFold, 3);
    }
}
