/*
 * Gives ValueTween<float> its plain float arithmetic; getter, setter, end and duration go straight
 * to the base.
 */
namespace Pellowick.Engine;

/// <summary>A tween of a float.</summary>
internal sealed class FloatTween(Func<float> getter, Action<float> setter, float end, float duration)
    : ValueTween<float>(getter, setter, end, duration)
{
    /// <summary>
    /// Not clamped, so overshooting eases pass the end: from 2 to 4 at 1.1 gives 4.2.
    /// </summary>
    private protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    private protected override float Add(float a, float b) => a + b;

    private protected override float Subtract(float a, float b) => a - b;

    private protected override float Scale(float value, float factor) => value * factor;

    private protected override float Distance(float from, float to) => MathF.Abs(to - from);
}
