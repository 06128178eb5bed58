using System.Runtime.Intrinsics;

namespace Pellowick.Engine;

/// <summary>Converts packed RGBA pixels (r in the low byte) to float colours and back, with the one rounding rule of drawing: clamp to 0..1, then half up.</summary>
internal static class RgbaPixel
{
    private const float INVERSE_255 = 1f / 255f;

    /// <summary>The pixel's channels as 0..255 floats.</summary>
    public static Vector4 ToVector255(uint rgba)
    {
        var bytes = Vector128.CreateScalarUnsafe(rgba).AsByte();
        var ints = Vector128.WidenLower(Vector128.WidenLower(bytes)).AsInt32();
        return Vector128.ConvertToSingle(ints).AsVector4();
    }

    /// <summary>The pixel's channels as 0..1 floats (255 × (1 / 255f) rounds to exactly 1).</summary>
    public static Vector4 ToVector(uint rgba) => ToVector255(rgba) * INVERSE_255;

    /// <summary>Two neighbouring pixels' channels as eight 0..1 floats.</summary>
    public static Vector256<float> ToVectors(ulong twoPixels)
    {
        var bytes = Vector128.CreateScalarUnsafe(twoPixels).AsByte().ToVector256Unsafe();
        var ints = Vector256.WidenLower(Vector256.WidenLower(bytes)).AsInt32();
        return Vector256.ConvertToSingle(ints) * INVERSE_255;
    }

    /// <summary>The colour as bytes.</summary>
    public static uint ToBytes(Vector4 color)
    {
        var ints = Vector128.ConvertToInt32Native(Scale(color.AsVector128()));
        var shorts = Vector128.Narrow(ints, ints);
        return Vector128.Narrow(shorts, shorts).AsUInt32().ToScalar();
    }

    /// <summary>Two colours (eight floats) as the bytes of two neighbouring pixels.</summary>
    public static ulong ToBytes(Vector256<float> colors)
    {
        var ints = Vector256.ConvertToInt32Native(Scale(colors));
        var shorts = Vector128.Narrow(ints.GetLower(), ints.GetUpper());
        return Vector128.Narrow(shorts, shorts).AsUInt64().ToScalar();
    }

    private static Vector128<float> Scale(Vector128<float> color)
    {
        var clamped = Vector128.MinNative(Vector128.MaxNative(color, Vector128<float>.Zero), Vector128<float>.One);
        return Vector128.FusedMultiplyAdd(clamped, Vector128.Create(255f), Vector128.Create(0.5f));
    }

    private static Vector256<float> Scale(Vector256<float> colors)
    {
        var clamped = Vector256.MinNative(Vector256.MaxNative(colors, Vector256<float>.Zero), Vector256<float>.One);
        return Vector256.FusedMultiplyAdd(clamped, Vector256.Create(255f), Vector256.Create(0.5f));
    }
}
