namespace Pellowick.Game;

/// <summary>Row buffers for the painting shaders' second and third texture reads, kept per thread since engines run on several.</summary>
internal static class ShaderRows
{
    [ThreadStatic]
    private static Vector4[]? _mask;

    [ThreadStatic]
    private static Vector4[]? _reveal;

    /// <summary>A buffer for a row of mask samples.</summary>
    public static Span<Vector4> Mask(int length) => Rent(ref _mask, length);

    /// <summary>A buffer for a row of painting samples.</summary>
    public static Span<Vector4> Reveal(int length) => Rent(ref _reveal, length);

    private static Span<Vector4> Rent(ref Vector4[]? buffer, int length)
    {
        if (buffer is null || buffer.Length < length)
        {
            buffer = new Vector4[Math.Max(length, 256)];
        }
        return buffer.AsSpan(0, length);
    }
}
