using SkiaSharp;

namespace Pellowick.Content;

/// <summary>
/// The slicer-man's paper look: every shape is a flat cut-out with a white paper edge round it and the warm outline
/// outside that, as if cut from coloured card and glued on white paper.
/// </summary>
internal static class PaperCut
{
    /// <summary>The white edge shows this many pixels past the shape.</summary>
    private const float PAPER_EDGE = 4.5f;

    /// <summary>The warm outline shows this many pixels past the paper edge.</summary>
    private const float OUTLINE = 2f;

    /// <summary>One cut-out piece of a colour, lit gently from the top.</summary>
    public static void Piece(SKCanvas canvas, SKPath path, SKColor color)
    {
        Edge(canvas, path);
        ArtPaint.Lit(canvas, path, color, 0f);
    }

    /// <summary>One cut-out piece in one flat colour (small pieces, where a gradient would not show).</summary>
    public static void FlatPiece(SKCanvas canvas, SKPath path, SKColor color)
    {
        Edge(canvas, path);
        ArtPaint.Flat(canvas, path, color, 0f);
    }

    /// <summary>The outline and the white paper rim round a shape, painted under it.</summary>
    public static void Edge(SKCanvas canvas, SKPath path)
    {
        using var outline = ArtBrushes.Stroke(Palette.outline, 2f * (PAPER_EDGE + OUTLINE));
        canvas.DrawPath(path, outline);
        using var paper = ArtBrushes.Stroke(SKColors.White, 2f * PAPER_EDGE);
        canvas.DrawPath(path, paper);
    }

    /// <summary>Cuts a hole: what was painted under the shape on this layer becomes clear again.</summary>
    public static void CutAway(SKCanvas canvas, SKPath path)
    {
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        canvas.DrawPath(path, clear);
    }
}
