namespace Pellowick.Engine;

/// <summary>Float helpers in degrees and with the engine's rounding rules.</summary>
public static class Mathf
{
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float DEG2RAD = MathF.PI / 180f;

    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float RAD2DEG = 180f / MathF.PI;

    /// <summary>Limits v to [min, max].</summary>
    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    /// <summary>Limits v to [0, 1].</summary>
    public static float Clamp01(float v) => Clamp(v, 0f, 1f);

    /// <summary>a + (b − a)·t with t limited to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>a + (b − a)·t.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where v lies between a and b, limited to [0, 1].</summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    /// <summary>True when the two floats differ by no more than rounding noise.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>The nearest whole number, halves to even.</summary>
    public static int RoundToInt(float v) => (int)MathF.Round(v);

    /// <summary>The largest whole number not above v.</summary>
    public static int FloorToInt(float v) => (int)MathF.Floor(v);

    /// <summary>The smallest whole number not below v.</summary>
    public static int CeilToInt(float v) => (int)MathF.Ceiling(v);
}
