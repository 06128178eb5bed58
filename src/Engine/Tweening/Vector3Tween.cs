/*
 * Gives ValueTween the same steps componentwise in 3D, and leaves the class open so subclasses can
 * pass their own default ease and override single steps.
 */
namespace Pellowick.Engine;

/// <summary>A tween of a 3D vector; the base of rotations, shakes, punches and jumps.</summary>
internal class Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, Ease defaultEase = Ease.OutQuad)
    : ValueTween<Vector3>(getter, setter, end, duration, defaultEase)
{
    /// <summary>
    /// Does not clamp t: a component going from 2 to 6 at 1.25 gives 7, past the end.
    /// </summary>
    private protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    private protected override Vector3 Scale(Vector3 value, float factor) => value * factor;

    private protected override float Distance(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}
