using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The colouring page's commit shader: a finished stroke's coverage (the alpha of "_MainTex") laid on in the crayon colour
/// "_Color" at "_Alpha", kept inside the picture by the alpha of "_MaskTex". The stroke's own colour is not multiplied in,
/// since it already is the crayon colour (a product would square it); colours come out premultiplied, for blending one /
/// one minus source alpha, so the picture stays opaque where it is coloured.
/// </summary>
public static class WorkshopColouringStrokeShader
{
    /// <summary>The name it is registered under.</summary>
    public const string NAME = "Pellowick/ColouringStroke";

    private const string MASK = "_MaskTex";

    /// <summary>The registered shader.</summary>
    public static Shader shader { get; } = ShaderInputs.Declare(Shader.Register(NAME, Shade), "_MainTex", MASK);

    /// <summary>A material of the shader, blending as its premultiplied colours need.</summary>
    public static Material Material(string name)
    {
        var material = new Material(shader) { name = name };
        PenBlending.Set(material, PenBlending.ONE, PenBlending.ONE_MINUS_SRC_ALPHA);
        return material;
    }

    private static void Shade(in FragmentSpan span, Span<Vector4> colors)
    {
        span.SampleRow("_MainTex", colors);
        // An unset mask samples white: the stroke lands everywhere.
        var mask = ShaderRows.Mask(colors.Length);
        span.SampleRow(MASK, mask);
        var crayon = span.GetColor("_Color");
        var alpha = span.GetFloat("_Alpha");
        for (var i = 0; i < colors.Length; i++)
        {
            var a = colors[i].W * alpha * mask[i].W;
            colors[i] = new Vector4(crayon.X * a, crayon.Y * a, crayon.Z * a, a);
        }
    }
}
