using Pellowick.Benchmarks.Raster;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Benchmarks.Painting;

/// <summary>A 720 × 1280 line painter filling the portrait design area, 100 design pixels a world unit, with a soft 64 px pen.</summary>
public static class PainterScene
{
    /// <summary>The design size, which the painting covers exactly.</summary>
    public static readonly Vector2 design = new(720, 1280);

    /// <summary>A running scene with one initialised painter in it, its canvas shown once.</summary>
    public static (SceneFixture scene, RenderTexturePainter painter) Create(bool vector)
    {
        RenderTexturePainter? painter = null;
        var scene = new SceneFixture(() =>
        {
            var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
            camera.orthographicSize = design.Y / 200f;
            camera.transform.position = new Vector3(design / 200f, -10f);
            var go = new GameObject("Painter");
            go.transform.position = new Vector3(design / 200f, 0f);
            painter = go.AddComponent<RenderTexturePainter>();
            painter.paintType = RenderTexturePainter.PaintType.DrawLine;
            (painter.m_canvasWidth, painter.m_canvasHeight) = ((int)design.X, (int)design.Y);
            painter.useVectorGraphic = vector;
            painter.penTex = PenStroke.Pen(64);
            painter.m_penColor = new Color(0.9f, 0.3f, 0.2f, 1f);
            painter.isAutoInit = true;
        }, design);
        scene.Step();
        scene.engine.drawing.Build();
        return (scene, painter!);
    }

    /// <summary>The screen point over canvas pixel (x, y), y from the top.</summary>
    public static Vector3 Screen(Vector2 canvas) => new(canvas.X, design.Y - canvas.Y, 0f);

    /// <summary>Point i of a fast wavy stroke down the canvas: about 35 px a frame, 2,100 px a second at 60 frames a second.</summary>
    public static Vector2 StrokePoint(int i) => new(360f + 280f * MathF.Sin(i * 0.15f), 100f + 18f * i);
}
