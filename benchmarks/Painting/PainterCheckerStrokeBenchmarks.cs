using BenchmarkDotNet.Attributes;
using Pellowick.Benchmarks.Raster;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Benchmarks.Painting;

/// <summary>
/// Frames of a fast finger stroke on a 1024 × 1024 two-texture line painter (64 px pen, brush scale 1) with a progress
/// checker of 64 × 64 points over the whole canvas: each frame one segment drawn and measured, as an erase screen does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PainterCheckerStrokeBenchmarks
{
    private const int SIZE = 1024;
    private const int GRID = 64;
    private const int SEGMENTS = 60;

    private SceneFixture _scene = null!;
    private Painter _painter = null!;
    private PainterProgressChecker _checker = null!;

    /// <summary>Vector segments or stamped ones (the default spacing).</summary>
    [Params(true, false)]
    public bool vector { get; set; }

    /// <summary>Makes the scene, the painter and its checker.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _scene = new SceneFixture(() =>
        {
            var camera = new GameObject("Camera") { tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
            camera.orthographicSize = SIZE / 200f;
            camera.transform.position = new Vector3(0f, 0f, -10f);
            var go = new GameObject("Painter");
            _painter = go.AddComponent<Painter>();
            _painter.paintType = Painter.PaintType.DrawLine;
            (_painter.m_renderTexWidth, _painter.m_renderTexHeight) = (SIZE, SIZE);
            _painter.useVectorGraphic = vector;
            _painter.penMat = new Material(PaintShader.shader) { mainTexture = PenStroke.Pen(64) };
            _painter.canvasMat = new Material(PaintShader.shader);
            _painter.m_penColor = new Color(0.9f, 0.3f, 0.2f, 1f);
            _painter.isAutoInit = true;
            _checker = go.AddComponent<PainterProgressChecker>();
            _checker.checkData = new PainterCheckData { gridSize = new Vector2(SIZE / GRID), checkPoints = Grid() };
        }, new Vector2(SIZE, SIZE));
        _scene.Step();
    }

    /// <summary>Closes the scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>A stroke of 60 segments, one a frame, on a fresh measurement; the figure is one frame.</summary>
    [Benchmark(OperationsPerInvoke = SEGMENTS)]
    public void StrokeFrame()
    {
        _scene.engine.MakeCurrent();
        _checker.Reset();
        _painter.EndDraw();
        _checker.EndDraw();
        for (var i = 0; i <= SEGMENTS; i++)
        {
            var screen = Screen(i);
            _painter.Drawing(screen, Camera.main, _painter.m_rt, true);
            _checker.Drawing(screen, Camera.main);
        }
    }

    /// <summary>Point i of a fast wavy stroke down the canvas, about 35 px a frame.</summary>
    private static Vector3 Screen(int i) => new(SIZE / 2f + 400f * MathF.Sin(i * 0.15f), SIZE - 100f - 13f * i, 0f);

    private static List<Vector2> Grid()
    {
        var points = new List<Vector2>(GRID * GRID);
        var step = SIZE / GRID;
        for (var y = 0; y < GRID; y++)
        {
            for (var x = 0; x < GRID; x++)
            {
                points.Add(new Vector2(x * step - SIZE / 2 + step / 2, y * step - SIZE / 2 + step / 2) / 100f);
            }
        }
        return points;
    }
}
