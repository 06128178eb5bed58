using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

/// <summary>
/// One painter at the world origin, seen by a camera at 100 design pixels a unit, so a canvas pixel (x from the left, y
/// from the top) has an exact screen point; the pen is an 8 × 8 opaque white square and the pen colour opaque red.
/// </summary>
internal sealed class PainterRig : IDisposable
{
    /// <summary>The design size: the world origin sits at its centre.</summary>
    public static readonly Vector2 design = new(800, 1600);

    public PainterRig(Action<RenderTexturePainter>? setup = null, int width = 100, int height = 100)
    {
        RenderTexturePainter? made = null;
        scene = new SceneFixture(() =>
        {
            var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
            camera.orthographicSize = 8f;
            camera.transform.position = new Vector3(0f, 0f, -10f);
            made = new GameObject("Painter").AddComponent<RenderTexturePainter>();
            made.m_canvasWidth = width;
            made.m_canvasHeight = height;
            made.paintType = RenderTexturePainter.PaintType.DrawLine;
            made.penTex = SquarePen(8);
            made.m_penColor = Color.FromBytes(255, 0, 0);
            made.isAutoInit = true;
            setup?.Invoke(made);
        }, design);
        painter = made!;
        // Drags read the frame time, which the first frame sets.
        scene.Step();
    }

    public SceneFixture scene { get; }

    public RenderTexturePainter painter { get; }

    public RenderTexture painting => painter.renderTexture!;

    /// <summary>An opaque white square pen, sampled by point so its edges stay hard.</summary>
    public static Texture2D SquarePen(int size)
    {
        var pen = new Texture2D(size, size) { filterMode = FilterMode.Point };
        pen.SetPixelData(Enumerable.Repeat((byte)255, size * size * 4).ToArray());
        pen.Apply();
        return pen;
    }

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Plain(int width, int height, Color color)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>The screen point over a canvas pixel point.</summary>
    public Vector3 Screen(float x, float y) =>
        new(design.X / 2 + x - painter.canvasWidth / 2f, design.Y / 2 + painter.canvasHeight / 2f - y, 0f);

    /// <summary>A press at a canvas point, as the drawing screens make it.</summary>
    public void Press(float x, float y) =>
        painter.ClickDraw(Screen(x, y), Camera.main, painter.penTex, painter.brushScale, painter.m_penMat, painter.m_rt);

    /// <summary>A drag to a canvas point.</summary>
    public void Drag(float x, float y, bool drawOutside = false) => painter.Drawing(Screen(x, y), null, drawOutside);

    /// <summary>The painting's bytes at a pixel.</summary>
    public (byte r, byte g, byte b, byte a) At(int x, int y) => Bytes(painting, x, y);

    /// <summary>A texture's bytes at a pixel.</summary>
    public static (byte r, byte g, byte b, byte a) Bytes(Texture texture, int x, int y)
    {
        var i = (y * texture.width + x) * 4;
        var p = texture.pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>The painting's pixels with any alpha.</summary>
    public HashSet<(int x, int y)> Painted()
    {
        var painted = new HashSet<(int x, int y)>();
        for (var y = 0; y < painting.height; y++)
        {
            for (var x = 0; x < painting.width; x++)
            {
                if (At(x, y).a > 0)
                {
                    painted.Add((x, y));
                }
            }
        }
        return painted;
    }

    public void Dispose() => scene.Dispose();
}
