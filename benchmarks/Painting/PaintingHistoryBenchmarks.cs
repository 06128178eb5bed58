using BenchmarkDotNet.Attributes;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Benchmarks.Painting;

/// <summary>
/// Undo and redo of a full-screen stroke on a 720 × 1280 painting: a band 80 px wide from corner to corner, painted over
/// a painting already holding a dozen wide strokes, as a child's last stroke across the whole page.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PaintingHistoryBenchmarks
{
    private const int WIDTH = 720;
    private const int HEIGHT = 1280;
    private const int BAND = 80;

    private RenderTexture _painting = null!;
    private PaintingHistory _history = null!;
    private byte[] _before = [];
    private byte[] _after = [];

    /// <summary>The painting with its strokes, the history with the full-screen stroke as its newest step.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _painting = new RenderTexture(WIDTH, HEIGHT);
        for (var i = 0; i < 12; i++)
        {
            Band(new Color(0.1f * (i % 8), 0.5f, 1f - 0.07f * i, 1f), i * 100, 40);
        }
        _history = new PaintingHistory(_painting);
        _before = [.. _painting.pixels];
        _history.BeginStroke();
        Band(new Color(0.9f, 0.3f, 0.2f, 1f), 0, BAND);
        _after = [.. _painting.pixels];
        _history.Commit();
    }

    /// <summary>One undo and one redo of the stroke; the figure is one of them.</summary>
    [Benchmark(OperationsPerInvoke = 2)]
    public void UndoRedo()
    {
        _history.Undo();
        _history.Redo();
    }

    /// <summary>The stroke's end: the painting compared with the copy and the step packed (with a 3.7 MB copy of the stroke's pixels in, to make it again).</summary>
    [Benchmark]
    public void StrokeEnd()
    {
        _before.CopyTo(_painting.pixels, 0);
        _painting.MarkWritten(new RectInt(0, 0, WIDTH, HEIGHT));
        _history.Reset();
        _history.BeginStroke();
        _after.CopyTo(_painting.pixels, 0);
        _painting.MarkWritten(new RectInt(0, 0, WIDTH, HEIGHT));
        _history.Commit();
    }

    /// <summary>A diagonal band from the top left towards the bottom right, starting a number of rows down.</summary>
    private void Band(Color colour, int top, int width)
    {
        for (var y = 0; y < HEIGHT; y++)
        {
            var x = (int)((y + top) % HEIGHT * (WIDTH - width) / (float)HEIGHT);
            _painting.Clear(colour, new RectInt(x, y, width, 1));
        }
    }
}
