using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Pellowick.Engine;

/// <summary>The blend step after the shader: out = src × F(_BlendSrc) + dst × F(_BlendDst) on every channel, alpha too, clamped and rounded to bytes.</summary>
internal static class SpanBlender
{
    // A loop of its own for each factor pair, so the per-pixel work has no branches on the factors.
    private static readonly SpanBlend[] _blends =
        [.. ForSource<Zero>(), .. ForSource<One>(), .. ForSource<SourceAlpha>(), .. ForSource<OneMinusSourceAlpha>()];

    private interface IFactor
    {
        /// <summary>The factor's value (0 or 1) where the source alpha is 0.</summary>
        static abstract int AtClearSource { get; }

        /// <summary>The colour times the factor; alpha holds the source alpha in every lane.</summary>
        static abstract Vector128<float> Scale(Vector128<float> value, Vector128<float> alpha);

        /// <summary>Two colours times their factors; alpha holds each source alpha in its colour's lanes.</summary>
        static abstract Vector256<float> Scale(Vector256<float> value, Vector256<float> alpha);
    }

    /// <summary>The blend loop for the material's factors; an unknown factor number draws as the default one.</summary>
    public static SpanBlend For(Material material)
    {
        var source = Slot(material.GetFloat(BlendFactors.SOURCE_NAME), BlendFactors.SRC_ALPHA);
        var target = Slot(material.GetFloat(BlendFactors.TARGET_NAME), BlendFactors.ONE_MINUS_SRC_ALPHA);
        return _blends[source * 4 + target];
    }

    /// <summary>True when the material blends by source alpha over the target (its unknown factors drawing as those).</summary>
    public static bool IsAlphaOver(Material material) =>
        Slot(material.GetFloat(BlendFactors.SOURCE_NAME), BlendFactors.SRC_ALPHA) == 2
        && Slot(material.GetFloat(BlendFactors.TARGET_NAME), BlendFactors.ONE_MINUS_SRC_ALPHA) == 3;

    private static int Slot(float factor, int fallback) => (BlendFactors.IsSupported(factor) ? (int)factor : fallback) switch
    {
        BlendFactors.ZERO => 0,
        BlendFactors.ONE => 1,
        BlendFactors.SRC_ALPHA => 2,
        _ => 3,
    };

    private static SpanBlend[] ForSource<TSource>() where TSource : struct, IFactor =>
        [Blend<TSource, Zero>, Blend<TSource, One>, Blend<TSource, SourceAlpha>, Blend<TSource, OneMinusSourceAlpha>];

    private static void Blend<TSource, TTarget>(ReadOnlySpan<Vector4> colors, Span<uint> target, float cutoff)
        where TSource : struct, IFactor
        where TTarget : struct, IFactor
    {
        // Where a clear fragment adds nothing and keeps the target whole, it is skipped: the bytes could only come back the same.
        var skipClear = TSource.AtClearSource == 0 && TTarget.AtClearSource == 1;
        var done = Vector256.IsHardwareAccelerated ? BlendPairs<TSource, TTarget>(colors, target, cutoff, skipClear) : 0;
        for (var i = done; i < colors.Length; i++)
        {
            var source = colors[i].AsVector128();
            var alpha = Vector128.Create(source.GetElement(3));
            if (!(alpha.ToScalar() >= cutoff) || (skipClear && alpha.ToScalar() == 0f))
            {
                continue;
            }
            var destination = RgbaPixel.ToVector(target[i]).AsVector128();
            target[i] = RgbaPixel.ToBytes((TSource.Scale(source, alpha) + TTarget.Scale(destination, alpha)).AsVector4());
        }
    }

    // Two pixels at a time in 256-bit lanes; a discarded fragment gets its own target colour back, which rounds to the same bytes.
    private static int BlendPairs<TSource, TTarget>(ReadOnlySpan<Vector4> colors, Span<uint> target, float cutoff, bool skipClear)
        where TSource : struct, IFactor
        where TTarget : struct, IFactor
    {
        ref var sources = ref Unsafe.As<Vector4, float>(ref MemoryMarshal.GetReference(colors));
        ref var pixels = ref Unsafe.As<uint, byte>(ref MemoryMarshal.GetReference(target));
        var alphaLanes = Vector256.Create(3, 3, 3, 3, 7, 7, 7, 7);
        var threshold = Vector256.Create(cutoff);
        var i = 0;
        for (; i + 2 <= colors.Length; i += 2)
        {
            var source = Vector256.LoadUnsafe(ref sources, (nuint)(i * 4));
            var alpha = Vector256.Shuffle(source, alphaLanes);
            var keep = Vector256.GreaterThanOrEqual(alpha, threshold);
            if (skipClear)
            {
                keep = Vector256.AndNot(keep, Vector256.Equals(alpha, Vector256<float>.Zero));
            }
            if (keep.ExtractMostSignificantBits() == 0)
            {
                continue;
            }
            ref var at = ref Unsafe.Add(ref pixels, i * 4);
            var destination = RgbaPixel.ToVectors(Unsafe.ReadUnaligned<ulong>(ref at));
            var blended = TSource.Scale(source, alpha) + TTarget.Scale(destination, alpha);
            Unsafe.WriteUnaligned(ref at, RgbaPixel.ToBytes(Vector256.ConditionalSelect(keep, blended, destination)));
        }
        return i;
    }

    private readonly struct Zero : IFactor
    {
        public static int AtClearSource => 0;

        public static Vector128<float> Scale(Vector128<float> value, Vector128<float> alpha) => Vector128<float>.Zero;

        public static Vector256<float> Scale(Vector256<float> value, Vector256<float> alpha) => Vector256<float>.Zero;
    }

    private readonly struct One : IFactor
    {
        public static int AtClearSource => 1;

        public static Vector128<float> Scale(Vector128<float> value, Vector128<float> alpha) => value;

        public static Vector256<float> Scale(Vector256<float> value, Vector256<float> alpha) => value;
    }

    private readonly struct SourceAlpha : IFactor
    {
        public static int AtClearSource => 0;

        public static Vector128<float> Scale(Vector128<float> value, Vector128<float> alpha) => value * alpha;

        public static Vector256<float> Scale(Vector256<float> value, Vector256<float> alpha) => value * alpha;
    }

    private readonly struct OneMinusSourceAlpha : IFactor
    {
        public static int AtClearSource => 1;

        public static Vector128<float> Scale(Vector128<float> value, Vector128<float> alpha) => value * (Vector128<float>.One - alpha);

        public static Vector256<float> Scale(Vector256<float> value, Vector256<float> alpha) => value * (Vector256<float>.One - alpha);
    }
}
