using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// Measures how much of a picture the pen of the render-texture painter beside it has passed over: check points are
/// taken away as the pen passes them, and the progress is the fraction gone. It follows the pointer, never the pixels.
/// </summary>
public sealed class PaintCompleteChecker : Component
{
    /// <summary>The points to cover.</summary>
    public ScribbleCheckData? checkData;

    /// <summary>Work on a copy of the points (true), or on the data's own list, which covering then consumes (false).</summary>
    public bool canResetData = true;

    private RenderTexturePainter? _painter;
    private CheckPointCoverage? _coverage;
    private bool _activated;

    /// <summary>The painter the pen size is taken from.</summary>
    public RenderTexturePainter? painter => _painter;

    /// <summary>The covered fraction, from 0 (nothing) to 1 (every point).</summary>
    public float Progress => coverage.progress;

    private CheckPointCoverage coverage => _coverage ??= new CheckPointCoverage(nameof(PaintCompleteChecker) + " \"" + name + "\"");

    /// <summary>Restarts the measurement on the data's points with the painter's pen size of this moment.</summary>
    public void Reset() => coverage.Reset(checkData?.checkPoints, canResetData, _painter?.penTex, _painter?.brushScale ?? 0f);

    /// <summary>Lays new check points on the picture's opaque pixels, a quarter of the pen apart, then restarts.</summary>
    public void SetDataByTexture(Texture texture, Texture penTexture, float brushScale, byte minAlpha)
    {
        var (gridSize, points) = CheckPointCoverage.PointsOnPicture(texture, penTexture, brushScale, minAlpha);
        checkData = new ScribbleCheckData { gridSize = gridSize, checkPoints = points };
        Reset();
    }

    /// <summary>Covers the points under one pen position (a missing camera means the main one); reversed, brings back points covered by presses.</summary>
    public void ClickDraw(Vector3 screenPos, Camera? camera, bool isReverse)
    {
        if (CheckPointCoverage.LocalPoint(transform, screenPos, camera) is { } centre)
        {
            coverage.Press(centre, isReverse);
        }
    }

    /// <summary>Follows the stroke to a screen point, covering the points along it; the first call of a stroke only starts it.</summary>
    public void Drawing(Vector3 screenPos, Camera? camera = null)
    {
        if (CheckPointCoverage.LocalPoint(transform, screenPos, camera) is { } current)
        {
            coverage.Drag(current);
        }
    }

    /// <summary>Ends the measured stroke.</summary>
    public void EndDraw() => coverage.End();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_activated)
        {
            return;
        }
        _activated = true;
        _painter = GetComponent<RenderTexturePainter>();
        Reset();
    }
}
