/*
 * Gives ValueTween the componentwise 2D arithmetic it uses to fix the end value, blend towards it
 * and offset loops.
 */
namespace Pellowick.Engine;

/// <summary>A tween of a 2D vector.</summary>
internal sealed class Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
    : ValueTween<Vector2>(getter, setter, end, duration)
{
    private protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    private protected override Vector2 Scale(Vector2 value, float factor) => value * factor;

    /// <summary>
    /// Straight-line length, so a speed-based tween from (0, 0) to (3, 4) at 10 units per second
    /// lasts 0.5 seconds.
    /// </summary>
    private protected override float Distance(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}
