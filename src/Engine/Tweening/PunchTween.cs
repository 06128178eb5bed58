namespace Pellowick.Engine;

/// <summary>Swings a vector toward the punch and back, dying away, ending on the start.</summary>
internal sealed class PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
    : Vector3Tween(getter, setter, Vector3.Zero, duration, Ease.Linear)
{
    private readonly int _swings = Math.Max(1, vibrato);
    private readonly float _elasticity = Mathf.Clamp01(elasticity);

    private protected override void OnValuesTaken() => endValue = startValue;

    /// <summary>A sine of the given half-swings, its far side scaled by the elasticity, fading linearly to nothing.</summary>
    private protected override Vector3 Evaluate(float eased)
    {
        if (eased <= 0f || eased >= 1f)
        {
            return startValue;
        }
        var wave = MathF.Sin(MathF.PI * _swings * eased);
        if (wave < 0f)
        {
            wave *= _elasticity;
        }
        return startValue + punch * (wave * (1f - eased));
    }
}
