using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

/// <summary>
/// A 100 × 100 card at the world origin, seen at 100 design pixels a unit (design point = (400, 800) + canvas pixels from
/// the centre, y up), under a picture whose left half is red and right half blue; a 16-pixel pen at scale 1.
/// </summary>
internal sealed class EraseCardRig : IDisposable
{
    public const int SIZE = 100;

    private static readonly Vector2 _centre = PainterRig.design / 2;

    public EraseCardRig(Action<GameObject, Texture2D> build)
    {
        scene = new SceneFixture(() =>
        {
            var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
            camera.orthographicSize = 8f;
            camera.transform.position = new Vector3(0f, 0f, -10f);
            build(new GameObject("Card"), picture);
        }, PainterRig.design);
        scene.Step();
    }

    public SceneFixture scene { get; }

    /// <summary>Red on the left half, blue on the right.</summary>
    public Texture2D picture { get; } = TwoColours();

    public static Texture2D pen { get; } = PainterRig.SquarePen(16);

    /// <summary>A painter on the object with the card's size, pen and picture, initialised on activation.</summary>
    public static RenderTexturePainter Painter(GameObject on, Texture picture, RenderTexturePainter.PaintType mode)
    {
        var painter = on.AddComponent<RenderTexturePainter>();
        (painter.m_canvasWidth, painter.m_canvasHeight) = (SIZE, SIZE);
        painter.paintType = mode;
        painter.m_sourceTex = picture;
        painter.penTex = pen;
        painter.m_penColor = Color.white;
        painter.isAutoInit = true;
        return painter;
    }

    /// <summary>A progress bar of width 0 and height 40 and a label, on a canvas of their own.</summary>
    public static (RectTransform bar, Text label) ProgressBar()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var bar = new GameObject("Bar").AddComponent<RectTransform>();
        bar.SetParent(canvas.transform, worldPositionStays: false);
        bar.sizeDelta = new Vector2(0f, 40f);
        var label = new GameObject("Label").AddComponent<Text>();
        label.transform.SetParent(canvas.transform, worldPositionStays: false);
        return (bar, label);
    }

    /// <summary>
    /// Presses at the card's top left (or from the given row down) and scrubs it row by row down to the last row, 8 pixels
    /// a frame and 8 pixels between rows (the pen covers points within 6), then releases; the rows run past the card's edges.
    /// </summary>
    public void Scrub(int fromRow = SIZE / 2 + 2, int toRow = -SIZE / 2 - 2)
    {
        var left = true;
        scene.Press(_centre.X - SIZE / 2 - 4, _centre.Y + fromRow);
        for (var row = fromRow; row >= toRow; row -= 8)
        {
            for (var x = -SIZE / 2 - 6; x <= SIZE / 2 + 6; x += 8)
            {
                scene.Move(_centre.X + (left ? x : -x), _centre.Y + row);
            }
            left = !left;
        }
        scene.Release(_centre.X, _centre.Y + toRow);
    }

    public void Dispose() => scene.Dispose();

    private static Texture2D TwoColours()
    {
        var texture = new Texture2D(SIZE, SIZE);
        for (var y = 0; y < SIZE; y++)
        {
            for (var x = 0; x < SIZE; x++)
            {
                texture.SetPixel(x, y, x < SIZE / 2 ? new Color(1, 0, 0) : new Color(0, 0, 1));
            }
        }
        texture.Apply();
        return texture;
    }
}
