using System.Runtime.CompilerServices;

namespace Pellowick.Engine;

/// <summary>Two neighbouring texel rows of a texture blended at one vertical weight, read along x for a run of fragments; positions clamp to the edge texels.</summary>
internal readonly ref struct TexelRow
{
    private const float INVERSE_255 = 1f / 255f;

    private readonly ref byte _upper;
    private readonly int _width;
    private readonly int _rowBytes;
    private readonly float _down;

    /// <summary>The rows starting at upper in a texture of that width, weighted down toward the lower one, rowBytes on (0 in a texture one row high).</summary>
    public TexelRow(ref byte upper, int width, int rowBytes, float down)
    {
        _upper = ref upper;
        _width = width;
        _rowBytes = rowBytes;
        _down = down;
    }

    /// <summary>Fills output with samples at x = startX + stepX × (offset + i), clamped to the row.</summary>
    // The pixel loops are compiled for this processor when first run: the ready-to-run copy is built for a baseline one
    // without fused multiply-add, and ran until the runtime recompiled it, the first seconds of play, five times slower.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clamped(float startX, float stepX, Span<Vector4> output, int offset)
    {
        ref var upper = ref _upper;
        var (lastX, lastLeft, columnBytes, rowBytes, down) = ((float)(_width - 1), Math.Max(_width - 2, 0), _width > 1 ? 4 : 0, _rowBytes, _down);
        for (var i = 0; i < output.Length; i++)
        {
            var x = float.MinNative(float.MaxNative(startX + stepX * (offset + i), 0f), lastX);
            var left = TextureSampler.ToIndex(x, lastLeft);
            output[i] = Blend(ref Unsafe.Add(ref upper, left * 4), columnBytes, rowBytes, x - left, down);
        }
    }

    /// <summary>Fills output with samples one texel apart from column firstLeft at a fixed fraction across; every texel read must lie inside the row.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UnitSteps(int firstLeft, float across, Span<Vector4> output)
    {
        if (output.IsEmpty)
        {
            return;
        }
        // Locals, not fields: the loop then keeps them in registers across the stores to output.
        ref var column = ref Unsafe.Add(ref _upper, firstLeft * 4);
        var (rowBytes, down, weight) = (_rowBytes, new Vector4(_down), new Vector4(across));
        var previous = Column(ref column, rowBytes, down);
        for (var i = 0; i < output.Length; i++)
        {
            column = ref Unsafe.Add(ref column, 4);
            var next = Column(ref column, rowBytes, down);
            output[i] = Vector4.FusedMultiplyAdd(next - previous, weight, previous) * INVERSE_255;
            previous = next;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Column(ref byte upper, int rowBytes, Vector4 down)
    {
        var top = RgbaPixel.ToVector255(Unsafe.ReadUnaligned<uint>(ref upper));
        var bottom = RgbaPixel.ToVector255(Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref upper, rowBytes)));
        return Vector4.FusedMultiplyAdd(bottom - top, down, top);
    }

    /// <summary>The 2 × 2 texels from upperLeft (the right ones columnBytes on, the lower ones rowBytes on), weighted by the fractions across and down, as 0..1 colours.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Blend(ref byte upperLeft, int columnBytes, int rowBytes, float across, float down)
    {
        var weight = new Vector4(down);
        var left = Column(ref upperLeft, rowBytes, weight);
        var right = Column(ref Unsafe.Add(ref upperLeft, columnBytes), rowBytes, weight);
        return Vector4.FusedMultiplyAdd(right - left, new Vector4(across), left) * INVERSE_255;
    }
}
