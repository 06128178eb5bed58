using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pellowick.Engine;

/// <summary>Reads a texture at UVs ((0, 0) bottom left, (1, 1) top right), bilinear or point by its filter mode, clamped at the edges; no texture reads white.</summary>
public readonly struct TextureSampler
{
    private readonly byte[]? _pixels;
    private readonly int _width;
    private readonly int _height;
    private readonly bool _bilinear;

    /// <summary>A sampler over the texture's current pixels.</summary>
    public TextureSampler(Texture? texture)
    {
        if (texture is null)
        {
            return;
        }
        _pixels = texture.pixels;
        _width = texture.width;
        _height = texture.height;
        _bilinear = texture.filterMode != FilterMode.Point;
    }

    /// <summary>The colour at the UV, channels 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector4 Sample(Vector2 uv)
    {
        if (_pixels is null)
        {
            return Vector4.One;
        }
        var texel = new Vector2(uv.X * _width, (1f - uv.Y) * _height);
        return _bilinear ? Bilinear(ref Origin(_pixels), _width, _height, texel - new Vector2(0.5f)) : Point(ref Origin(_pixels), _width, _height, texel);
    }

    /// <summary>Samples a run of UVs that start at uvStart and change by uvStep each: the fast way to read a texture for every fragment of a span.</summary>
    public void SampleRow(Vector2 uvStart, Vector2 uvStep, Span<Vector4> output)
    {
        if (_pixels is null)
        {
            output.Fill(Vector4.One);
            return;
        }
        if (uvStep == Vector2.Zero)
        {
            // One UV for the whole run (a vector stroke's vertices all read the pen's centre): one read fills it.
            output.Fill(Sample(uvStart));
            return;
        }
        var start = new Vector2(uvStart.X * _width, (1f - uvStart.Y) * _height);
        var step = new Vector2(uvStep.X * _width, -uvStep.Y * _height);
        if (!_bilinear)
        {
            PointRow(ref Origin(_pixels), _width, _height, start, step, output);
        }
        else if (step.Y == 0f)
        {
            BilinearAlongRow(ref Origin(_pixels), _width, _height, start - new Vector2(0.5f), step.X, output);
        }
        else
        {
            BilinearRow(ref Origin(_pixels), _width, _height, start - new Vector2(0.5f), step, output);
        }
    }

    // Each kind of run has a method of its own and stays out of line, so the runtime's profile-guided recompiling judges
    // each loop by its own use: folded together, the loop a game used less was compiled as cold and ran three times slower.
    // They are compiled for this processor at first use, as the texel rows are.
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void PointRow(ref byte origin, int width, int height, Vector2 start, Vector2 step, Span<Vector4> output)
    {
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Point(ref origin, width, height, start + step * i);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void BilinearRow(ref byte origin, int width, int height, Vector2 start, Vector2 step, Span<Vector4> output)
    {
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Bilinear(ref origin, width, height, start + step * i);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Point(ref byte origin, int width, int height, Vector2 texel)
    {
        var x = ToIndex(texel.X, width - 1);
        var y = ToIndex(texel.Y, height - 1);
        return RgbaPixel.ToVector255(Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref origin, (y * width + x) * 4))) * (1f / 255f);
    }

    // Positions clamp to the first and last texel centres, where clamp-to-edge reads give that texel. The upper-left texel
    // stops one short of the edge, and its neighbour's weight of 1 then picks the edge texel; a texture one texel wide or
    // high is its own neighbour along that side.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Bilinear(ref byte origin, int width, int height, Vector2 position)
    {
        var x = float.MinNative(float.MaxNative(position.X, 0f), width - 1);
        var y = float.MinNative(float.MaxNative(position.Y, 0f), height - 1);
        var left = ToIndex(x, Math.Max(width - 2, 0));
        var top = ToIndex(y, Math.Max(height - 2, 0));
        ref var upperLeft = ref Unsafe.Add(ref origin, (top * width + left) * 4);
        return TexelRow.Blend(ref upperLeft, width > 1 ? 4 : 0, height > 1 ? width * 4 : 0, x - left, y - top);
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void BilinearAlongRow(ref byte origin, int width, int height, Vector2 start, float stepX, Span<Vector4> output)
    {
        var y = float.MinNative(float.MaxNative(start.Y, 0f), height - 1);
        var top = ToIndex(y, Math.Max(height - 2, 0));
        var row = new TexelRow(ref Unsafe.Add(ref origin, top * width * 4), width, height > 1 ? width * 4 : 0, y - top);
        var (first, end) = stepX == 1f ? InnerRun(start.X, width, output.Length) : (output.Length, output.Length);
        row.Clamped(start.X, stepX, output[..first], 0);
        // One texel per pixel (a stamp or blit at its own size): the fraction never changes, so each column is blended once and reused.
        row.UnitSteps((int)MathF.Floor(start.X) + first, start.X - MathF.Floor(start.X), output[first..end]);
        row.Clamped(start.X, stepX, output[end..], end);
    }

    // The pixels of a unit-step run whose texel pair lies wholly inside the row, so no clamping is needed.
    private static (int first, int end) InnerRun(float startX, int width, int count)
    {
        var floor = (int)MathF.Floor(startX);
        return (Math.Clamp(-floor, 0, count), Math.Clamp(width - 1 - floor, 0, count));
    }

    /// <summary>The texel index of a position (its floor, positions below 0 reading texel 0), never outside 0..last.</summary>
    /// <remarks>The limit is applied to the whole number, so a position that is not a number can never reach memory outside the texture.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int ToIndex(float position, int last) => Math.Clamp(float.ConvertToIntegerNative<int>(position), 0, last);

    private static ref byte Origin(byte[] pixels) => ref MemoryMarshal.GetArrayDataReference(pixels);
}
