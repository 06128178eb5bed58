using BenchmarkDotNet.Attributes;
using Clipper2Lib;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Pellowick.Benchmarks;

/// <summary>The two clippers at hand on the slicer's core step: a concave star minus a thin band across its two lower legs.</summary>
public class OutlineClipBenchmarks
{
    private const int STAR_CORNERS = 10;
    private const float RADIUS = 256f;

    private PathsD _star = null!;
    private PathsD _band = null!;
    private Vertices _starVertices = null!;
    private Vertices _bandVertices = null!;

    /// <summary>The star (outer radius 256, inner 102) and a band 0.5 wide below the notch between its lower legs.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var star = Enumerable.Range(0, STAR_CORNERS).Select(i =>
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? RADIUS : RADIUS / 2.5f;
            return (x: MathF.Cos(angle) * radius, y: MathF.Sin(angle) * radius);
        }).ToList();
        (float x, float y)[] band = [(-400f, -130.25f), (400f, -130.25f), (400f, -129.75f), (-400f, -129.75f)];
        _star = [[.. star.Select(p => new PointD(p.x, p.y))]];
        _band = [[.. band.Select(p => new PointD(p.x, p.y))]];
        _starVertices = new Vertices(star.Select(p => new AVector2(p.x, p.y)));
        _bandVertices = new Vertices(band.Select(p => new AVector2(p.x, p.y)));
    }

    /// <summary>Clipper2: the pieces (three: the body and both leg tips).</summary>
    [Benchmark(Baseline = true)]
    public int Clipper2Difference() => Clipper.Difference(_star, _band, FillRule.NonZero, 4).Count;

    /// <summary>Aether.Physics2D's own clipper on the same outlines.</summary>
    [Benchmark]
    public int AetherYuPengDifference() => YuPengClipper.Difference(_starVertices, _bandVertices, out _).Count;
}
