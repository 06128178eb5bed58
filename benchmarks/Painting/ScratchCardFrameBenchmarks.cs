using BenchmarkDotNet.Attributes;
using Pellowick.Benchmarks.Games;
using Pellowick.Content;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Benchmarks.Painting;

/// <summary>
/// Frames of a fast finger on the painting workshop's scratch card (600 × 660): the whole scene's frame as the child
/// scratches, and, for comparison, the composite that laid the whole second painting over the main one every frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ScratchCardFrameBenchmarks
{
    private const int FRAMES = 60;
    private const int SCRATCH_CORNER = 2;

    private SceneFixture _scene = null!;
    private Painter _painter = null!;

    /// <summary>Opens the workshop on the scratch card.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _scene = LiveScene.Open(PaintingWorkshopScene.NAME, PaintingWorkshopScene.designSize);
        _scene.Tap(WorkshopLayout.tabX[SCRATCH_CORNER], WorkshopLayout.TAB_Y);
        _scene.Step();
        _painter = EngineObject.FindObjectOfType<WorkshopScratchCard>()!.painter!;
        ScratchFrame();
        if (!_painter.renderTexture!.pixels.Where((_, i) => i % 4 == 3).Any(alpha => alpha > 0))
        {
            throw new InvalidOperationException("The stroke misses the scratch card: nothing is revealed.");
        }
    }

    /// <summary>Closes the scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>A stroke of 60 frames over the card, each a whole scene frame; the figure is one frame.</summary>
    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void ScratchFrame()
    {
        _scene.engine.MakeCurrent();
        _scene.Press(Point(0).X, Point(0).Y);
        for (var i = 1; i < FRAMES; i++)
        {
            _scene.Move(Point(i).X, Point(i).Y);
        }
        _scene.Release(Point(FRAMES - 1).X, Point(FRAMES - 1).Y);
    }

    /// <summary>The same stroke's segments drawn into the second painting, each laid whole over the main one and wiped whole.</summary>
    [Benchmark(OperationsPerInvoke = FRAMES)]
    public void WholeComposite()
    {
        _scene.engine.MakeCurrent();
        _painter.EndDraw();
        var composite = _painter.canvasMat2!;
        var (source, destination) = (composite.GetFloat(BlendFactors.SOURCE_NAME), composite.GetFloat(BlendFactors.TARGET_NAME));
        composite.SetFloat(BlendFactors.SOURCE_NAME, BlendFactors.SRC_ALPHA);
        composite.SetFloat(BlendFactors.TARGET_NAME, BlendFactors.ONE_MINUS_SRC_ALPHA);
        for (var i = 0; i < FRAMES; i++)
        {
            _painter.Drawing(new Vector3(Point(i), 0f), Camera.main, _painter.renderTexture2);
            _painter.DrawRT2OtherRT(_painter.renderTexture2, _painter.renderTexture, composite);
            _painter.ClearCanvas(_painter.renderTexture2);
        }
        composite.SetFloat(BlendFactors.SOURCE_NAME, source);
        composite.SetFloat(BlendFactors.TARGET_NAME, destination);
        _painter.EndDraw();
    }

    /// <summary>Point i of a fast wavy stroke down the card (design units, y up), about 35 units a frame.</summary>
    private static Vector2 Point(int i) => new(360f + 250f * MathF.Sin(i * 0.15f), 1090f - 9f * i);
}
