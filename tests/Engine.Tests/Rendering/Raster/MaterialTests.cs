/*
 * Tests materials as sets of named floats, colours and textures, and shaders as functions found in
 * a registry by name. The first tests read values back directly; the last one registers a shader
 * and draws with it, so that material parameters, texture sampling and blending are checked
 * together in the final bytes.
 */
namespace Pellowick.Engine.Tests.Rendering.Raster;

public class MaterialTests
{
    /// <summary>
    /// Blend factors 5 and 10 are the alpha-over pair, so an unconfigured material draws that way.
    /// An unknown name reads as 0.
    /// </summary>
    [Theory]
    [InlineData("_Alpha", 1f)]
    [InlineData("_Cutoff", 0f)]
    [InlineData("_BlendSrc", 5f)]
    [InlineData("_BlendDst", 10f)]
    [InlineData("_FactorA", 1f)]
    [InlineData("_CullMode", 0f)]
    [InlineData("_Anything", 0f)]
    public void UnsetFloatsHaveTheirDefaultsUntilSet(string name, float unset)
    {
        var material = new Material(Shader.unlit);

        Assert.Equal(unset, material.GetFloat(name));
        material.SetFloat(name, 1f);
        Assert.Equal(1f, material.GetFloat(name));
        Assert.True(material.HasProperty(name));
    }

    [Fact]
    public void ColoursAndTexturesKeepTheirOwnNamesAndTheNamedShortcuts()
    {
        var material = new Material(Shader.unlit);
        var texture = new Texture2D(1, 1);

        Assert.Equal(Color.white, material.color);
        // Only the main colour starts out white; a colour name that was never set reads as clear.
        Assert.Equal(Color.clear, material.GetColor("_Tint"));
        Assert.Null(material.mainTexture);
        Assert.False(material.HasProperty("_MaskTex"));

        material.color = Color.black;
        material.SetTexture("_MaskTex", texture);
        material.mainTexture = texture;

        Assert.Equal(Color.black, material.GetColor("_Color"));
        Assert.Same(texture, material.GetTexture("_MainTex"));
        Assert.Same(texture, material.GetTexture("_MaskTex"));
        Assert.True(material.HasProperty("_MaskTex"));
        // Values are kept apart by kind: a name that holds a texture still reads as an unset
        // float.
        Assert.Equal(0f, material.GetFloat("_MaskTex"));
    }

    [Fact]
    public void ShadersAreFoundByNameAndAMissingOneLogsAnError()
    {
        using var log = new LogCapture();

        Assert.Same(Shader.unlit, Shader.Find("Pellowick/Unlit"));
        Assert.Null(Shader.Find("Pellowick/NoSuchShader"));
        // The failed lookup passes null to the constructor, which falls back to the unlit shader
        // instead of throwing.
        var material = new Material(Shader.Find("Pellowick/AlsoMissing"));

        Assert.Same(Shader.unlit, material.shader);
        // Two failed lookups and one material built on null account for the three lines.
        Assert.Equal(3, log.errors.Count);
    }

    [Fact]
    public void ANewShaderIsASmallFunctionOverNamedParameters()
    {
        // The shader fills a whole span of colours per call. Values that hold for the entire span
        // are read by name, while vertex colour and texture samples are taken per pixel index.
        var masked = Shader.Register("Tests/MaskedPaint", (in FragmentSpan span, Span<Vector4> colors) =>
        {
            var factor = span.GetFloat("_FactorA");
            for (var i = 0; i < colors.Length; i++)
            {
                var paint = span.GetColor("_Color") * span.VertexColor(i);
                colors[i] = paint with { W = paint.W * span.Sample("_MaskTex", i).X * factor };
            }
        });
        var canvas = Pixels.Canvas(2, 1, (0, 0, 0, 255));
        var material = Pixels.Blending(new Color(0f, 1f, 0f, 1f), 5, 10);
        // Swapping the shader keeps the colour and blend factors already set on the material.
        material.shader = masked;
        // The two pixel centres fall at u = 0.25 and 0.75, one in each mask texel, and point
        // filtering keeps the texels from mixing.
        material.SetTexture("_MaskTex", Pixels.Picture(2, FilterMode.Point, (255, 0, 0, 255), (0, 0, 0, 255)));
        material.SetFloat("_FactorA", 0.25f);

        canvas.DrawQuads(
        [
            new(new(0, 0), new(0, 1), Color.white), new(new(2, 0), new(1, 1), Color.white),
            new(new(2, 1), new(1, 0), Color.white), new(new(0, 1), new(0, 0), Color.white),
        ], material);

        Assert.Same(masked, Shader.Find("Tests/MaskedPaint"));
        // On the left the mask is 1, so alpha is 1 × 1 × 0.25. Green becomes 0.25 × 255 ≈ 64, and
        // alpha 0.25 × 0.25 + 1 × 0.75 = 0.8125, or 207. On the right the mask is 0 and the canvas
        // stays as it was.
        Assert.Equal(((byte)0, (byte)64, (byte)0, (byte)207), Pixels.At(canvas, 0, 0));
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)255), Pixels.At(canvas, 1, 0));
    }
}
