using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>The progress checker beside a two-texture painter; its pen picture is the pen material's texture.</summary>
public sealed class PainterProgressChecker : ProgressChecker
{
    /// <summary>The points to cover.</summary>
    public PainterCheckData? checkData;

    private Painter? _painter;

    /// <summary>The painter the pen size is taken from.</summary>
    public Painter? painter => _painter;

    /// <inheritdoc />
    protected override void FindPainter() => _painter = GetComponent<Painter>();

    /// <inheritdoc />
    protected override (Texture? pen, float brushScale) PenOfPainter() => (_painter?.penMat?.mainTexture, _painter?.brushScale ?? 0f);

    /// <inheritdoc />
    protected override List<Vector2>? CheckPoints() => checkData?.checkPoints;

    /// <inheritdoc />
    protected override void UseNewData(Vector2 gridSize, List<Vector2> points) =>
        checkData = new PainterCheckData { gridSize = gridSize, checkPoints = points };
}
