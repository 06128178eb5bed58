namespace Pellowick.Engine.Tests.Rendering.Raster;

public class BlendTests
{
    private static readonly (byte, byte, byte, byte) _under = (200, 100, 40, 255);

    // Colours are 0..1 floats chosen so no exact result ends in .5: byte rounding is then unambiguous and no tolerance is needed.
    public static TheoryData<float, float, float[], (byte, byte, byte, byte), (byte, byte, byte, byte)> Pairs() => new()
    {
        // alpha over, onto paper and onto a clear canvas (alpha is blended too: 0.25 × 0.25)
        { 5, 10, [1f, 0.75f, 0f, 0.25f], _under, (214, 123, 30, 207) },
        { 5, 10, [1f, 0.75f, 0f, 0.25f], (0, 0, 0, 0), (64, 48, 0, 16) },
        // an opaque colour alpha over covers whatever was there
        { 5, 10, [1f, 0.75f, 0f, 1f], _under, (255, 191, 0, 255) },
        // erase by source alpha
        { 0, 10, [1f, 0.75f, 0f, 0.25f], _under, (150, 75, 30, 191) },
        // additive by alpha, clamped at 255
        { 5, 1, [1f, 0.75f, 0f, 0.25f], _under, (255, 148, 40, 255) },
        // premultiplied over: the same colour as alpha over, but alpha reaches 1
        { 1, 10, [0.25f, 0.1875f, 0f, 0.25f], _under, (214, 123, 30, 255) },
        // copy
        { 1, 0, [1f, 0.75f, 0f, 0.25f], _under, (255, 191, 0, 64) },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void FactorPairsBlendEveryChannelToTheHandComputedBytes(float source, float target, float[] color,
        (byte, byte, byte, byte) under, (byte, byte, byte, byte) expected)
    {
        var material = Pixels.Blending(new Color(color[0], color[1], color[2], color[3]), source, target);
        var oneUv = Row(0, 1, 3).Select(v => v with { uv = new Vector2(0.5f, 0.5f) }).ToArray();

        // Three pixels in a row: blended two at a time where the hardware allows, and one alone; and as a run shaded once.
        foreach (var row in new[] { Row(0, 1, 3), oneUv })
        {
            var canvas = Pixels.Canvas(4, 2, under);
            canvas.DrawQuads(row, material);

            Assert.All(Enumerable.Range(0, 3), x => Assert.Equal(expected, Pixels.At(canvas, x, 1)));
            Assert.Equal(under, Pixels.At(canvas, 3, 1));
            Assert.Equal(under, Pixels.At(canvas, 0, 0));
        }
    }

    [Fact]
    public void AnOpaqueRunWhoseColourChangesAlongItGivesEachPixelItsOwnColour()
    {
        var canvas = Pixels.Canvas(4, 1, _under);
        var vertices = Row(0, 0, 4);
        vertices[0].color = vertices[3].color = Color.black;

        canvas.DrawQuads(vertices, Pixels.Blending(Color.white, 5, 10));

        // Red, green and blue rise from 0 to 1 across the row; pixel centres are at 1/8, 3/8, 5/8 and 7/8 of the way.
        Assert.Equal([(32, 32, 32, 255), (96, 96, 96, 255), (159, 159, 159, 255), (223, 223, 223, 255)],
            Enumerable.Range(0, 4).Select(x => Pixels.At(canvas, x, 0)));
    }

    [Theory]
    [InlineData(128 / 255f, new[] { false, true, true, false })]
    [InlineData(0f, new[] { true, true, true, true })]
    [InlineData(0.75f, new[] { false, false, false, false })]
    public void CutoffDiscardsFragmentsWhoseAlphaIsBelowIt(float cutoff, bool[] kept)
    {
        byte[] alphas = [64, 128, 191, 0];
        var canvas = Pixels.Canvas(4, 1, _under);
        var material = Pixels.Blending(Color.white, 1, 0);
        material.SetFloat("_Cutoff", cutoff);

        canvas.DrawTexture(new Rect(0, 0, 4, 1), Pixels.Picture(4, FilterMode.Point, alphas.Select(a => ((byte)255, (byte)255, (byte)255, a)).ToArray()), material);

        Assert.Equal(alphas.Select((a, x) => kept[x] ? ((byte)255, (byte)255, (byte)255, a) : _under), Enumerable.Range(0, 4).Select(x => Pixels.At(canvas, x, 0)));
    }

    [Fact]
    public void AnUnknownFactorLogsOnceAndDrawsAsAlphaOver()
    {
        using var log = new LogCapture();
        var canvas = Pixels.Canvas(1, 1, _under);
        var material = Pixels.Blending(new Color(1f, 0.75f, 0f, 0.25f), 3, 10);

        canvas.DrawQuads(Row(0, 0, 1), material);

        Assert.Single(log.errors);
        Assert.Equal(((byte)214, (byte)123, (byte)30, (byte)207), Pixels.At(canvas, 0, 0));
    }

    [Fact]
    public void AlphaIsScaledByTheAlphaParameterAndTheVertexColour()
    {
        var canvas = Pixels.Canvas(1, 1);
        var material = Pixels.Blending(new Color(1f, 1f, 1f, 0.5f), 1, 0);
        material.SetFloat("_Alpha", 0.5f);
        var vertices = Row(0, 0, 1);
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i].color = new Color(0.25f, 1f, 1f, 0.75f);
        }

        canvas.DrawQuads(vertices, material);

        Assert.Equal(((byte)64, (byte)255, (byte)255, (byte)48), Pixels.At(canvas, 0, 0));
    }

    private static RasterVertex[] Row(float x, float y, float length) =>
    [
        new(new Vector2(x, y), new Vector2(0, 1), Color.white),
        new(new Vector2(x + length, y), new Vector2(1, 1), Color.white),
        new(new Vector2(x + length, y + 1), new Vector2(1, 0), Color.white),
        new(new Vector2(x, y + 1), new Vector2(0, 0), Color.white),
    ];
}
