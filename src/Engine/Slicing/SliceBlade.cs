namespace Pellowick.Engine;

/// <summary>A cutter carried by a moving object (a thrown projectile): the path it travels cuts what it passes right through.</summary>
public sealed class SliceBlade : Component
{
    /// <summary>The most recent places kept as the blade's path; enough to pass through a picture in a few frames.</summary>
    private const int TRAIL_POINTS = 64;

    private readonly List<Vector2> _trail = [];
    private SliceStroke? _stroke;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _trail.Clear();
        _stroke = new SliceStroke(gameObject);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var p = transform.position;
        var here = new Vector2(p.X, p.Y);
        if (_trail.Count > 0 && Vector2.DistanceSquared(_trail[^1], here) < 1e-6f)
        {
            return;
        }
        _trail.Add(here);
        if (_trail.Count > TRAIL_POINTS)
        {
            _trail.RemoveAt(0);
        }
        _stroke!.CutAlong(_trail);
    }
}
