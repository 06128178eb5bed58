using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Pellowick.Engine;

/// <summary>
/// Turns shaded colours and a material's blend factors into straight-alpha pixels that, drawn alpha over, give what the
/// factors would have given over the same background: out = colour × F(src) + background × F(dst) becomes a coverage of
/// 1 − F(dst) and the colour divided by it.
/// </summary>
internal readonly struct StraightAlpha
{
    // Each factor is written as first + alpha × second (0: 0 + 0a, 1: 1 + 0a, 5: 0 + 1a, 10: 1 − 1a), so no pixel branches on it.
    private readonly float _sourceFirst;
    private readonly float _sourceSecond;
    private readonly float _keptFirst;
    private readonly float _keptSecond;
    private readonly float _cutoff;

    /// <summary>The conversion for the material's "_BlendSrc", "_BlendDst" and "_Cutoff".</summary>
    public StraightAlpha(Material material)
    {
        (_sourceFirst, _sourceSecond) = Terms(material.GetFloat(BlendFactors.SOURCE_NAME), BlendFactors.SRC_ALPHA);
        (_keptFirst, _keptSecond) = Terms(material.GetFloat(BlendFactors.TARGET_NAME), BlendFactors.ONE_MINUS_SRC_ALPHA);
        _cutoff = material.GetFloat("_Cutoff");
    }

    /// <summary>Writes each shaded colour as a packed RGBA pixel.</summary>
    // Compiled for this processor at first use, as the texel rows are: the ready-to-run copy knows no 256-bit lanes.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Convert(ReadOnlySpan<Vector4> colors, Span<uint> pixels)
    {
        var done = Vector256.IsHardwareAccelerated ? ConvertPairs(colors, pixels) : 0;
        for (var i = done; i < colors.Length; i++)
        {
            pixels[i] = RgbaPixel.ToBytes(Convert(colors[i].AsVector128()).AsVector4());
        }
    }

    // Two pixels at a time in 256-bit lanes, as the blending does; every shuffle stays within its pixel's half.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int ConvertPairs(ReadOnlySpan<Vector4> colors, Span<uint> pixels)
    {
        ref var source = ref Unsafe.As<Vector4, float>(ref MemoryMarshal.GetReference(colors));
        ref var target = ref Unsafe.As<uint, byte>(ref MemoryMarshal.GetReference(pixels));
        var i = 0;
        for (; i + 2 <= colors.Length; i += 2)
        {
            var color = Vector256.LoadUnsafe(ref source, (nuint)(i * 4));
            var alpha = Vector256.Shuffle(color, Vector256.Create(3, 3, 3, 3, 7, 7, 7, 7));
            var clamped = Vector256.MinNative(Vector256.MaxNative(color, Vector256<float>.Zero), Vector256<float>.One);
            var clampedAlpha = Vector256.Shuffle(clamped, Vector256.Create(3, 3, 3, 3, 7, 7, 7, 7));
            var added = clamped * (Vector256.Create(_sourceFirst) + Vector256.Create(_sourceSecond) * clampedAlpha);
            var brightest = Vector256.MaxNative(Vector256.MaxNative(
                Vector256.Shuffle(added, Vector256.Create(0, 0, 0, 0, 4, 4, 4, 4)),
                Vector256.Shuffle(added, Vector256.Create(1, 1, 1, 1, 5, 5, 5, 5))),
                Vector256.Shuffle(added, Vector256.Create(2, 2, 2, 2, 6, 6, 6, 6)));
            var lost = Vector256<float>.One - (Vector256.Create(_keptFirst) + Vector256.Create(_keptSecond) * clampedAlpha);
            var coverage = Vector256.MaxNative(brightest, lost);
            var straight = added / Vector256.MaxNative(coverage, Vector256.Create(1e-30f));
            var alphaLanes = Vector256.Create(0, 0, 0, -1, 0, 0, 0, -1).AsSingle();
            var result = Vector256.ConditionalSelect(alphaLanes, coverage, straight);
            var kept = Vector256.GreaterThanOrEqual(alpha, Vector256.Create(_cutoff));
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref target, i * 4), RgbaPixel.ToBytes(result & kept));
        }
        return i;
    }

    private Vector128<float> Convert(Vector128<float> color)
    {
        var clamped = Vector128.MinNative(Vector128.MaxNative(color, Vector128<float>.Zero), Vector128<float>.One);
        var alpha = clamped.GetElement(3);
        var added = clamped * (_sourceFirst + _sourceSecond * alpha);
        // Where more colour is added than the background loses (premultiplied or added light), the colour is kept and
        // the background covered a little more: the nearest that alpha over can show.
        var coverage = float.MaxNative(float.MaxNative(added.GetElement(0), added.GetElement(1)),
            float.MaxNative(added.GetElement(2), 1f - (_keptFirst + _keptSecond * alpha)));
        // Nothing covered means nothing added (0 × a large number is 0); the cut-off is a lane mask.
        var straight = (added * (1f / float.MaxNative(coverage, 1e-30f))).WithElement(3, coverage);
        return straight & Vector128.GreaterThanOrEqual(Vector128.Create(color.GetElement(3)), Vector128.Create(_cutoff));
    }

    private static (float first, float second) Terms(float factor, int fallback) =>
        (BlendFactors.IsSupported(factor) ? (int)factor : fallback) switch
        {
            BlendFactors.ZERO => (0f, 0f),
            BlendFactors.ONE => (1f, 0f),
            BlendFactors.SRC_ALPHA => (0f, 1f),
            _ => (1f, -1f),
        };
}
