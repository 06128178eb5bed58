/*
 * Gives ValueTween<Color> its arithmetic, treating alpha like the other three channels; getter,
 * setter, end and duration go straight to the base.
 */
namespace Pellowick.Engine;

/// <summary>A tween of a colour, channel by channel.</summary>
internal sealed class ColorTween(Func<Color> getter, Action<Color> setter, Color end, float duration)
    : ValueTween<Color>(getter, setter, end, duration)
{
    /// <summary>
    /// Unclamped because elastic and back eases leave 0..1; clamping would flatten their overshoot.
    /// </summary>
    private protected override Color Interpolate(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    private protected override Color Add(Color a, Color b) => a + b;

    private protected override Color Subtract(Color a, Color b) => a - b;

    private protected override Color Scale(Color value, float factor) => value * factor;

    /// <summary>
    /// Straight-line length over four channels: opaque black to opaque white is √3, about 1.73.
    /// </summary>
    private protected override float Distance(Color from, Color to)
    {
        var d = to - from;
        return MathF.Sqrt(d.r * d.r + d.g * d.g + d.b * d.b + d.a * d.a);
    }
}
