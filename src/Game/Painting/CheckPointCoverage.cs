using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The check points a progress checker still waits for, in the painter's local units, and how the pen takes them away:
/// a point counts as painted when a sampled pen position passes closer than three quarters of half the pen's smaller side.
/// Shared by the checkers of both painters, which only differ in where the pen size and the points come from.
/// </summary>
internal sealed class CheckPointCoverage
{
    private const float PIXELS_PER_UNIT = 100f;
    private const float UNITS_PER_PEN_PIXEL_HALF = 0.005f;
    private const float COVER_RADIUS_PER_STEP = 0.75f;
    private const float GRID_PER_PEN_PIXEL = 0.25f;
    private const int MAX_POSITIONS_PER_SEGMENT = 100_000;

    private readonly string _owner;
    private int _totalCount;
    private List<Vector2> _checkPoints = [];
    private List<Vector2> _removePoints = [];
    private Vector2 _lerpSize;
    private Vector2 _prevPoint;
    private bool _isDown;
    private bool _misuseReported;

    /// <summary>A coverage that names its checker in its log lines.</summary>
    public CheckPointCoverage(string owner) => _owner = owner;

    /// <summary>The covered fraction, 0..1; with nothing to cover (no points, or all gone before the reset) it is 1.</summary>
    public float progress => _totalCount == 0 ? 1f : 1f - _checkPoints.Count / (float)_totalCount;

    /// <summary>
    /// Restarts on the points: a copy of them when <paramref name="copy"/> is set, else the list itself (covering then
    /// consumes it). A pen picture sets the pen size to brushScale × its size; without one the old size stays.
    /// </summary>
    public void Reset(List<Vector2>? points, bool copy, Texture? pen, float brushScale)
    {
        if (points is null)
        {
            Debug.LogWarning(_owner + ": no check data; there is nothing to measure.");
            points = [];
        }
        _totalCount = points.Count;
        _checkPoints = copy ? [.. points] : points;
        _removePoints = [];
        if (pen is not null)
        {
            _lerpSize = new Vector2(brushScale * pen.width, brushScale * pen.height) * UNITS_PER_PEN_PIXEL_HALF;
        }
    }

    /// <summary>Covers the points under one pen position, keeping them for a reversed press; reversed, brings those back.</summary>
    public void Press(Vector2 centre, bool isReverse)
    {
        var radius = COVER_RADIUS_PER_STEP * step;
        var (from, to) = isReverse ? (_removePoints, _checkPoints) : (_checkPoints, _removePoints);
        from.RemoveAll(p =>
        {
            var covered = Vector2.Distance(p, centre) < radius;
            if (covered)
            {
                to.Add(p);
            }
            return covered;
        });
    }

    /// <summary>Follows the stroke to a point: the first call of a stroke only starts it, later ones cover the segment from the previous point.</summary>
    public void Drag(Vector2 current)
    {
        if (!_isDown)
        {
            _isDown = true;
            _prevPoint = current;
        }
        CoverSegment(_prevPoint, current);
        _prevPoint = current;
    }

    /// <summary>Ends the stroke.</summary>
    public void End() => _isDown = false;

    /// <summary>The checker's local point (x, y) under a screen point; a missing camera means the main one.</summary>
    public static Vector2? LocalPoint(Transform checker, Vector3 screenPos, Camera? camera)
    {
        camera ??= Camera.main;
        if (camera is null)
        {
            return null;
        }
        var local = checker.InverseTransformPoint(camera.ScreenToWorldPoint(screenPos));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// Check points on a grid of a quarter pen size (at least a pixel) over the picture's pixels whose alpha is above
    /// minAlpha, counted from the bottom-left pixel, in local units around the picture's centre.
    /// </summary>
    public static (Vector2 gridSize, List<Vector2> points) PointsOnPicture(Texture picture, Texture pen, float brushScale, byte minAlpha)
    {
        // A pen under 4 pixels would give a step of 0: every pixel is then a point rather than a division by zero.
        var gx = Math.Max(1, (int)MathF.Floor(pen.width * brushScale * GRID_PER_PEN_PIXEL));
        var gy = Math.Max(1, (int)MathF.Floor(pen.height * brushScale * GRID_PER_PEN_PIXEL));
        var (w, h) = (picture.width, picture.height);
        var pixels = picture.pixels;
        var points = new List<Vector2>();
        for (var y = 0; y < h; y += gy)
        {
            // Textures keep row 0 at the top; the grid counts rows from the bottom.
            var row = (h - 1 - y) * w * 4;
            for (var x = 0; x < w; x += gx)
            {
                if (pixels[row + x * 4 + 3] > minAlpha)
                {
                    points.Add(new Vector2(x - w / 2, y - h / 2) / PIXELS_PER_UNIT);
                }
            }
        }
        return (new Vector2(gx, gy), points);
    }

    /// <summary>Half the pen's smaller side: the spacing of the sampled positions along a stroke.</summary>
    private float step => MathF.Min(_lerpSize.X, _lerpSize.Y);

    private void CoverSegment(Vector2 from, Vector2 to)
    {
        var distance = Vector2.Distance(from, to);
        if (!(distance > 0f))
        {
            return;
        }
        var spacing = step;
        if (!(spacing > 0f) || distance / spacing > MAX_POSITIONS_PER_SEGMENT)
        {
            ReportMisuse($"a cover step of {spacing} units over {distance} units (the pen size must be above 0)");
            return;
        }
        var radius = COVER_RADIUS_PER_STEP * spacing;
        // Whole steps counted, not summed, as the painter's stamps are.
        for (var i = 0; (double)i * spacing < distance; i++)
        {
            var centre = from + (float)(i * (double)spacing / distance) * (to - from);
            _checkPoints.RemoveAll(p => Vector2.Distance(p, centre) < radius);
        }
    }

    private void ReportMisuse(string what)
    {
        if (!_misuseReported)
        {
            _misuseReported = true;
            Debug.LogError(_owner + ": " + what + "; nothing is covered.");
        }
    }
}
