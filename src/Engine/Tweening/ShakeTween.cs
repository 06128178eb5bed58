namespace Pellowick.Engine;

/// <summary>Shakes a vector around its start through random points within the strength, ending back on the start.</summary>
internal sealed class ShakeTween : Vector3Tween
{
    private readonly Vector3[] _points;
    private readonly bool _snapping;

    public ShakeTween(
        Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato, float randomness, bool snapping, bool fadeOut, EngineRandom random)
        : base(getter, setter, Vector3.Zero, duration, Ease.Linear)
    {
        _snapping = snapping;
        _points = MakePoints(Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * duration)), strength, randomness, fadeOut, random);
    }

    private protected override void OnValuesTaken() => endValue = startValue;

    private protected override Vector3 Evaluate(float eased)
    {
        if (eased <= 0f || eased >= 1f)
        {
            return startValue;
        }
        var value = startValue + Offset(eased);
        return _snapping ? new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z)) : value;
    }

    private Vector3 Offset(float t)
    {
        var segments = _points.Length - 1;
        var at = t * segments;
        var index = Math.Min((int)at, segments - 1);
        return Vector3.Lerp(_points[index], _points[index + 1], at - index);
    }

    /// <summary>Rest, the shake points, rest: x and y swing round a circle, z by an angle of its own, each about half a turn a shake.</summary>
    private static Vector3[] MakePoints(int shakes, Vector3 strength, float randomness, bool fadeOut, EngineRandom random)
    {
        var spread = Mathf.Clamp(randomness, 0f, 180f);
        var points = new Vector3[shakes + 1];
        var circle = random.Range(0f, 360f);
        var swing = random.Range(0f, 360f);
        for (var i = 1; i < shakes; i++)
        {
            var fade = fadeOut ? 1f - i / (float)shakes : 1f;
            var direction = new Vector3(
                MathF.Cos(circle * Mathf.DEG2RAD), MathF.Sin(circle * Mathf.DEG2RAD), MathF.Cos(swing * Mathf.DEG2RAD));
            points[i] = direction * strength * fade;
            circle += 180f + random.Range(-spread, spread);
            swing += 180f + random.Range(-spread, spread);
        }
        return points;
    }
}
