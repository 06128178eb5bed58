namespace Pellowick.Engine;

/// <summary>Values at key times, blended between neighbours or held until the next key.</summary>
internal sealed class KeyframeCurve<T>
{
    private readonly float[] _times;
    private readonly T[] _values;
    private readonly Func<T, T, float, T>? _blend;

    /// <summary>A curve over the keys (sorted here); without a blend each key holds until the next one.</summary>
    public KeyframeCurve((float time, T value)[] keys, Func<T, T, float, T>? blend)
    {
        var sorted = keys.OrderBy(k => k.time).ToArray();
        _times = sorted.Select(k => k.time).ToArray();
        _values = sorted.Select(k => k.value).ToArray();
        _blend = blend;
    }

    /// <summary>The value at a time; before the first key and after the last the end keys hold.</summary>
    public T Evaluate(float time)
    {
        var index = Array.BinarySearch(_times, time);
        if (index >= 0)
        {
            return _values[LastKeyAt(index)];
        }
        var next = ~index;
        if (next == 0)
        {
            return _values[0];
        }
        if (next == _times.Length || _blend is null)
        {
            return _values[next - 1];
        }
        var from = _times[next - 1];
        return _blend(_values[next - 1], _values[next], (time - from) / (_times[next] - from));
    }

    /// <summary>Of several keys at the same time the last one wins, so a curve can jump.</summary>
    private int LastKeyAt(int index)
    {
        while (index + 1 < _times.Length && _times[index + 1] == _times[index])
        {
            index++;
        }
        return index;
    }
}
