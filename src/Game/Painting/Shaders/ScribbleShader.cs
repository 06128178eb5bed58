using Pellowick.Engine;

namespace Pellowick.Game;

/// <summary>
/// The scribble canvas shader: the painting "_RenderTex" is a reveal mask whose alpha shows the source picture "_SourceTex"
/// (painting reveals, erasing hides); where nothing is revealed the cover colour "_Color" shows at its own alpha. The result
/// is scaled by "_Alpha", the vertex colour and, when set, the alpha of "_MaskTex".
/// </summary>
public static class ScribbleShader
{
    /// <summary>The name it is registered under.</summary>
    public const string NAME = "Pellowick/Scribble";

    private const string PAINTING = "_RenderTex";
    private const string MASK = "_MaskTex";

    /// <summary>The registered shader.</summary>
    public static Shader shader { get; } = ShaderInputs.Declare(Shader.Register(NAME, Shade), PAINTING, "_SourceTex", MASK);

    private static void Shade(in FragmentSpan span, Span<Vector4> colors)
    {
        span.SampleRow("_SourceTex", colors);
        var reveal = ShaderRows.Reveal(colors.Length);
        span.SampleRow(PAINTING, reveal);
        var cover = span.GetColor("_Color");
        var opacity = new Vector4(1f, 1f, 1f, span.GetFloat("_Alpha"));
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i] = Mix(colors[i], cover, reveal[i].W) * span.VertexColor(i) * opacity;
        }
        if (span.material.GetTexture(MASK) is not null)
        {
            var mask = ShaderRows.Mask(colors.Length);
            span.SampleRow(MASK, mask);
            for (var i = 0; i < colors.Length; i++)
            {
                colors[i].W *= mask[i].W;
            }
        }
    }

    /// <summary>The source where revealed, the cover elsewhere, mixed by their coverage (straight alpha in and out).</summary>
    private static Vector4 Mix(Vector4 source, Vector4 cover, float revealed)
    {
        var sourceShare = source.W * revealed;
        var coverShare = cover.W * (1f - revealed);
        var coverage = sourceShare + coverShare;
        if (coverage <= 0f)
        {
            return Vector4.Zero;
        }
        var rgb = (new Vector3(source.X, source.Y, source.Z) * sourceShare + new Vector3(cover.X, cover.Y, cover.Z) * coverShare) / coverage;
        return new Vector4(rgb, coverage);
    }
}
