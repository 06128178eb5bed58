using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The progress checker beside a render-texture painter.</summary>
public sealed class PaintCompleteChecker : ProgressChecker
{
    /// <summary>The points to cover.</summary>
    public ScribbleCheckData? checkData;

    private RenderTexturePainter? _painter;

    /// <summary>The painter the pen size is taken from.</summary>
    public RenderTexturePainter? painter => _painter;

    /// <inheritdoc />
    protected override void FindPainter() => _painter = GetComponent<RenderTexturePainter>();

    /// <inheritdoc />
    protected override (Texture? pen, float brushScale) PenOfPainter() => (_painter?.penTex, _painter?.brushScale ?? 0f);

    /// <inheritdoc />
    protected override List<Vector2>? CheckPoints() => checkData?.checkPoints;

    /// <inheritdoc />
    protected override void UseNewData(Vector2 gridSize, List<Vector2> points) =>
        checkData = new ScribbleCheckData { gridSize = gridSize, checkPoints = points };
}
