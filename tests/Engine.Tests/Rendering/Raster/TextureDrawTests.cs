/*
 * Draws small textures onto small canvases and compares the pixels with values worked out by hand
 * or with a second canvas. Canvases and pictures come from Pixels, with a picture's colours listed
 * row by row from the top, and At and Lit read the results back. TakeChanges and TakeDrawnArea
 * hand over the touched rectangle and start afresh, so the moment a test calls them decides what
 * its later assertions cover. Stretches and ClippedDraws feed the two data-driven theories.
 */
namespace Pellowick.Engine.Tests.Rendering.Raster;

public class TextureDrawTests
{
    private static readonly (byte, byte, byte, byte) _red = (255, 0, 0, 255);
    private static readonly (byte, byte, byte, byte) _green = (0, 255, 0, 255);
    private static readonly (byte, byte, byte, byte) _blue = (0, 0, 255, 255);
    private static readonly (byte, byte, byte, byte) _white = (255, 255, 255, 255);

    /// <summary>
    /// Red and green form the top row, blue and white the bottom one. Four different colours make a
    /// flip, a turn or a shift visible from single pixels.
    /// </summary>
    private static Texture2D Quarters(FilterMode filter = FilterMode.Point) => Pixels.Picture(2, filter, _red, _green, _blue, _white);

    [Fact]
    public void TextureRowZeroLandsAtTheTopEdgeForRectanglesAndQuads()
    {
        var byRect = Pixels.Canvas(4, 4);
        var byQuad = Pixels.Canvas(4, 4);

        byRect.DrawTexture(new Rect(1, 1, 2, 2), Quarters());
        var material = new Material(Shader.unlit) { mainTexture = Quarters() };
        // Canvas y runs down while v runs up, so the upper corners carry v = 1; swapping the
        // values would put blue and white on top.
        byQuad.DrawQuads(
        [
            new(new(1, 1), new(0, 1), Color.white), new(new(3, 1), new(1, 1), Color.white),
            new(new(3, 3), new(1, 0), Color.white), new(new(1, 3), new(0, 0), Color.white),
        ], material);

        foreach (var canvas in new[] { byRect, byQuad })
        {
            Assert.Equal([_red, _green, _blue, _white], new[] { (1, 1), (2, 1), (1, 2), (2, 2) }.Select(p => Pixels.At(canvas, p.Item1, p.Item2)));
            Assert.Equal(4, Pixels.Lit(canvas).Count);
        }
    }

    [Fact]
    public void ShapesDrawnWithoutAMaterialAreUntexturedEvenAfterATextureDraw()
    {
        var canvas = Pixels.Canvas(2, 1);

        canvas.DrawTexture(new Rect(0, 0, 1, 1), Pixels.Picture(1, FilterMode.Point, _red));
        // No material is passed, so the vertex colour alone must show; a texture still in force
        // from the draw before would make the second pixel red.
        canvas.DrawQuads([new(new(1, 0), default, Color.white), new(new(2, 0), default, Color.white), new(new(2, 1), default, Color.white), new(new(1, 1), default, Color.white)]);

        Assert.Equal([_red, _white], new[] { Pixels.At(canvas, 0, 0), Pixels.At(canvas, 1, 0) });
    }

    [Fact]
    public void UVsThatTurnAcrossARowSampleTheTextureTurned()
    {
        var canvas = Pixels.Canvas(4, 4);
        var material = new Material(Shader.unlit) { mainTexture = Quarters(FilterMode.Bilinear) };

        // A quarter turn: u runs down the quad and v across it.
        canvas.DrawQuads(
        [
            new(new(1, 1), new(0, 0), Color.white), new(new(3, 1), new(0, 1), Color.white),
            new(new(3, 3), new(1, 1), Color.white), new(new(1, 3), new(1, 0), Color.white),
        ], material);

        // The centre of pixel (1, 1) lies a quarter across and a quarter down, giving u = 0.25 and
        // v = 0.25, the lower left texel: blue. One pixel to the right v is 0.75, which is red.
        // These UVs hit texel centres, so bilinear filtering mixes nothing in.
        Assert.Equal([_blue, _red, _white, _green], new[] { (1, 1), (2, 1), (1, 2), (2, 2) }.Select(p => Pixels.At(canvas, p.Item1, p.Item2)));
    }

    [Theory]
    [InlineData(FilterMode.Point)]
    [InlineData(FilterMode.Bilinear)]
    public void UVsFarOutsideReadTheEdgeTexelsAndBrokenOnesDrawSafely(FilterMode filter)
    {
        var canvas = Pixels.Canvas(2, 1);
        var material = new Material(Shader.unlit) { mainTexture = Quarters(filter) };
        RasterVertex Corner(float x, float y, float u, float v) => new(new(x, y), new(u, v), Color.white);

        // u = 5 clamps to the right edge and v = -4 to the bottom, which is the white texel under
        // both filters.
        canvas.DrawQuads([Corner(0, 0, 5, -4), Corner(1, 0, 5, -4), Corner(1, 1, 5, -4), Corner(0, 1, 5, -4)], material);
        // No colour is expected for NaN or infinite UVs; the draw has to finish without throwing
        // and leave the neighbouring pixel white.
        canvas.DrawQuads([Corner(1, 0, float.NaN, 1e30f), Corner(2, 0, -1e30f, float.NaN), Corner(2, 1, float.NaN, 0), Corner(1, 1, 0, float.PositiveInfinity)], material);

        Assert.Equal(_white, Pixels.At(canvas, 0, 0));
    }

    /// <summary>
    /// In the bilinear case the sample lies 0.375 × 2 - 0.5 = 0.25 texel right of the left centres
    /// and 0.25 below the upper ones. Red weighs 0.5625, green and blue 0.1875 each, white 0.0625,
    /// so the red channel is 0.625 × 255 = 159 and the other two are 0.25 × 255 = 64.
    /// </summary>
    [Theory]
    [InlineData(FilterMode.Point, 0.8f, 0.3f, 255, 255, 255)]
    [InlineData(FilterMode.Bilinear, 0.375f, 0.625f, 159, 64, 64)]
    public void OneUVAtEveryCornerPaintsTheWholeShapeInThatOneSample(FilterMode filter, float u, float v, int r, int g, int b)
    {
        var canvas = Pixels.Canvas(3, 2);
        var material = new Material(Shader.unlit) { mainTexture = Quarters(filter) };
        RasterVertex Corner(float x, float y) => new(new(x, y), new(u, v), Color.white);

        canvas.DrawTriangleStrip([Corner(0, 0), Corner(0, 2), Corner(3, 0), Corner(3, 2)], material);

        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)255), Pixels.At(canvas, i % 3, i / 3)));
    }

    /// <summary>
    /// Columns are filter, texture width, red values, target rectangle, canvas width and expected
    /// reds. With the rectangle at -0.3, the centre of pixel 0 is 0.3 past the first texel centre
    /// and reads 80 × 0.7 + 100 × 0.3 = 86; at +0.3, pixel 1 reads 80 × 0.3 + 100 × 0.7 = 94.
    /// </summary>
    public static TheoryData<FilterMode, int, byte[], Rect, int, byte[]> Stretches() => new()
    {
        // 2 × 1 dark | light over 4 × 1: centres at u = 1/8 .. 7/8, clamped past the outer texel centres
        { FilterMode.Point, 2, [0, 255], new Rect(0, 0, 4, 1), 4, [0, 0, 255, 255] },
        { FilterMode.Bilinear, 2, [0, 255], new Rect(0, 0, 4, 1), 4, [0, 64, 191, 255] },
        // a texture one texel wide still blends along its length
        { FilterMode.Bilinear, 1, [0, 255], new Rect(0, 0, 1, 4), 1, [0, 64, 191, 255] },
        // at its own size, 0.3 pixel off either way: neighbours mix 7 : 3, and the outermost pixel clamps to the edge texel
        { FilterMode.Bilinear, 4, [80, 100, 200, 40], new Rect(-0.3f, 0, 4, 1), 4, [86, 130, 152, 40] },
        { FilterMode.Bilinear, 4, [80, 100, 200, 40], new Rect(0.3f, 0, 4, 1), 4, [80, 94, 170, 88] },
    };

    [Theory]
    [MemberData(nameof(Stretches))]
    public void DrawnTexturesAreSampledByTheirFilterAndClampedAtTheirEdges(FilterMode filter, int textureWidth, byte[] reds, Rect rect, int canvasWidth, byte[] expected)
    {
        // The height follows from the number of expected values: four at canvas width 1 make a
        // column, four at width 4 a row.
        var canvas = Pixels.Canvas(canvasWidth, expected.Length / canvasWidth);
        var texture = Pixels.Picture(textureWidth, filter, reds.Select(r => (r, (byte)0, (byte)0, (byte)255)).ToArray());

        canvas.DrawTexture(rect, texture);

        Assert.Equal(expected, Enumerable.Range(0, expected.Length).Select(i => Pixels.At(canvas, i % canvasWidth, i / canvasWidth).r));
    }

    [Fact]
    public void PlainBlitsCopyOrStretchTheSource()
    {
        // The alpha of 40 shows whether a plain blit blends: over the white canvases a blend would
        // alter this colour, while a copy keeps it.
        var source = Pixels.Picture(2, FilterMode.Point, _red, _green, _blue, (10, 20, 30, 40));
        var same = Pixels.Canvas(2, 2, _white);
        var larger = Pixels.Canvas(4, 4, _white);

        same.Blit(source);
        larger.Blit(source);

        Assert.Equal(source.pixels, same.pixels);
        Assert.Equal(new RectInt(0, 0, 2, 2), same.TakeChanges());
        Assert.Equal([_red, _green, _blue, (10, 20, 30, 40)], new[] { (1, 1), (2, 1), (1, 2), (3, 3) }.Select(p => Pixels.At(larger, p.Item1, p.Item2)));
    }

    [Fact]
    public void BlitThroughAMaterialDrawsTheSourceAsItsMainTexture()
    {
        var first = Pixels.Canvas(3, 2, (200, 100, 40, 255));
        var second = Pixels.Canvas(3, 2);
        var halve = Pixels.Blending(new Color(0.5f, 0.5f, 0.5f, 1f), 1, 0);

        second.Blit(first, halve);

        // Blit leaves the source assigned to the material, so halve still refers to first after
        // the call returns.
        Assert.Same(first, halve.mainTexture);
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(((byte)100, (byte)50, (byte)20, (byte)255), Pixels.At(second, i % 3, i / 3)));
    }

    [Fact]
    public void BlittingOntoItselfReadsThePixelsAsTheyWereBefore()
    {
        var canvas = Pixels.Canvas(4, 1);
        canvas.DrawTexture(new Rect(0, 0, 4, 1), Pixels.Picture(4, FilterMode.Point, (10, 0, 0, 255), (20, 0, 0, 255), (30, 0, 0, 255), (40, 0, 0, 255)));
        canvas.filterMode = FilterMode.Point;
        var shifted = new Material(Shader.Register("Tests/ShiftRight", (in FragmentSpan span, Span<Vector4> colors) =>
        {
            for (var i = 0; i < colors.Length; i++)
            {
                // Takes the colour one fragment to the left. At i = 0 that position falls off the
                // canvas and clamps to the edge, which is why 10 is expected twice.
                colors[i] = span.Sample("_MainTex", i - 1);
            }
        }));

        // Source and target are one canvas. Reading pixels already overwritten would carry the 10
        // along the row, so the expected 20 and 30 need the values from before the blit.
        canvas.Blit(canvas, shifted);

        Assert.Equal([10, 10, 20, 30], Enumerable.Range(0, 4).Select(x => (int)Pixels.At(canvas, x, 0).r));
    }

    /// <summary>
    /// Unlike a blit onto itself, a direct draw with the canvas as main texture reads live pixels,
    /// so rows have to be shaded and stored one by one from the top.
    /// </summary>
    [Fact]
    public void AShaderReadingTheCanvasItDrawsOnSeesEachRowAsTheRowsBeforeLeftIt()
    {
        var canvas = Pixels.Canvas(1, 2, (0, 0, 0, 255));
        canvas.filterMode = FilterMode.Point;
        var brighten = new Material(Shader.Register("Tests/BrightenTop", (in FragmentSpan span, Span<Vector4> colors) =>
        {
            for (var i = 0; i < colors.Length; i++)
            {
                colors[i] = span.Sample("_MainTex", i) + new Vector4(0.25f, 0f, 0f, 0f);
            }
        }));
        brighten.mainTexture = canvas;
        brighten.SetFloat("_BlendSrc", 1);
        brighten.SetFloat("_BlendDst", 0);
        // Every corner reads the top pixel: both rows are runs of one UV and one colour.
        var top = new Vector2(0.5f, 0.75f);
        RasterVertex[] quad = [new(new Vector2(0, 0), top, Color.white), new(new Vector2(1, 0), top, Color.white),
            new(new Vector2(1, 2), top, Color.white), new(new Vector2(0, 2), top, Color.white)];

        canvas.DrawQuads(quad, brighten);

        // Row 0 reads 0, adds 0.25 × 255 and stores 64; row 1 reads that 64 and stores 128.
        // Reusing the first row's result because UV and colour are equal would give 64 twice.
        Assert.Equal([64, 128], Enumerable.Range(0, 2).Select(y => (int)Pixels.At(canvas, 0, y).r));
    }

    public static TheoryData<Rect, RectInt> ClippedDraws => new()
    {
        // rectangle drawn, clip
        { new Rect(0, 0, 40, 30), new RectInt(7, 4, 13, 9) },
        { new Rect(3.3f, 2.7f, 25.5f, 19.25f), new RectInt(10, 0, 40, 12) },
        // A clip reaching past the canvas is cut to it; one beside the rectangle draws nothing.
        { new Rect(3.3f, 2.7f, 25.5f, 19.25f), new RectInt(-5, 20, 60, 30) },
        { new Rect(0, 0, 10, 10), new RectInt(20, 20, 5, 5) },
    };

    [Theory]
    [MemberData(nameof(ClippedDraws))]
    public void AClippedDrawMatchesTheWholeDrawInsideTheClipAndLeavesTheRestAlone(Rect rect, RectInt clip)
    {
        // The fixed seed repeats the same noise on each run, and the random alpha makes the
        // blended result depend on the background as well.
        var random = new System.Random(7);
        (byte, byte, byte, byte) Any() => ((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        var source = Pixels.Picture(13, FilterMode.Bilinear, [.. Enumerable.Range(0, 13 * 11).Select(_ => Any())]);
        var background = Pixels.Picture(40, FilterMode.Point, [.. Enumerable.Range(0, 40 * 30).Select(_ => Any())]);
        var (whole, clipped) = (Pixels.Canvas(40, 30), Pixels.Canvas(40, 30));
        whole.Blit(background);
        clipped.Blit(background);
        var blend = Pixels.Blending(Color.white, BlendFactors.SRC_ALPHA, BlendFactors.ONE_MINUS_SRC_ALPHA);
        // Drops the area recorded by the background blit, which would otherwise make the final
        // check see the full canvas instead of the clipped draw.
        clipped.TakeDrawnArea();

        whole.DrawTexture(rect, source, blend);
        clipped.DrawTexture(rect, source, blend, clip);

        // Cuts the clip to the canvas: (-5, 20, 60, 30) becomes (0, 20, 40, 10).
        var inside = clip.ClampTo(40, 30);
        for (var y = 0; y < 30; y++)
        {
            for (var x = 0; x < 40; x++)
            {
                var isInside = x >= inside.x && x < inside.x + inside.width && y >= inside.y && y < inside.y + inside.height;
                Assert.Equal(Pixels.At(isInside ? whole : background, x, y), Pixels.At(clipped, x, y));
            }
        }
        var drawn = clipped.TakeDrawnArea();
        // A union that leaves inside unchanged proves that drawn lies within it. The empty area is
        // accepted first, for the case where clip and rectangle do not meet.
        Assert.True(drawn.isEmpty || drawn == drawn.ClampTo(40, 30) && inside.Union(drawn) == inside, $"drawn {drawn} outside the clip {inside}");
    }

    [Fact]
    public void TheDrawnAreaGathersEveryDrawSinceItWasLastTakenAndAClearedAreaIsClear()
    {
        var canvas = new RenderTexture(20, 10);
        Assert.True(canvas.TakeDrawnArea().isEmpty);
        canvas.Clear(Color.clear);
        Assert.Equal(new RectInt(0, 0, 20, 10), canvas.TakeDrawnArea());
        Assert.True(canvas.TakeDrawnArea().isEmpty);
        canvas.TakeChanges();

        canvas.DrawTexture(new Rect(2, 1, 3, 2), Quarters());
        canvas.DrawQuads([new(new(10, 5), default, Color.white), new(new(12, 5), default, Color.white), new(new(12, 8), default, Color.white), new(new(10, 8), default, Color.white)]);
        var drawn = canvas.TakeDrawnArea();
        // The smallest rectangle around both draws, x 2 to 12 and y 1 to 8, although the space
        // between them was not drawn on.
        Assert.Equal(new RectInt(2, 1, 10, 7), drawn);

        canvas.Clear(Color.clear, drawn);
        Assert.Empty(Pixels.Lit(canvas));
        Assert.Equal((drawn, drawn), (canvas.TakeChanges(), canvas.TakeDrawnArea()));
        canvas.Clear(Color.white, new RectInt(18, 8, 5, 5));
        Assert.Equal(4, Pixels.Lit(canvas).Count);
        Assert.Equal(new RectInt(18, 8, 2, 2), canvas.TakeDrawnArea());
    }

    [Fact]
    public void ReadPixelsCopiesTheAreaCutToTheTexture()
    {
        using var log = new LogCapture();
        var canvas = Pixels.Canvas(4, 4);
        canvas.DrawTexture(new Rect(2, 2, 2, 2), Quarters());

        var whole = canvas.ReadPixels();
        var corner = canvas.ReadPixels(new RectInt(2, 2, 5, 5));
        // With no overlap at all the result is a 1 × 1 texture and one logged error, not null or
        // an exception.
        var outside = canvas.ReadPixels(new RectInt(9, 9, 2, 2));

        Assert.Equal(canvas.pixels, whole.pixels);
        Assert.Equal(Quarters().pixels, corner.pixels);
        Assert.Equal((1, 1), (outside.width, outside.height));
        Assert.Single(log.errors);
    }

    [Fact]
    public void ResizeGivesAClearCanvasThatDrawsAtItsNewSize()
    {
        var canvas = Pixels.Canvas(2, 2, _white);

        // Old content is not carried over: the white pixels are gone, and the whole new area
        // counts as changed.
        canvas.Resize(5, 3);
        Assert.Equal(new RectInt(0, 0, 5, 3), canvas.TakeChanges());
        Assert.Empty(Pixels.Lit(canvas));
        canvas.DrawTexture(new Rect(0, 0, 5, 3), Pixels.Picture(1, FilterMode.Point, _red));

        Assert.Equal(15, Pixels.Lit(canvas).Count);
    }

    [Fact]
    public void BadSizesAndRectanglesLogAnErrorAndDrawNothing()
    {
        using var log = new LogCapture();

        var canvas = new RenderTexture(0, 3);
        // Empties the change record first, so that the default value expected below shows that the
        // NaN rectangle touched nothing.
        canvas.TakeChanges();
        canvas.DrawTexture(new Rect(0, float.NaN, 1, 1), Quarters());

        Assert.Equal((1, 3), (canvas.width, canvas.height));
        Assert.Equal(default, canvas.TakeChanges());
        Assert.Equal(2, log.errors.Count);
    }
}
