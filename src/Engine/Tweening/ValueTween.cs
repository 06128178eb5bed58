namespace Pellowick.Engine;

/// <summary>A tween of one value read and written through a getter and a setter; the subclasses supply the value's arithmetic.</summary>
internal abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endArgument;

    private protected ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Ease defaultEase = Ease.OutQuad)
        : base(duration, defaultEase)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _endArgument = end;
    }

    private protected T startValue { get; set; }

    private protected T endValue { get; set; }

    internal override void ShiftLoops(int count)
    {
        var shift = Scale(Subtract(endValue, startValue), count);
        startValue = Add(startValue, shift);
        endValue = Add(endValue, shift);
    }

    private protected override void Begin()
    {
        startValue = _getter();
        endValue = isRelative ? Add(startValue, _endArgument) : _endArgument;
        OnValuesTaken();
        if (isSpeedBased)
        {
            // The duration argument was a speed in units per second.
            loopDuration = loopDuration > 0 ? Distance(startValue, endValue) / loopDuration : 0;
        }
    }

    private protected override void Render(double position)
    {
        var (loop, progress) = LoopAt(position);
        var value = Evaluate(Easing.Evaluate(ease, (float)progress));
        if (loopType == LoopType.Incremental && loop > 0)
        {
            value = Add(value, Scale(Subtract(endValue, startValue), loop));
        }
        _setter(value);
    }

    /// <summary>Lets a subclass adjust the start and end values once they are taken.</summary>
    private protected virtual void OnValuesTaken()
    {
    }

    /// <summary>The value at an eased progress; the exact start and end values at 0 and 1.</summary>
    private protected virtual T Evaluate(float eased) =>
        eased == 1f ? endValue : eased == 0f ? startValue : Interpolate(startValue, endValue, eased);

    private protected abstract T Interpolate(T from, T to, float t);

    private protected abstract T Add(T a, T b);

    private protected abstract T Subtract(T a, T b);

    private protected abstract T Scale(T value, float factor);

    private protected abstract float Distance(T from, T to);
}
