namespace Pellowick.Content;

/// <summary>Eased values over a few hand-set keys, for the poses of the units' clips.</summary>
internal static class UnitCurves
{
    /// <summary>A smooth start and stop between 0 and 1.</summary>
    public static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The value at a time, eased between the keys around it (keys sorted by time); the end keys hold outside them.</summary>
    public static float Keyed(float time, params (float time, float value)[] keys)
    {
        if (time <= keys[0].time)
        {
            return keys[0].value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].time)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                return from.value + (to.value - from.value) * Ease((time - from.time) / (to.time - from.time));
            }
        }
        return keys[^1].value;
    }
}
