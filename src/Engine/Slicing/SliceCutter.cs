namespace Pellowick.Engine;

/// <summary>
/// The finger's cutter (one a scene): turns pointer strokes into cuts of sliceable objects in its mode, and draws the
/// stroke as a line when asked. Strokes that start on a UI element cut nothing.
/// </summary>
public sealed class SliceCutter : Component
{
    /// <summary>A stroke shorter than this (world units) counts as a tap.</summary>
    private const float TAP_TRAVEL = 8f;

    /// <summary>Points of a drawn path closer than this (world units) to the last one are skipped.</summary>
    private const float POINT_SPACING = 2f;

    private readonly List<Vector2> _path = [];
    private SliceStroke? _stroke;
    private CutLine? _line;

    /// <summary>How strokes cut.</summary>
    public SliceMode mode { get; set; } = SliceMode.StraightTrail;

    /// <summary>Whether the stroke is drawn as a line.</summary>
    public bool lineVisible { get; set; } = true;

    /// <summary>The drawn line's width in world units.</summary>
    public float visualScale { get; set; } = 30f;

    /// <summary>In polygon mode, the radius (world units) of the octagon a tap cuts out around the touch point.</summary>
    public float tapRadius { get; set; } = 60f;

    /// <summary>The drawn line's colour.</summary>
    public Color lineColor { get; set; } = new(1f, 1f, 1f, 0.85f);

    /// <summary>Forgets the stroke under way and hides its line.</summary>
    public void ClearTrail()
    {
        _stroke = null;
        _path.Clear();
        _line?.Hide();
    }

    /// <inheritdoc />
    protected override void OnDisable() => ClearTrail();

    /// <inheritdoc />
    protected override void Update()
    {
        if (Camera.main is not { } camera)
        {
            return;
        }
        var screen = Input.mousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        var point = new Vector2(world.X, world.Y);
        if (Input.GetMouseButtonDown(0))
        {
            Begin(point);
        }
        else if (_stroke is not null && Input.GetMouseButton(0))
        {
            Extend(point);
        }
        if (_stroke is not null && Input.GetMouseButtonUp(0))
        {
            End(point);
        }
        ShowLine();
    }

    private void Begin(Vector2 point)
    {
        ClearTrail();
        if (Input.IsPointerOverUi())
        {
            return;
        }
        _stroke = new SliceStroke();
        _path.Add(point);
    }

    private void Extend(Vector2 point, bool strokeEnded = false)
    {
        if (Vector2.Distance(point, _path[^1]) >= POINT_SPACING)
        {
            _path.Add(point);
        }
        switch (mode)
        {
            case SliceMode.StraightTrail:
                _stroke!.CutAlong([_path[0], point], strokeEnded);
                break;
            case SliceMode.FreePath:
                _stroke!.CutAlong(_path, strokeEnded);
                break;
        }
    }

    private void End(Vector2 point)
    {
        Extend(point, strokeEnded: true);
        if (mode == SliceMode.Polygon)
        {
            _stroke!.CutOut(IsTap() ? TapShape(point) : _path);
        }
        ClearTrail();
    }

    private bool IsTap()
    {
        var travel = 0f;
        for (var i = 1; i < _path.Count; i++)
        {
            travel += Vector2.Distance(_path[i - 1], _path[i]);
        }
        return travel < TAP_TRAVEL;
    }

    /// <summary>A tap, or a stroke too short to enclose anything, cuts out an octagon around the touch point.</summary>
    private Vector2[] TapShape(Vector2 centre) =>
        [.. Enumerable.Range(0, 8).Select(i => centre + tapRadius * new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)))];

    private void ShowLine()
    {
        if (!lineVisible || _path.Count < 2)
        {
            _line?.Hide();
            return;
        }
        _line ??= new CutLine(transform);
        IReadOnlyList<Vector2> shown = mode == SliceMode.StraightTrail ? [_path[0], _path[^1]] : _path;
        _line.Show(shown, visualScale, lineColor);
    }
}
