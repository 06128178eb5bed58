namespace Pellowick.Engine;

/// <summary>A tween of euler angles that can take the shorter way round.</summary>
internal sealed class RotationTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, RotateMode mode)
    : Vector3Tween(getter, setter, end, duration)
{
    private protected override void OnValuesTaken()
    {
        if (mode == RotateMode.Shortest)
        {
            // Restating the start as the same angle near the end keeps the exact end and makes the turn short.
            var to = endValue;
            startValue = new Vector3(NearStart(startValue.X, to.X), NearStart(startValue.Y, to.Y), NearStart(startValue.Z, to.Z));
        }
    }

    private static float NearStart(float from, float to) => to - ShortestTurn(from, to);

    private static float ShortestTurn(float from, float to)
    {
        var turn = (to - from) % 360f;
        if (turn > 180f)
        {
            return turn - 360f;
        }
        return turn < -180f ? turn + 360f : turn;
    }
}
