using Pellowick.Engine;

namespace Pellowick.Game.Tests.Painting;

/// <summary>
/// One <see cref="Painter"/> of 100 × 100 at the world origin seen by a camera at 100 design pixels a unit, with scene
/// materials of the paint shader, an 8 × 8 white square pen and an opaque red pen colour.
/// </summary>
internal sealed class TwoTexturePainterRig : IDisposable
{
    public static readonly Color red = Color.FromBytes(255, 0, 0);

    /// <summary>With inUi, the painter's object has a UI rectangle of 100 × 100 on a canvas, with a raw image showing the painting.</summary>
    public TwoTexturePainterRig(Action<Painter>? setup = null, bool inUi = false)
    {
        Painter? made = null;
        scene = new SceneFixture(() =>
        {
            var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
            camera.orthographicSize = 8f;
            camera.transform.position = new Vector3(0f, 0f, -10f);
            made = inUi ? UiPainter() : new GameObject("Painter").AddComponent<Painter>();
            made.m_renderTexWidth = 100;
            made.m_renderTexHeight = 100;
            made.paintType = Painter.PaintType.DrawLine;
            made.penMat = Material("pen");
            made.penMat.mainTexture = PainterRig.SquarePen(8);
            made.canvasMat = Material("canvas");
            made.m_penColor = red;
            made.isAutoInit = true;
            setup?.Invoke(made);
        }, PainterRig.design);
        painter = made!;
        scene.Step();
    }

    public SceneFixture scene { get; }

    private static Painter UiPainter()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        var go = new GameObject("Painter", typeof(RectTransform));
        go.transform.SetParent(canvas.transform, false);
        ((RectTransform)go.transform).sizeDelta = new Vector2(100, 100);
        go.AddComponent<RawImage>();
        var painter = go.AddComponent<Painter>();
        painter.m_isUGUI = true;
        return painter;
    }

    public Painter painter { get; }

    public static Material Material(string name)
    {
        var material = new Material(PaintShader.shader) { name = name };
        material.SetFloat("_Alpha", 1f);
        material.SetFloat("_FactorA", 1f);
        material.SetColor("_Color", Color.white);
        return material;
    }

    /// <summary>The screen point over a point of the painter's quad given in canvas pixels (x from the left, y from the top).</summary>
    public Vector3 ScreenAt(float x, float y)
    {
        var world = painter.transform.TransformPoint(new Vector3((x - 50f) / 100f, (50f - y) / 100f, 0f));
        return Camera.main!.WorldToScreenPoint(world);
    }

    /// <summary>The painting's pixel at canvas pixel (x, y), counted from the top.</summary>
    public static Color At(RenderTexture painting, int x, int y) => painting.GetPixel(x, y);

    public void Dispose() => scene.Dispose();
}
