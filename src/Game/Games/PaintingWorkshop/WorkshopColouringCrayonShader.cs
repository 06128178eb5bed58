using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The colouring page's crayon shader, for the pen and for laying a finished stroke on: the crayon colour "_Color" over the
/// coverage of "_MainTex" (its alpha) at "_Alpha", kept inside the picture by the alpha of "_MaskTex" when set. The texture's
/// colour is left out: the previewed stroke already carries the crayon colour, and laying it on through a shader that
/// multiplies it by "_Color" would square it (a yellow stroke would land orange). Under a source factor of one the colours
/// come out premultiplied, so a stroke laid on keeps the picture opaque.
/// </summary>
public static class WorkshopColouringCrayonShader
{
    /// <summary>The name it is registered under.</summary>
    public const string NAME = "Pellowick/ColouringCrayon";

    private const string MASK = "_MaskTex";

    /// <summary>The registered shader.</summary>
    public static Shader shader { get; } = ShaderInputs.Declare(Shader.Register(NAME, Shade), "_MainTex", MASK);

    /// <summary>A material of the shader at full strength, blending straight (a pen) or premultiplied (laying strokes on).</summary>
    public static Material Material(string name, bool premultiplied)
    {
        var material = new Material(shader) { name = name };
        PenBlending.Set(material, premultiplied ? PenBlending.ONE : PenBlending.SRC_ALPHA, PenBlending.ONE_MINUS_SRC_ALPHA);
        return material;
    }

    private static void Shade(in FragmentSpan span, Span<Vector4> colors)
    {
        span.SampleRow("_MainTex", colors);
        // An unset mask samples white: the crayon lands everywhere.
        var mask = ShaderRows.Mask(colors.Length);
        span.SampleRow(MASK, mask);
        var crayon = span.GetColor("_Color");
        var alpha = span.GetFloat("_Alpha");
        var premultiplied = span.GetFloat("_BlendSrc") == PenBlending.ONE;
        for (var i = 0; i < colors.Length; i++)
        {
            var a = colors[i].W * alpha * mask[i].W;
            var share = premultiplied ? a : 1f;
            colors[i] = new Vector4(crayon.X * share, crayon.Y * share, crayon.Z * share, a);
        }
    }
}
