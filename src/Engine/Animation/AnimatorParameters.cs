namespace Pellowick.Engine;

/// <summary>One animator's parameter values: numbers and bools (as 0/1) by name, and the set triggers.</summary>
internal sealed class AnimatorParameters : ICloneableField
{
    private readonly Dictionary<string, float> _values;
    private readonly HashSet<string> _triggers;
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public AnimatorParameters()
        : this(new Dictionary<string, float>(StringComparer.Ordinal), new HashSet<string>(StringComparer.Ordinal))
    {
    }

    private AnimatorParameters(Dictionary<string, float> values, HashSet<string> triggers)
    {
        _values = values;
        _triggers = triggers;
    }

    public float Get(string name) => _values.GetValueOrDefault(name);

    public void Set(string name, float value) => _values[name] = value;

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>True the first time a name is reported, so a wrong name is logged once per animator.</summary>
    public bool FirstReport(string name) => _warned.Add(name);

    /// <inheritdoc />
    public object CloneFor(Func<object?, object?> remap) =>
        new AnimatorParameters(new Dictionary<string, float>(_values, StringComparer.Ordinal), new HashSet<string>(_triggers, StringComparer.Ordinal));
}
