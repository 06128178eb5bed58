using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// Measures how much of a picture the pen of the painter beside it has passed over: check points are taken away as the
/// pen passes them, and the progress is the fraction gone. It follows the pointer, never the pixels. The twins differ
/// only in their painter and check data.
/// </summary>
public abstract class ProgressChecker : Component
{
    /// <summary>Work on a copy of the points (true), or on the data's own list, which covering then consumes (false).</summary>
    public bool canResetData = true;

    private CheckPointCoverage? _coverage;
    private bool _activated;

    /// <summary>The covered fraction, from 0 (nothing) to 1 (every point).</summary>
    public float Progress => coverage.progress;

    private CheckPointCoverage coverage => _coverage ??= new CheckPointCoverage(GetType().Name + " \"" + name + "\"");

    /// <summary>Restarts the measurement on the data's points with the painter's pen size of this moment.</summary>
    public void Reset()
    {
        var (pen, brushScale) = PenOfPainter();
        coverage.Reset(CheckPoints(), canResetData, pen, brushScale);
    }

    /// <summary>Lays new check points on the picture's opaque pixels, a quarter of the pen apart, then restarts.</summary>
    public void SetDataByTexture(Texture texture, Texture penTexture, float brushScale, byte minAlpha)
    {
        var (gridSize, points) = CheckPointCoverage.PointsOnPicture(texture, penTexture, brushScale, minAlpha);
        UseNewData(gridSize, points);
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

    /// <summary>Finds the painter on this object, once.</summary>
    protected abstract void FindPainter();

    /// <summary>The pen picture and size factor of the painter, when there is one.</summary>
    protected abstract (Texture? pen, float brushScale) PenOfPainter();

    /// <summary>The check data's points, when there is data.</summary>
    protected abstract List<Vector2>? CheckPoints();

    /// <summary>Replaces the check data with new data of these points.</summary>
    protected abstract void UseNewData(Vector2 gridSize, List<Vector2> points);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_activated)
        {
            return;
        }
        _activated = true;
        FindPainter();
        Reset();
    }
}
