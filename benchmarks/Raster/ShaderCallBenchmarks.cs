using BenchmarkDotNet.Attributes;
using Pellowick.Engine;

namespace Pellowick.Benchmarks.Raster;

/// <summary>
/// One 64 px stamp drawn with the engine's row-at-a-time shader (one call per pixel row, the texture read in one
/// SampleRow) against the same shader written the other way weighed for shader functions: one call per fragment.
/// </summary>
[MedianColumn]
public class ShaderCallBenchmarks
{
    private RenderTexture _canvas = null!;
    private Texture2D _pen = null!;
    private Material _perRow = null!;
    private Material _perFragment = null!;

    private delegate Vector4 FragmentShader(in FragmentInput input);

    /// <summary>Makes the canvas, the pen and one material for each design.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _canvas = new RenderTexture(720, 1280);
        _canvas.Clear(Color.white);
        _pen = PenStroke.Pen(64);
        var paint = new Color(0.9f, 0.2f, 0.3f, 0.8f);
        _perRow = new Material(Shader.unlit) { color = paint };
        _perFragment = new Material(Shader.Register("Benchmarks/UnlitPerFragment", ShadeByFragment(Unlit))) { color = paint };
    }

    /// <summary>The engine's design: one shader call per row of fragments.</summary>
    [Benchmark(Baseline = true)]
    public void PerRow() => _canvas.DrawTexture(new Rect(300.3f, 600.6f, 64, 64), _pen, _perRow);

    /// <summary>The alternative: the same colours from one call per fragment.</summary>
    [Benchmark]
    public void PerFragment() => _canvas.DrawTexture(new Rect(300.3f, 600.6f, 64, 64), _pen, _perFragment);

    private static Vector4 Unlit(in FragmentInput input) => input.sampler.Sample(input.uv) * input.vertexColor * input.tint;

    private static ShaderFunction ShadeByFragment(FragmentShader fragment) => (in FragmentSpan span, Span<Vector4> colors) =>
    {
        var input = new FragmentInput { sampler = span.Sampler("_MainTex"), tint = span.GetColor("_Color") };
        input.tint.W *= span.GetFloat("_Alpha");
        for (var i = 0; i < colors.Length; i++)
        {
            input.uv = span.UV(i);
            input.vertexColor = span.VertexColor(i);
            colors[i] = fragment(in input);
        }
    };

    private struct FragmentInput
    {
        public TextureSampler sampler;
        public Vector4 tint;
        public Vector4 vertexColor;
        public Vector2 uv;
    }
}
