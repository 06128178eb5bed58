using System.Runtime.CompilerServices;

namespace Pellowick.Engine;

/// <summary>The engine's default shader: "_MainTex" × "_Color" × vertex colour, with alpha scaled by "_Alpha".</summary>
internal static class UnlitShader
{
    /// <summary>The shader's function.</summary>
    public static void Shade(in FragmentSpan span, Span<Vector4> colors)
    {
        span.SampleRow("_MainTex", colors);
        var tint = span.GetColor("_Color");
        tint.W *= span.GetFloat("_Alpha");
        if (span.colorStep == Vector4.Zero)
        {
            Multiply(colors, tint * span.colorStart);
        }
        else
        {
            Multiply(colors, tint, span.colorStart, span.colorStep);
        }
    }

    // The loops stay out of line: inlined beside the lookups above, the tint was seen spilled to memory on every pixel.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Multiply(Span<Vector4> colors, Vector4 tint)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] *= tint;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Multiply(Span<Vector4> colors, Vector4 tint, Vector4 colorStart, Vector4 colorStep)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] *= (colorStart + colorStep * i) * tint;
        }
    }
}
