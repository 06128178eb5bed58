using Pellowick.Engine;

namespace Pellowick.Content;

/// <summary>A square a finger paints on: round stamps along the pointer's path into a render texture shown by a raw image.</summary>
public sealed class PaintPad : Component
{
    private const float STAMP_SPACING = 4f;

    private Vector2? _last;

    /// <summary>The picture being painted.</summary>
    public RenderTexture canvas = null!;

    /// <summary>The round pen stamp.</summary>
    public Texture2D pen = null!;

    /// <summary>The pen's size in canvas pixels.</summary>
    public float penSize = 36f;

    /// <summary>The pen material (its colour is the ink).</summary>
    public Material ink = null!;

    /// <summary>Clears the picture to white.</summary>
    public void Clear() => canvas.Clear(Color.white);

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Input.GetMouseButton(0) || CanvasPoint() is not { } point)
        {
            _last = null;
            return;
        }
        var from = _last ?? point;
        var steps = Math.Max(1, (int)(Vector2.Distance(from, point) / STAMP_SPACING));
        for (var i = 1; i <= steps; i++)
        {
            Stamp(Vector2.Lerp(from, point, i / (float)steps));
        }
        _last = point;
    }

    private void Stamp(Vector2 at) =>
        canvas.DrawTexture(new Rect(at.X - penSize / 2f, at.Y - penSize / 2f, penSize, penSize), pen, ink);

    /// <summary>The pointer in canvas pixels (x from the left, y from the top), or null off the pad.</summary>
    private Vector2? CanvasPoint()
    {
        var design = ScreenFit.current.ScreenToDesign(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        var rect = (RectTransform)transform;
        if (!rect.ContainsWorldPoint(design))
        {
            return null;
        }
        var local = transform.InverseTransformPoint(new Vector3(design, 0f));
        var area = rect.rect;
        var u = (local.X - area.x) / area.width;
        var v = (local.Y - area.y) / area.height;
        return new Vector2(u * canvas.width, (1f - v) * canvas.height);
    }
}
