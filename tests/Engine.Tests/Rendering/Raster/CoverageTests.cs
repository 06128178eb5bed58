namespace Pellowick.Engine.Tests.Rendering.Raster;

public class CoverageTests
{
    // Adds 16 to red per covering triangle, so a pixel's red byte / 16 counts how often it was drawn.
    private static Material Counting() => Pixels.Blending(Color.FromBytes(16, 0, 0, 0), 1, 1);

    public static TheoryData<string, float[], int> Shapes() => new()
    {
        // quad whose diagonal runs through pixel centres
        { "quads", [0, 0, 8, 0, 8, 8, 0, 8], 64 },
        // quad whose every edge runs through pixel centres: left and top take them, right and bottom do not
        { "quads", [0.5f, 0.5f, 6.5f, 0.5f, 6.5f, 6.5f, 0.5f, 6.5f], 36 },
        // two quads meeting on a column of centres
        { "quads", [0, 0, 4.5f, 0, 4.5f, 8, 0, 8, 4.5f, 0, 9, 0, 9, 8, 4.5f, 8], 72 },
        // strip of two triangles winding opposite ways, sharing a diagonal through centres
        { "strip", [0, 0, 0, 8, 8, 0, 8, 8], 64 },
        // zigzag strip: shared edges of alternating slope, vertices on pixel centres
        { "strip", [0.5f, 0.5f, 0.5f, 8.5f, 2.5f, 0.5f, 2.5f, 8.5f, 4.5f, 0.5f, 4.5f, 8.5f, 6.5f, 0.5f, 6.5f, 8.5f], 48 },
        // fan of four triangles meeting at one pixel centre, joined by zero-area triangles
        { "strip", [0, 0, 4.5f, 4.5f, 8, 0, 4.5f, 4.5f, 8, 8, 4.5f, 4.5f, 0, 8, 4.5f, 4.5f, 0, 0], 64 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void SharedEdgesAreDrawnOnceWithNoGaps(string kind, float[] corners, int area)
    {
        var canvas = Pixels.Canvas(12, 12);
        var vertices = Enumerable.Range(0, corners.Length / 2)
            .Select(i => new RasterVertex(new Vector2(corners[2 * i], corners[2 * i + 1]), Vector2.Zero, Color.white)).ToArray();

        if (kind == "strip")
        {
            canvas.DrawTriangleStrip(vertices, Counting());
        }
        else
        {
            canvas.DrawQuads(vertices, Counting());
        }

        var lit = Pixels.Lit(canvas);
        Assert.Equal(area, lit.Count);
        Assert.All(lit, p => Assert.Equal(16, Pixels.At(canvas, p.x, p.y).r));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATriangleCoversThePixelCentresInsideItWhateverItsWinding(bool reversed)
    {
        var canvas = Pixels.Canvas(6, 6);
        RasterVertex[] corners =
        [
            new(new Vector2(0, 0), Vector2.Zero, Color.white),
            new(new Vector2(4, 0), Vector2.Zero, Color.white),
            new(new Vector2(0, 4), Vector2.Zero, Color.white),
        ];

        canvas.DrawTriangleStrip(reversed ? corners.Reverse().ToArray() : corners, Counting());

        // Centres with x + y = 3 lie on the long edge, a bottom-right one, so they stay out.
        Assert.Equal([(0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (2, 0)], Pixels.Lit(canvas).Order());
    }

    [Fact]
    public void OnlyTheTouchedRectangleIsMarkedChanged()
    {
        var canvas = Pixels.Canvas(100, 80);
        var version = canvas.version;

        canvas.DrawTexture(new Rect(10.2f, 20.7f, 5, 3), Pixels.Picture(1, FilterMode.Point, (255, 0, 0, 255)));
        Assert.Equal(new RectInt(10, 21, 5, 3), canvas.TakeChanges());

        canvas.DrawTexture(new Rect(95, -2, 10, 4), Pixels.Picture(1, FilterMode.Point, (255, 0, 0, 255)));
        Assert.Equal(new RectInt(95, 0, 5, 2), canvas.TakeChanges());

        canvas.DrawTriangleStrip([new(new(-9, -9), default, Color.white), new(new(-1, -9), default, Color.white), new(new(-9, -1), default, Color.white)]);
        Assert.Equal(default, canvas.TakeChanges());
        Assert.Equal(version + 2, canvas.version);
    }

    [Fact]
    public void VertexColoursBlendAcrossTheTriangles()
    {
        var canvas = Pixels.Canvas(4, 1);
        var material = Pixels.Blending(Color.white, 1, 0);
        var red = new Color(1, 0, 0, 1);
        var blue = new Color(0, 0, 1, 1);

        canvas.DrawQuads([new(new(0, 0), default, red), new(new(4, 0), default, blue), new(new(4, 1), default, blue), new(new(0, 1), default, red)], material);

        // Centres at x = 0.5 .. 3.5 of a 0..4 ramp: 1/8, 3/8, 5/8, 7/8 of the way to blue.
        Assert.Equal([(223, 0, 32, 255), (159, 0, 96, 255), (96, 0, 159, 255), (32, 0, 223, 255)],
            Enumerable.Range(0, 4).Select(x => Pixels.At(canvas, x, 0)));
    }

    [Fact]
    public void BadGeometryIsLeftOutWithOneErrorLineAndTheRestIsDrawn()
    {
        using var log = new LogCapture();
        var canvas = Pixels.Canvas(4, 4);
        var good = new RasterVertex[] { new(new(0, 0), default, Color.white), new(new(4, 0), default, Color.white), new(new(4, 4), default, Color.white), new(new(0, 4), default, Color.white) };

        canvas.DrawQuads([.. good, good[0], good[1]], Counting());
        canvas.DrawTriangleStrip([good[0], good[1], good[3], good[2], new(new(float.NaN, 2), default, Color.white)], Counting());

        Assert.Equal(2, log.errors.Count);
        Assert.All(Pixels.Lit(canvas), p => Assert.Equal(32, Pixels.At(canvas, p.x, p.y).r));
        Assert.Equal(16, Pixels.Lit(canvas).Count);
    }
}
