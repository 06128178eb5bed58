using BenchmarkDotNet.Attributes;
using Pellowick.Engine;

namespace Pellowick.Benchmarks.Raster;

/// <summary>Painting into a 720 × 1280 render texture: one 64 px pen stamp, a stroke of 200 stamps, and a ribbon strip of 200 vertices.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class StrokeBenchmarks
{
    private const int STAMPS = 200;
    private const int STRIP_VERTICES = 200;

    private RenderTexture _canvas = null!;
    private Texture2D _pen = null!;
    private Material _paint = null!;
    private Material _ribbonPaint = null!;
    private RasterVertex[] _ribbon = null!;

    /// <summary>Makes the canvas, the pen, the paint and the ribbon.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _canvas = new RenderTexture(720, 1280);
        _canvas.Clear(Color.white);
        _pen = PenStroke.Pen(64);
        _paint = new Material(Shader.unlit) { color = new Color(0.9f, 0.2f, 0.3f, 0.8f) };
        _ribbonPaint = new Material(Shader.unlit) { color = new Color(0.2f, 0.4f, 0.9f, 1f) };
        _ribbon = Ribbon(24f);
    }

    /// <summary>One pen stamp, alpha over, at a position off the pixel grid.</summary>
    [Benchmark]
    public void Stamp64() => _canvas.DrawTexture(new Rect(300.3f, 600.6f, 64, 64), _pen, _paint);

    /// <summary>A stroke of 200 pen stamps along the path.</summary>
    [Benchmark]
    public void StampStroke()
    {
        for (var i = 0; i < STAMPS; i++)
        {
            var centre = PenStroke.PathPoint(i / (float)(STAMPS - 1));
            _canvas.DrawTexture(new Rect(centre.X - 32f, centre.Y - 32f, 64, 64), _pen, _paint);
        }
    }

    /// <summary>A vector-style stroke: one untextured triangle strip of 200 vertices, 48 px wide, along the path.</summary>
    [Benchmark]
    public void RibbonStrip() => _canvas.DrawTriangleStrip(_ribbon, _ribbonPaint);

    private static RasterVertex[] Ribbon(float halfWidth)
    {
        var vertices = new RasterVertex[STRIP_VERTICES];
        var color = new Color(1f, 1f, 1f, 0.9f);
        for (var i = 0; i < STRIP_VERTICES; i += 2)
        {
            var t = i / (float)(STRIP_VERTICES - 2);
            var direction = PenStroke.PathDirection(t);
            var side = new Vector2(-direction.Y, direction.X) * halfWidth;
            var centre = PenStroke.PathPoint(t);
            vertices[i] = new RasterVertex(centre + side, new Vector2(0f, t), color);
            vertices[i + 1] = new RasterVertex(centre - side, new Vector2(1f, t), color);
        }
        return vertices;
    }
}
