namespace Pellowick.Engine;

/// <summary>Moves a position straight to its end while y hops in even arcs of the given height above that line.</summary>
internal sealed class JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float jumpPower, int numJumps, float duration)
    : Vector3Tween(getter, setter, end, duration, Ease.Linear)
{
    private readonly int _jumps = Math.Max(1, numJumps);

    private protected override Vector3 Evaluate(float eased)
    {
        if (eased == 1f)
        {
            return endValue;
        }
        var line = eased == 0f ? startValue : Interpolate(startValue, endValue, eased);
        var hop = eased * _jumps;
        var through = hop - MathF.Floor(hop);
        // A parabola through each hop, at full height halfway.
        return line + new Vector3(0f, 4f * jumpPower * through * (1f - through), 0f);
    }
}
