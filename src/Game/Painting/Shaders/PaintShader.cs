using System.Runtime.CompilerServices;
using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The pen and line-canvas shader: "_MainTex" × "_Color", alpha × "_Alpha". "_FactorA" weighs the colour a fragment carries
/// (1 painting, 0 erasing: an eraser brings coverage, no colour), and "_MaskTex", when set, scales what shows by its alpha
/// (the colour too under a source factor of one, whose colours are already weighed by their alpha). The vertex colour is
/// left out: a vector stroke's vertices carry the pen colour "_Color" already holds, and their product would square it.
/// </summary>
public static class PaintShader
{
    /// <summary>The name it is registered under.</summary>
    public const string NAME = "Pellowick/Paint";

    private const string MASK = "_MaskTex";

    /// <summary>The registered shader.</summary>
    public static Shader shader { get; } = ShaderInputs.Declare(Shader.Register(NAME, Shade), "_MainTex", MASK);

    private static void Shade(in FragmentSpan span, Span<Vector4> colors)
    {
        span.SampleRow("_MainTex", colors);
        var tint = span.GetColor("_Color");
        var factor = span.GetFloat("_FactorA");
        tint = new Vector4(tint.X * factor, tint.Y * factor, tint.Z * factor, tint.W * span.GetFloat("_Alpha"));
        Multiply(colors, tint);
        if (span.material.GetTexture(MASK) is not null)
        {
            ApplyMask(span, colors, span.GetFloat("_BlendSrc") == 1f);
        }
    }

    private static void ApplyMask(in FragmentSpan span, Span<Vector4> colors, bool premultiplied)
    {
        var mask = ShaderRows.Mask(colors.Length);
        span.SampleRow(MASK, mask);
        for (var i = 0; i < colors.Length; i++)
        {
            var cover = mask[i].W;
            colors[i] = premultiplied ? colors[i] * cover : colors[i] with { W = colors[i].W * cover };
        }
    }

    // Out of line, as in the engine's own shader: inlined beside the lookups the tint was seen spilled on every pixel.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Multiply(Span<Vector4> colors, Vector4 tint)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] *= tint;
        }
    }
}
