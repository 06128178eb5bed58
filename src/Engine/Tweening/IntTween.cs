namespace Pellowick.Engine;

/// <summary>A tween of a whole number, rounded to the nearest step on the way.</summary>
internal sealed class IntTween(Func<int> getter, Action<int> setter, int end, float duration)
    : ValueTween<int>(getter, setter, end, duration)
{
    private protected override int Interpolate(int from, int to, float t) => (int)Math.Round(from + ((double)to - from) * t);

    private protected override int Add(int a, int b) => a + b;

    private protected override int Subtract(int a, int b) => a - b;

    private protected override int Scale(int value, float factor) => (int)Math.Round((double)value * factor);

    private protected override float Distance(int from, int to) => MathF.Abs((float)to - from);
}
