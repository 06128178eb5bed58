using BenchmarkDotNet.Attributes;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Benchmarks.Painting;

/// <summary>
/// Frames of a fast finger stroke on a 720 × 1280 line painter (64 px pen, brush scale 1): each frame one segment drawn
/// with Drawing, then the frame's draw list built, which repaints the shown canvas where the segment fell.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PainterStrokeBenchmarks
{
    private const int SEGMENTS = 60;

    private SceneFixture _scene = null!;
    private RenderTexturePainter _painter = null!;

    /// <summary>Vector segments (discs and a quad) or stamped ones (a stamp every 0.64 px, the default spacing).</summary>
    [Params(true, false)]
    public bool vector { get; set; }

    /// <summary>Makes the scene and the painter.</summary>
    [GlobalSetup]
    public void Setup() => (_scene, _painter) = PainterScene.Create(vector);

    /// <summary>Closes the scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>A stroke of 60 segments, one a frame; the figure is one frame.</summary>
    [Benchmark(OperationsPerInvoke = SEGMENTS)]
    public void StrokeFrame()
    {
        _scene.engine.MakeCurrent();
        _painter.EndDraw();
        _painter.Drawing(PainterScene.Screen(PainterScene.StrokePoint(0)));
        for (var i = 1; i <= SEGMENTS; i++)
        {
            _painter.Drawing(PainterScene.Screen(PainterScene.StrokePoint(i)));
            _scene.engine.drawing.Build();
        }
    }
}
