using BenchmarkDotNet.Attributes;
using Pellowick.Engine;
using Pellowick.Game;

namespace Pellowick.Benchmarks.Painting;

/// <summary>Saving a 720 × 1280 drawing as a saved picture (PNG, Base64, settings store, flush) and loading it back.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SavedPictureBenchmarks
{
    private const string KEY = "BenchmarkPicture";

    private SceneFixture _scene = null!;
    private RenderTexturePainter _painter = null!;

    /// <summary>Paints a child's drawing: a dozen wide strokes in several colours over the canvas, and stores it once.</summary>
    [GlobalSetup]
    public void Setup()
    {
        // Loading logs a line each time; the console would be measured with it.
        Debug.writeToStandardError = false;
        (_scene, _painter) = PainterScene.Create(vector: true);
        Color[] colours = [new(0.9f, 0.3f, 0.2f), new(0.2f, 0.5f, 0.9f), new(1f, 0.8f, 0.2f), new(0.3f, 0.7f, 0.3f)];
        for (var stroke = 0; stroke < 12; stroke++)
        {
            _painter.penColor = colours[stroke % colours.Length];
            _painter.EndDraw();
            for (var i = 0; i <= 60; i++)
            {
                var p = PainterScene.StrokePoint(i);
                _painter.Drawing(PainterScene.Screen(new Vector2((p.X + stroke * 53f) % 720f, p.Y)));
            }
        }
        SavedPicture.Save(_painter.renderTexture!, KEY);
    }

    /// <summary>Closes the scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>Encode as PNG, Base64, store and flush.</summary>
    [Benchmark]
    public bool Save()
    {
        _scene.engine.MakeCurrent();
        return SavedPicture.Save(_painter.renderTexture!, KEY);
    }

    /// <summary>Read the text, decode Base64 and PNG, draw it over the canvas, and show the frame (the whole canvas repainted).</summary>
    [Benchmark]
    public void Load()
    {
        _scene.engine.MakeCurrent();
        _painter.LoadImage(KEY);
        _scene.engine.drawing.Build();
    }
}
